using System.Numerics;

namespace Stackbreak.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as a bar: the fill
/// rectangle's right anchor (or top anchor, when vertical) moves to the value's fraction, and a
/// filled fill image takes it as its fill amount. When interactable, pressing or dragging along
/// it sets the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private RectTransform? fillRect;
    private Image? fillImage;

    public UiEvent OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set { minValue = value; SetValue(this.value, notify: false); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; SetValue(this.value, notify: false); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Fills upwards instead of to the right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Whether the pointer can change the value (progress bars leave it off).</summary>
    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction from 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>The rectangle stretched from the left (or bottom) edge of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; ShowValue(); }
    }

    /// <summary>An image that takes the value's fraction as its fill amount.</summary>
    public Image? FillImage
    {
        get => fillImage;
        set { fillImage = value; ShowValue(); }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    private void FollowPointer(Vector2 screenPoint)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(GameObject)) return;
        var area = fillRect?.ParentRect ?? GameObject.GetComponent<RectTransform>();
        if (area is null) return;
        Rect rect = area.Rect;
        Vector2 local = area.ScreenToLocal(screenPoint);
        float fraction = Vertical
            ? (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f)
            : (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f);
        NormalizedValue = Math.Clamp(fraction, 0f, 1f);
    }

    private void SetValue(float newValue, bool notify)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (WholeNumbers) newValue = MathF.Round(newValue);
        bool changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke();
    }

    private void ShowValue()
    {
        float fraction = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = Vertical ? new Vector2(1f, fraction) : new Vector2(fraction, 1f);
        }
        if (fillImage is not null) fillImage.FillAmount = fraction;
    }
}
