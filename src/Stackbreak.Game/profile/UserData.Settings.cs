using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    internal const string FirstLoginKey = "FirstLoginGame";
    internal const string LangKey = "lang";
    internal const string LangChosenKey = "langChosen";
    private static readonly string FirstLoginKey_2 = "FirstLoginGame_" + festival;

    // Sound and vibration: 0 on, 1 off.

    public static bool IsOpenSound() => Prefs.GetInt("sound", 0) == 0;

    public static void OpenSound() => Prefs.SetInt("sound", 0);

    public static void CloseSound() => Prefs.SetInt("sound", 1);

    public static bool IsOpenShake() => Prefs.GetInt("Shake", 0) == 0;

    public static void OpenShake() => Prefs.SetInt("Shake", 0);

    public static void CloseShake() => Prefs.SetInt("Shake", 1);

    /// <summary>The chosen language, a <see cref="UI_Config.Lang"/> value.</summary>
    public static int GetLang() => Prefs.GetInt(LangKey, StaticData.defaultLang);

    public static void SetLang(int lang) => Prefs.SetInt(LangKey, lang);

    /// <summary>Whether the player (the settings panel, or the command line) picked the language, which the first-start rule then leaves alone.</summary>
    public static bool IsLangChosen() => Prefs.GetInt(LangChosenKey, 0) == 1;

    public static void SetLangChosen() => Prefs.SetInt(LangChosenKey, 1);

    // First-start flags.

    /// <summary>1 once the main screen's first-entry check has run in the normal mode.</summary>
    public static int GetFirstLoginGame() => Prefs.GetInt(FirstLoginKey, 0);

    /// <summary>Marks the first-entry check of the mode being played.</summary>
    public static void SetFirstLoginGame() =>
        Prefs.SetInt(ProfileLinks.IsFestivalMode() ? FirstLoginKey_2 : FirstLoginKey, 1);

    public static int GetFirstLoginGame_2() => Prefs.GetInt(FirstLoginKey_2, 0);

    /// <summary>The start counter: one per day rollover, and one more once the first grid is seeded.</summary>
    public static int GetFirstGame() => Prefs.GetInt("firstGame", 0);

    public static void SetFirstGame() => Prefs.SetInt("firstGame", GetFirstGame() + 1);

    /// <summary>The very first day, before the first grid has been seeded.</summary>
    public static bool IsFirstGame() => GetFirstGame() == 1;

    // Rating prompt: a countdown of occasions, reloaded at random once it runs out.

    /// <summary>
    /// True when no rating prompt should be offered now. While the player has not rated, each call
    /// is an occasion that moves the countdown; the call that empties it returns false.
    /// </summary>
    public static bool IsRate() => IsRated() || !IsCanRate();

    /// <summary>Whether the player has confirmed a rating; unlike <see cref="IsRate"/> it moves no countdown.</summary>
    public static bool IsRated() => Prefs.GetInt("IsRate", 0) == 1;

    public static void SetIsRate(int flag) => Prefs.SetInt("IsRate", flag);

    public static int GetRateOdds() => Prefs.GetInt("RateOdds", StaticData.firstRateOdds);

    public static void SetRateOdds(int odds) => Prefs.SetInt("RateOdds", odds);

    /// <summary>Counts one occasion down; true (and a fresh countdown) when it runs out.</summary>
    public static bool IsCanRate()
    {
        int odds = GetRateOdds() - 1;
        if (odds <= 0)
        {
            RefreshRateOdds();
            return true;
        }
        SetRateOdds(odds);
        return false;
    }

    public static void RefreshRateOdds() => SetRateOdds(Rng.Range(StaticData.minRateOdds, StaticData.maxRateOdds));
}
