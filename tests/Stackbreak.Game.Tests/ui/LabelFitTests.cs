using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>
/// Every text of every panel, in every language, with the longest contents the panels show,
/// fits its rectangle once best fit has shrunk it and stays readable in the default 540 × 960
/// window (three quarters of the layout size). One case per set of panels and language: the
/// set's game starts as its row says, then the set shows its panels state after state, and each
/// state is checked. Along the way the sets check that every label and text the screens build
/// has its words, and that a boost has one name wherever it is named.
/// </summary>
[Collection("World")]
public sealed class LabelFitTests
{
    private const float SmallestReadableSize = 17f;

    private static readonly string[] GuideLines =
        [FirstRunGuide.BuyText, FirstRunGuide.PlaceText, FirstRunGuide.BuyAgainText, FirstRunGuide.MergeText];

    // Each set of panels: how its game starts, and its states in the order it shows them, each
    // yielded by name once it is on screen.
    private static readonly Dictionary<string, (Func<UI_Config.Lang, GameWorld> Start, Func<GameWorld, IEnumerable<string>> States)> PanelSets = new()
    {
        ["main screens"] = (Returning, MainScreens),
        ["online award and award box"] = (Returning, OnlineAwardAndAwardBox),
        ["goals and festival"] = (WithTheFestivalOpen, GoalsAndFestival),
        ["first-run guide"] = (UnderTheGuide, GuideAndAdNotice),
        ["free upgrade and unlock award"] = (Returning, FreeUpgradeAndUnlockAward),
        ["shop, gifts and store sheet"] = (Returning, ShopGiftsAndStoreSheet),
        ["boost names"] = (Returning, BoostNames),
    };

