using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The mute buttons of a menu: one shown while sound is on, the other while muted.</summary>
public sealed class Sound_Script : Component
{
    public GameObject? soundonbtn;
    public GameObject? soundoffbtn;

    /// <summary>Shown once the first timed gift has been claimed.</summary>
    public GameObject? gif2;

    protected override void Start()
    {
        MuteSetting.Apply();
        var muted = MuteSetting.IsMuted;
        soundoffbtn?.SetActive(muted);
        soundonbtn?.SetActive(!muted);
        if (Prefs.GetInt("Start2", 0) == 1)
        {
            gif2?.SetActive(true);
        }
    }

    /// <summary>The button shown while sound is on: mute.</summary>
    public void OnclickSoundOn()
    {
        MuteSetting.Mute();
        soundoffbtn?.SetActive(true);
        soundonbtn?.SetActive(false);
    }

    /// <summary>The button shown while muted: sound on.</summary>
    public void OnclickSoundOff()
    {
        MuteSetting.Unmute();
        soundoffbtn?.SetActive(false);
        soundonbtn?.SetActive(true);
    }
}
