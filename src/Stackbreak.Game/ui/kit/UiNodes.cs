using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The small vocabulary the panel layouts are written in: a rectangle at an anchor, a picture,
/// a label whose language key is its object's name, a text the code fills, and a button.
/// Positions and sizes are layout units of the 720 × 1280 portrait canvas, y up.
/// </summary>
internal static class UiNodes
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="position"/> away from the anchor.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        rect.SetAnchoredSize(anchor, size);
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle over the whole parent, inset on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color, bool catchesPointer = false)
    {
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is { HasBorder: true }) image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color) =>
        Picture(Node(name, parent, anchor, position, size), sprite, color);

    /// <summary>A full-window dimmer that also keeps taps from reaching what lies below.</summary>
    public static Image Dimmer(Transform parent, float alpha = 0.62f) =>
        Picture(Fill("m_Dim_Obj", parent), null, UiLook.Veil with { A = alpha }, catchesPointer: true);

    /// <summary>A label whose language key is its own name; the hub fills it when the language is applied.</summary>
    public static Text Label(string key, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        Text text = Words(key, parent, anchor, position, size, fontSize, color);
        // The hub only refreshes a label that already shows something.
        text.Content = key;
        text.GameObject.AddComponent<TextNode>();
        return text;
    }

    /// <summary>A text the panel's code writes; long texts shrink to fit instead of running off.</summary>
    public static Text Words(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        Text text = Node(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.MinFontSize = Math.Min(fontSize, 14f);
        text.BestFit = true;
        text.Wrap = true;
        text.Color = color;
        text.Outline = true;
        return text;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        RectTransform rect = Node(name, parent, anchor, position, size);
        Picture(rect, sprite, color, catchesPointer: true);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// An amount on the dark capsule, its icon (named <paramref name="iconName"/>) at the capsule's
    /// left end and the amount (named <paramref name="amountName"/>) in the rest; returns the amount.
    /// </summary>
    public static Text Counter(string name, Transform parent, Vector2 anchor, Vector2 position, float width,
        string iconName, Sprite icon, string amountName, Color amountColor, out Image iconImage)
    {
        RectTransform capsule = Node(name, parent, anchor, position, new Vector2(width, 56f));
        Picture(capsule, UiLook.Capsule, Color.White);
        iconImage = Picture(iconName, capsule.Transform, Left, new Vector2(28f, 0f), new Vector2(48f, 48f), icon, Color.White);
        return Words(amountName, capsule.Transform, Center, new Vector2(24f, 0f), new Vector2(width - 60f, 44f), 30f, amountColor);
    }

    /// <summary>The red dot (or ready marker) at an element's upper right corner, hidden until the panel shows it.</summary>
    public static Image RedDot(string name, Transform parent, Vector2 corner) =>
        Hidden(Picture(name, parent, TopRight, corner, new Vector2(26f, 26f), UiLook.Dot, Color.White));

    /// <summary>A pulse each time the element is shown, repeated for as long as it stays when <paramref name="loop"/> is set.</summary>
    public static T Pulse<T>(T component, float size, bool loop) where T : Component
    {
        var animation = component.GameObject.AddComponent<UIAnimation>();
        animation.animtype = UIAnimation.AnimationType.Bounce;
        animation.bouncesize = size;
        animation.bouncespeed = 0.02f;
        animation.isloop = loop;
        return component;
    }

    /// <summary>Hides an object once the layout is built (a marker, a notice, a dot).</summary>
    public static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Hides an object once the layout is built (a marker, a notice, a dot).</summary>
    public static T Hidden<T>(T component) where T : Component
    {
        component.GameObject.SetActive(false);
        return component;
    }
}
