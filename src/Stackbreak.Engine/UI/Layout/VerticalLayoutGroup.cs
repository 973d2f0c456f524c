using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// Stacks the active children from the top down, <see cref="Spacing"/> apart, inside the padding;
/// the stack as a whole sits where <see cref="ChildAlignment"/> says. Children are anchored to the
/// top left, so a rectangle that grows or shrinks keeps them under its top edge. Runs after every
/// frame's updates; <see cref="Arrange"/> runs it at once.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public float Spacing { get; set; }
    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Sets every child's width to the width inside the padding.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Sets every child's height to its preferred height; otherwise a child keeps its own.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>The height the children need, with spacing and padding.</summary>
    public float PreferredHeight
    {
        get
        {
            float height = Padding.Vertical;
            int count = 0;
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
                if (child is null || !LayoutUtility.TakesPart(child)) continue;
                height += ChildHeight(child);
                count++;
            }
            return height + Spacing * Math.Max(0, count - 1);
        }
    }

    /// <summary>The width of the widest child, with padding.</summary>
    public float PreferredWidth
    {
        get
        {
            float widest = 0f;
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
                if (child is null || !LayoutUtility.TakesPart(child)) continue;
                widest = MathF.Max(widest, LayoutUtility.GetPreferredWidth(child));
            }
            return widest + Padding.Horizontal;
        }
    }

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        Rect rect = RectTransform.Rect;
        int alignment = (int)ChildAlignment;
        float horizontal = alignment % 3 * 0.5f;
        float vertical = alignment / 3 * 0.5f;
        float innerWidth = rect.Width - Padding.Horizontal;
        float innerHeight = rect.Height - Padding.Vertical;
        float y = Padding.Top + (innerHeight - (PreferredHeight - Padding.Vertical)) * vertical;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child is null || !LayoutUtility.TakesPart(child)) continue;
            float height = ChildHeight(child);
            float width = ChildControlWidth ? innerWidth : child.Width;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = new Vector2(width, height);
            Vector2 pivot = child.Pivot;
            float x = Padding.Left + (innerWidth - width) * horizontal;
            child.AnchoredPosition = new Vector2(x + pivot.X * width, -(y + (1f - pivot.Y) * height));
            y += height + Spacing;
        }
    }

    protected override void LateUpdate() => Arrange();

    private float ChildHeight(RectTransform child) => ChildControlHeight ? LayoutUtility.GetPreferredHeight(child) : child.Height;
}
