using Stackbreak.Engine;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed partial class LabelFitTests
{
    // Every text of every panel of the screens, in every language, with the longest contents
    // the panels show, must fit its rectangle once best fit has shrunk it, and stay readable in
    // the default 540 × 960 window (three quarters of the layout size).
    internal const float SmallestReadableSize = 17f;

    // A returning player's profile in this language, so the first-start language rule stays out of it.
    internal static GameWorld StartedIn(UI_Config.Lang lang)
    {
        var store = new MemorySettingsStore();
        store.SetInt("lang", (int)lang);
        store.SetInt("FirstLoginGame", 1);
        return GameWorld.Started(store);
    }

    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_text_of_the_screens_fits_in_every_language(UI_Config.Lang lang)
    {
        var game = StartedIn(lang);
        game.RunSeconds(0.6);
        UI_Config.SetLang((int)lang);
        var misfits = new List<string>();

        Check(game, misfits, "main");
        for (int type = 0; type < 4; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_AddTime, UI_Config.UIID.UI_None)!.GetComponent<UI_AddTime>()!.Init(type);
            Check(game, misfits, "boost " + type);
        }
        UserData.SetTodayTime("OffLine");
        game.Clock.Advance(TimeSpan.FromHours(9));
        UI_Main.instance.OnClick_OpenOffline_Btn();
        Check(game, misfits, "offline");
        foreach (int kind in new[] { 0, 4, 6, 8 })
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Gain, UI_Config.UIID.UI_None)!.GetComponent<UI_Gain>()!.Init(kind, kind == 8 ? "40" : "86399", 0, 0, true);
            game.RunSeconds(0.3);
            Check(game, misfits, "gain " + kind);
        }
        for (int type = 0; type < 2; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_PromptFreeBuy, UI_Config.UIID.UI_None)!.GetComponent<UI_PromptFreeBuy>()!.Init(type);
            game.RunSeconds(0.5);
            Check(game, misfits, "free buy " + type);
        }
        UIManager.OpenUI(UI_Config.UIID.UI_SignIn, UI_Config.UIID.UI_None);
        Check(game, misfits, "sign-in");
        // The upgrades with the longest prices and a row at its maximum; the turret shop with
        // every turret listed, the last one locked, and every way of selling a level.
        UserData.SetTurretAttackLevel(150);
        UserData.SetAttackCritRateLevel(51);
        UserData.SetAttackCritVarLevel(99);
        UIManager.OpenUI(UI_Config.UIID.UI_Upgrade, UI_Config.UIID.UI_None);
        Check(game, misfits, "upgrades");
        while (UserData.GetTurretCompoundLevel() < 39) UserData.SetTurretCompoundLevel();
        UIManager.OpenUI(UI_Config.UIID.UI_TurretShop, UI_Config.UIID.UI_None);
        Check(game, misfits, "turret shop");
        UIManager.OpenUI(UI_Config.UIID.UI_PromptDelete, UI_Config.UIID.UI_None);
        Check(game, misfits, "delete");
        UIManager.OpenUI(UI_Config.UIID.UI_Network, UI_Config.UIID.UI_None);
        Check(game, misfits, "network");
        for (int type = 0; type <= 5; type++)
        {
            UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)!.GetComponent<UI_Prompt>()!.Init(type);
            Check(game, misfits, "notice " + type);
        }
        UIManager.OpenUI(UI_Config.UIID.UI_Result, UI_Config.UIID.UI_None)!.GetComponent<UI_Result>()!.Init(1);
        Check(game, misfits, "result");
        UIManager.OpenUI(UI_Config.UIID.UI_Settings, UI_Config.UIID.UI_None);
        Check(game, misfits, "settings");
        UIManager.OpenUI(UI_Config.UIID.UI_Loading, UI_Config.UIID.UI_None);
        Check(game, misfits, "loading");
        CheckWheelAndRating(game, misfits);

        Assert.Empty(misfits);
    }

    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_label_and_every_text_the_screens_build_has_its_words_in_every_language(UI_Config.Lang lang)
    {
        var game = StartedIn(lang);
        var keys = new List<string>();
        var labels = new List<TextNode>();
        game.Find("UI_Main").Transform.Parent!.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (TextNode label in labels) keys.Add(label.Name);
        for (int i = 0; i <= 5; i++) keys.Add("txt_prompt_info_" + i);
        for (int i = 0; i < 8; i++) keys.Add("txt_loading_info_" + i);
        for (int i = 0; i < 4; i++) keys.AddRange(["lab_addtime_title_" + i, "lab_addtime_info_" + i]);
        for (int i = 1; i <= 7; i++) keys.Add("lab_signin_day_" + i);
        keys.AddRange(["lab_offline_cap", "lab_ad_countdown", "txt_prompt_freebuy_info_0", "txt_prompt_freebuy_info_1",
            "txt_prompt_freebuy_info_5", "txt_gain_finish_gametask_title", "txt_gain_vip_everyday_awary_title"]);
        keys.AddRange([UI_Achieve_Item.ClaimKey, UI_FestivalTask_Item.ClaimKey, UI_FestivalTask_Item.ClaimedKey, UI_FestivalTask_Item.LevelKey]);
        keys.AddRange(["txt_tunetable_info_1", "txt_tunetable_info_2"]);
        keys.AddRange(GuideLines);
        keys.AddRange([GameAdvert.UnfinishedText, UI_OffLine.AwayKey]);

        Assert.DoesNotContain(keys, key => UI_Config.GetTxt(key).Length == 0);
        Assert.Equal((int)lang, UserData.GetLang());
    }

    // The wheel with its free spin, with the refill countdown and with a full stock; the rating's two pages.
    private static void CheckWheelAndRating(GameWorld game, List<string> misfits)
    {
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        Check(game, misfits, "wheel, free spin");
        UserData.SetIsLotto(1);
        UserData.UseTunetableNum();
        UserData.SetTodayTime("tunetable");
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        Check(game, misfits, "wheel, refilling");
        UserData.SetTunetableNum();
        UIManager.OpenUI(UI_Config.UIID.UI_Tunetable, UI_Config.UIID.UI_None);
        Check(game, misfits, "wheel, full");
        UIManager.OpenUI(UI_Config.UIID.UI_Rate, UI_Config.UIID.UI_None);
        UI_Rate.instance.OnClickStarItem(4);
        Check(game, misfits, "rating, stars");
        UI_Rate.instance.OnShow_Panel_1_False();
        UI_Rate.instance.OnShow_Panel_2_True();
        Check(game, misfits, "rating, thanks");
    }

    internal static void Check(GameWorld game, List<string> misfits, string screen)
    {
        game.RunFrames(1);
        var texts = new List<Text>();
        game.Find("UI_Main").Transform.Parent!.GameObject.GetComponentsInChildren(texts);
        foreach (Text text in texts)
        {
            if (text.Content.Length == 0 || (text.Layout.Fits && text.Layout.FontSize >= SmallestReadableSize)) continue;
            misfits.Add($"{screen}: {text.Name} \"{text.Content}\" at {text.Layout.FontSize}");
        }
    }
}
