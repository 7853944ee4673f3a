using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The shared sound effects, on the object named "Sound_Manager". The first copy of a run stays across scenes;
/// a later copy removes itself. Effects play as overlapping one-shots; the looping ones also set the source's
/// loop flag (which only its main clip follows).
/// </summary>
public sealed class Sound_Effect : Component
{
    private static readonly RunSlot<Sound_Effect?> s_instance = new();

    public static Sound_Effect? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public AudioSource? audio;
    public AudioClip[] Drag_sound = [];
    public AudioClip[] Click_Sound = [];
    public AudioClip[] Effect_Sound = [];
    public AudioClip[] Box_Sound = [];
    public AudioClip[] Fruite_Cutting = [];
    public AudioClip? Water_Pour;
    public AudioClip? Machine_Pour;
    public AudioClip? Drinking_Eating;
    public AudioClip? Slush_Pour;
    public AudioClip? LevelComplete;
    public AudioClip? StrawAdd;
    public AudioClip? OvenStart;
    public AudioClip? OvenComplete;
    public AudioClip? Blender;

    /// <summary>The live shared component, found as the game's components find it: by the object's name.</summary>
    public static Sound_Effect? Find() => GameObject.Find("Sound_Manager")?.GetComponent<Sound_Effect>();

    protected override void Start()
    {
        audio = GetComponent<AudioSource>();
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void Click_SoundPlay() => OnceFrom(Click_Sound);

    public void Drag_SoundPlay() => OnceFrom(Drag_sound);

    public void effect_SoundPlay() => OnceFrom(Effect_Sound);

    public void Box_SoundPlay() => OnceFrom(Box_Sound);

    public void fruiteCut_Method() => OnceFrom(Fruite_Cutting);

    public void DrinkEating_Sound() => OnceLooping(Drinking_Eating);

    public void BlenderMethod() => OnceLooping(Blender);

    public void OvenStart_Method() => OnceLooping(OvenStart);

    public void WaterPouring_Method() => OnceLooping(Water_Pour);

    public void MachinePornig_Method() => OnceLooping(Machine_Pour);

    public void SlushPouring_Method() => OnceLooping(Slush_Pour);

    public void OvenCompllteMethod() => Once(OvenComplete);

    public void strawAdd_Method() => Once(StrawAdd);

    public void LevelComplete_Method() => Once(LevelComplete);

    public void StopLoopTime()
    {
        if (audio != null)
        {
            audio.Loop = false;
        }
    }

    private void OnceFrom(AudioClip[] clips)
    {
        if (clips.Length > 0)
        {
            Once(clips[GameRandom.Range(0, clips.Length)]);
        }
    }

    private void Once(AudioClip? clip)
    {
        if (clip is not null && audio != null)
        {
            audio.PlayOneShot(clip);
        }
    }

    private void OnceLooping(AudioClip? clip)
    {
        Once(clip);
        if (audio != null)
        {
            audio.Loop = true;
        }
    }
}
