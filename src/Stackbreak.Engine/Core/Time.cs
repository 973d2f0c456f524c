namespace Stackbreak.Engine;

/// <summary>The clocks of the current world, read the way game code reads them.</summary>
public static class Time
{
    private static FrameTime Clocks => World.Require().Time;

    public static float DeltaTime => Clocks.DeltaTime;
    public static float UnscaledDeltaTime => Clocks.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clocks.FixedDeltaTime;
    public static int FrameCount => Clocks.FrameCount;
    public static double TimeSinceStart => Clocks.Time;
    public static double UnscaledTimeSinceStart => Clocks.UnscaledTime;

    public static float TimeScale
    {
        get => Clocks.TimeScale;
        set => Clocks.TimeScale = value;
    }
}
