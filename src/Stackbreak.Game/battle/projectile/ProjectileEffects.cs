using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>Puts the effects of shots and beams on the field, from the pool: muzzle flashes, glows, impacts.</summary>
public static class ProjectileEffects
{
    private static readonly List<TrailRenderer> Trails = [];

    /// <summary>A shown instance of <paramref name="effect"/> at a world place, scaled; null when there is no effect.</summary>
    public static GameObject? Spawn(Template? effect, Engine.Transform? parent, Vector3 position, Quaternion rotation, float scale)
    {
        if (effect is null) return null;
        GameObject made = ObjPool.instance.Spawn(effect, parent);
        made.Transform.Position = position;
        made.Transform.Rotation = rotation;
        Scale(made, scale);
        made.SetActive(true);
        return made;
    }

    /// <summary>
    /// Scales an effect: its size follows the transform, and the widths of its trails, which are
    /// in world units, are scaled with it.
    /// </summary>
    public static void Scale(GameObject effect, float scale)
    {
        effect.Transform.LocalScale *= scale;
        Trails.Clear();
        effect.GetComponentsInChildren(Trails, includeInactive: true);
        foreach (TrailRenderer trail in Trails)
        {
            trail.StartWidth *= scale;
            trail.EndWidth *= scale;
        }
        Trails.Clear();
    }

    /// <summary>The rotation that turns the up direction onto <paramref name="normal"/>.</summary>
    public static Quaternion FromUpTo(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 n = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
