using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>The sheet of the local store: the pack, its price, the notice that nothing is charged, Buy and Cancel.</summary>
internal static class StoreLayout
{
    public static LocalStore Build(Transform canvas)
    {
        RectTransform box = DialogFrame.Build("m_Store_Sheet", canvas, new Vector2(580f, 700f), 20f, "lab_store_title", out RectTransform sheet);
        // The component sits beside the sheet, so that it keeps running while the sheet is hidden.
        var store = new GameObject("StoreService", canvas).AddComponent<LocalStore>();
        store.m_Sheet_Obj = sheet.GameObject;

        RectTransform pack = Node("m_Pack_Obj", box.Transform, Top, new Vector2(0f, -220f), new Vector2(300f, 220f));
        Picture(pack, UiLook.Tile, Color.White);
        store.m_Pack_Img = Picture("m_Pack_Img", pack.Transform, Center, new Vector2(0f, 26f), new Vector2(130f, 130f), null, Color.White);
        store.m_Pack_Text = Words("m_Pack_Text", pack.Transform, Bottom, new Vector2(0f, 32f), new Vector2(280f, 48f), 32f, UiLook.Gold);

        Label("lab_store_info", box.Transform, Center, new Vector2(0f, -10f), new Vector2(520f, 50f), 30f, UiLook.Cream);
        store.m_Price_Text = Words("m_Price_Text", box.Transform, Center, new Vector2(0f, -70f), new Vector2(400f, 60f), 44f, UiLook.Gold);
        Label("lab_store_nostore", box.Transform, Bottom, new Vector2(0f, 180f), new Vector2(520f, 70f), 26f, UiLook.CreamShade);

        store.m_Cancel_Btn_Obj = DialogFrame.Wide("m_Cancel_Btn_Obj", box.Transform, new Vector2(-135f, 80f), 240f, UiLook.Red, "lab_common_cancel").GameObject;
        store.m_Buy_Btn_Obj = DialogFrame.Wide("m_Buy_Btn_Obj", box.Transform, new Vector2(135f, 80f), 240f, UiLook.Green, "lab_store_buy").GameObject;
        return store;
    }
}
