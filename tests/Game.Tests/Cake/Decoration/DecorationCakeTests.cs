/*
 * Plays the decoration scene as a child would and checks what ends up on the cake, in the order
 * check and on screen. Most tests open the scene with the help card closed, choose a category and
 * option, then tap or drag, all through the helpers in DecorationPlay. They then read the shared
 * controller and placing instances, whose lists hold the placed items oldest first. A choice has
 * to come before the tap that uses it, and list entries can outlive the objects they refer to,
 * which several tests rely on.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Tests.Cake.Decoration.DecorationPlay;

namespace SprinkleStreet.Game.Tests.Cake.Decoration;

public sealed class DecorationCakeTests
{
    [Fact]
    public void A_chosen_candy_is_placed_where_the_cake_is_tapped_follows_the_finger_and_stays_on_the_cake()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Assert.True(HintHands.IsShown(host.Find("gridHand")));

        Choose(host, 0, 3);
        Assert.True(HintHands.IsShown(Controller.hand), "the hand shows where the candy goes");
        Assert.True(host.Get("Nextbtn").ActiveSelf);

        // The press alone must put the hand away, so the hint is checked before the finger moves.
        host.PressAt(OnCake[0].X, OnCake[0].Y);
        Assert.False(HintHands.IsShown(Controller.hand));
        host.DragTo(OnCake[2].X, OnCake[2].Y);
        host.Release();
        host.Advance(0.5f);

        var candy = Assert.Single(Placing.prefab_list);
        Assert.Equal("cake_candy_star", candy.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The drag runs from (-0.9, 0.1) to (-0.2, -0.3), about 0.8 units, so a candy left where
        // the finger first touched falls far outside the 0.02 tolerance.
        Assert.Equal(OnCake[2], new Vector2(candy.Transform.Position.X, candy.Transform.Position.Y), new Vector2Comparer(0.02f));
        Assert.Same(Controller.tray!.Transform, candy.Transform.Parent);
        Assert.InRange(candy.Transform.LocalScale.X, 80f, 100f);
        Assert.False(candy.GetComponent<CircleCollider2D>()!.Enabled, "a candy let go on the cake can no longer be picked up");
    }

    [Fact]
    public void A_candy_let_go_off_the_cake_is_removed_but_one_brought_back_before_letting_go_stays()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Choose(host, 0, 0);

        host.PressAt(OnCake[0].X, OnCake[0].Y);
        host.DragTo(OffCake.X, OffCake.Y, frames: 10);
        host.Release();
        host.Step();
        Assert.Empty(Placed());

        // The second candy leaves the cake and returns under one press. Only the place where the
        // finger lifts decides, so passing over the outside must not remove it.
        host.PressAt(OnCake[1].X, OnCake[1].Y);
        host.DragTo(OffCake.X, OffCake.Y, frames: 10);
        host.DragTo(OnCake[3].X, OnCake[3].Y, frames: 10);
        host.Release();
        host.Step();
        Assert.Equal(["cake_candy_cherry"], Placed());
    }

    /// <summary>
    /// The flame column is the local height of the candle's child object. A null marks an option
    /// that must have no child at all, and option 11 is the last one before the candles.
    /// </summary>
    [Theory]
    [InlineData(12, "cake_candle_1", 0.21f)]
    [InlineData(13, "cake_candle_2", 0.66f)]
    [InlineData(14, "cake_candle_3", 0.42f)]
    [InlineData(11, "cake_candy_cookie", null)]
    public void The_last_three_options_place_lit_candles_with_their_flame_at_its_height(int option, string picture, float? flame)
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        // A cherry goes on first so that the candle has an older item to be drawn over.
        Choose(host, 0, 0);
        TapCake(host, OnCake[4]);
        Choose(host, 0, option);
        TapCake(host, OnCake[0]);

        var item = Placing.prefab_list[^1];
        var sprite = item.GetComponent<SpriteRenderer>()!;
        Assert.Equal(picture, sprite.Sprite!.Name);
        if (flame is { } height)
        {
            var light = item.Transform.Children[0];
            Assert.Equal(height, light.LocalPosition.Y, 3);
            // The flame shares its candle's sorting order, so it moves up through the layers
            // together with the candle.
            Assert.Equal(sprite.SortingOrder, light.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);
            Assert.True(sprite.SortingOrder > Placing.prefab_list[0].GetComponent<SpriteRenderer>()!.SortingOrder, "a later candle lies over the earlier candy");
        }
        else
        {
            Assert.Empty(item.Transform.Children);
        }
    }

    /// <summary>
    /// The logged column shows how far the check goes. With a heart ordered, options 3 then 2 log
    /// False and True, while 2 then 3 log only True because the check ends at the first match.
    /// Without a match each item logs False.
    /// </summary>
    [Theory]
    [InlineData("cake_candy_heart", new[] { 3, 2 }, true, new[] { "False", "True" })]
    [InlineData("cake_candy_heart", new[] { 2, 3 }, true, new[] { "True" })]
    [InlineData("cake_candle_2", new[] { 12, 14 }, false, new[] { "False", "False" })]
    [InlineData("cake_candle_2", new[] { 13 }, true, new[] { "True" })]
    public void Sending_the_cake_on_checks_the_placed_items_against_the_ordered_decoration(string ordered, int[] options, bool right, string[] logged)
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        GameManager.Instance.ChilItem = ordered;
        // Seeded with the opposite of the expected result, so the test passes only if the check
        // really writes the flag.
        GameManager.Instance.IsDecoItemCheck = !right;
        for (var i = 0; i < options.Length; i++)
        {
            Choose(host, 0, options[i]);
            TapCake(host, OnCake[i]);
        }

        host.Tap("Nextbtn");

        Assert.Equal(right, GameManager.Instance.IsDecoItemCheck);
        // Other log lines are filtered out, and the order of the remaining ones must follow the
        // order of placing.
        Assert.Equal(logged.Select(r => "Order Check :" + r), host.Log.Lines.Select(l => l.Message).Where(t => t.StartsWith("Order Check :", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_nothing_placed_the_order_check_keeps_its_result()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        GameManager.Instance.ChilItem = "cake_candy_cherry";
        // Starting from true makes an unwanted reset visible: with no item to compare, the check
        // must leave the flag alone.
        GameManager.Instance.IsDecoItemCheck = true;
        Choose(host, 3, 1);
        host.Tap("Nextbtn");
        Assert.True(GameManager.Instance.IsDecoItemCheck);
    }

    /// <summary>
    /// Two lists are compared here. The controller's sprinkles_list drops the oldest burst beyond
    /// the cap, while prefab_list keeps an entry for each one, dead or alive.
    /// </summary>
    [Fact]
    public void Bursts_are_capped_at_a_hundred_and_the_order_check_looks_past_the_ones_removed()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        GameManager.Instance.ChilItem = "cake_candy_flower";
        Choose(host, 2, 1);
        Assert.True(HintHands.IsShown(Controller.hand));
        // Five taps more than the cap. The index wraps round the seven spots, so tap 7 lands on
        // the first spot again.
        for (var i = 0; i < 105; i++)
        {
            TapCake(host, OnCake[i % OnCake.Length]);
        }

        Assert.Equal(decoration_controler_script.MaxBursts, Controller.sprinkles_list.Count);
        // An engine object converts to false once it has been destroyed, so this asks for live
        // bursts and not merely filled entries.
        Assert.All(Controller.sprinkles_list, b => Assert.True(b));
        Assert.Equal(100, LiveBursts(host));
        Assert.Equal(105, Placing.prefab_list.Count);
        // 105 placed less 100 kept leaves five destroyed entries, and they are the oldest, at the
        // front of the list.
        Assert.All(Placing.prefab_list.Take(5), b => Assert.False(b));
        Assert.True(Controller.sprinkles_list[^1].GetComponent<ParticleSystem>()!.ParticleCount > 0, "a burst scatters sprinkles");

        // The ordered flower becomes entry 105, behind five destroyed bursts and a hundred live
        // ones. The check must pass over all of these, none of which has a candy picture, to reach
        // it.
        Choose(host, 0, 8);
        TapCake(host, OnCake[0]);
        host.Tap("Nextbtn");

        Assert.True(GameManager.Instance.IsDecoItemCheck);
        Assert.False(host.Get("Sprinkle_Parent").ActiveSelf, "the bursts are put away for packing");
        Assert.True(Placing.prefab_list[^1].ActiveInHierarchy, "the candies stay");
    }

    /// <summary>
    /// The list runs cherry, burst, strawberry. The first undo removes the strawberry from it and
    /// destroys the burst, whose dead entry stays behind; an undo that stopped at that entry would
    /// seem to the child to do nothing.
    /// </summary>
    [Fact]
    public void Each_undo_takes_back_something_still_on_the_cake_even_after_the_other_undo_removed_a_burst()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Choose(host, 0, 0);
        TapCake(host, OnCake[0]);
        var cherry = Placing.prefab_list[^1];
        Choose(host, 2, 0);
        TapCake(host, OnCake[1]);
        var burst = Placing.prefab_list[^1];
        Choose(host, 0, 1);
        TapCake(host, OnCake[2]);
        var strawberry = Placing.prefab_list[^1];

        // The candy undo takes the newest item and the newest burst together.
        host.Tap("Undo_Btn");
        host.Step();
        Assert.False(strawberry);
        Assert.False(burst);
        Assert.True(cherry);

        // The toppers' undo then finds the destroyed burst at the end of the list and goes past it to the cherry.
        Choose(host, 1, 0);
        host.Tap("Undo_Btn");
        host.Step();
        Assert.False(cherry);
        Assert.Empty(Placing.prefab_list);

        // One more undo with nothing left must be harmless and leave the list empty.
        host.Tap("Undo_Btn");
        Assert.Empty(Placing.prefab_list);
    }

    [Fact]
    public void A_topper_comes_from_its_area_follows_the_finger_and_stays_where_it_is_let_go()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Choose(host, 1, 4);
        Assert.True(HintHands.IsShown(Controller.hand1));
        // The start point is read from the scene, so the test still holds if the topper area is
        // moved.
        var area = host.Get("deco2_obj").Transform.Position;
        host.PressAt(area.X, area.Y);
        host.DragTo(area.X + 0.6f, area.Y - 0.3f);
        host.Release();
        host.Advance(0.5f);

        var topper = Assert.Single(Placing.prefab_list);
        Assert.Equal("cake_topper_unicorn", topper.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(new Vector3(100f, 100f, 1f), topper.Transform.LocalScale);
        Assert.Equal(area.X + 0.6f, topper.Transform.Position.X, 2);
        Assert.False(HintHands.IsShown(Controller.hand1));
    }

    [Theory]
    [InlineData(3, "Tray", "cake_tray_3")]
    [InlineData(4, "Glass", "cake_glass_4")]
    public void A_tray_or_glass_slides_in_and_its_picture_changes_only_when_the_slide_ends(int grid, string what, string picture)
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        var standing = host.Get(what).GetComponent<SpriteRenderer>()!;
        var before = standing.Sprite!.Name;
        // Options count from zero and pictures from one, so tray option 2 gives cake_tray_3 and
        // glass option 3 gives cake_glass_4.
        Choose(host, grid, grid == 3 ? 2 : 3);
        host.Advance(0.3f);
        // After 0.3 seconds the slide is still running: the moving copy already has the new
        // picture while the standing one keeps the old. By 1.1 seconds in total the standing one
        // must have taken it over.
        Assert.Equal(before, standing.Sprite!.Name);
        Assert.Equal(picture, host.Get(what + "_Slide").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        host.Advance(0.8f);
        Assert.Equal(picture, standing.Sprite!.Name);
        Assert.True(standing.Enabled);
        Assert.False(host.Get(what + "_Slide").GetComponent<Animator>()!.Enabled, "the slide stops at its end");
    }

    [Fact]
    public void A_category_shows_only_its_own_options_lit_and_pointed_at_for_two_seconds()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        string[] grids = ["Candy_Grid", "Topper_Grid", "Sprinkle_Grid", "Tray_Grid", "Glass_Grid"];
        // Going from the last category to the first checks that each tap hides the grid opened
        // before it, as exactly one grid and one glow may be active.
        for (var g = grids.Length - 1; g >= 0; g--)
        {
            host.Tap($"Main_Grid_{g}");
            Assert.Equal([grids[g]], grids.Where(n => host.Get(n).ActiveSelf));
            Assert.Equal([$"Main_Grid_Glow_{g}"], Controller.MainGridGlow.Where(o => o.ActiveSelf).Select(o => o.Name));
        }

        Assert.True(HintHands.IsShown(Controller.RightGridHand));
        // Counted from the last tap, this is just past the two seconds the hint stays up.
        host.Advance(2.1f);
        Assert.False(HintHands.IsShown(Controller.RightGridHand));
    }

    [Fact]
    public void A_child_who_stops_decorating_is_shown_the_next_button_and_a_touch_puts_the_hand_away()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        var hand = host.Get("Next_Hand");
        // Longer than the wait that brings up the hand further down, so its absence here is due to
        // the empty cake and not to the time.
        host.Advance(8f);
        Assert.False(HintHands.IsShown(hand), "no next hand before anything is on the cake");

        Choose(host, 0, 0);
        TapCake(host, OnCake[0]);
        // The hand is still hidden 3 seconds after the candy and shown by 6.5, which leaves room
        // for its delay to change between those two.
        host.Advance(3f);
        Assert.False(HintHands.IsShown(hand));
        host.Advance(3.5f);
        Assert.True(HintHands.IsShown(hand));

        TapCake(host, OnCake[1]);
        Assert.False(HintHands.IsShown(hand));
    }

    /// <summary>
    /// Compares positions by distance, because a dragged object need not land on exactly the same
    /// floating point values as its target.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// The ordered cake counts from zero, so 2 shows cake_3_creamed, and the ordered decoration
    /// takes the first place on the card.
    /// </summary>
    [Theory]
    [InlineData(2, "cake_candy_lollipop", "cake_3_creamed", "cake_candy_lollipop")]
    [InlineData(4, "cake_candle_1", "cake_5_creamed", "cake_candle_1")]
    // An order from another food leaves the card's own mix on the ordered cake.
    [InlineData(0, "cupcake_topping_star", "cake_1_creamed", "cake_candle_2")]
    public void The_help_card_shows_the_ordered_cake_and_decoration(int main, string decoration, string cake, string firstShown)
    {
        using var host = GameHost.CreateTemporary();
        // The order is set before the scene loads, and the scene is loaded directly because Open
        // would close the card under test.
        GameManager.Instance.MainItemCount = main;
        GameManager.Instance.ChilItem = decoration;
        host.LoadScene(DecorationCakeScene.Name);
        host.Advance(0.7f);
        Assert.True(host.Get("Help_Card").ActiveInHierarchy);
        Assert.Equal(cake, host.Get("Help_Cake").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(firstShown, host.Get("Help_Decoration_1").GetComponent<Image>()!.Sprite!.Name);
    }
}
