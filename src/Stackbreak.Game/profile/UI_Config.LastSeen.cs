using Stackbreak.Engine;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>The time stamp of the last second the game was seen running.</summary>
    public const string LastSeenStamp = "LastSeen";

    // Unscaled seconds since the last-seen stamp was renewed.
    private float sinceSeen;

    // The leave times are stamped on pause and quit. A game that ended without either (a crash,
    // a kill, a power cut) was still running until its last-seen stamp, which goes to disk with
    // the profile's periodic save; so at start each leave time is moved up to that stamp, and
    // the time played is never paid as time away.
    private static void CatchUpLeaveTimes()
    {
        string seen = UserData.GetTodayTime(LastSeenStamp);
        if (!TryParseTimeStamp(seen, out DateTime seenAt)) return;
        CatchUp(UserData.NormalLeaveTime, seen, seenAt);
        CatchUp(UserData.FestivalLeaveTime, seen, seenAt);
    }

    private static void CatchUp(string leaveTime, string seen, DateTime seenAt)
    {
        if (TryParseTimeStamp(UserData.GetTodayTime(leaveTime), out DateTime leftAt) && leftAt >= seenAt) return;
        UserData.SetTodayTime(leaveTime, seen);
    }

    // About once a second of play; never while the game is away, which is no time seen.
    private void OnUpdate_LastSeen()
    {
        if (GameObject.World.IsPaused) return;
        sinceSeen += Time.UnscaledDeltaTime;
        if (sinceSeen < 1f) return;
        sinceSeen = 0f;
        UserData.SetTodayTime(LastSeenStamp);
    }
}
