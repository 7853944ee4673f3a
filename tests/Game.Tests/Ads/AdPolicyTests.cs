/*
 * Checks when the ad manager shows an ad, which network it takes, and how it starts up. Each test
 * builds an AdTestKit with the settings that matter to it, accepts the privacy gate through Start,
 * and then moves the game clock or pumps frames until an ad object appears or fails to. Time
 * scale, audio pause and counters are read between those steps, so their order matters. The last
 * tests cover the dispatcher, the stored app-open flag and the mediation key.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AdPolicyTests
{
    [Fact]
    public void Two_interstitial_requests_two_seconds_apart_show_one_ad_and_the_game_waits_while_it_is_up()
    {
        // A mediation limit of 0 ms lies below the kit's 20 ms answer, so the direct network is
        // picked and the ad is named Ad_Interstitial.
        using var kit = new AdTestKit(adSettings: new() { ["NextInterstitialDelay"] = 5, ["MediationPings"] = 0 });
        var ads = kit.Start();
        Time.TimeScale = 1f;
        ads.ShowInterstitial(["MainMenu"]);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
        Assert.Equal("Ad_Interstitial", kit.FullAd()!.Name);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.NotNull(kit.Host.Find("Ad_Label"));

        kit.CloseFullAd();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        // The next ad must be loaded before the second request; otherwise its refusal could come
        // from an empty stock instead of the 5 second delay.
        Assert.True(kit.Pump(() => ads.HasInterstitial()));

        kit.Host.Advance(2f);
        ads.ShowInterstitial(["Hint"]);
        kit.Host.Step(3);
        Assert.Null(kit.FullAd());

        // With the 2 seconds and the frames above, this passes 5.5 seconds since the close, just
        // over the delay of 5.
        kit.Host.Advance(3.5f);
        ads.ShowInterstitial(["Hint"]);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
    }

    [Fact]
    public void The_app_open_ad_stays_away_after_three_interstitials_and_may_come_after_the_fourth()
    {
        using var kit = new AdTestKit(adSettings: new() { ["AppOpenAfterXInterstitials"] = 3, ["MediationPings"] = 0 });
        var ads = kit.Start();
        for (var i = 1; i <= 4; i++)
        {
            // 5.5 seconds clears the default delay of 5 between interstitials, so every round may
            // show one.
            kit.Host.Advance(5.5f);
            Assert.True(kit.Pump(() => ads.HasInterstitial() && ads.DirectNetwork.appOpenAd is { IsLoaded: true }));
            ads.ShowInterstitial(["Level"]);
            Assert.True(kit.Pump(() => kit.FullAd() is not null));
            kit.CloseFullAd();

            // Pausing and resuming, with a frame after each, plays the player leaving and coming
            // back, which is the moment an app-open ad may show.
            kit.Host.Runtime.SetApplicationPaused(true);
            kit.Host.Step();
            kit.Host.Runtime.SetApplicationPaused(false);
            kit.Host.Step();
            var appOpen = kit.Host.Find("Ad_AppOpen");
            // With the setting at 3, counts 1, 2 and 3 still block the ad. The fourth interstitial
            // goes over the limit, the ad shows, and the count returns to 0.
            if (i < 4)
            {
                Assert.Null(appOpen);
                Assert.Equal(i, ads.InterstitialCount);
            }
            else
            {
                Assert.NotNull(appOpen);
                Assert.Equal(0, ads.InterstitialCount);
            }
        }

        kit.CloseFullAd();
    }

    /// <summary>
    /// The answer is held against both limits. 20 ms is within 5000 and 9000, so mediation shows;
    /// over 10 but within 9000, the direct network shows; over a direct limit of 10, nothing shows,
    /// even though 20 is well within mediation's 5000.
    /// </summary>
    public static TheoryData<string, int, int, int?, string?> PingCases => new()
    {
        // what, the mediation and direct limits (ms), what the measurement answers (ms, or no connection)
        { "good", 5000, 9000, 20, "Ad_MediationInterstitial" },
        { "poor", 10, 9000, 20, "Ad_Interstitial" },
        { "too slow", 5000, 10, 20, null },
        { "no reply", 5000, 9000, null, null },
    };

    [Theory]
    [MemberData(nameof(PingCases))]
    public void The_ping_picks_the_network_or_shows_nothing(string why, int mediationPings, int admobPings, int? answerMs, string? expected)
    {
        // PingMs is set after the constructor has already booted the game. That works because the
        // kit's probe reads the property at each measurement.
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = mediationPings, ["AdmobPings"] = admobPings }) { PingMs = answerMs };
        var ads = kit.Start();
        ads.ShowInterstitial(["Selection"]);
        if (expected is not null)
        {
            Assert.True(kit.Pump(() => kit.FullAd() is not null), why);
            Assert.Equal(expected, kit.FullAd()!.Name);
            return;
        }

        // No connection waits out the measurement's time and tells the player; a slow one says nothing.
        var toast = kit.Pump(() => kit.Host.Log.Contains("toast: Poor Internet Connections!"), 10);
        // In the slow case Pump has to run its full 10 seconds and return false, which proves that
        // no toast came.
        Assert.Equal(answerMs is null, toast);
        Assert.Null(kit.FullAd());
    }

    /// <summary>
    /// Ram is the memory divided by 1024 and rounded to one decimal: 900 gives 0.9 and 2150 gives
    /// 2.1. At 1.5 the setting decides, at 0.9 even the setting does not help, and 2.1 starts
    /// without it.
    /// </summary>
    [Theory]
    [InlineData(1536, false, 1.5f, false)]
    [InlineData(1536, true, 1.5f, true)]
    [InlineData(900, true, 0.9f, false)]
    [InlineData(2150, false, 2.1f, true)]
    public void The_mediation_network_starts_by_memory(int memoryMB, bool showOn2GB, float gigabytes, bool started)
    {
        using var kit = new AdTestKit(adSettings: new() { ["ShowMediationOn2GB"] = showOn2GB }, memoryMB: memoryMB);
        var ads = kit.Start(waitForMediation: false);
        Assert.Equal(gigabytes, ads.Ram, 3);
        Assert.Equal(started, ads.MediationNetwork.IsStarting);
    }

    [Fact]
    public void Starting_twice_makes_one_dispatcher_one_manager_and_one_network_start()
    {
        using var kit = new AdTestKit();
        var ads = kit.Start();
        ads.Initialize_AdNetworks();
        AdsManager.Ensure();
        // Gives a second network start, if one had been set off, time to reach the log before the
        // counting.
        kit.Host.Advance(7f);
        Assert.Single(EngineObject.FindObjectsOfType<ThreadDispatcher>());
        Assert.Single(EngineObject.FindObjectsOfType<AdsManager>());
        Assert.Equal(1, kit.Host.Log.Lines.Count(l => l.Message.Contains("direct network starting", StringComparison.Ordinal)));
        Assert.True(ads.IsForFamily);
        Assert.False(ads.PersonalizedAds);
        Assert.Equal("1", ads.DirectNetwork.interstitialAd!.Extras["npa"]);
    }

    [Fact]
    public void A_failing_dispatched_callback_is_logged_and_the_rest_still_run()
    {
        using var kit = new AdTestKit();
        AdsManager.Ensure();
        var ran = new List<int>();
        var worker = new Thread(() =>
        {
            ThreadDispatcher.Enqueue(() => ran.Add(1));
            ThreadDispatcher.Enqueue(() => throw new InvalidOperationException("broken callback"));
            ThreadDispatcher.Enqueue(() => ran.Add(3));
        });
        worker.Start();
        worker.Join();
        // Join guarantees that all three callbacks are queued by now. The list is still empty
        // because they run in the next frame, not on the thread that queued them.
        Assert.Empty(ran);
        kit.Host.Step();
        Assert.Equal([1, 3], ran);
        Assert.True(kit.Host.Log.Contains("Dispatcher : System.InvalidOperationException: broken callback"));
    }

    [Fact]
    public void The_app_open_flag_is_false_at_the_very_first_read_and_true_ever_after()
    {
        using var kit = new AdTestKit();
        // Reading also writes: the first read answers false and stores 1, which the restarted game
        // then finds.
        Assert.False(AppOpenAdapter.ReadFlag());
        Assert.Equal(1, kit.Host.Store.GetInt(AppOpenAdapter.FlagKey, 0));

        using var restarted = new AdTestKit(restartOf: kit);
        Assert.True(AppOpenAdapter.ReadFlag());
    }

    [Theory]
    [InlineData(86, true)]
    [InlineData(20, false)]
    public void The_mediation_key_comes_from_the_settings_and_never_reaches_the_log(int length, bool started)
    {
        // Fifteen copies of six characters make 90, cut here to 86 or 20. Only the longer key
        // starts the network, but neither may appear in the log.
        var key = string.Concat(Enumerable.Repeat("Kq7_-z", 15))[..length];
        using var kit = new AdTestKit(new() { ["Ads.MediationSdkKey"] = key });
        var ads = kit.Start(waitForMediation: started);
        Assert.Equal(started, ads.MediationNetwork.IsStarting);
        Assert.DoesNotContain(kit.Host.Log.Lines, l => l.Message.Contains(key, StringComparison.Ordinal));
    }
}
