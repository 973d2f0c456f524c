/*
 * Builds scene objects for the battle templates: Mesh and Empty create a named object under a
 * parent with a local placement, while Lit, Glow and Hex supply the materials and colours it is
 * given.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>Small builders for the field's shapes: one mesh, one material, one object each.</summary>
internal static class FieldParts
{
    public static GameObject Mesh(string name, Transform? parent, PrimitiveMesh mesh, Vector3 localPosition, Vector3 localScale, Material material, bool outline = false)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = localScale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Outline = outline;
        return part;
    }

    public static GameObject Empty(string name, Transform? parent, Vector3 localPosition)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    public static Material Lit(string name, Color color) => new(color) { Name = name };

    /// <summary>
    /// Unlit with an emission of 0.6 times the colour. Each call makes a new material, so a caller
    /// may adjust the result, as the coin does when it replaces Emission and sets Unlit back to
    /// false.
    /// </summary>
    public static Material Glow(string name, Color color) => new(color) { Name = name, Unlit = true, Emission = color * 0.6f };

    public static Color Hex(string hex) => Color.FromHex(hex);
}
