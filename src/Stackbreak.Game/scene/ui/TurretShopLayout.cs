/*
 * Builds the turret shop on the shared TabSheet and supplies the recipe for its rows. Build hands
 * the scroll view and the list to the UI_TurretShop component, registers Row as a template under
 * ItemPath, and puts one instance into the list. Row creates every state of the right-hand side at
 * once, one over the other, and passes the parts to UI_TurretShop_Item, through whose fields they
 * can be shown or hidden.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The turret shop: one row per turret level with its picture (a dark silhouette under a lock
/// while locked), level, name and description, and on the right the one way it is sold now.
/// </summary>
internal static class TurretShopLayout
{
    private const string ItemPath = "UI/TurretShop/UI_TurretShop_Item";
    private const float RowHeight = 150f;
    /// <summary>
    /// Shared by the well, the picture, its shade and the lock, so that they stack exactly; the
    /// level text hangs 54 below the same point.
    /// </summary>
    private static readonly Vector2 PicturePlace = new(82f, 8f);
    /// <summary>
    /// Shared by the three buy buttons and both captions. They cover each other, so only one should
    /// be visible at a time.
    /// </summary>
    private static readonly Vector2 BuyPlace = new(-104f, 0f);
    private static readonly Vector2 BuySize = new(176f, 96f);

    public static UI_TurretShop Build(Transform canvas)
    {
        var shop = TabSheet.Build<UI_TurretShop>("UI_TurretShop", canvas, "lab_turretshop_title", "m_Content_Tra", out ScrollRect scroll, out RectTransform list);
        shop.m_Scroll_Rect = scroll;
        shop.m_Content_Tra = list.Transform;
        // Row is passed as a method, not called here; the template it registers is kept on the
        // shop as well, so that further rows can be made from it.
        shop.m_Item_Template = Templates.Register(ItemPath, Row);
        shop.m_Item_Template.Instantiate(list.Transform);
        return shop;
    }

    /// <summary>
    /// Starts from TabSheet.Row, which returns the row inactive, and keeps the parts in locals
    /// until the component is added at the end.
    /// </summary>
    private static GameObject Row()
    {
        RectTransform row = TabSheet.Row("UI_TurretShop_Item", RowHeight);
        Transform t = row.Transform;
        Picture("m_Well_Img", t, Left, PicturePlace, new Vector2(128f, 128f), UiLook.Tile, Color.White);
        Image picture = Picture("m_Item_Img", t, Left, PicturePlace, new Vector2(112f, 112f), null, Color.White);
        // Made after the picture and with the same size, so it lies exactly over it; the tint is
        // what makes it dark.
        Image shade = Picture("m_ItemShade_Img", t, Left, PicturePlace, new Vector2(112f, 112f), null, UiLook.Outline);
        Text level = Words("m_Item_Level_Text", t, Left, PicturePlace + new Vector2(0f, -54f), new Vector2(120f, 30f), 24f, UiLook.Gold);

        // The text column runs from 158 to 438 of the 640 wide row, between the well, which ends
        // at 146, and the buttons, which begin at 448. Longer texts have only those small gaps to
        // grow into.
        Text name = Words("m_Item_Name_Text", t, TopLeft, new Vector2(298f, -34f), new Vector2(280f, 40f), 30f, UiLook.Cream);
        name.Alignment = Alignment.MiddleLeft;
        Text info = Words("m_Item_Info_Text", t, TopLeft, new Vector2(298f, -96f), new Vector2(280f, 76f), 22f, UiLook.CreamShade);
        info.Alignment = Alignment.UpperLeft;

        // The lock lies on the silhouette; its caption stands where a button would.
        RectTransform locked = Fill("m_Unlock_Img_Obj", t);
        Picture("m_Lock_Img", locked.Transform, Left, PicturePlace, new Vector2(64f, 64f), UiIcons.Lock, Color.White);
        Label("lab_turretshop_locked", locked.Transform, Right, BuyPlace, BuySize, 30f, UiLook.GreyLight);
        // A child of the row and not of the lock's group, so it can be shown while the lock is
        // hidden.
        Text expect = Label("lab_turretshop_expect", t, Right, BuyPlace, BuySize, 28f, UiLook.CreamShade);

        Button gold = Button("m_GoldBuy_Btn_Obj", t, Right, BuyPlace, BuySize, UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        Image coin = Picture("m_Gold_Img", gold.Transform, Left, new Vector2(36f, 0f), new Vector2(44f, 44f), UiIcons.Gold, Color.White);
        Text goldPrice = Words("m_GoldBuyPrice_Text", gold.Transform, Center, new Vector2(22f, 0f), new Vector2(112f, 44f), 30f, Color.White);
        Button jewel = Button("m_JewelBuy_Btn_Obj", t, Right, BuyPlace, BuySize, UiLook.Face(UiLook.Blue), UiLook.FaceTint(UiLook.Blue));
        Picture("m_Jewel_Img", jewel.Transform, Left, new Vector2(36f, 0f), new Vector2(44f, 44f), UiIcons.Jewel, Color.White);
        Text jewelPrice = Words("m_JewelBuyPrice_Text", jewel.Transform, Center, new Vector2(22f, 0f), new Vector2(112f, 44f), 30f, Color.White);
        Button free = Button("m_FreeBuy_Btn_Obj", t, Right, BuyPlace, BuySize, UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        Picture("m_Video_Img", free.Transform, Left, new Vector2(36f, 0f), new Vector2(46f, 42f), UiIcons.Video, Color.White);
        Label("lab_turretshop_free", free.Transform, Center, new Vector2(22f, 0f), new Vector2(112f, 44f), 28f, Color.White);

        // The row is still inactive here, so the fields below are filled before the component
        // wakes. The two captions are hidden, while the three buttons stay active inside the
        // hidden row.
        var shopItem = row.GameObject.AddComponent<UI_TurretShop_Item>();
        shopItem.m_Item_Img = picture;
        shopItem.m_ItemShade_Img = shade;
        shopItem.m_Item_Level_Text = level;
        shopItem.m_Item_Name_Text = name;
        shopItem.m_Item_Info_Text = info;
        shopItem.m_Expect_Info_Obj = Hidden(expect.GameObject);
        shopItem.m_Unlock_Img_Obj = Hidden(locked.GameObject);
        shopItem.m_GoldBuy_Btn_Obj = gold.GameObject;
        shopItem.m_Gold_Img = coin;
        shopItem.m_GoldBuyPrice_Text = goldPrice;
        shopItem.m_JewelBuy_Btn_Obj = jewel.GameObject;
        shopItem.m_JewelBuyPrice_Text = jewelPrice;
        shopItem.m_FreeBuy_Btn_Obj = free.GameObject;
        return row.GameObject;
    }
}
