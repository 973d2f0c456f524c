using System.Numerics;
using Stackbreak.Engine.Rendering;
using Color = Stackbreak.Engine.Color;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>Everything a mesh renderer's surface vertices follow from: while it stays equal, the vertices made last time are drawn again.</summary>
public readonly record struct MeshLook(
    PrimitiveMesh Mesh, Matrix4x4 Placement, Color Color, Color Emission, bool Unlit,
    MaterialPattern Pattern, Color PatternColor, float PatternScale, Vector2 TextureScale, Vector2 TextureOffset)
{
    public static MeshLook Of(MeshRenderer renderer)
    {
        var m = renderer.Material;
        return new MeshLook(renderer.Mesh, renderer.Transform.LocalToWorldMatrix, m.Color, m.Emission, m.Unlit,
            m.Pattern, m.PatternColor, m.PatternScale, m.TextureScale, m.TextureOffset);
    }
}
