namespace SprinkleStreet.Engine;

/// <summary>
/// Plays a clip from an object: one main voice (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Loop"/>) and
/// any number of overlapping one-shots. Sounds stop when the object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = [];
    private IAudioVoice? _main;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool Mute { get; set; }

    /// <summary>The volume this source follows besides its own.</summary>
    public AudioBus Bus { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            _main?.SetVolume(EffectiveVolume);
        }
    }

    /// <summary>Sets the main sound to the source's and its bus's volume again (one-shots are short and keep theirs).</summary>
    internal void RefreshVolume() => _main?.SetVolume(EffectiveVolume);

    public bool IsPlaying => _main?.IsPlaying ?? false;

    private float EffectiveVolume => Mute ? 0f : _volume * AudioMixer.Volume(Bus);

    public void Play()
    {
        _main?.Stop();
        _main = null;
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _main = Runtime.Audio.Play(Clip, EffectiveVolume, Pitch, Loop);
    }

    public void Stop()
    {
        _main?.Stop();
        _main = null;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _oneShots.RemoveAll(v => !v.IsPlaying);
        _oneShots.Add(Runtime.Audio.Play(clip, EffectiveVolume * volumeScale, Pitch, loop: false));
    }

    protected internal override void OnEnable()
    {
        AudioMixer.Enabled(this);
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        AudioMixer.Disabled(this);
        Stop();
        foreach (var v in _oneShots)
        {
            v.Stop();
        }

        _oneShots.Clear();
    }
}
