namespace Stackbreak.Game;

/// <summary>The text styles of the kit; each has its size, colour and whether it is outlined.</summary>
public enum LabelStyle
{
    /// <summary>White outlined text on the title bar.</summary>
    Title,

    /// <summary>Light outlined text on a window: headings.</summary>
    Heading,

    /// <summary>Light outlined text on a window: descriptions.</summary>
    Body,

    /// <summary>Small quiet text: captions, hints.</summary>
    Caption,

    /// <summary>White outlined text on a button.</summary>
    Button,

    /// <summary>White outlined numbers over the field or a capsule.</summary>
    Counter,

    /// <summary>Light text on the dark notice bubble.</summary>
    Notice,
}
