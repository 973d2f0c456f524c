using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Main
{
    /// <summary>Step of the daily start-up chain: 0 offline, 1 sign-in, 2 finishing, 3 finished.</summary>
    public int order;

    /// <summary>The daily chain has not finished since the game started.</summary>
    public bool isStart = true;

    /// <summary>
    /// Advances the daily start-up chain: the offline earnings, then today's sign-in. A step that
    /// opens its panel stops here; that panel calls this again when it closes.
    /// </summary>
    public void OnEveryDayFirstGame()
    {
        if (Game.Existing is { isNewbie: true } || !isStart) return;
        if (order == 0)
        {
            order = 1;
            string key = LeaveTimeKey();
            bool away = UserData.GetFirstLoginGame() == 1
                        && UI_Config.GetTimeDifference(UserData.GetTodayTime(key)) > StaticData.compoundMinOffLine;
            if (away) Open_OffLineUI();
            UserData.SetFirstLoginGame();
            if (away) return;
        }
        if (order == 1)
        {
            order = 2;
            if (!UserData.IsSign())
            {
                UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
                return;
            }
        }
        if (order == 2)
        {
            order = 3;
            isStart = false;
        }
    }

    /// <summary>Restarts the daily chain from its offline step.</summary>
    public void OnGameMode()
    {
        order = 0;
        OnEveryDayFirstGame();
    }

    /// <summary>Offers the offline earnings when the game was away long enough; otherwise the leave time starts again from now.</summary>
    public void Open_OffLineUI()
    {
        string key = LeaveTimeKey();
        if (UI_Config.GetTimeDifference(UserData.GetTodayTime(key)) > StaticData.compoundMinOffLine)
            UIManager.OpenUI(UI_Config.UIID.UI_OffLine, UI_Config.UIID.UI_None)?.GetComponent<UI_OffLine>()?.Init(0);
        else
            UserData.SetTodayTime(key);
    }

    public void OnClick_OpenOffline_Btn() =>
        UIManager.OpenUI(UI_Config.UIID.UI_OffLine, UI_Config.UIID.UI_None)?.GetComponent<UI_OffLine>()?.Init(0);

    protected override void OnApplicationPause(bool paused)
    {
        if (Game.Existing is { isNewbie: true } || order <= 1) return;
        if (paused) StampLeaveTimes();
        else if (Game.Existing is not { isLookingAD: true }) Open_OffLineUI();
    }

    protected override void OnApplicationQuit() => StampLeaveTimes();

    /// <summary>The leave-time key of the mode being played.</summary>
    public static string LeaveTimeKey() => Game.IsFestival ? UserData.FestivalLeaveTime : UserData.NormalLeaveTime;

    private static void StampLeaveTimes()
    {
        UserData.SetTodayTime(UserData.FestivalLeaveTime);
        UserData.SetTodayTime(UserData.NormalLeaveTime);
    }
}
