using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The one stored mute setting: "Sound" 1 is muted; anything else is sound on and is rewritten as 2.</summary>
public static class MuteSetting
{
    public const string Key = "Sound";

    public static bool IsMuted => Prefs.GetInt(Key, 0) == 1;

    /// <summary>Applies the stored setting to the global volume, as the first scene and the menus do when they start.</summary>
    public static void Apply()
    {
        GrownUpSettings.Apply();
        if (Prefs.GetInt(Key, 0) == 1)
        {
            Prefs.SetInt(Key, 1);
            AudioListener.Volume = 0f;
        }
        else
        {
            AudioListener.Volume = 1f;
            Prefs.SetInt(Key, 2);
        }
    }

    public static void Mute()
    {
        AudioListener.Volume = 0f;
        Prefs.SetInt(Key, 1);
    }

    public static void Unmute()
    {
        AudioListener.Volume = 1f;
        Prefs.SetInt(Key, 2);
    }
}
