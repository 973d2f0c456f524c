using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Draws particle bursts: every living particle as a small shape of the burst's mesh, where the
/// burst says it is now, scaled with the burst's object, in its fading colour.
/// </summary>
public sealed class ParticlePainter(MeshPainter meshes)
{
    public void Draw(ParticleBurst burst)
    {
        if (!burst.IsPlaying) return;
        var transform = burst.Transform;
        Vector3 origin = transform.Position;
        Vector3 scale = transform.LossyScale;
        float sizeScale = (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f;
        for (int i = 0; i < burst.Count; i++)
        {
            if (!burst.GetParticle(i, out Vector3 offset, out float size, out var color)) continue;
            if (size <= 0f || color.A <= 0f) continue;
            Matrix4x4 placement = Matrix4x4.CreateScale(size * sizeScale) * Matrix4x4.CreateTranslation(origin + offset * scale);
            meshes.DrawSolid(burst.Mesh, placement, color, burst.Unlit);
        }
    }
}
