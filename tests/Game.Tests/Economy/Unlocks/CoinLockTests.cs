/*
 * Checks the locks that sell a van for coins, from the tap on a lock through its popup to the
 * stored purchase. The locks share one popup with one buy button, and the static currntLock says
 * which lock an offer is meant for, so many cases here guard against the wrong lock answering.
 * Each test plants coins and keys in the store before the bench scene opens, because locks read
 * their keys at start. Asserts cover the balance, the stored key and the state of the van
 * together, as a purchase must change all three or none.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class CoinLockTests
{
    /// <summary>
    /// Compared with the whole log message, so the repeated letters, like the dots below, have to
    /// match exactly.
    /// </summary>
    private const string Short = "Not Enough Coinsssssssssssssssssssss";
    private const string Bought = "Purchased...........";

    [Theory]
    [InlineData(UnlockBench.LockA, true)]
    [InlineData("UnlockAll", true)]
    [InlineData("UnlockAllVan", false)]
    [InlineData("nothing", false)]
    public void A_lock_is_removed_at_start_only_when_its_key_or_unlock_all_is_set(string key, bool open)
    {
        using var host = UnlockBench.Open(h => h.Store.SetInt(key, 1));
        // An opened lock is removed from the scene altogether, not just hidden, so Find gives
        // null.
        Assert.Equal(open, host.Find(UnlockBench.LockA) is null);
        Assert.Equal(open, UnlockBench.Open(host, "Van_A"));
        // A lock's own key opens only its own van; UnlockAll opens the other one as well.
        // UnlockAllVan has no effect on these locks.
        Assert.Equal(key == "UnlockAll", UnlockBench.Open(host, "Van_B"));
    }

    [Fact]
    public void Too_few_coins_open_the_video_offer_and_charge_nothing()
    {
        // One coin less than the 550 that lock A costs, the nearest balance that must be refused.
        using var host = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 549));
        host.Tap(UnlockBench.LockA);
        Assert.True(UnlockBench.Shown(host, UnlockPopups.LockPopupName));
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        Assert.False(UnlockBench.Shown(host, UnlockPopups.LockPopupName));
        Assert.True(UnlockBench.Shown(host, CoinVideoOffer.Name));
        Assert.Contains(host.Log.Lines, l => l.Message == Short);
        Assert.Equal(549, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(0, host.Store.GetInt(UnlockBench.LockA, 0));
        Assert.False(UnlockBench.Open(host, "Van_A"));
    }

    [Fact]
    public void Opening_a_then_buying_in_b_buys_b_only_and_survives_a_restart()
    {
        using var host = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 2000));
        host.Tap(UnlockBench.LockA);
        host.Key(GameKey.Back);
        Assert.False(UnlockBench.Shown(host, UnlockPopups.LockPopupName));
        host.Tap(UnlockBench.LockB);
        // Each lock hooks itself to the shared buy button when its popup opens. If A's listener
        // were still there after Back, one tap would buy both vans and leave 2000 - 1200 - 550 =
        // 250 coins.
        Assert.Single(host.Get("PopUp_Handler").GetComponent<PopUp_Handler>()!.BuyBtn!.Listeners);
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);

        // Only lock B's price of 1200 was taken from 2000.
        Assert.Equal(800, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal("800", host.Get("Coin_Text").GetComponent<Text>()!.Content);
        Assert.Equal(1, host.Store.GetInt(UnlockBench.LockB, 0));
        Assert.Equal(0, host.Store.GetInt(UnlockBench.LockA, 0));
        Assert.Null(host.Find(UnlockBench.LockB));
        Assert.True(UnlockBench.Open(host, "Van_B"));
        Assert.False(UnlockBench.Open(host, "Van_A"));
        Assert.Contains(host.Log.Lines, l => l.Message == Bought);
        Assert.False(UnlockBench.Shown(host, UnlockPopups.LockPopupName));

        // The new run gets no planted keys, so van B can be open only through what the purchase
        // stored.
        using var again = UnlockBench.Open(restartOf: host);
        Assert.True(UnlockBench.Open(again, "Van_B"));
        Assert.False(UnlockBench.Open(again, "Van_A"));
    }

    [Fact]
    public void The_offer_buy_opens_only_the_offered_van_and_a_hidden_or_short_lock_charges_nothing()
    {
        using var host = UnlockBench.Open(h =>
        {
            // With Lock1 already set, 600 coins are enough for the 550 of the second van, and that
            // is the one offered.
            h.Store.SetInt(Coins.Key, 600);
            h.Store.SetInt("Lock1", 1);
        }, UnlockOfferKind.Hub);
        Assert.True(UnlockBench.Shown(host, UnlockPopups.OfferName));
        Assert.Equal(Unlock_Coins.VanTwoText, UnlockBench.Text(host, UnlockPopups.OfferName));

        // The balance drops before the child says yes: the lock re-checks and offers coins instead.
        host.Store.SetInt(Coins.Key, 100);
        Unlock_Coins.instance!.BuyThisProduct();
        host.Step();
        Assert.Equal(100, host.Store.GetInt(Coins.Key, 0));
        Assert.True(UnlockBench.Shown(host, CoinVideoOffer.Name));
        Assert.Contains(host.Log.Lines, l => l.Message == Short);

        host.Key(GameKey.Back);
        host.Step(10);
        Assert.False(UnlockBench.Shown(host, CoinVideoOffer.Name));
        host.Store.SetInt(Coins.Key, 600);
        // Asks for the offer again now that the balance is back at 600, since the first one ended
        // in the video offer.
        Unlock_Coins.instance.OnclickHintDisplay();
        host.Step();
        UnlockBench.TapIn(host, UnlockPopups.OfferName, UnlockPopups.OfferBuyName);
        Assert.False(UnlockBench.Shown(host, UnlockPopups.OfferName));
        host.Step(2);
        Assert.Equal(50, host.Store.GetInt(Coins.Key, 0));
        // A purchase sets two keys: the numbered one, which moves later offers on, and the lock's
        // own, which opens the van at start.
        Assert.Equal(1, host.Store.GetInt("Lock2", 0));
        Assert.Equal(1, host.Store.GetInt(UnlockBench.LockA, 0));
        Assert.True(UnlockBench.Open(host, "Van_A"));
        Assert.False(UnlockBench.Open(host, "Van_B"));
    }

    [Fact]
    public void A_disabled_lock_no_longer_answers_the_offer()
    {
        using var host = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 5000));
        host.Get(UnlockBench.LockB).SetActive(false);
        // Set by hand after the scene has opened, to point the offer at the lock just disabled.
        // With 5000 coins the price of 1200 is covered, so an unchanged balance means no lock
        // answered, not that money was short.
        Unlock_Coins.currntLock = 4;
        Unlock_Coins.instance!.BuyThisProduct();
        host.Step();
        Assert.Equal(5000, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(0, host.Store.GetInt(UnlockBench.LockB, 0));
    }
}
