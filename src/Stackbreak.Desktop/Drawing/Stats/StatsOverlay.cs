using System.Numerics;
using Raylib_cs;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine;

namespace Stackbreak.Desktop.Drawing.Stats;

/// <summary>
/// The frame-time overlay in the window's top left corner: frames per second, the frame's time
/// split into its sections, the GL draw calls and the scene's objects. The figures are averages
/// over the last second of frames, written anew twice a second so they can be read; writing
/// them fills reused buffers, so the overlay allocates nothing.
/// </summary>
public sealed class StatsOverlay(TextPainter painter, FrameStats stats)
{
    private const int RefreshFrames = 30;
    private const float FontSize = 16f;
    private const float Margin = 6f;
    private const float LineHeight = 19f;
    private const float ValueColumn = 70f;
    private const float Width = 210f;

    private static readonly Raylib_cs.Color Panel = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color Ink = new(235, 240, 245, 255);
    private static readonly string[] Names = ["fps", "step", "field", "labels", "widgets", "present", "draws", "objects"];
    private static readonly FrameSection[] Sections = Enum.GetValues<FrameSection>();

    private readonly LineText[] values = [.. Names.Select(_ => new LineText(40))];
    private long writtenAt = -RefreshFrames;

    public void Draw(World world)
    {
        if (!stats.Visible) return;
        if (stats.Frames - writtenAt >= RefreshFrames)
        {
            Write(world);
            writtenAt = stats.Frames;
        }
        Raylib.DrawRectangle(0, 0, (int)Width, (int)(Margin * 2 + LineHeight * Names.Length), Panel);
        for (int i = 0; i < Names.Length; i++)
        {
            float y = Margin + LineHeight * i;
            painter.Draw(Names[i], new Vector2(Margin, y), FontSize, 0f, Ink);
            painter.Draw(values[i].Span, new Vector2(Margin + ValueColumn, y), FontSize, 0f, Ink);
        }
    }

    private void Write(World world)
    {
        double frame = stats.RecentFrameMilliseconds;
        int line = 0;
        values[line++].Clear().Number(frame > 0 ? 1000.0 / frame : 0, "F1").Text("  (").Number(frame, "F2").Text(" ms a frame)");
        foreach (var section in Sections) values[line++].Clear().Number(stats.RecentMilliseconds(section), "F2").Text(" ms");
        var draws = values[line++].Clear();
        if (stats.DrawCalls >= 0) draws.Number(stats.DrawCalls, "F0");
        else draws.Text("not counted");
        var (all, active) = SceneCensus.Count(world);
        values[line].Clear().Number(all, "F0").Text(" (").Number(active, "F0").Text(" active)");
    }
}
