using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward.
/// <para>
/// The scene is left-handed: x right, y up, z forward. In view space the camera sits at the
/// origin, +x is its right (<see cref="Transform.Right"/>), +y its up and +z the way it looks;
/// a world point p has view coordinates v = inverse(camera rotation) × (p − camera position);
/// the camera's scale is ignored.
/// </para>
/// <para>
/// Projection: <see cref="FieldOfView"/> is the vertical angle in degrees; the screen is the
/// 720 × 1280 layout canvas (<see cref="Screen"/>), origin at the bottom left, y up, so the
/// aspect is 720 / 1280. With f = 1 / tan(FieldOfView / 2): ndc.x = v.x × f / (aspect × v.z),
/// ndc.y = v.y × f / v.z, both −1…1 across the canvas; screen = ((ndc.x + 1) / 2 × 720,
/// (ndc.y + 1) / 2 × 1280), and <see cref="WorldToScreenPoint"/> returns v.z as the third
/// value (negative behind the camera). Nothing is clipped there; <see cref="NearClip"/> and
/// <see cref="FarClip"/> bound what is drawn, and rays start on the near plane.
/// </para>
/// <para>
/// Drawing with a right-handed API (OpenGL, raylib): mirror z. A point (x, y, z) is drawn at
/// (x, y, −z); a direction likewise; a rotation quaternion (x, y, z, w) becomes (−x, −y, z, w).
/// The camera is then at its mirrored position, its target the mirrored position + mirrored
/// forward, its up the mirrored <see cref="Transform.Up"/>, the same vertical field of view
/// and the canvas aspect; right stays right, so the picture and the screen points agree.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// The layers this camera draws, one bit per layer (<see cref="LayerMask.GetMask"/>); every
    /// layer by default. A second camera that draws only its own layer keeps what it shows out of
    /// the main camera's picture when the main camera leaves that layer out.
    /// </summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>What the frame is cleared to before the sky and the scene are drawn.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public static float Aspect => Screen.Width / Screen.Height;

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The first enabled camera tagged "MainCamera" in the current world, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.Current;
            if (world is null) return null;
            Camera? first = null;
            var roots = world.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = Search(roots[i].Transform, ref first);
                if (found is not null) return found;
            }
            return first;
        }
    }

    /// <summary>The world point's place on the 720 × 1280 screen (x, y) and its depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = ToView(world);
        float f = FocalLength;
        float depth = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float ndcX = v.X * f / (Aspect * depth);
        float ndcY = v.Y * f / depth;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, v.Z);
    }

    /// <summary>The ray from the near plane through a screen point (720 × 1280 units, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float ndcX = screen.X / Screen.Width * 2f - 1f;
        float ndcY = screen.Y / Screen.Height * 2f - 1f;
        float f = FocalLength;
        var local = new Vector3(ndcX * Aspect / f, ndcY / f, 1f);
        var t = Transform;
        Vector3 direction = Vector3.Transform(local, t.Rotation);
        return new Ray(t.Position + direction * NearClip, direction);
    }

    /// <summary>The world point at a screen point and a depth along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float ndcX = screen.X / Screen.Width * 2f - 1f;
        float ndcY = screen.Y / Screen.Height * 2f - 1f;
        float f = FocalLength;
        var local = new Vector3(ndcX * Aspect / f * screen.Z, ndcY / f * screen.Z, screen.Z);
        var t = Transform;
        return t.Position + Vector3.Transform(local, t.Rotation);
    }

    /// <summary>The world point in view space (x right, y up, z forward of the camera).</summary>
    public Vector3 ToView(Vector3 world)
    {
        var t = Transform;
        return Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
    }

    private float FocalLength => 1f / MathF.Tan(FieldOfView * Quat.Deg2Rad * 0.5f);

    private static Camera? Search(Transform t, ref Camera? first)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Camera { IsActiveAndEnabled: true } camera) continue;
            if (go.Tag == MainCameraTag) return camera;
            first ??= camera;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = Search(t.GetChild(i), ref first);
            if (found is not null) return found;
        }
        return null;
    }
}
