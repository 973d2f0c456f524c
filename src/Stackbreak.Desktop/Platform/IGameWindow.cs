using Stackbreak.Desktop.Drawing;

namespace Stackbreak.Desktop.Platform;

/// <summary>What the frame loop needs from the window (so the loop can be tested without one).</summary>
public interface IGameWindow
{
    bool CloseRequested { get; }

    /// <summary>Minimised, or the focus went elsewhere: the game is paused.</summary>
    bool IsAway { get; }

    /// <summary>Seconds since the previous frame, as measured by the wall clock.</summary>
    float FrameSeconds { get; }

    Letterbox Letterbox { get; }

    MouseState Mouse { get; }

    /// <summary>F3 went down this frame: show or hide the frame-time overlay.</summary>
    bool StatsKeyPressed { get; }
}
