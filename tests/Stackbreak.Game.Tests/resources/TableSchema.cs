/*
 * Describes the balance tables as data, which TableSchemaTests compares with the JSON files. Roots
 * maps a table name to its root members, and a root member of kind Records points to one of the
 * private dictionaries giving the members of a record. Matching is exact in both directions, so
 * adding, renaming or removing a member in a JSON file needs the same change here. Some record
 * dictionaries serve several arrays, and changing one of those affects each array that uses it.
 */
namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>The JSON kind a table member must have.</summary>
internal enum Member
{
    /// <summary>A JSON integer that fits a signed 32-bit int.</summary>
    Integer,

    /// <summary>Any JSON number.</summary>
    Number,

    /// <summary>A JSON string.</summary>
    Text,

    /// <summary>An array of JSON integers.</summary>
    IntegerArray,

    /// <summary>An array of JSON strings.</summary>
    TextArray,

    /// <summary>An array of records.</summary>
    Records,
}

/// <summary>
/// The file format of the balance tables: for each root member and each record kind the exact
/// set of members and their JSON kinds. Members that no operation reads are part of it too.
/// </summary>
internal static class TableSchema
{
    /// <summary>
    /// Static fields initialise in textual order, so this and the other record dictionaries must
    /// stay above Roots. Placed below it, they would still be null when Roots captures them, and
    /// the schema test would skip their records as if the member were a plain value. Here gameTime
    /// may be fractional, while passAwardNum must be quoted: "5" passes and 5 fails.
    /// </summary>
    private static readonly Dictionary<string, Member> Level = new()
    {
        ["mode"] = Member.Integer, ["level"] = Member.Integer, ["gameTime"] = Member.Number,
        ["passAwardType"] = Member.Integer, ["passAwardNum"] = Member.Text, ["enemyIDs"] = Member.Text,
        ["randomEnemyOdds"] = Member.Text, ["explain"] = Member.Text,
    };

    /// <summary>
    /// The id is what a turret's bulletList refers to. Of the attack values only effectATK must be
    /// whole: 1.5 is accepted for physicalATK and magicATK but reported for effectATK.
    /// </summary>
    private static readonly Dictionary<string, Member> Buttle = new()
    {
        ["id"] = Member.Integer, ["info"] = Member.Text, ["launchType"] = Member.Integer, ["type"] = Member.Integer,
        ["effectInterval"] = Member.Number, ["effectATK"] = Member.Integer, ["physicalATK"] = Member.Number,
        ["magicATK"] = Member.Number, ["speed"] = Member.Number, ["lifeTime"] = Member.Number, ["prefab"] = Member.Text,
    };

    /// <summary>
    /// The lists bulletList and launchInterval are single strings with slash-separated entries,
    /// such as "3/3", which TurretTableTests splits and parses. A JSON array there would be
    /// reported as the wrong kind. Both prices are text as well, even when they hold only digits.
    /// </summary>
    private static readonly Dictionary<string, Member> Turret = new()
    {
        ["id"] = Member.Integer, ["type"] = Member.Integer, ["name"] = Member.Text, ["info"] = Member.Text,
        ["rare"] = Member.Integer, ["goldPrice"] = Member.Text, ["jewelPrice"] = Member.Text,
        ["attackScope"] = Member.Number, ["attackInterval"] = Member.Number, ["bulletList"] = Member.Text,
        ["launchInterval"] = Member.Text, ["sprite"] = Member.Text, ["prefab"] = Member.Text,
    };

    /// <summary>
    /// Even a table this small is matched exactly, so a third member in a record is reported as
    /// unknown.
    /// </summary>
    private static readonly Dictionary<string, Member> Compound = new()
    {
        ["id"] = Member.Integer, ["initLevel"] = Member.Integer,
    };

