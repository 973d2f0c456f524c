using Raylib_cs;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Textures that carry a material's two colours in its pattern: a checker of 2 × 2 squares, or
/// stripes of one band and one gap per repeat. Made once per pattern and colour pair (a material
/// that changes look gets a new one), repeating, with mipmaps so distant squares blend instead of
/// shimmering. The light is applied through the vertex colour, so one pass draws the surface.
/// </summary>
public sealed class PatternTextures : IDisposable
{
    private const int Size = 64;

    private readonly Dictionary<Key, Texture2D> made = [];

    /// <summary>Repeats of the texture per pattern repeat: a checker square is half a texture.</summary>
    public static float TexturesPerRepeat(MaterialPattern pattern) => pattern == MaterialPattern.Checker ? 0.5f : 1f;

    /// <summary>The texture of a material's pattern in its colours (emission added to both); 0 for no pattern.</summary>
    public uint For(Engine.Rendering.Material material)
    {
        if (material.Pattern == MaterialPattern.None) return 0;
        var emission = material.Emission;
        var key = new Key(material.Pattern,
            Pack(ColorConvert.ToRaylib(Add(material.Color, emission) with { A = 1f })),
            Pack(ColorConvert.ToRaylib(Add(material.PatternColor, emission))));
        if (made.TryGetValue(key, out var texture)) return texture.Id;
        texture = Make(key);
        made[key] = texture;
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var texture in made.Values) Raylib.UnloadTexture(texture);
        made.Clear();
    }

    private static Engine.Color Add(Engine.Color c, Engine.Color e) => new(c.R + e.R, c.G + e.G, c.B + e.B, c.A);

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    private static Raylib_cs.Color Unpack(uint packed) =>
        new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);

    private static unsafe Texture2D Make(Key key)
    {
        Raylib_cs.Color under = Unpack(key.Base), over = Unpack(key.Over);
        // The pattern colour laid over the base, by its own alpha.
        float a = over.A / 255f;
        var mixed = new Raylib_cs.Color(
            (byte)(under.R + (over.R - under.R) * a),
            (byte)(under.G + (over.G - under.G) * a),
            (byte)(under.B + (over.B - under.B) * a),
            (byte)255);
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool painted = key.Pattern == MaterialPattern.Checker ? (x < Size / 2) == (y < Size / 2) : x < Size / 2;
                var c = painted ? mixed : under;
                int i = (y * Size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
            }
        // The levels are made here: halving a power-of-two side, GL would make the same.
        byte[] levels = TexelMips.Chain(pixels, Size, Size, 4);
        Texture2D texture;
        fixed (byte* data = levels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Size, Height = Size, Mipmaps = TexelMips.Levels(Size, Size), Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private readonly record struct Key(MaterialPattern Pattern, uint Base, uint Over);
}
