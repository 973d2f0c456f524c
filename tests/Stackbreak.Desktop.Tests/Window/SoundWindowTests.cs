/*
 * Runs the game with and without a usable sound device and judges it by its exit code, the lines
 * it writes to standard error and the "sound" value in its save. NullSoundDevice supplies the
 * environment that points ALSA at a null device, so the tests that need sound do not depend on the
 * machine's hardware.
 */
using Stackbreak.Engine.Persistence;
using Xunit.Abstractions;

namespace Stackbreak.Desktop.Tests.Window;

/// <summary>The executable's sound: made and played on a sound device (a null one here), and never in the way without one.</summary>
[Collection(WindowCollection.Name)]
public sealed class SoundWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [XvfbFact]
    public void OnASoundDeviceEveryEffectAndTheMusicAreMadeAndTheGamePlaysOnWithThem()
    {
        // The sound button is tapped twice, off and on again, so the sign-in tap at frame 200
        // comes with sound switched on.
        var run = XvfbRun.InVirtualDisplayWith(NullSoundDevice(), "--frames", "240", "--data-dir", folder.File("save"),
            "--tap", "135:m_Sound_Btn_Obj", "--tap", "145:m_Sound_Btn_Obj", "--tap", "200:m_SignIn_Btn_Obj");
        output.WriteLine(run.Errors);

        Assert.Equal(DesktopApp.ExitOk, run.ExitCode);
        Assert.Contains($"sound: {Game.Sounds.Effects.Count} effects made", run.Errors, StringComparison.Ordinal);
        Assert.Contains("sound: the music is ready", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("[warn] sound", run.Errors, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void ASoundSwitchedOffStaysOffInTheNextRun()
    {
        var first = XvfbRun.InVirtualDisplayWith(NullSoundDevice(), "--frames", "200", "--data-dir", folder.File("save"), "--tap", "135:m_Sound_Btn_Obj");
        output.WriteLine(first.Errors);
        Assert.Equal(DesktopApp.ExitOk, first.ExitCode);
        // The stored value is 1 when sound is off: a single tap on a new profile leads here.
        Assert.Equal(1, new FileSettingsStore(folder.File("save")).GetInt("sound"));

        // The same save folder and no tap this time, so the 1 found afterwards can only have come
        // through from the first run.
        var second = XvfbRun.InVirtualDisplayWith(NullSoundDevice(), "--frames", "30", "--data-dir", folder.File("save"));
        Assert.Equal(DesktopApp.ExitOk, second.ExitCode);
        Assert.Equal(1, new FileSettingsStore(folder.File("save")).GetInt("sound"));
    }

    [XvfbFact]
    public void WithoutASoundDeviceTheGameSaysSoOnceAndRunsSilently()
    {
        if (Directory.Exists("/dev/snd")) return; // this machine has a sound card; the device is asked for
        // A null value removes the variable from the game's environment, so an ALSA configuration
        // or sound server set for the test process is not passed on.
        var run = XvfbRun.InVirtualDisplayWith(
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = null, ["PULSE_SERVER"] = null, ["XDG_RUNTIME_DIR"] = null },
            "--frames", "180", "--data-dir", folder.File("save"), "--tap", "135:m_Sound_Btn_Obj");

        Assert.Equal(DesktopApp.ExitOk, run.ExitCode);
        // Exactly one line may mention the missing device, even though the sound button is tapped
        // during the run.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("without sound", StringComparison.Ordinal));
        Assert.DoesNotContain("effects made", run.Errors, StringComparison.Ordinal);
    }

    // ALSA's null device takes every sample and plays none: a sound device on any machine.
    private Dictionary<string, string?> NullSoundDevice()
    {
        // The configuration is written before the game runs, and WriteAllText does not create
        // missing folders.
        folder.Create();
        string config = folder.File("null-sound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        return new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config };
    }

    public void Dispose() => folder.Dispose();
}
