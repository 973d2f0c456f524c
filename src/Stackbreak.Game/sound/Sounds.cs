using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Every sound the game asks for, by name, and the one way to ask: <see cref="Play"/>. While the
/// player has the sound switched off nothing is asked for at all, and the listener volume is 0,
/// so whatever was still sounding stops at once. The device makes the sounds themselves; the
/// lucky wheel asks for <see cref="WheelTick"/> on each segment its pointer passes.
/// </summary>
public static class Sounds
{
    public const string Tap = "tap";
    public const string Purchase = "purchase";
    public const string Reward = "reward";
    public const string Coin = "coin";
    public const string Hit = "hit";
    public const string Kill = "kill";
    public const string Merge = "merge";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string WheelTick = "wheel_tick";
    public const string ShotBullet = "shot_bullet";
    public const string ShotCannon = "shot_cannon";
    public const string ShotBeam = "shot_beam";
    public const string ShotFixedBeam = "shot_fixed_beam";

    /// <summary>The quiet loop under the whole game.</summary>
    public const string Music = "music";

    /// <summary>Every effect name, for the device that makes them.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        Tap, Purchase, Reward, Coin, Hit, Kill, Merge, Win, Lose, WheelTick, ShotBullet, ShotCannon, ShotBeam, ShotFixedBeam,
    ];

    /// <summary>Plays the effect, unless the player switched the sound off.</summary>
    public static void Play(string name)
    {
        if (UserData.IsOpenSound()) Audio.PlayEffect(name);
    }

    /// <summary>Sets the listener volume from the sound switch: full while on, silent while off. Returns whether it is on.</summary>
    public static bool ApplySwitch()
    {
        bool on = UserData.IsOpenSound();
        Device.ListenerVolume = on ? 1f : 0f;
        return on;
    }
}
