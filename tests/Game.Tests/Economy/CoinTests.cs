/*
 * Checks the coin balance, from Coins itself up to the counter and the video offer. Visit opens an
 * economy bench with a chosen balance in the store, and the tests compare the stored TotalCoin
 * with the text on the counter. Rewards are called directly on their components here, without
 * playing a video.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class CoinTests
{
    /// <summary>
    /// A null balance writes nothing, which gives a new player's empty store or, after a restart,
    /// leaves the saved coins alone.
    /// </summary>
    private static GameHost Visit(int? balance = null, GameHost? restartOf = null) =>
        EconomyBench.Open(_ => { }, h =>
        {
            if (balance is { } b)
            {
                h.Store.SetInt("TotalCoin", b);
            }
        }, restartOf);

    [Fact]
    public void A_new_player_sees_no_coins()
    {
        using var host = Visit();
        Assert.Equal("0", EconomyBench.Text(host, "Coin_Text"));
        Assert.False(EconomyBench.Shown(host, CoinVideoOffer.Name));
    }

    /// <summary>
    /// Adding 50 to int.MaxValue - 10 would wrap to a negative number, so the sum stops at
    /// int.MaxValue. A start of -400 counts as 0 and ends at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, 2000, int.MaxValue)]
    [InlineData(-400, 50, 50)]          // a damaged negative balance counts as none
    public void Awards_saturate_at_the_largest_int(int before, int award, int after)
    {
        using var host = Visit(before);
        Coins.Add(award);
        Coins.Refresh();
        Assert.Equal(after, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), EconomyBench.Text(host, "Coin_Text"));
    }

    /// <summary>
    /// The exact price is payable, one coin less is refused and leaves the 99 untouched. A price of
    /// -20 is refused, since subtracting it would add coins. A balance of -5 reads as 0, which
    /// covers a price of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(500, -20, false, 500)]
    [InlineData(-5, 0, true, 0)]
    public void Spending_never_takes_the_balance_below_zero(int before, int price, bool paid, int after)
    {
        using var host = Visit(before);
        Assert.Equal(paid, Coins.TrySpend(price));
        Assert.Equal(after, Coins.Balance);
    }

    [Fact]
    public void The_video_offer_pays_fifty_once_per_video_closes_and_survives_a_restart()
    {
        using var host = Visit(30);
        Coin_Update.instance!.OnCheckWatchVideoAddCoinsOpen();
        host.Step();
        Assert.True(EconomyBench.Shown(host, CoinVideoOffer.Name));
        host.Get(CoinVideoOffer.Name).GetComponent<AddREward>()!.GiveRewardCoins();
        host.Step();
        // 30 + 50 = 80 is stored and shown before the offer has finished closing.
        Assert.Equal(80, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("80", EconomyBench.Text(host, "Coin_Text"));
        host.Advance(0.2f);
        Assert.False(EconomyBench.Shown(host, CoinVideoOffer.Name));


        using var again = Visit(restartOf: host);
        Assert.Equal("80", EconomyBench.Text(again, "Coin_Text"));
    }

    [Fact]
    public void The_offer_closes_with_its_cross_and_with_escape()
    {
        using var host = Visit(0);
        Coin_Update.instance!.OnCheckWatchVideoAddCoinsOpen();
        host.Step();
        host.Tap("Offer_Close_Btn");
        host.Advance(0.2f);
        Assert.False(EconomyBench.Shown(host, CoinVideoOffer.Name));
        Coin_Update.instance!.OnCheckWatchVideoAddCoinsOpen();
        host.Step();
        host.Key(GameKey.Back);
        host.Advance(0.2f);
        Assert.False(EconomyBench.Shown(host, CoinVideoOffer.Name));
        // Neither way of closing the offer pays anything.
        Assert.Equal(0, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void The_finish_screen_video_pays_fifty()
    {
        using var host = Visit(10);
        // The component works on a bare object of its own: 10 + 50 = 60 reaches both the store and
        // the counter.
        var target = new GameObject("Finish_Video").AddComponent<doublecoin>();
        target.GetCoin();
        Assert.Equal(60, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("60", EconomyBench.Text(host, "Coin_Text"));
    }
}
