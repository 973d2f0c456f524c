using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiLook;

namespace Stackbreak.Game;

/// <summary>
/// The pictures of what a goal counts, at the paths the goal table names in its records'
/// <c>tagSprite</c>: defeated enemies and won levels drawn here, the rest the kit's feature icons.
/// </summary>
internal static class GoalTagIcons
{
    public const string Enemy = "Sprite/Achieve/Enemy";
    public const string Level = "Sprite/Achieve/Level";
    public const string BuyTurret = "Sprite/Achieve/BuyTurret";
    public const string Turret = "Sprite/Achieve/Turret";
    public const string Upgrade = "Sprite/Achieve/Upgrade";
    public const string Advert = "Sprite/Achieve/Advert";
    public const string Festival = "Sprite/Achieve/Festival";

    private const float Size = 96f;

    /// <summary>Registers the tag pictures; the kit's own sprites must be registered already.</summary>
    public static void Register()
    {
        // A stack of cubes, the enemy of the lane, on a red badge.
        var stack = new List<SpriteShape>(KitShapes.Badge(RedDark, Red, RedLight));
        for (int cube = 0; cube < 3; cube++)
        {
            float bottom = 0.2f + cube * 0.19f;
            stack.Add(new RoundedBox(new Vector2(0.33f, bottom), new Vector2(0.67f, bottom + 0.17f), 0.03f, Paint.Vertical(GreyLight, Color.White)));
        }
        Sprites.Register(Enemy, new Sprite(Enemy, Size, Size, [.. stack]));

        // A flag on its pole, on a green badge.
        var flag = new List<SpriteShape>(KitShapes.Badge(GreenDark, Green, GreenLight))
        {
            new LineSegment(new Vector2(0.36f, 0.2f), new Vector2(0.36f, 0.8f), 0.06f, Color.White),
            new Polygon([new(0.38f, 0.8f), new(0.74f, 0.67f), new(0.38f, 0.54f)], Gold),
        };
        Sprites.Register(Level, new Sprite(Level, Size, Size, [.. flag]));

        Alias(BuyTurret, KitSprites.TurretShop);
        Alias(Turret, KitSprites.TurretShop);
        Alias(Upgrade, KitSprites.Upgrade);
        Alias(Advert, KitSprites.Advert);
        Alias(Festival, KitSprites.Festival);
    }

    // The same picture under the table's path, so its texture is drawn once.
    private static void Alias(string path, string kitPath) => Sprites.Register(path, Sprites.Get(kitPath)!);
}
