using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (the view's
/// own rectangle unless set) along the enabled axes, never past the content's edges. Released
/// with speed, the content glides on and slows down when <see cref="Inertia"/> is on. The
/// normalised position is 0 at the left (bottom) edge of the content and 1 at the right (top).
/// Other components on the same object receive its drag events too (a pager, say).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? viewport;
    private Vector2 velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; it clips what it shows (a mask is added to it when it has none).</summary>
    public RectTransform Viewport
    {
        get => viewport ??= WithMask(GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>());
        set => viewport = WithMask(value);
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }
    public Vector2 Velocity => velocity;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsDragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        Vector2 moved = MoveContent(eventData.Delta);
        float dt = GameObject.World.Time.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, moved / dt, MathF.Min(1f, dt * 10f));
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void LateUpdate()
    {
        if (IsDragging || velocity == Vector2.Zero) return;
        if (!Inertia)
        {
            velocity = Vector2.Zero;
            return;
        }
        float dt = GameObject.World.Time.UnscaledDeltaTime;
        Vector2 wanted = velocity * dt;
        Vector2 moved = MoveContent(wanted);
        velocity *= MathF.Pow(DecelerationRate, dt);
        // Stop on an axis that hit an edge, and once the glide is too slow to see.
        if (MathF.Abs(moved.X - wanted.X) > 0.001f || MathF.Abs(velocity.X) < 1f) velocity.X = 0f;
        if (MathF.Abs(moved.Y - wanted.Y) > 0.001f || MathF.Abs(velocity.Y) < 1f) velocity.Y = 0f;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    protected override void Awake() => _ = Viewport;

    /// <summary>Moves the content by a screen offset on the enabled axes, clamped to its edges; returns how far it went.</summary>
    private Vector2 MoveContent(Vector2 screenDelta)
    {
        var content = Content;
        if (content is null) return Vector2.Zero;
        if (!Horizontal) screenDelta.X = 0f;
        if (!Vertical) screenDelta.Y = 0f;
        Rect view = Viewport.GetScreenRect();
        Rect bounds = content.GetScreenRect();
        Vector2 allowed = new(
            Clamp(screenDelta.X, view.XMax - bounds.XMax, view.XMin - bounds.XMin, bounds.Width > view.Width),
            Clamp(screenDelta.Y, view.YMax - bounds.YMax, view.YMin - bounds.YMin, bounds.Height > view.Height));
        ShiftContent(content, allowed);
        return allowed;
    }

    // With content larger than the view, the offset may run from "right edge on the view's right
    // edge" to "left edge on the view's left edge"; smaller content does not scroll.
    private static float Clamp(float delta, float lowest, float highest, bool scrolls) =>
        scrolls ? Math.Clamp(delta, lowest, highest) : 0f;

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        Rect view = Viewport.GetScreenRect();
        Rect bounds = Content.GetScreenRect();
        float slack = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (slack <= 0.001f) return 0f;
        float offset = axis == 0 ? view.XMin - bounds.XMin : view.YMin - bounds.YMin;
        return offset / slack;
    }

    private void SetNormalized(int axis, float value)
    {
        var content = Content;
        if (content is null) return;
        Rect view = Viewport.GetScreenRect();
        Rect bounds = content.GetScreenRect();
        float slack = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (slack <= 0.001f) return;
        float wantedMin = (axis == 0 ? view.XMin : view.YMin) - value * slack;
        float delta = wantedMin - (axis == 0 ? bounds.XMin : bounds.YMin);
        ShiftContent(content, axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
    }

    // Screen units to the content's parent's units (they differ when something above is scaled).
    private static void ShiftContent(RectTransform content, Vector2 screenDelta)
    {
        if (screenDelta == Vector2.Zero) return;
        Vector2 scale = CanvasScale(content.ParentRect);
        content.AnchoredPosition += new Vector2(screenDelta.X / scale.X, screenDelta.Y / scale.Y);
    }

    private static RectTransform WithMask(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<RectMask>() is null) rect.GameObject.AddComponent<RectMask>();
        return rect;
    }

    private static Vector2 CanvasScale(RectTransform? rect)
    {
        if (rect is null) return Vector2.One;
        Matrix3x2 m = rect.LocalToCanvas;
        float x = new Vector2(m.M11, m.M12).Length(), y = new Vector2(m.M21, m.M22).Length();
        return new Vector2(x > 1e-6f ? x : 1f, y > 1e-6f ? y : 1f);
    }
}
