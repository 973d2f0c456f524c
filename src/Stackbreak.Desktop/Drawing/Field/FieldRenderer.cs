using Raylib_cs;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Desktop.Fonts;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws the 3D field with the scene's main camera into the field texture: clear, sky, the
/// opaque shapes (surfaces, then outlines), then what is
/// see-through (faded shapes, line strips, trails, particle bursts) without writing depth. The 3D text labels
/// are drawn afterwards, over the presented field, by <see cref="DrawLabels"/>. Objects on layers
/// the camera does not draw are left out.
/// </summary>
public sealed class FieldRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(20, 24, 32, 255);

    private readonly List<MeshRenderer> meshes = [];
    private readonly List<LineRenderer> lines = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<TextLabel3D> labels = [];
    private readonly List<ParticleBurst> bursts = [];
    private readonly PatternTextures patterns = new();
    private readonly MeshPainter meshPainter;
    private readonly StripPainter stripPainter;
    private readonly LabelPainter labelPainter;
    private readonly ParticlePainter particlePainter;
    private Camera3D drawnWith;
    private Camera? camera;

    public FieldRenderer(TextPainter text, TextWatch watch)
    {
        meshPainter = new MeshPainter(patterns);
        stripPainter = new StripPainter(patterns);
        labelPainter = new LabelPainter(text, watch);
        particlePainter = new ParticlePainter(meshPainter);
    }

    public void DrawField(World world, FieldTarget target)
    {
        camera = Camera.Main;
        Raylib.BeginTextureMode(target.Texture);
        if (camera is null)
        {
            Raylib.ClearBackground(NoCamera);
            Raylib.EndTextureMode();
            return;
        }
        Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor with { A = 1f }));
        var sky = world.FindFirst<Skybox>();
        if (sky is not null) SkyPainter.Paint(sky.Material, camera, target.Width, target.Height);

        drawnWith = RaylibSpace.Camera(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(drawnWith);
        DrawShapes(world);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Labels over the field, in window pixels (call inside the window's drawing, after the field is presented).</summary>
    public void DrawLabels(World world, Letterbox letterbox, FieldTarget target)
    {
        if (camera is null) return;
        labels.Clear();
        world.FindAll(labels);
        KeepSeen(labels, camera);
        foreach (var label in labels) labelPainter.Draw(label, camera, drawnWith, letterbox, target.Width, target.Height);
    }

    public void Dispose() => patterns.Dispose();

    // Only what stands on the layers the camera draws: the models shown over the panels have
    // their own camera and layer.
    private static void KeepSeen<T>(List<T> found, Camera camera) where T : Component
    {
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
            if (camera.Draws(found[i].GameObject.Layer)) found[kept++] = found[i];
        found.RemoveRange(kept, found.Count - kept);
    }

    private void DrawShapes(World world)
    {
        meshes.Clear();
        world.FindAll(meshes);
        KeepSeen(meshes, camera!);
        // Plain surfaces first, then patterned ones, so the batch changes texture as seldom as it can.
        foreach (var mesh in meshes)
            if (MeshPainter.IsOpaque(mesh) && mesh.Material.Pattern == MaterialPattern.None) meshPainter.DrawSurface(mesh);
        foreach (var mesh in meshes)
            if (MeshPainter.IsOpaque(mesh) && mesh.Material.Pattern != MaterialPattern.None) meshPainter.DrawSurface(mesh);
        foreach (var mesh in meshes)
            if (mesh.Outline && MeshPainter.IsOpaque(mesh)) meshPainter.DrawOutline(mesh);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var mesh in meshes)
        {
            if (MeshPainter.IsOpaque(mesh) || mesh.Material.Color.A <= 0f) continue;
            meshPainter.DrawSurface(mesh);
        }
        stripPainter.Begin(camera!.Transform.Position);
        lines.Clear();
        world.FindAll(lines);
        foreach (var line in lines) stripPainter.Draw(line);
        trails.Clear();
        world.FindAll(trails);
        foreach (var trail in trails) stripPainter.Draw(trail);
        bursts.Clear();
        world.FindAll(bursts);
        foreach (var burst in bursts) particlePainter.Draw(burst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
