/*
 * Looks up function addresses by name in the Linux window library, including names it does not
 * export. The result is all or nothing: a dictionary with every name asked for, or null.
 */
using Stackbreak.Desktop.Platform;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class ElfSymbolsTests
{
    private static readonly string WindowLibrary = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void TheWindowLibraryNamesTheButtonCallbackItDoesNotExport()
    {
        // Returning early counts as a pass on other systems.
        if (!OperatingSystem.IsLinux()) return; // the library shipped for Linux is the one read
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"];

        var found = ElfSymbols.Find(WindowLibrary, names);

        Assert.NotNull(found);
        // Sorted on both sides, because the order of dictionary keys is not part of the result.
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.All(found.Values, address => Assert.True(address > 0));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Fact]
    public void ANameTheLibraryDoesNotHoldOrAFileThatIsNoLibraryFindsNothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TemporaryFolder().Create();
        string text = folder.File("not-a-library.so");
        File.WriteAllText(text, "just some words, long enough to look at a header and find no ELF in them at all");

        // InitWindow is there, as the test above shows, but one missing name turns the whole
        // result into null.
        Assert.Null(ElfSymbols.Find(WindowLibrary, ["InitWindow", "noSuchFunctionAnywhere"]));
        Assert.Null(ElfSymbols.Find(text, ["InitWindow"]));
    }
}
