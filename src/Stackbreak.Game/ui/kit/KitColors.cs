/*
 * Holds the palette that the kit's sprites and labels are coloured from: FrameSprites reads it
 * while it builds its shapes, and UiKit reads it for text styles and the veil. Each value is set
 * once when the class initialises and none is computed from another, so colours that look the same
 * here are still changed separately. Hex values give red, green and blue as two digits each; the
 * four-number form adds alpha as a fraction.
 */
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The colours of our panels: night-blue windows with a gold rim, an orange title bar, bright buttons, light text.</summary>
public static class KitColors
{
    public static readonly Color FrameDark = Color.FromHex("#1B2240");
    public static readonly Color FrameLight = Color.FromHex("#2C3A6B");
    public static readonly Color Rim = Color.FromHex("#F4C542");
    /// <summary>
    /// Translucent white lightens whatever lies below instead of hiding it: over FrameDark, red 27
    /// becomes 27 + 0.12 * 228, about 54.
    /// </summary>
    public static readonly Color Tile = new(1f, 1f, 1f, 0.12f);
    public static readonly Color TileEdge = new(1f, 1f, 1f, 0.25f);

    /// <summary>Text on a window or a button.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF4D6");

    /// <summary>Quieter text: captions, hints.</summary>
    public static readonly Color Mist = Color.FromHex("#B8C4E8");

    /// <summary>Dark ink, for text and glyphs on light faces.</summary>
    public static readonly Color Ink = Color.FromHex("#1B2240");
    /// <summary>
    /// Equal to Cream, but written out on its own: changing this face colour leaves the text colour
    /// alone, and the other way round.
    /// </summary>
    public static readonly Color Paper = Color.FromHex("#FFF4D6");
    public static readonly Color PaperShade = Color.FromHex("#EAD9B0");
    public static readonly Color InkSoft = Color.FromHex("#6B5A44");
    public static readonly Color Wood = Color.FromHex("#8A4B1F");
    public static readonly Color WoodLight = Color.FromHex("#C77A36");
    public static readonly Color White = Color.White;
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    /// <summary>
    /// UiKit.Style assigns this to labels of every style, though it only matters where the style
    /// turns the outline on.
    /// </summary>
    public static readonly Color Outline = new(0.05f, 0.06f, 0.14f, 0.9f);

    /// <summary>The veil behind an open window; it also keeps taps off the field.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>
    /// From here the hues come as dark, middle and light shades. Gradients pair two of them, as
    /// BarFill does with GreenDark and GreenLight, so shift a whole family together to keep its
    /// shading.
    /// </summary>
    public static readonly Color GreenDark = Color.FromHex("#2A7A30");
    public static readonly Color Green = Color.FromHex("#46B14B");
    public static readonly Color GreenLight = Color.FromHex("#7FD96F");
    public static readonly Color BlueDark = Color.FromHex("#24508F");
    public static readonly Color Blue = Color.FromHex("#3A7BD5");
    public static readonly Color BlueLight = Color.FromHex("#79B2F2");
    public static readonly Color OrangeDark = Color.FromHex("#A85A12");
    public static readonly Color Orange = Color.FromHex("#F08A24");
    public static readonly Color OrangeLight = Color.FromHex("#FFBE66");
    public static readonly Color RedDark = Color.FromHex("#92241B");
    public static readonly Color Red = Color.FromHex("#E0473A");
    public static readonly Color RedLight = Color.FromHex("#FF8A70");
    public static readonly Color PurpleDark = Color.FromHex("#55318F");
    public static readonly Color Purple = Color.FromHex("#8E5BD8");
    public static readonly Color PurpleLight = Color.FromHex("#C09BF2");
    public static readonly Color GreyDark = Color.FromHex("#4F4F58");
    public static readonly Color Grey = Color.FromHex("#8C8C96");
    public static readonly Color GreyLight = Color.FromHex("#C4C4CC");
    /// <summary>
    /// Same value as Rim, held separately.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#F4C542");
    public static readonly Color GoldDark = Color.FromHex("#C98A12");
}
