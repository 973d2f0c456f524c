namespace Stackbreak.TestSupport;

/// <summary>The checkout the tests were built from, found by walking up from the test assembly.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Stackbreak.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException($"no Stackbreak.slnx above {AppContext.BaseDirectory}");
    }
}
