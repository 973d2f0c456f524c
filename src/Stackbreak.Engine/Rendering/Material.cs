using System.Numerics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, lit or not, with an optional glow and a pattern in a second
/// colour. A material may be shared by many renderers; changing it changes all of them, which
/// is how a whole ground switches look at once.
/// </summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Material() : this(Color.White)
    {
    }

    public string Name { get; set; } = "";
    public Color Color { get; set; }

    /// <summary>Drawn at full colour whatever the light (effects, beams, text plates).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added on top of the lit colour; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    public MaterialPattern Pattern { get; set; }
    public Color PatternColor { get; set; } = Color.White;
    public float PatternScale { get; set; } = 1f;

    /// <summary>Texture tiling and offset of the pattern (the beam's scrolling stripes use them).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
