using Raylib_cs;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Models;

/// <summary>
/// The texture one model view is drawn into, the view's rectangle in window pixels, made again
/// when that size changes (the window was resized).
/// </summary>
internal sealed class ModelViewTarget(ModelView view) : IDisposable
{
    private RenderTexture2D texture;

    public ModelView View { get; } = view;

    /// <summary>Whether the view was drawn this frame; a target left unused is let go.</summary>
    public bool Used { get; set; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Texture => texture;

    public void Fit(int width, int height)
    {
        if (width == Width && height == Height) return;
        Dispose();
        texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    public void Dispose()
    {
        if (Width == 0) return;
        Raylib.UnloadRenderTexture(texture);
        Width = Height = 0;
    }
}
