namespace SprinkleStreet.Engine;

/// <summary>
/// A sound in memory: interleaved 16-bit samples, made from float samples in -1..1 (clipped there). Clips are
/// made once (synthesized or decoded) and shared; a backend turns them into whatever its device plays. Sixteen
/// bits is what every device is fed anyway, and half the memory of floats for clips kept all the run (the music).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels));
        }

        Name = name;
        Pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            Pcm[i] = (short)MathF.Round(v * short.MaxValue);
        }

        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The interleaved samples as 16-bit values.</summary>
    public short[] Pcm { get; }

    /// <summary>The samples as floats in -1..1 (a new array each call).</summary>
    public float[] Samples => Array.ConvertAll(Pcm, v => v / (float)short.MaxValue);

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
