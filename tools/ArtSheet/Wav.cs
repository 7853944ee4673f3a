/*
 * Writes a fixed 44-byte header, then the samples in stored order, with sizes computed up front so
 * nothing is patched afterwards.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.ArtSheet;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
internal static class Wav
{
    public static void Write(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        var data = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // RIFF size omits its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in clip.Samples)
        {
            // 1.0 becomes 32767; clamping stops louder samples wrapping in the cast.
            w.Write((short)Math.Clamp((int)MathF.Round(s * 32767), -32768, 32767));
        }
    }
}
