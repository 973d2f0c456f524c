/*
 * Checks the local store's sheet, which stands in for a real purchase. Purchase opens the sheet
 * for a product with a price and keeps the callback; the buy button runs it and cancel drops it.
 * Most tests start a settled game, call Purchase and look at the sheet through the static
 * instance, while the last one builds a scene with a price table of its own. No money is involved
 * at any point.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests.Services;

[Collection("World")]
public sealed class LocalStoreTests
{
    [Fact]
    public void The_sheet_shows_the_pack_its_price_and_that_nothing_is_charged()
    {
        var game = GameWorld.Settled();
        int bought = 0;

        // True means that the sheet opened, not that anything was bought; the callback waits for
        // the buy button.
        Assert.True(LocalStore.Purchase(StoreProducts.ShopJewel(1), UiIcons.Jewel, "120", () => bought++));

        Assert.True(game.Find("m_Store_Sheet").ActiveSelf);
        Assert.Equal(StoreProducts.ShopJewel(1), LocalStore.instance.product);
        Assert.Same(UiIcons.Jewel, LocalStore.instance.m_Pack_Img.Sprite);
        Assert.Equal("120", LocalStore.instance.m_Pack_Text.Content);
        Assert.Equal("$0.99", LocalStore.instance.m_Price_Text.Content);
        Assert.Equal("This build has no store: nothing is charged.", game.Find("m_Store_Sheet/m_Frame_Obj/lab_store_nostore").GetComponent<Engine.UI.Text>()!.Content);
        Assert.Equal(0, bought);
    }

    [Fact]
    public void Buy_completes_the_purchase_once_and_cancel_grants_nothing()
    {
        var game = GameWorld.Settled();
        int bought = 0;
        LocalStore.Purchase(StoreProducts.ShopGold(2), null, "144K", () => bought++);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Cancel_Btn_Obj");
        // Called directly because the hidden button can't be tapped. After a cancel no purchase is
        // pending, so it must grant nothing.
        LocalStore.instance.OnClick_Buy_Btn();
        Assert.Equal(0, bought);
        Assert.False(LocalStore.instance.IsShowing);

        LocalStore.Purchase(StoreProducts.ShopGold(2), null, "144K", () => bought++);
        game.Tap("m_Store_Sheet/m_Frame_Obj/m_Buy_Btn_Obj");
        // A second press after the purchase is done must not run the callback again.
        LocalStore.instance.OnClick_Buy_Btn();

        Assert.Equal(1, bought);
        Assert.False(game.Find("m_Store_Sheet").ActiveSelf);
    }

    [Fact]
    public void A_product_without_a_price_is_not_for_sale()
    {
        GameWorld.Settled();
        // The log is shared by the tests, so it is emptied for the single line expected below to
        // come from this purchase.
        Log.ClearRecent();
        bool bought = false;

        Assert.False(LocalStore.Purchase("Shop_Gold_9", null, "1", () => bought = true));

        Assert.Null(LocalStore.PriceOf("Shop_Gold_9"));
        Assert.False(LocalStore.instance.IsShowing);
        Assert.False(bought);
        Assert.Single(Log.Lines, line => line.Contains("\"Shop_Gold_9\" has no price", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sheet_stays_over_a_panel_that_opens_while_it_waits()
    {
        var game = GameWorld.Settled();
        LocalStore.Purchase(StoreProducts.SuccessGift(0), null, "+ 150", () => { });

        UIManager.OpenUI(UI_Config.UIID.UI_Prompt, UI_Config.UIID.UI_None)!.GetComponent<UI_Prompt>()!.Init(1);
        // The panel opened after the sheet and would lie over it; the sheet has until the end of
        // this frame to be last again.
        game.RunFrames(1);

        Transform sheet = game.Find("m_Store_Sheet").Transform;
        Assert.Equal(sheet.Parent!.ChildCount - 1, sheet.GetSiblingIndex());
    }

    [Fact]
    public void Each_host_gives_its_own_prices()
    {
        var host = new HeadlessHost();
        GameScene.Build(host.World, new ServiceSettings { Store = new StoreSettings { Prices = new Dictionary<string, string> { ["Shop_Gold_2"] = "2,49 €" } } });
        host.RunFrames(1);

        // The price is shown as the text given, with its own currency and decimal comma.
        Assert.Equal("2,49 €", LocalStore.PriceOf("Shop_Gold_2"));
        // No default price steps in for a product that the given table leaves out.
        Assert.Null(LocalStore.PriceOf("Shop_Jewel_1"));
    }
}
