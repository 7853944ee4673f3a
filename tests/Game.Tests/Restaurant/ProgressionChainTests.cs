/*
 * Checks how finished orders open the hub's vans one after another. ChainHub starts a visit under
 * a given economy scenario, and HubProbe.Order then presses a van's button, which stores the next
 * van's key under ProgressionChain.Key. ProgressionChain.OrderCompleted sets that named key to 1,
 * and the van is found open on the next visit to the same store. The other tests cover an order
 * with no next van, and scenarios in which a stored key must have no effect.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class ProgressionChainTests
{
    private GameHost ChainHub(int scenario = ProgressionChain.Scenario, GameHost? restartOf = null) =>
        HubProbe.Hub(before: _ => GameManager.Instance.EconomyScenerio = scenario, restartOf: restartOf);

    private static bool Open(GameHost host, string button) => host.Get(button).GetComponent<Button>()!.Interactable;

    [Fact]
    public void Each_finished_order_opens_the_next_van_of_the_chain_on_the_next_visit()
    {
        // Button pressed, the key its order names, the van that key opens.
        (string Button, string Key, string Opens)[] chain =
        [
            ("Cake_Btn", "Shake_btn", "Shake_Btn"),
            ("Shake_Btn", "Donut_btn", "Donut_Btn"),
            ("Donut_Btn", "Glaze_btn", "Glaze_Btn"),
            ("Glaze_Btn", "CupCake_btn", "CupCake_Btn"),
            ("CupCake_Btn", "Cookie_btn", "Cookie_Btn"),
        ];
        string[] vans = ["Shake_Btn", "Donut_Btn", "Glaze_Btn", "CupCake_Btn", "Cookie_Btn"];
        // Each step is a new visit of the same install: the next run takes the folder over from the last one.
        GameHost? previous = null;
        for (var step = 0; step < chain.Length; step++)
        {
            var host = ChainHub(restartOf: previous);
            previous = host;
            var (button, key, _) = chain[step];
            foreach (var van in vans)
            {
                // Vans opened by earlier steps must stay open: at step 2 the first two links
                // count, so Shake_Btn and Donut_Btn are open and the other three shut.
                var shouldBeOpen = chain.Take(step).Any(c => c.Opens == van);
                Assert.True(shouldBeOpen == Open(host, van), $"step {step}: {van} open should be {shouldBeOpen}");
            }

            // No van is offered for coins in the chain: the offer would sell what an order opens.
            Assert.False(HubProbe.Shown(host, UnlockPopups.OfferName));
            HubProbe.Order(host, button);
            Assert.True(key == host.Store.GetString(ProgressionChain.Key, ""), $"step {step}: {host.Store.GetString(ProgressionChain.Key, "")}");
            // Placing the order just names the key; its value must stay 0 until OrderCompleted
            // writes the 1.
            Assert.Equal(0, host.Store.GetInt(key, 0));
            ProgressionChain.OrderCompleted();
            Assert.Equal(1, host.Store.GetInt(key, 0));
        }

        using var last = ChainHub(restartOf: previous);
        Assert.All(vans, van => Assert.True(Open(last, van)));
        // Key and button differ in the case of one letter (Shake_btn, Shake_Btn). The key is also
        // looked up here as an object on the hub, which must not show once its van is open.
        Assert.All(vans, van => Assert.False(HubProbe.Shown(last, chain.First(c => c.Opens == van).Key)));
    }

    [Fact]
    public void A_cookie_order_names_nothing_and_finishing_without_a_name_opens_nothing_with_one_log_line()
    {
        using var host = ChainHub();
        ProgressionChain.OrderCompleted();
        Assert.Single(host.Log.Lines, l => l.Message.StartsWith("progression: no next button", StringComparison.Ordinal));

        // Opens the cookie van by its key; the scene is then loaded again so that the hub starts
        // with that value.
        host.Store.SetInt("Cookie_btn", 1);
        host.LoadScene(SelectionScene.Name);
        host.Advance(3.2f);
        HubProbe.Order(host, "Cookie_Btn");
        Assert.Equal("", host.Store.GetString(ProgressionChain.Key, ""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Outside_the_chain_a_finished_order_opens_nothing_and_the_vans_keep_their_coin_locks(int scenario)
    {
        using var host = ChainHub(scenario);
        // The key is named by hand, so the scenario is what must keep OrderCompleted from opening
        // the van.
        host.Store.SetString(ProgressionChain.Key, "Shake_btn");
        ProgressionChain.OrderCompleted();
        Assert.Equal(0, host.Store.GetInt("Shake_btn", 0));
        Assert.NotNull(host.Find("levelockbtn5 (10)"));
        Assert.False(HubProbe.Shown(host, "Donut_btn"));
    }
}
