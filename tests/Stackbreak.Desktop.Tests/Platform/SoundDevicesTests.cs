/*
 * Checks the guess whether sound may be available, made from environment variables and existing
 * paths without opening a device. Both are passed in as functions, so the results do not depend on
 * the machine.
 */
using Stackbreak.Desktop.Platform;

namespace Stackbreak.Desktop.Tests.Platform;

public sealed class SoundDevicesTests
{
    /// <summary>
    /// The PipeWire socket is found only through XDG_RUNTIME_DIR: the same path without that
    /// variable gives false. A PULSE_SERVER address is enough by itself, with no file present.
    /// </summary>
    [Theory]
    [InlineData("/dev/snd", null, null, true)]
    [InlineData("/run/user/1000/pulse/native", "/run/user/1000", null, true)]
    [InlineData("/run/user/1000/pipewire-0", "/run/user/1000", null, true)]
    [InlineData("/run/user/1000/pipewire-0", null, null, false)]
    [InlineData(null, "/run/user/1000", "tcp:speaker.local", true)]
    [InlineData(null, "/run/user/1000", null, false)]
    [InlineData(null, null, null, false)]
    public void ACardOrASoundServerMeansThereMayBeSound(string? existing, string? runtime, string? pulseServer, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return; // other systems are always asked
        string? Environment(string name) => name switch
        {
            "XDG_RUNTIME_DIR" => runtime,
            "PULSE_SERVER" => pulseServer,
            _ => null,
        };

        // At most one path exists in each case, and a null one matches nothing.
        Assert.Equal(expected, SoundDevices.MayExist(Environment, path => path == existing));
    }

    [Theory]
    [InlineData("/tmp/null-sound.conf", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ASoundConfigurationOfTheUsersOwnMeansThereMayBeSound(string? alsaConfig, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return; // other systems are always asked
        string? Environment(string name) => name == "ALSA_CONFIG_PATH" ? alsaConfig : null;

        // No path exists here, so the answer rests on ALSA_CONFIG_PATH alone, and an empty value
        // counts as unset.
        Assert.Equal(expected, SoundDevices.MayExist(Environment, _ => false));
    }
}
