namespace Stackbreak.TestSupport;

/// <summary>The moments the tests start their clocks at, so that day changes and offline times are read against one calendar.</summary>
public static class TestDates
{
    /// <summary>A Monday morning, local time: the fake clock's own first reading, and the day every test game starts on unless it says otherwise.</summary>
    public static readonly DateTime Monday = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);
}
