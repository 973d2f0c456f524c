namespace Stackbreak.Engine;

/// <summary>
/// One line per event, to standard error by default. Tests and the desktop front end may swap
/// the sink; <see cref="Lines"/> keeps the most recent lines so a test can read what was said.
/// </summary>
public static class Log
{
    private const int KeptLines = 200;
    private static readonly Queue<string> RecentLines = new();

    /// <summary>Where lines go; null means standard error.</summary>
    public static Action<string>? Sink { get; set; }

    public static IReadOnlyCollection<string> Lines => RecentLines;

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    public static void ClearRecent()
    {
        lock (RecentLines) RecentLines.Clear();
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (RecentLines)
        {
            RecentLines.Enqueue(line);
            while (RecentLines.Count > KeptLines) RecentLines.Dequeue();
        }
        if (Sink is { } sink) sink(line);
        else Console.Error.WriteLine(line);
    }
}
