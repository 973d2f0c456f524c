namespace Stackbreak.Engine.Rendering;

/// <summary>
/// Draws a primitive shape (<see cref="PrimitiveMesh"/>) with its object's transform and a
/// material. It is drawn while the component is enabled on an active object.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    private Material? material;

    /// <summary>
    /// A white material of the renderer's own unless one is assigned (made when first asked for,
    /// so renderers given a shared material make none); assign a shared one to switch many at once.
    /// </summary>
    public Material Material
    {
        get => material ??= new Material();
        set => material = value;
    }

    /// <summary>The material's colour (shared with every renderer using the same material).</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>Drawn with dark edges, so stacked shapes of one colour stay readable.</summary>
    public bool Outline { get; set; }

    private (PrimitiveMesh Mesh, Material? Material, bool Outline) template;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = (Mesh, material, Outline);

    protected internal override void ResetToTemplate() => (Mesh, material, Outline) = template;
}
