namespace Stackbreak.Desktop.Tests.Persistence;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    /// <summary>Not created yet: the store under test creates it.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stackbreak-desktop-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
