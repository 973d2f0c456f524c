using static Stackbreak.Desktop.Audio.Synth;

namespace Stackbreak.Desktop.Audio;

/// <summary>
/// The music under the whole game: eight slow bars over four chords (C, A minor, F, G), a soft
/// pad, a plucked arpeggio and a round bass, quiet enough to play for hours. Notes that ring on
/// past the last bar continue at the first, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const double BeatSeconds = 60.0 / 92;
    private const int BeatsPerBar = 4;
    private const int BarsPerChord = 2;

    // Semitones from A4: each chord's three pad notes, then its bass note.
    private static readonly int[][] Chords =
    [
        [-9, -5, -2, -21],
        [-12, -9, -5, -24],
        [-16, -12, -9, -28],
        [-14, -10, -7, -26],
    ];

    // Which chord note the arpeggio plays on each eighth of a bar (3 is the chord's top note an octave up).
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 1];

    public static double Seconds => Chords.Length * BarsPerChord * BeatsPerBar * BeatSeconds;

    public static float[] Make()
    {
        var b = new float[Samples(Seconds)];
        double chordSeconds = BarsPerChord * BeatsPerBar * BeatSeconds;
        for (int c = 0; c < Chords.Length; c++)
        {
            int[] chord = Chords[c];
            double start = c * chordSeconds;
            for (int n = 0; n < 3; n++)
                Tone(b, start, chordSeconds + 0.6, Note(chord[n]), Note(chord[n]), Timbre.Sine, 0.22, attack: 0.5, decay: 0.25,
                    vibratoHz: 0.3 + n * 0.1, vibratoDepth: 0.002, wrap: true);
            for (int bar = 0; bar < BarsPerChord; bar++)
            {
                double barStart = start + bar * BeatsPerBar * BeatSeconds;
                Tone(b, barStart, BeatSeconds * 3, Note(chord[3]), Note(chord[3]), Timbre.Triangle, 0.35, attack: 0.02, decay: 1.2, wrap: true);
                for (int e = 0; e < Arpeggio.Length; e++)
                {
                    int step = Arpeggio[e] == 3 ? chord[0] + 12 : chord[Arpeggio[e]];
                    Tone(b, barStart + e * BeatSeconds / 2, 0.9, Note(step + 12), Note(step + 12), Timbre.Triangle, 0.12,
                        attack: 0.005, decay: 5, wrap: true);
                }
            }
        }
        return Normalized(b, 0.28f);
    }
}
