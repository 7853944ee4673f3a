/*
 * Handle returned by an audio device's Play, through which the caller controls that one sound.
 */
namespace SprinkleStreet.Engine;

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();

    void SetVolume(float volume);
}