    /// <summary>
    /// The level orders the merge chain and turretId names the turret record for that step. Similar
    /// names differ in kind: buyprice is text but buyprice2 is an integer, so quoting both or
    /// neither fails.
    /// </summary>
    private static readonly Dictionary<string, Member> CompoundLevel = new()
    {
        ["level"] = Member.Integer, ["turretId"] = Member.Integer, ["showAttack"] = Member.Text,
        ["createGold"] = Member.Text, ["createTime"] = Member.Number, ["buyprice"] = Member.Text,
        ["buyprice2"] = Member.Integer, ["buyLevel"] = Member.Integer, ["buyLevel2"] = Member.Integer,
        ["showBuyLevel"] = Member.Integer, ["freeBuyLevel"] = Member.Integer, ["freeGiftLevels"] = Member.Text,
        ["advertGiftLevels"] = Member.Text, ["freeUpdateLevel"] = Member.Integer, ["freeUpdatePrice"] = Member.Integer,
        ["unlockAwardType"] = Member.Integer, ["unlockAwardNum"] = Member.Text, ["compoundType"] = Member.Integer,
        ["compoundTypeInfo"] = Member.Integer,
    };

    /// <summary>
    /// The fields blood, physicalRes, magicRes and moveSpeed accept fractions, while splitID and
    /// splitVar must be whole. The values of name and info are language keys, which
    /// TableLanguageKeyTests looks up in English.
    /// </summary>
    private static readonly Dictionary<string, Member> Enemy = new()
    {
        ["id"] = Member.Integer, ["type"] = Member.Integer, ["splitID"] = Member.Integer, ["splitVar"] = Member.Integer,
        ["blood"] = Member.Number, ["physicalRes"] = Member.Number, ["magicRes"] = Member.Number,
        ["moveSpeed"] = Member.Number, ["name"] = Member.Text, ["info"] = Member.Text, ["sprite"] = Member.Text,
        ["prefab"] = Member.Text,
    };

    /// <summary>
    /// Shared by freejewel and freegold, so a member added for one list becomes required in the
    /// other. Kinds and amounts are parallel arrays with different element kinds: [1] goes with
    /// ["5"], and [5] as amounts would fail.
    /// </summary>
    private static readonly Dictionary<string, Member> Shop = new()
    {
        ["id"] = Member.Integer, ["itemTypes"] = Member.IntegerArray, ["itemNums"] = Member.TextArray,
        ["newPrice"] = Member.Text, ["oldPrice"] = Member.Text, ["isHot"] = Member.Integer, ["tagType"] = Member.Integer,
        ["tagInfo"] = Member.Text, ["info"] = Member.Text,
    };

    /// <summary>
    /// Prices and jewelLevels are text, whereas maxLevel and var_1 to var_5 are integers. All five
    /// var members must be present in a record, even where a value is zero.
    /// </summary>
    private static readonly Dictionary<string, Member> Upgrade = new()
    {
        ["id"] = Member.Integer, ["name"] = Member.Text, ["info"] = Member.Text, ["basicsPrices"] = Member.Text,
        ["maxLevel"] = Member.Integer, ["jewelLevels"] = Member.Text, ["jewelPrices"] = Member.Text,
        ["goldPrices"] = Member.Text, ["otherJewelPrices"] = Member.Text, ["var_1"] = Member.Integer,
        ["var_2"] = Member.Integer, ["var_3"] = Member.Integer, ["var_4"] = Member.Integer, ["var_5"] = Member.Integer,
    };

    /// <summary>
    /// Used for the awardPool of both TunetableConfig and AwardBoxConfig, so a member needed by one
    /// must be written in the other too. The weight odds is a whole number; a share such as 0.25
    /// fails.
    /// </summary>
    private static readonly Dictionary<string, Member> Tunetable = new()
    {
        ["id"] = Member.Integer, ["itemType"] = Member.Integer, ["num"] = Member.Text, ["odds"] = Member.Integer,
    };

