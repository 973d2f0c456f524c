/*
 * Builds the victory gift dialog and wires it to the UI_SuccessGift component on its root. Build
 * lets GiftLayoutParts create the award and the take buttons, then adds a list with two packs
 * under them. Pack makes each card with its own UI_SuccessGift_BuyItem, which carries the pack's
 * id, award type and amount along with the objects that show them.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The victory gift: the drawn award and the ways to take it, over two store packs.</summary>
internal static class SuccessGiftLayout
{
    /// <summary>
    /// Two cards centred at -150 and 150 span 580 of the 600 wide list and leave 20 between them,
    /// so a wider card needs new positions too.
    /// </summary>
    private static readonly Vector2 PackSize = new(280f, 250f);

    public static UI_SuccessGift Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("UI_SuccessGift", canvas, new Vector2(640f, 900f), 40f, "lab_successgift_title", out RectTransform root);
        var gift = root.GameObject.AddComponent<UI_SuccessGift>();
        // The helper writes straight into the component through out arguments, which works only
        // while these members are fields: C# does not accept a property there.
        GiftLayoutParts.Award(box.Transform, -200f, out gift.m_Item_Img_Obj, out gift.m_Info_Obj);
        RectTransform take = Node("m_Take_Obj", box.Transform, Top, new Vector2(0f, -470f), new Vector2(600f, 100f));
        GiftLayoutParts.TakeButtons(take.Transform, 50f, out gift.m_Draw_Btn, out gift.m_FreeBuy_Btn, out gift.m_JewelBuy_Btn);

        Label("lab_shop_title", box.Transform, Top, new Vector2(0f, -584f), new Vector2(560f, 44f), 30f, UiLook.Gold);
        RectTransform packs = Node("m_BuyItem_List", box.Transform, Bottom, new Vector2(0f, 160f), new Vector2(600f, PackSize.Y));
        // The id given here also ends the card's name, so the two cards become m_BuyItem_0 and
        // m_BuyItem_1.
        Pack(packs.Transform, -150f, 0, 1, "150");
        Pack(packs.Transform, 150f, 1, 2, "7200");
        gift.m_Return_Btn = DialogFrame.CloseCross("m_Return_Btn", box.Transform);
        return gift;
    }

    private static void Pack(Transform list, float x, int giftId, int awardType, string awardNum)
    {
        RectTransform card = Node("m_BuyItem_" + giftId, list, Center, new Vector2(x, 0f), PackSize);
        Picture(card, UiLook.Tile, Color.White);
        var item = card.GameObject.AddComponent<UI_SuccessGift_BuyItem>();
        item.giftID = giftId;
        item.awardType = awardType;
        item.awardNum = awardNum;
        // No sprite is given here, so the card has an empty picture until one is set through this
        // field.
        item.m_Item_Img_Obj = Picture("m_Item_Img_Obj", card.Transform, Top, new Vector2(0f, -62f), new Vector2(96f, 96f), null, Color.White).GameObject;
        item.m_Info_Text_Obj = Words("m_Info_Text_Obj", card.Transform, Center, new Vector2(0f, -10f), new Vector2(250f, 44f), 30f, UiLook.Gold).GameObject;
        Button buy = Button("m_Buy_Btn_Obj", card.Transform, Bottom, new Vector2(0f, 52f), new Vector2(220f, 76f), UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        // The price is a child of the button, so it moves and hides together with it.
        item.m_Price_Text = Words("m_Price_Text", buy.Transform, Center, Vector2.Zero, new Vector2(190f, 52f), 32f, Color.White);
        item.m_Buy_Btn_Obj = buy.GameObject;
    }
}
