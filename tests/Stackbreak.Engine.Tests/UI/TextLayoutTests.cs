/*
 * Checks how a text is measured, wrapped, shrunk, cut and aligned inside its rectangle. Most tests
 * make a text with AddText, change its settings and read Layout, which must reflect the current
 * settings at each read. The expected numbers rest on the approximate measurer, where a Latin
 * character is 0.55 and a Chinese one 1 times the font size, and on a line height of 1.2 times the
 * font size. The last test puts FixedWidthMeasurer in its place to show that a new measurer leads
 * to a new layout.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class TextLayoutTests
{
    /// <summary>
    /// The label is centred on the screen and keeps the given size. Callers may still change
    /// wrapping, best fit or alignment before they read Layout.
    /// </summary>
    private static Text AddText(UiScene scene, string content, Vector2 size, float fontSize)
    {
        var rect = RectTransform.Create("label", scene.Root);
        rect.SizeDelta = size;
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Content = content;
        return text;
    }

    /// <summary>
    /// Four Latin letters at size 20 are 4 × 11 = 44 wide; one Chinese character and one letter at
    /// size 10 are 10 + 5.5 = 15.5.
    /// </summary>
    [Theory]
    [InlineData("abcd", 20f, 44f)]
    [InlineData("金币", 20f, 40f)]
    [InlineData("金a", 10f, 15.5f)]
    public void TheApproximationCountsLatinAsAHalfEmAndCjkAsAFullEm(string text, float fontSize, float expected)
    {
        Assert.Equal(expected, ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize), 3);
    }

    [Fact]
    public void BestFitShrinksALongTextUntilItFits()
    {
        var scene = new UiScene();
        var text = AddText(scene, "Получить бесплатные кристаллы сейчас", new Vector2(200f, 60f), 40f);
        text.BestFit = true;
        text.MinFontSize = 12f;

        var layout = text.Layout;

        Assert.True(layout.Fits);
        Assert.True(layout.FontSize < 40f);
        Assert.True(layout.Height <= 60f);
        foreach (var line in layout.Lines) Assert.True(line.Width <= 200f, line.Text);
        // One size larger would not have fitted.
        text.BestFit = false;
        // Best fit is off here, so the larger size is used as given. That it fails shows the
        // shrinking stopped no more than one unit too early.
        text.FontSize = layout.FontSize + 1f;
        Assert.False(text.Layout.Fits);
    }

    // A text too long for its rectangle even at its smallest size is cut to fit: the lines that
    // fit are shown, and the last one shown ends in "..." where the rest was cut off.
    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 30f)]
    [InlineData(true, 100f)]
    public void ATextTooLongForItsRectangleIsCutToFit(bool wrap, float height)
    {
        var scene = new UiScene();
        var text = AddText(scene, "the quick brown fox jumps over the lazy dog again and again", new Vector2(100f, height), 20f);
        text.Wrap = wrap;

        // A line holds nine characters of 11 units in the width of 100. A height of 30 has room
        // for one line of 24, so first and last line are the same there; a height of 100 has room
        // for four.
        var layout = text.Layout;

        Assert.False(layout.Fits);
        Assert.True(layout.IsCut);
        // The small margin allows for rounding in the sum of the line heights.
        Assert.True(layout.Lines.Count * layout.LineHeight <= height + 0.01f);
        foreach (var line in layout.Lines) Assert.True(line.Width <= 100f, line.Text);
        Assert.EndsWith("...", layout.Lines[^1].Text);
        Assert.StartsWith("the", layout.Lines[0].Text);
    }

    [Fact]
    public void ATextThatFitsIsNeverCut()
    {
        var scene = new UiScene();
        var text = AddText(scene, "the quick brown fox", new Vector2(400f, 100f), 20f);

        Assert.True(text.Layout.Fits);
        Assert.False(text.Layout.IsCut);
        // Nineteen characters take 209 of the 400 units, so they stay on one line.
        Assert.Equal("the quick brown fox", Assert.Single(text.Layout.Lines).Text);
    }

    [Fact]
    public void BestFitKeepsTheAskedSizeWhenTheTextFitsAndStopsAtTheMinimum()
    {
        var scene = new UiScene();
        var shortText = AddText(scene, "领取", new Vector2(200f, 60f), 40f);
        shortText.BestFit = true;
        // At size 40 the two characters are 80 wide and 48 high, which fits in 200 × 60, so
        // nothing shrinks.
        Assert.Equal(40f, shortText.Layout.FontSize);

        // Even at size 14 the 400 letters are about 3080 wide. The size stops at the minimum and
        // the layout reports that the text does not fit.
        var tooLong = AddText(scene, new string('x', 400), new Vector2(100f, 20f), 40f);
        tooLong.BestFit = true;
        tooLong.MinFontSize = 14f;
        Assert.Equal(14f, tooLong.Layout.FontSize);
        Assert.False(tooLong.Layout.Fits);
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndLineFeedsAlwaysBreak()
    {
        var scene = new UiScene();
        // 10 units a character at size 20 (0.55 em rounds to 11): "aaaa bbbb" is 99 wide.
        var text = AddText(scene, "aaaa bbbb cccc\ndd", new Vector2(100f, 200f), 20f);
        var lines = text.Layout.Lines;
        Assert.Equal(["aaaa bbbb", "cccc", "dd"], LineTexts(lines));

        // Without wrapping only line feeds break; in a rectangle the long line fits, since one
        // that does not is cut to fit.
        text.Wrap = false;
        // The first line is 14 characters of 11 units, 154 wide, so it fits in 160.
        text.RectTransform.SizeDelta = new Vector2(160f, 200f);
        Assert.Equal(["aaaa bbbb cccc", "dd"], LineTexts(text.Layout.Lines));
    }

    /// <summary>
    /// At 20 units each, three characters fill the width of 60 exactly, and an exact fit does not
    /// break the line.
    /// </summary>
    [Fact]
    public void ChineseWrapsBetweenAnyTwoCharacters()
    {
        var scene = new UiScene();
        var text = AddText(scene, "每日签到领取奖励", new Vector2(60f, 200f), 20f);
        Assert.Equal(["每日签", "到领取", "奖励"], LineTexts(text.Layout.Lines));
    }

    /// <summary>
    /// Positions count from the rectangle's centre with y upwards, and the line is 44 wide and 24
    /// high. At the lower right that gives x = 100 - 44 = 56 and a top of -50 + 24 = -26.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -100f, 50f)]
    [InlineData(Alignment.MiddleCenter, -22f, 12f)]
    [InlineData(Alignment.LowerRight, 56f, -26f)]
    public void AlignmentPlacesTheLinesInTheRectangle(Alignment alignment, float expectedX, float expectedTop)
    {
        var scene = new UiScene();
        var text = AddText(scene, "abcd", new Vector2(200f, 100f), 20f);
        text.Alignment = alignment;
        var line = text.Layout.Lines[0];
        Assert.Equal(expectedX, line.X, 3);
        Assert.Equal(expectedTop, line.Top, 3);
    }

    [Fact]
    public void TheLayoutFollowsAChangeOfTheMeasurer()
    {
        var scene = new UiScene();
        var text = AddText(scene, "abcd", new Vector2(200f, 100f), 20f);
        Assert.Equal(44f, text.Layout.Width, 3);
        // The text itself is not touched, so the layout read just before must be dropped because
        // of the measurer alone. Four characters of 20 then make 80.
        scene.World.Ui.TextMeasurer = new FixedWidthMeasurer(1f);
        Assert.Equal(80f, text.Layout.Width, 3);
    }

    private static string[] LineTexts(IReadOnlyList<TextLine> lines)
    {
        var texts = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++) texts[i] = lines[i].Text;
        return texts;
    }

    /// <summary>
    /// Gives each character the same width, em times the font size, so that its results differ
    /// plainly from the approximation's 0.55.
    /// </summary>
    private sealed class FixedWidthMeasurer(float em) : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * em * fontSize;
    }
}
