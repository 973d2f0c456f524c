using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// What the profile asks of the rest of the game: which mode the battle is playing, and where
/// the three analytics events that the profile itself sends go. The battle controller and the
/// analytics service fill these in when they are created; until then the profile plays the
/// normal mode and its events go nowhere. A new world clears them.
/// </summary>
public static class ProfileLinks
{
    static ProfileLinks() => World.Created += _ => Clear();

    /// <summary>The battle's current mode (1 normal, <see cref="StaticData.festivalID"/> festival).</summary>
    public static Func<int>? currentMode;

    /// <summary>A festival level was won; the argument is the stored next level, as text.</summary>
    public static Action<string>? festivalLevelWin;

    /// <summary>A new highest merge level was reached, in either mode; the level as text.</summary>
    public static Action<string>? compoundTurretLevel;

    /// <summary>The daily view count of a rewarded ad reached a milestone: parameter, value.</summary>
    public static Action<string, string>? lookADSum;

    internal static bool IsFestivalMode() => (currentMode?.Invoke() ?? 1) == StaticData.festivalID;

    private static void Clear()
    {
        currentMode = null;
        festivalLevelWin = null;
        compoundTurretLevel = null;
        lookADSum = null;
    }
}
