using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Main
{
    /// <summary>Seconds to the next online-award mark.</summary>
    public float curOnlineTime = 100f;

    /// <summary>A next online-award mark exists and is counted down.</summary>
    public bool isOnline;

    /// <summary>Seconds to the next refresh of the lucky-wheel red dot.</summary>
    public float redDotTime_Tunetable;

    // The whole seconds each countdown text shows, so a text is rebuilt only when it changes.
    private int shownAutoMode = -1;
    private int shownSpeedUp = -1;
    private int shownDoubleGold = -1;
    private int shownDoubleHarm = -1;
    private int shownOnline = -1;

    // The online seconds the countdown was worked out from. The day's rollover starts the online
    // time again from nothing, and the countdown is then worked out anew instead of running on
    // from yesterday's.
    private float countedOnline;

    /// <summary>Finds the next online-award mark after the seconds already played today.</summary>
    public void OnShow_OnlineAward_Init()
    {
        isOnline = false;
        if (!UI_Config.IsLoadedDone()) return;
        float online = UserData.GetOnlineTime();
        countedOnline = online;
        foreach (OnlineAwardData row in UI_Config.onlineAwardConfig.awardDatas)
        {
            if (row.time <= online) continue;
            curOnlineTime = row.time - online;
            isOnline = true;
            return;
        }
    }

    /// <summary>The red dot shows while today's spin of the wheel is unused.</summary>
    public void OnShowRedDot_Tunetable()
    {
        m_Tunetable_Btn_Obj.Transform.GetChild(1).GameObject.SetActive(!UserData.GetIsLotto());
        redDotTime_Tunetable = 2f;
    }

    // Automatic mode has no effect here: the battle reads its remaining time itself.
    private void OnFixedUpdate_AutoMode(float step) =>
        CountDown(m_AutoMode_Btn_Obj, ref shownAutoMode, UserData.GetAutomaticMode(), UserData.SubAutomaticMode(step));

    private void OnFixedUpdate_SpeedUp(float step)
    {
        bool wasShown = TimeText(m_SpeedUp_Btn_Obj).ActiveSelf;
        bool remains = CountDown(m_SpeedUp_Btn_Obj, ref shownSpeedUp, UserData.GetSteedUpTime(), UserData.SubSteedUpTime(step));
        if (Game.Existing is not { } game) return;
        if (remains) game.SetGameSpeed(StaticData.steedUpVar);
        else if (wasShown) game.SetGameSpeed(1f);
    }

    private void OnFixedUpdate_DoubleGold(float step)
    {
        bool remains = CountDown(m_DoubleGold_Btn_Obj, ref shownDoubleGold, UserData.GetDoubleGoldTime(), UserData.SubDoubleGoldTime(step));
        if (Game.Existing is { } game) game.doubleGoldVar = remains ? StaticData.doubleGoldVar : 1;
    }

    private void OnFixedUpdate_DoubleHarm(float step)
    {
        bool remains = CountDown(m_DoubleHarm_Btn_Obj, ref shownDoubleHarm, UserData.GetDoubleHarmTime(), UserData.SubDoubleHarmTime(step));
        if (Game.Existing is { } game) game.doubleHarmVar = remains ? StaticData.doubleHarmVar : 1;
    }

    private void OnFixedUpdate_OnlineAward(float step)
    {
        if (UserData.GetOnlineTime() < countedOnline) OnShow_OnlineAward_Init();
        if (!isOnline) return;
        curOnlineTime -= step;
        bool ready = curOnlineTime <= 0f;
        if (ready) curOnlineTime = 0f;
        m_OnlineAward_Btn_Obj.Transform.GetChild(0).GameObject.SetActive(ready);
        SetCountdown(m_OnlineAward_Btn_Obj.Transform.GetChild(1).GameObject, ref shownOnline, curOnlineTime);
    }

    private void OnFixedUpdate_RedDot(float step)
    {
        if (redDotTime_Tunetable < 0f) return;
        redDotTime_Tunetable -= step;
        if (redDotTime_Tunetable <= 0f) OnShowRedDot_Tunetable();
    }

    // One boost step: the text shows the time before the step (the profile has already been
    // counted down by the caller's argument), and the text is shown exactly while time remains.
    private static bool CountDown(GameObject button, ref int shown, float before, bool remains)
    {
        GameObject text = TimeText(button);
        SetCountdown(text, ref shown, before);
        text.SetActive(remains);
        return remains;
    }

    private static void SetCountdown(GameObject text, ref int shown, float seconds)
    {
        int whole = (int)MathF.Floor(seconds);
        if (whole == shown) return;
        shown = whole;
        Span<char> countdown = stackalloc char[UI_Config.CountdownLength];
        WidgetText.Set(text, countdown[..UI_Config.FormatTimeMinute(seconds, countdown)]);
    }

    private static GameObject TimeText(GameObject button) => button.Transform.GetChild(1).GameObject;
}
