/*
 * Checks what pressing a van's button records and which item the customer will ask for.
 * OnClickSceneLoaded takes the button's number, draws SelectedItem from the host's seeded random
 * source and stores SelectedOrder and SelectedContent. Tests of the draw call it directly on
 * HubProbe.TheHub, while the others tap the street as a player does. Locked vans and the fries
 * cart, which draws nothing, are covered too.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class OrderDrawingTests
{
    // Expected share (percent) of items 2..7 for each button.
    public static TheoryData<int, int[]> Tables => new()
    {
        { 2, [100, 0, 0, 0, 0, 0] },
        { 3, [9, 91, 0, 0, 0, 0] },
        { 4, [9, 10, 81, 0, 0, 0] },
        { 5, [9, 10, 10, 71, 0, 0] },
        { 6, [4, 5, 10, 10, 71, 0] },
        { 7, [9, 5, 5, 5, 5, 71] },
    };

    /// <summary>
    /// Column 0 is item 2. Button 4, for example, should give item 2 in 9 percent of presses, item
    /// 3 in 10 and its own item 4 in 81; each row adds up to 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_button_draws_its_items_by_the_table(int button, int[] percent)
    {
        const int presses = 20000;
        // The unlocked vans and Hub's full set of kitchens leave every item free to be drawn, and
        // the fixed seed gives the same counts on each run.
        using var host = HubProbe.Hub(seed: 7, h => h.Store.SetInt("UnlockAll", 1));
        var hub = HubProbe.TheHub;
        // Eight slots let the item number serve as the index; 0 and 1 are not read.
        var counts = new int[8];
        for (var i = 0; i < presses; i++)
        {
            hub.OnClickSceneLoaded(button);
            counts[hub.SelectedItem]++;
        }

        for (var item = 2; item <= 7; item++)
        {
            var share = 100.0 * counts[item] / presses;
            // At 20000 presses a 71 percent share has a standard deviation of about 0.3 points, so
            // a margin of 1 leaves room for chance. An expected 0 also accepts up to 1 percent.
            Assert.InRange(share, percent[item - 2] - 1.0, percent[item - 2] + 1.0);
        }

        // The store holds the button pressed, not the item drawn, and the content is one less:
        // button 7 gives 7 and 6.
        Assert.Equal(button, host.Store.GetInt("SelectedOrder", 0));
        Assert.Equal(button - 1, host.Store.GetInt("SelectedContent", -1));
    }

    [Fact]
    public void The_same_seed_draws_the_same_orders()
    {
        // Each call has its own host, disposed before the next begins, so the two runs share only
        // the seed.
        int[] Draws()
        {
            using var host = HubProbe.Hub(seed: 3, h => h.Store.SetInt("UnlockAll", 1));
            return Enumerable.Range(0, 40).Select(_ =>
            {
                HubProbe.TheHub.OnClickSceneLoaded(7);
                return HubProbe.TheHub.SelectedItem;
            }).ToArray();
        }

        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void Pressing_the_bakery_records_the_button_clicks_and_brings_the_customer_for_a_cake()
    {
        using var host = HubProbe.Hub();
        HubProbe.Order(host, "Cake_Btn");
        Assert.Equal(2, HubProbe.TheHub.SelectedItem);
        Assert.Equal(2, host.Store.GetInt("SelectedOrder", 0));
        Assert.Equal(1, host.Store.GetInt("SelectedContent", -1));
        host.Step(2);
        // The board is already picked here although its cloud comes later, so its own active flag
        // is checked rather than its visibility.
        Assert.True(HubProbe.BoardUp(host, "Order_Cake"));
    }

    [Fact]
    public void The_fries_cart_opens_its_own_scene_and_draws_no_order()
    {
        using var host = HubProbe.Hub();
        // A value set by hand: finding 5 again after the tap shows that nothing was drawn.
        HubProbe.TheHub.SelectedItem = 5;
        host.Tap("Fries_Btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == FriesBoxScene.Name, 2f), "the fries box opens");
        Assert.Equal(5, HubProbe.TheHub.SelectedItem);
        Assert.Equal(1, host.Store.GetInt("SelectedOrder", 0));
        Assert.Equal(0, host.Store.GetInt("SelectedContent", -1));
    }

    /// <summary>
    /// The press is the cake's, so in scenario 3 the next button is the milkshake's. In the other
    /// scenarios the stored name must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "before")]
    [InlineData(2, "before")]
    [InlineData(3, "Shake_btn")]
    public void Only_the_unlock_chain_scenario_names_the_next_button(int scenario, string expected)
    {
        using var host = HubProbe.Hub(before: h => h.Store.SetString("ProgressionName", "before"));
        GameManager.Instance.EconomyScenerio = scenario;
        HubProbe.TheHub.OnClickSceneLoaded(2);
        Assert.Equal(expected, host.Store.GetString("ProgressionName", ""));
    }

    [Fact]
    public void Locked_vans_show_the_lock_and_ignore_taps_until_their_key_is_open()
    {
        using var host = HubProbe.Hub(before: h => h.Store.SetInt("SelectDress", 1));
        Assert.True(HubProbe.Shown(host, "levelockbtn5 - Video1"));
        Assert.False(host.Get("Shake_Btn").GetComponent<Button>()!.Interactable);
        Assert.Null(HubProbe.TheHub.LockMarks[1]);

        // Opening the first lock on the restarted host frees the milkshake van and brings up the
        // next lock in the chain.
        using var open = HubProbe.Hub(before: h => h.Store.SetInt("levelockbtn5 - Video1", 1), restartOf: host);
        Assert.False(HubProbe.Shown(open, "levelockbtn5 - Video1"));
        Assert.True(HubProbe.Shown(open, "levelockbtn5 (10)"));
        Assert.True(open.Get("Shake_Btn").GetComponent<Button>()!.Interactable);
    }
}
