/*
 * Maps what a picture means on a panel to the kit sprite that shows it, so a panel can change its
 * picture here without its own code changing. Each property asks KitSprites.Get again whenever it
 * is read and keeps nothing itself, so loading this class fetches no sprite. The properties give
 * finished sprites, as DialogFrame needs, whereas UiKit's builders take the KitSprites key and do
 * the lookup themselves.
 */
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>The pictures the panels show, by what they mean on the panels; all of them come from the kit.</summary>
internal static class UiIcons
{
    public static Sprite Gold => KitSprites.Get(KitSprites.Gold);
    public static Sprite Jewel => KitSprites.Get(KitSprites.Jewel);
    public static Sprite FestivalGold => KitSprites.Get(KitSprites.Festival);
    public static Sprite GiftBox => KitSprites.Get(KitSprites.AwardBox);
    public static Sprite SpeedUp => KitSprites.Get(KitSprites.SpeedUp);
    /// <summary>
    /// The key is named for merging, the property for the mode; go by the key when looking for the
    /// artwork.
    /// </summary>
    public static Sprite AutoMode => KitSprites.Get(KitSprites.AutoMerge);
    public static Sprite DoubleGold => KitSprites.Get(KitSprites.DoubleGold);
    public static Sprite DoubleHarm => KitSprites.Get(KitSprites.DoubleDamage);
    public static Sprite Clock => KitSprites.Get(KitSprites.Clock);
    public static Sprite Wheel => KitSprites.Get(KitSprites.Wheel);
    public static Sprite Calendar => KitSprites.Get(KitSprites.Calendar);
    /// <summary>
    /// DialogFrame.WideVideo puts this before the caption of a choice paid for by watching an
    /// advertisement.
    /// </summary>
    public static Sprite Video => KitSprites.Get(KitSprites.Advert);
    /// <summary>
    /// On and off are separate sprites, so the caller has to swap them when the setting changes.
    /// </summary>
    public static Sprite SoundOn => KitSprites.Get(KitSprites.SoundOn);
    public static Sprite SoundOff => KitSprites.Get(KitSprites.SoundOff);
    public static Sprite Settings => KitSprites.Get(KitSprites.Settings);
    public static Sprite Check => KitSprites.Get(KitSprites.Tick);
    public static Sprite Lock => KitSprites.Get(KitSprites.Lock);
    public static Sprite Spinner => KitSprites.Get(KitSprites.Spinner);
    public static Sprite Upgrade => KitSprites.Get(KitSprites.Upgrade);
    public static Sprite Turret => KitSprites.Get(KitSprites.TurretShop);
    public static Sprite Trophy => KitSprites.Get(KitSprites.Achieve);
    public static Sprite FestivalTask => KitSprites.Get(KitSprites.FestivalTask);
    public static Sprite Shop => KitSprites.Get(KitSprites.Shop);
    /// <summary>
    /// Shows the Back sprite, so changing that artwork changes this picture too.
    /// </summary>
    public static Sprite Home => KitSprites.Get(KitSprites.Back);
    /// <summary>
    /// The same key that UiKit.CloseButton uses, so the crosses of both dialog builders share one
    /// picture.
    /// </summary>
    public static Sprite CloseButton => KitSprites.Get(KitSprites.CloseButton);
    public static Sprite Arrow => KitSprites.Get(KitSprites.Arrow);
    public static Sprite Star => KitSprites.Get(KitSprites.Star);
    public static Sprite StarEmpty => KitSprites.Get(KitSprites.StarEmpty);
    /// <summary>
    /// The wheel's face, rim, hub and pointer are separate sprites, which lets a panel place or
    /// turn each by itself; Wheel above is a different key.
    /// </summary>
    public static Sprite WheelFace => KitSprites.Get(KitSprites.WheelFace);
    public static Sprite WheelRim => KitSprites.Get(KitSprites.WheelRim);
    public static Sprite WheelHub => KitSprites.Get(KitSprites.WheelHub);
    public static Sprite WheelPointer => KitSprites.Get(KitSprites.WheelPointer);
    public static Sprite Hand => KitSprites.Get(KitSprites.Hand);
}
