/*
 * Runs the places in the game that ask for ads, using the host of an AdTestKit. The tests cover a
 * scene that loads only with a setting, a loading panel that works on a timer, and a button that
 * raises its own reward event. Advance moves time for the timers, while Pump waits until an ad or
 * a reward has arrived.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AdCallSiteTests
{
    [Fact]
    public void The_developer_test_scene_exists_only_behind_its_switch()
    {
        using var player = new AdTestKit();
        Assert.False(player.Host.LoadScene(AdTestScene.Name));

        using var developer = new AdTestKit(new() { ["Ads.DeveloperPanels"] = true }, restartOf: player);
        Assert.True(developer.Host.LoadScene(AdTestScene.Name));
        developer.Host.Step(2);
        developer.Host.Tap("Call_9_Btn");
        Assert.Equal(300, developer.Host.Store.GetInt(TestAdCalls.ScoreKey, 0));
        Assert.Equal("300", developer.Host.Get("Score_Text").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_loading_panel_darkens_asks_for_its_interstitial_after_a_second_and_goes_after_three()
    {
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = 0 });
        var ads = kit.Start();
        var canvas = kit.Host.Get("Canvas").Transform;
        var panel = SceneKit.Group(canvas, "Loading_Panel", active: false);
        var black = SceneKit.Image(panel.Transform, "Black", "panel_small", System.Numerics.Vector2.Zero);
        var caller = panel.AddComponent<LoadingAdCaller>();
        caller.loadingFaded = panel;
        caller.blkImage = black;
        caller.LoadingAd();
        Assert.True(panel.ActiveSelf);
        // The checks at 0.9 s and 1.1 s bracket the one-second request; the later 2.1 s bring the
        // total past three seconds, when the panel must be gone.
        kit.Host.Advance(0.9f);
        Assert.Null(kit.FullAd());
        kit.Host.Advance(0.2f);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
        Assert.Equal(0.8f, black.Color.A, 2);
        kit.CloseFullAd();
        kit.Host.Advance(2.1f);
        Assert.False(panel.ActiveSelf);
        Assert.True(kit.Host.Log.Contains("Btw  loading panel"));
        Assert.True(ads.InterstitialTimer > 0f);
    }

    [Fact]
    public void A_reward_button_pays_its_own_event_when_the_video_is_watched()
    {
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = 0 });
        kit.Start();
        var button = new GameObject("Coins_Video_Btn").AddComponent<RewardedAdAdapter>();
        button.PlacementName = ["FreeCoins"];
        var paid = 0;
        button.OnRewardComplete += () => paid++;
        button.CallRewardedAd();
        // The reward arrives while the video is still open; it is closed only afterwards.
        Assert.True(kit.Pump(() => paid == 1));
        kit.CloseFullAd();
        Assert.Equal(["FreeCoins"], AnalyticsManager.PlacementName);
    }
}
