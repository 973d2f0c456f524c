/*
 * Tests the choice of language from the settings panel down to the stored profile and the next
 * start. A choice made in the panel or through ChooseLang must reach the open texts, UserData and
 * the settings store, while a profile without one starts in English. LanguageChoice reads and
 * writes the store directly and translates between device and game languages. Expected texts come
 * from the language files through ResourceFiles, so the tests compare the screen with the data and
 * not with copied strings.
 */
using Stackbreak.Engine.Services;
using Stackbreak.Game.Tests.ShippedData;

namespace Stackbreak.Game.Tests;

/// <summary>The settings panel behind the gear of the top bar: the choice of language.</summary>
[Collection("World")]
public sealed class SettingsTests
{
    /// <summary>
    /// Kept as numbers because the same value indexes the buttons, completes their object names and
    /// is what UserData returns.
    /// </summary>
    private const int Russian = (int)UI_Config.Lang.Russian;
    private const int Japanese = (int)UI_Config.Lang.Japanese;

    private static string Shown(GameWorld game, string path) => WidgetText.Get(game.Find(path));

    [Fact]
    public void The_gear_opens_the_settings_over_the_game_with_the_language_in_play_marked_and_the_cross_closes_it()
    {
        var game = GameWorld.Settled();

        game.Tap("UI_Top/m_Settings_Btn_Obj");

        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Settings));
        Assert.Equal(UI_Config.UIID.UI_Settings, game.Current);
        Assert.Equal("Settings", Shown(game, "UI_Settings/m_Frame_Obj/m_Title_Obj/lab_settings_title"));
        var settings = GameWorld.Panel<UI_Settings>(UI_Config.UIID.UI_Settings);
        // Compares every button, so exactly the English one may show its mark, which is the
        // button's second child.
        for (int lang = 0; lang < settings.m_Lang_Btn_Objs.Length; lang++)
            Assert.Equal(lang == (int)UI_Config.Lang.English, settings.m_Lang_Btn_Objs[lang].Transform.GetChild(1).GameObject.ActiveSelf);
        // Each language is named in its own script, so this button reads Russian while the rest of
        // the panel is English.
        Assert.Equal("Русский", Shown(game, $"UI_Settings/m_Frame_Obj/m_Lang_Btn_Obj_{Russian}/lab_settings_lang_{Russian}"));

        game.Tap("UI_Settings/m_Frame_Obj/m_Close_Btn_Obj");

        Assert.False(GameWorld.IsOpen(UI_Config.UIID.UI_Settings));
        Assert.Equal(UI_Config.UIID.UI_Main, game.Current);
    }

    [Fact]
    public void Choosing_a_language_writes_every_open_text_in_it_at_once_and_stores_it()
    {
        var game = GameWorld.Settled();
        // A tab open under the settings: its rows were written by its code, not by labels.
        game.Tap("UI_Bottom/m_Upgrade_Btn_Obj");
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Upgrade));
        var firstRow = UIManager.GetUi(UI_Config.UIID.UI_Upgrade)!.GetComponent<UI_Upgrade>()!.m_UpgradeList_Tra.GetChild(0).GameObject.GetComponent<UI_Upgrade_Item>()!;
        // The text is copied before the switch, as firstRow is the live row and its content
        // changes with the language.
        string englishRow = firstRow.m_Name_Text.Content;
        game.Tap("UI_Top/m_Settings_Btn_Obj");

        game.Tap($"UI_Settings/m_Frame_Obj/m_Lang_Btn_Obj_{Russian}");

        var russian = ResourceFiles.Language("Russian").Texts;
        Assert.Equal(Russian, UserData.GetLang());
        // Reads the store itself as well, since a value held only in memory would not reach the
        // next start.
        Assert.Equal(Russian, game.Host.Settings.GetInt("lang"));
        Assert.True(UserData.IsLangChosen());
        Assert.Equal(russian["lab_settings_title"], Shown(game, "UI_Settings/m_Frame_Obj/m_Title_Obj/lab_settings_title"));
        Assert.Equal(russian["lab_top_signin"], Shown(game, "UI_Top/m_SignIn_Btn_Obj/lab_top_signin"));
        Assert.Equal(russian["lab_bottom_upgrade"], Shown(game, "UI_Bottom/m_Upgrade_Btn_Obj/m_Upgrade_Info_Obj/lab_bottom_upgrade"));
        Assert.Equal(russian["lab_main_speedup"], Shown(game, "UI_Main/m_SpeedUp_Btn_Obj/lab_main_speedup"));
        Assert.NotEqual(englishRow, firstRow.m_Name_Text.Content);
        // The name in the upgrade config is a key into the language table, not a text to show.
        Assert.Equal(russian[UI_Config.upgradeConfig.upgrades[0].name], firstRow.m_Name_Text.Content);
        var settings = GameWorld.Panel<UI_Settings>(UI_Config.UIID.UI_Settings);
        // The mark has to move: on for the new language and off for the old one.
        Assert.True(settings.m_Lang_Btn_Objs[Russian].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(settings.m_Lang_Btn_Objs[(int)UI_Config.Lang.English].Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Settings_opened_over_a_tab_hand_back_to_it()
    {
        var game = GameWorld.Settled();
        game.Tap("UI_Bottom/m_Upgrade_Btn_Obj");
        // Opened while the upgrade tab is current, so that tab is where the close must lead, not
        // the main screen.
        game.Tap("UI_Top/m_Settings_Btn_Obj");
        Assert.Equal(UI_Config.UIID.UI_Settings, game.Current);

        game.Tap("UI_Settings/m_Frame_Obj/m_Close_Btn_Obj");

        Assert.Equal(UI_Config.UIID.UI_Upgrade, game.Current);
        Assert.True(GameWorld.IsOpen(UI_Config.UIID.UI_Upgrade));
        // Gives the top bar two frames to follow the change of panel before its level display is
        // checked.
        game.RunFrames(2);
        Assert.False(UI_Top.instance.m_CurLevel_Obj.ActiveSelf);
    }

    [Fact]
    public void A_language_chosen_before_the_first_day_began_outlives_the_first_start_rule()
    {
        var store = new MemorySettingsStore();
        // Written before any world exists, so the first start finds a choice already in its store.
        LanguageChoice.Store(store, UI_Config.Lang.Japanese);

        var game = GameWorld.Started(store);
        game.RunSeconds(0.6);

        // Confirms that the first day has begun, so the rule that sets English had its chance to
        // overwrite Japanese.
        Assert.Equal(1, UserData.GetFirstLoginGame());
        Assert.Equal(Japanese, UserData.GetLang());
        Assert.Equal(ResourceFiles.Language("Japanese").Texts["lab_top_signin"], Shown(game, "UI_Top/m_SignIn_Btn_Obj/lab_top_signin"));
    }

    [Fact]
    public void A_fresh_profile_that_chose_nothing_still_starts_in_English_whatever_the_device_speaks()
    {
        var host = new GameStart { Language = SystemLanguage.Russian }.AtMainScreen();
        host.RunSeconds(0.6);

        Assert.Equal((int)UI_Config.Lang.English, UserData.GetLang());
        Assert.False(UserData.IsLangChosen());
        Assert.Null(LanguageChoice.Saved(new MemorySettingsStore()));
        // Saved tells what is stored, not whether the player chose it: the first start leaves
        // English in the store while IsLangChosen stays false. Only an empty store gives null.
        Assert.Equal(UI_Config.Lang.English, LanguageChoice.Saved(host.Settings));
    }

    [Fact]
    public void The_chosen_language_is_the_one_the_next_start_plays_in()
    {
        var store = new MemorySettingsStore();
        var first = GameWorld.Started(store);
        // Lets the first start finish its own language set-up, so that the choice comes after it.
        first.RunSeconds(1);
        UI_Config.ChooseLang(Japanese);

        // The store is the link between the two starts, and the static UserData read below now
        // belongs to this second one.
        GameWorld.Started(store);

        Assert.Equal(Japanese, UserData.GetLang());
        Assert.Equal(ResourceFiles.Language("Japanese").Texts["lab_main_speedup"], LabelText.Of("lab_main_speedup"));
    }

    /// <summary>
    /// One value below and one above the language ids. Both must be ignored, leaving the language
    /// and the chosen flag as they were.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_language_the_game_does_not_have_is_never_chosen(int lang)
    {
        GameWorld.Settled();

        UI_Config.ChooseLang(lang);

        Assert.Equal((int)UI_Config.Lang.English, UserData.GetLang());
        Assert.False(UserData.IsLangChosen());
    }

    /// <summary>
    /// Each pair is checked in both directions, so two device languages cannot share one game
    /// language among these rows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, UI_Config.Lang.English)]
    [InlineData(SystemLanguage.ChineseSimplified, UI_Config.Lang.Chinese)]
    [InlineData(SystemLanguage.ChineseTraditional, UI_Config.Lang.TraditionalChinese)]
    [InlineData(SystemLanguage.Spanish, UI_Config.Lang.Spain)]
    [InlineData(SystemLanguage.Portuguese, UI_Config.Lang.Portugal)]
    [InlineData(SystemLanguage.Russian, UI_Config.Lang.Russian)]
    [InlineData(SystemLanguage.Japanese, UI_Config.Lang.Japanese)]
    public void Every_device_language_names_one_game_language_and_back(SystemLanguage device, UI_Config.Lang game)
    {
        Assert.Equal(game, LanguageChoice.Of(device));
        Assert.Equal(device, LanguageChoice.SystemLanguageOf(game));
    }

    /// <summary>
    /// The result is null and not English, so falling back is left to the caller.
    /// </summary>
    [Fact]
    public void A_device_language_the_game_lacks_names_none() => Assert.Null(LanguageChoice.Of(SystemLanguage.Other));
}
