using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>The colours and frames the panels share, so every panel of the game looks like one game.</summary>
internal static class UiLook
{
    public static readonly Color Ink = new(0.11f, 0.14f, 0.25f, 0.96f);
    public static readonly Color InkLight = new(0.20f, 0.25f, 0.42f, 0.96f);
    public static readonly Color Gold = Color.FromHex("#F4C542");
    public static readonly Color Cream = Color.FromHex("#FFF4D6");
    public static readonly Color Green = Color.FromHex("#46B14B");
    public static readonly Color Blue = Color.FromHex("#3A7BD5");
    public static readonly Color Orange = Color.FromHex("#F08A24");
    public static readonly Color Red = Color.FromHex("#E0473A");
    public static readonly Color Purple = Color.FromHex("#8E5BD8");

    public static Sprite Frame => KitSprites.Get(KitSprites.Window);
    public static Sprite Tile => KitSprites.Get(KitSprites.Well);
    public static Sprite Ribbon => KitSprites.Get(KitSprites.Ribbon);
    public static Sprite Dot => KitSprites.Get(KitSprites.RedDot);
    public static Sprite Glow => KitSprites.Get(KitSprites.Glow);
    public static Sprite TabFace => KitSprites.Get(KitSprites.TabButton);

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
