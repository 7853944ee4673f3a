using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The run's shared sound objects, made by the first scene: the effects on "Sound_Manager" and the music.</summary>
public static class ShellAudio
{
    public const string SoundManagerName = "Sound_Manager";
    public const string MusicClip = "music_calm";

    /// <summary>The shared effects with a sound for every kind of moment, kept for the whole run.</summary>
    public static Sound_Effect CreateSoundManager(Transform? parent = null)
    {
        var go = new GameObject(SoundManagerName, parent);
        go.AddComponent<AudioSource>();
        var fx = go.AddComponent<Sound_Effect>();
        fx.Click_Sound = [SoundLibrary.Get("click")];
        fx.Drag_sound = [SoundLibrary.Get("pop"), SoundLibrary.Get("swoosh")];
        fx.Effect_Sound = [SoundLibrary.Get("sparkle"), SoundLibrary.Get("ding")];
        fx.Box_Sound = [SoundLibrary.Get("swoosh"), SoundLibrary.Get("pop")];
        fx.Fruite_Cutting = [SoundLibrary.Get("swoosh")];
        fx.Water_Pour = SoundLibrary.Get("pour");
        fx.Machine_Pour = SoundLibrary.Get("pour");
        fx.Slush_Pour = SoundLibrary.Get("pour");
        fx.Drinking_Eating = SoundLibrary.Get("pop");
        fx.LevelComplete = SoundLibrary.Get("fanfare");
        fx.StrawAdd = SoundLibrary.Get("pop");
        fx.OvenStart = SoundLibrary.Get("whir");
        fx.OvenComplete = SoundLibrary.Get("ding");
        fx.Blender = SoundLibrary.Get("whir");
        return fx;
    }

    /// <summary>The calm music, tagged "BgSound", looping and kept across scenes (one copy per run).</summary>
    public static AudioSource CreateMusic(Transform? parent = null)
    {
        var go = new GameObject("BgSound", parent) { Tag = BackgroundMusic.Tag };
        var music = go.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get(MusicClip);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.6f;
        music.Bus = AudioBus.Music;
        go.AddComponent<BgSoundController>();
        return music;
    }
}
