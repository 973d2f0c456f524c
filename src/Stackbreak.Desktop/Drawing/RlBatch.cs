using Raylib_cs;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// How we feed the window library's batch. Its batch keeps one texture per run of one draw mode,
/// and changing the mode forgets the texture; so every surface goes in as quads (a triangle is
/// a quad with its last corner twice, as the library itself does), the texture is chosen before
/// the quads begin, and untextured work names the library's plain white texture explicitly.
/// </summary>
public static class RlBatch
{
    private const int QuadsMode = 0x0007;

    public static void BeginQuads(int vertices, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Begin(QuadsMode);
    }

    public static void End() => Rlgl.End();
}
