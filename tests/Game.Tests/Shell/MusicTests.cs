using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Menu;
using Gate = SprinkleStreet.Game.Tests.Promo.GrownUps;

namespace SprinkleStreet.Game.Tests.Shell;

/// <summary>Where the background music plays in a child's way through the game, how loud, and when it is silent.</summary>
public sealed class MusicTests
{
    // The pages the child chooses on are calm; the music plays from the customer through the kitchen to the bag.
    private static readonly string[] Quiet = [MainPageScene.Name, PromoLoadingScene.Name, SelectionScene.Name];

    /// <summary>Plays one cake order from launch with the robot and gives, per scene, the music's voice volume (null: none plays).</summary>
    private static Dictionary<string, float?> PlayAndListen(GameHost host)
    {
        var robot = new AutoplayRobot(new AutoplayOptions("cake", 1, null));
        var device = (SilentAudioDevice)host.Runtime.Audio;
        var heard = new Dictionary<string, float?>();
        var scene = "";
        var since = 0;
        host.Boot();
        while (!robot.Finished && host.Frame < 60 * 60 * 20)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
            (scene, since) = host.ActiveScene == scene ? (scene, since + 1) : (host.ActiveScene, 0);

            // Listened to just after each scene starts, once its components have set the music (the robot leaves the menus quickly).
            if (since == 1)
            {
                heard[scene] = device.VolumeOf(ShellAudio.MusicClip);
            }
        }

        Assert.Null(robot.Failure);
        return heard;
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    public void The_music_plays_from_the_customer_to_the_bag_at_the_corner_volume_and_the_mute_button_silences_it(float musicVolume, bool muted)
    {
        using var setup = GameHost.CreateTemporary(seed: 1);
        setup.Store.SetFloat(GrownUpSettings.MusicKey, musicVolume);
        setup.Store.SetInt(MuteSetting.Key, muted ? 1 : 2);
        using var host = setup.Restart();

        var heard = PlayAndListen(host);

        string[] playing = ["Order_Taking", "1-cake_selection", "cake_mixing", "cake_baking", "creaming_cake", "decoration_cake", "Order_Finish", DressUpScene.Name];
        Assert.All(playing, scene => Assert.Equal(0.6f * musicVolume, Assert.Contains(scene, (IDictionary<string, float?>)heard)!.Value, 0.01f));
        Assert.All(Quiet, scene => Assert.Null(Assert.Contains(scene, (IDictionary<string, float?>)heard)));
        Assert.Equal(muted ? 0f : 1f, AudioListener.Volume);
    }

    [Fact]
    public void On_the_quiet_main_page_the_grown_ups_corner_plays_the_music_while_it_is_open_so_the_slider_is_heard()
    {
        using var host = MenuProbe.Visit(h => h.Store.SetInt("PrivacyPolicy", 1));
        ShellAudio.CreateMusic();
        host.Step(2);
        GameObject.FindWithTag(BackgroundMusic.Tag)!.GetComponent<AudioSource>()!.Enabled = false;
        var device = (SilentAudioDevice)host.Runtime.Audio;
        Assert.Null(device.VolumeOf(ShellAudio.MusicClip));

        host.Tap(GrownUpsCorner.ButtonName);
        Gate.PassGate(host);
        host.Step(2);
        Assert.Equal(0.6f, device.VolumeOf(ShellAudio.MusicClip)!.Value, 0.01f);

        host.Tap(GrownUpsCorner.CloseName);
        host.Step(2);
        Assert.Null(device.VolumeOf(ShellAudio.MusicClip));
    }
}
