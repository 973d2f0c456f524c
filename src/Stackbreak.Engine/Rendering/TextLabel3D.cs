namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A line of text at its object's position, always facing the camera, <see cref="Size"/> world
/// units tall (times the object's lossy y scale), centred on the point.
/// </summary>
public sealed class TextLabel3D : Component
{
    // Room for the numbers labels show, made with the label, so that a pooled label set for the
    // first time in a battle (a damage number, an enemy's hit points) allocates nothing.
    private const int BufferRoom = 16;

    // A string, or (set from a span) a buffer that becomes one only when someone asks, so that
    // the hit points over every enemy change without allocating in a headless battle.
    private string? text = "";
    private char[] buffer = new char[BufferRoom];
    private int bufferLength;

    public string Text
    {
        get => text ??= new string(buffer, 0, bufferLength);
        set => text = value ?? "";
    }

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => text is not null ? text.AsSpan() : buffer.AsSpan(0, bufferLength);

    /// <summary>Shows these characters, copied into a buffer the label keeps (it allocates only to grow).</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (buffer.Length < value.Length) buffer = new char[value.Length];
        value.CopyTo(buffer);
        bufferLength = value.Length;
        text = null;
    }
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
