using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The settings of the grown-ups' corner, kept in the store: the music and effect volumes (0 to 1, under the mute
/// button), the screen shake ("VibrationPref" 0 is on, as the shake itself reads it), easy moves (carrying things
/// by a tap on them and a tap where they go, beside dragging) and, through <see cref="BreakReminder"/>, the
/// minutes between breaks. Full screen lives in the window's own record, which F11 changes too
/// (<see cref="Screen.FullScreen"/>).
/// </summary>
public static class GrownUpSettings
{
    public const string MusicKey = "MusicVolume";
    public const string EffectsKey = "EffectsVolume";
    public const string ShakeKey = "VibrationPref";
    public const string EasyMovesKey = "EasyMoves";

    /// <summary>What "start again" keeps: these are the grown-ups' choices, not the child's progress.</summary>
    public static readonly string[] Kept = [MusicKey, EffectsKey, ShakeKey, EasyMovesKey, MuteSetting.Key, BreakReminder.MinutesKey];

    public static float Volume(AudioBus bus) => Read(bus == AudioBus.Music ? MusicKey : EffectsKey);

    public static void SetVolume(AudioBus bus, float volume)
    {
        var v = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);
        Prefs.SetFloat(bus == AudioBus.Music ? MusicKey : EffectsKey, v);
        AudioMixer.SetVolume(bus, v);
    }

    public static bool Shake
    {
        get => Prefs.GetInt(ShakeKey, 0) == 0;
        set => Prefs.SetInt(ShakeKey, value ? 0 : 1);
    }

    public static bool FullScreen
    {
        get => Screen.FullScreen;
        set => Screen.FullScreen = value;
    }

    /// <summary>Whether draggable things can also be carried by two taps; the pointer follows it at once.</summary>
    public static bool EasyMoves
    {
        get => Prefs.GetInt(EasyMovesKey, 0) == 1;
        set
        {
            Prefs.SetInt(EasyMovesKey, value ? 1 : 0);
            Input.TapMoves = value;
        }
    }

    /// <summary>Hands the stored easy-moves choice to the pointer; a run does it before its first scene.</summary>
    public static void ApplyEasyMoves() => Input.TapMoves = EasyMoves;

    /// <summary>Puts the stored choices into effect; the menus call it as they start.</summary>
    public static void Apply()
    {
        ApplyEasyMoves();
        AudioMixer.SetVolume(AudioBus.Music, Volume(AudioBus.Music));
        AudioMixer.SetVolume(AudioBus.Effects, Volume(AudioBus.Effects));
        BreakReminder.Ensure();
    }

    // A damaged or odd value reads as full volume rather than silence a grown-up did not choose.
    private static float Read(string key)
    {
        var v = Prefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }
}
