using Raylib_cs;
using Stackbreak.Desktop.Drawing;

namespace Stackbreak.Desktop.Platform;

/// <summary>The desktop window: opened resizable in portrait, closed when disposed.</summary>
public sealed class GameWindow : IGameWindow, IDisposable
{
    public const string Title = "Stackbreak";
    public const int TargetFramesPerSecond = 60;

    private bool open;
    private bool everFocused;

    /// <summary>Opens the window. Only call this once <see cref="X11Display.CanOpen"/> said yes.</summary>
    /// <param name="capped">Frames at most <see cref="TargetFramesPerSecond"/> a second; false only to measure how fast frames can go.</param>
    public GameWindow(int width, int height, bool capped = true)
    {
        byte[] icon = WindowIcon.Paint();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(capped ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        open = true;
        WindowIcon.Apply(icon);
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

    public float FrameSeconds => Raylib.GetFrameTime();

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
