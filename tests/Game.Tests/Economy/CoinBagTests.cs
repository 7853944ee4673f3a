/*
 * Checks the coin bags and the coin pack against the game clock. Visit builds them on an economy
 * bench with a balance of 30, and sets through callbacks how many coins a bag spawns and how much
 * it pays. A tap starts the flying coins, then the pay arrives, and last the next button appears.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class CoinBagTests
{
    // A finish-screen corner: the counter, the two bags, a next button; the order spawns 20 and pays 200.
    private GameHost Visit(bool coinAdd = true, int spawn = 20, int pay = 200) => EconomyBench.Open(canvas =>
    {
        var target = SceneKit.Group(canvas, "Coin_Target", new Vector2(480, 300));
        var bags = CoinBags.Build(canvas, new Vector2(-250, -60), new Vector2(250, -60), target);
        bags.CoinAdd = coinAdd;
        bags.CoinsToSpawn = () => spawn;
        bags.CoinsToPay = () => pay;
        bags.Nextbtn = SceneKit.Button(canvas, "Next_Btn", "button_next", new Vector2(540, -280)).GameObject;
        CoinBags.BuildPack(canvas, new Vector2(0, 150));
    }, h => h.Store.SetInt("TotalCoin", 30));

    /// <summary>
    /// The coins fly as siblings of Coin_Bags, so they are counted under its parent. Inactive ones
    /// are left out because they are no longer in flight.
    /// </summary>
    private static int FlyingCoins(GameHost host) =>
        host.Get("Coin_Bags").Transform.Parent!.Children.Count(c => c.GameObject.Name == "Flying_Coin" && c.GameObject.ActiveSelf);

    [Fact]
    public void A_bag_tapped_twice_spawns_its_coins_and_pays_once()
    {
        using var host = Visit();
        host.Advance(4.7f);
        Assert.True(EconomyBench.Shown(host, "Coin_Hand"));
        host.Tap("Coin_Bag1");
        // The second tap lands before any time is advanced and must not start another payout.
        host.Tap("Coin_Bag1");
        Assert.False(EconomyBench.Shown(host, "Coin_Hand"));
        host.Advance(0.55f);
        // The 20 coins leave one after another, so just a few are out after 0.55 s. The range
        // leaves room for frame timing.
        Assert.InRange(FlyingCoins(host), 5, 7);
        host.Advance(1.6f);
        // 30 + 200 = 230; had the second tap counted, it would be 430.
        Assert.Equal(230, host.Store.GetInt("TotalCoin", 0));
        Assert.False(EconomyBench.Shown(host, "Coin_Bag1"));
        Assert.False(EconomyBench.Shown(host, "Next_Btn"));
        host.Advance(2.1f);
        Assert.True(EconomyBench.Shown(host, "Next_Btn"));
        Assert.Equal("230", EconomyBench.Text(host, "Coin_Text"));
        Assert.Equal(0, FlyingCoins(host));

        // Straight calls after the tap pay nothing more either.
        host.Get("Coin_Bags").GetComponent<Generate_Coin>()!.OnClickCheckBtn1();
        host.Advance(3f);
        Assert.Equal(230, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void Both_bags_together_pay_each_once()
    {
        // Each bag pays 100, so 30 + 100 + 100 = 230 needs both to pay, once each.
        using var host = Visit(spawn: 5, pay: 100);
        host.Get("Coin_Bags").GetComponent<Generate_Coin>()!.GetbtnCoins();
        host.Tap("Coin_Bag2");
        host.Advance(3f);
        Assert.Equal(230, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void A_bag_that_only_animates_pays_nothing_and_shows_no_hint()
    {
        using var host = Visit(coinAdd: false);
        host.Advance(5f);
        Assert.False(EconomyBench.Shown(host, "Coin_Hand"));
        host.Tap("Coin_Bag2");
        host.Advance(0.5f);
        // With CoinAdd off the coins still fly and the next button still comes; the hint and the
        // pay are what fall away.
        Assert.True(FlyingCoins(host) > 0);
        host.Advance(3f);
        Assert.Equal(30, host.Store.GetInt("TotalCoin", 0));
        Assert.True(EconomyBench.Shown(host, "Next_Btn"));
    }

    [Fact]
    public void The_coin_pack_drops_its_coins_one_after_another()
    {
        using var host = Visit();
        Assert.True(EconomyBench.Shown(host, "Pack_Coin1"));
        Assert.False(EconomyBench.Shown(host, "Pack_Coin3"));
        host.Advance(1f);
        Assert.True(EconomyBench.Shown(host, "Pack_Coin6"));
    }
}
