/*
 * Lays out the texts of each language file in real kit widgets and checks that they fit without
 * shrinking below ReadableSize. Texts reads the key and text pairs of one language, each test sets
 * them one after another as the content of the same few widgets, and AssertReadable judges the
 * resulting layout. Captions go into dialog buttons, while every text of the file goes into a
 * three-line body text.
 */
using System.Numerics;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

/// <summary>Every text of every language fits the kit's widgets it is meant for, at a readable size.</summary>
[Collection("World")]
public sealed class KitTextFitTests
{
    // The smallest a label may shrink to and still be read in a 540-wide window.
    private const float ReadableSize = 18f;

    /// <summary>
    /// Each name is also a file name: Texts opens Resources/Language/Spain.txt for "Spain", and a
    /// missing file fails the test.
    /// </summary>
    private static readonly string[] Languages = ["Chinese", "English", "TraditionalChinese", "Spain", "Portugal", "Russian", "Japanese"];

    // Button captions, as the language notes name them.
    private static readonly string[] CaptionEndings = ["_claim", "_free", "_draw", "_buy", "_close", "_ok", "_cancel", "_confirm", "_go", "_double", "_jewel", "_ad"];

    public static TheoryData<string> LanguageNames() => [.. Languages];

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryButtonCaptionFitsTheNarrowestDialogButtons(string language)
    {
        var stage = new KitStage();
        // The delete confirmation's two buttons and the boost panel's video button.
        Text[] captions =
        [
            CaptionOf(DialogFrame.Wide("Button", stage.Root, Vector2.Zero, 230f, UiLook.Red, "Caption")),
            CaptionOf(DialogFrame.WideVideo("VideoButton", stage.Root, Vector2.Zero, 260f, UiLook.Green, "Caption")),
        ];
        // Counts keys, not widgets, so that a file whose keys no longer match the filter fails
        // below instead of passing with nothing checked.
        int checkedCaptions = 0;
        foreach (var (key, text) in Texts(language))
        {
            if (!key.StartsWith("lab_", StringComparison.Ordinal) || !EndsWithAny(key, CaptionEndings)) continue;
            foreach (Text caption in captions)
            {
                caption.Content = text;
                AssertReadable(caption, $"{language} {key} on {caption.Transform.Parent!.Name}");
            }
            checkedCaptions++;
        }
        Assert.True(checkedCaptions > 20, $"only {checkedCaptions} captions found");
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryTextFitsABodyTextAcrossADialogInThreeLines(string language)
    {
        var stage = new KitStage();
        // A dialog as wide as the offline earnings', less its margins.
        float width = 640f - 68f;
        // The box is 572 wide and 3 * 28 * 1.2 = 100.8 high, room for three lines at the full size
        // of 28.
        Text body = UiNodes.Words("Info", stage.Root, UiNodes.Center, Vector2.Zero, new Vector2(width, 3 * 28f * 1.2f), 28f, UiLook.Cream);
        foreach (var (key, text) in Texts(language))
        {
            // A hyphen stands for a line break in these texts, so "a-b" already takes two of the
            // three lines.
            body.Content = text.Replace('-', '\n');
            AssertReadable(body, $"{language} {key}");
        }
    }

    [Theory]
    [InlineData("Получить бесплатно")]
    [InlineData("领取")]
    [InlineData("受け取る")]
    public void LongAndShortCaptionsBothFitAndTheShortOneKeepsItsFullSize(string caption)
    {
        var stage = new KitStage();
        Text label = CaptionOf(DialogFrame.Wide("Button", stage.Root, Vector2.Zero, 260f, UiLook.Orange, "Caption"));
        label.Content = caption;
        AssertReadable(label, caption);
        // Length separates the cases: the Chinese and Japanese captions have 2 and 4 characters
        // and must not shrink at all, while the Russian one has 18 and may shrink as far as
        // ReadableSize.
        if (caption.Length <= 4) Assert.Equal(label.FontSize, label.Layout.FontSize);
    }

    private static Text CaptionOf(Button button) => button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;

    private static void AssertReadable(Text label, string what)
    {
        var layout = label.Layout;
        Assert.True(layout.Fits, $"{what} does not fit: \"{label.Content}\"");
        Assert.True(layout.FontSize >= ReadableSize, $"{what} shrinks to {layout.FontSize}");
    }

    private static bool EndsWithAny(string key, string[] endings)
    {
        foreach (var ending in endings)
            if (key.EndsWith(ending, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The file is read when the enumeration starts, and the pairs come in file order.
    /// </summary>
    private static IEnumerable<(string Key, string Text)> Texts(string language)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "Language", language + ".txt");
        foreach (string line in File.ReadAllText(path).Split('\n'))
        {
            int eq = line.IndexOf('=');
            // Lines without "=" or with nothing before it are skipped. The split is at the first
            // "=", so "a=b=c" gives key "a" and text "b=c".
            if (eq > 0) yield return (line[..eq], line[(eq + 1)..]);
        }
    }
}
