using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The free-buy offer: a speech bubble, the offered gold or jewels and the free button.</summary>
internal static class FreeBuyLayout
{
    public static UI_PromptFreeBuy Build(Transform canvas)
    {
        RectTransform root = Fill("UI_PromptFreeBuy", canvas);
        Dimmer(root.Transform);
        var freeBuy = root.GameObject.AddComponent<UI_PromptFreeBuy>();
        // As large as the boost panel it may open over, so that panel's title and close cross do
        // not stick out above this one.
        RectTransform panel = Node("m_Panel_Obj", root.Transform, Center, new Vector2(0f, 40f), new Vector2(620f, 720f));
        Picture(panel, UiLook.Frame, Color.White, catchesPointer: true);
        freeBuy.m_Panel_Obj = panel.GameObject;

        RectTransform bubble = Node("m_Dialogue_Obj", panel.Transform, Top, new Vector2(0f, -110f), new Vector2(540f, 150f));
        Picture(bubble, UiLook.Bubble, Color.White);
        freeBuy.m_Dialogue_Obj = bubble.GameObject;
        // The bubble is dark, so its words are light.
        freeBuy.m_Dialogue_Info_Text = Words("m_Dialogue_Info_Text", bubble.Transform, Center, Vector2.Zero, new Vector2(500f, 120f), 30f, UiLook.Cream);

        RectTransform item = Node("m_Item_Obj", panel.Transform, Center, new Vector2(0f, -20f), new Vector2(260f, 180f));
        freeBuy.m_Item_Obj = item.GameObject;
        freeBuy.m_AwardImg_Obj = Picture("m_AwardImg_Obj", item.Transform, Top, new Vector2(0f, -60f), new Vector2(110f, 110f), null, Color.White);
        freeBuy.m_Num_Text = Words("m_Num_Text", item.Transform, Bottom, new Vector2(0f, 24f), new Vector2(260f, 48f), 36f, UiLook.Gold);

        RectTransform buttons = Node("m_Btn_List_Obj", panel.Transform, Bottom, new Vector2(0f, 80f), new Vector2(560f, 100f));
        freeBuy.m_Btn_List_Obj = buttons.GameObject;
        freeBuy.m_FreeDraw_Btn_Obj = DialogFrame.WideVideo("m_FreeDraw_Btn_Obj", buttons.Transform, new Vector2(0f, 50f), 340f, UiLook.Green, "lab_freebuy_free").GameObject;
        freeBuy.m_Retrun_Btn_Obj = DialogFrame.CloseCross("m_Retrun_Btn_Obj", panel.Transform);
        return freeBuy;
    }
}
