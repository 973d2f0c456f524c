namespace Stackbreak.Engine.UI;

/// <summary>
/// The root of a widget tree. Its rectangle covers the whole 720 × 1280 canvas; the widgets
/// below it are drawn in tree order (later siblings over earlier ones), and canvases with a
/// higher <see cref="SortOrder"/> over those with a lower one.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? rectTransform;

    public int SortOrder { get; set; }

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A new root object with a canvas that covers the screen.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var gameObject = new GameObject(name);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected override void Awake() => RectTransform.Stretch();

    protected override void OnEnable() => GameObject.World.Ui.AddCanvas(this);

    protected override void OnDisable() => GameObject.World.Ui.RemoveCanvas(this);
}
