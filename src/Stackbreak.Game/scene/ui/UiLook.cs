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

    /// <summary>A rounded panel with a gold rim, stretched by nine slices.</summary>
    public static readonly Sprite Frame = new("Panel/Frame", 96f, 96f,
    [
        RoundedBox.Full(0.22f, Paint.Vertical(Color.FromHex("#1B2240"), Color.FromHex("#2C3A6B"))),
        RoundedBox.Full(0.22f, Gold, 0.05f),
    ], SpriteBorder.All(30f));

    /// <summary>A softer inner box for rows and tiles.</summary>
    public static readonly Sprite Tile = new("Panel/Tile", 64f, 64f,
    [
        RoundedBox.Full(0.2f, new Color(1f, 1f, 1f, 0.12f)),
        RoundedBox.Full(0.2f, new Color(1f, 1f, 1f, 0.25f), 0.05f),
    ], SpriteBorder.All(18f));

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

    public static readonly Sprite Dot = new("Panel/Dot", 24f, 24f,
    [
        new Disc(new Vector2(0.5f), 0.5f, Red),
        new Ring(new Vector2(0.5f), 0.5f, 0.14f, Color.White),
    ]);

    public static readonly Sprite Glow = new("Panel/Glow", 64f, 64f,
    [
        new Disc(new Vector2(0.5f), 0.5f, Paint.Vertical(new Color(1f, 0.85f, 0.3f, 0.15f), new Color(1f, 0.95f, 0.6f, 0.55f))),
    ]);
}
