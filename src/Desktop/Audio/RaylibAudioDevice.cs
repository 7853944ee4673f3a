using Raylib_cs;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Sound through raylib's audio device. Each clip becomes one sound once; every voice plays an alias of it, so
/// one-shots of the same clip overlap. Looping voices start again when they run out (checked every frame). A
/// voice of a clip whose samples are still being made starts once they are (checked every frame too), so the
/// frame that asks for it does not wait.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = [];
    private float _master = 1f;
    private bool _paused;

    private RaylibAudioDevice()
    {
    }

    public bool IsAvailable => true;

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            Raylib.SetMasterVolume(_master);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }

            _paused = value;
            foreach (var v in _voices)
            {
                if (!v.Started)
                {
                    continue;
                }

                if (value)
                {
                    Raylib.PauseSound(v.Sound);
                }
                else
                {
                    Raylib.ResumeSound(v.Sound);
                }
            }
        }
    }

    /// <summary>The real device, or the silent one (said once in the log) where the machine has no sound output.</summary>
    public static IAudioDevice Open(LogBook log, Func<double> clock)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        log.Write(LogLevel.Info, "audio: no audio device, the game runs silent");
        return new SilentAudioDevice(clock);
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new Voice(this, clip, loop)
        {
            Volume = Math.Clamp(volume, 0f, 1f),
            Pitch = float.IsFinite(pitch) && pitch > 0 ? pitch : 1f,
        };
        if (clip.IsReady || _sounds.ContainsKey(clip))
        {
            Start(voice);
        }
        else
        {
            // Made on a worker (once, whoever asks first); the voice starts on the first frame after.
            _ = Task.Run(() => clip.Pcm);
        }

        _voices.Add(voice);
        return voice;
    }

    private void Start(Voice voice)
    {
        var alias = Raylib.LoadSoundAlias(SoundOf(voice.Clip));
        voice.Sound = alias;
        voice.Started = true;
        Raylib.SetSoundVolume(alias, voice.Volume);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        Raylib.PlaySound(alias);
        if (_paused)
        {
            Raylib.PauseSound(alias);
        }
    }

    public void Update()
    {
        if (_paused)
        {
            return;
        }

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Stopped)
            {
                Release(i);
            }
            else if (!v.Started)
            {
                if (v.Clip.IsReady)
                {
                    Start(v);
                }
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Sound);
                }
                else
                {
                    v.Stopped = true;
                    Release(i);
                }
            }
        }
    }

    private void Release(int index)
    {
        var v = _voices[index];
        if (v.Started)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }

        _voices.RemoveAt(index);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.FromClip(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            Release(i);
        }

        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudioDevice owner, AudioClip clip, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        /// <summary>The alias that sounds, once <see cref="Started"/>.</summary>
        public Sound Sound { get; set; }

        public bool Started { get; set; }

        public bool Loop { get; } = loop;

        public float Volume { get; set; }

        public float Pitch { get; init; }

        public bool Stopped { get; set; }

        // One waiting for its clip counts as playing: it will be heard as soon as the clip is made.
        public bool IsPlaying => !Stopped && (!Started || Loop || owner._paused || Raylib.IsSoundPlaying(Sound));

        public void Stop()
        {
            if (!Stopped)
            {
                Stopped = true;
                if (Started)
                {
                    Raylib.StopSound(Sound);
                }
            }
        }

        public void SetVolume(float volume)
        {
            Volume = Math.Clamp(volume, 0f, 1f);
            if (!Stopped && Started)
            {
                Raylib.SetSoundVolume(Sound, Volume);
            }
        }
    }
}
