using System.Numerics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object: after every frame it records its object's world
/// position (once it has moved <see cref="MinVertexDistance"/>), and forgets points older than
/// <see cref="Time"/> seconds of scaled time. Width and colour run from start (the object) to
/// end (the oldest point). It keeps room for <see cref="Time"/> seconds at 60 frames a second
/// (at most <see cref="MaxPoints"/>), made when it first records; after that, no allocation.
/// </summary>
public sealed class TrailRenderer : Component
{
    public const int MaxPoints = 64;

    private Vector3[] points = [];
    private double[] stamps = [];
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

    private Settings template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() =>
        template = new Settings(Time, StartWidth, EndWidth, StartColor, EndColor, MinVertexDistance, Emitting);

    /// <summary>Puts back the recipe's settings and forgets every point; the room made for them is kept.</summary>
    protected internal override void ResetToTemplate()
    {
        (Time, StartWidth, EndWidth, StartColor, EndColor, MinVertexDistance, Emitting) = template;
        first = 0;
        count = 0;
    }

    private readonly record struct Settings(float Time, float StartWidth, float EndWidth, Color StartColor, Color EndColor, float MinVertexDistance, bool Emitting);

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
        EnsureRoom();
        int capacity = points.Length;
        first = (first + capacity - 1) % capacity;
        points[first] = position;
        stamps[first] = now;
        if (count < capacity) count++;
    }

    // Room for the trail's time at 60 frames a second; a longer time set later grows it once.
    private void EnsureRoom()
    {
        int wanted = Math.Clamp((int)MathF.Ceiling(Time * 60f) + 2, 4, MaxPoints);
        if (points.Length >= wanted) return;
        var newPoints = new Vector3[wanted];
        var newStamps = new double[wanted];
        for (int i = 0; i < count; i++)
        {
            newPoints[i] = points[Slot(i)];
            newStamps[i] = stamps[Slot(i)];
        }
        points = newPoints;
        stamps = newStamps;
        first = 0;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"the trail has {count} points");
        return (first + index) % points.Length;
    }
}
