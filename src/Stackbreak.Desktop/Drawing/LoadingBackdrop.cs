using Raylib_cs;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Drawing;

/// <summary>
/// The loading screen's ground, painted the moment the window opens. Fonts, tables and the scene
/// take a moment to make before the first frame, and a window left black meanwhile looks broken.
/// </summary>
public static class LoadingBackdrop
{
    public static void Draw(Letterbox letterbox)
    {
        var ground = ColorConvert.ToRaylib(UI_Loading.Ground);
        // Both buffers, so the window shows it whichever one the display takes first.
        for (int i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(SceneRenderer.Bars);
            Raylib.DrawRectangle((int)letterbox.OffsetX, (int)letterbox.OffsetY, letterbox.PixelWidth, letterbox.PixelHeight, ground);
            Raylib.EndDrawing();
        }
    }
}
