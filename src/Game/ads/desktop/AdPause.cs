using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Holds the game still while a full-window ad is up: game speed 0 and audio paused, both restored after.</summary>
public static class AdPause
{
    private static readonly RunSlot<Hold> s_hold = new(() => new Hold());

    public static bool IsPaused => s_hold.Value.Depth > 0;

    public static void Begin()
    {
        var hold = s_hold.Value;
        if (hold.Depth++ > 0)
        {
            return;
        }

        hold.TimeScale = Time.TimeScale;
        hold.AudioPaused = AudioListener.Pause;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    public static void End()
    {
        var hold = s_hold.Value;
        if (hold.Depth == 0 || --hold.Depth > 0)
        {
            return;
        }

        Time.TimeScale = hold.TimeScale;
        AudioListener.Pause = hold.AudioPaused;
    }

    // How many ads hold the game, and what to give back when the last one goes.
    private sealed class Hold
    {
        public int Depth;
        public float TimeScale = 1f;
        public bool AudioPaused;
    }
}
