/*
 * Converts one small clip with WavFile.FromClip and reads the bytes back at the fixed offsets of a
 * 44-byte WAV header, then checks the samples after it.
 */
using System.Buffers.Binary;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

public sealed class WavFileTests
{
    [Fact]
    public void A_clip_becomes_16_bit_pcm_with_its_rate_and_channels_and_clipped_samples()
    {
        var clip = new AudioClip("beep", [0f, 0.5f, -1f, 2f, float.NaN, -3f], channels: 2, sampleRate: 22050);
        var wav = WavFile.FromClip(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: rate times 2 channels times 2 bytes a sample, 88200. The data size
        // below is 6 samples times 2 bytes.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (i * 2)))).ToArray();
        // Full scale is 32767 both ways, so 0.5 gives 16383.5, rounded to 16384; 2 and -3 are
        // clipped, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0, -32767 }, samples);
    }
}
