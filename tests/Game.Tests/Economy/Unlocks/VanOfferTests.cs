/*
 * Covers the offers that propose a van to a player with enough coins, on the hub street and on the
 * finish screen, and the purchases behind them. Each test opens UnlockBench with a balance and
 * saved keys, and the kind of offer decides what comes up at the start. Popups are checked through
 * the host, while Selection_Hub.OfferState and Unlock_Coins are static and reached without it.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class VanOfferTests
{
    /// <summary>
    /// Each row holds the coins, the keys saved as 1, the expected popup or null for none, its text
    /// and the van number, where 5 stands for the pair. The offer does not skip ahead: with Lock1
    /// and Lock2 saved, 4999 coins bring no offer although van 4 costs only 1200, because the pair
    /// at 5000 comes first.
    /// </summary>
    public static TheoryData<int, string, string?, string, int> HubCases => new()
    {
        { 400, "", UnlockPopups.OfferName, Unlock_Coins.VanOneText, 1 },
        { 399, "", null, "", 0 },
        { 549, "Lock1", null, "", 0 },
        { 550, "Lock1", UnlockPopups.OfferName, Unlock_Coins.VanTwoText, 2 },
        { 5000, "Lock1,Lock2", UnlockPopups.PairName, Unlock_Coins.VanThreeText, 5 },
        { 4999, "Lock1,Lock2", null, "", 0 },
        { 1200, "Lock1,Lock2,UnlockVanLastTwo", UnlockPopups.OfferName, Unlock_Coins.VanFourText, 4 },
        { 5000, "Lock1,Lock2,UnlockVanLastTwo,Lock4", null, "", 0 },
        // A van whose own lock was bought in its popup is not offered again.
        { 600, "levelockbtn5 - Video1", UnlockPopups.OfferName, Unlock_Coins.VanTwoText, 2 },
        { 9000, "UnlockAllVan", null, "", 0 },
    };

    [Theory]
    [MemberData(nameof(HubCases))]
    public void The_hub_offers_the_first_closed_van_the_player_can_afford(int coins, string open, string? popup, string text, int van)
    {
        using var host = UnlockBench.Open(h =>
        {
            h.Store.SetInt(Coins.Key, coins);
            foreach (var key in open.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                h.Store.SetInt(key, 1);
            }
        }, UnlockOfferKind.Hub);

        var state = Selection_Hub.OfferState!();
        // Must hold with and without an offer.
        Assert.True(state.CanStart);
        Assert.Equal(popup is not null, state.IsShowingDialogue);
        // Looks at both popups, so a null row fails if either of them comes up.
        Assert.Equal(popup is not null, UnlockBench.Shown(host, UnlockPopups.OfferName) || UnlockBench.Shown(host, UnlockPopups.PairName));
        if (popup is not null)
        {
            Assert.True(UnlockBench.Shown(host, popup));
            Assert.Equal(text, UnlockBench.Text(host, popup));
            Assert.Equal(van, Unlock_Coins.currntLock);
            // ItemUnlocking runs one ahead of currntLock: van 1 gives 2 and the pair gives 6.
            Assert.Equal(van + 1, state.ItemUnlocking);
        }

        // Showing an offer must not cost anything; only its buy button may charge.
        Assert.Equal(coins, host.Store.GetInt(Coins.Key, 0));
    }

    // The pair's words once named 750 or 2000 coins while its plaque and its button took 5000.
    [Theory]
    [InlineData("Lock1,Lock2")]
    [InlineData("Lock1,Lock2,Lock3,Lock4")]
    public void The_two_van_offer_names_the_price_on_its_plaque(string open)
    {
        // 6000 coins cover the pair's 5000. Lock3 and Lock4 in the second case do not set
        // UnlockVanLastTwo, so the pair is still on offer there.
        using var host = UnlockBench.Open(h =>
        {
            h.Store.SetInt(Coins.Key, 6000);
            foreach (var key in open.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                h.Store.SetInt(key, 1);
            }
        }, UnlockOfferKind.Hub);

        // The plaque's own text is used to search the offer's words, so the two cannot drift apart
        // even if the price changes.
        var plaque = host.Find("Pair_Price")!.GetComponentInChildren<Text>(includeInactive: true)!.Content;
        Assert.Equal(Unlock_Coins.PairPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), plaque);
        Assert.Contains($"for {plaque} Coins", UnlockBench.Text(host, UnlockPopups.PairName), StringComparison.Ordinal);
    }

    [Fact]
    public void The_hub_offers_again_at_every_visit_but_the_finish_screen_once_per_install()
    {
        // Both hub visits have 450 coins, enough for van 1 at 400, and nothing is bought, so the
        // second visit has the same reason to offer.
        using var first = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 450), UnlockOfferKind.Hub);
        Assert.True(UnlockBench.Shown(first, UnlockPopups.OfferName));
        using var second = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 450), UnlockOfferKind.Hub, restartOf: first);
        Assert.True(UnlockBench.Shown(second, UnlockPopups.OfferName));

        // No coins are set here; the 450 come from the save of the host before.
        using var finish = UnlockBench.Open(offer: UnlockOfferKind.OrderFinish, restartOf: second);
        Assert.True(UnlockBench.Shown(finish, UnlockPopups.OfferName));
        Assert.Equal(Unlock_Coins.VanOneText, UnlockBench.Text(finish, UnlockPopups.OfferName));
        // The key is already saved while the popup is up, so closing it with Back still uses up
        // the one offer.
        Assert.Equal(1, finish.Store.GetInt("OrderFinishHintPopupMilkShake", 0));
        finish.Key(GameKey.Back);
        Assert.False(UnlockBench.Shown(finish, UnlockPopups.OfferName));

        // 5000 coins would pay for van 1 many times over, so only the saved key can be holding the
        // offer back.
        using var restarted = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 5000), UnlockOfferKind.OrderFinish, restartOf: finish);
        Assert.False(UnlockBench.Shown(restarted, UnlockPopups.OfferName));
        Assert.False(UnlockBench.Shown(restarted, UnlockPopups.PairName));
        Assert.False(Selection_Hub.OfferState!().IsShowingDialogue);
        Assert.True(Selection_Hub.OfferState!().CanStart);
    }

    [Fact]
    public void The_finish_screen_buys_the_offered_van_and_plays_it_at_once()
    {
        // Van 1 costs 400, which leaves 300 of the 700 coins.
        using var host = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, 700), UnlockOfferKind.OrderFinish);
        Assert.True(UnlockBench.Shown(host, UnlockPopups.OfferName));
        UnlockBench.TapIn(host, UnlockPopups.OfferName, UnlockPopups.OfferBuyName);
        Assert.Equal(300, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(1, host.Store.GetInt("Lock1", 0));
        // The purchase is saved twice, under Lock1 and under the van's own lock name, so that both
        // the offers and the lock on the street treat the van as open.
        Assert.Equal(1, host.Store.GetInt("levelockbtn5 - Video1", 0));
        // Thirty steps give the game time to reach the order scene without a further tap.
        host.Step(30);
        Assert.Equal(SelectionScene.OrderScene, host.ActiveScene);
    }

    [Theory]
    [InlineData(5000, 0, 1)]
    [InlineData(4999, 4999, 0)]
    public void The_two_van_popup_charges_5000_or_opens_the_coin_video(int coins, int left, int bought)
    {
        using var host = UnlockBench.Open(h =>
        {
            h.Store.SetInt(Coins.Key, coins);
            h.Store.SetInt("Lock1", 1);
            h.Store.SetInt("Lock2", 1);
        });
        // The bench was opened without a starting offer, so the popup is raised by hand.
        Unlock_Coins.instance!.ShowVanPairPopup();
        host.Step();
        UnlockBench.TapIn(host, UnlockPopups.PairName, UnlockPopups.PairBuyName);
        Assert.Equal(left, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(bought, host.Store.GetInt("UnlockVanLastTwo", 0));
        // The coin video comes up exactly when nothing was bought: 5000 coins buy the pair, 4999
        // stay untouched.
        Assert.Equal(bought == 0, UnlockBench.Shown(host, CoinVideoOffer.Name));
    }

    [Theory]
    [InlineData(500, 0, 1)]
    [InlineData(499, 499, 0)]
    public void The_cheap_pair_charges_500_or_shows_the_video_popup(int coins, int left, int bought)
    {
        using var host = UnlockBench.Open(h => h.Store.SetInt(Coins.Key, coins));
        // This path sells the same UnlockVanLastTwo for 500 rather than 5000. It is called
        // directly, with no popup open, and 499 coins must lead to the video with the balance
        // unchanged.
        Unlock_Coins.instance!.OnClickBuyBtn();
        host.Step();
        Assert.Equal(left, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal(bought, host.Store.GetInt("UnlockVanLastTwo", 0));
        Assert.Equal(bought == 0, UnlockBench.Shown(host, CoinVideoOffer.Name));
    }
}
