using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>
/// What a screenshot of the demo must show after a number of frames: the sky, the ground, the
/// cube, its label and the button, each where the engine's own camera and layout put them.
/// </summary>
public static class DemoPicture
{
    public static void Check(PngImage shot, Letterbox letterbox, int frames)
    {
        // The same scene, stepped the same frames at the same frame time, without a window.
        var host = new HeadlessHost();
        DemoScene.Build(host.World);
        host.RunFrames(frames);
        var camera = Camera.Main!;
        var cube = host.World.Find(DemoScene.CubeName)!.Transform;

        var sky = Pixel(shot, letterbox, new Vector2(8f, Screen.Height - 8f));
        Assert.True(sky.B > sky.R + 60, $"sky at the top left is {sky}");

        var ground = Pixel(shot, letterbox, Project(camera, new Vector3(2.5f, 0f, 14f)));
        Assert.True(ground.G > ground.R + 40 && ground.G > ground.B + 40, $"ground is {ground}");

        var cubeColour = Pixel(shot, letterbox, Project(camera, cube.Position));
        Assert.True(cubeColour.R > cubeColour.G + 80 && cubeColour.R > cubeColour.B + 80, $"cube is {cubeColour}");

        Vector2 labelAt = Project(camera, cube.Position + new Vector3(0f, DemoScene.CubeSize * 1.1f, 0f));
        Assert.True(AnyNearWhite(shot, letterbox, labelAt, 40f), "no label text over the cube");

        var button = Pixel(shot, letterbox, DemoScene.ButtonCentre - new Vector2(DemoScene.ButtonSize.X * 0.35f, 0f));
        Assert.True(button.R > 200 && button.G > 120 && button.B < 110, $"button is {button}");
    }

    private static Vector2 Project(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static (byte R, byte G, byte B) Pixel(PngImage shot, Letterbox letterbox, Vector2 canvas)
    {
        Vector2 window = letterbox.CanvasToWindow(canvas);
        return shot[(int)window.X, (int)window.Y];
    }

    private static bool AnyNearWhite(PngImage shot, Letterbox letterbox, Vector2 canvas, float reach)
    {
        Vector2 centre = letterbox.CanvasToWindow(canvas);
        int r = (int)(reach * letterbox.Scale);
        for (int y = Math.Max(0, (int)centre.Y - r); y < Math.Min(shot.Height, (int)centre.Y + r); y++)
            for (int x = Math.Max(0, (int)centre.X - r * 3); x < Math.Min(shot.Width, (int)centre.X + r * 3); x++)
            {
                var p = shot[x, y];
                if (p.R > 225 && p.G > 225 && p.B > 225) return true;
            }
        return false;
    }

}
