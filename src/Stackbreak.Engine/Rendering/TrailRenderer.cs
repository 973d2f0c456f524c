using System.Numerics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object: after every frame it records its object's world
/// position (once it has moved <see cref="MinVertexDistance"/>), and forgets points older than
/// <see cref="Time"/> seconds of scaled time. Width and colour run from start (the object) to
/// end (the oldest point). Holds at most <see cref="Capacity"/> points; no allocation per frame.
/// </summary>
public sealed class TrailRenderer : Component
{
    public const int Capacity = 64;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly double[] stamps = new double[Capacity];
    private int first;
    private int count;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 0.05f;
    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>Point i, from the newest (0) to the oldest.</summary>
    public Vector3 GetPoint(int index) => points[Slot(index)];

    /// <summary>How far through its life point i is, 0 new to 1 about to go.</summary>
    public float GetAge(int index)
    {
        double now = GameObject.World.Time.Time;
        return Time <= 0f ? 1f : (float)Math.Clamp((now - stamps[Slot(index)]) / Time, 0.0, 1.0);
    }

    /// <summary>Forgets every point (after the object jumped somewhere new).</summary>
    public void Clear() => count = 0;

    protected override void OnEnable() => Clear();

    protected override void LateUpdate()
    {
        double now = GameObject.World.Time.Time;
        while (count > 0 && now - stamps[Slot(count - 1)] > Time) count--;
        if (!Emitting) return;
        Vector3 position = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(points[Slot(0)], position) < MinVertexDistance * MinVertexDistance) return;
        first = (first + Capacity - 1) % Capacity;
        points[first] = position;
        stamps[first] = now;
        if (count < Capacity) count++;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"the trail has {count} points");
        return (first + index) % Capacity;
    }
}
