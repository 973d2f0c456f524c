using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// The widgets of one world. At the start of every frame it applies the pointer's change and turns
/// it into widget events: the press goes to the topmost widget under the pointer that catches it
/// (later siblings lie over earlier ones, higher canvases over lower ones; hidden, disabled and
/// fully transparent widgets and widgets outside their mask are passed over), and a tap is a press
/// and release on the same widget with no drag in between. A press that moves
/// <see cref="DragThreshold"/> units starts a drag on the widget under the press. The widget
/// under the pointer is looked for in the frames the pointer is pressed, released or moved; in
/// the others (a battle with the pointer resting) it is looked for only when asked for. The
/// front end reads <see cref="CollectDrawList"/> to draw.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> visible = [];
    private readonly PointerEventData eventData = new();
    private GameObject? pressTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool dragging;
    private Vector2 lastPosition;
    private Vector2 hoverPosition;
    private Vector2 lastHoverPosition = new(float.NaN);
    private bool hoverKnown;
    private Graphic? hovered;
    private ITextMeasurer textMeasurer = ApproximateTextMeasurer.Instance;

    internal UiSystem(World world) => this.world = world;

    internal World World => world;

    /// <summary>Measures texts; the desktop sets one that uses the loaded font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value;
            TextMeasurerVersion++;
        }
    }

    internal int TextMeasurerVersion { get; private set; }

    /// <summary>How far, in screen units, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether a widget that catches the pointer lies under it this frame (so the field below must ignore it).</summary>
    public bool IsPointerOverWidget => HoveredGraphic is not null;

    /// <summary>Whether the press being held (or released this frame) went down on a widget.</summary>
    public bool IsPressOnWidget { get; private set; }

    /// <summary>The topmost graphic under the pointer that catches it.</summary>
    public Graphic? HoveredGraphic
    {
        get
        {
            if (!hoverKnown) FindHovered();
            return hovered;
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Raised after any button's tap handlers have run: one place for what every tap does.</summary>
    public event Action<Button>? ButtonTapped;

    internal void NotifyButtonTapped(Button button) => ButtonTapped?.Invoke(button);

    /// <summary>Fills <paramref name="into"/> with every visible widget in drawing order (first drawn first).</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) Walk(canvas.Transform, 1f, Rect.Screen, true, into, isCanvasRoot: true);
        }
    }

    /// <summary>The topmost graphic that catches the pointer at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        CollectDrawList(visible);
        return RaycastVisible(screenPoint);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void DispatchInput()
    {
        var pointer = world.Pointer;
        pointer.BeginFrame();
        Vector2 position = pointer.Position;
        hoverPosition = position;
        hoverKnown = false;
        if (pointer.PressedThisFrame || pointer.ReleasedThisFrame || position != lastHoverPosition) FindHovered();
        lastHoverPosition = position;
        eventData.Position = position;
        eventData.PressPosition = pointer.PressPosition;

        if (pointer.PressedThisFrame) Press(position);
        else if (pointer.IsDown) Hold(position);
        if (pointer.ReleasedThisFrame) Release(position);
        else if (!pointer.IsDown && !pointer.PressedThisFrame) IsPressOnWidget = false;
    }

    private void Press(Vector2 position)
    {
        GameObject? hit = HoveredGraphic?.GameObject;
        IsPressOnWidget = hit is not null;
        dragging = false;
        lastPosition = position;
        eventData.Delta = Vector2.Zero;
        eventData.IsDragging = false;
        pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerUpHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IBeginDragHandler>(hit) ?? FindHandler<IDragHandler>(hit) ?? FindHandler<IEndDragHandler>(hit);
        Send<IPointerDownHandler>(pressTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold(Vector2 position)
    {
        if (dragTarget is null) return;
        if (!dragging && Vector2.Distance(position, eventData.PressPosition) >= DragThreshold)
        {
            dragging = true;
            eventData.IsDragging = true;
            eventData.Delta = Vector2.Zero;
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
            // A drag is never a tap; a press that another widget's drag takes over (a button
            // in a scroll view) is let go at once.
            clickTarget = null;
            if (pressTarget != dragTarget) CancelPress();
        }
        // The first drag event carries the way moved since the press, so dragged content keeps up with the pointer.
        if (dragging && position != lastPosition)
        {
            eventData.Delta = position - lastPosition;
            lastPosition = position;
            Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(Vector2 position)
    {
        if (dragging && position != lastPosition) Hold(position);
        eventData.Delta = position - lastPosition;
        Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        GameObject? under = FindHandler<IPointerClickHandler>(HoveredGraphic?.GameObject);
        if (clickTarget is not null && under == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        if (dragging) Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        dragging = false;
        eventData.IsDragging = false;
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
    }

    private void CancelPress()
    {
        Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        pressTarget = null;
    }

    private void FindHovered()
    {
        CollectDrawList(visible);
        hovered = RaycastVisible(hoverPosition);
        hoverKnown = true;
    }

    private Graphic? RaycastVisible(Vector2 point)
    {
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var item = visible[i];
            var graphic = item.Graphic;
            if (!item.BlocksRaycasts || !graphic.RaycastTarget || item.Color.A <= 0f) continue;
            if (!item.Clip.Contains(point)) continue;
            if (graphic.RectTransform.ContainsScreenPoint(point)) return graphic;
        }
        return null;
    }

    private void Walk(Transform transform, float alpha, Rect clip, bool blocks, List<UiDrawItem> into, bool isCanvasRoot)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        Graphic? graphic = null;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case Canvas when !isCanvasRoot:
                    return; // a canvas of its own is drawn in its own turn
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
            }
        }
        if (graphic is not null)
        {
            Color color = graphic.DrawColor;
            into.Add(new UiDrawItem(graphic, color with { A = color.A * alpha }, clip, blocks));
        }
        var mask = gameObject.GetComponent<RectMask>();
        if (mask is not null && mask.IsActiveAndEnabled) clip = clip.Intersect(mask.RectTransform.GetScreenRect());
        for (int i = 0; i < transform.ChildCount; i++) Walk(transform.GetChild(i), alpha, clip, blocks, into, isCanvasRoot: false);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, and free for the usual already-sorted list.
        for (int i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = canvas;
        }
    }

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try { call(handler, eventData); }
            catch (Exception e) { component.Report(e, typeof(T).Name); }
        }
    }
}
