using Raylib_cs;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Desktop.Fonts;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws the 3D field with the scene's main camera into its rectangle of the window: clear, sky,
/// the opaque shapes (surfaces, then outlines), then what is see-through (faded shapes, line
/// strips, trails, particle bursts) without writing depth. Every shape goes into one vertex
/// stream, handed to GL at the end. The 3D text labels are drawn afterwards, over the field, by
/// <see cref="DrawLabels"/>. Objects on layers the camera does not draw are left out.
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
    private readonly VertexStream stream = new();
    private readonly MeshPainter meshPainter;
    private readonly StripPainter stripPainter;
    private readonly LabelPainter labelPainter;
    private readonly ParticlePainter particlePainter;
    private Camera3D drawnWith;
    private Camera? camera;

    public FieldRenderer(TextPainter text, TextWatch watch)
    {
        meshPainter = new MeshPainter(patterns, stream);
        stripPainter = new StripPainter(patterns, stream);
        labelPainter = new LabelPainter(text, watch);
        particlePainter = new ParticlePainter(meshPainter);
    }

    /// <summary>Draws the field into its rectangle (call inside the window's drawing); the scissor is left on the rectangle.</summary>
    public void DrawField(World world, FieldTarget target)
    {
        camera = Camera.Main;
        target.Begin();
        if (camera is null)
        {
            Raylib.ClearBackground(NoCamera);
            target.End();
            return;
        }
        Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor with { A = 1f }));
        var sky = world.FindFirst<Skybox>();
        if (sky is not null) SkyPainter.Paint(sky.Material, camera, target.Width, target.Height);
        Rlgl.DrawRenderBatchActive();
        // The rasteriser paints the sky while the shapes are placed.
        GlCalls.Flush();

        drawnWith = RaylibSpace.Camera(camera);
        Look(drawnWith, camera, (float)target.Width / target.Height);
        Rlgl.EnableDepthTest();
        stream.Eye = drawnWith.Position;
        meshPainter.Detail.Look(camera.Transform.Position, drawnWith.FovY, target.Height);
        meshPainter.BeginFrame();
        DrawShapes(world);
        stream.Flush();
        GlCalls.Flush();
        Rlgl.DisableDepthTest();
        target.End();
    }

    /// <summary>Labels over the field, in window pixels (call inside the window's drawing, after the field).</summary>
    public void DrawLabels(World world, Letterbox letterbox, FieldTarget target)
    {
        if (camera is null) return;
        labels.Clear();
        world.FindAll(labels);
        KeepSeen(labels, camera);
        foreach (var label in labels) labelPainter.Draw(label, camera, drawnWith, letterbox, target.Width, target.Height);
    }

    public void Dispose()
    {
        stream.Dispose();
        patterns.Dispose();
    }

    // The camera's projection for the rectangle's shape and its view, as the window library sets them for a 3D mode.
    private static void Look(Camera3D view, Camera camera, float aspect)
    {
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        double near = Rlgl.GetCullDistanceNear(), far = Rlgl.GetCullDistanceFar();
        double top = near * Math.Tan(view.FovY * 0.5 * (MathF.PI / 180f));
        double right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(view.Position, view.Target, view.Up));
    }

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
        // Plain surfaces first, then patterned ones, so the stream changes texture as seldom as it can.
        foreach (var mesh in meshes)
            if (MeshPainter.IsOpaque(mesh) && mesh.Material.Pattern == MaterialPattern.None) meshPainter.DrawSurface(mesh);
        foreach (var mesh in meshes)
            if (MeshPainter.IsOpaque(mesh) && mesh.Material.Pattern != MaterialPattern.None) meshPainter.DrawSurface(mesh);
        foreach (var mesh in meshes)
            if (mesh.Outline && MeshPainter.IsOpaque(mesh)) meshPainter.DrawOutline(mesh);

        stream.DepthWrite = false;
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
    }
}
