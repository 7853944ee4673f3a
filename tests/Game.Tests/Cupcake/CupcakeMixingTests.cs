/*
 * Plays the cupcake mixing scene: seven ingredients go into the bowl in a fixed order, then the
 * bowl itself is carried to the blender. Finishing one ingredient wakes the next, so the tests
 * must wait out each pour before going on. FillBowl does this for as many ingredients as a test
 * needs, and the tests look at what happens during and after it.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupcakeMixingTests : IDisposable
{
    /// <summary>
    /// The order in which the scene wakes them. FillBowl relies on the eggs being at 2 and 3.
    /// </summary>
    private static readonly string[] s_order = ["milk_pack", "butter", "egg1", "EGG2", "jar", "flour_spone", "fruitPlate"];

    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-mix-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static GameHost Table(string dir)
    {
        var host = GameHost.CreateHeadless(dir);
        host.LoadScene(CupcakeMixingScene.Name);
        host.Advance(0.6f);
        return host;
    }

    /// <summary>Puts the ingredients into the bowl in order, each once it is ready, up to (not including) <paramref name="upTo"/>.</summary>
    private static void FillBowl(GameHost host, int upTo = 7, Action<GameHost, float>? wait = null)
    {
        // A test can pass its own wait to look at the scene while time runs; without one the time
        // just passes.
        wait ??= static (h, seconds) => h.Advance(seconds);
        for (var i = 0; i < upTo; i++)
        {
            var item = s_order[i];
            Assert.True(CupcakePlay.Ready(host, item), item + " is ready in its turn");
            CupcakePlay.Carry(host, item, CupcakeMixingScene.BowlName);
            // An egg only has to settle on the rim, and gets its 2.2 seconds after the tap. The
            // others pour by themselves and need 4.2 seconds before the next one is ready.
            wait(host, i is 2 or 3 ? 0.7f : 4.2f);
            if (i is 2 or 3)
            {
                // An egg sits on the rim until it is tapped open.
                host.Tap(item);
                wait(host, 2.2f);
            }
        }
    }

    [Fact]
    public void Both_eggs_drop_their_yolks_into_the_bowl_and_leave_no_shell_on_the_rim()
    {
        using var host = Table(_dir);
        FillBowl(host, upTo: 4);
        host.Advance(1f);
        foreach (var egg in new[] { "egg1", "EGG2" })
        {
            var shell = host.Get(egg).GetComponent<SpriteRenderer>()!;
            // The shell may be switched off or merely faded out; either counts as gone.
            Assert.False(shell.Enabled && shell.Color.A > 0.05f, egg + "'s shell still shows on the rim");
            // The yolk is a child of the egg, so the egg object has to stay active after its shell
            // has vanished.
            Assert.True(host.Get(egg).Transform.Find("Yolk")!.GameObject.ActiveInHierarchy, egg + "'s yolk is gone");
        }
    }

    [Fact]
    public void What_pours_by_itself_shows_no_tilt_hint()
    {
        using var host = Table(_dir);
        // Looks every 0.05 seconds through each wait, since a hint that came and went during a
        // pour would be missed by one look at the end.
        FillBowl(host, wait: static (h, seconds) =>
        {
            for (var t = 0f; t < seconds; t += 0.05f)
            {
                Assert.False(h.Find("rotation_icon") is { ActiveInHierarchy: true }, "the tilt hint shows");
                h.Advance(0.05f);
            }
        });
        Assert.True(TriggerAreas.PictureShown(host.Get("Powder_In_Bowl")));
    }

    [Fact]
    public void Only_the_milk_is_ready_at_first_each_ingredient_wakes_the_next_and_the_blender_brings_the_next_button_while_its_bar_fills()
    {
        using var host = Table(_dir);
        Assert.Equal([true, false, false, false, false, false, false], s_order.Select(i => CupcakePlay.Ready(host, i)));
        var jarAt = host.Get("jar").Transform.Position;
        CupcakePlay.Carry(host, "jar", CupcakeMixingScene.BowlName);
        // Out of its turn the jar doesn't move, or goes back to where it stood.
        Assert.Equal(jarAt, host.Get("jar").Transform.Position);

        FillBowl(host);
        foreach (var inside in new[] { "Milk_In_Bowl", "Sugar_In_Bowl", "Butter_In_Bowl", "Flour_In_Bowl", "Powder_In_Bowl" })
        {
            Assert.True(TriggerAreas.PictureShown(host.Get(inside)) && host.Get(inside).Transform.LocalScale.X > 0.5f, inside);
        }

        host.Advance(1.2f);
        Assert.True(HintHands.IsShown(host.Get("hand2")));
        // The bowl can be dragged only now that all seven ingredients are in.
        Assert.NotNull(host.Get(CupcakeMixingScene.BowlName).GetComponent<cupcake_Drag>());
        CupcakePlay.Carry(host, CupcakeMixingScene.BowlName, "blender");
        host.Advance(2.6f);
        var fill = host.Get("Loading_Bar_Fill").GetComponent<Image>()!;
        Assert.True(host.Get("Next_btn").ActiveSelf);
        // The bar is still filling here although the next button is already up; 2.5 seconds later
        // it has gone.
        Assert.InRange(fill.FillAmount, 0.1f, 0.99f);
        host.Advance(2.5f);
        Assert.False(host.Get("Loading_Bar").ActiveSelf);

        CupcakePlay.StandIn(host, CupSelectionScene.Name);
        host.Tap("Next_btn");
        host.Advance(0.5f);
        Assert.Equal(CupSelectionScene.Name, host.ActiveScene);
    }

    [Fact]
    public void Once_the_bowl_can_be_carried_a_press_on_a_cracked_egg_lying_on_it_takes_the_bowl()
    {
        using var host = Table(_dir);
        FillBowl(host);
        host.Advance(1.2f);
        var bowl = host.Get(CupcakeMixingScene.BowlName);
        var at = bowl.Transform.Position;
        // The first egg lies on the rim; pressing where it overlaps the bowl and moving carries the bowl.
        var egg = host.Get("egg1").Transform.Position;
        // Takes the egg's place across but a height measured from the bowl, to hit the spot where
        // the two overlap.
        host.PressAt(egg.X, at.Y + 0.9f);
        host.DragTo(at.X + 1f, at.Y + 1f, frames: 6);
        Assert.NotEqual(at, bowl.Transform.Position);
        host.Release();
        // Let go away from the blender, the bowl returns to its place.
        Assert.Equal(at, bowl.Transform.Position);
        Assert.False(TriggerAreas.IsOn(host.Get("egg1")));
    }

    [Fact]
    public void A_tap_on_the_sugar_while_it_pours_pours_nothing_again_so_the_flour_spoon_in_the_bowl_is_not_woken_twice()
    {
        using var host = Table(_dir);
        FillBowl(host, upTo: 4);
        CupcakePlay.Carry(host, "jar", CupcakeMixingScene.BowlName);
        host.Advance(1.8f);
        // The sugar is still pouring 1.8 seconds after it was dropped. The flour spoon wakes by
        // 2.3 seconds, so the first pour is over by then.
        host.Tap("jar");
        host.Advance(0.5f);
        Assert.True(CupcakePlay.Ready(host, "flour_spone"));
        CupcakePlay.Carry(host, "flour_spone", CupcakeMixingScene.BowlName);
        host.Advance(2f);
        // The spoon pours in the bowl; a second sugar pour ending now would have woken it again.
        Assert.False(CupcakePlay.Ready(host, "flour_spone"));
        host.Advance(2f);
        Assert.True(CupcakePlay.Ready(host, "fruitPlate"));
    }
}
