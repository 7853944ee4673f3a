using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Holds the game still while a full-window ad is up: game speed 0 and audio paused, both restored after.</summary>
public static class AdPause
{
    private static int s_depth;
    private static float s_timeScale = 1f;
    private static bool s_audioPaused;

    public static bool IsPaused => s_depth > 0;

    public static void Begin()
    {
        if (s_depth++ > 0)
        {
            return;
        }

        s_timeScale = Time.TimeScale;
        s_audioPaused = AudioListener.Pause;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    public static void End()
    {
        if (s_depth == 0 || --s_depth > 0)
        {
            return;
        }

        Time.TimeScale = s_timeScale;
        AudioListener.Pause = s_audioPaused;
    }

    internal static void ResetForNewRun()
    {
        s_depth = 0;
        s_timeScale = 1f;
        s_audioPaused = false;
    }
}
