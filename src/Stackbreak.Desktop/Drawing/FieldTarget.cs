using Raylib_cs;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// The texture the 3D field is drawn into: exactly the letterboxed canvas's size in window
/// pixels, made again when the window is resized, so the field is drawn 1:1 and stays sharp.
/// </summary>
public sealed class FieldTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Texture => target;

    public void Fit(Letterbox letterbox)
    {
        int width = letterbox.PixelWidth, height = letterbox.PixelHeight;
        if (width == Width && height == Height) return;
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    /// <summary>Draws the texture onto the window at the letterbox (render textures are stored upside down).</summary>
    public void Present(Letterbox letterbox)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, Width, Height);
        Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (Width == 0) return;
        Raylib.UnloadRenderTexture(target);
        Width = Height = 0;
    }
}
