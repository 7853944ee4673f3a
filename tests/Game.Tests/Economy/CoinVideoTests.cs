/*
 * Plays the coin offer's video through the ad test kit, from the tap on Watch_Btn to the closed
 * ad. A small scene holding just a camera, a canvas and the counter is registered and loaded on
 * the kit's host.
 */
using System.Numerics;
using SprinkleStreet.Game.Tests.Ads;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class CoinVideoTests
{
    [Fact]
    public void Watching_the_offered_video_to_the_end_pays_fifty_once_and_closes_the_offer()
    {
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = 0 });
        kit.Start();
        var host = kit.Host;
        host.Store.SetInt("TotalCoin", 20);
        host.Runtime.Scenes.Register("Coin_Video_Bench", _ =>
        {
            SceneKit.Camera();
            CoinCounter.Build(SceneKit.Canvas().Transform, new Vector2(480, 300));
        });
        host.LoadScene("Coin_Video_Bench");
        host.Step(2);
        Coin_Update.instance!.OnCheckWatchVideoAddCoinsOpen();
        host.Step();

        host.Tap("Watch_Btn");
        // Pumps until the reward arrives, 20 + 50 = 70.
        Assert.True(kit.Pump(() => host.Store.GetInt("TotalCoin", 0) == 70));
        kit.CloseFullAd();
        kit.Settle(0.3);
        // Checked again after the ad is closed, so closing it must not pay a second 50.
        Assert.Equal(70, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("70", EconomyBench.Text(host, "Coin_Text"));
        Assert.False(EconomyBench.Shown(host, CoinVideoOffer.Name));
    }
}
