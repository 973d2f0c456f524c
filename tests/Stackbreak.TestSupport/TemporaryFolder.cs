namespace Stackbreak.TestSupport;

/// <summary>A fresh folder under the system's temporary folder, removed with all it holds afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    /// <summary>Not created yet: the store or the game under test creates it (or <see cref="Create"/> does).</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stackbreak-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A path inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Creates the folder, for a test that writes into it itself.</summary>
    public TemporaryFolder Create()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
