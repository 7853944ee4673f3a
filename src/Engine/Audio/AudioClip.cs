namespace SprinkleStreet.Engine;

/// <summary>
/// A sound in memory: interleaved float samples in -1..1. Clips are made once (synthesized or decoded) and
/// shared; a backend turns them into whatever its device plays. A clip may be handed out before its samples are
/// made (<see cref="IsReady"/>): a scene holding it is built at once, and the samples are made on first use or
/// on a worker ahead of it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples ?? throw new ArgumentNullException(nameof(samples))), channels, sampleRate)
    {
    }

    /// <summary>A clip whose samples <paramref name="make"/> makes once, the first time they are asked for (from any thread).</summary>
    public AudioClip(string name, Func<float[]> make, int channels = 1, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(make ?? throw new ArgumentNullException(nameof(make)), LazyThreadSafetyMode.ExecutionAndPublication), channels, sampleRate)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels));
        }

        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, made now (waiting for a worker making them) if they are not yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>The samples are made: reading them does not wait.</summary>
    public bool IsReady => _samples.IsValueCreated;

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
