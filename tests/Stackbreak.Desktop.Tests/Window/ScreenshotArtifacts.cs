/*
 * Copies a test's screenshot into one folder at the top of the checkout, found by climbing from
 * the test binaries to the solution file, and returns the path of the copy.
 */
namespace Stackbreak.Desktop.Tests.Window;

/// <summary>Where window tests keep their screenshots: TestResults/screenshots at the top of the checkout.</summary>
public static class ScreenshotArtifacts
{
    public static string Keep(string screenshot)
    {
        string folder = Path.Combine(RepositoryRoot(), "TestResults", "screenshots");
        Directory.CreateDirectory(folder);
        string kept = Path.Combine(folder, Path.GetFileName(screenshot));
        // The file name alone decides the target, so a later screenshot of the same name replaces
        // this one.
        File.Copy(screenshot, kept, overwrite: true);
        return kept;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Stackbreak.slnx"))) return folder.FullName;
        return Directory.GetCurrentDirectory();
    }
}
