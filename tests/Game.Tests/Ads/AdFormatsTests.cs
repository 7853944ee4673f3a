/*
 * Checks how each ad format loads, is shown, falls back and pays, using an AdTestKit whose
 * settings decide which units fill and how rewards arrive. A test starts the kit, calls the ads
 * object that Start returns, and pumps until the expected ad object or log line appears. Where
 * nothing more may happen, it lets extra time pass before it asserts. Requests are counted from
 * the log, and shown ads are found by their object names.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AdFormatsTests
{
    /// <summary>
    /// Depends on the exact wording of the log message; if that changes, the counts drop to 0.
    /// </summary>
    private static int Requests(AdTestKit kit, string unit) =>
        kit.Host.Log.Lines.Count(l => l.Message.Contains($"loading Banner unit '{unit}'", StringComparison.Ordinal));

    [Fact]
    public void A_banner_falls_back_through_its_units_and_after_the_last_starts_again_from_the_first()
    {
        var settings = new Dictionary<string, object>
        {
            ["Ads.BannerIDs"] = new[] { "b1", "b2", "b3" },
            ["Ads.Unit.b1.Fills"] = false,
            ["Ads.Unit.b2.Fills"] = false,
        };
        using var kit = new AdTestKit(settings, memoryMB: 1024);
        var ads = kit.Start(waitForMediation: false);
        ads.ShowBanner();
        // Units b1 and b2 do not fill, so the banner that appears must come from b3.
        Assert.True(kit.Pump(() => kit.Host.Find("Ad_Banner") is { ActiveInHierarchy: true }));
        Assert.Equal("b3", kit.Host.Get("Ad_Banner").GetComponent<DesktopAdView>()!.UnitId);
        Assert.NotNull(kit.Host.Find("Ad_Tag"));

        ads.HideBanner();
        kit.Host.Step();
        Assert.False(kit.Host.Get("Ad_Banner").ActiveInHierarchy);

        // Now none of the three units fills. The second kit is started from the same dictionary
        // after this change.
        settings["Ads.Unit.b3.Fills"] = false;
        using var again = new AdTestKit(settings, memoryMB: 1024, restartOf: kit);
        var manager = again.Start(waitForMediation: false);
        manager.ShowBanner();
        // The b3 request together with a cleared status marks the end of a full failed pass; by
        // then the index must be back at 0.
        Assert.True(again.Pump(() => Requests(again, "b3") == 1 && !manager.DirectNetwork.BannerStatus));
        Assert.Equal(0, manager.DirectNetwork.bannerIndex);
        Assert.Null(again.Host.Find("Ad_Banner"));

        manager.ShowBanner();
        // The second request for b1: one from the failed pass and one from this new call.
        Assert.True(again.Pump(() => Requests(again, "b1") == 2));
    }

    // The full-screen formats must fill for the kit to start, so their second unit fills; the others show the
    // return to the first unit after the last.
    [Theory]
    [InlineData("Interstitial", true)]
    [InlineData("Rewarded", true)]
    [InlineData("AppOpen", false)]
    [InlineData("Mrec", false)]
    public void Every_format_tries_its_next_unit_when_one_does_not_fill(string format, bool secondFills)
    {
        var settings = new Dictionary<string, object>
        {
            [$"Ads.{format}IDs"] = new[] { "u1", "u2" },
            ["Ads.Unit.u1.Fills"] = false,
            ["Ads.Unit.u2.Fills"] = secondFills,
        };
        using var kit = new AdTestKit(settings, memoryMB: 1024);
        var ads = kit.Start(waitForMediation: false);
        var direct = ads.DirectNetwork;
        // The rectangle has to be asked for here; the other formats request their units without a
        // further call.
        if (format == "Mrec")
        {
            ads.ShowMREC();
        }

        // The setting key spells the format Mrec, but the log line spells it MREC.
        int Loads(string unit) => kit.Host.Log.Lines.Count(l => l.Message.Contains($"loading {format.Replace("Mrec", "MREC", StringComparison.Ordinal)} unit '{unit}'", StringComparison.Ordinal));
        int Index() => format switch
        {
            "Interstitial" => direct.interIndex,
            "Rewarded" => direct.rewardIndex,
            "AppOpen" => direct.appOpenIndex,
            _ => direct.mrecIndex,
        };

        Assert.True(kit.Pump(() => Loads("u1") == 1 && Loads("u2") == 1));
        // The index stays on the second unit when that one fills and returns to 0 when it does
        // not.
        Assert.True(kit.Pump(() => Index() == (secondFills ? 1 : 0)));
    }

    /// <summary>
    /// A refresh time of 12 s gives a second request within the 12.5 s that pass, while 0 and -1
    /// turn reloading off and leave the first request alone.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    public void A_shown_banner_reloads_only_after_a_sane_refresh_time(int refreshSeconds, int requests)
    {
        using var kit = new AdTestKit(adSettings: new() { ["AdmobBannerRefreshTime"] = refreshSeconds }, memoryMB: 1024);
        var ads = kit.Start(waitForMediation: false);
        ads.ShowBanner();
        Assert.True(kit.Pump(() => kit.Host.Find("Ad_Banner") is { ActiveInHierarchy: true }));
        kit.Host.Advance(12.5f);
        kit.Host.Step(2);
        Assert.True(kit.Pump(() => Requests(kit, "banner-a") >= requests));
        // The wait above accepts more requests than expected, so some further frames run before
        // the exact count is checked.
        kit.Host.Step(30);
        Assert.Equal(requests, Requests(kit, "banner-a"));
    }

    [Fact]
    public void A_loaded_mediation_banner_is_preferred_and_hiding_hides_both()
    {
        using var kit = new AdTestKit();
        var ads = kit.Start();
        // Waits for the mediation banner first, because the preference can only show once that
        // banner is ready.
        Assert.True(kit.Pump(() => ads.MediationNetwork.BannerLoaded));
        Assert.True(ads.MediationNetwork.AutoRefresh);
        ads.ShowBanner();
        Assert.True(kit.Pump(() => kit.Host.Find("Ad_MediationBanner") is { ActiveInHierarchy: true }));
        Assert.Null(kit.Host.Find("Ad_Banner"));
        ads.HideBanner();
        kit.Host.Step();
        Assert.False(kit.Host.Get("Ad_MediationBanner").ActiveInHierarchy);
    }

    /// <summary>
    /// With 0 pings the video comes from the direct network, with 5000 from mediation; the payment
    /// rules must be the same for both.
    /// </summary>
    [Theory]
    [InlineData(0, "Ad_Rewarded")]
    [InlineData(5000, "Ad_MediationRewarded")]
    public void A_rewarded_video_closed_early_pays_nothing_and_one_watched_to_the_end_pays_once(int mediationPings, string served)
    {
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = mediationPings });
        var ads = kit.Start();
        var paid = 0;
        ads.ShowRewarded(() => paid++, ["Coins"]);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
        Assert.Equal(served, kit.FullAd()!.Name);
        // Closed as soon as it appears, before it was watched. The short wait afterwards gives a
        // wrong payment time to show up.
        kit.CloseFullAd();
        kit.Settle(0.3);
        Assert.Equal(0, paid);

        // The next video must be loaded first. In the mediation row the mediation network itself
        // must have one, not just either network.
        Assert.True(kit.Pump(() => ads.HasRewarded() && (mediationPings == 0 || ads.MediationNetwork.HasRewarded(false))));
        ads.ShowRewarded(() => paid++, ["Coins"]);
        Assert.True(kit.Pump(() => paid == 1));
        var progress = kit.Host.Get("Ad_Progress").GetComponent<Image>()!;
        Assert.Equal(1f, progress.FillAmount);
        // The reward was paid while the video was open, so closing it must not pay a second time.
        kit.CloseFullAd();
        kit.Settle(0.3);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_late_second_reward_pays_neither_the_newer_button_nor_the_first_one_again()
    {
        // The unit reports its reward twice, the second time 1200 ms late, so that it can arrive
        // while another button's video is the current one.
        var settings = new Dictionary<string, object> { ["Ads.Unit.video-a.RewardRepeats"] = 2, ["Ads.Unit.video-a.RewardLateMs"] = 1200 };
        using var kit = new AdTestKit(settings, new() { ["MediationPings"] = 0 });
        var ads = kit.Start();
        int first = 0, second = 0;
        ads.ShowRewarded(() => first++, ["Double"]);
        Assert.True(kit.Pump(() => first == 1));
        kit.CloseFullAd();

        Assert.True(kit.Pump(() => ads.HasRewarded()));
        ads.ShowRewarded(() => second++, ["Unlock"]);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
        // The second video is closed early and earns nothing itself, so a change in either counter
        // would come from the late reward. The two-second wait outlasts the 1200 ms.
        kit.CloseFullAd();
        kit.Settle(2.0);
        Assert.Equal(1, first);
        Assert.Equal(0, second);
    }

    [Fact]
    public void Without_a_network_a_rewarded_video_says_so_and_pays_nothing()
    {
        using var kit = new AdTestKit();
        var ads = kit.Start();
        // The network goes away only after the kit has started, so the refusal comes from the
        // check made when the video is requested.
        kit.Host.Runtime.Services.Reachability = () => NetworkReachability.NotReachable;
        var paid = 0;
        ads.ShowRewarded(() => paid++, ["Coins"]);
        kit.Settle(0.2);
        Assert.True(kit.Host.Log.Contains("toast: Sorry, No Internet Connection!"));
        Assert.Null(kit.FullAd());
        Assert.Equal(0, paid);
    }

    [Fact]
    public void The_rectangle_and_the_app_open_ad_on_return_from_the_background()
    {
        using var kit = new AdTestKit();
        var ads = kit.Start();
        ads.ShowMREC();
        Assert.True(kit.Pump(() => kit.Host.Find("Ad_MREC") is { ActiveInHierarchy: true }));
        // The app-open ad must be loaded before the pause, or there would be nothing to show on
        // return.
        Assert.True(kit.Pump(() => ads.DirectNetwork.appOpenAd is { IsLoaded: true }));

        kit.Host.Runtime.SetApplicationPaused(true);
        kit.Host.Runtime.SetApplicationPaused(false);
        kit.Host.Step();
        Assert.NotNull(kit.Host.Find("Ad_AppOpen"));
        // The rectangle must be hidden while the full-screen ad is up and come back once that is
        // closed.
        Assert.False(kit.Host.Get("Ad_MREC").ActiveInHierarchy);
        kit.CloseFullAd();
        Assert.True(kit.Pump(() => kit.Host.Find("Ad_MREC") is { ActiveInHierarchy: true }));
    }
}
