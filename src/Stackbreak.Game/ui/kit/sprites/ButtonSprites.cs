/*
 * Paints the button faces and registers them under their kit paths. UiLook.Face picks one of three
 * slabs by comparing colours and FaceTint then answers white, so the colour has to be in the
 * picture itself and each palette must stay paired with its path.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>Button faces: three colours of slab, a grey one for disabled buttons, the round close button and the tab.</summary>
internal static class ButtonSprites
{
    /// <summary>
    /// Leaves a stretchable middle of 52 by 28 on the 120 by 96 slab (120 - 2 × 34, 96 - 2 × 34).
    /// </summary>
    private static readonly SpriteBorder SlabBorder = SpriteBorder.All(34f);

    public static void Register()
    {
        Slab(KitSprites.PrimaryButton, GreenDark, Green, GreenLight);
        Slab(KitSprites.SecondaryButton, BlueDark, Blue, BlueLight);
        Slab(KitSprites.AccentButton, OrangeDark, Orange, OrangeLight);
        Slab(KitSprites.DisabledButton, GreyDark, Grey, GreyLight);

        // The cross goes in after the badge's shapes, because later shapes cover earlier ones.
        var close = new List<SpriteShape>(KitShapes.Badge(RedDark, Red, RedLight));
        close.AddRange(KitShapes.Cross(KitShapes.Middle, 0.16f, 0.11f, Color.White));
        Sprites.Register(KitSprites.CloseButton, new Sprite(KitSprites.CloseButton, 88f, 88f, close));

        Sprites.Register(KitSprites.TabButton, new Sprite(KitSprites.TabButton, 96f, 96f,
        [
            RoundedBox.Full(0.2f, Paint.Vertical(FrameDark, FrameLight)),
            RoundedBox.Full(0.2f, TileEdge, 0.04f),
        ], SpriteBorder.All(26f)));
    }

    private static void Slab(string path, Color dark, Color body, Color light) =>
        Sprites.Register(path, new Sprite(path, 120f, 96f, KitShapes.Slab(dark, body, light, 0.34f), SlabBorder));
}
