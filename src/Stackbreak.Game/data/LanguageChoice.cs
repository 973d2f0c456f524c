using Stackbreak.Engine.Services;

namespace Stackbreak.Game;

/// <summary>
/// The game's languages as the device names them, and a language chosen before the game starts
/// (the desktop's command line): it is written into the profile as if picked in the settings
/// panel, so it holds for a fresh profile as well as a saved one.
/// </summary>
public static class LanguageChoice
{
    public static UI_Config.Lang? Of(SystemLanguage language) => language switch
    {
        SystemLanguage.English => UI_Config.Lang.English,
        SystemLanguage.ChineseSimplified => UI_Config.Lang.Chinese,
        SystemLanguage.ChineseTraditional => UI_Config.Lang.TraditionalChinese,
        SystemLanguage.Spanish => UI_Config.Lang.Spain,
        SystemLanguage.Portuguese => UI_Config.Lang.Portugal,
        SystemLanguage.Russian => UI_Config.Lang.Russian,
        SystemLanguage.Japanese => UI_Config.Lang.Japanese,
        _ => null,
    };

    public static SystemLanguage SystemLanguageOf(UI_Config.Lang lang) => lang switch
    {
        UI_Config.Lang.Chinese => SystemLanguage.ChineseSimplified,
        UI_Config.Lang.TraditionalChinese => SystemLanguage.ChineseTraditional,
        UI_Config.Lang.Spain => SystemLanguage.Spanish,
        UI_Config.Lang.Portugal => SystemLanguage.Portuguese,
        UI_Config.Lang.Russian => SystemLanguage.Russian,
        UI_Config.Lang.Japanese => SystemLanguage.Japanese,
        _ => SystemLanguage.English,
    };

    /// <summary>Stores <paramref name="lang"/> as the player's choice in a profile not yet opened by a game.</summary>
    public static void Store(ISettingsStore profile, UI_Config.Lang lang)
    {
        profile.SetInt(UserData.LangKey, (int)lang);
        profile.SetInt(UserData.LangChosenKey, 1);
    }

    /// <summary>
    /// The language the profile will be played in, or null for one that has not played or chosen
    /// yet (the first start then picks English).
    /// </summary>
    public static UI_Config.Lang? Saved(ISettingsStore profile)
    {
        bool settled = profile.GetInt(UserData.FirstLoginKey, 0) == 1 || profile.GetInt(UserData.LangChosenKey, 0) == 1;
        int lang = profile.GetInt(UserData.LangKey, StaticData.defaultLang);
        return settled && Enum.IsDefined((UI_Config.Lang)lang) ? (UI_Config.Lang)lang : null;
    }
}
