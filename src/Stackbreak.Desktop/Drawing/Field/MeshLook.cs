using System.Numerics;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>Everything a mesh renderer's surface vertices follow from: while it stays equal, the vertices made last time are drawn again.</summary>
public readonly record struct MeshLook(
    PrimitiveMesh Mesh, bool Coarse, Matrix4x4 Placement, Color Color, Color Emission, bool Unlit,
    MaterialPattern Pattern, Color PatternColor, float PatternScale, Vector2 TextureScale, Vector2 TextureOffset)
{
    /// <summary>A renderer's look, drawn in the coarse cut of its shape or the fine one (<see cref="MeshDetail"/>).</summary>
    public static MeshLook Of(MeshRenderer renderer, MeshDetail detail)
    {
        var m = renderer.Material;
        Matrix4x4 placement = renderer.Transform.LocalToWorldMatrix;
        return new MeshLook(renderer.Mesh, detail.IsCoarse(renderer.Mesh, placement), placement, m.Color, m.Emission, m.Unlit,
            m.Pattern, m.PatternColor, m.PatternScale, m.TextureScale, m.TextureOffset);
    }
}
