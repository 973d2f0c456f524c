using System.Globalization;
using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;
using Stackbreak.Engine.Persistence;
using Stackbreak.Game;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The turret models over the panels are drawn in the window, by their own camera, where the layout put their cards.</summary>
[Collection(WindowCollection.Name)]
public sealed class PanelModelWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void TheUnlockAwardShowsTheNewTurretTurningOnItsCard()
    {
        // Two level-1 turrets in storage and automatic merging running: they merge a second
        // after the main screen opens and the unlock award of level 2 plays its merge scene.
        var saves = new FileSettingsStore(folder.File("saves"));
        saves.SetFloat("AutomaticMode", 600f);
        saves.SetString("time_OffLine", DateTime.Now.ToString("yyyy-MM-dd-HH:mm:ss", CultureInfo.InvariantCulture));
        saves.SetInt("firstGame", 5);
        saves.SetInt("TurretCompound_Item_5", 1);
        saves.SetInt("TurretCompound_Item_6", 1);
        saves.Save();
        string path = folder.File("unlock-award.png");

        var run = XvfbRun.InVirtualDisplay("--scene", "game", "--frames", "330", "--seed", "3", "--lang", "english",
            "--tap", "200:m_SignIn_Btn_Obj", "--screenshot", path, "--data-dir", folder.File("saves"));
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        output.WriteLine($"screenshot kept at {ScreenshotArtifacts.Keep(path)}");

        var shot = PngImage.Load(path);
        var letterbox = Letterbox.Fit(540, 960);
        _ = new World();
        OtherCameraScene.Build(World.Current!);
        Vector3 feet = new UI_UnlockAward().turretPos;
        // The middle of the turret's green body, whichever way it has turned.
        var body = Pixel(shot, letterbox, OtherCameraScene.CanvasPoint(feet + new Vector3(0f, 0.09f, 0f)));
        Assert.True(body.G > body.R + 40 && body.G > body.B + 40, $"the turret's body is {body}");
        // Beside it, the card and its glow.
        var card = Pixel(shot, letterbox, OtherCameraScene.CanvasPoint(feet) + new Vector2(-150f, 140f));
        Assert.False(card.G > card.R + 40 && card.G > card.B + 40, $"beside the turret is {card}");
    }

    public void Dispose() => folder.Dispose();

    private static (byte R, byte G, byte B) Pixel(PngImage shot, Letterbox letterbox, Vector2 canvas)
    {
        Vector2 window = letterbox.CanvasToWindow(canvas);
        return shot[(int)window.X, (int)window.Y];
    }
}
