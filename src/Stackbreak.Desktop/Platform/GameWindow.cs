using System.Diagnostics;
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
        Raylib.SetWindowMinSize(90, 160);
        // Escape is not a way out of the game; the close button is.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Automated runs keep the same pace, so frame N comes at the same moment of real time
        // too and a script can act on the window while it runs.
        Raylib.SetTargetFPS(capped ? TargetFramesPerSecond : 0);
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

    public bool StatsKeyPressed => Raylib.IsKeyPressed(KeyboardKey.F3);

    public MouseState Mouse => new(Raylib.GetMousePosition(), Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));

    public void Dispose()
    {
        if (!open) return;
        Raylib.CloseWindow();
        open = false;
    }
}
