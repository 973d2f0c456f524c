/*
 * Forwards sound calls to the current world's output, looked up again on each call, so a world
 * switch takes effect at once.
 */
namespace Stackbreak.Engine;

/// <summary>The current world's sound output.</summary>
public static class Audio
{
    private static Services.ISoundOutput Current => World.Require().Sound;

    public static void PlayEffect(string name) => Current.PlayEffect(name);

    public static void PlayMusic(string name) => Current.PlayMusic(name);

    public static void StopMusic() => Current.StopMusic();
}
