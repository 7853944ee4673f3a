/*
 * Buys the last two hub vans, the cup cake and the cookie van, which share the one store key
 * UnlockVanLastTwo. Hub starts a street whose earlier vans are already open, ScrollTo brings a van
 * into view, and a tap on its lock raises the popup that UnlockBench.TapIn then buys from. The
 * results are read back from three places: the store, the coin text and the Interactable flag of
 * each van button. A van has to be scrolled to before its lock is tapped, because taps land on
 * screen positions.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class LastVanTests
{
    private const string CupCakeLock = "levelockbtn5 (11)";
    private const string CookieLock = "levelockbtn5 (13)";

    // The first vans are open, so no van offer stands in the way of the child's taps.
    private GameHost Hub(Action<GameHost>? before = null, GameHost? restartOf = null) => HubProbe.Hub(restartOf: restartOf, before: h =>
    {
        // These keys are written before the caller's own setup runs, so a test can shut one of the
        // vans again by writing 0 over its key. UnlockVanLastTwo is left out on purpose: after a
        // restart, only the saved game can account for an open pair.
        foreach (var key in new[] { "Lock1", "Lock2", "Lock4", HubLocks.VideoLock, "levelockbtn5 (10)", "levelockbtn5 (12)" })
        {
            h.Store.SetInt(key, 1);
        }

        before?.Invoke(h);
    });

    private static bool Open(GameHost host, string button) => host.Get(button).GetComponent<Button>()!.Interactable;

    private static void ScrollTo(GameHost host, string button)
    {
        // The position is read again on each pass, and the loop ends once x lies between 120 and
        // 1160. A button at x = 1400 gets a tap on Right_Arrow, then 0.6 seconds for the row to
        // move. The limit of 8 passes stops a button that never comes into view from hanging the
        // test.
        for (var i = 0; i < 8 && host.ScreenPointOf(host.Get(button)).X is var x && x is < 120 or > 1160; i++)
        {
            host.Tap(x < 120 ? "Left_Arrow" : "Right_Arrow");
            host.Advance(0.6f);
        }
    }

    /// <summary>
    /// UnlockVanLastTwo and the two wider keys open both vans, while a lock's own name used as a
    /// key opens that van alone. The empty key is the plain street with both vans shut.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("UnlockVanLastTwo", true, true)]
    [InlineData("UnlockAll", true, true)]
    [InlineData("UnlockAllVan", true, true)]
    [InlineData(CupCakeLock, true, false)]
    public void The_last_two_vans_open_together_unless_one_was_opened_on_its_own(string key, bool cupcake, bool cookie)
    {
        using var host = Hub(h =>
        {
            if (key.Length > 0)
            {
                h.Store.SetInt(key, 1);
            }
        });
        Assert.Equal(cupcake, Open(host, "CupCake_Btn"));
        Assert.Equal(cookie, Open(host, "Cookie_Btn"));
        // Lock and button must agree: a lock is shown exactly when its van is shut.
        Assert.Equal(!cupcake, HubProbe.Shown(host, CupCakeLock));
        Assert.Equal(!cookie, HubProbe.Shown(host, CookieLock));
    }

    [Fact]
    public void A_last_van_lock_sells_the_pair_for_500_in_the_lock_popup_and_both_stay_open_after_a_restart()
    {
        using var host = Hub(h => h.Store.SetInt(Coins.Key, 700));
        ScrollTo(host, "CupCake_Btn");
        host.Tap(CupCakeLock);
        Assert.True(HubProbe.Shown(host, UnlockPopups.LockPopupName));
        Assert.True(HubProbe.Shown(host, "Price_Pair"));
        // The pair has its own price plaque, so the single-van price labels must all be off, or
        // the popup would show two prices.
        Assert.All(PopUp_Handler.instance!.PriceText, label => Assert.False(label.ActiveSelf));
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);
        // 700 coins less the 500 for the pair leaves 200, and the counter on screen has to follow
        // the store.
        Assert.Equal(200, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal("200", host.Get("Coin_Text").GetComponent<Text>()!.Content);
        Assert.Equal(1, host.Store.GetInt("UnlockVanLastTwo", 0));
        Assert.True(Open(host, "CupCake_Btn"));
        Assert.True(Open(host, "Cookie_Btn"));
        Assert.False(HubProbe.Shown(host, UnlockPopups.LockPopupName));


        // No setup is passed here, so the open vans can come only from the key saved by the
        // purchase.
        using var again = Hub(restartOf: host);
        Assert.True(Open(again, "CupCake_Btn"));
        Assert.True(Open(again, "Cookie_Btn"));
        Assert.False(HubProbe.Shown(again, CupCakeLock));
    }

    [Fact]
    public void Too_few_coins_for_the_pair_open_the_coin_video_and_charge_nothing()
    {
        // One coin short of 500, the nearest balance that must be refused.
        using var host = Hub(h => h.Store.SetInt(Coins.Key, 499));
        ScrollTo(host, "Cookie_Btn");
        host.Tap(CookieLock);
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);
        Assert.True(HubProbe.Shown(host, CoinVideoOffer.Name));
        Assert.Equal(499, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(0, host.Store.GetInt("UnlockVanLastTwo", 0));
        Assert.False(Open(host, "Cookie_Btn"));
    }

    [Fact]
    public void A_coin_lock_opened_first_then_the_pair_bought_buys_the_pair_only_and_the_other_way_round()
    {
        using var host = Hub(h =>
        {
            h.Store.SetInt(Coins.Key, 3000);
            // Shuts the glaze van again after Hub opened it. Both its lock's key and Lock4 are
            // cleared, since either one counts as open.
            h.Store.SetInt("levelockbtn5 (12)", 0);
            h.Store.SetInt("Lock4", 0);
        });
        // No offer greets the player: the next van in the offer's order is the pair, at 5000.
        Assert.False(HubProbe.Shown(host, UnlockPopups.PairName));
        ScrollTo(host, "Glaze_Btn");
        host.Tap("levelockbtn5 (12)");
        // Leaves the glaze lock's popup without buying, so that the next lock reuses a popup
        // already set up once.
        host.Key(GameKey.Back);
        Assert.False(HubProbe.Shown(host, UnlockPopups.LockPopupName));
        host.Tap(CupCakeLock);
        // Both locks share this one buy button. If the glaze purchase were still attached, one
        // press would pay for both and leave 3000 - 500 - 1200 = 1300 coins instead of 2500.
        Assert.Single(PopUp_Handler.instance!.BuyBtn!.Listeners);
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);
        Assert.Equal(2500, host.Store.GetInt(Coins.Key, 0));
        Assert.False(Open(host, "Glaze_Btn"));
        Assert.True(Open(host, "Cookie_Btn"));

        // The other way round: the popup last showed the pair, so the plaque must change to
        // Price_4 and the charge to 1200, which takes 2500 down to 1300.
        host.Tap("levelockbtn5 (12)");
        Assert.True(HubProbe.Shown(host, "Price_4"));
        Assert.False(HubProbe.Shown(host, "Price_Pair"));
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);
        Assert.Equal(1300, host.Store.GetInt(Coins.Key, 0));
        Assert.True(Open(host, "Glaze_Btn"));

    }
}
