/*
 * Checks how MeshVertexCache keeps an entry for each renderer in use and pools the entries of
 * those no longer drawn. For returns a renderer's entry and counts as drawing it in the current
 * frame; BeginFrame moves to the next frame and is where unused entries are let go.
 */
using Stackbreak.Desktop.Drawing.Field;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Tests.Drawing;

[Collection("World")]
public sealed class MeshVertexCacheTests
{
    private readonly World world = new();

    private MeshRenderer Renderer(string name) => new GameObject(world, name).AddComponent<MeshRenderer>();

    [Fact]
    public void ARendererKeepsItsEntryWhileItIsDrawn()
    {
        var cache = new MeshVertexCache();
        var renderer = Renderer("Kept");
        cache.BeginFrame();
        var entry = cache.For(renderer);

        // The other tests expect an undrawn entry to be gone within 300 frames, so as many frames
        // here show that drawing keeps it.
        for (int frame = 0; frame < 300; frame++)
        {
            cache.BeginFrame();
            Assert.Same(entry, cache.For(renderer));
        }
    }

    [Fact]
    public void EntriesOfRenderersNoLongerDrawnGoBackToThePoolAndServeNewOnesForgotten()
    {
        var cache = new MeshVertexCache();
        cache.BeginFrame();
        var gone = cache.For(Renderer("Gone"));
        // These marks show later what reuse clears, the flag, and what it keeps, the array.
        gone.HasSurface = true;
        gone.SurfaceRoom(36);

        // The bound ends the loop even if the cache lets nothing go; the check below then fails.
        for (int frame = 0; frame < 300 && cache.Count > 0; frame++) cache.BeginFrame();
        Assert.Equal(0, cache.Count);

        // Both renderers have the default mesh, so the pooled entry fits the new one.
        var reused = cache.For(Renderer("New"));
        Assert.Same(gone, reused);
        Assert.False(reused.HasSurface);
        Assert.True(reused.Surface.Length >= 36, "the pooled entry keeps its array");
    }

    // Shapes mixing at random would otherwise hand a cube's entry to a sphere, growing its arrays,
    // until every entry held the largest shape's size.
    [Fact]
    public void APooledEntryServesOnlyARendererOfTheShapeItWasMadeFor()
    {
        var cache = new MeshVertexCache();
        cache.BeginFrame();
        var cube = Renderer("Cube");
        cube.Mesh = PrimitiveMesh.Cube;
        var cubeEntry = cache.For(cube);

        for (int frame = 0; frame < 300 && cache.Count > 0; frame++) cache.BeginFrame();
        var sphere = Renderer("Sphere");
        sphere.Mesh = PrimitiveMesh.Sphere;
        var nextCube = Renderer("Next cube");
        nextCube.Mesh = PrimitiveMesh.Cube;

        // The sphere must ask first, while the cube's entry is still in the pool. After the next
        // cube has taken it, this check would prove nothing.
        Assert.NotSame(cubeEntry, cache.For(sphere));
        Assert.Same(cubeEntry, cache.For(nextCube));
    }
}
