/*
 * Plays the mixing scene: six ingredients go into the bowl in a fixed order, then the bowl goes
 * onto the blender. Each test first lets 4.2 seconds of intro pass, then carries items with
 * CakePlay.Carry and waits for each pour to end, since that is what readies the next item. Static
 * values such as the chosen cake and the fruit flag are set before the scene loads, because it
 * reads or clears them at its start. Results are read from the objects, their animations and
 * sounds, and the log.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Batter;

public sealed class CakeMixingTests
{
    [Fact]
    public void Each_ingredient_waits_for_the_one_before_then_the_blender_mixes_and_the_next_button_opens_the_oven()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        var order = new[] { "milk_pack", "butter", "egg1", "jar", "flour_spone", "furite" };
        // Ready means both pulsing and having its touch area on, so at the start only the milk may
        // pass.
        Assert.Equal([true, false, false, false, false, false], order.Select(i => CakePlay.Ready(host, i)));
        Assert.True(HintHands.IsShown(host.Get("Pick_Hand")));

        // Something not yet ready stays where it is and goes back when let go.
        var jarAt = host.Get("jar").Transform.Position;
        CakePlay.Carry(host, "jar", "bowl");
        Assert.Equal(jarAt, host.Get("jar").Transform.Position);

        // These seconds match the ingredients by position, and each is long enough for that
        // ingredient to finish and wake the next: 3.5 for the milk, 1.5 for the butter, and so on.
        // Shorten one and the next carry meets an item that is still asleep.
        var waits = new[] { 3.5f, 1.5f, 3f, 2.5f, 3f, 2.5f };
        for (var i = 0; i < order.Length; i++)
        {
            CakePlay.Carry(host, order[i], "bowl");
            host.Advance(waits[i]);
            if (i + 1 < order.Length)
            {
                Assert.True(CakePlay.Ready(host, order[i + 1]), order[i + 1] + " is ready after " + order[i]);
                // The hint hand taps the one that is ready now.
                Assert.True(HintHands.IsShown(host.Get("Pick_Hand")));
                // The hint is allowed to sit up to 0.3 units off the item, so the check is on the
                // distance and not on equal positions.
                var gap = host.Get("Pick_Hint").Transform.Position - host.Get(order[i + 1]).Transform.Position;
                Assert.True(gap.Length() < 0.3f, order[i + 1] + " has the hint");
            }
        }

        foreach (var inside in new[] { "Milk_In_Bowl", "Sugar_In_Bowl", "Butter_In_Bowl", "Flour_In_Bowl", "Fruit_In_Bowl" })
        {
            // A picture can be switched on while it is still growing from nothing, so its scale
            // must have passed one half as well.
            Assert.True(TriggerAreas.PictureShown(host.Get(inside)) && host.Get(inside).Transform.LocalScale.X > 0.5f, inside);
        }

        Assert.True(HintHands.IsShown(host.Get("hand2")));
        // The blender has come in beside the bowl, all of it in view.
        Assert.True(CakePlay.InPlainView(host, "blender"));
        Assert.True(CakePlay.Middle(host, "blender").X < CakePlay.Middle(host, "bowl").X);

        CakePlay.Carry(host, "bowl", "blender");
        Assert.False(HintHands.IsShown(host.Get("hand2")));
        host.Advance(2.8f);
        var fill = host.Get("Loading_Bar_Fill").GetComponent<Image>()!;
        // The next button comes while the bar is still filling; the bar goes once full.
        Assert.True(host.Get("Next_btn").ActiveSelf);
        // The bar is read 2.8 seconds after the bowl is let go, when it must be neither empty nor
        // full. Two seconds later it has filled and gone.
        Assert.InRange(fill.FillAmount, 0.1f, 0.99f);
        host.Advance(2f);
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        Assert.False(host.Get("bowl").GetComponent<ingirident_animation>()!.is_Mixer);

        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal("cake_baking", host.ActiveScene);
    }

    [Fact]
    public void The_milk_pours_as_soon_as_it_touches_the_bowl_without_a_tilt()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        // The device is held level, so a pour that still waited for a tilt would not start and the
        // particle check below would fail.
        host.Tilt(0f);
        CakePlay.Carry(host, "milk_pack", "bowl");
        host.Advance(0.3f);
        Assert.True(CakePlay.Playing(host, "Milk_Particles"));
        Assert.True(host.Get("milk_sound").GetComponent<AudioSource>()!.IsPlaying);
        // The pack is read in mid-pour, 0.3 seconds after it was let go, while it is still tipped
        // by 70 degrees.
        Assert.Equal(70f, host.Get("milk_pack").Transform.LocalEulerAngles.Z, 0.5f);
        // It tips over the bowl.
        var (bowlMin, bowlMax) = CakePlay.Seen(host, host.Get("bowl"));
        var milk = CakePlay.Middle(host, "milk_pack");
        Assert.InRange(milk.X, bowlMin.X, bowlMax.X);
        Assert.True(milk.Y > bowlMax.Y);
        host.Advance(3f);
        Assert.Equal(1f, host.Get("Milk_In_Bowl").Transform.LocalScale.X, 0.01f);
        // The used pack is not destroyed but moved far off to the side, so it can still be looked
        // up by name.
        Assert.True(host.Get("milk_pack").Transform.Position.X > 50f);
    }

    [Fact]
    public void A_tap_on_the_sugar_while_it_pours_neither_pours_again_nor_holds_up_the_flour()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        // The jar only wakes once milk, butter and egg are in, so these three are played through
        // first.
        foreach (var (item, wait) in new[] { ("milk_pack", 3.5f), ("butter", 1.5f), ("egg1", 3f) })
        {
            CakePlay.Carry(host, item, "bowl");
            host.Advance(wait);
        }

        CakePlay.Carry(host, "jar", "bowl");
        host.Advance(0.8f);
        host.Tap("jar");
        // The log line proves that the tap reached the jar, so the checks below cannot pass merely
        // because the tap missed.
        Assert.True(host.Log.Contains("sugarMouse2"));
        // 0.8 and 1.3 seconds make 2.1, just past the end of a single pour. A second pour started
        // by the tap would still be running now.
        host.Advance(1.3f);
        // The one pour ended 2 s after the jar touched the bowl.
        Assert.False(CakePlay.Playing(host, "Sugar_Particles"));
        Assert.True(CakePlay.Ready(host, "flour_spone"));
        Assert.True(host.Get("jar").Transform.Position.X > 5f);

        // The flour pours once too: a late end of a second sugar pour would wake the spoon over the bowl again.
        CakePlay.Carry(host, "flour_spone", "bowl");
        host.Advance(0.9f);
        Assert.True(host.Get("addsugr").GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(CakePlay.Playing(host, "Flour_Particles"));
        // By now 2.1 seconds have passed since the spoon was let go, so the flour must have
        // stopped, and the sugar must not have started again.
        host.Advance(1.2f);
        Assert.False(CakePlay.Playing(host, "Flour_Particles"));
        Assert.False(CakePlay.Playing(host, "Sugar_Particles"));
    }

    [Fact]
    public void Dragging_the_fruit_in_and_out_again_adds_one_drag_to_the_bowl()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        foreach (var (item, wait) in new[] { ("milk_pack", 3.5f), ("butter", 1.5f), ("egg1", 3f), ("jar", 2.5f), ("flour_spone", 3f) })
        {
            CakePlay.Carry(host, item, "bowl");
            host.Advance(wait);
        }

        var plate = host.Get("fruitPlate").Transform.Position;
        host.Press("furite");
        // The fruit enters the bowl twice in one press, with the plate between, and is let go over
        // the plate. Work done on touching the bowl could therefore run twice.
        host.DragTo("bowl", frames: 6);
        host.DragTo(plate.X, plate.Y, frames: 4);
        host.DragTo("bowl", frames: 4);
        host.DragTo(plate.X, plate.Y, frames: 4);
        host.Release();
        host.Advance(3f);
        // The bowl gets its own drag when the fruit goes in, and the second visit must not add
        // another.
        Assert.Single(host.Get("bowl").GetComponents<cake_Drag>());
        Assert.True(TriggerAreas.PictureShown(host.Get("Fruit_In_Bowl")));
    }

    [Fact]
    public void A_fruit_flag_left_by_an_earlier_cake_does_not_show_the_blender_hint_early()
    {
        using var host = GameHost.CreateTemporary();
        // The flag is static and outlives a scene, so it is raised here as an earlier cake would
        // leave it. Loading has to lower it before the bowl is pressed.
        ingirident_animation.hand_cheak = true;
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        Assert.False(ingirident_animation.hand_cheak);
        host.Press("bowl");
        host.Release();
        Assert.False(HintHands.IsShown(host.Get("hand2")));
    }

    /// <summary>
    /// Five cakes share four batters: choices 1 and 4 both mix green. The fruit picture is still
    /// separate for each cake, so choice 4 shows cake_fruit_5.
    /// </summary>
    [Theory]
    [InlineData(0, "bowlAnimation", "Batter_pink")]
    [InlineData(1, "green", "Batter_green")]
    [InlineData(2, "blue", "Batter_blue")]
    [InlineData(3, "orange", "Batter_orange")]
    [InlineData(4, "green", "Batter_green")]
    public void The_blender_mixes_the_batter_of_the_chosen_cake(int cake, string state, string batter)
    {
        using var host = GameHost.CreateTemporary();
        cake_selection_script.cake_value = cake;
        host.LoadScene("cake_mixing");
        Assert.Equal($"cake_fruit_{cake + 1}", host.Get("Recipe_Fruit").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        CakePlay.Mix(host);
        Assert.Equal(state, host.Get("bowl").GetComponent<Animator>()!.CurrentStateName);
        Assert.True(host.Get(batter).ActiveSelf);
        // The loose milk and egg must be gone once the batter shows, or they would be drawn along
        // with it.
        Assert.False(host.Get("Milk_In_Bowl").ActiveSelf);
        Assert.False(host.Get("egg1").ActiveSelf);
    }

    [Fact]
    public void Milk_and_sugar_pour_by_themselves_with_no_tilt_hint()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        foreach (var (item, wait) in new[] { ("milk_pack", 3.5f), ("butter", 1.5f), ("egg1", 3f), ("jar", 2.5f) })
        {
            CakePlay.Carry(host, item, "bowl");
            // The wait is cut into steps of 0.1 seconds so that a hint which comes and goes during
            // the pour is caught too.
            for (var t = 0f; t < wait; t += 0.1f)
            {
                // The pattern accepts a hint object that does not exist as well as one that is
                // hidden; only a visible one fails.
                Assert.False(host.Find("rotation_icon") is { ActiveInHierarchy: true }, item + " shows the tilt hint");
                host.Advance(0.1f);
            }
        }

        Assert.True(TriggerAreas.PictureShown(host.Get("Sugar_In_Bowl")));
        Assert.True(CakePlay.Ready(host, "flour_spone"));
    }
}
