using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// Which cut of a round shape to draw (<see cref="PrimitiveGeometry"/>): the coarse one for a
/// shape less than <see cref="CoarseBelowPixels"/> across on screen, where the fine cut's extra
/// facets would be smaller than a pixel. Judged from the eye's place and how many pixels one unit
/// covers at one unit's distance; until told those, everything is drawn fine.
/// </summary>
public sealed class MeshDetail
{
    /// <summary>Shapes narrower than this many pixels on screen are drawn in their coarse cut.</summary>
    public const float CoarseBelowPixels = 20f;

    /// <summary>The eye's place, in the scene's space.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>Pixels covered by one unit one unit away from the eye; infinite draws everything fine.</summary>
    public float PixelsPerUnitAtOne { get; set; } = float.PositiveInfinity;

    /// <summary>The view a camera with this vertical field of view (degrees) gives in a picture this many pixels high.</summary>
    public void Look(Vector3 eye, float fieldOfViewDegrees, int pictureHeight)
    {
        Eye = eye;
        PixelsPerUnitAtOne = pictureHeight * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * (MathF.PI / 180f));
    }

    public bool IsCoarse(PrimitiveMesh mesh, in Matrix4x4 placement)
    {
        if (!PrimitiveGeometry.IsRound(mesh) || float.IsPositiveInfinity(PixelsPerUnitAtOne)) return false;
        // The shape is one unit across before its placement scales it; its widest axis counts.
        float across = MathF.Sqrt(MathF.Max(Squared(placement.M11, placement.M12, placement.M13),
            MathF.Max(Squared(placement.M21, placement.M22, placement.M23), Squared(placement.M31, placement.M32, placement.M33))));
        float distance = Vector3.Distance(placement.Translation, Eye);
        return across * PixelsPerUnitAtOne < CoarseBelowPixels * distance;
    }

    private static float Squared(float x, float y, float z) => x * x + y * y + z * z;
}
