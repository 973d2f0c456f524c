using Raylib_cs;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Drawing.Field;
using Stackbreak.Desktop.Drawing.Models;
using Stackbreak.Desktop.Drawing.Stats;
using Stackbreak.Desktop.Drawing.Widgets;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop;

/// <summary>
/// Draws one frame of a world: the model views into their textures, then on the window the bars,
/// the field with the scene's camera in its rectangle, the 3D labels over it and the widget tree
/// (the model views among the widgets), then presents.
/// </summary>
public sealed class SceneRenderer : IFrameDrawer, IDisposable
{
    /// <summary>The bars beside the canvas where the window's shape differs from the layout's.</summary>
    internal static readonly Raylib_cs.Color Bars = new(12, 12, 16, 255);

    private readonly FontAtlas atlas;
    private readonly TextPainter painter;
    private readonly FieldTarget target = new();
    private readonly FieldRenderer field;
    private readonly WidgetRenderer widgets;
    private readonly ModelViewRenderer models = new();
    private readonly FrameStats stats;
    private readonly StatsOverlay overlay;
    private bool countingTried;

    /// <param name="waitForSprites">Draw every sprite from the first frame on (automated runs); otherwise the first frames leave out sprites still being painted ahead.</param>
    public SceneRenderer(FontAtlas atlas, FrameStats stats, bool waitForSprites)
    {
        this.atlas = atlas;
        this.stats = stats;
        painter = new TextPainter(atlas);
        var watch = new TextWatch(atlas);
        TextMeasurer = new RaylibTextMeasurer(painter);
        field = new FieldRenderer(painter, watch);
        widgets = new WidgetRenderer(painter, watch, models, waitForSprites);
        overlay = new StatsOverlay(painter, stats);
    }

    /// <summary>The measurer the world's texts must be laid out with, so they are drawn where they were measured.</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Whether texts can be measured before the font's texture exists: the built-in font only exists once the window does.</summary>
    public bool CanMeasure => !atlas.IsBuiltIn;

    /// <summary>Makes the font's texture once the window is open.</summary>
    public void UploadFont() => atlas.Upload();

    /// <summary>Takes the characters of the texts a freshly built scene holds into the atlas before its first frame.</summary>
    public void AdoptSceneTexts(World world)
    {
        GlyphCollector.NoticeSceneTexts(world, atlas);
        if (atlas.RebuildIfNeeded()) world.Ui.TextMeasurer = TextMeasurer;
    }

    public void Draw(World world, Letterbox letterbox)
    {
        if (stats.Wanted && !countingTried)
        {
            // Tried once: a library without the pointers stays uncounted.
            countingTried = true;
            DrawCallCounter.Install();
        }
        world.MakeCurrent();
        long started = FrameStats.Now();
        target.Fit(letterbox);
        // The model views are drawn into their own textures before the window's frame begins.
        models.Render(world, letterbox);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        field.DrawField(world, target);
        stats.Add(FrameSection.Field, started);
        started = FrameStats.Now();
        // Labels stay inside the field's rectangle, whose scissor the field leaves on.
        field.DrawLabels(world, letterbox, target);
        Raylib.EndScissorMode();
        stats.Add(FrameSection.Labels, started);
        started = FrameStats.Now();
        widgets.Draw(world, letterbox);
        stats.Add(FrameSection.Widgets, started);
        overlay.Draw(world);
        started = FrameStats.Now();
        Raylib.EndDrawing();
        stats.Add(FrameSection.Present, started);
        stats.DrawCalls = DrawCallCounter.Installed ? DrawCallCounter.Take() : -1;
        // New characters join the atlas between frames; texts are laid out again with it.
        if (atlas.RebuildIfNeeded()) world.Ui.TextMeasurer = TextMeasurer;
        painter.BakeOutlines();
    }

    public bool SaveScreenshot(string path) => Screenshot.Save(path);

    public void Dispose()
    {
        widgets.Dispose();
        models.Dispose();
        field.Dispose();
        painter.Dispose();
        atlas.Dispose();
    }
}
