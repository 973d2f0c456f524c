using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    private const string AutomaticModeKey = "AutomaticMode";
    private const string SteedUpKey = "SteedUpTime";
    private const string DoubleGoldKey = "DoubleGoldTime";
    private const string DoubleHarmKey = "DoubleHarmTime";
    private const string OnlineTimeKey = "OnlineTime";

    // The four boosts: seconds left, topped up to a cap, run down by play and by time away.

    public static float GetAutomaticMode() => Prefs.GetFloat(AutomaticModeKey, 0f);

    public static void SetAutomaticMode(float t) => Prefs.SetFloat(AutomaticModeKey, t);

    public static void AddAutomaticMode(float t) => AddBoost(AutomaticModeKey, t, StaticData.autoModeMaxTime);

    public static bool SubAutomaticMode(float t) => SubBoost(AutomaticModeKey, t);

    public static float GetSteedUpTime() => Prefs.GetFloat(SteedUpKey, 0f);

    public static void SetSteedUpTime(float t) => Prefs.SetFloat(SteedUpKey, t);

    public static void AddSteedUpTime(float t) => AddBoost(SteedUpKey, t, StaticData.steedUpMaxTime);

    public static bool SubSteedUpTime(float t) => SubBoost(SteedUpKey, t);

    public static float GetDoubleGoldTime() => Prefs.GetFloat(DoubleGoldKey, 0f);

    public static void SetDoubleGoldTime(float t) => Prefs.SetFloat(DoubleGoldKey, t);

    public static void AddDoubleGoldTime(float t) => AddBoost(DoubleGoldKey, t, StaticData.doubleGoldMaxTime);

    public static bool SubDoubleGoldTime(float t) => SubBoost(DoubleGoldKey, t);

    public static float GetDoubleHarmTime() => Prefs.GetFloat(DoubleHarmKey, 0f);

    public static void SetDoubleHarmTime(float t) => Prefs.SetFloat(DoubleHarmKey, t);

    public static void AddDoubleHarmTime(float t) => AddBoost(DoubleHarmKey, t, StaticData.doubleHarmMaxTime);

    public static bool SubDoubleHarmTime(float t) => SubBoost(DoubleHarmKey, t);

    private static void AddBoost(string key, float t, int cap) =>
        Prefs.SetFloat(key, MathF.Min(Prefs.GetFloat(key, 0f) + t, cap));

    /// <summary>
    /// Runs a boost down by <paramref name="t"/>: false and untouched when it was not running,
    /// else stores what is left (never below 0) and says whether it is still running.
    /// </summary>
    private static bool SubBoost(string key, float t)
    {
        float left = Prefs.GetFloat(key, 0f);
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
