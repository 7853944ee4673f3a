namespace SprinkleStreet.Engine;

/// <summary>
/// The device of headless runs and of machines without sound: nothing is heard, but voices play for the
/// clip's length on the game's real clock, so "is it playing" answers as it would with sound.
/// </summary>
public sealed class SilentAudioDevice(Func<double> clock) : IAudioDevice
{
    private readonly Func<double> _clock = clock;
    private readonly List<Voice> _voices = [];

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    public bool Paused { get; set; }

    /// <summary>Every clip started, in order (tests read it).</summary>
    public List<string> Played { get; } = [];

    /// <summary>The volume each playing clip was last given, before the global volume (tests read it).</summary>
    public float? VolumeOf(string clip) => _voices.LastOrDefault(v => v.IsPlaying && v.Clip.Name == clip)?.Volume;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Played.Add(clip.Name);
        // A loop never runs out, so its clip's length (and its samples, perhaps still being made) is not asked for.
        var endsAt = loop ? double.PositiveInfinity : _clock() + (clip.Length / Math.Max(0.01f, pitch));
        var v = new Voice(this, clip, loop, endsAt) { Volume = volume };
        _voices.Add(v);
        return v;
    }

    public void Update() => _voices.RemoveAll(v => !v.IsPlaying);

    private sealed class Voice(SilentAudioDevice owner, AudioClip clip, bool loop, double endsAt) : IAudioVoice
    {
        private bool _stopped;

        public AudioClip Clip { get; } = clip;

        public bool IsPlaying => !_stopped && (loop || owner._clock() < endsAt);

        public void Stop() => _stopped = true;

        public float Volume { get; set; }

        public void SetVolume(float volume) => Volume = volume;
    }
}
