using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// What the profile asks of the rest of the game: whether the battle plays the festival mode,
/// and where the three analytics events that the profile itself sends go. The battle
/// controller and the analytics service fill these in when they are created; until then the
/// profile plays the normal mode and its events go nowhere. A new world clears them.
/// </summary>
public static class ProfileLinks
{
    static ProfileLinks() => World.Created += _ => Clear();

    // Which world's battle answers for the mode, and its answer.
    private static World? modeWorld;
    private static Func<bool>? currentMode;

    /// <summary>A festival level was won; the argument is the stored next level, as text.</summary>
    public static Action<string>? festivalLevelWin;

    /// <summary>A new highest merge level was reached, in either mode; the level as text.</summary>
    public static Action<string>? compoundTurretLevel;

    /// <summary>The daily view count of a rewarded ad reached a milestone: parameter, value.</summary>
    public static Action<string, string>? lookADSum;

    /// <summary>
    /// The battle of <paramref name="world"/> (or a test standing in for it) tells the profile
    /// whether the festival mode is played. The link holds for that world only: it cannot be
    /// made before its world exists, and a link left from another world is never asked.
    /// </summary>
    public static void LinkMode(World world, Func<bool> isFestival)
    {
        modeWorld = world;
        currentMode = isFestival;
    }

    internal static bool IsFestivalMode() => modeWorld is not null && modeWorld == World.Current && currentMode!();

    private static void Clear()
    {
        modeWorld = null;
        currentMode = null;
        festivalLevelWin = null;
        compoundTurretLevel = null;
        lookADSum = null;
    }
}
