/*
 * Checks how labels get their text from the language file, using the name of their game object as
 * the key. Labels under the hub carry TextNode and are filled by the hub, at creation and again
 * when a language is applied. A label elsewhere carries TextNode_2 and fills itself when it
 * becomes active. One test also covers how the layout cuts a text that does not fit.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class TextNodeTests : IDisposable
{
    private readonly ResourceFolder resources = new();

    public void Dispose() => resources.Dispose();

    private static Text Label(GameObject parent, string key, bool active = true)
    {
        var labelObject = new GameObject(parent.World, key, parent.Transform);
        // The placeholder differs from every expected text, so a label that was never filled fails
        // its test.
        labelObject.AddComponent<Text>().Content = "placeholder";
        labelObject.AddComponent<TextNode>();
        labelObject.SetActive(active);
        return labelObject.GetComponent<Text>()!;
    }

    [Fact]
    public void Labels_under_the_hub_show_their_key_s_text_with_dashes_as_line_breaks()
    {
        resources.Write("Language/English.txt", "title=Tower-Defence\nplay=Play");
        var world = new HubWorld(resourceRoot: resources.Root);
        Text title = null!, hidden = null!, unknown = null!;

        // The labels are built inside the callback so that they exist when the hub collects its
        // text nodes.
        world.CreateHub(hub =>
        {
            var panel = new GameObject(world.World, "Panel", hub.Transform);
            title = Label(panel, "title");
            hidden = Label(panel, "play", active: false);
            unknown = Label(hub, "no_such_key");
        });

        // The count includes the inactive label, which must have its text ready before it is first
        // shown.
        Assert.Equal(3, world.Hub!.textnodes.Length);
        Assert.Equal("Tower\nDefence", title.Content);
        Assert.Equal("Play", hidden.Content);
        Assert.Equal("", unknown.Content);
    }

    [Fact]
    public void A_text_far_too_long_for_its_label_is_cut_to_fit_it()
    {
        // Forty repeats joined by spaces make 559 characters, far more than a 200 by 80 label can
        // hold.
        resources.Write("Language/English.txt", "title=" + string.Join(" ", Enumerable.Repeat("Tower Defence", 40)));
        var world = new HubWorld(resourceRoot: resources.Root);
        Text title = null!;
        world.CreateHub(hub => title = Label(hub, "title"));
        // The size is set before Layout is read, since the cut depends on it.
        title.RectTransform.SizeDelta = new System.Numerics.Vector2(200f, 80f);

        TextLayout layout = title.Layout;

        Assert.True(layout.IsCut);
        Assert.True(layout.Lines.Count * layout.LineHeight <= 80f);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 200f, line.Text));
        Assert.EndsWith("...", layout.Lines[^1].Text);
    }

    [Fact]
    public void Applying_a_language_refreshes_every_label_under_the_hub()
    {
        resources.Write("Language/English.txt", "play=Play");
        resources.Write("Language/Spain.txt", "play=Jugar");
        var world = new HubWorld(resourceRoot: resources.Root);
        Text play = null!;
        world.CreateHub(hub => play = Label(hub, "play"));

        UI_Config.SetLang((int)UI_Config.Lang.Spain);

        Assert.Equal("Jugar", play.Content);
    }

    [Fact]
    public void A_label_outside_the_hub_fills_itself_each_time_it_is_shown()
    {
        resources.Write("Language/English.txt", "gain_title=Well-done");
        var world = HubWorld.Started(resourceRoot: resources.Root);
        var panel = new GameObject(world.World, "gain_title");
        var text = panel.AddComponent<Text>();
        panel.AddComponent<TextNode_2>();
        Assert.Equal("Well\ndone", text.Content);

        panel.SetActive(false);
        // Emptying the text proves that the second activation fills it again, rather than the
        // first text having stayed.
        text.Content = "";
        panel.SetActive(true);

        Assert.Equal("Well\ndone", text.Content);
    }
}
