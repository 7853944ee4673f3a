/*
 * Follows customers at the order counter through their timetable, the order on the board and the
 * way on to the kitchen. AtCounter opens the street with everything unlocked and presses a van's
 * button; the tests then move the clock with Advance, whose amounts add up to the customer's age.
 * The drawn order is kept in the shared GameManager.Instance, and HubProbe reads the hub's chosen
 * item and what is on screen. The seed fixes the draw, so a test that depends on a certain food
 * looks for a suitable seed.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class CustomerTests
{
    /// <summary>
    /// Returns with the order just placed, so the customer's times are counted from here. UnlockAll
    /// is stored before the hub opens, so that any van can be chosen.
    /// </summary>
    private GameHost AtCounter(string button = "Cake_Btn", int seed = 1)
    {
        var host = HubProbe.Hub(seed, h => h.Store.SetInt("UnlockAll", 1));
        HubProbe.Order(host, button);
        return host;
    }

    [Fact]
    public void The_next_button_comes_at_7_6_s_and_then_the_customer_and_the_board_wait_for_the_child()
    {
        using var host = AtCounter();
        var first = HubProbe.CustomerOnScreen(host)!;
        Assert.NotNull(first);
        // Taken while the customer is still at the door, to show later that it has walked.
        var door = first.Transform.LocalPosition;

        Assert.Equal(0f, host.Get("Thinkking_Cloud").Transform.LocalScale.X);
        // The checks bracket each moment: at 4.0 s the cloud is still at zero size and at 5.2 s it
        // is full, then at 7.5 s there is no button and at 7.7 s there is.
        host.Advance(4.0f);
        Assert.Equal(0f, host.Get("Thinkking_Cloud").Transform.LocalScale.X);
        host.Advance(1.2f);
        Assert.Equal(1f, host.Get("Thinkking_Cloud").Transform.LocalScale.X, 2);
        Assert.True(HubProbe.Shown(host, "Order_Cake"));
        Assert.NotEqual(door, first.Transform.LocalPosition);
        host.Advance(2.3f);
        Assert.False(HubProbe.Shown(host, "Next_btn"));
        host.Advance(0.2f);
        Assert.True(HubProbe.Shown(host, "Next_btn"));

        // Long past the old 14.3 s: the same customer, the same order, the button still there to press.
        var order = (GameManager.Instance.MainItemName, GameManager.Instance.ChilItem);
        // Brings the clock to 37.7 s, so a customer who could still leave or be replaced would
        // have done so by now.
        host.Advance(30f);
        Assert.Same(first, HubProbe.CustomerOnScreen(host));
        Assert.Equal(order, (GameManager.Instance.MainItemName, GameManager.Instance.ChilItem));
        Assert.True(HubProbe.Shown(host, "Order_Cake"));
        host.Tap("Next_btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == CakeSelectionScene.Name, 2f));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    /// <summary>A customer whose next button never came (it is taken away here) walks off at 14.3 s for the next at 16.3 s.</summary>
    internal static void KeptWaitingWithoutAButton(GameHost host)
    {
        // Eight seconds lie past the 7.6 s at which the button appears. Hiding it earlier would be
        // undone when it is shown.
        host.Advance(8f);
        host.Get("Next_btn").SetActive(false);
    }

    [Fact]
    public void A_customer_without_a_next_button_leaves_at_14_3_s_and_the_next_starts_out_afresh()
    {
        using var host = AtCounter();
        var first = HubProbe.CustomerOnScreen(host)!;
        KeptWaitingWithoutAButton(host);
        // 8 + 6.5 = 14.5 s, just after the leaving time. Cloud and board are gone, but the same
        // customer is still on screen, walking off.
        host.Advance(6.5f);
        Assert.False(HubProbe.Shown(host, "Thinkking_Cloud"));
        Assert.False(HubProbe.Shown(host, "Order_Cake"));
        Assert.Same(first, HubProbe.CustomerOnScreen(host));

        // 14.5 + 2.1 = 16.6 s, just after the next customer starts at 16.3 s.
        host.Advance(2.1f);
        Assert.NotNull(HubProbe.CustomerOnScreen(host));
        Assert.True(HubProbe.BoardUp(host, "Order_Cake"));
        Assert.True(host.Log.Contains("Order_Cake :  In "));
        // The new customer is only starting out: the cloud and the button wait for its own 4.1 s and 7.6 s.
        host.Advance(7.7f);
        // The clock stands at 24.3 s, which is 8.0 s into the second customer's own time and so
        // past its 7.6 s.
        Assert.True(HubProbe.Shown(host, "Next_btn"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void The_replacement_customer_orders_the_buttons_own_food()
    {
        // Find a seed whose first cookie-van customer asks for something else (29 % of draws do).
        for (var seed = 1; seed < 60; seed++)
        {
            using var host = AtCounter("Cookie_Btn", seed);
            var first = HubProbe.TheHub.SelectedItem;
            // Item 7 is the cookies, this van's own food. A first customer who already wants it
            // could not show that the replacement changes the order, so the next seed is tried.
            if (first == 7)
            {
                continue;
            }

            host.Step(2);
            Assert.True(HubProbe.BoardUp(host, Board(first)));
            KeptWaitingWithoutAButton(host);
            // 8 + 8.5 = 16.5 s, after the replacement has started out at 16.3 s.
            host.Advance(8.5f);
            Assert.Equal(7, HubProbe.TheHub.SelectedItem);
            Assert.True(HubProbe.BoardUp(host, "Order_Cookies"));
            // The first customer's board must be down as well, or two orders would show at once.
            Assert.False(HubProbe.BoardUp(host, Board(first)));
            Assert.Contains(GameManager.Instance.MainItemName, OrderMenu.Main(7));
            Assert.Contains(GameManager.Instance.ChilItem, OrderMenu.Decorations(7));
            // One suitable seed is enough; the failure after the loop keeps the test from passing
            // without having checked anything.
            return;
        }

        Assert.Fail("no seed drew another food for the cookie van");
    }

    [Fact]
    public void The_board_shows_and_records_the_drawn_pictures_and_the_checks_start_cleared()
    {
        // Set before the order is placed, so that finding it false afterwards shows that a new
        // order clears what an earlier one left.
        GameManager.Instance.IsMainItemCheck = true;
        using var host = AtCounter("Shake_Btn");
        host.Step(2);
        var item = HubProbe.TheHub.SelectedItem;
        var order = GameManager.Instance;
        Assert.False(order.IsMainItemCheck);
        Assert.False(order.IsDecoItemCheck);
        var board = host.Get(Board(item));
        // The stored counts are positions in the menu lists. The recorded name, the list entry and
        // the sprite on the board must all agree.
        Assert.Equal(OrderMenu.Main(item)[order.MainItemCount], order.MainItemName);
        Assert.Equal(OrderMenu.Decorations(item)[order.DecoItemCount], order.ChilItem);
        Assert.Equal(order.MainItemName, board.Transform.Find("Main_Item")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(order.ChilItem, board.Transform.Find("Deco_Item")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        if (item == 3)
        {
            // The milkshake board has a third picture. It is looked up with the main item's
            // position, so fruit and shake come from the same place in their lists.
            Assert.Equal(OrderMenu.Fruit(3)[order.MainItemCount], board.Transform.Find("Fruite_Item")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
    }

    [Fact]
    public void Every_board_picture_is_painted_and_the_seventh_customer_stands_at_the_counter()
    {
        // Covers the main items, decorations and fruit of foods 1 to 7; the name is passed as the
        // message, so a failure tells which picture is missing.
        foreach (var name in Enumerable.Range(1, 7).SelectMany(i => OrderMenu.Main(i).Concat(OrderMenu.Decorations(i)).Concat(OrderMenu.Fruit(i))))
        {
            Assert.True(SprinkleStreet.Game.Art.ArtLibrary.Has(name), name);
        }

        using var host = AtCounter();
        var seventh = host.Get("Customer_7");
        var movement = host.Get("Customer_Movement").GetComponent<Customer_Movement>()!;
        // The list counts from zero, so position 6 belongs to the seventh customer.
        Assert.Equal(new System.Numerics.Vector3(-10f, -1f, 0f), movement.CustomerPos[6]);
        // The stored position is relative to the customer's parent, so the parent's x is added
        // before comparing with the counter.
        Assert.Equal(OrderTakingScene.CounterSpot.X, seventh.Transform.Parent!.Position.X + movement.CustomerPos[6].X, 3);
    }

    [Fact]
    public void The_next_button_opens_the_station_of_the_order()
    {
        // A new player's street: the bakery is open and its customer always orders a cake.
        using var host = HubProbe.Hub(1);
        // This hub is opened without UnlockAll, unlike the one from AtCounter.
        HubProbe.Order(host, "Cake_Btn");
        Assert.Equal(2, HubProbe.TheHub.SelectedItem);
        host.Advance(7.8f);
        host.Tap("Next_btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == CakeSelectionScene.Name, maxSeconds: 2f));
    }

    [Fact]
    public void A_station_missing_from_the_build_is_logged_and_the_customer_keeps_waiting()
    {
        // No van leads here; should an order still name a station the build lacks, it stays at the counter.
        using var host = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt("UnlockAll", 1);
            // Stands in for each kitchen except number 6, and everyKitchen is false, so that one
            // station stays missing.
            KitchenStandIns.Only(h, 1, 2, 3, 4, 5, 7);
        }, everyKitchen: false);
        HubProbe.Order(host, "Cake_Btn");
        // Overwrites the item after the order is placed, because placing it chooses an item of its
        // own.
        HubProbe.TheHub.SelectedItem = 6;
        host.Advance(7.8f);
        host.Tap("Next_btn");
        // Two steps give a scene change time to happen, so still being at the counter means that
        // the tap led nowhere.
        host.Step(2);
        Assert.Equal(OrderTakingScene.Name, host.ActiveScene);
        Assert.True(host.Log.Contains($"'{StationScenes.GlazedDonut}'"));
        Assert.NotNull(HubProbe.CustomerOnScreen(host));
    }

    /// <summary>
    /// Turns a food number into the name of its board. Food 1 has no line of its own and gets the
    /// fries through the default, as would any number outside 2 to 7.
    /// </summary>
    private static string Board(int item) => item switch
    {
        2 => "Order_Cake",
        3 => "Order_Milkshake",
        4 => "Order_Donut",
        5 => "Order_Cupcake",
        6 => "Order_Glaze_Donut",
        7 => "Order_Cookies",
        _ => "Order_Fries",
    };
}
