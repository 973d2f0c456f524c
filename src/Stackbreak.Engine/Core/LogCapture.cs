namespace Stackbreak.Engine;

/// <summary>
/// The log lines written on one thread while the capture is open, so a test reads exactly what
/// its own code said, whatever other tests log at the same time. Close it with Dispose.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];

    internal LogCapture()
    {
    }

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.EndCapture(this);

    internal void Add(string line) => lines.Add(line);
}
