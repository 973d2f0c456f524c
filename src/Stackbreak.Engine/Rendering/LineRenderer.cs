using System.Numerics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A strip through world points, <see cref="StartWidth"/> wide at the first point and
/// <see cref="EndWidth"/> at the last, turned to face the camera. The material's texture scale
/// and offset move its pattern along the strip.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] points = new Vector3[2];

    public int PositionCount { get; private set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material Material { get; set; } = new() { Unlit = true };

    private (float StartWidth, float EndWidth, Color StartColor, Color EndColor, Material Material, int PositionCount) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = (StartWidth, EndWidth, StartColor, EndColor, Material, PositionCount);

    /// <summary>
    /// Puts back the widths, colours, material and point count the recipe set; the points
    /// themselves are kept as room. The material's own values belong to whoever made it.
    /// </summary>
    protected internal override void ResetToTemplate() =>
        (StartWidth, EndWidth, StartColor, EndColor, Material, PositionCount) = template;

    /// <summary>Sets both widths at once.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public void SetPositionCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (points.Length < count) Array.Resize(ref points, Math.Max(count, points.Length * 2));
        PositionCount = count;
    }

    public void SetPosition(int index, Vector3 world)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {PositionCount} points");
        points[index] = world;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {PositionCount} points");
        return points[index];
    }

    /// <summary>The points in use, for drawing.</summary>
    public ReadOnlySpan<Vector3> Positions => points.AsSpan(0, PositionCount);
}
