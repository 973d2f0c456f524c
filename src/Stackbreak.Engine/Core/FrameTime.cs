namespace Stackbreak.Engine;

/// <summary>The clocks of one world: scaled frame time, unscaled frame time and the fixed step.</summary>
public sealed class FrameTime
{
    /// <summary>A frame longer than this (a stall, a restored window) counts as this long.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames stepped so far; the frame being stepped has this number.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaxDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * Math.Max(0f, TimeScale);
        Time += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }
}
