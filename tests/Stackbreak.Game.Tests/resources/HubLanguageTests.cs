/*
 * Starts a hub world once per language from a prepared settings store, then compares what
 * UI_Config serves with the entries read straight from that language's file.
 */
using Stackbreak.Engine.Services;

namespace Stackbreak.Game.Tests.ShippedData;

/// <summary>The seven language files as the hub loads them, by the names of its language list.</summary>
[Collection("World")]
public sealed class HubLanguageTests
{
    public static TheoryData<UI_Config.Lang> Languages => new(Enum.GetValues<UI_Config.Lang>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Stored_language_loads_its_file_and_every_text_of_it(UI_Config.Lang lang)
    {
        var store = new MemorySettingsStore();
        // Both values must be in the store before the world starts, because the start picks the
        // language from them.
        store.SetInt("FirstLoginGame", 1);
        store.SetInt("lang", (int)lang);
        var file = ResourceFiles.Language(lang.ToString());

        HubWorld.Started(store: store);

        Assert.True(UI_Config.IsLoadedDone(), UI_Config.loadError);
        Assert.Equal((int)lang, UserData.GetLang());
        var wrong = file.Entries.Where(e => UI_Config.GetTxt(e.Key) != e.Value).Select(e => e.Key).ToList();
        Assert.Empty(wrong);
    }
}
