namespace Stackbreak.Engine.Services;

/// <summary>A local clock that moves only when told to.</summary>
public sealed class FakeClock(DateTime start) : ILocalClock
{
    public FakeClock() : this(new DateTime(2026, 1, 5, 9, 0, 0, DateTimeKind.Local))
    {
    }

    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
