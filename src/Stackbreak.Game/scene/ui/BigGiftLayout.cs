/*
 * Builds the big gift dialog and returns its panel component with its references set. Build makes
 * the frame and ribbon itself, then leaves the award tile and the take buttons to GiftLayoutParts,
 * which hands the created objects back through out arguments. Sprites and texts that depend on the
 * gift stay empty here.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The big gift: its title on the ribbon, the award, the bonus item beside it and the ways to take it.</summary>
internal static class BigGiftLayout
{
    public static UI_BigGift Build(Transform canvas)
    {
        // No title key is passed, because the ribbon below carries the title.
        RectTransform box = DialogFrame.Build("UI_BigGift", canvas, new Vector2(640f, 700f), 40f, null, out RectTransform root);
        var gift = root.GameObject.AddComponent<UI_BigGift>();
        RectTransform ribbon = DialogFrame.Ribbon(box.Transform, 640f);
        // The title comes from the drawn gift's record.
        gift.m_Title_Obj = Words("m_Title_Text", ribbon.Transform, Center, Vector2.Zero, new Vector2(440f, 60f), 36f, Color.White).GameObject;

        // The award's text goes 160 below the tile, at -370, so moving the tile means checking the
        // bonus row at -462 too.
        GiftLayoutParts.Award(box.Transform, -210f, out gift.m_Item_Img_Obj, out gift.m_Info_Obj);

        RectTransform bonus = Node("m_FreeItem_Obj", box.Transform, Top, new Vector2(0f, -462f), new Vector2(420f, 72f));
        Picture(bonus, UiLook.Capsule, Color.White);
        Label("lab_biggift_bonus", bonus.Transform, Left, new Vector2(80f, 0f), new Vector2(140f, 50f), 28f, UiLook.Cream);
        gift.m_FreeItem_Img_Obj = Picture("m_FreeItem_Img_Obj", bonus.Transform, Center, new Vector2(-2f, 0f), new Vector2(56f, 56f), null, Color.White).GameObject;
        gift.m_FreeItem_Num_Obj = Words("m_FreeItem_Num_Obj", bonus.Transform, Right, new Vector2(-94f, 0f), new Vector2(160f, 50f), 30f, UiLook.Gold).GameObject;
        gift.m_FreeItem_Obj = bonus.GameObject;

        // The three buttons are created on the same spot and overlap until the panel places the
        // ones it shows. Out arguments need fields, so these members cannot become properties.
        GiftLayoutParts.TakeButtons(box.Transform, 90f, out gift.m_Draw_Btn, out gift.m_FreeBuy_Btn, out gift.m_JewelBuy_Btn);
        gift.m_Return_Btn = DialogFrame.CloseCross("m_Return_Btn", box.Transform);
        return gift;
    }
}
