using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public static partial class UiKit
{
    private const float RibbonHeight = 76f;

    /// <summary>
    /// A framed window: the frame (named <paramref name="name"/>) holds, in this order, the ribbon
    /// with the title label (named <paramref name="titleName"/>), the content area and, when
    /// <paramref name="closable"/>, the close button.
    /// </summary>
    public static KitWindow Window(string name, Transform panelRoot, Vector2 size, Vector2 position = default,
        string titleName = "Title", string title = "", bool closable = true)
    {
        var frame = Frame(name, panelRoot, KitSprites.Window, size, position);
        var ribbon = Frame("Ribbon", frame.Transform, KitSprites.Ribbon, new Vector2(MathF.Min(size.X * 0.74f, 520f), RibbonHeight),
            new Vector2(0f, -8f), new Vector2(0.5f, 1f));
        ribbon.RaycastTarget = false;
        var titleLabel = Fill(titleName, ribbon.Transform).GameObject.AddComponent<Text>();
        titleLabel.RectTransform.Stretch(left: 24f, bottom: 10f, right: 24f, top: 8f);
        Style(titleLabel, LabelStyle.Title);
        titleLabel.Content = title;
        var content = RectTransform.Create("Content", frame.Transform);
        content.Stretch(left: 30f, bottom: 30f, right: 30f, top: RibbonHeight * 0.5f + 28f);
        Button? close = closable ? CloseButton(frame.Transform) : null;
        return new KitWindow(frame, titleLabel, content, close);
    }

    /// <summary>A currency counter: a capsule, the icon at its left edge, the amount (named <paramref name="amountName"/>).</summary>
    public static KitCounter Counter(string name, Transform parent, string iconPath, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        string amountName = "Num")
    {
        var capsule = Frame(name, parent, KitSprites.Capsule, size, position, anchor);
        capsule.RaycastTarget = false;
        float h = size.Y;
        var icon = Picture("Icon", capsule.Transform, iconPath, new Vector2(h * 1.25f), new Vector2(h * 0.35f, 0f), new Vector2(0f, 0.5f));
        var amount = Fill(amountName, capsule.Transform).GameObject.AddComponent<Text>();
        amount.RectTransform.Stretch(left: h * 1.05f, bottom: 4f, right: h * 0.4f, top: 4f);
        Style(amount, LabelStyle.Counter);
        amount.Wrap = false;
        return new KitCounter(capsule, icon, amount);
    }

    /// <summary>A progress bar: a slider that only shows its value, with a dark back and a green fill.</summary>
    public static Slider ProgressBar(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var back = Frame(name, parent, KitSprites.BarBack, size, position, anchor);
        back.RaycastTarget = false;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        var area = Fill("FillArea", back.Transform, 4f);
        var fill = Fill("Fill", area.Transform).GameObject.AddComponent<Image>();
        fill.Sprite = KitSprites.Get(KitSprites.BarFill);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>The red dot at an element's top-right corner, hidden until the panel shows it.</summary>
    public static Image RedDot(Transform parent, string name = "RedDot")
    {
        var dot = Picture(name, parent, KitSprites.RedDot, new Vector2(30f), new Vector2(-8f, -8f), Vector2.One);
        dot.GameObject.SetActive(false);
        return dot;
    }

    /// <summary>The dark rounded bubble that short notices are shown on.</summary>
    public static Image Bubble(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var bubble = Frame(name, parent, KitSprites.Bubble, size, position, anchor);
        bubble.RaycastTarget = false;
        return bubble;
    }

    /// <summary>
    /// A list that scrolls vertically inside a well: rows added to <see cref="KitList.Content"/> stack
    /// from the top, <paramref name="spacing"/> apart, and the content grows to hold them.
    /// </summary>
    public static KitList VerticalList(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null, float spacing = 12f)
    {
        var well = Frame(name, parent, KitSprites.Well, size, position, anchor);
        var scroll = well.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("Content", well.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = Padding.All(10f);
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        return new KitList(scroll, content, layout);
    }
}
