using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    // Play time not yet added to the day's online time; flushed once it reaches a second.
    private float time;

    /// <summary>
    /// Starts a new day when the date has changed since the last rollover: the start counter,
    /// online awards, daily tasks, shop free rows, gift timer, sign-in and the free spin.
    /// Achievements, the sign-in count, the spin stock and the award box carry over.
    /// </summary>
    public static void FreshData()
    {
        if (!UserData.IsPassDay()) return;
        UserData.SetFirstGame();
        OnReset_OnlineAward();
        OnReset_Task();
        UserData.RefreshShop_FreeBuy_Jewel();
        UserData.RefreshShop_FreeBuy_Gold();
        UserData.SetTodayTime("CreatGift");
        UserData.SetIsSign(0);
        UserData.SetToday();
        UserData.SetIsLotto(0);
    }

    public static void OnReset_OnlineAward()
    {
        UserData.ResetOnlineTime();
        for (int item = 0; item < onlineAwardConfig.awardDatas.Length; item++) UserData.ResetOnlineAward(item);
    }

    /// <summary>Starts every daily task afresh, only on a date later than the tasks last started on.</summary>
    public static void OnReset_Task()
    {
        if (!UserData.IsNewTaskDay()) return;
        foreach (AchieveData task in taskList) UserData.ResetTask(task.id, task.target.Split('/'));
        UserData.SetTaskDay();
    }

    // Back in the foreground: the boosts ran down while the game was away, and the day may have
    // changed. A leave time ahead of now means the clock was turned back: that is no time away,
    // and it must not hand out boost time.
    private static void OnApplicationResume()
    {
        int away = GetTimeDifference(UserData.GetTodayTime(UserData.NormalLeaveTime));
        if (away > 0)
        {
            UserData.SubAutomaticMode(away);
            UserData.SubSteedUpTime(away);
            UserData.SubDoubleGoldTime(away);
            UserData.SubDoubleHarmTime(away);
        }
        FreshData();
    }

    // The step that flushes does not count its own time, so online time runs a step slow per
    // second; it has always been that way and the online awards are tuned to it.
    private void OnFixedUpdate_OnlineTime()
    {
        if (time >= 1f)
        {
            UserData.SetOnlineTime(UserData.GetOnlineTime() + time);
            time = 0f;
        }
        else
        {
            time += Time.FixedDeltaTime;
        }
    }
}
