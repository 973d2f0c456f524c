namespace Stackbreak.Engine;

/// <summary>The device's local wall clock, as the current world sees it.</summary>
public static class Clock
{
    public static DateTime Now => World.Require().Clock.Now;
}
