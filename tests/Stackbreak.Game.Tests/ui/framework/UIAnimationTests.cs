/*
 * Runs UIAnimation one frame at a time on a PanelStage and compares positions, scales, angles and
 * alpha with exact values. A test adds an element to the closed panel, attaches the animation and
 * sets its fields, then opens the panel, which puts the element in its start pose before any frame
 * has run. Speeds are amounts per frame, so expected values can be counted by hand. When
 * GetAnimIsDone turns true depends on the type: the slides report it two frames after arriving,
 * other motions in the frame that ends them.
 */
using System.Numerics;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.UIAnimation;

namespace Stackbreak.Game.Tests;

/// <summary>
/// Shares its collection with the other world tests, so that xUnit does not run them at the same
/// time.
/// </summary>
[Collection("World")]
public sealed class UIAnimationTests
{
    [Fact]
    public void AMoveLeftInArrivesOnTheTenthFrameAndIsDoneOnTheTwelfth()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("title", new Vector2(500f, 80f), Vector2.Zero);
        var animation = stage.Animate(element, AnimationType.MoveLeftIn);

        stage.Open();
        // Zero less the width of 500, set by opening alone. The default speed of 50 then needs ten
        // frames to cover the distance.
        Assert.Equal(-500f, element.AnchoredPosition.X);

        var xs = new List<float>();
        var done = new List<bool>();
        for (int frame = 1; frame <= 12; frame++)
        {
            stage.Frames(1);
            xs.Add(element.AnchoredPosition.X);
            done.Add(animation.GetAnimIsDone());
        }

