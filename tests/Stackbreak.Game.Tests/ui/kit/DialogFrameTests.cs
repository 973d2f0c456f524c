/*
 * Checks the dialogs and wide buttons that DialogFrame builds, by their child order, screen
 * rectangles, sprites and reaction to taps. Each test makes its own KitStage, builds under its
 * Root and measures the result; the tap test also sends pointer input through the stage's Host.
 * Child names and their order are checked exactly, so adding, renaming or moving a node in
 * DialogFrame breaks these tests.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;
using static Stackbreak.Game.Tests.KitTree;

namespace Stackbreak.Game.Tests;

/// <summary>
/// xUnit does not run classes of the same collection side by side.
/// </summary>
[Collection("World")]
public sealed class DialogFrameTests
{
    [Fact]
    public void ADialogIsADimmerAndAFramedBoxWithItsTitleOnTheRibbonAndTheCloseCrossInItsCorner()
    {
        var stage = new KitStage();
        RectTransform box = DialogFrame.Build("UI_Test", stage.Root, new Vector2(640f, 720f), 40f, "lab_test_title", out RectTransform root);
        // The cross is added by a separate call after Build, which is why it comes after the title
        // among the box's children.
        GameObject close = DialogFrame.CloseCross("m_Return_Btn_Obj", box.Transform);

        Assert.Equal("UI_Test", root.Name);
        Assert.Equal(["m_Dim_Obj", "m_Frame_Obj"], ChildNames(root.Transform));
        Assert.Equal(["m_Title_Obj", "m_Return_Btn_Obj"], ChildNames(box.Transform));
        Transform ribbon = box.Transform.GetChild(0);
        Assert.Equal(["lab_test_title"], ChildNames(ribbon));
        Assert.NotNull(ribbon.GetChild(0).GameObject.GetComponent<TextNode>());

        Rect frame = box.GetScreenRect();
        Rect title = ribbon.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        // Y grows upwards, so YMax is the top. The ribbon has to straddle the frame's top edge:
        // its bottom lies below that edge and its top above it.
        Assert.True(title.XMin > frame.XMin && title.XMax < frame.XMax, "the ribbon lies within the box's width");
        Assert.True(title.YMin < frame.YMax && title.YMax > frame.YMax, "the ribbon sits on the box's top edge");
        // Only the cross's centre has to lie in the frame, so its picture may hang over the
        // corner.
        Vector2 cross = close.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Assert.True(frame.Contains(cross));
        Assert.True(cross.X > frame.Center.X && cross.Y > frame.Center.Y, "the cross is in the upper right corner");
        Assert.NotNull(close.GetComponent<Button>());
    }

    [Fact]
    public void ADialogWithoutATitleHasNoRibbon()
    {
        var stage = new KitStage();
        RectTransform box = DialogFrame.Build("UI_Test", stage.Root, new Vector2(620f, 660f), 40f, null, out _);
        Assert.Equal(0, box.Transform.ChildCount);
    }

    [Fact]
    public void TheDimmerBehindADialogKeepsTapsOffWhatLiesBelow()
    {
        var stage = new KitStage();
        // Built before the dialog under the same root, and placed where the tap at (360, 640)
        // lands on it; the last tap of the test confirms that it does.
        Button below = DialogFrame.Wide("Below", stage.Root, new Vector2(0f, 640f), 280f, UiLook.Green, "lab_common_ok");
        int taps = 0;
        below.OnClick.AddListener(() => taps++);
        // The box stands away from the tap, so that the dimmer alone is under it.
        DialogFrame.Build("UI_Test", stage.Root, new Vector2(300f, 200f), 400f, null, out RectTransform root);

        stage.Host.Tap(new Vector2(360f, 640f));
        Assert.Equal(0, taps);
        Assert.True(stage.Host.World.Ui.IsPointerOverWidget);

        // Hiding the root takes the dimmer away. The same tap now counts, which shows that the
        // dimmer and not a badly aimed tap kept the count at 0.
        root.GameObject.SetActive(false);
        stage.Host.Tap(new Vector2(360f, 640f));
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// Pairs the name of a UiLook colour with the kit sprite expected for it; null means that the
    /// kit has no face for that colour.
    /// </summary>
    public static TheoryData<string, string?> Faces() => new()
    {
        { nameof(UiLook.Green), KitSprites.PrimaryButton },
        { nameof(UiLook.Blue), KitSprites.SecondaryButton },
        { nameof(UiLook.Orange), KitSprites.AccentButton },
        { nameof(UiLook.Red), null },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void AWideButtonWearsTheKitsFaceOfItsColourOrAFaceTintedByIt(string colour, string? facePath)
    {
        var stage = new KitStage();
        // The colour travels as a name and is read from the static field by reflection. A name
        // that is no public field of UiLook ends the test with a null reference.
        Color color = (Color)typeof(UiLook).GetField(colour)!.GetValue(null)!;
        Image face = DialogFrame.Wide("m_OK_Btn_Obj", stage.Root, Vector2.Zero, 230f, color, "lab_common_ok").GetComponent<Image>()!;

        // A kit face carries its own colour and is drawn with white, while the plain face takes
        // the tint: Green gives PrimaryButton in white, Red gives ButtonFace in red. Comparing by
        // reference also requires KitSprites.Get to hand out one shared sprite per path.
        Assert.Same(facePath is null ? UiLook.ButtonFace : KitSprites.Get(facePath), face.Sprite);
        Assert.Equal(facePath is null ? color : Color.White, face.Color);
        Assert.True(face.Sprite!.HasBorder && face.Type == ImageType.Sliced, "the face stretches with its rim kept");
    }

    [Fact]
    public void AWideButtonHasOnlyItsCaptionAsChildCatchesThePointerAndGreysWhenNotInteractable()
    {
        var stage = new KitStage();
        Button ok = DialogFrame.Wide("m_OK_Btn_Obj", stage.Root, new Vector2(0f, 90f), 230f, UiLook.Green, "lab_common_ok");
        Image face = ok.GetComponent<Image>()!;

        Assert.Equal(["lab_common_ok"], ChildNames(ok.Transform));
        Assert.True(face.RaycastTarget);
        // No frame runs between the change and the second check, so the grey must show as soon as
        // Interactable is set.
        Assert.Equal(Color.White, face.DrawColor);
        ok.Interactable = false;
        Assert.Equal(ok.DisabledTint, face.DrawColor);
    }

    [Fact]
    public void AVideoButtonShowsTheVideoIconBeforeItsCaption()
    {
        var stage = new KitStage();
        Button free = DialogFrame.WideVideo("m_Free_Btn_Obj", stage.Root, new Vector2(0f, 90f), 260f, UiLook.Green, "lab_addtime_free");

        Assert.Equal(["m_Video_Img", "lab_addtime_free"], ChildNames(free.Transform));
        Image video = free.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Same(UiIcons.Video, video.Sprite);
        Rect icon = video.RectTransform.GetScreenRect();
        Rect caption = free.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Rect button = free.GetComponent<RectTransform>()!.GetScreenRect();
        // The two may touch but not overlap, and together they must fit between the button's left
        // and right edges.
        Assert.True(icon.XMax <= caption.XMin, "the caption starts after the icon");
        Assert.True(icon.XMin >= button.XMin && caption.XMax <= button.XMax, "both stay on the button");
    }
}