    public static TheoryData<string, UI_Config.Lang> Cases()
    {
        var cases = new TheoryData<string, UI_Config.Lang>();
        foreach (string panels in PanelSets.Keys)
            foreach (UI_Config.Lang lang in Enum.GetValues<UI_Config.Lang>()) cases.Add(panels, lang);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_the_panels_has_its_words_and_fits_in_every_language(string panels, UI_Config.Lang lang)
    {
        (Func<UI_Config.Lang, GameWorld> start, Func<GameWorld, IEnumerable<string>> states) = PanelSets[panels];
        GameWorld game = start(lang);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();

        foreach (string state in states(game)) Check(game, misfits, state);

        Assert.Empty(misfits);
    }

    // A returning player's profile in this language, so the first-start language rule stays out of it.
    private static GameWorld Returning(UI_Config.Lang lang)
    {
        var store = new MemorySettingsStore();
        store.SetInt("lang", (int)lang);
        store.SetInt("FirstLoginGame", 1);
        var game = GameWorld.Started(store);
        Assert.Equal((int)lang, UserData.GetLang());
        game.RunSeconds(0.6);
        return game;
    }

    private static GameWorld WithTheFestivalOpen(UI_Config.Lang lang) => GameWorld.Settled(openFestival: true);

    private static GameWorld UnderTheGuide(UI_Config.Lang lang)
    {
        var store = new MemorySettingsStore();
        store.SetInt("lang", (int)lang);
        store.SetInt("FirstLoginGame", 1);
        var game = new GameWorld(new GameStart { FirstRunGuide = true, FrameTime = 0.02f, Seed = 7, Profile = store }.AtMainScreen());
        game.RunSeconds(0.6);
        return game;
    }

    private static IEnumerable<string> MainScreens(GameWorld game)
    {
        AssertEveryLabelAndTextHasItsWords(game);
        yield return "main";
        for (int type = 0; type < 4; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None)!.GetComponent<UI_AddTime>()!.Init(type);
            yield return "boost " + type;
        }
        UserData.SetTodayTime("OffLine");
        game.Clock.Advance(TimeSpan.FromHours(9));
        UI_Main.instance.OnClick_OpenOffline_Btn();
        yield return "offline";
        foreach (int kind in new[] { 0, 4, 6, 8 })
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)!.GetComponent<UI_Gain>()!.Init(kind, kind == 8 ? "40" : "86399", 0, 0, true);
            game.RunSeconds(0.3);
            yield return "gain " + kind;
        }
        for (int type = 0; type < 2; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_PromptFreeBuy, UI_Config.UIID.UI_None)!.GetComponent<UI_PromptFreeBuy>()!.Init(type);
            game.RunSeconds(0.5);
            yield return "free buy " + type;
        }
        UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
        yield return "sign-in";
        // The upgrades with the longest prices and a row at its maximum; the turret shop with
        // every turret listed, the last one locked, and every way of selling a level.
        UserData.SetTurretAttackLevel(150);
        UserData.SetAttackCritRateLevel(51);
        UserData.SetAttackCritVarLevel(99);
        UIManager.OpenUI(UI_Config.UIID.UI_Upgrade, UI_Config.UIID.UI_None);
        yield return "upgrades";
        while (UserData.GetTurretCompoundLevel() < 39) UserData.SetTurretCompoundLevel();
        UIManager.OpenUI(UI_Config.UIID.UI_TurretShop, UI_Config.UIID.UI_None);
        yield return "turret shop";
        UIManager.OpenUI(UI_Config.UIID.UI_PromptDelete, UI_Config.UIID.UI_None);
        yield return "delete";
        UIManager.OpenUI(UI_Config.UIID.UI_Network, UI_Config.UIID.UI_None);
        yield return "network";
        for (int type = 0; type <= 5; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)!.GetComponent<UI_Prompt>()!.Init(type);
            yield return "notice " + type;
        }
        UIManager.OpenUI(UI_Config.UIID.UI_Result, UI_Config.UIID.UI_None)!.GetComponent<UI_Result>()!.Init(1);
        yield return "result";
        UIManager.OpenUI(UI_Config.UIID.UI_Settings, UI_Config.UIID.UI_None);
        yield return "settings";
        UIManager.OpenUI(UI_Config.UIID.UI_Loading, UI_Config.UIID.UI_None);
        yield return "loading";

        // The wheel with its free spin, with the refill countdown and with a full stock; the rating's two pages.
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        yield return "wheel, free spin";
        UserData.SetIsLotto(1);
        UserData.UseTunetableNum();
        UserData.SetTodayTime("tunetable");
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        yield return "wheel, refilling";
        UserData.SetTunetableNum();
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        yield return "wheel, full";
        UIManager.OpenUI(UI_Config.UIID.UI_Rate, UI_Config.UIID.UI_None);
        UI_Rate.instance.OnClickStarItem(4);
        yield return "rating, stars";
        UI_Rate.instance.OnShow_Panel_1_False();
        UI_Rate.instance.OnShow_Panel_2_True();
        yield return "rating, thanks";
    }

    private static IEnumerable<string> OnlineAwardAndAwardBox(GameWorld game)
    {
        // Rows claimed, claimable and locked, under the longest time line of a day; a boost
        // lasts at most an hour, so its longest amount is a second less.
        OnlineAwardData row = UI_Config.onlineAwardConfig.awardDatas[2];
        (row.awardType_0, row.awardNum_0, row.awardType_1, row.awardNum_1) = (4, "3599", 5, "3599");
        UserData.SetOnlineTime(86399f);
        UserData.SetDrawOnlineAward(0, 0, 1);
        UserData.SetDrawOnlineAward(1, 1, 1);
        UIManager.OpenUI(UI_Config.UIID.UI_OnlineAward, UI_Config.UIID.UI_None);
        game.RunFrames(10);
        yield return "online award claimed and claimable";
        UserData.SetOnlineTime(0f);
        UIManager.OpenUI(UI_Config.UIID.UI_OnlineAward, UI_Config.UIID.UI_None);
        yield return "online award locked";
        UIManager.CloseUIByID(UI_Config.UIID.UI_OnlineAward);

        // Every kind the box can hold, with long amounts.
        string[] stored = ["0/999999999999", "1/99999", "2/3600", "3/4", "4/3599", "5/3599", "6/3599", "7/8", "9/3599"];
        for (int slot = 0; slot < stored.Length; slot++) Prefs.SetString("AwardBox_" + slot, stored[slot]);
        UIManager.OpenUI(UI_Config.UIID.UI_AwardBox, UI_Config.UIID.UI_None);
        yield return "award box";
    }

    // The goals, both pages with every row and a claimable one, the goal card, the festival's
    // invitation and its whole ladder.
    private static IEnumerable<string> GoalsAndFestival(GameWorld game)
    {
        foreach (AchieveData goal in UI_Config.achieveConfig.achieves) UserData.SetAchiveProgress(goal.id, 123456);
        UI_Bottom.instance.OnClick_Achieve_Btn();
        game.RunSeconds(0.2);
        yield return "goals, daily";
        UI_Achieve.instance.OnClick_AchievePage_Btn();
        yield return "goals, achievements";
        UI_Bottom.instance.OnClick_CloseUI_Btn();

        foreach (AchieveData goal in UI_Config.achieveConfig.achieves)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_AchievePrompt, UI_Config.UIID.UI_None);
            UI_AchievePrompt.instance.Init(goal, 0, 123456, 1000000);
            yield return "goal card " + goal.id;
        }
        UIManager.CloseUIByID(UI_Config.UIID.UI_AchievePrompt);

        UI_Main.instance.OnClick_Festival_Btn();
        yield return "festival invitation";
        UI_PromptFestival.instance.OnClick_GoFestival_Btn();
        game.RunSeconds(0.7);
        UserData.SetRecentLevel(150);
        UI_Bottom.instance.OnClick_FestivalTask_Btn();
        UI_FestivalTask.instance.m_Task_Content_Tra.GetChild(0).GameObject.GetComponent<UI_FestivalTask_Item>()!.OnClick_Draw_Btn();
        UIManager.CloseUIByID(UI_Config.UIID.UI_Gain);
        yield return "festival goals";
    }

    // Each line of the first-run guide on its bubble, and the notice of an ad closed early.
    private static IEnumerable<string> GuideAndAdNotice(GameWorld game)
    {
        Assert.True(FirstRunGuide.instance.m_Guide_Obj.ActiveSelf);
        foreach (string line in GuideLines)
        {
            FirstRunGuide.instance.m_Guide_Text.Content = UI_Config.GetTxt(line);
            yield return "guide " + line;
        }
        game.WaitForAd();
        GameAdvert.ShowRequestRewardBasedVideo("Main_AddJewel", () => { });
        game.Ads.CloseAd();
        Assert.True(GameAdvert.instance.m_Notice_Obj!.ActiveSelf);
        yield return "ad closed early";
    }

    // The free upgrade gift and the unlock award, with every turret and every award they can show.
    private static IEnumerable<string> FreeUpgradeAndUnlockAward(GameWorld game)
    {
        int top = UI_Config.compoundLevelConfig.maxLevel;
        Compound_Item cell = Game.instance.m_NoHasTurretItem_List[0];
        for (int level = 1; level < top; level++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_FreeUpgradeTurret, UI_Config.UIID.UI_None)!.GetComponent<UI_FreeUpgradeTurret>()!.Init(level, cell);
            game.RunSeconds(1.1);
            yield return "free upgrade " + level;
        }
        UIManager.CloseUIByID(UI_Config.UIID.UI_FreeUpgradeTurret);
        for (int level = 2; level <= top; level++)
        {
            UI_UnlockAward award = UIManager.OpenUI(UI_Config.UIID.UI_UnLockAward, UI_Config.UIID.UI_None)!.GetComponent<UI_UnlockAward>()!;
            award.Init(level);
            game.RunSeconds(0.7);
            yield return "unlock merge " + level;
            award.OnClick_Confirm_Btn();
            yield return "unlock award " + level;
        }
    }

    private static IEnumerable<string> ShopGiftsAndStoreSheet(GameWorld game)
    {
        // The largest amounts the rows show at the top of the level range.
        UserData.SetRecentLevel(300);
        UserData.SetJewel(123456);
        UIManager.OpenUI(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_None);
        yield return "shop";
        LocalStore.Purchase(StoreProducts.ShopGold(2), null, UI_Config.OnNumConversions(ulong.MaxValue, 2), () => { });
        yield return "store sheet";
        LocalStore.instance.OnClick_Cancel_Btn();
        UIManager.CloseUIByID(UI_Config.UIID.UI_Shop);

        // Each gift of each table drawn in turn, by giving it the only weight.
        FreeGiftConfig gifts = UI_Config.freeGiftConfig;
        foreach ((int uitype, FreeGiftData[] table) in new[] { (1, gifts.freeGifts_Super), (2, gifts.freeGifts_UFO) })
            for (int drawn = 0; drawn < table.Length; drawn++)
            {
                for (int i = 0; i < table.Length; i++) table[i].odds = i == drawn ? 1 : 0;
                UIManager.OpenUI(UI_Config.UIID.UI_BigGift, UI_Config.UIID.UI_None)!.GetComponent<UI_BigGift>()!.Init(uitype);
                yield return $"big gift {uitype}, gift {drawn}";
            }
        UIManager.CloseUIByID(UI_Config.UIID.UI_BigGift);

        FreeGiftData[] win = gifts.freeGifts_Win;
        for (int drawn = 0; drawn < win.Length; drawn++)
        {
            for (int i = 0; i < win.Length; i++) win[i].odds = i == drawn ? 1 : 0;
            UI_SuccessGift.instance.OnStart();
            UIManager.OpenUI(UI_Config.UIID.UI_SuccessGift, UI_Config.UIID.UI_None);
            yield return $"victory gift {drawn}";
        }
    }

    // A boost has one name: on its main-screen button, on its panel's title and on the sign-in days that give it.
    private static IEnumerable<string> BoostNames(GameWorld game)
    {
        UI_Main main = UI_Main.instance;
        GameObject[] buttons = [main.m_SpeedUp_Btn_Obj, main.m_AutoMode_Btn_Obj, main.m_DoubleGold_Btn_Obj, main.m_DoubleHarm_Btn_Obj];
        var names = new string[buttons.Length];
        for (int type = 0; type < buttons.Length; type++)
        {
            UIManager.CloseAllUI();
            UIManager.OpenUI(UI_Config.UIID.UI_Main, UI_Config.UIID.UI_None);
            game.Tap(buttons[type]);
            names[type] = WidgetText.Get(buttons[type].Transform.GetChild(0).GameObject);
            Assert.Equal(names[type], GameWorld.Panel<UI_AddTime>(UI_Config.UIID.UI_AddTime).m_Title_Text.Content);
            yield return $"boost {type} from its button";
        }
        Assert.Equal(names.Length, names.Distinct().Count());

        UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
        int boostDays = 0;
        Transform days = GameWorld.Panel<UI_SignIn>(UI_Config.UIID.UI_SignIn).m_SignIn_List_Obj.Transform;
        for (int i = 0; i < days.ChildCount; i++)
        {
            var day = days.GetChild(i).GameObject.GetComponent<UI_SignIn_Item>()!;
            string shown = WidgetText.Get(day.m_AwardNum_Text_Obj);
            if (UI_SignIn_Item.BoostOfAward(day.awardType) is int boost)
            {
                boostDays++;
                Assert.StartsWith(names[boost] + "\n+ ", shown, StringComparison.Ordinal);
            }
            else Assert.DoesNotContain('\n', shown);
        }
        Assert.True(boostDays >= 2, $"only {boostDays} sign-in days give boost time");
        yield return "sign-in, the days that give a boost";
    }

    // Every label of the scene, every text the panels write from the language files, and every
    // award text of the unlock award has words in the language played.
    private static void AssertEveryLabelAndTextHasItsWords(GameWorld game)
    {
        var keys = new List<string>();
        var labels = new List<TextNode>();
        game.Find("UI_Main").Transform.Parent!.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (TextNode label in labels) keys.Add(label.Name);
        for (int i = 0; i <= 5; i++) keys.Add("txt_prompt_info_" + i);
        for (int i = 0; i < 8; i++) keys.Add("txt_loading_info_" + i);
        for (int i = 0; i < 4; i++) keys.AddRange(["lab_addtime_title_" + i, "lab_addtime_info_" + i]);
        for (int i = 1; i <= 7; i++) keys.Add("lab_signin_day_" + i);
        for (int kind = 0; kind <= 6; kind++) keys.Add("txt_freegift_info_" + kind);
        keys.AddRange(["lab_offline_cap", "lab_ad_countdown", "txt_prompt_freebuy_info_0", "txt_prompt_freebuy_info_1",
            "txt_prompt_freebuy_info_5", "txt_gain_finish_gametask_title", "txt_gain_vip_everyday_awary_title"]);
        keys.AddRange([UI_Achieve_Item.ClaimKey, UI_FestivalTask_Item.ClaimKey, UI_FestivalTask_Item.ClaimedKey, UI_FestivalTask_Item.LevelKey]);
        keys.AddRange(["txt_tunetable_info_1", "txt_tunetable_info_2"]);
        keys.AddRange(GuideLines);
        keys.AddRange([GameAdvert.UnfinishedText, UI_OffLine.AwayKey]);

        Assert.DoesNotContain(keys, key => UI_Config.GetTxt(key).Length == 0);
    }

    private static void Check(GameWorld game, List<string> misfits, string state)
    {
        game.RunFrames(1);
        var texts = new List<Text>();
        game.Find("UI_Main").Transform.Parent!.GameObject.GetComponentsInChildren(texts);
        foreach (Text text in texts)
        {
            if (text.Content.Length == 0 || (text.Layout.Fits && text.Layout.FontSize >= SmallestReadableSize)) continue;
            misfits.Add($"{state}: {text.Name} \"{text.Content}\" at {text.Layout.FontSize}");
        }
    }
}
