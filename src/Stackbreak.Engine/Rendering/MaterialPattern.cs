namespace Stackbreak.Engine.Rendering;

/// <summary>A pattern drawn over a material's colour in its second colour, instead of a texture.</summary>
public enum MaterialPattern
{
    None,

    /// <summary>Squares of <see cref="Material.PatternScale"/> units, alternating the two colours.</summary>
    Checker,

    /// <summary>Bands across the length (x of the texture), <see cref="Material.PatternScale"/> units apart.</summary>
    Stripes,
}
