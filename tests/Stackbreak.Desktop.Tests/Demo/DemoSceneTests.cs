/*
 * Runs the demo scene in a headless host and checks its button, stored tap count, sliding cube and
 * camera through simulated input and frames. Start gives a test a built scene that has already run
 * one frame; tests that need a shared store or exact timing build their host themselves. Taps are
 * read from the DemoTapCounter on the button or from the caption below it, both found by path. The
 * "World" collection keeps xUnit from running these tests alongside others of that collection,
 * which matters for static state such as Camera.Main.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop.Tests.Demo;

[Collection("World")]
public sealed class DemoSceneTests
{
    private const string ButtonPath = DemoScene.CanvasName + "/" + DemoScene.PanelName + "/" + DemoScene.ButtonName;

    [Theory]
    [InlineData(1, "1 tap")]
    [InlineData(3, "3 taps")]
    public void TappingTheButtonCountsOnItsLabel(int taps, string shown)
    {
        var host = Start();

        for (int i = 0; i < taps; i++) host.TapWidget(DemoScene.ButtonName);

        Assert.Equal(taps, Counter(host).Taps);
        Assert.Equal(shown, host.World.Find(ButtonPath + "/Caption")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheCountIsKeptInTheStoreAndShownAgainOnTheNextStart()
    {
        // The store is all that passes from the first host to the second, so a count seen in the
        // second must have been read from it.
        var store = new MemorySettingsStore();
        var first = new HeadlessHost(new HeadlessHostOptions { Settings = store });
        DemoScene.Build(first.World);
        first.RunFrames(1);
        first.TapWidget(DemoScene.ButtonName);
        first.TapWidget(DemoScene.ButtonName);

        var second = new HeadlessHost(new HeadlessHostOptions { Settings = store });
        DemoScene.Build(second.World);
        second.RunFrames(1);

        Assert.Equal(2, store.GetInt(DemoTapCounter.TapsKey));
        Assert.Equal("2 taps", second.World.Find(ButtonPath + "/Caption")!.GetComponent<Text>()!.Content);
        second.TapWidget(DemoScene.ButtonName);
        Assert.Equal(3, Counter(second).Taps);
    }

    [Fact]
    public void TheLabelStartsAtNoTaps()
    {
        var host = Start();

        Assert.Equal("0 taps", host.World.Find(ButtonPath + "/Caption")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(360f, 700f)]
    [InlineData(40f, 150f)]
    [InlineData(360f, 262f)]
    public void TapsBesideTheButtonCountNothing(float x, float y)
    {
        var host = Start();

        host.Tap(new Vector2(x, y));

        Assert.Equal(0, Counter(host).Taps);
    }

    [Fact]
    public void PressingOnTheButtonAndReleasingOffItIsNoTap()
    {
        // A frame runs after each step, so press, move and release each get a frame of their own.
        var host = Start();
        host.Press(Centre(host, ButtonPath));
        host.RunFrames(1);
        host.MoveTo(new Vector2(360f, 900f));
        host.RunFrames(1);
        host.Release();
        host.RunFrames(1);

        Assert.Equal(0, Counter(host).Taps);
    }

    /// <summary>
    /// The cube goes from -2.5 to 2.5 in 1.5 s and back in the next 1.5 s, so at 3 s it is where it
    /// began.
    /// </summary>
    [Theory]
    [InlineData(0.0, -2.5f)]
    [InlineData(0.75, 0f)]
    [InlineData(1.5, 2.5f)]
    [InlineData(2.25, 0f)]
    [InlineData(3.0, -2.5f)]
    public void TheCubeSlidesToAndFroOnItsTween(double seconds, float x)
    {
        // Start is not used here: its extra frame would put the tween ahead of the tested seconds.
        var host = new HeadlessHost();
        DemoScene.Build(host.World);
        var cube = host.World.Find(DemoScene.CubeName)!.Transform;

        host.RunSeconds(seconds);

        Assert.Equal(x, cube.Position.X, 0.05f);
        Assert.Equal(DemoScene.CubeFrom.Z, cube.Position.Z, 0.001f);
        // The label is looked up among the cube's children, so it must share the cube's x at each
        // moment and float above its top, half a cube size over the centre.
        var label = cube.GameObject.GetComponentInChildren<TextLabel3D>()!;
        Assert.Equal(cube.Position.X, label.Transform.Position.X, 0.001f);
        Assert.True(label.Transform.Position.Y > cube.Position.Y + DemoScene.CubeSize / 2f);
    }

    [Fact]
    public void TheCameraLooksDownTheFieldFromBehindAndAbove()
    {
        var host = Start();
        var camera = Camera.Main!;

        Vector3 forward = camera.Transform.Forward;
        // For a forward of length one, these two bounds mean a downward tilt between 30 and 60
        // degrees.
        Assert.True(forward.Z > 0.5f && forward.Y < -0.5f, $"forward is {forward}");
        Vector3 cubeOnScreen = camera.WorldToScreenPoint(DemoScene.CubeFrom);
        Assert.InRange(cubeOnScreen.Y, 300f, 1280f);
        // Z is the depth in front of the camera, so a positive value rules out a cube behind it.
        // Screen y grows upwards, which is why the panel's smaller y means lower.
        Assert.True(cubeOnScreen.Z > 0f);
        Assert.True(Centre(host, ButtonPath).Y < cubeOnScreen.Y, "the panel sits below the cube");
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        DemoScene.Build(host.World);
        host.RunFrames(1);
        return host;
    }

    private static DemoTapCounter Counter(HeadlessHost host) =>
        host.World.Find(ButtonPath)!.GetComponent<DemoTapCounter>()!;

    /// <summary>
    /// The result is in the same screen coordinates that Press takes and WorldToScreenPoint
    /// returns.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, string path) =>
        host.World.Find(path)!.GetComponent<RectTransform>()!.GetScreenRect().Center;
}
