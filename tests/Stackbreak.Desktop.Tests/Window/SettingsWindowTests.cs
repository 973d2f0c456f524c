/*
 * Checks both ways of choosing a language by running the game and then reading its save folder.
 * One test taps through the settings panel and also looks at the colours of two rows in the
 * screenshot; the other passes --lang to an existing profile and to a new one.
 */
using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The language in the window: chosen with the gear's settings panel, or with --lang, and kept in the save either way.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// These numbers are what the save holds under "lang"; the Russian one also ends the name of
    /// the button to tap.
    /// </summary>
    private const int Russian = 5;
    private const int Japanese = 6;

    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void ALanguageTappedInTheSettingsIsPlayedAtOnceAndKept()
    {
        string screenshot = folder.File("settings.png");
        // A fresh profile: the day's sign-in closed, the gear, then Russian.
        var run = XvfbRun.InVirtualDisplay("--frames", "290", "--data-dir", folder.Path, "--seed", "3", "--screenshot", screenshot,
            "--tap", "200:m_Return_Btn_Obj", "--tap", "230:m_Settings_Btn_Obj", "--tap", $"260:m_Lang_Btn_Obj_{Russian}");
        output.WriteLine(run.Errors);

        Assert.Equal(DesktopApp.ExitOk, run.ExitCode);
        var saved = new FileSettingsStore(folder.Path);
        Assert.Equal(Russian, saved.GetInt("lang"));
        Assert.Equal(1, saved.GetInt("langChosen"));
        // The fourth row, the language in play, wears green; the first, English, blue.
        var picture = PngImage.Load(ScreenshotArtifacts.Keep(screenshot));
        // The sampled points sit 72 pixels apart per row: the first row at y 304, the fourth at
        // 304 + 3 * 72 = 520. Moving the panel or changing the window's size means measuring them
        // again.
        var (r, g, b) = picture[125, 520];
        Assert.True(g > r + 40 && g > b + 20, $"the Russian row is ({r}, {g}, {b}), not green");
        (r, g, b) = picture[125, 304];
        Assert.True(b > r + 60 && b > g + 20, $"the English row is ({r}, {g}, {b}), not blue");
    }

    [XvfbFact]
    public void LangStoresTheLanguageForASavedProfileAsWellAsAFreshOne()
    {
        // The saved profile starts with another language, 1, so finding 6 afterwards proves that
        // the option replaced a stored choice.
        var before = new FileSettingsStore(folder.File("saved"));
        before.SetInt("FirstLoginGame", 1);
        before.SetInt("lang", 1);
        before.Save();

        // One run gives the language's full name and the other a short code, so both spellings are
        // covered.
        var saved = XvfbRun.InVirtualDisplay("--frames", "20", "--data-dir", folder.File("saved"), "--lang", "japanese");
        var fresh = XvfbRun.InVirtualDisplay("--frames", "20", "--data-dir", folder.File("fresh"), "--lang", "ru");
        output.WriteLine(saved.Errors + fresh.Errors);

        Assert.Equal((DesktopApp.ExitOk, DesktopApp.ExitOk), (saved.ExitCode, fresh.ExitCode));
        Assert.Equal(Japanese, new FileSettingsStore(folder.File("saved")).GetInt("lang"));
        Assert.Equal(Russian, new FileSettingsStore(folder.File("fresh")).GetInt("lang"));
        Assert.Equal(1, new FileSettingsStore(folder.File("fresh")).GetInt("langChosen"));
    }

    public void Dispose() => folder.Dispose();
}
