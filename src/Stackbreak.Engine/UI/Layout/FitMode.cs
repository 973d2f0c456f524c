namespace Stackbreak.Engine.UI;

public enum FitMode
{
    /// <summary>The size is left as it is.</summary>
    Unconstrained,

    /// <summary>The size follows what the content prefers (its layout or its text).</summary>
    PreferredSize,
}
