/*
 * Checks that VertexStream leaves out triangles facing away from Eye but keeps lines. Add reserves
 * room and returns it for writing; CommitFacing then keeps the facing triangles and gives back the
 * rest, while AddFacing takes vertices that are ready.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing.Field;

namespace Stackbreak.Desktop.Tests.Drawing;

public sealed class VertexStreamTests
{
    private static FieldVertex V(float x, float y, float z) => new(new Vector3(x, y, z), Vector2.Zero, 0xFFFFFFFF);

    // Anticlockwise seen from +z: it faces an eye in front of it.
    private static readonly FieldVertex[] Front = [V(0f, 0f, 0f), V(1f, 0f, 0f), V(0f, 1f, 0f)];
    /// <summary>
    /// The same corners in the opposite order, so this one faces -z.
    /// </summary>
    private static readonly FieldVertex[] Back = [V(0f, 0f, 0f), V(0f, 1f, 0f), V(1f, 0f, 0f)];

    /// <summary>
    /// The last eye lies in the triangles' own plane; seen edge-on, neither plainly faces away, so
    /// both stay.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true, false)]
    [InlineData(0f, 0f, -10f, false, true)]
    [InlineData(5f, 5f, 0f, true, true)]
    public void OnlyTrianglesThatPlainlyFaceAwayFromTheEyeAreLeftOut(float x, float y, float z, bool frontKept, bool backKept)
    {
        var stream = new VertexStream { Eye = new Vector3(x, y, z) };

        stream.AddFacing(Front, 0);
        Assert.Equal(frontKept ? 3 : 0, stream.Count);
        stream.AddFacing(Back, 0);
        Assert.Equal((frontKept ? 3 : 0) + (backKept ? 3 : 0), stream.Count);
    }

    [Fact]
    public void LinesAreKeptWhateverTheEye()
    {
        var stream = new VertexStream { Eye = new Vector3(0f, 0f, -10f) };

        // Only one of the two vertices is written, but Add counts all the room it gives.
        stream.Add(2, 0, lines: true)[0] = V(0f, 0f, 0f);

        Assert.Equal(2, stream.Count);
    }

    [Fact]
    public void RoomAskedForAndOnlyPartlyFilledGivesTheRestBack()
    {
        var stream = new VertexStream { Eye = new Vector3(0f, 0f, 10f) };

        var room = stream.Add(9, 0);
        Front.CopyTo(room);
        Back.CopyTo(room[3..]);
        // Of nine vertices reserved, six are written and three kept, packed at the start of the
        // room.
        stream.CommitFacing(room, 6);

        Assert.Equal(3, stream.Count);
        Assert.Equal(Front, room[..3].ToArray());
    }
}
