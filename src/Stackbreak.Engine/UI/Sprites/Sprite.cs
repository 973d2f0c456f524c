namespace Stackbreak.Engine.UI;

/// <summary>
/// A picture drawn by code: a named list of shapes painted in order (later over earlier) on a box
/// of <see cref="Width"/> × <see cref="Height"/> layout units. Shapes use normalised coordinates
/// (0 to 1 across the box, y up) and lengths in fractions of the box's shorter side, so a sprite
/// can be rasterised at any resolution. A border makes it a nine-slice frame.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, IReadOnlyList<SpriteShape> shapes, SpriteBorder border = default)
    {
        if (width <= 0f || height <= 0f) throw new ArgumentOutOfRangeException(nameof(width), $"sprite \"{name}\" needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        Shapes = shapes;
        Border = border;
    }

    public string Name { get; }

    /// <summary>The sprite's own size in layout units (its native size, and what the border is measured in).</summary>
    public float Width { get; }

    public float Height { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>The nine-slice border in layout units; all zero for a sprite that simply stretches.</summary>
    public SpriteBorder Border { get; }

    public bool HasBorder => !Border.IsEmpty;

    public override string ToString() => Name;
}
