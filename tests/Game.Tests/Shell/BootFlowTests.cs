/*
 * Checks the way from the first scene through the loading scene to the main page, and the home
 * button that changes scenes later. Host builds or restarts a game, and a test that needs stored
 * settings writes them in a setup host first, then restarts from it so that they are there at
 * boot. Time is moved by stepping frames, so waits are measured in frames and not by the clock.
 * The order of the checks matters, as each Advance carries on from the moment the last one
 * reached.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Shell;

public sealed class BootFlowTests
{
    // The main page belongs to the menu; where it is not in the build yet, an empty stand-in takes its name.
    private static GameHost Host(GameHost? restartOf = null)
    {
        // A restart carries the earlier host's store over; without one, the game begins as a new
        // install.
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        if (host.Runtime.Scenes.Lookup(Loading.MainPage) is null)
        {
            host.Runtime.Scenes.Register(Loading.MainPage, _ => new GameObject("Main page stand-in").SetActive(true));
        }

        return host;
    }

    /// <summary>
    /// Turns the frames stepped into seconds, and fails the test if the condition does not come
    /// true within max seconds.
    /// </summary>
    private static float SecondsUntil(GameHost host, Func<bool> condition, float max)
    {
        var start = host.Frame;
        Assert.True(host.RunUntil(condition, max), "it never happened");
        return (host.Frame - start) * host.FixedDeltaTime;
    }

    /// <summary>
    /// A bar starting at 0 takes about 5 seconds to fill and the wait after it 0.7, which makes
    /// 5.7; a bar that starts full leaves just the 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.7f)]
    [InlineData(1f, 0.7f)]
    public void Loading_opens_the_main_page_once_the_bar_is_full_and_a_short_real_time_wait_has_passed(float startFill, float expectedSeconds)
    {
        using var host = Host();
        host.LoadScene(LoadingScene.Name);
        host.Get("FillImageBar").GetComponent<Image>()!.FillAmount = startFill;

        var seconds = SecondsUntil(host, () => host.ActiveScene == Loading.MainPage, 10f);

        Assert.InRange(seconds, expectedSeconds - 0.1f, expectedSeconds + 0.1f);
    }

    [Fact]
    public void Loading_reveals_its_pieces_and_finishes_once_with_scenario_0_whatever_was_chosen()
    {
        using var setup = Host();
        setup.Store.SetInt("NewValue", 2);


        using var host = Host(restartOf: setup);
        // Set before the scene loads, so the whole of loading runs without a network.
        host.Runtime.Services.Reachability = () => NetworkReachability.NotReachable;
        host.LoadScene(LoadingScene.Name);
        var loading = host.Get("Loading").GetComponent<Loading>()!;

        host.Advance(2.05f);
        Assert.True(host.Get("Particle").ActiveSelf);
        Assert.False(host.Get("Shine").ActiveSelf);
        host.Advance(2f);
        Assert.True(host.Get("Shine").ActiveSelf);
        Assert.True(host.Get("Voice").ActiveSelf);
        Assert.False(host.Get("FillImage").GetComponent<Animator>()!.Enabled);

        // This brings the time to 5.25 seconds: the bar is full after about 5, but the main page
        // is not due until about 5.7, so the loading objects can still be read.
        host.Advance(1.2f);
        Assert.Equal(1f, loading.FillImageBar!.FillAmount);
        Assert.False(loading.is_Start);
        Assert.Equal(0, GameManager.Instance.EconomyScenerio);

        host.Advance(2f);
        Assert.Equal(Loading.MainPage, host.ActiveScene);
        // The extra 2 seconds would show a second finish as a second log line.
        Assert.Single(host.Log.Lines, l => l.Message == $"scene: {Loading.MainPage}");
        Assert.Equal(0, GameManager.Instance.EconomyScenerio);
        Assert.False(host.Store.HasKey("UnlockAll"));
    }

    [Fact]
    public void Loading_without_its_scenario_component_says_so_once_and_still_opens_the_main_page()
    {
        using var host = Host();
        host.LoadScene(LoadingScene.Name);
        // Destroyed at once, not at the end of a frame, so the component is gone before loading
        // takes its next step.
        EngineObject.DestroyImmediate(host.Get("EconomyScenerio"));

        host.Advance(6f);

        Assert.Equal(Loading.MainPage, host.ActiveScene);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("no economy scenario", StringComparison.Ordinal));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    /// <summary>
    /// With nothing stored, the sound is on and 2 is written; a stored 1 mutes the game and is
    /// kept. The fallback of 0 in the last check matches neither, so a missing key fails.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 2)]
    [InlineData(1, 0f, 1)]
    public void The_first_scene_applies_the_mute_setting(int? stored, float volume, int after)
    {
        using var setup = Host();
        if (stored is int s)
        {
            setup.Store.SetInt("Sound", s);
        }


        using var host = Host(restartOf: setup);
        host.Boot();
        host.Step();

        Assert.Equal(volume, AudioListener.Volume);
        Assert.Equal(after, host.Store.GetInt("Sound", 0));
    }

    [Fact]
    public void The_logo_comes_together_step_by_step_and_the_face_drops_twice()
    {
        using var host = Host();
        host.Boot();

        host.Advance(2.05f);
        AssertAt(host, "Pink-Arrow", -1.55f, 0.01f);
        AssertAt(host, "Blue-Arrow", 1.549f, -0.016f);
        Assert.True(host.Get("Pink-Angular-Line").GetComponent<Image>()!.Enabled);

        // The fill being switched on marks the moment the two lines have arrived, so their
        // positions are read there and not after a fixed time.
        Assert.True(host.RunUntil(() => host.Get("Pink-Angular-Line").GetComponent<FillUpFast>()!.Enabled, 1f));
        AssertAt(host, "Pink-Angular-Line", -1.2f, 0f);
        AssertAt(host, "Blue-Angular-Line", 1.2f, 0f);

        var face = host.Get("FacialParent");
        // The frame at which the wait begins, not that of the drop: the time is counted from the
        // lines' arrival until the face appears.
        var firstDrop = host.Frame;
        Assert.True(host.RunUntil(() => face.ActiveSelf, 2f));
        var secondsToFirstDrop = (host.Frame - firstDrop) * host.FixedDeltaTime;
        Assert.InRange(secondsToFirstDrop, 1.2f, 1.35f);

        // The second drop starts half a second later from where the first has brought the face, so the face is
        // still on its way after the first drop's second is up, and rests at (0, -1) after one and a half.
        host.Advance(1.1f);
        Assert.True(face.Transform.IsTweening());
        // The eye's effect must wait for the second drop to end, and the two drops together must
        // add just one.
        Assert.Null(host.Get("Open-Eye").GetComponent<DownArrowEffect>());
        host.Advance(0.5f);
        Assert.False(face.Transform.IsTweening());
        AssertAt(host, "FacialParent", 0f, -1f);
        Assert.Single(host.Get("Open-Eye").GetComponents<DownArrowEffect>());

        host.Advance(1.1f);
        Assert.Equal(1f, host.Get("Tams").Transform.LocalScale.Y, 3);
        Assert.True(host.Get("Splash").GetComponent<SplashAnimation>()!.Played);
        // Played is already true while the name is still moving, so it does not mean that all
        // motion has ended.
        Assert.True(host.Get("NameParent").Transform.IsTweening());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_scene_is_left_only_once_the_logo_has_played_and_the_privacy_policy_is_accepted(bool acceptedFirst)
    {
        using var setup = Host();
        if (acceptedFirst)
        {
            setup.Store.SetInt("PrivacyPolicy", 1);
        }

        using var host = Host(restartOf: setup);
        host.Boot();
        var logo = host.Get("Splash").GetComponent<SplashAnimation>()!;

        Assert.True(host.RunUntil(() => logo.Played, 10f));
        // RunUntil stops on the frame that sets Played, so the first scene is still active even
        // when the policy was accepted beforehand.
        Assert.Equal(SceneCatalog.First, host.ActiveScene);
        if (!acceptedFirst)
        {
            host.Advance(5f);
            Assert.Equal(SceneCatalog.First, host.ActiveScene);
            // Accepting while the game runs must be enough: the scene has to change within the
            // next second, with no restart.
            host.Store.SetInt("PrivacyPolicy", 1);
        }

        Assert.True(host.RunUntil(() => host.ActiveScene == LoadingScene.Name, 1f));
        Assert.NotNull(host.Find("Sound_Manager"));
        Assert.NotNull(GameObject.FindWithTag(BackgroundMusic.Tag));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Home_button_load_changes_scene_quietly_and_the_click_brings_the_sound_and_an_ad_break()
    {
        using var host = Host();
        host.Boot();
        host.Step();
        var silent = (SilentAudioDevice)host.Runtime.Audio;
        var home = new GameObject("Home").AddComponent<Back_ToMainPage>();
        home.SceneString = LoadingScene.Name;

        // Load is called directly, without the click handler, so neither the click sound nor an ad
        // request may follow.
        home.Load();
        host.Step(2);

        Assert.Equal(LoadingScene.Name, host.ActiveScene);
        Assert.DoesNotContain("click", silent.Played);
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("interstitial", StringComparison.Ordinal));

        new GameObject("Ads").AddComponent<AdsManager>();
        var back = new GameObject("Back").AddComponent<Back_ToMainPage>();
        back.SceneString = SceneCatalog.First;
        // Slowed on purpose, to show that the click sets the time scale back to 1.
        Time.TimeScale = 0.5f;
        back.OnClickBackToHome();
        host.Step(2);

        Assert.Equal(SceneCatalog.First, host.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("click", silent.Played);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("interstitial requested (Backtoamain)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares world positions in x and y and leaves depth out; the distance must stay under 0.01
    /// units.
    /// </summary>
    private static void AssertAt(GameHost host, string name, float x, float y)
    {
        var p = host.Get(name).Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(x, y)) < 0.01f, $"{name} is at ({p.X}, {p.Y}), not ({x}, {y})");
    }
}