    /// <summary>
    /// Shared by the three gift pools. A gift without a bonus still has to carry freeType and
    /// freeNum: an empty string satisfies the text kind, but leaving the member out is reported as
    /// lacking.
    /// </summary>
    private static readonly Dictionary<string, Member> FreeGift = new()
    {
        ["id"] = Member.Integer, ["drawType"] = Member.Integer, ["title"] = Member.Text, ["odds"] = Member.Integer,
        ["jewelPrice"] = Member.Integer, ["type"] = Member.Integer, ["num"] = Member.Text, ["freeType"] = Member.Integer,
        ["freeNum"] = Member.Text, ["info"] = Member.Text, ["tag"] = Member.Text,
    };

    /// <summary>
    /// The suffixes pair a kind with its amount: _0 is the free award and _1 the advert award in
    /// RewardTableTests. The time is an integer, so 60 passes and 60.0 does not.
    /// </summary>
    private static readonly Dictionary<string, Member> OnlineAward = new()
    {
        ["id"] = Member.Integer, ["time"] = Member.Integer, ["awardType_0"] = Member.Integer,
        ["awardNum_0"] = Member.Text, ["awardType_1"] = Member.Integer, ["awardNum_1"] = Member.Text,
    };

    /// <summary>
    /// Here itemType and num are arrays, although the same names hold single values in the prize
    /// pool records. A bare 1 or "5" is therefore reported.
    /// </summary>
    private static readonly Dictionary<string, Member> SignIn = new()
    {
        ["id"] = Member.Integer, ["itemType"] = Member.IntegerArray, ["num"] = Member.TextArray,
    };

    /// <summary>
    /// Both type and target are text in this table, unlike the integer type of turrets, enemies and
    /// gifts. The flags daily and game are integers, so JSON true or false would fail.
    /// </summary>
    private static readonly Dictionary<string, Member> Achieve = new()
    {
        ["id"] = Member.Integer, ["name"] = Member.Text, ["info"] = Member.Text, ["type"] = Member.Text,
        ["daily"] = Member.Integer, ["game"] = Member.Integer, ["target"] = Member.Text, ["reward"] = Member.Text,
        ["rewardnum"] = Member.Text, ["tagSprite"] = Member.Text, ["explain"] = Member.Text,
    };

    /// <summary>Per table: its root members, each with its kind and, for record arrays, the record's members.</summary>
    public static readonly Dictionary<string, Dictionary<string, (Member Kind, Dictionary<string, Member>? Record)>> Roots = new()
    {
        ["LevelConfig"] = new() { ["levels"] = (Member.Records, Level) },
        ["BulletConfig"] = new() { ["buttles"] = (Member.Records, Buttle) },
        ["TurretConfig"] = new() { ["turrets"] = (Member.Records, Turret) },
        ["CompoundConfig"] = new() { ["compounds"] = (Member.Records, Compound) },
        ["CompoundLevelConfig"] = new()
        {
            ["maxLevel"] = (Member.Integer, null), ["compoundLevels"] = (Member.Records, CompoundLevel),
        },
        ["EnemyConfig"] = new() { ["enemies"] = (Member.Records, Enemy) },
        ["ShopConfig"] = new() { ["freejewel"] = (Member.Records, Shop), ["freegold"] = (Member.Records, Shop) },
        ["UpgradeConfig"] = new() { ["upgrades"] = (Member.Records, Upgrade) },
        ["TunetableConfig"] = new()
        {
            ["maxDialNum"] = (Member.Integer, null), ["dialTime"] = (Member.Integer, null),
            ["jewelLottoPrice"] = (Member.Integer, null), ["awardPool"] = (Member.Records, Tunetable),
        },
        ["FreeGiftConfig"] = new()
        {
            ["freeGifts_Super"] = (Member.Records, FreeGift), ["freeGifts_Win"] = (Member.Records, FreeGift),
            ["freeGifts_UFO"] = (Member.Records, FreeGift),
        },
        ["OnlineAwardConfig"] = new() { ["awardDatas"] = (Member.Records, OnlineAward) },
        ["AwardBoxConfig"] = new() { ["awardPool"] = (Member.Records, Tunetable) },
        ["SignInConfig"] = new() { ["signin"] = (Member.Records, SignIn) },
        ["AchieveConfig"] = new() { ["achieves"] = (Member.Records, Achieve) },
    };
}
