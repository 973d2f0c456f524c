namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A line of text at its object's position, always facing the camera, <see cref="Size"/> world
/// units tall (times the object's lossy y scale), centred on the point.
/// </summary>
public sealed class TextLabel3D : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a capital letter in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>A dark rim for reading over busy ground; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    private (string Text, Color Color, float Size, Color OutlineColor) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = (Text, Color, Size, OutlineColor);

    protected internal override void ResetToTemplate() => (Text, Color, Size, OutlineColor) = template;
}
