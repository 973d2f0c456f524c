/*
 * Sets the listener volume through DesktopDevice and checks that the device and its AudioOutput
 * both report the value limited to 0 to 1.
 */
using Stackbreak.Desktop.Platform;
using Stackbreak.Engine.Services;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void TheListenerVolumeIsTheSoundOutputsKeptBetweenSilenceAndFull(float set, float kept)
    {
        using var network = new NetworkReachability();
        using var audio = new AudioOutput();
        var device = new DesktopDevice(SystemLanguage.Russian, network, audio);

        // Math.Clamp lets NaN through, so NaN needs handling of its own to end up as silence.
        device.ListenerVolume = set;

        Assert.Equal(kept, device.ListenerVolume);
        Assert.Equal(kept, audio.Volume);
        Assert.Equal(SystemLanguage.Russian, device.Language);
    }
}
