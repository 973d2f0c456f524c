namespace Stackbreak.Engine.UI;

/// <summary>What a layout of a <see cref="Text"/> depends on besides its characters and rectangle.</summary>
internal readonly record struct TextSettings(
    float FontSize,
    float MinFontSize,
    bool BestFit,
    bool Wrap,
    float LineSpacing,
    Alignment Alignment,
    ITextMeasurer Measurer);
