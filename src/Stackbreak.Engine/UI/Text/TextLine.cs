namespace Stackbreak.Engine.UI;

/// <summary>
/// One laid-out line of a <see cref="Text"/>: its characters, and where it goes in the widget's
/// own space (y up): <see cref="X"/> is its left edge and <see cref="Top"/> the top of its line
/// box, which is <see cref="TextLayout.LineHeight"/> tall with the glyphs centred in it.
/// </summary>
public readonly record struct TextLine(string Text, float X, float Top, float Width);
