namespace Stackbreak.Game;

/// <summary>
/// The game's fixed tunables: profile start values, festival numbers, boost limits and prices,
/// upgrade and critical-hit steps, field-gift pacing, rating bounds, layer names and table paths.
/// Everything is read directly as a static value; nothing here is saved.
/// </summary>
public static class StaticData
{
    // Start-up and global switches.

    /// <summary>
    /// When 1 the whole profile is erased at every start. It is a build switch for testers, the
    /// only value here that is not read-only, so a test can flip it and put it back.
    /// </summary>
    public static int deleteall = 0;

    public static readonly int defaultLang = 1;
    public static readonly int startLevel = 1;
    public static readonly int detectionNetwork = 0;

    // Festival mode.

    public static readonly int isOpenFestival = 0;
    public static readonly int festivalID = 2;
    public static readonly int festivalAwardID = 10000;
    public static readonly int festivalAwardStage = 100;
    public static readonly int festivalGoldVar = 2;
    public static readonly int[] festivalEnemyCreateStage = [20, 45, 60];

    // Currencies and the main screen's jewel gift.

    public static readonly ulong startGold = 10000;
    public static readonly ulong startJewel = 0;
    public static readonly ulong startGold_2 = 10000;
    public static readonly int mainAddJewelNum = 25;
    public static readonly int mainAddJewelCoolTime = 300;

    // Offline earnings.

    public static readonly int compoundMaxOffLine = 14400;
    public static readonly int compoundMinOffLine = 30;

    // Gifts on the field.

    public static readonly int createGiftInterval = 30;
    public static readonly int createBigGift_Loading = 90;
    public static readonly int createBigGiftInterval = 90;
    public static readonly int createUFOGift_Loading = 50;
    public static readonly int createUFOGiftInterval = 90;
    public static readonly float UFOGiftShowTime = 30f;
    public static readonly int createSuccessGiftOdd = 300;
    public static readonly int createSuccessGiftVar = 100;
    public static readonly int createSuccessGiftMaxOdd = 6000;

    // Timed boosts, in seconds.

    public static readonly int autoModeMaxTime = 3600;
    public static readonly int autoModeInterval = 1;
    public static readonly int autoModeJewelPrice = 20;
    public static readonly int autoModeAddTime = 300;
    public static readonly int steedUpMaxTime = 3600;
    public static readonly int steedUpAddTime = 300;
    public static readonly int steedUpJewelPrice = 20;
    public static readonly int steedUpVar = 2;
    public static readonly int doubleGoldMaxTime = 3600;
    public static readonly int doubleGoldAddTime = 120;
    public static readonly int doubleGoldJewelPrice = 20;
    public static readonly int doubleGoldVar = 5;
    public static readonly int doubleHarmMaxTime = 3600;
    public static readonly int doubleHarmAddTime = 300;
    public static readonly int doubleHarmJewelPrice = 20;
    public static readonly int doubleHarmVar = 2;

    // Turret shop, upgrades and critical hits.

    public static readonly int freeBuyCoolTime = 90;
    public static readonly float upgrade_TurretAttack = 0.05f;
    public static readonly float upgrade_TurretPrice = 0.008f;
    public static readonly int upgrade_AttackCritRate = 100;
    public static readonly float upgrade_AttackCritVar = 0.05f;
    public static readonly float upgrade_Award = 0.05f;
    public static readonly int startCritRate = 500;
    public static readonly float startCritVar = 1.2f;
    public static readonly int freeUpdateTurret_MinVar = 5;
    public static readonly int freeUpdateTurret_MaxVar = 15;
    public static readonly int freeUpdateTurret_Sum = 100;

    // Rating prompt.

    public static readonly int isOpenRate = 1;
    public static readonly int appearRateVar = 10000;
    public static readonly int firstRateOdds = 3;
    public static readonly int minRateOdds = 30;
    public static readonly int maxRateOdds = 100;

    /// <summary>Where the rating panel sends a player who agrees to rate the game.</summary>
    public static readonly string rateUrl = "https://www.example.com/stackbreak/rate";

    // Physics layer and tag names.

    public static readonly string Plane = "Plane";
    public static readonly string Wall = "Wall";
    public static readonly string Player = "Player";
    public static readonly string Enemy = "Enemy";

    // Balance-table resource paths; the projectile table keeps its old "Bullet" file name.

    public static readonly string LevelUrl = "Config/LevelConfig";
    public static readonly string EnemyUrl = "Config/EnemyConfig";
    public static readonly string BulletUrl = "Config/BulletConfig";
    public static readonly string TurretUrl = "Config/TurretConfig";
    public static readonly string CompoundLevelUrl = "Config/CompoundLevelConfig";
    public static readonly string CompoundUrl = "Config/CompoundConfig";
    public static readonly string AchieveUrl = "Config/AchieveConfig";
    public static readonly string ShopUrl = "Config/ShopConfig";
    public static readonly string UpgradeUrl = "Config/UpgradeConfig";
    public static readonly string TunetableUrl = "Config/TunetableConfig";
    public static readonly string FreeGiftUrl = "Config/FreeGiftConfig";
    public static readonly string OnlineAwardUrl = "Config/OnlineAwardConfig";
    public static readonly string AwardBoxUrl = "Config/AwardBoxConfig";
    public static readonly string SignInUrl = "Config/SignInConfig";
}
