namespace Stackbreak.Engine.Tests.Persistence;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stackbreak-test-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>Not created yet: the store under test creates it.</summary>
    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
