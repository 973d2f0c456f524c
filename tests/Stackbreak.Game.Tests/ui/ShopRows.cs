using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>Shop rows the layout does not place, built over its jewel list as the layout builds its own.</summary>
internal static class ShopRows
{
    /// <summary>A jewels-for-jewels row at its default price, lying over the list's middle card.</summary>
    public static UI_Shop_Item_BuyJewel_1 JewelsForJewels(Transform list, int id, int amount)
    {
        RectTransform card = UiNodes.Node("m_Item_" + id, list, UiNodes.Center, Vector2.Zero, new Vector2(206f, 280f));
        // Hidden while it is filled, so that it wakes with its fields in place.
        card.GameObject.SetActive(false);
        UiNodes.Picture(card, UiLook.Tile, Color.White, catchesPointer: true);
        var row = card.GameObject.AddComponent<UI_Shop_Item_BuyJewel_1>();
        row.id = id;
        row.addJewelNum = amount;
        row.m_Add_JewelNum_Text = UiNodes.Words("m_Add_JewelNum_Text", card.Transform, UiNodes.Center, Vector2.Zero, new Vector2(190f, 48f), 32f, Color.White);
        Button button = UiNodes.Button("m_JewelBuy_Btn", card.Transform, UiNodes.Bottom, new Vector2(0f, 48f), new Vector2(184f, 76f), UiLook.Face(UiLook.Blue), Color.White);
        row.m_JewelBuy_Btn = button.GameObject;
        row.m_JewelPrice_Text = UiNodes.Words("m_JewelPrice_Text", button.Transform, UiNodes.Center, Vector2.Zero, new Vector2(110f, 52f), 32f, Color.White);
        card.GameObject.SetActive(true);
        return row;
    }
}
