using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Builds widget trees with the look every panel shares. Every element has its pivot at its
/// centre (so zooms and swings turn about the middle); <c>position</c> is the centre's offset from
/// the anchor point, and the anchor defaults to the middle of the parent. Labels shrink to fit
/// their rectangles (best fit) and wrap, so long and short translations both fit; their
/// objects take the names given, which are the language keys for translated labels.
/// </summary>
public static partial class UiKit
{
    /// <summary>A main action button (claim, confirm).</summary>
    public static readonly Vector2 ButtonSize = new(260f, 96f);

    /// <summary>A secondary button beside another one.</summary>
    public static readonly Vector2 SmallButtonSize = new(210f, 84f);

    /// <summary>A round icon button of the main screen (the boosts, the wheel).</summary>
    public static readonly Vector2 IconButtonSize = new(112f, 112f);

    /// <summary>A tab of the bottom bar.</summary>
    public static readonly Vector2 TabSize = new(128f, 128f);

    /// <summary>The width of a window; 40 units of screen stay free on each side.</summary>
    public const float WindowWidth = 640f;

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>An empty element.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchoredSize(anchor ?? Centre, size);
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element over the whole parent, inset by a margin on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    /// <summary>The root of a panel: the whole screen.</summary>
    public static RectTransform PanelRoot(string name, Transform canvas) => Fill(name, canvas);

    /// <summary>A picture of a kit sprite; decoration, so it lets the pointer through.</summary>
    public static Image Picture(string name, Transform parent, string spritePath, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var image = Node(name, parent, size, position, anchor).GameObject.AddComponent<Image>();
        image.Sprite = KitSprites.Get(spritePath);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A frame sprite stretched with its border kept (windows, wells, capsules, bars).</summary>
    public static Image Frame(string name, Transform parent, string spritePath, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var image = Node(name, parent, size, position, anchor).GameObject.AddComponent<Image>();
        image.Sprite = KitSprites.Get(spritePath);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A plain rectangle of one colour.</summary>
    public static Image Plain(string name, Transform parent, Color color, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var image = Node(name, parent, size, position, anchor).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The veil over the whole screen behind a window; it keeps taps off the field and the panels below.</summary>
    public static Image Dim(Transform panelRoot, string name = "Dim")
    {
        var image = Fill(name, panelRoot).GameObject.AddComponent<Image>();
        image.Color = KitColors.Dim;
        return image;
    }

    /// <summary>A label in one of the kit's styles, shrinking to fit its rectangle.</summary>
    public static Text Label(string name, Transform parent, LabelStyle style, Vector2 size, Vector2 position = default, Vector2? anchor = null,
        string content = "", Alignment alignment = Alignment.MiddleCenter)
    {
        var text = Node(name, parent, size, position, anchor).GameObject.AddComponent<Text>();
        Style(text, style);
        text.Alignment = alignment;
        text.Content = content;
        return text;
    }

    /// <summary>Gives a label the size, colour and outline of a style, with best fit on.</summary>
    public static void Style(Text text, LabelStyle style)
    {
        (float size, Color color, bool outline) = style switch
        {
            LabelStyle.Title => (38f, KitColors.White, true),
            LabelStyle.Heading => (34f, KitColors.Cream, true),
            LabelStyle.Body => (28f, KitColors.Cream, true),
            LabelStyle.Caption => (22f, KitColors.Mist, false),
            LabelStyle.Button => (32f, KitColors.White, true),
            LabelStyle.Counter => (30f, KitColors.White, true),
            _ => (30f, KitColors.Cream, false),
        };
        text.FontSize = size;
        text.Color = color;
        text.Outline = outline;
        text.OutlineColor = KitColors.Outline;
        text.BestFit = true;
        text.MinFontSize = MinimumFontSize(size);
        text.Wrap = true;
    }

    /// <summary>The smallest a label of this size may shrink to and still be read in a 540-wide window.</summary>
    public static float MinimumFontSize(float size) => MathF.Min(size, 18f);
}
