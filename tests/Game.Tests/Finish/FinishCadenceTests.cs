/*
 * Follows the ways out of the finish screen and what each one shows: an ad, the rating popup, the
 * dress-up suggestion or the loading screen. The count in GameManager.AdCall chooses between them
 * and lives on from one order to the next, so tests either play several exits on one host or set
 * the count themselves. FinishProbe brings the child to the finish screen and completes it, after
 * which PressNext or a tap on another button leaves. Ads are counted from the host's log.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Ads;

namespace SprinkleStreet.Game.Tests.Finish;

public sealed class FinishCadenceTests
{
    /// <summary>
    /// Counts over the whole log of the host, so the numbers add up across exits and never start
    /// again.
    /// </summary>
    private static int Triggers(GameHost host, string name) =>
        host.Log.Lines.Count(l => l.Message.Contains("ad trigger " + name, StringComparison.Ordinal));

    // The ad trigger's veil holds taps for a moment, so a second press cannot count twice.
    private static void PressNext(GameHost host)
    {
        host.Tap("Next_Order_Btn");
        host.Step(3);
    }

    private static void Settle(GameHost host) => host.Advance(1f);

    /// <summary>
    /// Waits at most 2 seconds of game time and gives false if the order scene has not come up by
    /// then.
    /// </summary>
    private static bool LeftForNextOrder(GameHost host) => host.RunUntil(() => host.ActiveScene == OrderTakingScene.Name, 2f);

    // The exits of a run in turn: the popup an exit shows and stays for (Back closes it, the next press leaves),
    // the exit count while it shows, the count once the child has left, and the ad triggers seen so far.
    private static readonly (string? Popup, int CountWhileShown, int CountAfter, int Play1, int Play2)[] s_exits =
    [
        (null, 0, 1, 1, 0),
        (null, 0, 2, 1, 1),
        ("Rate_Us", 2, 3, 1, 3),
        ("Dressup_Panel", 0, 1, 2, 4),
    ];

    [Fact]
    public void Over_a_run_exits_leave_twice_then_ask_for_a_rating_once_then_suggest_dressing_up_and_count_again()
    {
        using var host = FinishProbe.Visit();
        var order = GameManager.Instance;
        for (var i = 0; i < s_exits.Length; i++)
        {
            var (popup, whileShown, after, play1, play2) = s_exits[i];
            // Visit has already arrived for the first exit. Later rounds arrive again on the same
            // host, which keeps the exit count and the log.
            if (i > 0)
            {
                FinishProbe.Arrive(host);
            }

            FinishProbe.Complete(host);
            PressNext(host);
            if (popup is not null)
            {
                // Gives a wrongly started departure a second to show itself before the scene is
                // checked.
                Settle(host);
                Assert.Equal(OrderFinishScene.Name, host.ActiveScene);
                Assert.True(FinishProbe.Shown(host, popup), popup);
                Assert.Equal(whileShown, order.AdCall);
                host.Key(GameKey.Back);
                Assert.False(FinishProbe.Shown(host, popup), popup);
                // Back closes only the popup. The finish panel stays, so a second press is needed
                // to leave.
                Assert.True(FinishProbe.Shown(host, "Level_Complete"));
                PressNext(host);
            }

            Assert.True(LeftForNextOrder(host), $"exit {i + 1} leaves");
            Assert.Equal(after, order.AdCall);
            Assert.Equal((play1, play2), (Triggers(host, "Ad_Play1"), Triggers(host, "Ad_Play2")));
        }
    }

    [Fact]
    public void Home_counts_the_exit_without_an_ad_and_takes_the_loading_screen_to_the_street()
    {
        using var host = FinishProbe.Visit();
        FinishProbe.Complete(host);
        host.Tap("Home_Btn");
        host.Step(2);
        // Going home still counts as an exit, which brings the next rating or dress-up suggestion
        // one step nearer.
        Assert.Equal(1, GameManager.Instance.AdCall);
        Assert.Equal(0, Triggers(host, "Ad_Play1"));
        Assert.True(FinishProbe.Shown(host, "Loading_Hub"));
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, 3f));
    }

    [Fact]
    public void The_dress_up_suggestion_opens_the_dressing_room()
    {
        using var host = FinishProbe.Visit();
        // Jumps straight to the fourth exit of a run, the one that suggests dressing up.
        GameManager.Instance.AdCall = 3;
        FinishProbe.Complete(host);
        PressNext(host);
        Settle(host);
        host.Tap("Dress_Up_Btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == Chef_Dress.DressUpScene, 3f));
    }

    [Fact]
    public void The_double_reward_video_opens_two_more_bags_once_and_leaving_then_shows_no_ad()
    {
        // The prefix and the package id are joined into the store address that is checked at the
        // end of the test.
        using var kit = new AdTestKit(settings: new() { ["Ads.StorePrefix"] = "https://store.example/app?id=", ["Ads.PackageId"] = "sprinkle.street" },
            adSettings: new() { ["MediationPings"] = 0 });
        kit.Start();
        var host = kit.Host;
        FinishProbe.Arrive(host, main: true, deco: false);
        FinishProbe.HandOver(host);
        host.Tap("Coin_Bag1");
        host.Tap("Coin_Bag2");
        host.Tap("Double_Coin_Btn");
        // Keeps the ad running until its reward has put the extra bags on screen; the ad is closed
        // only after that.
        Assert.True(kit.Pump(() => FinishProbe.Shown(host, "Coin_Bags_Double")));
        kit.CloseFullAd();
        Assert.False(FinishProbe.Finish.IsAd);
        Assert.False(FinishProbe.Shown(host, "Double_Coin_Btn"));

        // A second reward in the same visit opens nothing more.
        host.Get("Double_Coin_Btn").GetComponent<doublecoin>()!.DoubleCoin();
        host.Advance(5.2f);
        host.Tap("Coin_Bag3");
        host.Tap("Coin_Bag4");
        host.Tap("Coin_Bag4");
        host.Advance(4f);
        // Four bags have been opened by now, and the extra DoubleCoin call must not have raised
        // the total.
        Assert.Equal(400, FinishProbe.Coins(host));

        // The rating comes on this exit: leaving shows no ad trigger, the rate button opens the store page.
        GameManager.Instance.AdCall = 2;
        FinishProbe.Complete(host);
        PressNext(host);
        Settle(host);
        // A run without the video logs Ad_Play2 on this same exit, so a count of 0 shows that the
        // watched video replaces it.
        Assert.Equal(0, Triggers(host, "Ad_Play2"));
        Assert.Equal(2, GameManager.Instance.AdCall);
        host.Tap("Rate_Btn");
        // The store page opens only after the grown-ups' gate has been passed, so the address is
        // checked after this call.
        Promo.GrownUps.PassGate(host);
        Assert.Contains("https://store.example/app?id=sprinkle.street", host.OpenedAddresses);
        Assert.True(FinishProbe.Shown(host, "Level_Complete"));
    }
}
