namespace Stackbreak.Desktop.Platform;

/// <summary>
/// Whether this machine could have a sound output at all: a sound card, a sound server's socket,
/// or a sound configuration of the user's own (ALSA_CONFIG_PATH, which may name any device,
/// a null one included). Asking the sound library on a machine with neither floods the log with its driver's
/// complaints, so the game looks first.
/// </summary>
public static class SoundDevices
{
    public static bool MayExist(Func<string, string?> environment, Func<string, bool> exists)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (exists("/dev/snd")) return true;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")))) return true;
        return !string.IsNullOrEmpty(environment("PULSE_SERVER")) || !string.IsNullOrEmpty(environment("ALSA_CONFIG_PATH"));
    }
}
