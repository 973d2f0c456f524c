using System.Numerics;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The field's one light: from above, a little from the left and from behind the camera, so the
/// tops of things are brightest, their left sides next, and the faces towards the camera lit.
/// </summary>
public static class FieldLight
{
    public const float Ambient = 0.55f;
    public const float Diffuse = 0.5f;

    /// <summary>Towards the light, in scene space.</summary>
    public static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.45f));

    public static float Brightness(Vector3 normal)
    {
        float facing = Vector3.Dot(normal, TowardsLight);
        if (float.IsNaN(facing)) return 1f;
        return Ambient + Diffuse * MathF.Max(0f, facing);
    }
}
