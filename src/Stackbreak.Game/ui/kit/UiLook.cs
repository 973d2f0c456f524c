using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The one palette of the panels and of the kit's sprites (night-blue windows with a gold rim, an
/// orange title bar, bright buttons, light text), and the frames and faces every panel shares, so
/// every panel of the game looks like one game. The turrets' strength colours take their hues from
/// here too (<see cref="ModelColors"/>): a green turret and a green button are one green.
/// </summary>
internal static class UiLook
{
    // Windows and the tiles inside them.
    public static readonly Color FrameDark = Color.FromHex("#1B2240");
    public static readonly Color FrameLight = Color.FromHex("#2C3A6B");
    public static readonly Color TileFill = new(1f, 1f, 1f, 0.12f);
    public static readonly Color TileEdge = new(1f, 1f, 1f, 0.25f);

    /// <summary>Dark ink for text and glyphs on light faces: the windows' own night blue.</summary>
    public static readonly Color Ink = FrameDark;

    /// <summary>The quiet face of the round buttons and of choices that cost nothing.</summary>
    public static readonly Color InkLight = new(0.20f, 0.25f, 0.42f, 0.96f);

    /// <summary>Brown ink, for lines written on cream paper.</summary>
    public static readonly Color InkSoft = Color.FromHex("#6B5A44");

    /// <summary>Text on a window or a button, and the paper of the icons.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF4D6");
    public static readonly Color CreamShade = Color.FromHex("#EAD9B0");
    public static readonly Color Wood = Color.FromHex("#8A4B1F");
    public static readonly Color WoodLight = Color.FromHex("#C77A36");

    /// <summary>The shade of the dimmer behind an open window; each dimmer sets how much it hides.</summary>
    public static readonly Color Veil = new(0.02f, 0.03f, 0.08f);

    /// <summary>The shade behind the top and the bottom bar; each bar sets how much of the field shows through.</summary>
    public static readonly Color BarShade = new(0.05f, 0.07f, 0.16f);

    /// <summary>The shadow under a turret's picture and the line around its parts.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Outline = new(0.05f, 0.06f, 0.14f, 0.9f);

    // The faces of buttons and badges: each colour with the dark rim and the light top it is drawn with.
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
    public static readonly Color Purple = Color.FromHex("#8E5BD8");
    public static readonly Color GreyDark = Color.FromHex("#4F4F58");
    public static readonly Color Grey = Color.FromHex("#8C8C96");
    public static readonly Color GreyLight = Color.FromHex("#C4C4CC");

    /// <summary>Amounts, highlights and the rim of every window.</summary>
    public static readonly Color Gold = Color.FromHex("#F4C542");
    public static readonly Color GoldDark = Color.FromHex("#C98A12");

    public static Sprite Frame => KitSprites.Get(KitSprites.Window);
    public static Sprite Tile => KitSprites.Get(KitSprites.Well);
    public static Sprite Ribbon => KitSprites.Get(KitSprites.Ribbon);
    public static Sprite Capsule => KitSprites.Get(KitSprites.Capsule);
    public static Sprite Bubble => KitSprites.Get(KitSprites.Bubble);
    public static Sprite BarBack => KitSprites.Get(KitSprites.BarBack);
    public static Sprite BarFill => KitSprites.Get(KitSprites.BarFill);
    public static Sprite Dot => KitSprites.Get(KitSprites.RedDot);
    public static Sprite Glow => KitSprites.Get(KitSprites.Glow);
    public static Sprite TabFace => KitSprites.Get(KitSprites.TabButton);

    /// <summary>The grey slab a kit button wears while it cannot be pressed.</summary>
    public static Sprite DisabledFace => KitSprites.Get(KitSprites.DisabledButton);

    /// <summary>The kit's face for a button of this colour (green, blue, orange), else a plain face tinted by it.</summary>
    public static Sprite Face(Color color) =>
        color == Green ? KitSprites.Get(KitSprites.PrimaryButton)
        : color == Blue ? KitSprites.Get(KitSprites.SecondaryButton)
        : color == Orange ? KitSprites.Get(KitSprites.AccentButton)
        : ButtonFace;

    /// <summary>The tint that goes with <see cref="Face"/>: none for the kit's own faces.</summary>
    public static Color FaceTint(Color color) => color == Green || color == Blue || color == Orange ? Color.White : color;

    /// <summary>A glossy button face; its colour comes from the image's tint.</summary>
    public static readonly Sprite ButtonFace = new("Panel/Button", 64f, 64f,
    [
        RoundedBox.Full(0.3f, Paint.Vertical(new Color(0.78f, 0.78f, 0.78f), Color.White)),
        RoundedBox.Full(0.3f, new Color(0f, 0f, 0f, 0.35f), 0.06f),
    ], SpriteBorder.All(20f));

    public static readonly Sprite Round = new("Panel/Round", 64f, 64f,
    [
        new Disc(new Vector2(0.5f), 0.5f, Paint.Vertical(new Color(0.75f, 0.75f, 0.75f), Color.White)),
        new Ring(new Vector2(0.5f), 0.5f, 0.06f, new Color(0f, 0f, 0f, 0.35f)),
    ]);
}
