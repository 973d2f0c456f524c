using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class TextLayoutTests
{
    private static Text AddText(UiScene scene, string content, Vector2 size, float fontSize)
    {
        var rect = RectTransform.Create("label", scene.Root);
        rect.SizeDelta = size;
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Content = content;
        return text;
    }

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
        text.FontSize = layout.FontSize + 1f;
        Assert.False(text.Layout.Fits);
    }

    [Fact]
    public void BestFitKeepsTheAskedSizeWhenTheTextFitsAndStopsAtTheMinimum()
    {
        var scene = new UiScene();
        var shortText = AddText(scene, "领取", new Vector2(200f, 60f), 40f);
        shortText.BestFit = true;
        Assert.Equal(40f, shortText.Layout.FontSize);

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

        text.Wrap = false;
        Assert.Equal(["aaaa bbbb cccc", "dd"], LineTexts(text.Layout.Lines));
    }

    [Fact]
    public void ChineseWrapsBetweenAnyTwoCharacters()
    {
        var scene = new UiScene();
        var text = AddText(scene, "每日签到领取奖励", new Vector2(60f, 200f), 20f);
        Assert.Equal(["每日签", "到领取", "奖励"], LineTexts(text.Layout.Lines));
    }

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
        scene.World.Ui.TextMeasurer = new FixedWidthMeasurer(1f);
        Assert.Equal(80f, text.Layout.Width, 3);
    }

    private static string[] LineTexts(IReadOnlyList<TextLine> lines)
    {
        var texts = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++) texts[i] = lines[i].Text;
        return texts;
    }

    private sealed class FixedWidthMeasurer(float em) : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * em * fontSize;
    }
}
