using Raylib_cs;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Sprites painted into textures and reused every frame. A sprite is painted at the density
/// (pixels per layout unit) it is drawn at, so a small sprite stretched over a large widget stays
/// sharp; it is painted again only when drawn noticeably denser than before (densities go up in
/// steps of a quarter), and smaller draws use its mipmaps.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int MaxPixels = 2048;
    private const float Step = 1.25f;

    private readonly Dictionary<Sprite, Entry> cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The density a sprite is painted at for a wanted density: the next step up, at least a quarter pixel per unit.</summary>
    public static float PaintDensity(float wanted)
    {
        if (!(wanted > 0.25f)) return 0.25f;
        return MathF.Pow(Step, MathF.Ceiling(MathF.Log(wanted) / MathF.Log(Step) - 1e-4f));
    }

    public Texture2D Get(Sprite sprite, float pixelsPerUnit)
    {
        bool known = cache.TryGetValue(sprite, out var entry);
        if (known && entry.Density >= pixelsPerUnit * 0.999f) return entry.Texture;
        float density = PaintDensity(pixelsPerUnit);
        if (known)
        {
            // Already at the largest texture allowed: keep it.
            if (entry.AtLimit) return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
        }
        var (texture, atLimit) = Paint(sprite, density);
        cache[sprite] = new Entry(texture, density, atLimit);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in cache.Values) Raylib.UnloadTexture(entry.Texture);
        cache.Clear();
    }

    private static unsafe (Texture2D, bool AtLimit) Paint(Sprite sprite, float density)
    {
        int wantedWidth = (int)MathF.Ceiling(sprite.Width * density), wantedHeight = (int)MathF.Ceiling(sprite.Height * density);
        int width = Math.Clamp(wantedWidth, 1, MaxPixels), height = Math.Clamp(wantedHeight, 1, MaxPixels);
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
        return (texture, wantedWidth >= MaxPixels || wantedHeight >= MaxPixels);
    }

    private readonly record struct Entry(Texture2D Texture, float Density, bool AtLimit);
}
