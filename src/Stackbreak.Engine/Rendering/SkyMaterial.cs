namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A sky: a gradient from <see cref="Top"/> through <see cref="Horizon"/> to <see cref="Bottom"/>,
/// with soft clouds in <see cref="CloudColor"/> that turn with <see cref="Rotation"/> (degrees
/// about the vertical axis).
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "";
    public Color Top { get; set; } = new(0.25f, 0.5f, 0.9f);
    public Color Horizon { get; set; } = new(0.7f, 0.85f, 1f);
    public Color Bottom { get; set; } = new(0.85f, 0.9f, 1f);
    public Color CloudColor { get; set; } = Color.White.WithAlpha(0.6f);
    public float Rotation { get; set; }
}
