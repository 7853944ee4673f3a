using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Short device vibrations (a screen shake on the desktop); none while "VibrationPref" is not 0.</summary>
public static class Vibration
{
    public static void Vibrate(long milliseconds)
    {
        if (Prefs.GetInt("VibrationPref", 0) != 0)
        {
            return;
        }

        Device.Vibrate((int)Math.Clamp(milliseconds, 0, 2000));
    }
}
