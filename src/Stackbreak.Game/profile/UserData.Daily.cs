using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    private const string EmptyAwardBox = "-1/0";

    // Sign-in.

    /// <summary>Sign-ins done so far; the next day to claim is this plus 1.</summary>
    public static int GetSignIndex() => Prefs.GetInt("signs", 0);

    /// <summary>Counts one sign-in and marks today as signed.</summary>
    public static void AddSignIndex()
    {
        Prefs.SetInt("signs", GetSignIndex() + 1);
        SetIsSign(1);
    }

    public static bool IsSign() => Prefs.GetInt("isSign", 0) == 1;

    public static void SetIsSign(int flag) => Prefs.SetInt("isSign", flag);

    // Online awards: award 0 is the free one, 1 the ad-paid one.

    public static bool IsDrawOnlineAward(int item, int award) => Prefs.GetInt("DrawOnlineAward_" + item + "_" + award, 0) == 1;

    public static void SetDrawOnlineAward(int item, int award, int flag) => Prefs.SetInt("DrawOnlineAward_" + item + "_" + award, flag);

    public static void ResetOnlineAward(int item)
    {
        SetDrawOnlineAward(item, 0, 0);
        SetDrawOnlineAward(item, 1, 0);
    }

    // Achievements and tasks: a progress count per id and a drawn flag per stage.

    public static int GetAchiveProgress(int id) => Prefs.GetInt(ProgressKeys.Of(id), 0);

    public static void SetAchiveProgress(int id, int n) => Prefs.SetInt(ProgressKeys.Of(id), n);

    public static void AddAchiveProgress(int id, int n) => SetAchiveProgress(id, GetAchiveProgress(id) + n);

    public static int GetAchiveIsDraw(int id, int stage) => Prefs.GetInt(ProgressKeys.DrawnOf(id, stage), 0);

    public static bool IsDrawAchive(int id, int stage) => GetAchiveIsDraw(id, stage) == 1;

    public static void SetAchiveIsDraw(int id, int stage, int flag) => Prefs.SetInt(ProgressKeys.DrawnOf(id, stage), flag);

    /// <summary>Starts a task afresh: no progress, and none of its <paramref name="target"/> stages drawn.</summary>
    public static void ResetTask(int taskid, string[] target)
    {
        SetAchiveProgress(taskid, 0);
        for (int stage = 0; stage < target.Length; stage++) SetAchiveIsDraw(taskid, stage, 0);
    }

    // Festival draws.

    public static bool IsDrawFestival() => Prefs.GetInt("DrawFestival_" + festival, 0) == 1;

    public static void SetDrawFestival(int flag) => Prefs.SetInt("DrawFestival_" + festival, flag);

    public static bool IsDrawFestivalAward(int stage) => Prefs.GetInt("DrawFestival_" + stage + "_" + festival, 0) == 1;

    public static void SetDrawFestivalAward(int stage, int flag) => Prefs.SetInt("DrawFestival_" + stage + "_" + festival, flag);

    // The shop's free rows, one used-today flag per row id.

    public static bool GetShop_FreeBuy_Gold(int id) => Prefs.GetInt("Shop_FreeBuy_Gold_" + id, 0) == 1;

    public static void SetShop_FreeBuy_Gold(int id, int flag) => Prefs.SetInt("Shop_FreeBuy_Gold_" + id, flag);

    public static void RefreshShop_FreeBuy_Gold()
    {
        int rows = UI_Config.shopConfig.freegold.Length;
        for (int id = 0; id < rows; id++) SetShop_FreeBuy_Gold(id, 0);
    }

    public static bool GetShop_FreeBuy_Jewel(int id) => Prefs.GetInt("Shop_FreeBuy_Jewel_" + id, 0) == 1;

    public static void SetShop_FreeBuy_Jewel(int id, int flag) => Prefs.SetInt("Shop_FreeBuy_Jewel_" + id, flag);

    public static void RefreshShop_FreeBuy_Jewel()
    {
        int rows = UI_Config.shopConfig.freejewel.Length;
        for (int id = 0; id < rows; id++) SetShop_FreeBuy_Jewel(id, 0);
    }

    // The lucky wheel.

    /// <summary>Spins left; a new profile starts with a full counter.</summary>
    public static int GetTunetableNum() => Prefs.GetInt("tunetable_num", MaxDialNum());

    /// <summary>Refills the spins to the wheel's maximum.</summary>
    public static void SetTunetableNum() => Prefs.SetInt("tunetable_num", MaxDialNum());

    public static void UseTunetableNum() => Prefs.SetInt("tunetable_num", GetTunetableNum() - 1);

    /// <summary>
    /// Today's free spin is used: the flag the rollover clears is set, or the last free spin was
    /// taken on a day that is not yet over. A clock turned back to yesterday, or turned forward
    /// and back again, so never gives the free spin of one calendar day twice.
    /// </summary>
    public static bool GetIsLotto()
    {
        if (Prefs.GetInt("isLotto", 0) == 1) return true;
        // The main screen asks every two seconds: today is written into a span, not a string.
        Span<char> today = stackalloc char[UI_Config.TimeStampRoom];
        return Prefs.GetString("lottoDay", "").AsSpan().CompareTo(today[..UI_Config.FormatToday(today)], StringComparison.Ordinal) >= 0;
    }

    /// <summary>Sets the free-spin flag; setting it also notes the day the free spin was taken.</summary>
    public static void SetIsLotto(int flag)
    {
        Prefs.SetInt("isLotto", flag);
        if (flag == 1) Prefs.SetString("lottoDay", UI_Config.GetToday());
    }

    private static int MaxDialNum() => UI_Config.tunetableConfig.maxDialNum;

    // The award box: nine slots of "kind/amount", kind -1 meaning empty.

    public static string GetAwardBox(int itemID) => Prefs.GetString("AwardBox_" + itemID, EmptyAwardBox);

    public static void SetAwardBox(int itemID, int awardType, string awardNum) => Prefs.SetString("AwardBox_" + itemID, awardType + "/" + awardNum);

    public static void ResetAwardBox(int itemID) => Prefs.SetString("AwardBox_" + itemID, EmptyAwardBox);

    // Rewarded-ad views per request name and day.

    public static int GetDayLookADSum(string name) => Prefs.GetInt("DayLookADSum_" + name, 0);

    public static void SetDayLookADSum(string name, int n) => Prefs.SetInt("DayLookADSum_" + name, n);

    public static int GetIsStatisticADSum(string name) => Prefs.GetInt("IsStatisticADSum_" + name, 0);

    public static void SetIsStatisticADSum(string name, int n) => Prefs.SetInt("IsStatisticADSum_" + name, n);

    /// <summary>
    /// Counts one ad of <paramref name="name"/> watched to the end today. The third view of a day
    /// sends one "LookADSum" event; after that the name is not counted again until tomorrow.
    /// </summary>
    public static void AddDayLookADSum(string name)
    {
        string day = "AD_" + name;
        if (IsPassDay_1(day))
        {
            SetIsStatisticADSum(name, 0);
            SetDayLookADSum(name, 0);
            SetToday_1(day);
        }
        if (GetIsStatisticADSum(name) > 0) return;
        int n = GetDayLookADSum(name) + 1;
        if (n == 3 && !IsPassDay_1(day))
        {
            ProfileLinks.lookADSum?.Invoke("LookADSum", name + "_3");
            SetIsStatisticADSum(name, GetIsStatisticADSum(name) + 1);
        }
        SetDayLookADSum(name, n);
    }
}
