/*
 * Checks which vertices MeshPainter sends to a VertexStream: those of triangles facing the eye, in
 * a fine or a coarse cut, rebuilt when the shape changes. The constructor gives each test a red
 * shape, an eye 100 units away and a begun frame; the test alters the shape, calls DrawSurface and
 * looks at the stream. The painter's BeginFrame does not empty the stream, so the vertices of
 * later draws follow those of earlier ones.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Desktop.Drawing.Field;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Tests.Drawing;

/// <summary>Mesh renderers into the field's vertex stream, without a window: plain materials need no texture.</summary>
[Collection("World")]
public sealed class MeshPainterTests : IDisposable
{
    private readonly PatternTextures patterns = new();
    private readonly VertexStream stream = new();
    private readonly MeshPainter painter;
    private readonly MeshRenderer shape;

    public MeshPainterTests()
    {
        painter = new MeshPainter(patterns, stream);
        shape = new GameObject(new World(), "Shape").AddComponent<MeshRenderer>();
        shape.Material = new Material(Color.Red);
        // The eye far out on the scene's -z, where the game's camera looks from.
        stream.Eye = RaylibSpace.Point(new Vector3(0f, 0f, -100f));
        painter.BeginFrame();
    }

    [Fact]
    public void ACubeSeenFaceOnFromAfarShowsOnlyItsNearSide()
    {
        painter.DrawSurface(shape);

        // The eye lies between the planes of the four sides around the near face, so these turn
        // away from it as the far face does. One face of two triangles is left.
        Assert.Equal(6, stream.Count);
    }

    [Theory]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Capsule)]
    public void ARoundShapeSendsAboutTheHalfThatFacesTheEye(PrimitiveMesh mesh)
    {
        shape.Mesh = mesh;
        int triangles = PrimitiveGeometry.Of(mesh).Length;

        painter.DrawSurface(shape);

        Assert.Equal(0, stream.Count % 3);
        // Seen from a finite distance slightly less than half of a round shape faces the eye, and
        // facets make the cut uneven, hence two to three fifths.
        Assert.InRange(stream.Count / 3, triangles * 2 / 5, triangles * 3 / 5);
    }

    // Seen from 100 units away through a 60° view 960 pixels high, one unit covers about 8 pixels.
    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 1f, true)]
    [InlineData(PrimitiveMesh.Sphere, 5f, false)]
    [InlineData(PrimitiveMesh.Cylinder, 1f, true)]
    [InlineData(PrimitiveMesh.Cube, 1f, false)]
    public void ARoundShapeAFewPixelsAcrossIsDrawnInItsCoarseCut(PrimitiveMesh mesh, float size, bool coarse)
    {
        shape.Mesh = mesh;
        shape.Transform.LocalScale = new Vector3(size);
        // This second painter is never told the view through Detail.Look, so it serves as the fine
        // cut to measure against. It needs its own stream for the counts to stay apart.
        var fineStream = new VertexStream { Eye = stream.Eye };
        var fine = new MeshPainter(patterns, fineStream);
        fine.BeginFrame();
        painter.Detail.Look(new Vector3(0f, 0f, -100f), 60f, 960);

        painter.DrawSurface(shape);
        fine.DrawSurface(shape);

        // Half the segments and half the rings leave about a quarter of a sphere's triangles; a
        // cylinder's side, with segments only, keeps about half. The range has room for both.
        Assert.True(stream.Count > 0);
        // The coarse cut has half the segments (and rings) of the fine one.
        if (coarse) Assert.InRange(stream.Count, fineStream.Count / 5, fineStream.Count * 3 / 5);
        else Assert.Equal(fineStream.Count, stream.Count);
    }

    [Fact]
    public void AnUprightCylinderSeenFromItsMiddleShowsHalfItsSideAndNeitherCap()
    {
        shape.Mesh = PrimitiveMesh.Cylinder;

        painter.DrawSurface(shape);

        // Sixteen side facets make 32 triangles; the eye sits between the two caps' planes.
        Assert.Equal(16 * 3, stream.Count);
    }

    [Fact]
    public void AMovedAndRecolouredMeshIsPlacedAndLitAfresh()
    {
        painter.DrawSurface(shape);
        var first = stream.Vertices[0];

        shape.Transform.Position = new Vector3(3f, 0f, 0f);
        shape.Material.Color = Color.Blue;
        painter.DrawSurface(shape);
        // The first draw sent six vertices, so index 6 is the first vertex of the second draw.
        var second = stream.Vertices[6];

        Assert.NotEqual(first.Rgba, second.Rgba);
        // Vertices hold placed positions, not local ones, so the move of 3 shows in x. An entry
        // reused without a check for changes would repeat the old place and colour.
        Assert.Equal(first.Position.X + 3f, second.Position.X, 4);
        Assert.Equal(first.Position.Y, second.Position.Y, 4);
    }

    [Fact]
    public void AnUnchangedMeshHandsOverTheSameVertices()
    {
        painter.DrawSurface(shape);
        var first = stream.Vertices.ToArray();

        painter.BeginFrame();
        painter.DrawSurface(shape);

        Assert.Equal(first, stream.Vertices[first.Length..].ToArray());
    }

    public void Dispose()
    {
        stream.Dispose();
        patterns.Dispose();
    }
}
