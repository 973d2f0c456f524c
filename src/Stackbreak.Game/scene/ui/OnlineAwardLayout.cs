using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The online award: today's online time under the title, then one row per mark, its caption
/// and two award tiles, the free one and the ad-paid one. The rows stand in a scroll view, so a
/// longer table scrolls instead of running off the window.
/// </summary>
internal static class OnlineAwardLayout
{
    private const int Rows = 7;
    private const float RowHeight = 114f;
    private const float RowSpacing = 8f;
    private const float ListWidth = 620f;
    private static readonly Vector2 TileSize = new(206f, 108f);

    public static UI_OnlineAward Build(Transform canvas)
    {
        float listHeight = Rows * RowHeight + (Rows - 1) * RowSpacing;
        RectTransform box = DialogFrame.Build("UI_OnlineAward", canvas, new Vector2(670f, listHeight + 186f), -16f, "lab_online_title", out RectTransform root);
        var online = root.GameObject.AddComponent<UI_OnlineAward>();

        RectTransform line = Node("m_CurTime_Obj", box.Transform, Top, new Vector2(0f, -112f), new Vector2(480f, 56f));
        Picture(line, UiLook.Capsule, Color.White);
        Picture("m_Clock_Img", line.Transform, Left, new Vector2(30f, 0f), new Vector2(48f, 48f), UiIcons.Clock, Color.White);
        // The line's name is the language key of its prefix; the time follows it.
        online.m_CurTime_Text = Words("lab_online_time", line.Transform, Center, new Vector2(24f, 0f), new Vector2(400f, 46f), 30f, UiLook.Cream);

        RectTransform view = Node("m_Scroll_Obj", box.Transform, Top, new Vector2(0f, -160f - listHeight / 2f), new Vector2(ListWidth, listHeight));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        RectTransform list = Node("m_Item_List_Tra", view.Transform, Top, new Vector2(0f, -listHeight / 2f), new Vector2(ListWidth, listHeight));
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = Vector2.Zero;
        var stack = list.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        list.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = list;
        online.m_Item_List_Tra = list.Transform;

        for (int i = 0; i < Rows; i++) Row("m_OnlineAward_Item_" + i, list.Transform);
        // Rows past the layout's are built like the first one when the table has them.
        online.m_Item_Template = Templates.Register("UI/OnlineAward/m_OnlineAward_Item", () => Row("m_OnlineAward_Item", null).GameObject);

        online.m_Return_Btn_Obj = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);
        return online;
    }

    private static UI_OnlineAward_Item Row(string name, Transform? list)
    {
        // The list's layout places the rows; a row built from the template starts under the list
        // as well, hidden, so that its component wakes only once the panel shows it filled in.
        RectTransform row = RectTransform.Create(name, list);
        if (list is null) row.GameObject.SetActive(false);
        row.SetAnchoredSize(TopLeft, new Vector2(ListWidth, RowHeight));
        // The row catches the pointer so that a drag anywhere on it scrolls a long list.
        Picture(row, UiLook.Tile, Color.White, catchesPointer: true);
        var item = row.GameObject.AddComponent<UI_OnlineAward_Item>();
        item.m_Award_Info_Obj = Words("m_Award_Info_Obj", row.Transform, Left, new Vector2(90f, 18f), new Vector2(160f, 48f), 34f, UiLook.Gold).GameObject;
        item.m_CanDraw_Info_Obj = Hidden(Label("lab_online_ready", row.Transform, Left, new Vector2(90f, -28f), new Vector2(160f, 36f), 24f, UiLook.GreenLight)).GameObject;

        GameObject tile0 = Tile("m_Award_Obj_0", row.Transform, 289f, Color.White);
        item.m_Award_Obj_0 = tile0;
        item.m_Effect_Img_Obj_0 = Effect(tile0, "m_Effect_Img_Obj_0");
        item.m_Award_Img_Obj_0 = Icon(tile0, "m_Award_Img_Obj_0");
        item.m_AwardNum_Text_Obj_0 = Amount(tile0, "m_AwardNum_Text_Obj_0");
        item.m_Draw_Btn_Obj = Marker(tile0, "m_Draw_Btn_Obj", UiLook.Green, "lab_online_free", video: false);
        item.m_Unlock_Img_Obj_0 = LockMark(tile0, "m_Unlock_Img_Obj_0");
        item.m_AlreadyDraw_Info_Obj_0 = ClaimedNotice(tile0, "m_AlreadyDraw_Info_Obj_0");

        GameObject tile1 = Tile("m_Award_Obj_1", row.Transform, 507f, UiLook.OrangeLight);
        item.m_Award_Obj_1 = tile1;
        item.m_Effect_Img_Obj_1 = Effect(tile1, "m_Effect_Img_Obj_1");
        item.m_Award_Img_Obj_1 = Icon(tile1, "m_Award_Img_Obj_1");
        item.m_AwardNum_Text_Obj_1 = Amount(tile1, "m_AwardNum_Text_Obj_1");
        item.m_FreeDraw_Btn_Obj = Marker(tile1, "m_FreeDraw_Btn_Obj", UiLook.Orange, "lab_online_ad", video: true);
        item.m_Unlock_Img_Obj_1 = LockMark(tile1, "m_Unlock_Img_Obj_1");
        item.m_AlreadyDraw_Info_Obj_1 = ClaimedNotice(tile1, "m_AlreadyDraw_Info_Obj_1");
        return item;
    }

    // The whole tile is the award's button.
    private static GameObject Tile(string name, Transform row, float x, Color tint) =>
        Button(name, row, Left, new Vector2(x, 0f), TileSize, UiLook.Tile, tint).GameObject;

    private static GameObject Effect(GameObject tile, string name) =>
        Picture(name, tile.Transform, Center, new Vector2(-54f, 14f), new Vector2(100f, 100f), UiLook.Glow, Color.White).GameObject;

    private static GameObject Icon(GameObject tile, string name) =>
        Picture(name, tile.Transform, Center, new Vector2(-54f, 14f), new Vector2(64f, 64f), null, Color.White).GameObject;

    private static GameObject Amount(GameObject tile, string name) =>
        Words(name, tile.Transform, Center, new Vector2(40f, 14f), new Vector2(120f, 44f), 26f, UiLook.Gold).GameObject;

    // The claim marker along the tile's lower edge, shown while the award can be claimed.
    private static GameObject Marker(GameObject tile, string name, Color color, string captionKey, bool video)
    {
        RectTransform marker = Node(name, tile.Transform, Bottom, new Vector2(0f, 14f), new Vector2(170f, 38f));
        Picture(marker, UiLook.Face(color), UiLook.FaceTint(color));
        if (video) Picture("m_Video_Img", marker.Transform, Left, new Vector2(22f, 0f), new Vector2(32f, 28f), UiIcons.Video, Color.White);
        Label(captionKey, marker.Transform, Center, new Vector2(video ? 14f : 0f, 0f), new Vector2(video ? 120f : 150f, 32f), 24f, Color.White);
        return Pulse(Hidden(marker), 1.06f, loop: true).GameObject;
    }

    // A veil over the locked award, so it shows what the mark will bring, and the lock below it.
    private static GameObject LockMark(GameObject tile, string name)
    {
        RectTransform mark = Fill(name, tile.Transform, 3f);
        Picture(mark, null, UiLook.FrameDark with { A = 0.55f });
        Picture("m_Lock_Img", mark.Transform, Bottom, new Vector2(0f, 20f), new Vector2(36f, 36f), UiIcons.Lock, Color.White);
        return Hidden(mark.GameObject);
    }

    private static GameObject ClaimedNotice(GameObject tile, string name)
    {
        RectTransform notice = Fill(name, tile.Transform, 3f);
        Picture(notice, null, UiLook.FrameDark with { A = 0.92f });
        Picture("m_Check_Img", notice.Transform, Left, new Vector2(40f, 0f), new Vector2(52f, 52f), UiIcons.Check, Color.White);
        Label("lab_online_claimed", notice.Transform, Center, new Vector2(30f, 0f), new Vector2(124f, 40f), 26f, Color.White);
        return Hidden(notice.GameObject);
    }
}
