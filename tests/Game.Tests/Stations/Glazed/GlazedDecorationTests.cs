/*
 * Loads the decoration scene with a prepared order, taps through it and reads the result from the
 * shared `GameManager`, the table component and `GlazedServing.Last`. The order must be filled in
 * after the host is created and before the scene is loaded. Waits between taps are part of the
 * checks, since the next button and the placed candy need time.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The glaze, sprinkles and candies on the fried ring, the order checks, and packing on to the table.</summary>
public sealed class GlazedDecorationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-decoration-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Glaze_Donut_5_Main Table(GameHost host) => host.Get("Glaze_Donut_Making_Main").GetComponent<Glaze_Donut_5_Main>()!;

    /// <summary>
    /// Glaze numbers run one ahead of the order in these rows: with `DecoItemCount` 1, glaze 2 is
    /// right and glaze 3 is wrong.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    public void A_glaze_alone_brings_next_a_second_later_and_is_checked_against_the_ordered_decoration(int orderedDeco, int glaze, bool right)
    {
        using var host = GameHost.CreateHeadless(_dir);
        // The decoration check starts as the opposite of the expected result, so it passes only if
        // the tap really sets it. The main check starts true and must be left alone.
        var order = GameManager.Instance;
        (order.DecoItemCount, order.IsDecoItemCheck, order.IsMainItemCheck) = (orderedDeco, !right, true);
        host.LoadScene(GlazedDecorationScene.Name);
        host.Advance(0.5f);
        Assert.All(GlazedDecorationScene.Glazes, g => Assert.False(host.Get($"Glaze_{g}").ActiveSelf));

        host.Tap($"Glaze_{glaze}");
        // Turns the active layers back into numbers, which shows that the tapped glaze appeared
        // and the other three stayed hidden.
        Assert.Equal([glaze], Enumerable.Range(1, 4).Where(n => host.Get($"Glaze_{GlazedDecorationScene.Glazes[n - 1]}").ActiveSelf));
        Assert.Equal(right, order.IsDecoItemCheck);
        Assert.True(order.IsMainItemCheck);
        // Next is still hidden at 0.6 s and shown at 1.2 s after the tap.
        host.Advance(0.6f);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        host.Advance(0.6f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
    }

    [Fact]
    public void After_a_glaze_taps_place_nothing_until_a_topping_is_chosen_and_the_ordered_candy_makes_the_main_right()
    {
        using var host = GameHost.CreateHeadless(_dir);
        var order = GameManager.Instance;
        (order.MainItemName, order.IsMainItemCheck) = (GlazedDecorationScene.Candies[1], false);
        host.LoadScene(GlazedDecorationScene.Name);
        host.Advance(0.5f);
        var d = GlazedDecorationLayout.Donut;

        // A candy picked before the glaze must not carry over: the tap on the donut after glazing
        // has to leave the list empty.
        host.Tap("Candy_Tab");
        host.Tap("Candy_2");
        host.Tap("Glaze_Tab");
        host.Tap("Glaze_1");
        host.TapAt(d.X + 0.9f, d.Y + 0.5f);
        Assert.Empty(Table(host).Candy_List);

        host.Tap("Sprinkle_Tab");
        host.Tap("Sprinkle_1");
        host.TapAt(d.X - 0.9f, d.Y + 0.5f);
        host.Step(3);
        // The sprinkles fall onto the donut and the candy is the size of a candy, both to be seen.
        Assert.True(Assert.Single(Table(host).Particle_List).GetComponent<ParticleSystem>()!.ParticleCount > 0);
        host.Tap("Candy_Tab");
        // `Candy_2` is `Candies[1]`, the ordered main item, so placing it is what turns the main
        // check from false to true.
        host.Tap("Candy_2");
        host.TapAt(d.X + 0.9f, d.Y + 0.5f);
        host.Advance(1.2f);
        Assert.InRange(Assert.Single(Table(host).Candy_List).Transform.LocalScale.X, 0.5f, 1f);
        host.Tap("Next_Btn");
        host.Advance(1f);
        Assert.True(order.IsMainItemCheck);
        Assert.True(host.Get(PackingScreen.RootName).ActiveSelf);
        Assert.Equal(GlazedTableScene.Name, host.Get("Next_Finish").GetComponent<PackingFinishButton>()!.SceneName);
        // The serving record must hold what was put on the donut, because the finish button leads
        // on to the table scene.
        Assert.Equal(1, GlazedServing.Last.Glaze);
        Assert.Equal(GlazedDecorationScene.Candies[1], Assert.Single(GlazedServing.Last.Candies).Picture);
    }
}
