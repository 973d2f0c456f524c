namespace Stackbreak.Engine.Services;

/// <summary>
/// What the device plays: short effects and one looping music, each asked for by name. A name
/// the output does not know, or an output without a sound device, plays nothing; asking never
/// fails. How loud everything is follows the device's listener volume.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Starts the effect once; when too many voices of it already sound, the output may leave it out.</summary>
    void PlayEffect(string name);

    /// <summary>Loops the music of this name from its start; asking again for the music already playing changes nothing.</summary>
    void PlayMusic(string name);

    void StopMusic();

    /// <summary>The application's pause: the music holds while the game is away and goes on when it comes back.</summary>
    void SetPaused(bool paused);

    /// <summary>Once per frame stepped, so that streamed music keeps flowing.</summary>
    void Update();
}
