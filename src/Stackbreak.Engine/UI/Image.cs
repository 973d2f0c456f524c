namespace Stackbreak.Engine.UI;

/// <summary>A sprite or a plain colour in the widget's rectangle, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The sprite drawn; none draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fills from the other end: right, top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The part drawn when <see cref="Type"/> is <see cref="ImageType.Filled"/>, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's width to height when drawn (letterboxed inside the rectangle).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sprite a button shows instead while pressed or disabled.</summary>
    internal Sprite? OverrideSprite { get; set; }

    private (Sprite? Sprite, ImageType Type, FillMethod FillMethod, bool FillFromEnd, float FillAmount, bool PreserveAspect, Sprite? OverrideSprite) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate()
    {
        base.CaptureTemplate();
        template = (Sprite, Type, FillMethod, FillFromEnd, fillAmount, PreserveAspect, OverrideSprite);
    }

    protected internal override void ResetToTemplate()
    {
        base.ResetToTemplate();
        (Sprite, Type, FillMethod, FillFromEnd, fillAmount, PreserveAspect, OverrideSprite) = template;
    }

    /// <summary>The sprite to draw now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>The part of the rectangle (own space) a horizontal or vertical fill covers; the whole rectangle otherwise.</summary>
    public Rect GetFilledRect()
    {
        Rect r = RectTransform.Rect;
        if (Type != ImageType.Filled) return r;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillFromEnd => new Rect(r.XMax - r.Width * fillAmount, r.Y, r.Width * fillAmount, r.Height),
            FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * fillAmount, r.Height),
            FillMethod.Vertical when FillFromEnd => new Rect(r.X, r.YMax - r.Height * fillAmount, r.Width, r.Height * fillAmount),
            FillMethod.Vertical => new Rect(r.X, r.Y, r.Width, r.Height * fillAmount),
            _ => r,
        };
    }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SetSize(new System.Numerics.Vector2(Sprite.Width, Sprite.Height));
    }
}
