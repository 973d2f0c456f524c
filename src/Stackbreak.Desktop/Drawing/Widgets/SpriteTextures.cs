using Raylib_cs;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Sprites painted into textures and reused every frame. A sprite is painted at the density
/// (pixels per layout unit) it is drawn at, so a small sprite stretched over a large widget stays
/// sharp; it is painted again only when drawn noticeably denser than before (densities go up in
/// steps of a quarter), and smaller draws use its mipmaps. A sprite the preparer painted ahead at
/// the wanted density is only handed to GL; one it is still painting is not drawn yet (the game
/// is starting), unless the run waits for every sprite (automated runs, so frame N always shows
/// the same picture).
/// </summary>
public sealed class SpriteTextures(SpritePreparer preparer, bool waitForPainting) : IDisposable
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

    /// <summary>The sprite's texture for a density; one with id 0 while it is being painted ahead and none is there yet.</summary>
    public Texture2D Get(Sprite sprite, float pixelsPerUnit)
    {
        bool known = cache.TryGetValue(sprite, out var entry);
        if (known && entry.Density >= pixelsPerUnit * 0.999f) return entry.Texture;
        // Already at the largest texture allowed: keep it.
        if (known && entry.AtLimit) return entry.Texture;
        float density = PaintDensity(pixelsPerUnit);
        if (!preparer.TryTake(sprite, density, out var painted))
        {
            // Until it comes, a sprite painted ahead is drawn as it was, or not at all.
            if (!waitForPainting && preparer.IsComing(sprite)) return known ? entry.Texture : default;
            painted = PaintPixels(sprite, density);
        }
        if (known) Raylib.UnloadTexture(entry.Texture);
        var texture = Upload(painted);
        cache[sprite] = new Entry(texture, density, painted.AtLimit);
        return texture;
    }

    /// <summary>A sprite painted at a density (pixels per sprite unit) with its smaller levels, without the window.</summary>
    public static SpritePreparer.Painted PaintPixels(Sprite sprite, float density)
    {
        int wantedWidth = (int)MathF.Ceiling(sprite.Width * density), wantedHeight = (int)MathF.Ceiling(sprite.Height * density);
        int width = Math.Clamp(wantedWidth, 1, MaxPixels), height = Math.Clamp(wantedHeight, 1, MaxPixels);
        // The smaller levels are made here, on whichever thread paints, rather than by the software
        // renderer on the window's thread: there a sprite's levels cost milliseconds each, and the
        // first screens show dozens of sprites at once.
        byte[] levels = TexelMips.Chain(SpriteRasterizer.Rasterize(sprite, width, height), width, height, 4);
        return new SpritePreparer.Painted(levels, width, height, density, wantedWidth >= MaxPixels || wantedHeight >= MaxPixels);
    }

    public void Dispose()
    {
        foreach (var entry in cache.Values) Raylib.UnloadTexture(entry.Texture);
        cache.Clear();
    }

    private static unsafe Texture2D Upload(SpritePreparer.Painted painted)
    {
        Texture2D texture;
        fixed (byte* data = painted.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = painted.Width, Height = painted.Height,
                Mipmaps = TexelMips.Levels(painted.Width, painted.Height), Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private readonly record struct Entry(Texture2D Texture, float Density, bool AtLimit);
}
