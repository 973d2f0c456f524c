using Raylib_cs;
using Stackbreak.Desktop.Drawing.Models;
using Stackbreak.Desktop.Fonts;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Widgets;

/// <summary>
/// Draws the widget tree in the order the engine lists it (canvases by sort order, then tree
/// order, later siblings over earlier), each clipped to its mask and to the letterbox. Buttons,
/// sliders and scroll views are made of images and texts, so drawing those draws them all; a
/// model view lays in the picture its camera drew before the frame began.
/// </summary>
public sealed class WidgetRenderer : IDisposable
{
    private readonly List<UiDrawItem> items = [];
    private readonly SpritePreparer preparer = new();
    private readonly SpriteTextures sprites;
    private readonly CanvasQuads quads = new();
    private readonly ImagePainter images;
    private readonly LabelTextPainter texts;
    private readonly ModelViewRenderer models;
    private bool prepared;

    /// <param name="waitForSprites">Draw every sprite from the first frame on, painting it there if need be (automated runs).</param>
    public WidgetRenderer(TextPainter painter, TextWatch watch, ModelViewRenderer models, bool waitForSprites)
    {
        this.models = models;
        sprites = new SpriteTextures(preparer, waitForSprites);
        images = new ImagePainter(sprites, quads);
        texts = new LabelTextPainter(painter, quads, watch);
    }

    public void Draw(World world, Letterbox letterbox)
    {
        world.Ui.CollectDrawList(items);
        if (!prepared)
        {
            prepared = true;
            PaintAhead(world, letterbox);
        }
        // Mirrored widgets (negative scale) wind the other way; draw both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rect clip = Rect.Screen;
        Scissor(clip, letterbox);
        foreach (var item in items)
        {
            if (item.Color.A <= 0f) continue;
            if (item.Clip != clip)
            {
                clip = item.Clip;
                if (clip.Width <= 0f || clip.Height <= 0f) continue;
                Scissor(clip, letterbox);
            }
            else if (clip.Width <= 0f || clip.Height <= 0f) continue;
            var graphic = item.Graphic;
            quads.Begin(graphic.RectTransform.LocalToCanvas, letterbox, ColorConvert.ToRaylib(item.Color));
            switch (graphic)
            {
                case Engine.UI.Image image:
                    images.Draw(image);
                    break;
                case Text text:
                    texts.Draw(text, item.Color);
                    break;
                case ModelView view:
                    models.Draw(view, quads);
                    break;
            }
        }
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => sprites.Dispose();

    // On the first frame: the sprites it shows, then those of every other image of the scene.
    private void PaintAhead(World world, Letterbox letterbox)
    {
        var wanted = new List<(Engine.UI.Sprite, float)>();
        foreach (var item in items)
            if (item.Graphic is Engine.UI.Image image) Want(image);
        var all = new List<Engine.UI.Image>();
        foreach (var root in world.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var image in all) Want(image);
        preparer.Start(wanted);

        void Want(Engine.UI.Image image)
        {
            float density = ImagePainter.Density(image, letterbox);
            if (image.ActiveSprite is { } sprite && density > 0f && float.IsFinite(density)) wanted.Add((sprite, SpriteTextures.PaintDensity(density)));
        }
    }

    // A clip rectangle in canvas units (y up) as a window scissor (y down), inside the letterbox.
    private static void Scissor(Rect clip, Letterbox letterbox)
    {
        Rect visible = clip.Intersect(Rect.Screen);
        var topLeft = letterbox.CanvasToWindow(new System.Numerics.Vector2(visible.XMin, visible.YMax));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        int width = (int)MathF.Ceiling(visible.Width * letterbox.Scale), height = (int)MathF.Ceiling(visible.Height * letterbox.Scale);
        Raylib.BeginScissorMode(x, y, Math.Max(0, width), Math.Max(0, height));
    }
}
