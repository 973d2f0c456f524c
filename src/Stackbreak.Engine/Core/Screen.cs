namespace Stackbreak.Engine;

/// <summary>The screen the game lays out on: the portrait reference canvas, scaled to the window by the front end.</summary>
public static class Screen
{
    public const float Width = 720f;
    public const float Height = 1280f;
}
