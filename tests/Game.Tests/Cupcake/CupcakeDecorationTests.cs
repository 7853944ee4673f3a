/*
 * Plays the cupcake decoration scene: toppings and sprinkle bursts are chosen on the board, put on
 * the icing, undone and checked against the order. Table opens the scene and closes the help
 * first. The tests then act through taps and drags and read the controller's two lists:
 * prefab_list holds everything placed in order, sprinkles_list only the bursts. Placed things also
 * draw on a static count, which has to start again with each scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupcakeDecorationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-deco-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly Vector3 s_onIcing = CupcakeDecorationScene.IcingCentre;

    private static GameHost Table(string dir)
    {
        var host = GameHost.CreateHeadless(dir);
        host.LoadScene(CupcakeDecorationScene.Name);
        host.Advance(0.7f);
        host.Tap("Help_Close");
        host.Advance(0.6f);
        return host;
    }

    private static cupcake_decoration_controler_script Controller(GameHost host) =>
        host.Get("cupcake_decoration_controler_script").GetComponent<cupcake_decoration_controler_script>()!;

    /// <summary>
    /// Opens the first kind on the board before tapping, as the candy belongs to that grid.
    /// </summary>
    private static void Candy(GameHost host, int candy)
    {
        host.Tap("Main_Grid_0");
        host.Tap($"Candy_{candy}");
    }

    private static void Sprinkles(GameHost host)
    {
        host.Tap("Main_Grid_2");
        host.Tap("Sprinkle_0");
    }

    /// <summary>
    /// Press, one step and release at the same point puts one of the chosen decoration down; dx
    /// keeps several apart on the icing.
    /// </summary>
    private static void TapOnIcing(GameHost host, float dx = 0f)
    {
        host.PressAt(s_onIcing.X + dx, s_onIcing.Y);
        host.Step();
        host.Release();
    }

    // The hands of the table, in the order a child meets them.
    private static readonly string[] s_hands = ["GridHand", "handmain", "RightGridHand", "Cupcake_Hand", "Cone_Hand", "Nextbtn_Hand"];

    private static string Drawn(GameHost host) => HintHandsOnScreen.TheOneDrawn(host, s_hands);

    [Fact]
    public void One_hint_hand_at_a_time_even_for_a_child_quicker_than_the_first_hint()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(CupcakeDecorationScene.Name);
        host.Advance(0.7f);
        host.Tap("Help_Close");
        host.Advance(0.6f);

        // The kinds of decoration first, then the candies on the board.
        Assert.Equal("GridHand", Drawn(host));
        Candy(host, 1);
        Assert.Equal("Cupcake_Hand", Drawn(host));
        TapOnIcing(host);

        // Placed within the first hint's two seconds: the next button's hand is the only one.
        Assert.Equal("Nextbtn_Hand", Drawn(host));
        // Runs past the two seconds after which the first hint would come, to show that it stays
        // away once the child has moved on.
        host.Advance(2.5f);
        Assert.Equal("Nextbtn_Hand", Drawn(host));
    }

    [Fact]
    public void A_topping_let_go_off_the_cupcake_goes_one_let_go_on_it_stays_and_cannot_be_picked_up_again()
    {
        using var host = Table(_dir);
        var c = Controller(host);
        Candy(host, 1);

        host.PressAt(s_onIcing.X, s_onIcing.Y);
        // The press alone makes the topping and lists it; letting go only decides whether it
        // stays.
        Assert.Single(c.prefab_list);
        var carried = c.prefab_list[0];
        host.DragTo(s_onIcing.X + 4f, s_onIcing.Y - 1f, frames: 10);
        Assert.Equal(s_onIcing.X + 4f, carried.Transform.Position.X, 1);
        host.Release();
        host.Step();
        Assert.Empty(c.prefab_list);
        // A destroyed object converts to false, so this proves the topping is gone from the scene
        // and not just from the list.
        Assert.False(carried);

        host.PressAt(s_onIcing.X, s_onIcing.Y);
        host.DragTo(s_onIcing.X + 0.4f, s_onIcing.Y + 0.1f, frames: 4);
        host.Release();
        var kept = Assert.Single(c.prefab_list);
        Assert.Equal("cupcake_topping_heart", kept.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // With its collider off the placed topping takes no press, which is why the press below
        // reaches the icing and makes a second one.
        Assert.False(kept.GetComponent<CircleCollider2D>()!.Enabled);
        var at = kept.Transform.Position;

        // Pressing on it again puts a new topping down; the first one stays where it is.
        host.PressAt(at.X, at.Y);
        host.DragTo(at.X - 0.5f, at.Y, frames: 4);
        host.Release();
        Assert.Equal(2, c.prefab_list.Count);
        Assert.Equal(at, kept.Transform.Position);
    }

    [Fact]
    public void A_candy_that_is_not_ordered_then_the_ordered_one_make_the_decoration_right()
    {
        using var host = Table(_dir);
        // The star is the candy on button 2, so of the three placed here the second is the right
        // one.
        GameManager.Instance.ChilItem = "cupcake_topping_star";
        GameManager.Instance.IsDecoItemCheck = false;
        Candy(host, 0);
        TapOnIcing(host, -0.5f);
        Candy(host, 2);
        TapOnIcing(host, 0.5f);
        Candy(host, 3);
        TapOnIcing(host);

        host.Tap("Nextbtn");
        Assert.True(GameManager.Instance.IsDecoItemCheck);
        // Three candies but two lines: the check goes through them in the order placed and ends at
        // the first match, so the last candy cannot turn the result back to false.
        Assert.Equal(["Order Check :False", "Order Check :True"], host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Order Check :", StringComparison.Ordinal)));
        Assert.True(host.Get("Packing").ActiveSelf);
    }

    [Fact]
    public void Undo_takes_the_newest_thing_the_burst_list_loses_only_that_burst_and_an_empty_undo_does_nothing()
    {
        using var host = Table(_dir);
        var c = Controller(host);
        Sprinkles(host);
        TapOnIcing(host);
        var burst = Assert.Single(c.sprinkles_list);
        Candy(host, 0);
        TapOnIcing(host, 0.5f);
        Assert.Equal(2, c.prefab_list.Count);

        host.Tap("Undo_Btn");
        host.Step();
        // The candy was the newest, so the burst stays in both lists. The next undo takes it out
        // of both.
        Assert.Equal([burst], c.prefab_list);
        Assert.Equal([burst], c.sprinkles_list);

        host.Tap("Undo_Btn");
        host.Step();
        Assert.Empty(c.prefab_list);
        Assert.Empty(c.sprinkles_list);
        Assert.False(burst);

        host.Tap("Undo_Btn");
        host.Step();
        Assert.Empty(c.prefab_list);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Past_a_hundred_bursts_the_oldest_goes_and_the_order_check_skips_it_rather_than_keeping_a_stale_result()
    {
        using var host = Table(_dir);
        var c = Controller(host);
        GameManager.Instance.ChilItem = "cupcake_topping_cherry";
        // Starts as true so that a check which wrote no result would be caught: the heart placed
        // below is not the cherry ordered, and the answer must become false.
        GameManager.Instance.IsDecoItemCheck = true;
        Sprinkles(host);
        // One burst more than the hundred that are kept, spread over five spots from -0.6 to 0.6
        // across the icing.
        for (var i = 0; i < 101; i++)
        {
            TapOnIcing(host, ((i % 5) - 2) * 0.3f);
        }

        host.Step();
        Assert.Equal(100, c.sprinkles_list.Count);
        Assert.Equal(100, c.sprinkles_list.Count(b => b));
        // The oldest burst is destroyed and leaves sprinkles_list, but its dead entry stays first
        // in prefab_list. The order check has to step over it without an error.
        Assert.False(c.prefab_list[0]);
        Candy(host, 1);
        TapOnIcing(host);

        host.Tap("Nextbtn");
        Assert.False(GameManager.Instance.IsDecoItemCheck);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void The_sorting_order_of_placed_things_starts_again_with_each_decoration_scene()
    {
        using var host = Table(_dir);
        Candy(host, 0);
        TapOnIcing(host, -0.5f);
        TapOnIcing(host, 0.5f);
        Assert.Equal(2, cupcake_toping_placing.count);

        host.LoadScene(CupcakeDecorationScene.Name);
        host.Advance(0.7f);
        host.Tap("Help_Close");
        host.Advance(0.6f);
        // The count is static and outlives the scene, so without a reset the first topping here
        // would be sorted as the third, at ToppingOrder + 3 instead of + 1.
        Assert.Equal(0, cupcake_toping_placing.count);
        Candy(host, 0);
        TapOnIcing(host);
        var first = Assert.Single(Controller(host).prefab_list);
        Assert.Equal(CupcakeDecorationScene.ToppingOrder + 1, first.GetComponent<SpriteRenderer>()!.SortingOrder);
    }
}
