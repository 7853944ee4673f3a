/*
 * Builds streets with a chosen set of kitchens, then tries the stored keys, scenarios and coins
 * that could open a van too early. Street registers the kitchens and runs the test's own setup
 * before the hub loads; Soon and Open then read a van's sign and button. VansToCome asks
 * StationScenes which kitchens are missing, so the expected vans follow what is registered. Van
 * numbers run two below item numbers: van 1 serves item 3.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

/// <summary>A van whose kitchen is not in the game yet can never be opened, sold, given or played.</summary>
public sealed class NoDeadEndTests
{
    /// <summary>
    /// The order matters: position i is van i + 1, so Shake_Btn is van 1 and Cookie_Btn is van 5.
    /// </summary>
    private static readonly string[] s_vans = ["Shake_Btn", "Donut_Btn", "CupCake_Btn", "Glaze_Btn", "Cookie_Btn"];

    /// <summary>
    /// Turning everyKitchen off keeps Hub from registering them all. Items 1 and 2 are always
    /// included, so passing 3 and 4 gives kitchens 1 to 4.
    /// </summary>
    private GameHost Street(Action<GameHost> before, params int[] kitchens) => HubProbe.Hub(before: h =>
    {
        KitchenStandIns.Only(h, [1, 2, .. kitchens]);
        before(h);
    }, everyKitchen: false);

    /// <summary>
    /// False both when the van has no such sign and when the sign is there but hidden.
    /// </summary>
    private static bool Soon(GameHost host, string van) =>
        host.Get(van).Transform.Find(SelectionScene.SoonName) is { GameObject.ActiveInHierarchy: true };

    private static bool Open(GameHost host, string van) => host.Get(van).GetComponent<Button>()!.Interactable;

    // The vans whose kitchens this build does not have yet (the hub's vans 1 to 5 serve items 3 to 7).
    private static IEnumerable<string> VansToCome() => s_vans.Where((_, i) => !StationScenes.IsVanBuilt(i + 1));

    /// <summary>
    /// The first seven rows try no key and then six stored keys under scenario 0; the last two use
    /// scenarios 2 and 3. Each row also has 5000 coins, so lack of money is not what keeps a van
    /// shut.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("UnlockAll", 0)]
    [InlineData("UnlockAllVan", 0)]
    [InlineData("levelockbtn5 - Video1", 0)]
    [InlineData("levelockbtn5 (10)", 0)]
    [InlineData("SelectedVanFourUnlock", 0)]
    [InlineData("UnlockVanLastTwo", 0)]
    [InlineData("", 2)]
    [InlineData("Donut_btn", 3)]
    public void Whatever_opened_it_a_van_without_its_kitchen_says_soon_and_a_tap_stays_on_the_street(string key, int scenario)
    {
        using var host = Street(h =>
        {
            GameManager.Instance.EconomyScenerio = scenario;
            h.Store.SetInt(Coins.Key, 5000);
            if (key.Length > 0)
            {
                h.Store.SetInt(key, 1);
            }
        });

        var offered = HubProbe.Shown(host, UnlockPopups.OfferName) || HubProbe.Shown(host, UnlockPopups.PairName);
        // The lock number is checked only while an offer is up; with no offer the assertion
        // passes.
        Assert.True(!offered || StationScenes.IsVanBuilt(Unlock_Coins.currntLock), $"van {Unlock_Coins.currntLock} is offered");
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(VansToCome());
        foreach (var van in VansToCome())
        {
            Assert.True(Soon(host, van), van);
            Assert.False(Open(host, van), van);
            // A van still to come carries no lock button, so there is nothing on it to buy.
            Assert.Null(host.Get(van).GetComponentInChildren<LevelLockBtn>());
        }

        // A built van's offer is closed the way a child would.
        if (offered)
        {
            foreach (var popup in new[] { UnlockPopups.OfferName, UnlockPopups.PairName })
            {
                if (HubProbe.Shown(host, popup))
                {
                    var close = host.Get(popup).Transform.Find("Board/Close_Btn")!.GameObject;
                    // Both popups keep their cross under the same path, so it is looked up inside
                    // the popup that is showing.
                    host.PressScreen(host.ScreenPointOf(close));
                    host.Release();
                    host.Advance(0.5f);
                }
            }
        }

        // The cake and the fries are always there.
        Assert.True(Open(host, "Cake_Btn"));
        Assert.False(Soon(host, "Cake_Btn"));
        HubProbe.Order(host, "Cake_Btn");
        // The order left the hub for the customer scene, so the hub is loaded again and given time
        // for its row to stop.
        host.LoadScene(SelectionScene.Name);
        host.Advance(3.2f);
        var toCome = VansToCome().First();
        // The van has to be on screen first, or the tap would prove nothing about its lock.
        HubProbe.ScrollTo(host, toCome);
        host.Tap(toCome);
        host.Advance(1f);
        Assert.Equal(SelectionScene.Name, host.ActiveScene);
        Assert.Equal(5000, host.Store.GetInt(Coins.Key, 0));
    }

    [Fact]
    public void Registering_a_kitchen_opens_its_van_to_its_lock_offer_and_orders_with_no_other_change()
    {
        // The donut kitchen arrives; the milkshake van before it in the offers is open already, the glazed donut's to come.
        using (var host = Street(h =>
        {
            // Kitchens 3 and 4 belong to vans 1 and 2. With van 1's video lock stored as open, the
            // offer moves on to van 2.
            h.Store.SetInt(Coins.Key, 600);
            h.Store.SetInt(HubLocks.VideoLock, 1);
        }, 3, 4))
        {
            Assert.False(Soon(host, "Donut_Btn"));
            Assert.True(HubProbe.Shown(host, "levelockbtn5 (10)"), "the donut van has its coin lock");
            Assert.True(Soon(host, "Glaze_Btn"));
            Assert.True(HubProbe.Shown(host, UnlockPopups.OfferName));
            Assert.Equal(Unlock_Coins.VanTwoText, host.Get(UnlockPopups.OfferName).Transform.Find("Board/Offer_Text")!.GameObject.GetComponent<Text>()!.Content);
        }

        // UnlockAll opens the donut van, whose kitchen is registered, but not the glaze van, whose
        // kitchen is not.
        using var open = Street(h => h.Store.SetInt("UnlockAll", 1), 3, 4);
        Assert.True(Open(open, "Donut_Btn"));
        Assert.False(Open(open, "Glaze_Btn"));
        HubProbe.Order(open, "Donut_Btn");
        // The donut button can also draw items 2 and 3, about 19 presses in 100, so getting 4
        // relies on the default seed.
        Assert.Equal(4, HubProbe.TheHub.SelectedItem);
    }

    [Fact]
    public void A_van_never_orders_an_earlier_vans_food_whose_kitchen_is_missing()
    {
        // The cookie van serves earlier vans' foods now and then; only those whose kitchens are here may come.
        using var host = Street(h => h.Store.SetInt("UnlockAll", 1), 7);
        var drawn = new HashSet<int>();
        // Enough presses for the cake, the rarer result, to turn up as well as the cookie. The
        // host is not stepped in between.
        for (var i = 0; i < 200; i++)
        {
            HubProbe.TheHub.OnClickSceneLoaded(7);
            drawn.Add(HubProbe.TheHub.SelectedItem);
        }

        Assert.Contains(7, drawn);
        Assert.Contains(2, drawn);
        Assert.All(drawn, item => Assert.True(StationScenes.IsBuilt(item), $"item {item}"));
    }

    [Fact]
    public void The_finish_screen_offers_no_van_whose_kitchen_is_missing()
    {
        using var host = GameHost.CreateTemporary();
        host.Store.SetInt(Coins.Key, 5000);
        // A bare scene with only the finish offer and the coin counter. No kitchens are stood in,
        // so the build's own decide what may be offered.
        host.Runtime.Scenes.Register("Finish_Bench", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            HubLocks.PlaceOffer(canvas, UnlockOfferKind.OrderFinish);
            CoinCounter.Build(canvas, new System.Numerics.Vector2(480, 300));
        });
        host.LoadScene("Finish_Bench");
        host.Step(3);
        var offered = HubProbe.Shown(host, UnlockPopups.OfferName) || HubProbe.Shown(host, UnlockPopups.PairName);
        Assert.True(!offered || StationScenes.IsVanBuilt(Unlock_Coins.currntLock), $"van {Unlock_Coins.currntLock} is offered");
    }
}
