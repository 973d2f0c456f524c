using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// What the goal panels share: the window between the two bars, a list that scrolls up and down
/// inside a clipped view and stacks its rows from the top, and the progress bar of a row.
/// </summary>
internal static class GoalListParts
{
    /// <summary>The window of a panel opened from the bottom bar's tabs: it fills the room between the bars.</summary>
    public static readonly Vector2 WindowSize = new(680f, 820f);

    public const float WindowY = 25f;

    /// <summary>Space between two rows, and above the first and below the last.</summary>
    private const float RowGap = 10f;

    /// <summary>Shows the two bars over <paramref name="panel"/> whenever it opens; the bars are built before the panels.</summary>
    public static void AttachBars(UIParent panel, Transform canvas)
    {
        panel.UI_Top_Obj = canvas.Find("UI_Top")?.GameObject;
        panel.UI_Bottom_Obj = canvas.Find("UI_Bottom")?.GameObject;
    }

    /// <summary>
    /// A clipped view named <paramref name="name"/> and the container of its rows, pinned to the
    /// view's top: the container stacks its shown rows and takes their height, and dragging
    /// the view scrolls it.
    /// </summary>
    public static Transform ScrollList(string name, string contentName, Transform parent, Vector2 position, Vector2 size, out GameObject view)
    {
        RectTransform viewport = Node(name, parent, Center, position, size);
        // A dark well that catches the pointer, so drags between the rows scroll the list too.
        Picture(viewport, null, UiLook.FrameDark with { A = 0.45f }, catchesPointer: true);
        RectTransform content = Node(contentName, viewport.Transform, Top, Vector2.Zero, new Vector2(size.X, size.Y));
        content.Pivot = new Vector2(0.5f, 1f);
        var stack = content.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowGap;
        stack.Padding = new Padding(0f, 0f, RowGap / 2f, RowGap / 2f);
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        view = viewport.GameObject;
        return content.Transform;
    }

    /// <summary>A progress bar that the pointer cannot move, with a text over it.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 position, Vector2 size, string textName, out Text text)
    {
        RectTransform bar = Node(name, parent, Center, position, size);
        Picture(bar, UiLook.BarBack, Color.White);
        RectTransform area = Fill("m_Fill_Area", bar.Transform, 4f);
        RectTransform fill = Fill("m_Fill_Img", area.Transform);
        Picture(fill, UiLook.BarFill, Color.White);
        Slider slider = bar.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        text = Words(textName, bar.Transform, Center, Vector2.Zero, size - new Vector2(12f, 4f), size.Y - 8f, Color.White);
        return slider;
    }

    /// <summary>A claim button whose caption the row writes, the caption named after its language key.</summary>
    public static GameObject ClaimButton(Transform row, Vector2 position, Vector2 size, string captionKey, out Text caption)
    {
        Button button = Button("m_Draw_Btn_Obj", row, Center, position, size, UiLook.Face(UiLook.Green), UiLook.FaceTint(UiLook.Green));
        // Grey while the goal is not reached, so a claimable green stands out down the list.
        button.DisabledSprite = UiLook.DisabledFace;
        button.DisabledTint = Color.White;
        caption = Words(captionKey, button.Transform, Center, Vector2.Zero, size - new Vector2(20f, 16f), 28f, Color.White);
        return button.GameObject;
    }

    /// <summary>The claimable marker: a red dot at the claim button's upper right corner, pulsing while shown.</summary>
    public static GameObject ClaimMarker(Transform row, Vector2 buttonPosition, Vector2 buttonSize)
    {
        Vector2 corner = buttonPosition + buttonSize / 2f - new Vector2(8f, 8f);
        return Hidden(Pulse(Picture("m_PromptDraw_Obj", row, Center, corner, new Vector2(30f, 30f), UiLook.Dot, Color.White), 1.2f, loop: true)).GameObject;
    }
}
