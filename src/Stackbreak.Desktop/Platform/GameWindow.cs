using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stackbreak.Desktop.Drawing;

namespace Stackbreak.Desktop.Platform;

/// <summary>The desktop window: opened resizable in portrait, closed when disposed.</summary>
public sealed class GameWindow : IGameWindow, IDisposable
{
    public const string Title = "Stackbreak";
    public const int TargetFramesPerSecond = 60;

    private bool open;
    private long lastReading = ProcessClock.Started;
    private bool everFocused;

    /// <summary>Opens the window. Only call this once <see cref="X11Display.CanOpen"/> said yes.</summary>
    /// <param name="capped">Frames at most <see cref="TargetFramesPerSecond"/> a second; false only to measure how fast frames can go.</param>
    public GameWindow(int width, int height, bool capped = true)
    {
        // The icon is painted while the window opens.
        var icon = Task.Run(WindowIcon.Paint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(capped ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        open = true;
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Escape is not a way out of the game; the close button is.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Automated runs keep the same pace, so frame N comes at the same moment of real time
        // too and a script can act on the window while it runs.
        Raylib.SetTargetFPS(capped ? TargetFramesPerSecond : 0);
        MouseButtonEvents.Listen();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Minimised, or the focus went elsewhere. A window that never had the focus (a virtual
    /// display with no window manager may give it to nobody) is not away.
    /// </summary>
    public bool IsAway
    {
        get
        {
            if (Raylib.IsWindowMinimized()) return true;
            bool focused = Raylib.IsWindowFocused();
            everFocused |= focused;
            return everFocused && !focused;
        }
    }

    /// <summary>
    /// Seconds since the last reading (read it once a frame); the first counts from the process's
    /// start, so the game's first frame knows how long starting took (the loading bar counts it).
    /// </summary>
    public float FrameSeconds
    {
        get
        {
            long now = Stopwatch.GetTimestamp();
            float seconds = (float)((now - lastReading) / (double)Stopwatch.Frequency);
            lastReading = now;
            return seconds;
        }
    }

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Where the mouse is and the left button's presses and releases since the last read. The
    /// window library keeps only the button's state once a frame, so a press and its release
    /// between two frames would be lost; the button's own events are counted instead where that
    /// is possible, and the state is compared where it is not.
    /// </summary>
    public MouseState Mouse
    {
        get
        {
            Vector2 position = Raylib.GetMousePosition();
            if (MouseButtonEvents.IsListening) return MouseButtonEvents.Take(position);
            return new MouseState(position, Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0, Raylib.IsMouseButtonReleased(MouseButton.Left) ? 1 : 0);
        }
    }

    /// <summary>Where the window is and how large; none while it is minimised (its place then means nothing).</summary>
    public WindowPlacement? Placement
    {
        get
        {
            if (!open || Raylib.IsWindowMinimized()) return null;
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>
    /// Puts the window back where it was, no larger than its monitor. A place on no monitor (one
    /// unplugged since) is left to the desktop, so the window never opens out of sight.
    /// </summary>
    public void PutBack(WindowPlacement placement)
    {
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
            if (!placement.IsOn((int)corner.X, (int)corner.Y, width, height)) continue;
            WindowPlacement fitted = placement.FittedTo(width, height);
            if (fitted.Width != Raylib.GetScreenWidth() || fitted.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            return;
        }
    }

    public bool StatsKeyPressed => Raylib.IsKeyPressed(KeyboardKey.F3);

    public void Dispose()
    {
        if (!open) return;
        Raylib.CloseWindow();
        open = false;
    }
}
