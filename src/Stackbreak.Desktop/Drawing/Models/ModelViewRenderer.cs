using Raylib_cs;
using Stackbreak.Desktop.Drawing.Field;
using Stackbreak.Desktop.Drawing.Widgets;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Drawing.Models;

/// <summary>
/// Draws the model views (3D models shown over the panels). Before the window's frame begins,
/// each shown view's camera draws the objects under the view's stage into the view's own
/// texture, cleared to transparent; the widget pass then lays that texture into the view's
/// rectangle at the view's place among the widgets, so whatever is drawn after it covers it.
/// </summary>
public sealed class ModelViewRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Transparent = new(0, 0, 0, 0);

    private readonly List<ModelView> views = [];
    private readonly List<ModelViewTarget> targets = [];
    private readonly List<MeshRenderer> meshes = [];
    private readonly PatternTextures patterns = new();
    private readonly VertexStream stream = new();
    private readonly MeshPainter painter;

    public ModelViewRenderer() => painter = new MeshPainter(patterns, stream);

    /// <summary>Draws every shown view into its texture (call before the window's drawing begins).</summary>
    public void Render(World world, Letterbox letterbox)
    {
        foreach (ModelViewTarget target in targets) target.Used = false;
        views.Clear();
        world.FindAll(views);
        painter.BeginFrame();
        foreach (ModelView view in views)
        {
            if (view.Camera is not { IsActiveAndEnabled: true } camera || view.Stage is null) continue;
            Rect rect = view.RectTransform.Rect;
            ModelViewTarget target = TargetOf(view);
            target.Used = true;
            target.Fit(Pixels(rect.Width, letterbox), Pixels(rect.Height, letterbox));
            Draw(camera, view.Stage, target);
        }
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Used) continue;
            targets[i].Dispose();
            targets.RemoveAt(i);
        }
    }

    /// <summary>Lays a view's picture into its rectangle (call from the widget pass, with the view's quads begun).</summary>
    public void Draw(ModelView view, CanvasQuads quads)
    {
        ModelViewTarget? target = Find(view);
        if (target is not { Used: true }) return;
        // Render textures are stored upside down: the picture's top is the texture's bottom row.
        quads.Quad(target.Texture.Texture.Id, view.RectTransform.Rect, 0f, 1f, 1f, 0f);
    }

    public void Dispose()
    {
        foreach (ModelViewTarget target in targets) target.Dispose();
        targets.Clear();
        stream.Dispose();
        patterns.Dispose();
    }

    private void Draw(Camera camera, Engine.Transform stage, ModelViewTarget target)
    {
        Raylib.BeginTextureMode(target.Texture);
        Raylib.ClearBackground(Transparent);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Camera3D view = RaylibSpace.Camera(camera);
        Raylib.BeginMode3D(view);
        stream.Eye = view.Position;
        meshes.Clear();
        stage.GameObject.GetComponentsInChildren(meshes);
        foreach (MeshRenderer mesh in meshes)
            if (Shown(mesh, camera) && MeshPainter.IsOpaque(mesh)) painter.DrawSurface(mesh);
        foreach (MeshRenderer mesh in meshes)
            if (Shown(mesh, camera) && mesh.Outline && MeshPainter.IsOpaque(mesh)) painter.DrawOutline(mesh);
        stream.DepthWrite = false;
        foreach (MeshRenderer mesh in meshes)
            if (Shown(mesh, camera) && !MeshPainter.IsOpaque(mesh) && mesh.Material.Color.A > 0f) painter.DrawSurface(mesh);
        stream.Flush();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private static bool Shown(MeshRenderer mesh, Camera camera) => mesh.Enabled && camera.Draws(mesh.GameObject.Layer);

    private static int Pixels(float units, Letterbox letterbox) => Math.Max(1, (int)MathF.Round(units * letterbox.Scale));

    private ModelViewTarget TargetOf(ModelView view)
    {
        ModelViewTarget? found = Find(view);
        if (found is not null) return found;
        var made = new ModelViewTarget(view);
        targets.Add(made);
        return made;
    }

    private ModelViewTarget? Find(ModelView view)
    {
        foreach (ModelViewTarget target in targets)
            if (target.View == view) return target;
        return null;
    }
}
