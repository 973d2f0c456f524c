namespace Stackbreak.Desktop.Launch;

public enum SceneChoice
{
    /// <summary>The game itself.</summary>
    Game,

    /// <summary>The small scene that shows the window, drawing and input work end to end.</summary>
    Demo,
}
