using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Rendering;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>
/// Runs the real executable in a virtual display with the demo scene, and checks in its
/// screenshot that the sky, the ground, the cube, its label and the button are where the
/// engine's own camera and layout say they are.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 30;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stackbreak-window-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheDemoIsDrawnWhereTheSceneSaysInTheDefaultWindow()
    {
        var (shot, letterbox) = Shoot("demo.png", 540, 960);

        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        Assert.True(CountColours(shot) > 200, "the screenshot is nearly blank");
        CheckScene(shot, letterbox);
    }

    [XvfbFact]
    public void AWideWindowShowsTheCanvasBetweenBars()
    {
        var (shot, letterbox) = Shoot("demo-wide.png", 900, 800);

        Assert.True(letterbox.OffsetX > 100);
        var bar = shot[(int)(letterbox.OffsetX / 2), 400];
        Assert.True(bar.R < 40 && bar.G < 40 && bar.B < 40, $"the bar is {bar}");
        CheckScene(shot, letterbox);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private (PngImage Shot, Letterbox Letterbox) Shoot(string name, int width, int height)
    {
        string path = Path.Combine(folder, name);
        var run = XvfbRun.InVirtualDisplay("--scene", "demo", "--frames", $"{Frames}", "--screenshot", path,
            "--size", $"{width}x{height}", "--data-dir", Path.Combine(folder, "saves"));
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        output.WriteLine($"screenshot kept at {ScreenshotArtifacts.Keep(path)}");
        return (PngImage.Load(path), Letterbox.Fit(width, height));
    }

    private static void CheckScene(PngImage shot, Letterbox letterbox)
    {
        // The same scene, stepped the same frames at the same frame time, without a window.
        var host = new HeadlessHost();
        DemoScene.Build(host.World);
        host.RunFrames(Frames);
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

    private static int CountColours(PngImage shot)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 3)
            for (int x = 0; x < shot.Width; x += 3)
            {
                var p = shot[x, y];
                seen.Add(p.R << 16 | p.G << 8 | p.B);
            }
        return seen.Count;
    }
}
