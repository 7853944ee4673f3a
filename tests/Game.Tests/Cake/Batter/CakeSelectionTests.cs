/*
 * Checks the scene where the cake is chosen: a tap stores the choice in a static value, compares
 * it with the order held by GameManager and opens the mixing scene after a short delay. The order
 * is set before the scene loads, and each test then waits for the intro to bring the cakes in
 * before it taps.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Batter;

public sealed class CakeSelectionTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 1, false)]
    [InlineData(2, 0, false)]
    public void A_tapped_cake_is_kept_checked_against_the_order_and_the_mixing_scene_opens_half_a_second_later(int cake, int ordered, bool match)
    {
        using var host = GameHost.CreateTemporary();
        GameManager.Instance.MainItemCount = ordered;
        // The flag starts as the opposite of the expected result, so the later check passes only
        // if the tap really wrote it.
        GameManager.Instance.IsMainItemCheck = !match;
        host.LoadScene("1-cake_selection");
        host.Advance(2f);
        host.Tap($"Cake_{cake + 1}");
        Assert.Equal(cake, cake_selection_script.cake_value);
        Assert.Equal(match, GameManager.Instance.IsMainItemCheck);
        Assert.True(host.Log.Contains("MainCheckTrue : " + (match ? "True" : "False")));
        // The two waits bracket the delay: still here after 0.4 seconds, gone after 0.7.
        host.Advance(0.4f);
        Assert.Equal("1-cake_selection", host.ActiveScene);
        host.Advance(0.3f);
        Assert.Equal("cake_mixing", host.ActiveScene);
        // The chosen cake's fruit is the one the mixing scene offers.
        Assert.Equal($"cake_fruit_{cake + 1}", host.Get("furite").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void Two_quick_taps_on_different_cakes_keep_the_first_and_open_the_mixing_scene_once()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("1-cake_selection");
        host.Advance(2f);
        host.Tap("Cake_2");
        // The second tap comes 0.2 seconds after the first, inside the half second before the
        // scene changes, when the cakes are still on screen.
        host.Advance(0.2f);
        host.Tap("Cake_5");
        host.Advance(2f);
        Assert.Equal("cake_mixing", host.ActiveScene);
        Assert.Equal(1, cake_selection_script.cake_value);
        Assert.Equal(1, CakePlay.Loads(host, "cake_mixing"));
        Assert.Single(host.Log.Lines, l => l.Message.StartsWith("MainCheckTrue", StringComparison.Ordinal));
    }

    [Fact]
    public void The_choice_resets_the_oven_doors_and_the_intro_stops_where_it_is_after_two_and_a_half_seconds()
    {
        using var host = GameHost.CreateTemporary();
        // The door counters are static, so they are set to 1 here to show that loading the scene
        // puts them back to 0.
        Fries_Making_Drag.door1_count = 1;
        Fries_Making_Drag.door2_count = 1;
        host.LoadScene("1-cake_selection");
        host.Step(2);
        Assert.Equal(0, Fries_Making_Drag.door1_count);
        Assert.Equal(0, Fries_Making_Drag.door2_count);
        Assert.NotNull(host.Get("Content").GetComponent<Animator>());
        Assert.False(HintHands.IsShown(host.Get("hand")));
        host.Advance(2.6f);
        // The intro ends by removing the animator, which leaves the cakes where they stand, and
        // only then does the hint hand appear.
        Assert.Null(host.Get("Content").GetComponent<Animator>());
        Assert.True(HintHands.IsShown(host.Get("hand")));
        // Every cake has landed on its stand.
        var ys = Enumerable.Range(1, 5).Select(n => host.Get($"Cake_{n}").Transform.LocalPosition.Y).Distinct().ToList();
        // Five heights reduced to their distinct values must leave exactly one, so a cake stopped
        // even slightly off the others fails.
        Assert.Single(ys);
    }
}
