using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stackbreak.Desktop.Drawing.Field;

/// <summary>
/// The field's vertices for one frame, filled in managed memory in drawing order and handed to
/// GL in one upload, then drawn as a few runs: a run ends where the texture, the kind (triangles
/// or lines) or depth writing changes. Drawn with the window library's default shader and the
/// matrices it holds, so the picture is the one its own batch would draw, without one native
/// call per vertex. Triangles that face away from the eye are left out here, as GL would cull
/// them anyway after the costly work of placing their vertices (a software renderer places
/// vertices on the thread that draws). Grows to the busiest frame and then allocates nothing.
/// </summary>
public sealed unsafe class VertexStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int VerticesPerFlush = 8000;

    private FieldVertex[] vertices = new FieldVertex[16 * 1024];
    private Run[] runs = new Run[64];
    private int count;
    private int runCount;
    private uint vao;
    private uint vbo;
    private int bufferVertices;

    /// <summary>Whether what is added from now on writes depth (opaque) or not (see-through).</summary>
    public bool DepthWrite { get; set; } = true;

    /// <summary>Where the camera is, in the window library's space: triangles facing away from it are culled.</summary>
    public Vector3 Eye { get; set; }

    public int Count => count;

    /// <summary>The vertices added since the last flush, in drawing order.</summary>
    public ReadOnlySpan<FieldVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>Adds the triangles (three vertices each, anticlockwise seen from the front) that face the eye.</summary>
    public void AddFacing(ReadOnlySpan<FieldVertex> triangles, uint texture)
    {
        var room = Add(triangles.Length, texture);
        Shrink(room.Length - KeepFacing(triangles, room));
    }

    /// <summary>Keeps, of the triangles written at the start of room asked for by <see cref="Add"/>, those that face the eye, and gives the rest back.</summary>
    public void CommitFacing(Span<FieldVertex> room, int written) => Shrink(room.Length - KeepFacing(room[..written], room));

    /// <summary>Room for <paramref name="vertexCount"/> vertices of triangles (or lines) with a texture (0: plain colour), to be filled by the caller.</summary>
    public Span<FieldVertex> Add(int vertexCount, uint texture, bool lines = false)
    {
        if (vertexCount <= 0) return [];
        if (count + vertexCount > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + vertexCount));
        ref Run last = ref runs[Math.Max(0, runCount - 1)];
        if (runCount > 0 && last.Texture == texture && last.Lines == lines && last.DepthWrite == DepthWrite)
        {
            last.Count += vertexCount;
        }
        else
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = new Run(count, vertexCount, texture, lines, DepthWrite);
        }
        var room = vertices.AsSpan(count, vertexCount);
        count += vertexCount;
        return room;
    }

    // Gives back the unused end of the room last asked for.
    private void Shrink(int unused)
    {
        if (unused <= 0 || runCount == 0) return;
        count -= unused;
        runs[runCount - 1].Count -= unused;
        if (runs[runCount - 1].Count == 0) runCount--;
    }

    /// <summary>Uploads and draws everything added since the last flush, with the window library's current matrices, and starts empty.</summary>
    public void Flush()
    {
        if (count == 0)
        {
            runCount = 0;
            return;
        }
        // What the library has batched so far lies under the field's shapes.
        Rlgl.DrawRenderBatchActive();
        Upload();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        int* locations = Rlgl.GetShaderLocsDefault();
        Matrix4x4 mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vao);
        bool writing = true;
        int sinceFlush = 0;
        for (int i = 0; i < runCount; i++)
        {
            ref Run run = ref runs[i];
            if (run.DepthWrite != writing)
            {
                writing = run.DepthWrite;
                if (writing) Rlgl.EnableDepthMask();
                else Rlgl.DisableDepthMask();
            }
            Rlgl.EnableTexture(run.Texture == 0 ? Rlgl.GetTextureIdDefault() : run.Texture);
            GlCalls.DrawArrays(run.Lines ? GlCalls.Lines : GlCalls.Triangles, run.First, run.Count);
            // A software rasteriser starts on what it has while the next vertices are placed.
            sinceFlush += run.Count;
            if (sinceFlush >= VerticesPerFlush)
            {
                GlCalls.Flush();
                sinceFlush = 0;
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        if (!writing) Rlgl.EnableDepthMask();
        count = 0;
        runCount = 0;
        DepthWrite = true;
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        vao = vbo = 0;
        bufferVertices = 0;
    }

    // Copies the facing triangles forward (from and to may be the same memory); returns the vertices kept.
    private int KeepFacing(ReadOnlySpan<FieldVertex> from, Span<FieldVertex> to)
    {
        Vector3 eye = Eye;
        int kept = 0;
        for (int i = 0; i + 2 < from.Length; i += 3)
        {
            Vector3 a = from[i].Position, b = from[i + 1].Position, c = from[i + 2].Position;
            Vector3 normal = Vector3.Cross(b - a, c - a);
            Vector3 toEye = eye - a;
            // Only what plainly faces away goes; a triangle seen edge-on is left for GL to decide.
            if (Vector3.Dot(normal, toEye) < -1e-4f * normal.Length() * toEye.Length()) continue;
            to[kept] = from[i];
            to[kept + 1] = from[i + 1];
            to[kept + 2] = from[i + 2];
            kept += 3;
        }
        return kept;
    }

    private void Upload()
    {
        fixed (FieldVertex* data = vertices)
        {
            if (count > bufferVertices)
            {
                Dispose();
                bufferVertices = Math.Max(count, vertices.Length);
                vao = Rlgl.LoadVertexArray();
                Rlgl.EnableVertexArray(vao);
                vbo = Rlgl.LoadVertexBuffer(null, bufferVertices * FieldVertex.Size, true);
                int* locations = Rlgl.GetShaderLocsDefault();
                Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
                Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 12);
                Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 20);
                Rlgl.DisableVertexArray();
            }
            Rlgl.UpdateVertexBuffer(vbo, data, count * FieldVertex.Size, 0);
        }
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, FieldVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    [StructLayout(LayoutKind.Auto)]
    private record struct Run(int First, int Count, uint Texture, bool Lines, bool DepthWrite);
}
