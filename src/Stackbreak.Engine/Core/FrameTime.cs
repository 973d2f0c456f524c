namespace Stackbreak.Engine;

/// <summary>The clocks of one world: scaled frame time, unscaled frame time and the fixed step.</summary>
public sealed class FrameTime
{
    /// <summary>A frame longer than this (a stall, a restored window) counts as this long.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>How fast scaled time runs; 0 stops it. Negative or non-finite values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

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
        // A clock that went backwards, or a broken reading, counts as no time at all.
        UnscaledDeltaTime = unscaledDelta > 0f ? Math.Min(unscaledDelta, MaxDeltaTime) : 0f;
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }
}
