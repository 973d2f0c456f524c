/*
 * Checks that World.Quit alone, with no Save or Tick, writes what was set through the static Prefs
 * to the settings store given to the world. A second store then reads the values back from disk.
 */
using Stackbreak.Engine.Persistence;

namespace Stackbreak.Engine.Tests.Persistence;

[Collection("World")]
public sealed class SettingsOnQuitTests
{
    [Fact]
    public void QuittingTheWorldWritesWhatTheGameSetThroughPrefs()
    {
        using var folder = new TemporaryFolder();
        var store = new FileSettingsStore(folder.Path);
        var world = new World(new WorldServices { Settings = store });
        Prefs.SetString("gold", "18446744073709551615");
        Prefs.SetFloat("jewel", 12.5f);

        world.Quit();

        var reopened = new FileSettingsStore(folder.Path);
        Assert.Equal("18446744073709551615", reopened.GetString("gold"));
        Assert.Equal(12.5f, reopened.GetFloat("jewel"));
    }
}
