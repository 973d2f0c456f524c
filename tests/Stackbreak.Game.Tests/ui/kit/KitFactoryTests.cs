/*
 * Checks the building blocks that UiKit makes for panels: windows, dims, buttons, counters,
 * progress bars, red dots and scrolling lists. Each test sets up its own KitStage, builds one
 * piece under its Root and compares child names, sprites or screen rectangles. Most results can be
 * read straight after building, but the list needs a frame to be laid out first. Taps and drags go
 * through the stage's Host, so they take the same way as a player's input.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class KitFactoryTests
{
    [Fact]
    public void AWindowHasItsRibbonTitleContentAndCloseButtonInsideItsFrame()
    {
        var stage = new KitStage();
        var panel = UiKit.PanelRoot("UI_Test", stage.Root);
        var window = UiKit.Window("Window", panel.Transform, new Vector2(UiKit.WindowWidth, 800f), titleName: "lab_test_title");

        // The exact order matters to code that reaches these parts by index, and it decides which
        // is drawn over which.
        Assert.Equal(["Ribbon", "Content", "Close"], ChildNames(window.Rect.Transform));
        Assert.Equal("lab_test_title", window.Title.Name);
        Rect frame = window.Rect.GetScreenRect();
        Rect content = window.Content.GetScreenRect();
        // The window hands out its title but not the ribbon, so the ribbon is reached as the
        // title's parent.
        Rect ribbon = window.Title.RectTransform.ParentRect!.GetScreenRect();
        Assert.True(content.XMin > frame.XMin && content.XMax < frame.XMax && content.YMin > frame.YMin);
        // Y grows upwards, so the content's top must not pass the ribbon's bottom; one unit is
        // allowed for rounding.
        Assert.True(content.YMax < ribbon.YMin + 1f, "the content starts below the ribbon");
        // Close may be null on a window, so it is checked before its rectangle is read.
        Assert.NotNull(window.Close);
        Assert.True(frame.Contains(window.Close.GetComponent<RectTransform>()!.GetScreenRect().Center));
    }

    [Fact]
    public void TheDimBehindAWindowKeepsTapsOffWhatLiesBelow()
    {
        var stage = new KitStage();
        var below = UiKit.TextButton("Below", stage.Root, ButtonStyle.Primary, UiKit.ButtonSize);
        int taps = 0;
        below.Button.OnClick.AddListener(() => taps++);
        // The panel is created after the button under the same root, so its dim lies over the
        // button and takes the tap.
        var panel = UiKit.PanelRoot("UI_Test", stage.Root);
        UiKit.Dim(panel.Transform);

        stage.Host.Tap(new Vector2(360f, 640f));
        Assert.Equal(0, taps);
        Assert.True(stage.Host.World.Ui.IsPointerOverWidget);

        // With the whole panel off, the same tap gets through. That proves the button was under
        // the point all along and that the dim alone stopped the first tap.
        panel.GameObject.SetActive(false);
        stage.Host.Tap(new Vector2(360f, 640f));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void ATextButtonHasOnlyItsLabelAsChildAndGreysWhenNotInteractable()
    {
        var stage = new KitStage();
        var claim = UiKit.TextButton("m_Claim_Btn_Obj", stage.Root, ButtonStyle.Primary, UiKit.ButtonSize, labelName: "lab_common_ok", content: "OK");

        Assert.Equal(["lab_common_ok"], ChildNames(claim.Rect.Transform));
        // This button changes its sprite when it is disabled, where a DialogFrame button changes
        // its tint. The change shows at once, with no frame in between.
        Assert.Same(KitSprites.Get(KitSprites.PrimaryButton), claim.Face.ActiveSprite);
        claim.Button.Interactable = false;
        Assert.Same(KitSprites.Get(KitSprites.DisabledButton), claim.Face.ActiveSprite);
    }

    [Fact]
    public void AnIconButtonHasNoChildrenSoThePanelsMarkersKeepTheirPlaces()
    {
        var stage = new KitStage();
        var speedUp = UiKit.IconButton("m_SpeedUp_Btn_Obj", stage.Root, KitSprites.SpeedUp, UiKit.IconButtonSize);
        // A marker that a panel hangs on the button therefore becomes child 0; a child made by the
        // kit would shift the index.
        Assert.Equal(0, speedUp.Rect.Transform.ChildCount);
        // With no children to catch the pointer, the face has to do it itself.
        Assert.True(speedUp.Face.RaycastTarget);
    }

    [Fact]
    public void ACounterShowsItsAmountRightOfTheIcon()
    {
        var stage = new KitStage();
        var gold = UiKit.Counter("m_Gold_Obj", stage.Root, KitSprites.Gold, new Vector2(240f, 56f), amountName: "m_GoldNum_Text");
        gold.Amount.Content = "1.25M";

        Rect icon = gold.Icon.RectTransform.GetScreenRect();
        Rect amount = gold.Amount.RectTransform.GetScreenRect();
        // The amount may begin up to a fifth of the icon's width inside the icon's right edge: for
        // an icon 50 wide that ends at 100, from 90 on.
        Assert.True(amount.XMin >= icon.XMax - icon.Width * 0.2f);
        Assert.True(gold.Amount.Layout.Fits);
        Assert.Equal("m_GoldNum_Text", gold.Amount.Name);
    }

    [Fact]
    public void AProgressBarFillsToItsValue()
    {
        var stage = new KitStage();
        var bar = UiKit.ProgressBar("m_Loading_Slider", stage.Root, new Vector2(508f, 40f));
        bar.MaxValue = 10f;
        bar.Value = 5f;

        Rect area = bar.FillRect!.ParentRect!.GetScreenRect();
        // A value of 5 out of 10 must fill half the width of the area that holds the fill, to two
        // decimals.
        Assert.Equal(area.Width * 0.5f, bar.FillRect.GetScreenRect().Width, 2);
        Assert.False(bar.Interactable);
    }

    [Fact]
    public void ARedDotSitsHiddenAtTheTopRightCorner()
    {
        var stage = new KitStage();
        var button = UiKit.IconButton("m_Tunetable_Btn_Obj", stage.Root, KitSprites.Wheel, UiKit.IconButtonSize);
        var dot = UiKit.RedDot(button.Rect.Transform);

        // The dot starts switched off and is left so for the panel to show; its rectangle can be
        // measured all the same.
        Assert.False(dot.GameObject.ActiveSelf);
        Rect b = button.Rect.GetScreenRect();
        Vector2 c = dot.RectTransform.GetScreenRect().Center;
        Assert.True(c.X > b.Center.X && c.Y > b.Center.Y);
    }

    [Fact]
    public void AListStacksItsRowsFromTheTopAndScrollsWhenTheyOverflow()
    {
        var stage = new KitStage();
        var list = UiKit.VerticalList("List", stage.Root, new Vector2(560f, 400f), spacing: 10f);
        for (int i = 0; i < 6; i++) UiKit.Node($"Row{i}", list.Content.Transform, new Vector2(100f, 100f));

        // The rows get their places and the content its height when a frame runs, so nothing is
        // measured before this.
        stage.Host.RunFrames(1);

        // Six rows of 100, five gaps of 10 and 20 of padding make 670, more than the list's height
        // of 400, so about 270 is left to scroll.
        Assert.Equal(20f + 6 * 100f + 5 * 10f, list.Content.Height, 2);
        Rect view = list.Scroll.Viewport.GetScreenRect();
        Rect first = list.Content.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(view.YMax - 10f, first.YMax, 2);
        // A normalized position of 1 is the top of the list. Dragging upwards by 200 pulls later
        // rows into view and brings it below 1.
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 3);

        stage.Host.Drag(view.Center, view.Center + new Vector2(0f, 200f), frames: 4);
        Assert.True(list.Scroll.VerticalNormalizedPosition < 1f);
    }

    /// <summary>
    /// Lists direct children only, in sibling order, so one comparison checks their number, names
    /// and order together.
    /// </summary>
    private static string[] ChildNames(Engine.Transform t)
    {
        var names = new string[t.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = t.GetChild(i).Name;
        return names;
    }
}
