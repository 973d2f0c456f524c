namespace Stackbreak.Game;

/// <summary>The faces of text buttons: green to confirm or claim, blue for the other choice, orange for advertisement offers.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Accent,
}
