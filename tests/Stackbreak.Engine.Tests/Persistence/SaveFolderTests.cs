/*
 * Tests the order in which SaveFolder.Resolve picks the save folder. A command line folder is used
 * as given, while the two fallbacks get a "stackbreak" folder appended; an empty or relative
 * XDG_DATA_HOME is passed over in favour of HOME.
 */
using Stackbreak.Engine.Persistence;

namespace Stackbreak.Engine.Tests.Persistence;

public sealed class SaveFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/data", "/home/ann", "/srv/saves")]
    [InlineData(null, "/data", "/home/ann", "/data/stackbreak")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/stackbreak")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/stackbreak")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/stackbreak")]
    public void TheCommandLineWinsThenXdgThenHome(string? commandLine, string? dataHome, string home, string expected)
    {
        // Stands in for the process environment, so the result doesn't depend on the machine
        // running the test.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => dataHome,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, SaveFolder.Resolve(commandLine, Environment));
    }

    [Fact]
    public void ARelativeCommandLineFolderIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), SaveFolder.Resolve("saves", _ => null));
    }
}
