namespace Stackbreak.Engine.Rendering;

/// <summary>The sky of the scene: the first active skybox is drawn behind everything, before the meshes.</summary>
public sealed class Skybox : Component
{
    public SkyMaterial Material { get; set; } = new();
}
