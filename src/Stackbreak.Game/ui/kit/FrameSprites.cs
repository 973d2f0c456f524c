/*
 * Builds the stretchable faces behind windows, wells, ribbons, bars, capsules and bubbles, plus
 * one glow, and registers each under its KitSprites key. A sprite is a list of shapes painted
 * first to last, so a shadow or rim must come before the face that covers its middle. Shape
 * corners are fractions of the sprite, while its size and border are in units. UiKit.Frame fetches
 * such a sprite by key and draws it sliced, so the border keeps its shape while the middle
 * stretches.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.KitColors;

namespace Stackbreak.Game;

/// <summary>Nine-slice frames: windows, wells, ribbons, bars, capsules, the notice bubble, and a glow.</summary>
internal static class FrameSprites
{
    public static void Register()
    {
        // The 40-unit border leaves a 40-unit middle to stretch. The paper begins 0.08 * 120 = 9.6
        // units from the left, well inside the border, so the rim keeps its thickness at any
        // window size.
        Sprites.Register(KitSprites.Window, new Sprite(KitSprites.Window, 120f, 120f,
        [
            new RoundedBox(new Vector2(0.02f, 0f), new Vector2(0.98f, 0.96f), 0.2f, Shadow),
            new RoundedBox(new Vector2(0f, 0.03f), Vector2.One, 0.22f, Paint.Vertical(FrameDark, FrameLight)),
            new RoundedBox(new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.92f), 0.15f, Paint.Vertical(PaperShade, Paper)),
            new RoundedBox(new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.92f), 0.15f, new Color(1f, 1f, 1f, 0.6f), 0.02f),
        ], SpriteBorder.All(40f)));

        Sprites.Register(KitSprites.Well, new Sprite(KitSprites.Well, 60f, 60f,
        [
            RoundedBox.Full(0.25f, WellEdge),
            new RoundedBox(new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.95f), 0.2f, Paint.Vertical(Well, PaperShade)),
        ], SpriteBorder.All(18f)));

        // Only the sides have a border: the tails end at 0.1 * 240 = 24 units, inside the 70 kept,
        // and the middle 100 units stretch with the title's width.
        Sprites.Register(KitSprites.Ribbon, new Sprite(KitSprites.Ribbon, 240f, 80f,
        [
            // The folded tails behind the band, then the band itself.
            new Polygon([new(0f, 0.1f), new(0.1f, 0.1f), new(0.1f, 0.72f), new(0f, 0.72f), new(0.05f, 0.41f)], RedDark),
            new Polygon([new(1f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.72f), new(1f, 0.72f), new(0.95f, 0.41f)], RedDark),
            new RoundedBox(new Vector2(0.06f, 0.22f), new Vector2(0.94f, 1f), 0.1f, Paint.Vertical(Red, RedLight)),
            new RoundedBox(new Vector2(0.09f, 0.74f), new Vector2(0.91f, 0.9f), 0.06f, new Color(1f, 1f, 1f, 0.22f)),
        ], new SpriteBorder(70f, 0f, 70f, 0f)));

        Sprites.Register(KitSprites.TitleBar, new Sprite(KitSprites.TitleBar, 120f, 60f,
        [
            RoundedBox.Full(0.4f, FrameDark),
            new RoundedBox(new Vector2(0.03f, 0.1f), new Vector2(0.97f, 0.9f), 0.32f, Paint.Vertical(FrameDark, FrameLight)),
        ], SpriteBorder.All(24f)));

        // The side border of 16 is half the height of 32, which keeps the round ends whole.
        // BarFill has the same size and border, so both stretch alike in a progress bar.
        Sprites.Register(KitSprites.BarBack, new Sprite(KitSprites.BarBack, 80f, 32f,
        [
            RoundedBox.Full(0.5f, FrameDark),
            new RoundedBox(new Vector2(0.04f, 0.14f), new Vector2(0.96f, 0.86f), 0.36f, Color.FromHex("#3B2410")),
        ], new SpriteBorder(16f, 8f, 16f, 8f)));

        Sprites.Register(KitSprites.BarFill, new Sprite(KitSprites.BarFill, 80f, 32f,
        [
            RoundedBox.Full(0.5f, Paint.Vertical(GreenDark, GreenLight)),
            new RoundedBox(new Vector2(0.12f, 0.6f), new Vector2(0.88f, 0.82f), 0.1f, new Color(1f, 1f, 1f, 0.35f)),
        ], new SpriteBorder(16f, 8f, 16f, 8f)));

        Sprites.Register(KitSprites.Capsule, new Sprite(KitSprites.Capsule, 120f, 48f,
        [
            RoundedBox.Full(0.5f, new Color(0f, 0f, 0f, 0.45f)),
            RoundedBox.Full(0.5f, new Color(1f, 1f, 1f, 0.35f), 0.05f),
        ], new SpriteBorder(24f, 12f, 24f, 12f)));

        Sprites.Register(KitSprites.Bubble, new Sprite(KitSprites.Bubble, 120f, 80f,
        [
            RoundedBox.Full(0.3f, NightPanel),
            RoundedBox.Full(0.3f, new Color(1f, 0.85f, 0.5f, 0.6f), 0.03f),
        ], SpriteBorder.All(26f)));

        var glow = new List<SpriteShape>();
        // Radii step from 0.5 down to 0.15. The discs overlap, so a faint 0.09 at the rim builds
        // up to about 1 - 0.91^8 = 0.53 in the middle under ordinary alpha blending.
        for (int i = 0; i < 8; i++) glow.Add(new Disc(KitShapes.Middle, 0.5f - i * 0.05f, new Color(1f, 0.9f, 0.45f, 0.09f)));
        Sprites.Register(KitSprites.Glow, new Sprite(KitSprites.Glow, 128f, 128f, glow));
    }
}
