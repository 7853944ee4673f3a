/*
 * Forwards the global volume and pause switch to the running engine's audio device, so nothing is
 * stored here.
 */
namespace SprinkleStreet.Engine;

/// <summary>The global volume of the game (0 silences everything).</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => EngineRuntime.Require().Audio.MasterVolume;
        // Non-finite input becomes 1 before clamping, because Math.Clamp would pass NaN through.
        set => EngineRuntime.Require().Audio.MasterVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public static bool Pause
    {
        get => EngineRuntime.Require().Audio.Paused;
        set => EngineRuntime.Require().Audio.Paused = value;
    }
}
