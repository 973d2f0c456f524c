/*
 * Opens the shop, the store sheet, the big gift and the victory gift in each language and lets
 * LabelFitTests.Check gather the texts that do not fit. Every gift of every table is forced in
 * turn, because each one shows its own texts.
 */
namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ShopAndGiftLabelFitTests
{
    [Theory]
    [InlineData(UI_Config.Lang.Chinese)]
    [InlineData(UI_Config.Lang.English)]
    [InlineData(UI_Config.Lang.TraditionalChinese)]
    [InlineData(UI_Config.Lang.Spain)]
    [InlineData(UI_Config.Lang.Portugal)]
    [InlineData(UI_Config.Lang.Russian)]
    [InlineData(UI_Config.Lang.Japanese)]
    public void Every_text_of_the_shop_the_gifts_and_the_store_sheet_fits_in_every_language(UI_Config.Lang lang)
    {
        var game = LabelFitTests.StartedIn(lang);
        game.RunSeconds(0.6);
        // Set again after the first 0.6 seconds, since a fresh profile starts in English.
        UI_Config.SetLang((int)lang);
        // The largest amounts the rows show at the top of the level range.
        UserData.SetRecentLevel(300);
        UserData.SetJewel(123456);
        // Collected and asserted once at the end, so one run reports all misfits of a language.
        var misfits = new List<string>();

        UIManager.OpenUI(UI_Config.UIID.UI_Shop, UI_Config.UIID.UI_None);
        LabelFitTests.Check(game, misfits, "shop");
        // Uses the largest ulong as the amount to give the sheet an extreme number to fit.
        LocalStore.Purchase(StoreProducts.ShopGold(2), null, UI_Config.OnNumConversions(ulong.MaxValue, 2), () => { });
        LabelFitTests.Check(game, misfits, "store sheet");
        LocalStore.instance.OnClick_Cancel_Btn();
        UIManager.CloseUIByID(UI_Config.UIID.UI_Shop);

        FreeGiftConfig gifts = UI_Config.freeGiftConfig;
        foreach ((int uitype, FreeGiftData[] table) in new[] { (1, gifts.freeGifts_Super), (2, gifts.freeGifts_UFO) })
            for (int drawn = 0; drawn < table.Length; drawn++)
            {
                // With odds of 1 for one gift and 0 for the rest, the draw is certain: for the
                // second of three they are 0, 1, 0.
                for (int i = 0; i < table.Length; i++) table[i].odds = i == drawn ? 1 : 0;
                UIManager.OpenUI(UI_Config.UIID.UI_BigGift, UI_Config.UIID.UI_None)!.GetComponent<UI_BigGift>()!.Init(uitype);
                LabelFitTests.Check(game, misfits, $"big gift {uitype}, gift {drawn}");
            }
        UIManager.CloseUIByID(UI_Config.UIID.UI_BigGift);

        FreeGiftData[] win = gifts.freeGifts_Win;
        for (int drawn = 0; drawn < win.Length; drawn++)
        {
            // The odds must be in place before OnStart and the opening that follow.
            for (int i = 0; i < win.Length; i++) win[i].odds = i == drawn ? 1 : 0;
            UI_SuccessGift.instance.OnStart();
            UIManager.OpenUI(UI_Config.UIID.UI_SuccessGift, UI_Config.UIID.UI_None);
            LabelFitTests.Check(game, misfits, $"victory gift {drawn}");
        }

        Assert.Empty(misfits);
    }
}
