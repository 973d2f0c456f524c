/*
 * Runs the publish script once, in the constructor, and keeps the two paths it prints; a failed
 * script throws, so no test gets a half-made build.
 */
namespace Stackbreak.Install.Tests;

/// <summary>The build scripts/publish.sh makes, made once for all the tests of a class.</summary>
public sealed class PublishedBuild
{
    public PublishedBuild()
    {
        var run = Shell.Run(["bash", Path.Combine(Repository.Root, "scripts", "publish.sh")]);
        if (run.ExitCode != 0) throw new InvalidOperationException($"scripts/publish.sh failed: {run}");
        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Blank lines are already dropped; the folder must come first, then the archive.
        if (lines.Length != 2) throw new InvalidOperationException($"scripts/publish.sh should name the folder and the archive: {run}");
        (Folder, Archive) = (lines[0], lines[1]);
    }

    public string Folder { get; }
    public string Archive { get; }
}
