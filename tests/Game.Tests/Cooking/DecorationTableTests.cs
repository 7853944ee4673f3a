/*
 * Runs the same checks on the cake and the cupcake decoration scenes, which share the
 * DecorationTable component. Foods describes each scene by its name, its controller object and two
 * points, one on the food and one off it. A test opens the table, picks an option with Choose,
 * then taps or drags at those points and counts the sprinkle bursts or toppings left behind.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>What the cake's and the cupcake's decoration tables do alike, played on both.</summary>
public sealed class DecorationTableTests
{
    /// <summary>A table: its scene, the object holding its sprinkle area, a spot on the food and one well off it.</summary>
    public sealed record Food(string Scene, string Controller, Vector2 On, Vector2 Off)
    {
        /// <summary>
        /// The test runner prints the argument in the test's name, so the scene name alone keeps
        /// the two cases easy to tell apart.
        /// </summary>
        public override string ToString() => Scene;
    }

    public static TheoryData<Food> Foods =>
    [
        new Food(DecorationCakeScene.Name, "Decoration_Controller", new(-0.9f, 0.1f), new(-0.9f, 3f)),
        new Food(CupcakeDecorationScene.Name, "cupcake_decoration_controler_script", new(CupcakeDecorationScene.IcingCentre.X, CupcakeDecorationScene.IcingCentre.Y), new(3.4f, -0.4f)),
    ];

    /// <summary>
    /// The help panel is closed first, with waits around the tap for it to come and go; the table
    /// is returned ready for a category to be chosen.
    /// </summary>
    private static DecorationTable Open(GameHost host, Food food)
    {
        host.LoadScene(food.Scene);
        host.Advance(0.7f);
        host.Tap("Help_Close");
        host.Advance(0.6f);
        return host.Get(food.Controller).GetComponent<DecorationTable>()!;
    }

    private static void Choose(GameHost host, int category, string option)
    {
        host.Tap($"Main_Grid_{category}");
        host.Tap(option);
    }

    [Theory]
    [MemberData(nameof(Foods))]
    public void A_burst_tapped_at_the_edge_of_the_sprinkle_area_is_drawn_in_off_both_edges(Food food)
    {
        using var host = GameHost.CreateTemporary();
        var table = Open(host, food);
        Choose(host, 2, "Sprinkle_0");

        var area = table.GetComponent<BoxCollider2D>()!;
        var centre = new Vector2(table.Transform.Position.X, table.Transform.Position.Y) + area.Offset;
        // The tap lands 0.05 inside the lower left corner. For an area of 4 x 2 centred on zero
        // that is (-1.95, -0.95), and the burst must then lie between -1.85 and 0 in X and between
        // -0.85 and 0 in Y.
        var corner = centre - (area.Size * 0.5f) + new Vector2(0.05f, 0.05f);
        host.TapAt(corner.X, corner.Y);
        host.Step();

        var burst = Assert.Single(table.sprinkles_list).Transform.Position;
        Assert.InRange(burst.X, corner.X + 0.1f, centre.X);
        Assert.InRange(burst.Y, corner.Y + 0.1f, centre.Y);
    }

    [Theory]
    [MemberData(nameof(Foods))]
    public void Opening_a_category_puts_the_sprinkles_away_and_points_at_its_options_for_two_seconds(Food food)
    {
        using var host = GameHost.CreateTemporary();
        var table = Open(host, food);
        Choose(host, 2, "Sprinkle_1");
        host.TapAt(food.On.X, food.On.Y);
        host.Step();
        Assert.Single(table.sprinkles_list);

        host.Tap("Main_Grid_0");
        Assert.True(HintHands.IsShown(table.RightGridHand));
        // The same tap that made a burst before must now make neither a second burst nor a
        // topping, because a category is open but none of its options has been chosen.
        host.TapAt(food.On.X, food.On.Y);
        host.Step();
        Assert.Single(table.sprinkles_list);
        Assert.Empty(table.tray!.GetComponentsInChildren<OffFoodWatch>());

        host.Advance(2.1f);
        Assert.False(HintHands.IsShown(table.RightGridHand));
    }

    [Theory]
    [MemberData(nameof(Foods))]
    public void A_topping_carried_off_the_food_goes_unless_it_is_brought_back_before_letting_go(Food food)
    {
        using var host = GameHost.CreateTemporary();
        var table = Open(host, food);
        Choose(host, 0, "Candy_0");
        // Looks through the tray afresh on each call and leaves out watches whose object no longer
        // counts as existing, so a removed topping is not counted.
        int Toppings() => table.tray!.GetComponentsInChildren<OffFoodWatch>().Count(t => t.GameObject);

        host.PressAt(food.On.X, food.On.Y);
        host.DragTo(food.Off.X, food.Off.Y, frames: 10);
        host.Release();
        host.Step();
        Assert.Equal(0, Toppings());

        // The press puts a topping down and the same hold carries it, so going off the food is
        // judged at the release and not on the way.
        host.PressAt(food.On.X, food.On.Y);
        host.DragTo(food.Off.X, food.Off.Y, frames: 10);
        host.DragTo(food.On.X + 0.3f, food.On.Y, frames: 10);
        host.Release();
        host.Step();
        Assert.Equal(1, Toppings());
        Assert.Equal(0, host.Runtime.ErrorCount);
    }
}
