/*
 * Checks how float samples become 16-bit PCM and how a WAV file is built around them. The first
 * test converts single samples; the second builds a three-sample file and reads its little-endian
 * header back at fixed byte offsets, then the last two samples.
 */
using System.Buffers.Binary;
using System.Text;
using Stackbreak.Desktop.Audio;

namespace Stackbreak.Desktop.Tests.Audio;

public sealed class PcmWaveTests
{
    /// <summary>
    /// Full scale is 32767 both ways, so -1 gives -32767 and not short.MinValue. 0.5 * 32767 =
    /// 16383.5 rounds to 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    public void SamplesBecomeSixteenBitsClippedAtFullScale(float sample, short pcm) => Assert.Equal([pcm], PcmWave.ToPcm16([sample]));

    [Fact]
    public void TheWaveFileIsMonoSixteenBitWithItsSamplesAfterTheHeader()
    {
        byte[] file = PcmWave.ToWavFile([0f, 0.5f, -1f], 44100);
        ReadOnlySpan<byte> f = file;

        // A 44-byte header, then three samples of two bytes each.
        Assert.Equal(44 + 6, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out the tag and itself: 50 - 8 = 42.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(f[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(f[20..]));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(f[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(f[24..]));
        // Bytes per second: 44100 samples of one channel at two bytes.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(f[28..]));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(f[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(f[40..]));
        Assert.Equal((short)16384, BinaryPrimitives.ReadInt16LittleEndian(f[46..]));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(f[48..]));
    }
}
