/*
 * Paints the frames that panels stretch to their own size and registers them under the kit paths
 * that UiLook's properties look up. All but the glow carry a border, which makes UiNodes.Picture
 * draw them sliced, so corners and rims keep their shape while the middle stretches.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>Nine-slice frames: windows, tiles, the title bar, bars, capsules, the notice bubble, and a glow.</summary>
internal static class FrameSprites
{
    public static void Register()
    {
        // Fill and gold rim use the same corner radius, 0.22, so the rim follows the window's
        // edge; change both together.
        Sprites.Register(KitSprites.Window, new Sprite(KitSprites.Window, 96f, 96f,
        [
            RoundedBox.Full(0.22f, Paint.Vertical(FrameDark, FrameLight)),
            RoundedBox.Full(0.22f, Gold, 0.05f),
        ], SpriteBorder.All(30f)));

        Sprites.Register(KitSprites.Well, new Sprite(KitSprites.Well, 64f, 64f,
        [
            RoundedBox.Full(0.2f, TileFill),
            RoundedBox.Full(0.2f, TileEdge, 0.05f),
        ], SpriteBorder.All(18f)));

        // The title bar across the top of a window.
        Sprites.Register(KitSprites.Ribbon, new Sprite(KitSprites.Ribbon, 96f, 76f,
        [
            RoundedBox.Full(0.3f, OrangeDark),
            new RoundedBox(new Vector2(0.04f, 0.07f), new Vector2(0.96f, 0.95f), 0.26f, Paint.Vertical(Orange, OrangeLight)),
            new RoundedBox(new Vector2(0.1f, 0.58f), new Vector2(0.9f, 0.86f), 0.12f, new Color(1f, 1f, 1f, 0.18f)),
        ], SpriteBorder.All(26f)));

        Sprites.Register(KitSprites.TitleBar, new Sprite(KitSprites.TitleBar, 96f, 56f,
        [
            RoundedBox.Full(0.4f, FrameDark),
            RoundedBox.Full(0.4f, TileEdge, 0.05f),
        ], SpriteBorder.All(22f)));

        // The dark box is inset by 0.04 of the width (3.2 of 80) and 0.12 of the height (3.8 of
        // 32), which leaves a gold rim of nearly even thickness.
        Sprites.Register(KitSprites.BarBack, new Sprite(KitSprites.BarBack, 80f, 32f,
        [
            RoundedBox.Full(0.5f, Gold),
            new RoundedBox(new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.88f), 0.38f, FrameDark),
        ], new SpriteBorder(16f, 8f, 16f, 8f)));

        // Size and border match BarBack, so the two slice alike when laid over each other.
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

        // Takes the window's dark blue apart only to give it an alpha of 0.9.
        Sprites.Register(KitSprites.Bubble, new Sprite(KitSprites.Bubble, 120f, 80f,
        [
            RoundedBox.Full(0.3f, new Color(FrameDark.R, FrameDark.G, FrameDark.B, 0.9f)),
            RoundedBox.Full(0.3f, Gold, 0.03f),
        ], SpriteBorder.All(26f)));

        var glow = new List<SpriteShape>();
        // Eight faint discs shrink from radius 0.5 to 0.15, so the light builds up inwards: one
        // layer of 0.09 at the edge, all eight in the middle, about 0.53 with ordinary blending (1
        // - 0.91^8).
        for (int i = 0; i < 8; i++) glow.Add(new Disc(KitShapes.Middle, 0.5f - i * 0.05f, new Color(1f, 0.9f, 0.45f, 0.09f)));
        Sprites.Register(KitSprites.Glow, new Sprite(KitSprites.Glow, 128f, 128f, glow));
    }
}
