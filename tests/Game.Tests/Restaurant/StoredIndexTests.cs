/*
 * Checks what the restaurant scenes do with a stored page or order that is missing or out of
 * range. Values are written to the store, before the hub opens or after an order is placed, and
 * the tests then read the hub's state, the scene and the log. A bad value must fall back to
 * something playable and leave a log line.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class StoredIndexTests
{
    /// <summary>
    /// The values lie on both sides of the row: 7 is the first page past the end, since page 6 is
    /// accepted in the next test.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(7)]
    [InlineData(9999)]
    public void A_stored_page_outside_the_row_stops_at_the_first_page_with_one_log_line(int page)
    {
        using var host = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt("SelectDress", 1);
            h.Store.SetInt("SelectedContent", page);
        });
        Assert.False(HubProbe.TheHub.Main_Content!.Enabled);
        Assert.Equal(0, HubProbe.TheHub.indexToStop);
        Assert.Single(host.Log.Lines, l => l.Message.Contains($"page {page} is outside", StringComparison.Ordinal));
        // The fallback must leave a working hub: its cake button still leads to the customer
        // scene.
        host.Tap("Cake_Btn");
        host.Step(2);
        Assert.Equal(OrderTakingScene.Name, host.ActiveScene);
    }

    [Fact]
    public void A_stored_page_in_the_row_stops_there()
    {
        using var host = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt("SelectDress", 1);
            h.Store.SetInt("SelectedContent", 6);
        });
        Assert.Equal(6, HubProbe.TheHub.indexToStop);
        // The stop must also bring its van into view, so the button's centre has to lie within the
        // 1280 pixel width.
        Assert.True(host.WorldToScreen(HostCentre(host, "Cookie_Btn")).X is > 0 and < 1280);
    }

    [Fact]
    public void The_customer_scene_without_an_order_asks_for_a_cake_with_one_log_line()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene(OrderTakingScene.Name);
        host.Step(3);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("no order drawn", StringComparison.Ordinal));
        Assert.True(HubProbe.BoardUp(host, "Order_Cake"));
        // Item 2 is the cake, so the name drawn must come from that item's menu.
        Assert.Contains(GameManager.Instance.MainItemName, OrderMenu.Main(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    public void A_damaged_stored_order_keeps_the_item_for_the_next_customer(int stored)
    {
        using var host = HubProbe.Hub(before: h => h.Store.SetInt("UnlockAll", 1));
        HubProbe.Order(host, "Donut_Btn");
        var item = HubProbe.TheHub.SelectedItem;
        // Spoils the stored copy after a valid order, so the item held by the hub is the good
        // value that must survive.
        host.Store.SetInt("SelectedOrder", stored);
        CustomerTests.KeptWaitingWithoutAButton(host);
        host.Advance(8.5f);
        Assert.Equal(item, HubProbe.TheHub.SelectedItem);
        Assert.True(host.Log.Contains($"stored order {stored} is no food"));
        Assert.NotNull(HubProbe.CustomerOnScreen(host));
    }

    [Fact]
    public void Before_any_order_the_station_button_is_skipped_with_a_log_line()
    {
        using var host = HubProbe.Hub();
        // No order has set SelectedItem, so it is still 0, which has no station; the hub must stay
        // the active scene.
        StationScenes.OpenForCurrentOrder();
        host.Step(2);
        Assert.Equal(SelectionScene.Name, host.ActiveScene);
        Assert.True(host.Log.Contains("no order drawn yet (item 0)"));
    }

    private static System.Numerics.Vector3 HostCentre(GameHost host, string name) => GameHost.WorldCenterOf(host.Get(name));
}