        Assert.Equal([-450f, -400f, -350f, -300f, -250f, -200f, -150f, -100f, -50f, 0f, 0f, 0f], xs);
        // The list counts from zero, so index 11 is the twelfth frame, two after the arrival on
        // the tenth.
        Assert.Equal(11, done.IndexOf(true));
        Assert.Equal(AnimationState.Ended, animation.state);
        Assert.False(animation.isstart);
    }

    // type, rest (x, y), start (x, y) for a 200 × 100 element
    [Theory]
    [InlineData(AnimationType.MoveRightIn, 30f, 40f, 230f, 40f)]
    [InlineData(AnimationType.MoveTopIn, 30f, 40f, 30f, 140f)]
    [InlineData(AnimationType.MoveBottomIn, 30f, 40f, 30f, -60f)]
    public void EverySlideStartsOneSizeAwayAndSettlesAtRest(AnimationType type, float restX, float restY, float startX, float startY)
    {
        var stage = new PanelStage();
        var element = stage.AddElement("e", new Vector2(200f, 100f), new Vector2(restX, restY));
        var animation = stage.Animate(element, type, a => a.movespeed = 30f);

        stage.Open();
        Assert.Equal(new Vector2(startX, startY), element.AnchoredPosition);

        // 200 or 100 units at 30 a frame: arrives on frame 7 or 4, done two frames later.
        int arrival = (int)MathF.Ceiling(MathF.Abs(startX - restX + startY - restY) / 30f);
        // A slide changes one axis, so one of the two differences in the sum is zero and the sum
        // is the distance. 200 / 30 rounds up to 7 frames and 100 / 30 to 4, and the last step is
        // cut short at the rest position.
        stage.Frames(arrival + 1);
        Assert.False(animation.GetAnimIsDone());
        Assert.Equal(new Vector2(restX, restY), element.AnchoredPosition);
        stage.Frames(1);
        Assert.True(animation.GetAnimIsDone());
    }

    [Fact]
    public void MoveXSweepsToTheXEqualToItsWidthNotToItsRestPosition()
    {
        var stage = new PanelStage();
        // Width and rest position differ on purpose. The sweep runs from 100 - 200 = -100 to 200,
        // the width, and not to the rest at 100: 300 units at 50 a frame, six frames.
        var glow = stage.AddElement("glow", new Vector2(200f, 50f), new Vector2(100f, 0f));
        var animation = stage.Animate(glow, AnimationType.MoveX);

        stage.Open();
        Assert.Equal(-100f, glow.AnchoredPosition.X);
        stage.Frames(5);
        Assert.Equal(150f, glow.AnchoredPosition.X);
        Assert.False(animation.GetAnimIsDone());
        stage.Frames(1);
        Assert.Equal(200f, glow.AnchoredPosition.X);
        // Unlike the slides, the sweep is done in the very frame in which it arrives.
        Assert.True(animation.GetAnimIsDone());
    }

    [Fact]
    public void ALoopingSweepRestartsFromItsStartPoseTheFrameAfterItEnds()
    {
        var stage = new PanelStage();
        var glow = stage.AddElement("glow", new Vector2(200f, 50f), new Vector2(100f, 0f));
        stage.Animate(glow, AnimationType.MoveX, a => a.isloop = true);

        stage.Open();
        stage.Frames(6);
        Assert.Equal(200f, glow.AnchoredPosition.X);
        // The frame after the end only puts the element back at -100; movement resumes one frame
        // later. A loop therefore takes seven frames here, not six.
        stage.Frames(1);
        Assert.Equal(-100f, glow.AnchoredPosition.X);
        stage.Frames(1);
        Assert.Equal(-50f, glow.AnchoredPosition.X);
    }

    [Fact]
    public void BounceWithNoPulsesEndsAfterItsFirstStep()
    {
        var stage = new PanelStage();
        var button = stage.AddElement("button", new Vector2(100f, 100f), Vector2.Zero);
        var animation = stage.Animate(button, AnimationType.Bounce, a =>
        {
            // Zero pulses do not mean zero frames: the first step of 0.05 is still taken, and the
            // scale stays at 1.05 and does not return to 1.
            a.bouncecount = 0;
            a.bouncespeed = 0.05f;
        });

        stage.Open();
        stage.Frames(1);

        Assert.True(animation.GetAnimIsDone());
        Assert.Equal(1.05f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void BouncePulsesUpToItsPeakAndBackForEachCount()
    {
        var stage = new PanelStage();
        var button = stage.AddElement("button", new Vector2(100f, 100f), Vector2.Zero);
        var animation = stage.Animate(button, AnimationType.Bounce, a =>
        {
            a.bouncecount = 2;
            a.bouncesize = 1.2f;
            a.bouncespeed = 0.1f;
        });

        stage.Open();
        var scales = new List<float>();
        // The cap of 50 frames ends the loop if the animation does not finish; the comparison
        // below then fails.
        while (!animation.GetAnimIsDone() && scales.Count < 50)
        {
            stage.Frames(1);
            scales.Add(MathF.Round(button.Transform.LocalScale.X, 3));
        }

        // One pulse takes four frames, two up to 1.2 and two back to 1, so a count of 2 gives
        // eight values and ends at the normal size.
        Assert.Equal([1.1f, 1.2f, 1.1f, 1f, 1.1f, 1.2f, 1.1f, 1f], scales);
        Assert.Equal(2, animation.bounceiter);
    }

    [Fact]
    public void ZoomInGrowsToFullSizeNotToTheRecordedScale()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("e", new Vector2(100f, 100f), Vector2.Zero);
        // Set before the panel opens, so that 0.8 is the scale in place when the animation starts;
        // the growth must ignore it and end at 1.
        element.Transform.LocalScale = new Vector3(0.8f);
        var animation = stage.Animate(element, AnimationType.ZoomIn, a => a.scalespeed = 0.3f);

        stage.Open();
        Assert.Equal(Vector3.Zero, element.Transform.LocalScale);
        // Three steps of 0.3 reach 0.9. The fourth would give 1.2 and is held at 1, which also
        // ends the animation.
        stage.Frames(3);
        Assert.False(animation.GetAnimIsDone());
        stage.Frames(1);
        Assert.Equal(Vector3.One, element.Transform.LocalScale);
        Assert.True(animation.GetAnimIsDone());
    }

    [Fact]
    public void AlphaStartsAt255AndStaysOpaqueUntilItFallsBelowOne()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("shine", new Vector2(100f, 100f), Vector2.Zero);
        var image = element.GetComponent<Image>()!;
        var animation = stage.Animate(element, AnimationType.Alpha, a => a.alphspeed = 50f);

        stage.Open();
        Assert.Equal(255f, image.Alpha);
        // 255 less five steps of 50 leaves 5, still above the 1 that counts as fully opaque. The
        // sixth step would go to -45, is held at 0 and ends the fade.
        stage.Frames(5);
        Assert.Equal(5f, image.Alpha, 3);
        Assert.False(animation.GetAnimIsDone());
        stage.Frames(1);
        Assert.Equal(0f, image.Alpha);
        Assert.True(animation.GetAnimIsDone());
        // The fade touches alpha alone; the image keeps its colour.
        Assert.Equal(1f, image.Color.R);
    }

    [Fact]
    public void AlphaOnATextWithoutAnImageFadesTheText()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("label", new Vector2(100f, 40f), Vector2.Zero, withImage: false);
        var text = element.GameObject.AddComponent<Text>();
        var animation = stage.Animate(element, AnimationType.Alpha);

        stage.Open();

        // The colour target is found on opening: with no image on the element, its text is taken.
        Assert.Same(text, animation.colorobj);
        Assert.Equal(255f, text.Alpha);
    }

    [Fact]
    public void AlphaWithoutAnyColourTargetEndsAtOnce()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("empty", new Vector2(100f, 100f), Vector2.Zero, withImage: false);
        var animation = stage.Animate(element, AnimationType.Alpha);

        stage.Open();
        Assert.Null(animation.colorobj);
        // With nothing to fade, one frame is enough to finish, so whoever waits for the animation
        // is not held up.
        stage.Frames(1);

        Assert.True(animation.GetAnimIsDone());
    }

    [Theory]
    [InlineData(AnimationType.None, false)]
    [InlineData(AnimationType.Forward, false)]
    [InlineData(AnimationType.Gravity, true)]
    [InlineData(AnimationType.RotateY, false)]
    [InlineData(AnimationType.Bubble, true)]
    public void TheTypesWithoutMotionNeverMoveAndNeverFinish(AnimationType type, bool loop)
    {
        var stage = new PanelStage();
        var element = stage.AddElement("e", new Vector2(100f, 100f), new Vector2(10f, 20f));
        var animation = stage.Animate(element, type, a => a.isloop = loop);

        stage.Open();
        // Two seconds at 60 frames a second. These types stay in Play with isstart set, so code
        // that waits for GetAnimIsDone would wait without end, whether or not isloop is set.
        stage.Frames(120);

        Assert.False(animation.GetAnimIsDone());
        Assert.True(animation.isstart);
        Assert.Equal(AnimationState.Play, animation.state);
        Assert.Equal(new Vector2(10f, 20f), element.AnchoredPosition);
        Assert.Equal(Vector3.One, element.Transform.LocalScale);
    }

    [Fact]
    public void ReopeningReplaysFromTheStartPoseWithTheSpeedsItWasSetUpWith()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("title", new Vector2(500f, 80f), Vector2.Zero);
        // Speeds grow by 600 units a second: 10 a frame at 60 frames a second.
        var animation = stage.Animate(element, AnimationType.MoveLeftIn, a => a.addspeed = 600f);

        stage.Open();
        stage.Frames(30);
        Assert.True(animation.GetAnimIsDone());
        // The speed has more than doubled by now, so a replay that kept it would show in the first
        // step after reopening.
        Assert.True(animation.movespeed > 100f);

        stage.Close();
        stage.Open();
        Assert.Equal(-500f, element.AnchoredPosition.X);
        Assert.Equal(50f, animation.movespeed);
        Assert.False(animation.GetAnimIsDone());
        // The first step uses the speed of 50 as set up, and the growth of 10 applies from the
        // second: -500 + 50 = -450, then -450 + 60 = -390.
        stage.Frames(1);
        Assert.Equal(-450f, element.AnchoredPosition.X, 3);
        stage.Frames(1);
        Assert.Equal(-390f, element.AnchoredPosition.X, 3);
    }

    [Fact]
    public void AnAnimationThatDoesNotPlayByItselfWaitsForStartPlay()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("e", new Vector2(500f, 80f), Vector2.Zero);
        var animation = stage.Animate(element, AnimationType.MoveLeftIn, a => a.autoPlay = false);

        stage.Open();
        stage.Frames(20);
        // Opening still moves the element to its start pose; with autoPlay off it waits there in
        // the Start state, however many frames pass.
        Assert.Equal(-500f, element.AnchoredPosition.X);
        Assert.Equal(AnimationState.Start, animation.state);

        animation.StartPlay();
        // Counted from StartPlay, the slide takes the same twelve frames as one that starts by
        // itself.
        stage.Frames(12);
        Assert.True(animation.GetAnimIsDone());
        Assert.Equal(0f, element.AnchoredPosition.X);
    }

    [Fact]
    public void RotateZTurnsOnceAroundAndEndsUpright()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("sun", new Vector2(100f, 100f), Vector2.Zero);
        var animation = stage.Animate(element, AnimationType.RotateZ, a => a.rotatespeed = 90f);

        stage.Open();
        stage.Frames(3);
        // Three steps of 90 give 270. The fourth completes the circle, which reads as 0 again, and
        // ends the animation in the same frame.
        Assert.Equal(270f, element.Transform.LocalEulerAngles.Z, 2);
        stage.Frames(1);
        Assert.True(animation.GetAnimIsDone());
        Assert.Equal(0f, element.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void RotatePPZTurnsUpSmoothlyThenFlipsBetweenPlusAndMinusItsAngle()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("bell", new Vector2(100f, 100f), Vector2.Zero);
        var animation = stage.Animate(element, AnimationType.RotatePPZ, a =>
        {
            a.rotateangle = 15f;
            a.rotatespeed = 5f;
            a.rotatecount = 2;
        });

        stage.Open();
        var angles = new List<float>();
        while (!animation.GetAnimIsDone() && angles.Count < 50)
        {
            stage.Frames(1);
            angles.Add(MathF.Round(element.Transform.LocalEulerAngles.Z, 2));
        }

        // Three steps of 5 reach the angle of 15. It then jumps to -15, which reads as 345, and
        // back to 15; those are the two counted flips, and a last frame sets it upright.
        Assert.Equal([5f, 10f, 15f, 345f, 15f, 0f], angles);
        Assert.Equal(2, animation.rotateppziter);
    }

    [Fact]
    public void RotateInTurnsItsPanelFromHalfATurnToUprightWhileItsSwingShows()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("wheel", new Vector2(300f, 300f), Vector2.Zero);
        var disc = RectTransform.Create("disc", element.Transform);
        var swing = RectTransform.Create("swing", element.Transform);
        // Hidden beforehand, so that the check after opening proves that the animation itself
        // shows it.
        swing.GameObject.SetActive(false);
        var animation = stage.Animate(element, AnimationType.RotateIn, a =>
        {
            a.panel = disc.GameObject;
            a.swing = swing;
            a.rotatespeed = 60f;
        });

        stage.Open();
        Assert.True(swing.GameObject.ActiveSelf);
        Assert.Equal(180f, disc.Transform.LocalEulerAngles.Z, 2);
        // The disc turns, not the element that carries the animation: 180 - 2 × 60 = 60 after two
        // frames, and 0 after the third, which also hides the swing.
        stage.Frames(2);
        Assert.Equal(60f, disc.Transform.LocalEulerAngles.Z, 2);
        Assert.False(animation.GetAnimIsDone());
        stage.Frames(1);
        Assert.True(animation.GetAnimIsDone());
        Assert.Equal(0f, disc.Transform.LocalEulerAngles.Z, 2);
        Assert.False(swing.GameObject.ActiveSelf);
    }

    [Fact]
    public void SetAnimDataSwitchesTypeAndPlacesTheElementAtTheNewStart()
    {
        var stage = new PanelStage();
        var element = stage.AddElement("e", new Vector2(200f, 100f), Vector2.Zero);
        var animation = stage.Animate(element, AnimationType.MoveLeftIn);
        stage.Open();
        // Lets the first slide finish, so that the switch has to set isstart again on an animation
        // that has ended.
        stage.Frames(12);

        animation.SetAnimData(AnimationType.MoveBottomIn);

        // Placed without a frame or a reopening: the rest position is still (0, 0), and the new
        // type starts one height of 100 below it.
        Assert.Equal(new Vector2(0f, -100f), element.AnchoredPosition);
        Assert.True(animation.isstart);
    }
}
