namespace Stackbreak.Game.Tests;

/// <summary>
/// A private copy of the game's resources that a test may damage or extend: a missing table,
/// a broken line, a tiny language file. Deleted again when the test ends.
/// </summary>
internal sealed class ResourceFolder : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public ResourceFolder()
    {
        foreach (string file in Directory.EnumerateFiles(HubWorld.GameResources, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Root, Path.GetRelativePath(HubWorld.GameResources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Root => folder.Path;

    public void Write(string relativePath, string text)
    {
        string file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Delete(string relativePath) => File.Delete(Path.Combine(Root, relativePath));

    public void Dispose() => folder.Dispose();
}
