/*
 * Turns an effect's name into finished mono samples: Make picks a recipe, which takes a silent
 * buffer, adds tones and noise into it through Synth and scales the sum to a peak of its own.
 * Times are in seconds, and Synth drops whatever runs past the buffer's end, so a buffer must last
 * as long as its latest start plus length. Scaling comes last because the layers simply add up:
 * gains set only the balance inside a recipe, and the peak sets its loudness against the others.
 */
using Stackbreak.Game;
using static Stackbreak.Desktop.Audio.Synth;

namespace Stackbreak.Desktop.Audio;

/// <summary>
/// How each of the game's effects is made, from nothing but tones and noise. The shots, which
/// the battle fires all the time, are the softest; the panel sounds are short and bright; a won
/// level is a rising fanfare and a lost one falls.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>The effect's samples, or null for a name the game never asks for.</summary>
    public static float[]? Make(string name) => name switch
    {
        Sounds.Tap => Tap(),
        Sounds.Purchase => Purchase(),
        Sounds.Reward => Reward(),
        Sounds.Coin => Coin(),
        Sounds.Hit => Hit(),
        Sounds.Kill => Kill(),
        Sounds.Merge => Merge(),
        Sounds.Win => Win(),
        Sounds.Lose => Lose(),
        Sounds.WheelTick => WheelTick(),
        Sounds.ShotBullet => ShotBullet(),
        Sounds.ShotCannon => ShotCannon(),
        Sounds.ShotBeam => ShotBeam(),
        Sounds.ShotFixedBeam => ShotFixedBeam(),
        _ => null,
    };

    /// <summary>
    /// A new array is all zeros, the silence that the adding layers rely on; 0.07 s gives 3087
    /// samples at 44100 Hz.
    /// </summary>
    private static float[] Buffer(double seconds) => new float[Samples(seconds)];

    private static float[] Tap()
    {
        var b = Buffer(0.07);
        Tone(b, 0, 0.06, 900, 620, Timbre.Sine, 1, decay: 40);
        // The noise only marks the onset: it lasts 12 ms, and its closing fade is a quarter of
        // that, 3 ms, instead of the usual 8.
        Noise(b, 0, 0.012, 3000, 0.25, seed: 1, decay: 200);
        return Normalized(b, 0.45f);
    }

    private static float[] Purchase()
    {
        var b = Buffer(0.3);
        Tone(b, 0, 0.12, Note(7), Note(7), Timbre.Triangle, 1, decay: 14);
        // Starts 40 ms before the first note ends, so no gap is heard between them, and ends at
        // 0.3 s, exactly the buffer's length.
        Tone(b, 0.08, 0.22, Note(14), Note(14), Timbre.Triangle, 1, decay: 12);
        Tone(b, 0.08, 0.22, Note(26), Note(26), Timbre.Sine, 0.25, decay: 16);
        return Normalized(b, 0.5f);
    }

    private static float[] Reward()
    {
        var b = Buffer(0.62);
        // Semitones from A4: 3 is 523 Hz, and 15 is the same note an octave up, so the run closes
        // on the note it opened with.
        int[] steps = [3, 7, 10, 15];
        for (int i = 0; i < steps.Length; i++)
        {
            double at = i * 0.07;
            // The last note starts at 0.21 s and rings for 0.4, ending at 0.61 in a buffer of
            // 0.62; another step or a wider spacing needs a longer buffer.
            double length = i == steps.Length - 1 ? 0.4 : 0.18;
            Tone(b, at, length, Note(steps[i]), Note(steps[i]), Timbre.Triangle, 0.8, decay: 8);
            Tone(b, at, length, Note(steps[i] + 12), Note(steps[i] + 12), Timbre.Sine, 0.3, decay: 10);
        }
        return Normalized(b, 0.5f);
    }

    private static float[] Coin()
    {
        var b = Buffer(0.16);
        Tone(b, 0, 0.05, Note(14), Note(14), Timbre.Square, 0.6, decay: 10);
        Tone(b, 0.045, 0.11, Note(19), Note(19), Timbre.Square, 0.6, decay: 22);
        return Normalized(b, 0.3f);
    }

    private static float[] Hit()
    {
        var b = Buffer(0.07);
        Noise(b, 0, 0.06, 1800, 1, seed: 2, decay: 60);
        Tone(b, 0, 0.06, 220, 120, Timbre.Sine, 0.7, decay: 50);
        return Normalized(b, 0.22f);
    }

    private static float[] Kill()
    {
        var b = Buffer(0.2);
        Tone(b, 0, 0.18, 520, 110, Timbre.Sine, 1, decay: 16);
        Noise(b, 0, 0.12, 2500, 0.6, seed: 3, decay: 30);
        return Normalized(b, 0.4f);
    }

    private static float[] Merge()
    {
        var b = Buffer(0.42);
        // Falls a whole octave, 110 to 55 Hz, as the thump under the rising sweep that starts 50
        // ms later.
        Tone(b, 0, 0.22, 110, 55, Timbre.Sine, 1, decay: 14);
        Noise(b, 0, 0.1, 900, 0.5, seed: 4, decay: 35);
        Tone(b, 0.05, 0.35, 330, 990, Timbre.Triangle, 0.35, decay: 6);
        Tone(b, 0.2, 0.22, Note(27), Note(27), Timbre.Sine, 0.25, decay: 10);
        return Normalized(b, 0.55f);
    }

    private static float[] Win()
    {
        var b = Buffer(1.0);
        int[] steps = [-9, -5, -2, 3];
        for (int i = 0; i < steps.Length; i++)
        {
            double at = i * 0.12;
            double length = i == steps.Length - 1 ? 0.62 : 0.16;
            // The last note falls at 3 instead of 6, so half a second in it still has about 22% of
            // its level rather than 5%.
            Tone(b, at, length, Note(steps[i]), Note(steps[i]), Timbre.Triangle, 0.8, decay: i == steps.Length - 1 ? 3 : 6);
            Tone(b, at, length, Note(steps[i] + 12), Note(steps[i] + 12), Timbre.Square, 0.15, decay: 8);
        }
        return Normalized(b, 0.55f);
    }

    private static float[] Lose()
    {
        var b = Buffer(0.9);
        int[] steps = [-2, -6, -9];
        for (int i = 0; i < steps.Length; i++)
        {
            double at = i * 0.2;
            double length = i == steps.Length - 1 ? 0.5 : 0.22;
            // Only the last note glides, down to 0.94 of its pitch (262 to 246 Hz), about a
            // semitone, so the phrase sags at its end.
            Tone(b, at, length, Note(steps[i]), Note(steps[i]) * (i == steps.Length - 1 ? 0.94 : 1), Timbre.Triangle, 0.9, decay: 4);
        }
        return Normalized(b, 0.5f);
    }

    private static float[] WheelTick()
    {
        var b = Buffer(0.03);
        // The attack is cut to 1 ms because the fall runs from the very start: at a decay of 120,
        // a 4 ms rise would peak at only about 62%.
        Tone(b, 0, 0.025, 2200, 1800, Timbre.Sine, 1, attack: 0.001, decay: 120);
        return Normalized(b, 0.35f);
    }

    private static float[] ShotBullet()
    {
        var b = Buffer(0.08);
        Tone(b, 0, 0.075, 1300, 420, Timbre.Square, 1, attack: 0.002, decay: 30);
        return Normalized(b, 0.14f);
    }

    private static float[] ShotCannon()
    {
        var b = Buffer(0.3);
        Tone(b, 0, 0.28, 90, 45, Timbre.Sine, 1, attack: 0.002, decay: 12);
        Noise(b, 0, 0.2, 600, 0.9, seed: 5, decay: 18);
        return Normalized(b, 0.3f);
    }

    private static float[] ShotBeam()
    {
        var b = Buffer(0.26);
        Tone(b, 0, 0.25, 700, 900, Timbre.Saw, 1, attack: 0.01, decay: 8, vibratoHz: 30, vibratoDepth: 0.04);
        return Normalized(b, 0.12f);
    }

    private static float[] ShotFixedBeam()
    {
        var b = Buffer(0.36);
        Tone(b, 0, 0.35, 300, 300, Timbre.Saw, 1, attack: 0.02, decay: 5, vibratoHz: 6, vibratoDepth: 0.02);
        // A second saw 3 Hz above the first drifts in and out of phase with it, which makes the
        // hum swell; equal pitches would lose that.
        Tone(b, 0, 0.35, 303, 303, Timbre.Saw, 1, attack: 0.02, decay: 5);
        return Normalized(b, 0.13f);
    }
}
