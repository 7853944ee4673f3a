/*
 * Checks buying vans on the real hub scene and on a finish screen, with the offers that appear by
 * themselves. The coins and keys in the store at load decide which offer comes up, so each test
 * plants them through the before callback and then reads the popup. Purchases are checked in the
 * balance and on the van's button, and twice by restarting the host into the hub, where only
 * stored keys can keep a van open.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class HubUnlockTests
{
    /// <summary>
    /// Kitchens are registered on each run, restarts included. The before callback comes after
    /// SelectDress is set, so a test can override it, and ahead of the load, when the offer is
    /// chosen.
    /// </summary>
    private static GameHost Hub(Action<GameHost> before, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        KitchenStandIns.Register(host);
        host.Store.SetInt("SelectDress", 1);
        before(host);
        host.LoadScene(SelectionScene.Name);
        host.Step(3);
        return host;
    }

    private static bool Interactable(GameHost host, string button) => host.Get(button).GetComponent<Button>()!.Interactable;

    [Fact]
    public void With_5000_coins_and_the_first_two_vans_open_the_hub_offers_the_pair_and_glides_to_it()
    {
        using var host = Hub(h =>
        {
            h.Store.SetInt(Coins.Key, 5000);
            h.Store.SetInt("Lock1", 1);
            h.Store.SetInt("Lock2", 1);
        });
        Assert.True(host.Find(UnlockPopups.PairName) is { ActiveInHierarchy: true });
        Assert.Equal(Unlock_Coins.VanThreeText, host.Get(UnlockPopups.PairName).Transform.Find("Board/Offer_Text")!.GameObject.GetComponent<Text>()!.Content);
        // Gives the glide to the offered pair time to finish; stop 6 is where the hub must come to
        // rest.
        host.Advance(3.5f);
        Assert.Equal(6, host.Get("Selection_Hub").GetComponent<Selection_Hub>()!.indexToStop);

        UnlockBench.TapIn(host, UnlockPopups.PairName, UnlockPopups.PairBuyName);
        host.Step(30);
        // The default of -1 tells a stored balance of 0 from a missing key. The pair costs the
        // full 5000.
        Assert.Equal(0, host.Store.GetInt(Coins.Key, -1));
        Assert.Equal(SelectionScene.OrderScene, host.ActiveScene);
        // Buying the pair also starts an order with it: the hub's choice is kept in the order
        // scene, without a tap on the van.
        Assert.Equal(6, Selection_Hub.Instance!.SelectedItem);
        Assert.Equal(1, host.Store.GetInt("levelockbtn5 (11)", 0));
        Assert.Equal(1, host.Store.GetInt("levelockbtn5 (13)", 0));
    }

    [Fact]
    public void A_coin_lock_on_the_hub_is_bought_in_its_popup_and_stays_open()
    {
        // 560 coins cover the offered van at 400 or the donut van at 550, but not both, so the
        // final balance shows which one was sold.
        using var host = Hub(h => h.Store.SetInt(Coins.Key, 560));
        // The offer of van 1 (400) comes first; the child closes it and taps the donut van's lock instead.
        Assert.True(host.Find(UnlockPopups.OfferName) is { ActiveInHierarchy: true });
        host.Key(GameKey.Back);
        Assert.False(host.Find(UnlockPopups.OfferName) is { ActiveInHierarchy: true });
        host.Tap("levelockbtn5 (10)");
        // The tap must replace the lock the closed offer was pointing at, or the popup would show
        // and sell van 1.
        Assert.Equal(2, Unlock_Coins.currntLock);
        Assert.True(host.Find("Price_2") is { ActiveInHierarchy: true });
        Assert.False(host.Find("Price_1") is { ActiveInHierarchy: true });
        UnlockBench.TapIn(host, UnlockPopups.LockPopupName, UnlockPopups.BuyName);
        host.Step(2);
        // 560 - 550 leaves 10. Charging the earlier offer's 400 would have left 160.
        Assert.Equal(10, host.Store.GetInt(Coins.Key, 0));
        Assert.True(Interactable(host, "Donut_Btn"));

        using var again = Hub(_ => { }, restartOf: host);
        Assert.True(Interactable(again, "Donut_Btn"));
        Assert.False(again.Find("levelockbtn5 (10)") is { ActiveInHierarchy: true });
        Assert.False(Interactable(again, "Glaze_Btn"));
    }

    [Fact]
    public void The_finish_screen_offer_sells_the_donut_van_once_and_the_hub_then_shows_it_open()
    {
        using var finish = GameHost.CreateTemporary();
        KitchenStandIns.Register(finish);
        finish.Store.SetInt(Coins.Key, 600);
        // With the video lock already open, the offer moves on to the donut van, which 600 coins
        // can pay for.
        finish.Store.SetInt(HubLocks.VideoLock, 1);
        finish.Runtime.Scenes.Register("Finish_Bench", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            HubLocks.PlaceOffer(canvas, UnlockOfferKind.OrderFinish);
            CoinCounter.Build(canvas, new System.Numerics.Vector2(480, 300));
        });
        finish.LoadScene("Finish_Bench");
        finish.Step(2);
        Assert.Equal(Unlock_Coins.VanTwoText, finish.Get(UnlockPopups.OfferName).Transform.Find("Board/Offer_Text")!.GameObject.GetComponent<Text>()!.Content);
        // Stored as soon as the offer has been shown, before anything is bought.
        Assert.Equal(1, finish.Store.GetInt("OrderFinishHintPopupDonut", 0));
        UnlockBench.TapIn(finish, UnlockPopups.OfferName, UnlockPopups.OfferBuyName);
        Assert.Equal(50, finish.Store.GetInt(Coins.Key, 0));

        // The same install goes from the finish screen to the hub with nothing new planted. The
        // donut van is open through the purchase made there, and the glazed donut's van was not
        // part of it.
        using var hub = Hub(_ => { }, restartOf: finish);
        Assert.True(Interactable(hub, "Shake_Btn"));
        Assert.True(Interactable(hub, "Donut_Btn"));
        Assert.False(Interactable(hub, "Glaze_Btn"));
    }
}
