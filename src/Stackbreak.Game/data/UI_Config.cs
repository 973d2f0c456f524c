using Stackbreak.Engine;
using Stackbreak.Engine.Services;

namespace Stackbreak.Game;

/// <summary>
/// The hub: it loads every balance table when it is created, splits the achievement table,
/// applies the language and then raises its loaded flag, on which the panel manager waits.
/// It also carries the game's formulas, the text lookups and formatting, the clock texts, the
/// day rollover and the online-time counter. Tables and texts live for the whole process.
/// </summary>
public sealed partial class UI_Config : Component
{
    static UI_Config() => World.Created += _ => ResetStatics();

    private static readonly SingletonSlot<UI_Config> Slot = new(nameof(Instance));

    public static UI_Config Instance => Slot.Value;

    /// <summary>The hub, or null before it exists.</summary>
    public static UI_Config? Existing => Slot.Existing;

    public static LevelConfig levelConfig = null!;
    public static ButtleConfig buttleConfig = null!;
    public static TurretConfig turretConfig = null!;
    public static CompoundConfig compoundConfig = null!;
    public static CompoundLevelConfig compoundLevelConfig = null!;
    public static EnemyConfig enemyConfig = null!;
    public static ShopConfig shopConfig = null!;
    public static UpgradeConfig upgradeConfig = null!;
    public static TunetableConfig tunetableConfig = null!;
    public static FreeGiftConfig freeGiftConfig = null!;
    public static OnlineAwardConfig onlineAwardConfig = null!;
    public static AwardBoxConfig awardBoxConfig = null!;
    public static SignInConfig signInConfig = null!;
    public static AchieveConfig achieveConfig = null!;

    /// <summary>Achievements, daily tasks and festival tasks, each in table order.</summary>
    public static List<AchieveData> achievesList = [];
    public static List<AchieveData> taskList = [];
    public static List<AchieveData> festivalTaskList = [];

    /// <summary>
    /// Why start-up stopped: the table file and the place in it that could not be read. Null
    /// while loading is fine. The loading screen shows it instead of waiting forever.
    /// </summary>
    public static string? loadError { get; private set; }

    /// <summary>Every label under the hub, inactive ones included, refreshed when a language is applied.</summary>
    public TextNode[] textnodes = [];

    /// <summary>Raised once, at the end of a start-up that loaded every table.</summary>
    public bool isloadeddone { get; private set; }

    public static bool IsLoadedDone() => Existing is { isloadeddone: true };

    protected override void Awake()
    {
        Slot.Set(this);
        Device.KeepScreenAwake = true;
        if (!EnsureTablesLoaded()) return;
        LoadAchievesList();
        CollectTextNodes();
        if (StaticData.deleteall == 1) Prefs.DeleteAll();
        // A language the player picked on the very first start (the command line, or the settings
        // panel before the first day began) is kept rather than reset to English.
        if (UserData.GetFirstLoginGame() != 1 && !UserData.IsLangChosen())
            SetLang(Device.Language == SystemLanguage.English ? (int)Lang.English : StaticData.defaultLang);
        SetLang(UserData.GetLang());
        isloadeddone = true;
    }

    // The first frame: the leave times caught up with the last second the game was seen, the
    // day rollover, then the same return-to-the-foreground handling as after a pause, since the
    // boosts also ran down while the game was closed.
    protected override void Start()
    {
        if (!isloadeddone) return;
        CatchUpLeaveTimes();
        FreshData();
        OnApplicationResume();
    }

    protected override void Update()
    {
        if (isloadeddone) OnUpdate_LastSeen();
    }

    protected override void FixedUpdate()
    {
        if (isloadeddone) OnFixedUpdate_OnlineTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (isloadeddone && !paused) OnApplicationResume();
    }

    // Set once every table of this world is loaded and checked.
    private static bool tablesLoaded;

    /// <summary>
    /// Loads the tables, in the order the game has always loaded them, then checks that they can
    /// run a game. The first fault stops start-up, so the loaded flag is never raised on half the
    /// data, and the loading screen shows the file and the place. The scene builds its turrets,
    /// shots and enemies from the tables before the hub exists, so whoever asks first loads
    /// them, once per world.
    /// </summary>
    internal static bool EnsureTablesLoaded()
    {
        if (tablesLoaded) return true;
        if (loadError is not null) return false;
        try
        {
            levelConfig = GameTools.readJson<LevelConfig>(StaticData.LevelUrl);
            buttleConfig = GameTools.readJson<ButtleConfig>(StaticData.BulletUrl);
            turretConfig = GameTools.readJson<TurretConfig>(StaticData.TurretUrl);
            compoundConfig = GameTools.readJson<CompoundConfig>(StaticData.CompoundUrl);
            compoundLevelConfig = GameTools.readJson<CompoundLevelConfig>(StaticData.CompoundLevelUrl);
            enemyConfig = GameTools.readJson<EnemyConfig>(StaticData.EnemyUrl);
            shopConfig = GameTools.readJson<ShopConfig>(StaticData.ShopUrl);
            upgradeConfig = GameTools.readJson<UpgradeConfig>(StaticData.UpgradeUrl);
            tunetableConfig = GameTools.readJson<TunetableConfig>(StaticData.TunetableUrl);
            freeGiftConfig = GameTools.readJson<FreeGiftConfig>(StaticData.FreeGiftUrl);
            onlineAwardConfig = GameTools.readJson<OnlineAwardConfig>(StaticData.OnlineAwardUrl);
            awardBoxConfig = GameTools.readJson<AwardBoxConfig>(StaticData.AwardBoxUrl);
            signInConfig = GameTools.readJson<SignInConfig>(StaticData.SignInUrl);
            achieveConfig = GameTools.readJson<AchieveConfig>(StaticData.AchieveUrl);
            TableChecks.Check();
            tablesLoaded = true;
            return true;
        }
        catch (InvalidDataException e)
        {
            loadError = e.Message;
            Log.Error($"start-up stopped: {e.Message}");
            return false;
        }
    }

    private static void LoadAchievesList()
    {
        achievesList = [];
        taskList = [];
        festivalTaskList = [];
        foreach (AchieveData achieve in achieveConfig.achieves)
        {
            if (achieve.daily == 3) festivalTaskList.Add(achieve);
            else if (achieve.daily == 1) taskList.Add(achieve);
            else achievesList.Add(achieve);
        }
    }

    private void CollectTextNodes()
    {
        var found = new List<TextNode>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        textnodes = found.ToArray();
    }

    private static void ResetStatics()
    {
        loadError = null;
        tablesLoaded = false;
        levelConfig = null!;
        buttleConfig = null!;
        turretConfig = null!;
        compoundConfig = null!;
        compoundLevelConfig = null!;
        enemyConfig = null!;
        shopConfig = null!;
        upgradeConfig = null!;
        tunetableConfig = null!;
        freeGiftConfig = null!;
        onlineAwardConfig = null!;
        awardBoxConfig = null!;
        signInConfig = null!;
        achieveConfig = null!;
        achievesList = [];
        taskList = [];
        festivalTaskList = [];
    }
}
