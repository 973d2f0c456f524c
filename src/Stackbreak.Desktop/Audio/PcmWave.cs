/*
 * Converts float samples to 16-bit ones, and wraps those in a WAV header when a whole file is
 * wanted. ToWavFile goes through ToPcm16, so effects and music are rounded and clamped alike.
 */
using System.Buffers.Binary;

namespace Stackbreak.Desktop.Audio;

/// <summary>Samples as the sound library takes them: 16-bit, and for streamed music a whole WAV file in memory.</summary>
internal static class PcmWave
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header; the offsets below
    /// depend on this layout.
    /// </summary>
    private const int HeaderBytes = 44;

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Clamped first, since a value past full scale would not fit a short. Both ends are
        // symmetric: 1 gives 32767 and -1 gives -32767.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A mono 16-bit WAV file of the samples.</summary>
    public static byte[] ToWavFile(float[] samples, int sampleRate)
    {
        short[] pcm = ToPcm16(samples);
        int dataBytes = pcm.Length * sizeof(short);
        var file = new byte[HeaderBytes + dataBytes];
        Span<byte> h = file;
        "RIFF"u8.CopyTo(h);
        // The size field leaves out itself and the tag before it, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(h[(HeaderBytes + i * 2)..], pcm[i]);
        return file;
    }
}
