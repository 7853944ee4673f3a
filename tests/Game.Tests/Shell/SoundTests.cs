/*
 * Checks the stored mute setting, the single shared `Sound_Effect` and the vibration preference.
 * Each test has its own temporary host, whose store and silent audio device show what the static
 * calls did. `Clip` and `MakeSoundManager` build a minimal sound manager for the scene that lacks
 * one.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Shell;

public sealed class SoundTests
{
    private static AudioClip Clip(string name) => new(name, new float[4410]);

    private static Sound_Effect MakeSoundManager()
    {
        var go = new GameObject("Sound_Manager");
        go.AddComponent<AudioSource>();
        var fx = go.AddComponent<Sound_Effect>();
        fx.Click_Sound = [Clip("click")];
        return fx;
    }

    /// <summary>
    /// With nothing stored, or with a stray value such as 7, the setting is written back as 2 and
    /// the volume is 1. A stored 1 stays and gives volume 0.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 1f)]
    [InlineData(1, 1, 0f)]
    [InlineData(2, 2, 1f)]
    [InlineData(7, 2, 1f)]
    public void The_mute_rule_keeps_one_as_muted_and_turns_anything_else_into_sound_on(int? stored, int after, float volume)
    {
        using var setup = GameHost.CreateTemporary();
        if (stored is int s)
        {
            setup.Store.SetInt("Sound", s);
        }

        // The value is stored before the restart, so the new host starts with it in place.
        using var host = setup.Restart();
        MuteSetting.Apply();
        Assert.Equal(after, host.Store.GetInt("Sound", 0));
        Assert.Equal(volume, AudioListener.Volume);
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_clicks_overlap_through_the_first()
    {
        using var host = GameHost.CreateTemporary();

        // A scene that makes no sound manager of its own (the first scene does).
        host.LoadScene(LoadingScene.Name);
        var first = MakeSoundManager();
        host.Step();
        var second = MakeSoundManager();
        host.Step(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Sound_Effect.Find());

        Sound_Effect.Find()!.Click_SoundPlay();
        Sound_Effect.Find()!.Click_SoundPlay();
        var silent = (SilentAudioDevice)host.Runtime.Audio;
        Assert.Equal(["click", "click"], silent.Played);
    }

    [Fact]
    public void Vibration_is_off_while_the_preference_says_so()
    {
        using var host = GameHost.CreateTemporary();
        Vibration.Vibrate(20);
        Assert.True(host.Runtime.ShakeRemaining > 0);
        // Lets the first shake run out, so the zero below shows that the second call started none.
        host.Step(10);
        host.Store.SetInt("VibrationPref", 1);
        Vibration.Vibrate(20);
        Assert.Equal(0f, host.Runtime.ShakeRemaining);
    }
}
