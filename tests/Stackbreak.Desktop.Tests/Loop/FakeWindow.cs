using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Platform;

namespace Stackbreak.Desktop.Tests.Loop;

/// <summary>A window a test drives: it closes after a number of frames and can be sent away and back at chosen frames.</summary>
public sealed class FakeWindow(int closeAfterFrames) : IGameWindow
{
    private readonly Dictionary<int, bool> awayFrom = [];
    private readonly Dictionary<int, MouseState> mouseAt = [];
    private readonly HashSet<int> statsKeyAt = [];
    private bool away;

    public int Frame { get; private set; }

    public bool CloseRequested
    {
        get
        {
            // Asked once at the top of every frame.
            if (awayFrom.TryGetValue(Frame, out bool next)) away = next;
            return Frame++ >= closeAfterFrames;
        }
    }

    public bool IsAway => away;
    public float FrameSeconds { get; set; } = 1f / 60f;
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(540, 960);
    public MouseState Mouse => mouseAt.TryGetValue(Frame - 1, out var state) ? state : new MouseState(new(-1f, -1f), 0, 0);

    public bool StatsKeyPressed => statsKeyAt.Contains(Frame - 1);

    public void AwayAt(int frame, bool isAway) => awayFrom[frame] = isAway;

    public void StatsKeyAt(int frame) => statsKeyAt.Add(frame);

    public void MouseAt(int frame, MouseState state) => mouseAt[frame] = state;
}
