using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Short device vibrations (a screen shake on the desktop); none while "VibrationPref" is not 0.</summary>
public static class Vibration
{
    /// <summary>Whether vibrations are on ("VibrationPref" 0).</summary>
    public static bool IsOn => Prefs.GetInt("VibrationPref", 0) == 0;

    public static void Vibrate(long milliseconds)
    {
        if (!IsOn)
        {
            return;
        }

        Device.Vibrate((int)Math.Clamp(milliseconds, 0, 2000));
    }
}
