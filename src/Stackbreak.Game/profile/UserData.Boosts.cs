using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    private const string AutomaticModeKey = "AutomaticMode";
    private const string SteedUpKey = "SteedUpTime";
    private const string DoubleGoldKey = "DoubleGoldTime";
    private const string DoubleHarmKey = "DoubleHarmTime";
    private const string OnlineTimeKey = "OnlineTime";

    // The four boosts: seconds left, topped up to a cap, run down by play and by time away. No
    // boost is ever more than its cap: a save written while the clock was turned back may hold
    // more, and reads as the cap.

    public static float GetAutomaticMode() => ReadBoost(AutomaticModeKey, StaticData.autoModeMaxTime);

    public static void SetAutomaticMode(float t) => WriteBoost(AutomaticModeKey, t, StaticData.autoModeMaxTime);

    public static void AddAutomaticMode(float t) => AddBoost(AutomaticModeKey, t, StaticData.autoModeMaxTime);

    public static bool SubAutomaticMode(float t) => SubBoost(AutomaticModeKey, t, StaticData.autoModeMaxTime);

    public static float GetSteedUpTime() => ReadBoost(SteedUpKey, StaticData.steedUpMaxTime);

    public static void SetSteedUpTime(float t) => WriteBoost(SteedUpKey, t, StaticData.steedUpMaxTime);

    public static void AddSteedUpTime(float t) => AddBoost(SteedUpKey, t, StaticData.steedUpMaxTime);

    public static bool SubSteedUpTime(float t) => SubBoost(SteedUpKey, t, StaticData.steedUpMaxTime);

    public static float GetDoubleGoldTime() => ReadBoost(DoubleGoldKey, StaticData.doubleGoldMaxTime);

    public static void SetDoubleGoldTime(float t) => WriteBoost(DoubleGoldKey, t, StaticData.doubleGoldMaxTime);

    public static void AddDoubleGoldTime(float t) => AddBoost(DoubleGoldKey, t, StaticData.doubleGoldMaxTime);

    public static bool SubDoubleGoldTime(float t) => SubBoost(DoubleGoldKey, t, StaticData.doubleGoldMaxTime);

    public static float GetDoubleHarmTime() => ReadBoost(DoubleHarmKey, StaticData.doubleHarmMaxTime);

    public static void SetDoubleHarmTime(float t) => WriteBoost(DoubleHarmKey, t, StaticData.doubleHarmMaxTime);

    public static void AddDoubleHarmTime(float t) => AddBoost(DoubleHarmKey, t, StaticData.doubleHarmMaxTime);

    public static bool SubDoubleHarmTime(float t) => SubBoost(DoubleHarmKey, t, StaticData.doubleHarmMaxTime);

    private static float ReadBoost(string key, int cap) => MathF.Min(Prefs.GetFloat(key, 0f), cap);

    private static void WriteBoost(string key, float t, int cap) => Prefs.SetFloat(key, MathF.Min(t, cap));

    private static void AddBoost(string key, float t, int cap) => WriteBoost(key, ReadBoost(key, cap) + t, cap);

    /// <summary>
    /// Runs a boost down by <paramref name="t"/>: false and untouched when it was not running,
    /// else stores what is left (never below 0) and says whether it is still running.
    /// </summary>
    private static bool SubBoost(string key, float t, int cap)
    {
        float left = ReadBoost(key, cap);
        if (left <= 0f) return false;
        left -= t;
        Prefs.SetFloat(key, left <= 0f ? 0f : left);
        return left > 0f;
    }

    // Seconds played today, for the online awards.

    public static float GetOnlineTime() => Prefs.GetFloat(OnlineTimeKey, 0f);

    public static void SetOnlineTime(float t) => Prefs.SetFloat(OnlineTimeKey, t);

    public static void ResetOnlineTime() => Prefs.SetFloat(OnlineTimeKey, 0f);
}
