using System.Reflection;
using Stackbreak.Engine;
using Stackbreak.Game.Tests.Soak;

namespace Stackbreak.Game.Tests.Statics;

/// <summary>
/// Nothing of one game survives into the next: after a whole game has been played, a new world
/// finds every static of the game and of the engine where a never-started copy has it.
/// </summary>
[Collection("World")]
public sealed class StaticResetTests
{
    // The statics that outlive a world on purpose, and why. Anything else that a played game
    // leaves behind is a leak: keep it in the world, reset it on World.Created, or hold a
    // singleton in a SingletonSlot, which empties itself. The tables and texts are not here:
    // each world reads them again, since two worlds may read two resource folders.
    private static readonly Dictionary<string, string> MaySurvive = new(StringComparer.Ordinal)
    {
        ["Stackbreak.Engine.World.<Current>k__BackingField"] = "the world being stepped or made last: the new world itself",
        ["Stackbreak.Engine.World.Created"] = "the classes that reset their statics listen for every world of the process",
        ["Stackbreak.Engine.FrameCallbackScan.Known"] = "which callbacks each component class overrides: facts of the code, alike in every world",
        ["Stackbreak.Engine.Log.RecentLines"] = "the log is the process's: its last lines stay readable after their world is gone",
        ["Stackbreak.Engine.Log.captures"] = "a test's own capture of the log, per thread, for as long as the test keeps it",
    };

    private static readonly Assembly[] Checked = [typeof(Game).Assembly, typeof(World).Assembly];

    [Fact]
    public void After_a_whole_game_a_new_world_finds_every_static_as_a_fresh_start_has_it()
    {
        PlayAWholeGame();

        _ = new World();

        var leaks = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Assembly assembly in Checked)
        {
            SortedDictionary<string, string> now = StaticState.Of(assembly);
            SortedDictionary<string, string> initial = FreshGameCopy.InitialState(assembly);
            Assert.Equal(initial.Keys, now.Keys);
            foreach (var (field, value) in now)
            {
                seen.Add(field);
                if (value != initial[field] && !MaySurvive.ContainsKey(field)) leaks.Add($"{field} is {value}, but starts as {initial[field]}");
            }
        }
        Assert.True(leaks.Count == 0, "statics that outlive their world:\n" + string.Join("\n", leaks));
        foreach (string allowed in MaySurvive.Keys) Assert.True(seen.Contains(allowed), $"{allowed} may survive, but it is no longer a static");
    }

    // Loading, the main screen, battles, merges by hand and by the automatic mode, purchases,
    // every panel the buttons reach, ads, the festival and back, a quit and a second start.
    private static void PlayAWholeGame()
    {
        using LogCapture log = Log.Capture();
        var monkey = new WholeGameMonkey(seed: 17);
        monkey.HoardGold();
        monkey.Play(1500, log);
        monkey.QuitAndComeBack(log);
        Assert.True(monkey.ModeSwitches > 0 && monkey.ButtonsTapped > 100, "the game was hardly played: " + monkey.Summary);
    }
}
