namespace SprinkleStreet.Engine;

/// <summary>
/// A sound in memory: interleaved 16-bit samples, made from float samples in -1..1 (clipped there). Clips are
/// made once (synthesized or decoded) and shared; a backend turns them into whatever its device plays. Sixteen
/// bits is what every device is fed anyway, and half the memory of floats for clips kept all the run (the music).
/// A clip may be handed out before its samples are made (<see cref="IsReady"/>): a scene holding it is built at
/// once, and the samples are made on first use or on a worker ahead of it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _pcm;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
        : this(name, new Lazy<short[]>(ToPcm(samples ?? throw new ArgumentNullException(nameof(samples)))), channels, sampleRate)
    {
    }

    /// <summary>A clip whose samples <paramref name="make"/> makes once, the first time they are asked for (from any thread).</summary>
    public AudioClip(string name, Func<float[]> make, int channels = 1, int sampleRate = 44100)
        : this(name, new Lazy<short[]>(MakesPcm(make), LazyThreadSafetyMode.ExecutionAndPublication), channels, sampleRate)
    {
    }

    private AudioClip(string name, Lazy<short[]> pcm, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels));
        }

        Name = name;
        _pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The interleaved samples as 16-bit values, made now (waiting for a worker making them) if they are not yet.</summary>
    public short[] Pcm => _pcm.Value;

    /// <summary>The samples as floats in -1..1 (a new array each call).</summary>
    public float[] Samples => Array.ConvertAll(Pcm, v => v / (float)short.MaxValue);

    /// <summary>The samples are made: reading them does not wait.</summary>
    public bool IsReady => _pcm.IsValueCreated;

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int FrameCount => Pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;

    private static Func<short[]> MakesPcm(Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return () => ToPcm(make());
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(v * short.MaxValue);
        }

        return pcm;
    }
}
