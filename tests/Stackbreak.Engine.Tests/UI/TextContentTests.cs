/*
 * Checks that text written from a span of characters, on a widget and on a 3D label, reads back
 * like text assigned as a string.
 */
using System.Numerics;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class TextContentTests
{
    [Fact]
    public void Characters_written_in_place_read_as_the_text_and_the_same_characters_change_nothing()
    {
        var scene = new UiScene();
        var text = RectTransform.Create("Gold", scene.Root).GameObject.AddComponent<Text>();
        text.Content = "1.23K";
        string shown = text.Content;

        text.SetContent("1.23K".AsSpan());
        // Same compares references: writing equal characters must keep the existing string instead
        // of building another.
        Assert.Same(shown, text.Content);

        text.SetContent("45.6M".AsSpan());
        Assert.Equal("45.6M", text.Content);
        Assert.True(text.Chars.SequenceEqual("45.6M"));
        // Assigning a string equal to the characters already written must not leave the layout on
        // an older text.
        text.Content = "45.6M";
        Assert.Equal("45.6M", text.Layout.Lines[0].Text);

        // The layout has been read by now, so this write has to replace a finished one.
        text.SetContent("7".AsSpan());
        Assert.Equal("7", text.Layout.Lines[0].Text);
    }

    [Fact]
    public void A_label_written_in_place_reads_as_its_text()
    {
        // The GameObject below is given no world, so one has to be created first.
        _ = new World();
        var label = new GameObject("Enemy").AddComponent<TextLabel3D>();
        label.Text = "120";
        string shown = label.Text;

        label.SetText("120".AsSpan());
        Assert.Same(shown, label.Text);
        label.SetText("119".AsSpan());
        Assert.Equal("119", label.Text);
        Assert.True(label.Chars.SequenceEqual("119"));
        // Forty characters after three: room kept for the shorter texts must not cut off the
        // longer one.
        label.SetText(new string('9', 40).AsSpan());
        Assert.Equal(new string('9', 40), label.Text);
    }
}
