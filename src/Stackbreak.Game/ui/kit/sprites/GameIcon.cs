using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The game's icon, for the window, the menu entry and the icon theme: one of our turrets, drawn
/// as the shop draws it, standing on a round badge in the loading screen's night blue with a gold
/// rim. It is painted by code like every other picture, so it comes out sharp at any size.
/// </summary>
public static class GameIcon
{
    public const string Name = "stackbreak";

    /// <summary>The sizes written for the icon theme, in pixels.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // A twin-barrelled cannon of the red colour, with its crown: strong enough to look the
    // part, plain enough to read at 16 pixels.
    internal static readonly TurretLook Look = new(Turret.AttackType.Cannon, Points: 2, Level: 23, Festival: false);

    private static readonly Color Night = Color.FromHex("#141B33");
    private static readonly Color Dusk = Color.FromHex("#2E4A8C");

    public static Sprite Draw()
    {
        var middle = new Vector2(0.5f);
        var shapes = new List<SpriteShape>
        {
            new Disc(middle, 0.495f, Parts.Darker(UiLook.Gold, 0.55f)),
            new Disc(middle, 0.47f, Paint.Vertical(Parts.Darker(UiLook.Gold, 0.85f), Parts.Lighter(UiLook.Gold, 0.3f))),
            new Disc(middle, 0.425f, Paint.Vertical(Night, Dusk)),
            new Disc(new Vector2(0.5f, 0.56f), 0.3f, new Color(0.5f, 0.7f, 1f, 0.18f)),
        };
        // The turret's own picture, a little smaller, so that its base stays inside the rim.
        const float Scale = 0.78f;
        var corner = new Vector2(0.5f - Scale * 0.5f, 0.5f - Scale * 0.5f);
        foreach (SpriteShape shape in TurretSprites.Draw(Name, Look).Shapes)
            shapes.Add(new PlacedShape(shape, corner, Scale));
        return new Sprite(Name, 128f, 128f, shapes);
    }
}
