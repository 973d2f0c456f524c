namespace Stackbreak.Engine.UI;

/// <summary>
/// A tappable widget: a tap (pressed and released on it) raises <see cref="OnClick"/>, then the
/// world's <see cref="UiSystem.ButtonTapped"/>. While pressed it shrinks a little and darkens its
/// target graphic; when not interactable it greys it and ignores taps, but still stops them from
/// reaching what lies below. Optional sprites replace the target image's sprite while pressed or
/// disabled.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactable = true;
    private bool pressed;
    private Graphic? targetGraphic;

    public UiEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            ShowState();
        }
    }

    /// <summary>The graphic that shows the state; the image or text on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GameObject.GetComponent<Graphic>();
        set { targetGraphic = value; ShowState(); }
    }

    /// <summary>The scale while pressed (1 for none).</summary>
    public float PressedScale { get; set; } = 0.93f;

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f);
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public bool IsPressed => pressed;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ShowState();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // The world hears of the tap once the button's own handlers have run, so a tap that
        // turned the sound on already sounds.
        World world = GameObject.World;
        OnClick.Invoke();
        world.Ui.NotifyButtonTapped(this);
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        pressed = false;
        ShowState();
    }

    private void ShowState()
    {
        if (GameObject.GetComponent<RectTransform>() is { } rect) rect.PressScale = pressed ? PressedScale : 1f;
        var graphic = TargetGraphic;
        if (graphic is null) return;
        bool disabled = !interactable;
        graphic.Tint = disabled ? DisabledTint : pressed ? PressedTint : Color.White;
        if (graphic is Image image)
            image.OverrideSprite = disabled ? DisabledSprite : pressed ? PressedSprite : null;
    }
}
