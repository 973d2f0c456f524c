namespace Stackbreak.Engine;

/// <summary>
/// One line per event, to standard error by default. Tests and the desktop front end may swap
/// the sink; <see cref="Lines"/> keeps the most recent lines of every thread, and
/// <see cref="Capture"/> collects what one thread says (what a test's own code logged).
/// </summary>
public static class Log
{
    private const int KeptLines = 200;
    private static readonly Queue<string> RecentLines = new();

    [ThreadStatic]
    private static List<LogCapture>? captures;

    /// <summary>Where lines go; null means standard error.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>A copy of the most recent lines, oldest first.</summary>
    public static IReadOnlyCollection<string> Lines
    {
        get
        {
            lock (RecentLines) return RecentLines.ToArray();
        }
    }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    public static void ClearRecent()
    {
        lock (RecentLines) RecentLines.Clear();
    }

    /// <summary>Starts collecting the lines this thread writes, until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        (captures ??= []).Add(capture);
        return capture;
    }

    internal static void EndCapture(LogCapture capture) => captures?.Remove(capture);

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (RecentLines)
        {
            RecentLines.Enqueue(line);
            while (RecentLines.Count > KeptLines) RecentLines.Dequeue();
        }
        if (captures is { Count: > 0 } open)
            foreach (var capture in open) capture.Add(line);
        if (Sink is { } sink) sink(line);
        else Console.Error.WriteLine(line);
    }
}
