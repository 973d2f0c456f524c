/*
 * Steps LoadText_Anim frame by frame and reads what its label shows. The component reveals the
 * first seven characters at once and one more as its clock passes each whole number; on reaching
 * the whole text it sets the clock back to zero. Build makes a host with 0.1 second frames, so
 * frame counts translate directly into time.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class LoadText_AnimTests
{
    private static (HeadlessHost Host, Text Label, LoadText_Anim Typing) Build(string words)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.1f });
        var canvas = Canvas.Create("Canvas");
        var rect = RectTransform.Create("caption", canvas.Transform);
        rect.SizeDelta = new Vector2(400f, 60f);
        var label = rect.GameObject.AddComponent<Text>();
        // The words are set before the typing component is added, so it finds the whole text in
        // the label.
        label.Content = words;
        var typing = rect.GameObject.AddComponent<LoadText_Anim>();
        return (host, label, typing);
    }

    [Fact]
    public void TheFirstSevenShowAtOnceAndOneMoreAboutEveryFiveSeconds()
    {
        var (host, label, _) = Build("Loading...");

        host.RunFrames(1);
        Assert.Equal("Loading", label.Content);
        Assert.True(host.RunUntil(() => label.Content == "Loading.", maxFrames: 100));
        // 0.1 s frames: the clock (0.2 a second) passes 1 after 5 s, give or take a frame of rounding.
        Assert.InRange(host.FrameCount, 51, 52);
        int eighth = host.FrameCount;
        Assert.True(host.RunUntil(() => label.Content == "Loading..", maxFrames: 100));
        Assert.InRange(host.FrameCount - eighth, 49, 51);
    }

    [Fact]
    public void TypingStartsOverInTheFrameThatReachesTheWholeText()
    {
        var (host, label, typing) = Build("Loading.");
        host.RunFrames(1);
        var shown = new HashSet<string>();
        bool restarted = false;
        // 60 frames are 6 seconds, enough for the one restart expected after about 5; a clock that
        // does not restart fails the assertion instead of hanging the test.
        for (int frame = 0; frame < 60 && !restarted; frame++)
        {
            float before = typing.time;
            host.RunFrames(1);
            shown.Add(label.Content);
            restarted = typing.time < before;
        }

        Assert.True(restarted);
        Assert.Equal(0f, typing.time);
        // The eighth character completes the text in the very frame that restarts it, so
        // "Loading." is not seen at the end of any frame.
        Assert.Equal(["Loading"], shown);
    }

    [Fact]
    public void ATextOfExactlySevenCharactersRestartsEveryFrameAndAlwaysShowsWhole()
    {
        var (host, label, typing) = Build("Waiting");
        for (int frame = 0; frame < 20; frame++)
        {
            host.RunFrames(1);
            Assert.Equal("Waiting", label.Content);
            Assert.Equal(0f, typing.time);
        }
    }

    [Fact]
    public void AShortTextShowsWholeFromTheStart()
    {
        // With two characters the opening seven reach past the end of the text, which must neither
        // fail nor cut it.
        var (host, label, _) = Build("Go");
        host.RunFrames(3);
        Assert.Equal("Go", label.Content);
    }
}
