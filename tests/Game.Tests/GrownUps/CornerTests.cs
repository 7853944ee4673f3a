/*
 * Exercises the grown-ups' corner on the main page: its gate, volume sliders, switches, saves
 * folder and start-again. Visit opens the page, OpenCorner passes the gate, and the tests then tap
 * or slide a control and compare the store with the live engine state. Several go on to restart
 * the host, which shows that a setting is kept and applied again in the next run. The static audio
 * and screen state belongs to the newest host, so after a restart the checks go to that one.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Menu;
using Gate = SprinkleStreet.Game.Tests.Promo.GrownUps;

namespace SprinkleStreet.Game.Tests.GrownUps;

public sealed class CornerTests
{
    private static GameHost Visit(Action<GameHost>? before = null) => MenuProbe.Visit(h =>
    {
        // The privacy answer is written first and the test's own values second, so a test can
        // override it.
        h.Store.SetInt("PrivacyPolicy", 1);
        before?.Invoke(h);
    });

    private static void OpenCorner(GameHost host)
    {
        host.Tap(GrownUpsCorner.ButtonName);
        Gate.PassGate(host);
        Assert.True(MenuProbe.Shown(host, GrownUpsCorner.PanelName));
    }

    // Drags a slider's knob to a share of its track, as a grown-up's finger would.
    private static void Slide(GameHost host, string slider, float share)
    {
        // The drag starts at the middle of the track, so the share is turned into an offset from
        // there: 0.25 on a track 200 wide moves 50 to the left. A share outside 0 to 1 pulls past
        // the end, which tests the limit.
        var centre = host.ScreenPointOf(host.Get(slider));
        var width = host.Get(slider).GetComponent<VolumeSlider>()!.TrackWidth;
        host.PressScreen(centre);
        host.DragToScreen(centre + new Vector2((share - 0.5f) * width, 0));
        host.Release();
        host.Step(2);
    }

    [Fact]
    public void The_corner_opens_only_for_the_grown_up_who_answers_and_closes_with_its_button_or_back()
    {
        using var host = Visit();
        host.Tap(GrownUpsCorner.ButtonName);
        Assert.False(MenuProbe.Shown(host, GrownUpsCorner.PanelName));
        // A digit from 1 to 9 that never equals the number asked for: 4 gives 5, and 9 wraps round
        // to 1.
        Gate.TapKey(host, 1 + (Gate.AskedNumber(host) % 9));
        Assert.False(MenuProbe.Shown(host, GrownUpsCorner.PanelName));

        OpenCorner(host);
        host.Tap(GrownUpsCorner.CloseName);
        host.Step(2);
        Assert.False(MenuProbe.Shown(host, GrownUpsCorner.PanelName));
        OpenCorner(host);
        host.Key(GameKey.Back);
        host.Step(2);
        Assert.False(MenuProbe.Shown(host, GrownUpsCorner.PanelName));
        Assert.Equal(MainPageScene.Name, host.ActiveScene);
    }

    [Fact]
    public void Music_and_effects_volumes_are_kept_and_applied_apart_and_the_mute_button_still_silences_both()
    {
        using var host = Visit();
        var music = ShellAudio.CreateMusic();
        host.Step(2);
        if (!music.IsPlaying)
        {
            music.Play();
        }

        var sound = (SilentAudioDevice)host.Runtime.Audio;
        OpenCorner(host);

        Slide(host, GrownUpsCorner.MusicName, 0.25f);
        Assert.Equal(0.25f, host.Store.GetFloat(GrownUpSettings.MusicKey, -1), 0.03f);
        // Moving one slider writes only its own key, so the untouched volume keeps its default and
        // stays out of the store.
        Assert.False(host.Store.HasKey(GrownUpSettings.EffectsKey));
        // The music clip has a level of 0.6 of its own, which the slider scales: 0.6 times 0.25 is
        // 0.15. The click played next stays at 1, since it is on the other volume.
        Assert.Equal(0.6f * 0.25f, sound.VolumeOf(ShellAudio.MusicClip)!.Value, 0.02f);
        Sound_Effect.Find()!.Click_SoundPlay();
        Assert.Equal(1f, sound.VolumeOf("click")!.Value, 0.01f);

        // A share of -1 pulls one and a half track widths to the left, and the stored value must
        // stop at 0 rather than go negative.
        Slide(host, GrownUpsCorner.EffectsName, -1f);
        Assert.Equal(0f, host.Store.GetFloat(GrownUpSettings.EffectsKey, -1));
        Sound_Effect.Find()!.Click_SoundPlay();
        Assert.Equal(0f, sound.VolumeOf("click")!.Value);
        Assert.Equal(0.6f * 0.25f, sound.VolumeOf(ShellAudio.MusicClip)!.Value, 0.02f);

        host.Tap(GrownUpsCorner.CloseName);
        host.Step(2);
        host.Tap("SoundOn_Btn");
        // The mute button works on the listener, above the two separate volumes, so turning sound
        // on again returns it to 1 without touching what the sliders set.
        Assert.Equal(0f, AudioListener.Volume);
        host.Tap("SoundOff_Btn");
        Assert.Equal(1f, AudioListener.Volume);

        // The next run hears the same.
        using var again = host.Restart();
        again.LoadScene(MainPageScene.Name);
        again.Step(2);
        Assert.Equal(0.25f, AudioMixer.Volume(AudioBus.Music), 0.03f);
        Assert.Equal(0f, AudioMixer.Volume(AudioBus.Effects));
    }

    [Fact]
    public void Screen_shake_and_full_screen_turn_over_and_are_kept()
    {
        using var host = Visit();
        OpenCorner(host);
        host.Tap(GrownUpsCorner.ShakeName);
        // The stored flag is reversed: 1 means the shake is switched off, and a missing key leaves
        // it on.
        Assert.Equal(1, host.Store.GetInt(GrownUpSettings.ShakeKey, 0));
        Vibration.Vibrate(40);
        Assert.Equal(0f, host.Runtime.ShakeRemaining);
        host.Tap(GrownUpsCorner.ShakeName);
        Vibration.Vibrate(40);
        Assert.True(host.Runtime.ShakeRemaining > 0);

        Assert.False(Screen.FullScreen);
        host.Tap(GrownUpsCorner.FullScreenName);
        Assert.True(Screen.FullScreen);
        Assert.Equal("On", host.Get(GrownUpsCorner.FullScreenName).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);

        using var again = host.Restart();
        again.LoadScene(MainPageScene.Name);
        again.Step(2);
        Assert.True(Screen.FullScreen);
    }

    [Fact]
    public void Easy_moves_turn_over_are_kept_and_reach_the_pointer_from_the_next_launch_on()
    {
        using var host = Visit();
        Assert.False(host.Runtime.Input.TapMoves);
        OpenCorner(host);
        host.Tap(GrownUpsCorner.EasyMovesName);
        Assert.Equal(1, host.Store.GetInt(GrownUpSettings.EasyMovesKey, 0));
        Assert.True(host.Runtime.Input.TapMoves);
        Assert.Equal("On", host.Get(GrownUpsCorner.EasyMovesName).Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);

        // A launch straight into a kitchen has them before any menu ran.
        using var again = host.Restart();
        // Read before any scene is loaded, so the setting has to be applied by the launch itself
        // and not by the main page.
        Assert.True(again.Runtime.Input.TapMoves);
        again.LoadScene(MainPageScene.Name);
        again.Step(2);
        OpenCorner(again);
        again.Tap(GrownUpsCorner.EasyMovesName);
        Assert.False(again.Runtime.Input.TapMoves);
        // The fallback of 1 makes a missing key fail here: switching off must write a 0, not just
        // drop the key.
        Assert.Equal(0, again.Store.GetInt(GrownUpSettings.EasyMovesKey, 1));
    }

    [Fact]
    public void Open_folder_shows_the_saves_only_after_the_gate()
    {
        using var host = Visit();
        OpenCorner(host);
        host.Tap(GrownUpsCorner.FolderName);
        Assert.Empty(host.OpenedFolders);
        Gate.TapKey(host, 1 + (Gate.AskedNumber(host) % 9));
        Assert.Empty(host.OpenedFolders);

        // The wrong answer used up the first request, so the button has to be tapped again before
        // the gate can be passed.
        host.Tap(GrownUpsCorner.FolderName);
        Gate.PassGate(host);
        // Comparing the whole list proves that the folder was opened once, and that the refused
        // attempt was not carried out late.
        Assert.Equal([host.Paths.DataDirectory], host.OpenedFolders);
        Assert.Empty(host.OpenedAddresses);
    }

    [Fact]
    public void Start_again_asks_twice_then_leaves_a_fresh_store_with_the_grown_ups_settings()
    {
        // Two kinds of values go in: progress, which must be wiped, and the grown-ups' settings,
        // which must survive.
        using var host = Visit(h =>
        {
            h.Store.SetInt("TotalCoin", 2500);
            h.Store.SetInt("Level", 7);
            h.Store.SetString("Unlocked", "cake,fries");
            h.Store.SetFloat(GrownUpSettings.MusicKey, 0.4f);
            h.Store.SetInt(GrownUpSettings.EasyMovesKey, 1);
        });
        OpenCorner(host);
        host.Tap(GrownUpsCorner.StartAgainName);
        Gate.PassGate(host);
        Assert.True(MenuProbe.Shown(host, StartAgain.PanelName));
        host.Tap(StartAgain.NoName);
        host.Step(2);
        Assert.False(MenuProbe.Shown(host, StartAgain.PanelName));
        // Passing the gate alone erases nothing; after No the coins are still there.
        Assert.Equal(2500, host.Store.GetInt("TotalCoin"));

        host.Tap(GrownUpsCorner.StartAgainName);
        Gate.PassGate(host);
        host.Tap(StartAgain.YesName);
        host.Step(3);
        Assert.Equal(LogoScene.Name, host.ActiveScene);

        // Checked on a restarted host, so the wipe has to hold for the next run and not just in
        // the store of the running game. The privacy answer goes with the progress, while music
        // volume and easy moves remain.
        using var again = host.Restart();
        Assert.False(again.Store.HasKey("TotalCoin"));
        Assert.False(again.Store.HasKey("Level"));
        Assert.False(again.Store.HasKey("Unlocked"));
        Assert.False(again.Store.HasKey("PrivacyPolicy"));
        Assert.Equal(0.4f, again.Store.GetFloat(GrownUpSettings.MusicKey), 0.001f);
        Assert.Equal(1, again.Store.GetInt(GrownUpSettings.EasyMovesKey));
    }
}
