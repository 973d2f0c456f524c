using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// From the scene's left-handed space (x right, y up, z forward) to the window library's
/// right-handed one: z is mirrored, so the picture keeps right on the right and the engine
/// camera's screen points land where things are drawn.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 scene) => new(scene.X, scene.Y, -scene.Z);

    /// <summary>A scene object's matrix (row vectors, as System.Numerics has it) for mirrored points.</summary>
    public static Matrix4x4 Matrix(Matrix4x4 sceneLocalToWorld) => Mirror * sceneLocalToWorld * Mirror;

    public static Raylib_cs.Camera3D Camera(Camera camera)
    {
        var t = camera.Transform;
        Vector3 position = t.Position;
        return new Raylib_cs.Camera3D
        {
            Position = Point(position),
            Target = Point(position + t.Forward),
            Up = Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = Raylib_cs.CameraProjection.Perspective,
        };
    }
}
