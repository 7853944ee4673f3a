/*
 * Plays one order to its finish and checks that the next customer is held back while a full-window
 * ad stands over the order scene. AdTestKit starts the game and its ads, FinishProbe drives the
 * order to its end, and HubProbe reads whether the customer's button is up.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Finish;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AdHoldTests
{
    [Fact]
    public void The_next_customer_waits_behind_the_ad_of_the_next_order_and_walks_in_once_it_is_closed()
    {
        // Without a ping host the ad comes at once, before the finish sets its game speed and opens the next order.
        using var kit = new AdTestKit(settings: new() { ["PingHost"] = "" });
        kit.Start();
        var host = kit.Host;
        Assert.True(kit.Pump(() => AdsManager.Instance!.HasInterstitial()));
        FinishProbe.Arrive(host);
        GameManager.Instance.AdCall = 1;
        FinishProbe.HandOver(host);
        FinishProbe.Complete(host);
        host.Advance(1.6f);
        host.Tap("Next_Order_Btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == OrderTakingScene.Name, 2f));
        Assert.NotNull(kit.FullAd());

        // Twenty seconds is far more than the 7.7 that bring the customer after closing, so a
        // missing button here means held, not merely late.
        host.Advance(20f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(HubProbe.Shown(host, "Next_btn"), "nothing happens behind the ad");
        kit.CloseFullAd();
        Assert.Equal(1f, Time.TimeScale);
        host.Advance(7.7f);
        Assert.True(HubProbe.Shown(host, "Next_btn"), "the customer came, after the ad");
    }
}
