using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>Every text of every language fits the kit's widgets it is meant for, at a readable size.</summary>
[Collection("World")]
public sealed class KitTextFitTests
{
    private static readonly string[] Languages = ["Chinese", "English", "TraditionalChinese", "Spain", "Portugal", "Russian", "Japanese"];

    // Button captions, as the language notes name them.
    private static readonly string[] CaptionEndings = ["_claim", "_free", "_draw", "_buy", "_close", "_ok", "_cancel", "_confirm", "_go", "_double", "_jewel", "_ad"];

    public static TheoryData<string> LanguageNames() => [.. Languages];

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryButtonCaptionFitsASmallButton(string language)
    {
        var stage = new KitStage();
        var button = UiKit.TextButton("Button", stage.Root, ButtonStyle.Primary, UiKit.SmallButtonSize);
        int checkedCaptions = 0;
        foreach (var (key, text) in Texts(language))
        {
            if (!key.StartsWith("lab_", StringComparison.Ordinal) || !EndsWithAny(key, CaptionEndings)) continue;
            button.Label!.Content = text;
            AssertReadable(button.Label, $"{language} {key}");
            checkedCaptions++;
        }
        Assert.True(checkedCaptions > 20, $"only {checkedCaptions} captions found");
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryTextFitsABodyLabelAcrossAWindowInThreeLines(string language)
    {
        var stage = new KitStage();
        float width = UiKit.WindowWidth - 68f;
        var label = UiKit.Label("Info", stage.Root, LabelStyle.Body, new Vector2(width, 3 * 28f * 1.2f));
        foreach (var (key, text) in Texts(language))
        {
            label.Content = text.Replace('-', '\n');
            AssertReadable(label, $"{language} {key}");
        }
    }

    [Theory]
    [InlineData("Получить бесплатно")]
    [InlineData("领取")]
    [InlineData("受け取る")]
    public void LongAndShortCaptionsBothFitAndTheShortOneKeepsItsFullSize(string caption)
    {
        var stage = new KitStage();
        var button = UiKit.TextButton("Button", stage.Root, ButtonStyle.Accent, UiKit.ButtonSize, content: caption);
        AssertReadable(button.Label!, caption);
        if (caption.Length <= 4) Assert.Equal(button.Label!.FontSize, button.Label.Layout.FontSize);
    }

    private static void AssertReadable(Text label, string what)
    {
        var layout = label.Layout;
        Assert.True(layout.Fits, $"{what} does not fit: \"{label.Content}\"");
        Assert.True(layout.FontSize >= label.MinFontSize, what);
    }

    private static bool EndsWithAny(string key, string[] endings)
    {
        foreach (var ending in endings)
            if (key.EndsWith(ending, StringComparison.Ordinal)) return true;
        return false;
    }

    private static IEnumerable<(string Key, string Text)> Texts(string language)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "Language", language + ".txt");
        foreach (string line in File.ReadAllText(path).Split('\n'))
        {
            int eq = line.IndexOf('=');
            if (eq > 0) yield return (line[..eq], line[(eq + 1)..]);
        }
    }
}
