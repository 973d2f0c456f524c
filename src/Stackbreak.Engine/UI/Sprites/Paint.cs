namespace Stackbreak.Engine.UI;

/// <summary>How a shape is filled: one colour, or a gradient across the shape's bounds.</summary>
public readonly record struct Paint(Color From, Color To, GradientDirection Direction)
{
    public static Paint Solid(Color color) => new(color, color, GradientDirection.None);

    public static Paint Vertical(Color bottom, Color top) => new(bottom, top, GradientDirection.Vertical);

    public static Paint Horizontal(Color left, Color right) => new(left, right, GradientDirection.Horizontal);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at a point given as fractions (0 to 1) of the shape's bounds.</summary>
    public Color At(float fractionX, float fractionY) => Direction switch
    {
        GradientDirection.Vertical => Color.Lerp(From, To, Math.Clamp(fractionY, 0f, 1f)),
        GradientDirection.Horizontal => Color.Lerp(From, To, Math.Clamp(fractionX, 0f, 1f)),
        _ => From,
    };
}
