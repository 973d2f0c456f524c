using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>What the big gift and the victory gift lay out alike: the award on its tile with its text, and the three ways to take it.</summary>
internal static class GiftLayoutParts
{
    private const float ButtonWidth = 270f;

    /// <summary>The award tile at <paramref name="y"/> below the box's top; the icon and the text below the tile.</summary>
    public static void Award(Transform box, float y, out GameObject icon, out GameObject info)
    {
        RectTransform tile = Node("m_Award_Obj", box, Top, new Vector2(0f, y), new Vector2(280f, 240f));
        Picture(tile, UiLook.Tile, Color.White);
        Pulse(Picture("m_Glow_Img", tile.Transform, Center, Vector2.Zero, new Vector2(230f, 230f), UiLook.Glow, UiLook.Gold with { A = 0.5f }), 1.05f, loop: true);
        icon = Picture("m_Item_Img_Obj", tile.Transform, Center, Vector2.Zero, new Vector2(170f, 170f), null, Color.White).GameObject;
        info = Words("m_Info_Obj", box, Top, new Vector2(0f, y - 160f), new Vector2(580f, 56f), 34f, UiLook.Gold).GameObject;
    }

    /// <summary>The take buttons on one line at <paramref name="y"/> above the box's bottom; the panel centres the ones it shows.</summary>
    public static void TakeButtons(Transform box, float y, out GameObject draw, out GameObject ad, out GameObject jewel)
    {
        draw = DialogFrame.Wide("m_Draw_Btn", box, new Vector2(0f, y), ButtonWidth, UiLook.Blue, "lab_biggift_take").GameObject;
        ad = DialogFrame.WideVideo("m_FreeBuy_Btn", box, new Vector2(0f, y), ButtonWidth, UiLook.Green, "lab_biggift_ad").GameObject;
        Button buy = Button("m_JewelBuy_Btn", box, Bottom, new Vector2(0f, y), new Vector2(ButtonWidth, 84f), UiLook.Face(UiLook.Orange), UiLook.FaceTint(UiLook.Orange));
        // Child 0 shows the price.
        Words("m_JewelPrice_Text", buy.Transform, Center, new Vector2(26f, 0f), new Vector2(ButtonWidth - 90f, 64f), 34f, Color.White);
        Picture("m_Jewel_Img", buy.Transform, Left, new Vector2(40f, 0f), new Vector2(48f, 48f), UiIcons.Jewel, Color.White);
        jewel = buy.GameObject;
    }
}
