namespace Stackbreak.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left edge (from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge (from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A pie that starts at twelve o'clock and grows clockwise (anticlockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial360,
}
