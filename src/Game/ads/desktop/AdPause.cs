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

    /// <summary>
    /// Called every frame while a full-window ad is up: a scene that set its game speed meanwhile (many set it back
    /// to 1 as they start) sets what the game returns to, and the game stays still behind the ad.
    /// </summary>
    public static void Keep()
    {
        var hold = s_hold.Value;
        if (hold.Depth > 0 && Time.TimeScale != 0f)
        {
            hold.TimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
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
