/*
 * Sets a table, a plate and a spoon by tapping tabs and items, then follows the same choices into
 * the tasting and on to the hand-over. The steps share one host and run in order, each starting in
 * the scene the one before it left. The waits between taps give the sliding panels and the next
 * button time to arrive.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>Setting the table for the customer, then the tasting on that table, then the hand-over.</summary>
public sealed class GlazedTableAndTastingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-table-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The button counts as in place only at local zero, where its slide ends; a missing button or
    /// one still on its way gives false.
    /// </summary>
    private static bool NextInPlace(GameHost host) => host.Find("Next_Btn") is { } next && next.Transform.LocalPosition == Vector3.Zero;

    [Fact]
    public void Next_slides_in_only_with_a_table_a_plate_and_a_spoon_and_the_customer_eats_at_that_table()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // The serving is static and is filled before the scene loads, standing in for the
        // decoration table that would have come earlier.
        GlazedServing.Last = new GlazedServing { Glaze = 3 };
        host.LoadScene(GlazedTableScene.Name);
        host.Advance(1.6f);
        var steps = new PlaySteps();

        steps.Step("two tables and a plate are not enough", () =>
        {
            host.Tap("Table_Tab");
            host.Advance(1.6f);
            host.Tap("Table_1");
            host.Tap("Table_2");
            host.Tap("Plate_Tab");
            host.Advance(1.6f);
            host.Tap("Plate_3");
            host.Advance(1.5f);
            // Three taps have picked something, but the two tables are one kind, and the later one
            // replaced the first.
            Assert.False(NextInPlace(host));
            Assert.True(host.Get("Table_Active_2").ActiveSelf);
            Assert.False(host.Get("Table_Active_1").ActiveSelf);
        });

        steps.Step("the spoon brings next", () =>
        {
            host.Tap("Spoon_Tab");
            host.Advance(1.6f);
            host.Tap("Spoon_1");
            host.Advance(1.5f);
            Assert.True(NextInPlace(host));
            Assert.True(host.Get("Glaze").ActiveInHierarchy);
            host.Tap("Next_Btn");
            host.Advance(0.5f);
            Assert.Equal(GlazedJudgeScene.Name, host.ActiveScene);
        });

        steps.Step("the tasting on the chosen table ends with hearts and next to the hand-over", () =>
        {
            Assert.True(host.Get("Table_Active_2").ActiveSelf);
            Assert.True(host.Get("Plate_Active_3").ActiveSelf);
            Assert.True(host.Get("Spoon_Active_1").ActiveSelf);
            host.Advance(7f);
            Assert.Equal(Judge_Scene.Bites, host.Get("Judge_Scene").GetComponent<Judge_Scene>()!.Bitten);
            Assert.True(host.Get("Heart_1").ActiveSelf);
            host.Tap("Next_Btn");
            host.Advance(0.5f);
            Assert.Equal(OrderFinishScene.Name, host.ActiveScene);
        });
    }
}
