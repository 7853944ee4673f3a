namespace SprinkleStreet.Engine;

/// <summary>What plays sound: a real output device in the window, or nothing at all in headless runs.</summary>
public interface IAudioDevice
{
    /// <summary>False when the machine has no audio output; everything then stays silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice; the handle stops it or changes its volume.</summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>The global volume, 0..1, applied on top of every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Pauses or resumes every voice (while a full-window advertisement is up, for example).</summary>
    bool Paused { get; set; }

    /// <summary>Called once per frame on the main thread.</summary>
    void Update();
}
