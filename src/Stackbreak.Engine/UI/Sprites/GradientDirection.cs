namespace Stackbreak.Engine.UI;

public enum GradientDirection
{
    None,

    /// <summary>From the bottom of the shape (From) to its top (To).</summary>
    Vertical,

    /// <summary>From the left of the shape (From) to its right (To).</summary>
    Horizontal,
}
