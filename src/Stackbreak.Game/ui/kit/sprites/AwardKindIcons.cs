using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The icons of the award kinds (currencies, gift boxes, boosts) under the kit's paths. They are
/// the very pictures the battle flies and the reward rows show, so a price tag and the coin
/// that flies into it always look alike.
/// </summary>
internal static class AwardKindIcons
{
    public static void Register()
    {
        var normal = AwardIcons.Normal();
        Sprites.Register(KitSprites.Gold, normal[0]);
        Sprites.Register(KitSprites.Jewel, normal[1]);
        Sprites.Register(KitSprites.OfflineGold, normal[2]);
        Sprites.Register(KitSprites.Gift, normal[3]);
        Sprites.Register(KitSprites.SpeedUp, normal[4]);
        Sprites.Register(KitSprites.AutoMerge, normal[5]);
        Sprites.Register(KitSprites.DoubleGold, normal[6]);
        Sprites.Register(KitSprites.Gifts, normal[7]);
        Sprites.Register(KitSprites.DoubleDamage, normal[8]);
        Sprites.Register(KitSprites.FestivalGold, AwardIcons.Festival()[0]);
    }
}
