using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>A headless world with one canvas and a closed panel to put animated elements on.</summary>
internal sealed class PanelStage
{
    public PanelStage()
    {
        Host = new HeadlessHost();
        Canvas = Canvas.Create("Canvas");
        Panel = RectTransform.Create("Panel", Canvas.Transform);
        Panel.Stretch();
        Panel.GameObject.SetActive(false);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Panel { get; }

    /// <summary>An element of the panel with an image, laid out before its animation is added.</summary>
    public RectTransform AddElement(string name, Vector2 size, Vector2 restPosition, bool withImage = true)
    {
        var element = RectTransform.Create(name, Panel.Transform);
        element.SizeDelta = size;
        element.AnchoredPosition = restPosition;
        if (withImage) element.GameObject.AddComponent<Image>();
        return element;
    }

    public UIAnimation Animate(RectTransform element, UIAnimation.AnimationType type, Action<UIAnimation>? setUp = null)
    {
        var animation = element.GameObject.AddComponent<UIAnimation>();
        animation.animtype = type;
        setUp?.Invoke(animation);
        return animation;
    }

    public void Open() => Panel.GameObject.SetActive(true);

    public void Close() => Panel.GameObject.SetActive(false);

    public void Frames(int count) => Host.RunFrames(count);
}
