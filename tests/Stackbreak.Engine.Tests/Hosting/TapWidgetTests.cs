/*
 * Tests how HeadlessHost finds a widget by name, picks a point on it and taps there. The tap goes
 * through the normal pointer path, so whichever widget is on top at that point receives it, not
 * necessarily the named one. AddButton builds buttons that all raise the one taps counter, which
 * the tests read afterwards.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.Hosting;

[Collection("World")]
public sealed class TapWidgetTests
{
    /// <summary>
    /// Initialisers run in textual order, so the host exists before the canvas is made. xunit
    /// builds a new instance for each test case, so taps starts at 0.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");
    private int taps;

    private RectTransform AddButton(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => taps++);
        return rect;
    }

    [Fact]
    public void A_widget_is_tapped_at_the_centre_of_its_rectangle()
    {
        var panel = RectTransform.Create("Shop_Panel", canvas.Transform);
        panel.SizeDelta = new Vector2(600f, 400f);
        AddButton("Buy_Btn", panel.Transform, new Vector2(100f, -50f), new Vector2(200f, 80f));

        // The panel sits at the screen centre (360, 640); the button's offset (100, -50) gives
        // (460, 590).
        Assert.Equal(new Vector2(460f, 590f), host.WidgetCentre("Buy_Btn"));
        host.TapWidget("Buy_Btn");

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_widget_with_no_graphic_of_its_own_is_tapped_at_its_own_centre()
    {
        var panel = RectTransform.Create("Shop_Panel", canvas.Transform);
        panel.SizeDelta = new Vector2(600f, 400f);
        // The button is larger than its 600 x 400 parent and shares its centre, so a tap aimed at
        // the panel, which has no graphic, lands on the button.
        AddButton("Buy_Btn", panel.Transform, new Vector2(0f, 0f), new Vector2(700f, 500f));

        Assert.Equal(new Vector2(360f, 640f), host.WidgetCentre("Shop_Panel"));
        host.TapWidget("Shop_Panel");

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_tap_on_a_covered_widget_goes_to_the_widget_on_top()
    {
        AddButton("Buy_Btn", canvas.Transform, Vector2.Zero, new Vector2(200f, 80f));
        // Created after the button, the cover is the later sibling and lies on top; its Image
        // takes the tap and it has no listener to count it.
        var cover = RectTransform.Create("Blocker", canvas.Transform);
        cover.SizeDelta = new Vector2(720f, 1280f);
        cover.GameObject.AddComponent<Image>();

        host.TapWidget("Buy_Btn");

        Assert.Equal(0, taps);
    }

    [Fact]
    public void Only_the_visible_part_of_a_widget_half_off_the_screen_is_tapped()
    {
        AddButton("Edge_Btn", canvas.Transform, new Vector2(-360f, 0f), new Vector2(200f, 100f));

        // The button spans x from -100 to 100; only 0 to 100 is on the screen, so the tap point is
        // x = 50.
        Assert.Equal(new Vector2(50f, 640f), host.WidgetCentre("Edge_Btn"));
        host.TapWidget("Edge_Btn");
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData("Missing_Btn", "no widget named \"Missing_Btn\" is in the scene")]
    [InlineData("Hidden_Btn", "the widget \"Hidden_Btn\" is hidden (it or an object above it is inactive)")]
    [InlineData("Loose_Btn", "the widget \"Loose_Btn\" is not drawn: it is on no active canvas, fully transparent, masked out or off the screen")]
    [InlineData("Faded_Btn", "the widget \"Faded_Btn\" is not drawn: it is on no active canvas, fully transparent, masked out or off the screen")]
    public void A_widget_that_cannot_be_tapped_is_named_in_the_failure(string name, string message)
    {
        // The three unusable widgets are built in each case, and the name picks the one to tap;
        // "Missing_Btn" is never created.
        AddButton("Hidden_Btn", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.SetActive(false);
        var loose = RectTransform.Create("Loose_Btn", null);
        loose.GameObject.AddComponent<Image>();
        AddButton("Faded_Btn", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.GetComponent<Image>()!.Alpha = 0f;

        var failure = Assert.Throws<InvalidOperationException>(() => host.TapWidget(name));

        Assert.Equal(message, failure.Message);
        // The refusal has to come before the press, so no frame may have run.
        Assert.Equal(0, host.FrameCount);
    }
}
