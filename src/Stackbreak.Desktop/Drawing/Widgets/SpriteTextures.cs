using Raylib_cs;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Sprites rasterised into textures once, at the window's scale (in quarter steps, so a window
/// being dragged larger does not repaint every frame), and reused every frame after.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int MaxPixels = 4096;

    private readonly Dictionary<Sprite, Entry> cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pixels per layout unit that sprites are painted at.</summary>
    public static float RasterScale(float windowScale) => Math.Clamp(MathF.Ceiling(windowScale * 4f) / 4f, 0.5f, 4f);

    public Texture2D Get(Sprite sprite, float windowScale)
    {
        float scale = RasterScale(windowScale);
        if (cache.TryGetValue(sprite, out var entry))
        {
            if (entry.Scale == scale) return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
        }
        var texture = Paint(sprite, scale);
        cache[sprite] = new Entry(texture, scale);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in cache.Values) Raylib.UnloadTexture(entry.Texture);
        cache.Clear();
    }

    private static unsafe Texture2D Paint(Sprite sprite, float scale)
    {
        int width = Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, MaxPixels);
        int height = Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, MaxPixels);
        byte[] pixels = SpriteRasterizer.Rasterize(sprite, width, height);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private readonly record struct Entry(Texture2D Texture, float Scale);
}
