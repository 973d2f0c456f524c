using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The paths of the kit's sprites in the world's sprite registry. <see cref="Get"/> draws and
/// registers them all the first time a world asks for one, so a panel that takes its pictures
/// from <see cref="UiLook"/> and <see cref="UiIcons"/> never finds a path empty.
/// </summary>
internal static class KitSprites
{
    public const string Window = "UI/Frame/Window";
    public const string Well = "UI/Frame/Well";
    public const string Ribbon = "UI/Frame/Ribbon";
    public const string TitleBar = "UI/Frame/TitleBar";
    public const string BarBack = "UI/Frame/BarBack";
    public const string BarFill = "UI/Frame/BarFill";
    public const string Capsule = "UI/Frame/Capsule";
    public const string Bubble = "UI/Frame/Bubble";
    public const string Glow = "UI/Frame/Glow";

    public const string PrimaryButton = "UI/Button/Primary";
    public const string SecondaryButton = "UI/Button/Secondary";
    public const string AccentButton = "UI/Button/Accent";
    public const string DisabledButton = "UI/Button/Disabled";
    public const string CloseButton = "UI/Button/Close";
    public const string TabButton = "UI/Button/Tab";

    public const string Gold = "UI/Icon/Gold";
    public const string Jewel = "UI/Icon/Jewel";
    public const string FestivalGold = "UI/Icon/FestivalGold";
    public const string OfflineGold = "UI/Icon/OfflineGold";
    public const string Gift = "UI/Icon/Gift";
    public const string Gifts = "UI/Icon/Gifts";
    public const string SpeedUp = "UI/Icon/SpeedUp";
    public const string AutoMerge = "UI/Icon/AutoMerge";
    public const string DoubleGold = "UI/Icon/DoubleGold";
    public const string DoubleDamage = "UI/Icon/DoubleDamage";

    public const string SoundOn = "UI/Icon/SoundOn";
    public const string SoundOff = "UI/Icon/SoundOff";
    public const string Settings = "UI/Icon/Settings";
    public const string Lock = "UI/Icon/Lock";
    public const string Tick = "UI/Icon/Tick";
    public const string RedDot = "UI/Icon/RedDot";
    public const string Advert = "UI/Icon/Advert";
    public const string Plus = "UI/Icon/Plus";
    public const string Refresh = "UI/Icon/Refresh";
    public const string Spinner = "UI/Icon/Spinner";
    public const string Star = "UI/Icon/Star";
    public const string Arrow = "UI/Icon/Arrow";

    public const string Clock = "UI/Icon/Clock";
    public const string Calendar = "UI/Icon/Calendar";
    public const string Upgrade = "UI/Icon/Upgrade";
    public const string TurretShop = "UI/Icon/TurretShop";
    public const string Achieve = "UI/Icon/Achieve";
    public const string Shop = "UI/Icon/Shop";
    public const string Wheel = "UI/Icon/Wheel";
    public const string AwardBox = "UI/Icon/AwardBox";
    public const string Festival = "UI/Icon/Festival";
    public const string FestivalTask = "UI/Icon/FestivalTask";
    public const string Back = "UI/Icon/Back";

    public const string WheelFace = "UI/Wheel/Face";
    public const string WheelRim = "UI/Wheel/Rim";
    public const string WheelHub = "UI/Wheel/Hub";
    public const string WheelPointer = "UI/Wheel/Pointer";
    public const string StarEmpty = "UI/Icon/StarEmpty";

    public const string Hand = "UI/Guide/Hand";

    /// <summary>Draws and registers every kit sprite in the current world, unless that was done already.</summary>
    public static void EnsureRegistered()
    {
        if (Sprites.Get(Window) is not null) return;
        FrameSprites.Register();
        ButtonSprites.Register();
        AwardKindIcons.Register();
        SymbolIcons.Register();
        FeatureIcons.Register();
        GoalTagIcons.Register();
        WheelSprites.Register();
        GuideIcons.Register();
    }

    /// <summary>The kit sprite at a path; it must be one of the paths above.</summary>
    public static Engine.UI.Sprite Get(string path)
    {
        EnsureRegistered();
        return Sprites.Get(path) ?? throw new ArgumentException($"\"{path}\" is not a sprite of the kit", nameof(path));
    }
}
