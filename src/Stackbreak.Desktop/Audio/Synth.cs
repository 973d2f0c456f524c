namespace Stackbreak.Desktop.Audio;

/// <summary>
/// The few sound shapes every effect and the music are mixed from: tones with an attack and an
/// exponential fall, pitch sweeps, and noise through a low-pass filter. All of them add into a
/// buffer of samples at <see cref="SampleRate"/>, mono, between -1 and 1.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public enum Timbre { Sine, Triangle, Square, Saw }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> seconds for <paramref name="length"/> seconds,
    /// its pitch gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>. It rises over
    /// <paramref name="attack"/> seconds, then falls by <paramref name="decay"/> per second, and
    /// always fades out over its last few milliseconds, so no tone ends on a click. With
    /// <paramref name="wrap"/> a tone that runs past the buffer's end goes on at its start (a loop).
    /// </summary>
    public static void Tone(float[] buffer, double start, double length, double fromHz, double toHz, Timbre timbre, double gain,
        double attack = 0.004, double decay = 0, double vibratoHz = 0, double vibratoDepth = 0, bool wrap = false)
    {
        int first = Samples(start);
        int count = Samples(length);
        double phase = 0;
        double fade = Math.Min(0.008, length / 4);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= buffer.Length)
            {
                if (!wrap) break;
                at %= buffer.Length;
            }
            double t = (double)i / SampleRate;
            double hz = fromHz + (toHz - fromHz) * (t / length);
            if (vibratoHz > 0) hz *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            double level = Envelope(t, length, attack, decay, fade);
            buffer[at] += (float)(gain * level * Shape(timbre, phase));
        }
    }

    /// <summary>Adds noise, low-passed at about <paramref name="cutoffHz"/>, with the same envelope rules as <see cref="Tone"/>.</summary>
    public static void Noise(float[] buffer, double start, double length, double cutoffHz, double gain, int seed,
        double attack = 0.002, double decay = 0)
    {
        int first = Samples(start);
        int count = Samples(length);
        double fade = Math.Min(0.008, length / 4);
        double smoothing = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        double low = 0;
        uint state = (uint)seed * 2654435761u + 1u;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            // xorshift: the same noise on every start, so every effect sounds the same each time.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;
            low += smoothing * (white - low);
            double t = (double)i / SampleRate;
            buffer[first + i] += (float)(gain * Envelope(t, length, attack, decay, fade) * low);
        }
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalized(float[] buffer, float peak)
    {
        float loudest = 0f;
        foreach (float sample in buffer) loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest <= 0f) return buffer;
        float scale = peak / loudest;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        return buffer;
    }

    public static double Note(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    private static double Envelope(double t, double length, double attack, double decay, double fade)
    {
        double level = attack > 0 && t < attack ? t / attack : 1;
        if (decay > 0) level *= Math.Exp(-decay * t);
        double left = length - t;
        if (left < fade) level *= left / fade;
        return level;
    }

    private static double Shape(Timbre timbre, double phase) => timbre switch
    {
        Timbre.Sine => Math.Sin(2 * Math.PI * phase),
        Timbre.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        // Softened edges: a pure square or saw is harsh through small speakers.
        Timbre.Square => Math.Tanh(4 * Math.Sin(2 * Math.PI * phase)) * 0.8,
        _ => (2 * phase - 1) * 0.7,
    };
}
