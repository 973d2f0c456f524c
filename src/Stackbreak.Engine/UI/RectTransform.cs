using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// The rectangle of a widget, laid out inside its parent's rectangle on the 720 × 1280 canvas
/// (y up). Anchors are fractions of the parent's rectangle; the pivot is a fraction of this
/// rectangle; the anchored position is the pivot's offset from the anchor point, and it is the
/// transform's local x and y, so tweens and animations move widgets through the transform.
/// Scale and z rotation come from the transform too. World values are cached and recomputed
/// only when this transform, its layout settings or anything above it changed.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private float pressScale = 1f;
    private int settingsVersion;

    private int seenTransformVersion = -1;
    private int seenSettingsVersion = -1;
    private int seenParentStamp = -1;
    private RectTransform? seenParent;
    private int stamp;
    private Vector2 size;
    private Matrix3x2 localToCanvas = Matrix3x2.Identity;
    private Matrix3x2 canvasToLocal = Matrix3x2.Identity;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, float PressScale) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = (anchorMin, anchorMax, pivot, sizeDelta, pressScale);

    /// <summary>Puts back the recipe's layout settings and forgets what was worked out from them.</summary>
    protected internal override void ResetToTemplate()
    {
        (anchorMin, anchorMax, pivot, sizeDelta, pressScale) = template;
        settingsVersion++;
        seenTransformVersion = seenSettingsVersion = seenParentStamp = -1;
        seenParent = null;
        size = default;
        localToCanvas = canvasToLocal = Matrix3x2.Identity;
    }

    /// <summary>A new widget object with a rectangle, under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var gameObject = new GameObject(name, parent);
        return gameObject.AddComponent<RectTransform>();
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin == value) return; anchorMin = value; settingsVersion++; }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax == value) return; anchorMax = value; settingsVersion++; }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot == value) return; pivot = value; settingsVersion++; }
    }

    /// <summary>The size minus the part that the anchors take from the parent.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta == value) return; sizeDelta = value; settingsVersion++; }
    }

    /// <summary>The pivot's offset from the anchor point: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set
        {
            var p = Transform.LocalPosition;
            if (p.X == value.X && p.Y == value.Y) return;
            Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>The rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>From this rectangle's own space (pivot at the origin) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get { Refresh(); return localToCanvas; }
    }

    /// <summary>A visual-only scale that a pressed button applies, on top of the transform's scale.</summary>
    internal float PressScale
    {
        get => pressScale;
        set { if (pressScale == value) return; pressScale = value; settingsVersion++; }
    }

    /// <summary>Counts recomputations, so that children and caches know when to follow.</summary>
    internal int Stamp
    {
        get { Refresh(); return stamp; }
    }

    /// <summary>Sets anchors and size delta together: both anchors at <paramref name="anchor"/>, the given size.</summary>
    public void SetAnchoredSize(Vector2 anchor, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        sizeDelta = size;
        settingsVersion++;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        settingsVersion++;
        AnchoredPosition = new Vector2(left * (1f - pivot.X) - right * pivot.X, bottom * (1f - pivot.Y) - top * pivot.Y);
    }

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 wanted)
    {
        SizeDelta = wanted - (anchorMax - anchorMin) * ParentSize();
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Rect.Height));
    public void SetHeight(float height) => SetSize(new Vector2(Rect.Width, height));

    /// <summary>The axis-aligned bounds of the rectangle on the canvas, in screen units.</summary>
    public Rect GetScreenRect()
    {
        Rect local = Rect;
        Matrix3x2 m = localToCanvas;
        Vector2 a = Vector2.Transform(local.Min, m);
        Vector2 b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        Vector2 c = Vector2.Transform(local.Max, m);
        Vector2 d = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Where a screen point falls in this rectangle's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Refresh();
        return Vector2.Transform(screenPoint, canvasToLocal);
    }

    /// <summary>The canvas point of a point in this rectangle's own space.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToCanvas);

    /// <summary>Whether a screen point lies on the (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>The rectangle of the parent object, or null at the top of a widget tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private Vector2 ParentSize()
    {
        var parent = ParentRect;
        return parent is null ? new Vector2(Screen.Width, Screen.Height) : parent.Rect.Size;
    }

    private void Refresh()
    {
        var parent = ParentRect;
        int parentStamp = parent?.Stamp ?? -1;
        int transformVersion = Transform.Version;
        if (transformVersion == seenTransformVersion && settingsVersion == seenSettingsVersion
            && parent == seenParent && parentStamp == seenParentStamp) return;

        seenTransformVersion = transformVersion;
        seenSettingsVersion = settingsVersion;
        seenParent = parent;
        seenParentStamp = parentStamp;

        Rect parentRect = parent?.Rect ?? Rect.Screen;
        size = sizeDelta + (anchorMax - anchorMin) * parentRect.Size;
        Vector2 anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        var p = Transform.LocalPosition;
        Vector2 position = parentRect.Min + anchor * parentRect.Size + new Vector2(p.X, p.Y);
        var s = Transform.LocalScale;
        float angle = Quat.ToEuler(Transform.LocalRotation).Z * Quat.Deg2Rad;
        Matrix3x2 local = Matrix3x2.CreateScale(s.X * pressScale, s.Y * pressScale)
                          * Matrix3x2.CreateRotation(angle)
                          * Matrix3x2.CreateTranslation(position);
        localToCanvas = parent is null ? local : local * parent.LocalToCanvas;
        // A widget scaled to nothing (a zoom at its start) has no inverse: no point lies on it.
        if (!Matrix3x2.Invert(localToCanvas, out canvasToLocal)) canvasToLocal = new Matrix3x2(0f, 0f, 0f, 0f, float.NaN, float.NaN);
        stamp++;
    }
}
