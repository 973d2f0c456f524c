/*
 * Builds the shop dialog with two lists of three cards. For each card, Card makes the tile and its
 * row component, GoldPack or JewelPack adds the picture and the amount text, and a button helper
 * adds the way to pay. The results are stored in the row component, and amount and price texts are
 * created without content. UI_Top, UI_Bottom and Game.instance with its gold sprites must exist
 * before Build is called.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The shop between the two bars: a row of gold packs over a row of jewel packs, each a card
/// with its picture, its amount and the one button that pays for it. The rows' amounts and
/// prices are set here. The jewels-for-jewels kind has no card: with no limit on buying, a pack
/// worth more than its price would pour out jewels, and one worth less would be no offer.
/// </summary>
internal static class ShopLayout
{
    private static readonly Vector2 CardSize = new(206f, 280f);
    private static readonly Vector2 ButtonSize = new(184f, 76f);
    /// <summary>
    /// Cards 206 wide at a step of 218 stand 12 units apart. Three of them reach 321 to each side,
    /// inside the 654-wide list and the 690-wide box.
    /// </summary>
    private const float CardStep = 218f;

    public static UI_Shop Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_Shop", canvas, new Vector2(690f, 800f), 26f, "lab_shop_title", out RectTransform root);
        var shop = root.GameObject.AddComponent<UI_Shop>();
        // The bars stay over the shop; it is left through the bottom bar's close button or another tab.
        shop.UI_Top_Obj = canvas.Find("UI_Top")!.GameObject;
        // The exclamation mark only quiets the compiler. If the bar is not yet under the canvas,
        // this line fails with a null reference, so the bars have to be built first.
        shop.UI_Bottom_Obj = canvas.Find("UI_Bottom")!.GameObject;
        // The array needs at least one sprite, because GoldPack starts each card with the first.
        // The three gold cards share this one array.
        Sprite[] piles = Game.instance.m_MaxGold_Sprites;

        Label("lab_shop_gold", box.Transform, Top, new Vector2(0f, -100f), new Vector2(600f, 44f), 32f, UiLook.Gold);
        // The list is placed by its centre: at -270 with a height of 280 it spans -130 to -410,
        // just under its heading. The jewel heading and list repeat the pattern 346 units lower.
        RectTransform gold = Node("m_Gold_List", box.Transform, Top, new Vector2(0f, -270f), new Vector2(CardStep * 3f, CardSize.Y));
        shop.m_Gold_List = gold.GameObject;
        // A row's id is its position in its list.
        var freeGold = Card<UI_Shop_Item_BuyGold_0>(gold.Transform, 0);
        // A gold pack is given as seconds of offline time, not as a gold amount: 120 is two
        // minutes, 1800 half an hour and 14400 four hours.
        GoldPack(freeGold, 120, piles);
        freeGold.m_FreeDraw_Btn = VideoButton(freeGold.Transform);
        var jewelGold = Card<UI_Shop_Item_BuyGold_1>(gold.Transform, 1);
        GoldPack(jewelGold, 1800, piles);
        jewelGold.jewelBuyPrice = 30;
        jewelGold.m_JewelBuy_Btn = JewelButton(jewelGold.Transform, out jewelGold.m_JewelPrice_Text);
        var storeGold = Card<UI_Shop_Item_BuyGold_2>(gold.Transform, 2);
        GoldPack(storeGold, 14400, piles);
        storeGold.m_Buy_Btn = StoreButton(storeGold.Transform, out storeGold.m_Price_Text);

        Label("lab_shop_jewel", box.Transform, Top, new Vector2(0f, -446f), new Vector2(600f, 44f), 32f, UiLook.Gold);
        RectTransform jewels = Node("m_Jewel_List", box.Transform, Top, new Vector2(0f, -616f), new Vector2(CardStep * 3f, CardSize.Y));
        shop.m_Jewel_List = jewels.GameObject;
        var freeJewels = Card<UI_Shop_Item_BuyJewel_0>(jewels.Transform, 0);
        // The returned image is not kept for this card; the two cards bought with the store button
        // do keep theirs.
        JewelPack(freeJewels, UiIcons.Jewel);
        freeJewels.jewelNum = 20;
        freeJewels.m_FreeDraw_Btn = VideoButton(freeJewels.Transform);
        // This card and the next use the same component type and differ only in id and jewel
        // count.
        var smallJewels = Card<UI_Shop_Item_BuyJewel_2>(jewels.Transform, 1);
        smallJewels.m_Jewel_Img = JewelPack(smallJewels, UiIcons.Jewel);
        smallJewels.addJewelNum = 120;
        smallJewels.m_Buy_Btn = StoreButton(smallJewels.Transform, out smallJewels.m_Price_Text);
        var bigJewels = Card<UI_Shop_Item_BuyJewel_2>(jewels.Transform, 2);
        bigJewels.m_Jewel_Img = JewelPack(bigJewels, UiIcons.Jewel);
        bigJewels.addJewelNum = 700;
        bigJewels.m_Buy_Btn = StoreButton(bigJewels.Transform, out bigJewels.m_Price_Text);
        return shop;
    }

    /// <summary>
    /// The id sets both the place and the row's number: 0, 1 and 2 give offsets of -218, 0 and 218.
    /// The formula centres exactly three cards, and an id of 3 would land at 436, outside the list.
    /// </summary>
    private static T Card<T>(Transform list, int id) where T : Component, new()
    {
        RectTransform card = Node("m_Item_" + id, list, Center, new Vector2((id - 1) * CardStep, 0f), CardSize);
        Picture(card, UiLook.Tile, Color.White);
        T row = card.GameObject.AddComponent<T>();
        // T is only known to be a Component, so the id is set through whichever base class the row
        // has. A row type deriving from neither would silently keep its default id.
        switch (row)
        {
            case UI_Shop_GoldItem goldRow: goldRow.id = id; break;
            case UI_Shop_JewelItem jewelRow: jewelRow.id = id; break;
        }
        return row;
    }

    private static void GoldPack(UI_Shop_GoldItem row, ulong seconds, Sprite[] piles)
    {
        row.addOfflineTime = seconds;
        row.m_GoldAward_Sprites = piles;
        // The first pile is only the starting picture; the row also holds the whole array.
        row.m_GoldAward_Img = Picture("m_GoldAward_Img", row.Transform, Top, new Vector2(0f, -74f), new Vector2(116f, 116f), piles[0], Color.White);
        RectTransform amount = Node("m_Amount_Obj", row.Transform, Center, new Vector2(0f, -20f), new Vector2(190f, 48f));
        row.m_AddGold_Img = Picture("m_AddGold_Img", amount.Transform, Left, new Vector2(20f, 0f), new Vector2(36f, 36f), UiIcons.Gold, Color.White);
        row.m_Add_GoldNum_Text = Words("m_Add_GoldNum_Text", amount.Transform, Center, new Vector2(20f, 0f), new Vector2(146f, 44f), 32f, UiLook.Gold);
    }

    /// <summary>
    /// Stores the amount text in the row but returns the image, leaving the caller to decide
    /// whether to keep it.
    /// </summary>
    private static Image JewelPack(UI_Shop_JewelItem row, Sprite picture)
    {
        Image image = Picture("m_Jewel_Img", row.Transform, Top, new Vector2(0f, -74f), new Vector2(104f, 104f), picture, Color.White);
        row.m_Add_JewelNum_Text = Words("m_Add_JewelNum_Text", row.Transform, Center, new Vector2(0f, -20f), new Vector2(190f, 48f), 32f, UiLook.Cream);
        return image;
    }

    /// <summary>
    /// The three button helpers use the same place and size, so the cards line up. The button
    /// covers 10 to 86 units above the card's lower edge, and the amount text begins at 96; a
    /// taller button would run into it.
    /// </summary>
    private static GameObject VideoButton(Transform card)
    {
        Button button = Button("m_FreeDraw_Btn", card, Bottom, new Vector2(0f, 48f), ButtonSize, UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        Picture("m_Video_Img", button.Transform, Left, new Vector2(32f, 0f), new Vector2(40f, 36f), UiIcons.Video, Color.White);
        Label("lab_shop_free", button.Transform, Center, new Vector2(20f, 0f), new Vector2(118f, 56f), 30f, Color.White);
        return button.GameObject;
    }

    /// <summary>
    /// Returns the button object and passes the price text out separately, because the row keeps
    /// each in its own field.
    /// </summary>
    private static GameObject JewelButton(Transform card, out Text price)
    {
        Button button = Button("m_JewelBuy_Btn", card, Bottom, new Vector2(0f, 48f), ButtonSize, UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        Picture("m_Jewel_Img", button.Transform, Left, new Vector2(34f, 0f), new Vector2(40f, 40f), UiIcons.Jewel, Color.White);
        price = Words("m_JewelPrice_Text", button.Transform, Center, new Vector2(20f, 0f), new Vector2(110f, 52f), 32f, Color.White);
        return button.GameObject;
    }

    /// <summary>
    /// With no icon beside it, the price is centred and gets 160 units of width, against 110 on the
    /// jewel button.
    /// </summary>
    private static GameObject StoreButton(Transform card, out Text price)
    {
        Button button = Button("m_Buy_Btn", card, Bottom, new Vector2(0f, 48f), ButtonSize, UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        price = Words("m_Price_Text", button.Transform, Center, Vector2.Zero, new Vector2(160f, 52f), 32f, Color.White);
        return button.GameObject;
    }
}
