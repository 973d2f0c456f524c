using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UiNodes;

namespace Stackbreak.Game;

/// <summary>
/// The shape of a panel that a tab of the bottom bar opens: the field dimmed, a framed sheet
/// between the top and the bottom bar (which stay in front of it, so the tabs and the close
/// button work), its title, and a scroll view of rows filling the sheet.
/// </summary>
internal static class TabSheet
{
    public static readonly Vector2 SheetSize = new(690f, 850f);

    /// <summary>The width of a row in the list.</summary>
    public const float RowWidth = 640f;

    // The sheet's middle above the canvas's: clear of the gold counter and gain notice below
    // and, title ribbon included, of the top bar's shade above.
    private const float SheetY = 32f;

    private const float RowSpacing = 10f;

    /// <summary>Builds the sheet and hands back the scroll view and its list, whose children are laid out top down.</summary>
    public static T Build<T>(string panelName, Transform canvas, string titleKey, string listName, out ScrollRect scroll, out RectTransform list)
        where T : UIParent, new()
    {
        RectTransform sheet = DialogFrame.Build(panelName, canvas, SheetSize, SheetY, titleKey, out RectTransform root);
        var panel = root.GameObject.AddComponent<T>();
        panel.UI_Top_Obj = canvas.Find("UI_Top")?.GameObject;
        panel.UI_Bottom_Obj = canvas.Find("UI_Bottom")?.GameObject;

        RectTransform view = Node("m_Scroll_Obj", sheet.Transform, Bottom, new Vector2(0f, 30f + (SheetSize.Y - 110f) / 2f), new Vector2(RowWidth + 20f, SheetSize.Y - 110f));
        Picture(view, null, UiLook.FrameDark with { A = 0.55f }, catchesPointer: true);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        list = Node(listName, view.Transform, Top, Vector2.Zero, new Vector2(RowWidth, 0f));
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = Vector2.Zero;
        var stack = list.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        stack.Padding = new Padding(0f, 0f, RowSpacing, RowSpacing);
        list.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = list;
        return panel;
    }

    /// <summary>
    /// The root of a row: hidden until the panel shows it, so that its component wakes only once
    /// the row's recipe has filled every field. Its tile catches the pointer, so a drag on a row
    /// scrolls the list.
    /// </summary>
    public static RectTransform Row(string name, float height)
    {
        // A template's first object goes under the parent the template is built into.
        RectTransform row = RectTransform.Create(name, null);
        row.SetAnchoredSize(TopLeft, new Vector2(RowWidth, height));
        row.GameObject.SetActive(false);
        Picture(row, UiLook.Tile, Color.White, catchesPointer: true);
        return row;
    }
}
