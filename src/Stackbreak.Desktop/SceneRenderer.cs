using Raylib_cs;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Drawing.Field;
using Stackbreak.Desktop.Drawing.Models;
using Stackbreak.Desktop.Drawing.Widgets;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop;

/// <summary>
/// Draws one frame of a world: the field into its texture with the scene's camera and the model
/// views into theirs, then on the window the bars, the field, the 3D labels and the widget tree
/// (the model views among the widgets), then presents.
/// </summary>
public sealed class SceneRenderer : IFrameDrawer, IDisposable
{
    /// <summary>The bars beside the canvas where the window's shape differs from the layout's.</summary>
    internal static readonly Raylib_cs.Color Bars = new(12, 12, 16, 255);

    private readonly FontAtlas atlas;
    private readonly FieldTarget target = new();
    private readonly FieldRenderer field;
    private readonly WidgetRenderer widgets;
    private readonly ModelViewRenderer models = new();

    public SceneRenderer(FontAtlas atlas)
    {
        this.atlas = atlas;
        var painter = new TextPainter(atlas);
        var watch = new TextWatch(atlas);
        TextMeasurer = new RaylibTextMeasurer(painter);
        field = new FieldRenderer(painter, watch);
        widgets = new WidgetRenderer(painter, watch, models);
    }

    /// <summary>The measurer the world's texts must be laid out with, so they are drawn where they were measured.</summary>
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Takes the characters of the texts a freshly built scene holds into the atlas before its first frame.</summary>
    public void AdoptSceneTexts(World world)
    {
        GlyphCollector.NoticeSceneTexts(world, atlas);
        if (atlas.RebuildIfNeeded()) world.Ui.TextMeasurer = TextMeasurer;
    }

    public void Draw(World world, Letterbox letterbox)
    {
        world.MakeCurrent();
        target.Fit(letterbox);
        field.DrawField(world, target);
        models.Render(world, letterbox);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        target.Present(letterbox);
        Raylib.BeginScissorMode((int)letterbox.OffsetX, (int)letterbox.OffsetY, target.Width, target.Height);
        field.DrawLabels(world, letterbox, target);
        Raylib.EndScissorMode();
        widgets.Draw(world, letterbox);
        Raylib.EndDrawing();
        // New characters join the atlas between frames; texts are laid out again with it.
        if (atlas.RebuildIfNeeded()) world.Ui.TextMeasurer = TextMeasurer;
    }

    public bool SaveScreenshot(string path) => Screenshot.Save(path);

    public void Dispose()
    {
        widgets.Dispose();
        models.Dispose();
        field.Dispose();
        target.Dispose();
        atlas.Dispose();
    }
}
