/*
 * Checks how an ingredient is dragged to the bowl, placed and poured, by tilting the device or by
 * tapping. Kitchen builds a scene with a bowl, a wrong target, a controller and one item; DropOn
 * carries the item to a target, and each test releases the pointer itself before stepping on.
 * Results are read through IPourProbe, which records the pours whichever controller base was
 * built. The last test checks the tilt conversion alone, without a scene.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class PouringTests
{
    /// <summary>
    /// World position where the item starts and where DropOn presses, so a drop works only while
    /// the item still rests here.
    /// </summary>
    private static readonly Vector3 ItemStart = new(-4f, -1f, 0f);
    private static readonly Vector3 BowlAt = new(2f, 0f, 0f);

    /// <summary>A bowl, its controller, and one pourable item with its hint hand; <paramref name="setUp"/> finishes the item.</summary>
    private GameHost Kitchen(string item, Action<PourHolder> setUp, bool tilt = true, bool ownBase = false) => CookingBench.Open(() =>
    {
        CookingBench.Target("bowl", BowlAt, 1.5f);
        CookingBench.Target("plate", new Vector3(-1f, 2.5f, 0f), 1.2f);
        var hint = new GameObject("Tilt_Hint");
        // Two controllers with different bases stand behind the one interface, so a test can show
        // that pouring does not depend on the base class.
        IPourController blender = ownBase
            ? new GameObject("Blender").AddComponent<TestShaker>()
            : new GameObject("Blender").AddComponent<TestBlender>();
        if (blender is TestShaker shaker)
        {
            shaker.till_indication = hint;
        }
        else
        {
            ((TestBlender)blender).till_indication = hint;
        }

        // The item rests at a place given in its own parent's space: the counter, not the bowl.
        var counter = new GameObject("Counter");
        // Placement sets a local position, so the offset matters: (0.2, 0.9) under this parent is
        // (2.0, 0.4) in the world, which is close to the bowl's centre at (2, 0).
        counter.Transform.Position = new Vector3(1.8f, -0.5f, 0f);
        var go = CookingBench.Item<cake_Drag>(item, ItemStart, 0.8f);
        go.Transform.SetParent(counter.Transform);
        if (tilt)
        {
            // Starts disabled; EnableTiltOnPlacement below leaves it to the placement to switch it
            // on.
            go.AddComponent<TiltPour>().Enabled = false;
        }

        var holder = go.AddComponent<PourHolder>();
        // The item's name also decides what is poured: with the same set-up, Flour_Spoon_Coll
        // gives Flour_Fill and Baking_Soda_coll gives Baking_Soda_Fill.
        holder._Game_Object = item;
        holder._Col_Game_Object = "bowl";
        holder.Controller = blender;
        holder.Hand = new GameObject($"{item}_Hand");
        (holder.x_pos, holder.y_pos) = (0.2f, 0.9f);
        holder.EnableTiltOnPlacement = true;
        // Runs last, so a test can override anything set above, such as the rules.
        setUp(holder);
    });

    private static IPourProbe Blender(GameHost host) => host.Get("Blender").GetComponent<IPourProbe>()!;

    /// <summary>
    /// Leaves the pointer down over the target. The three extra frames let the item meet the
    /// target's area before the caller releases.
    /// </summary>
    private static void DropOn(GameHost host, Vector3 target)
    {
        host.PressAt(ItemStart.X, ItemStart.Y);
        host.DragTo(target.X, target.Y, 12);
        host.Step(3);
    }

    /// <summary>
    /// The device is held level, so the spoon has to turn and pour without any lean. Placement also
    /// removes the drag script, hides both hints and switches the spoon's trigger area off, which
    /// leaves nothing to pick up or place again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placed_flour_spoon_pours_once_on_a_flat_table_and_rests_on_its_side_at_its_place(bool controllerWithOwnBase)
    {
        using var host = Kitchen("Flour_Spoon_Coll", _ => { }, ownBase: controllerWithOwnBase);
        host.Tilt(0f);

        DropOn(host, BowlAt);
        host.Release();
        host.Step(30);

        var spoon = host.Get("Flour_Spoon_Coll");
        var blender = Blender(host);
        Assert.Equal(["Flour_Fill"], blender.Pours.Select(p => p.Pour));
        Assert.Equal(["Flour_Fill"], blender.Begun);
        Assert.Null(spoon.GetComponent<cake_Drag>());
        Assert.Equal(new Vector3(0.2f, 0.9f, 0f), spoon.Transform.LocalPosition);
        Assert.True(TiltPour.ZAngle(spoon.Transform) >= 90f);
        Assert.False(host.Shown("Flour_Spoon_Coll_Hand"));
        Assert.False(host.Shown("Tilt_Hint"));
        Assert.False(blender.till_check);
        Assert.False(TriggerAreas.IsOn(spoon));
    }

    /// <summary>
    /// At this lean the item would turn about 11 degrees a frame, well past a full circle in 60
    /// frames if nothing stopped it, so a single pour shows that one placement cannot cross its
    /// threshold twice.
    /// </summary>
    [Fact]
    public void Tilting_hard_for_a_long_time_still_pours_once_per_placement()
    {
        using var host = Kitchen("milk_pack", _ => { });
        host.Tilt(-0.9f);

        DropOn(host, BowlAt);
        host.Release();
        host.Step(60);

        Assert.Single(Blender(host).Pours);
    }

    /// <summary>
    /// The plate is a real target, but not the one named in _Col_Game_Object, so the release counts
    /// as a miss: the drag script stays and the item returns to ItemStart.
    /// </summary>
    [Fact]
    public void An_item_dropped_on_the_wrong_target_stays_draggable_and_snaps_back()
    {
        using var host = Kitchen("Sugar_coll", _ => { });

        DropOn(host, new Vector3(-1f, 2.5f, 0f));
        host.Release();
        host.Step(10);

        var sugar = host.Get("Sugar_coll");
        Assert.NotNull(sugar.GetComponent<cake_Drag>());
        Assert.Equal(ItemStart, sugar.Transform.Position);
        Assert.Empty(Blender(host).Pours);
        Assert.False(sugar.GetComponent<PourHolder>()!.down_btn);
    }

    /// <summary>
    /// Ten frames at the strongest lean here turn the item 10 x 8 = 80 degrees, far short of the
    /// 359 that would pour. A lean to the right does nothing, however strong.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.35f, 4f)]
    [InlineData(-0.65f, 8f)]
    public void An_armed_item_turns_only_while_the_device_leans_left_by_a_fifth_of_gravity(float tilt, float degreesPerFrame)
    {
        // A threshold out of reach keeps the item turning, so the turn per frame can be read.
        using var host = Kitchen("milk_pack", h => h.Rules = [new PourRule("milk_pack", 359f, "Milk_Fill")]);
        DropOn(host, BowlAt);
        host.Release();
        host.Step(2);
        var milk = host.Get("milk_pack").Transform;
        // Read after placement and before the lean, so that only the turn made by tilting is
        // measured.
        var before = TiltPour.ZAngle(milk);

        host.Tilt(tilt);
        host.Step(10);

        Assert.Equal(before + (10 * degreesPerFrame), TiltPour.ZAngle(milk), 3);
        Assert.Empty(Blender(host).Pours);
    }

    [Fact]
    public void An_item_not_yet_placed_does_not_turn_however_the_device_leans()
    {
        using var host = Kitchen("milk_pack", _ => { });
        // Opens by hand the two gates that placement would open, so the missing placement alone
        // can be what holds the item still.
        host.Get("milk_pack").GetComponent<TiltPour>()!.Enabled = true;
        Blender(host).till_check = true;
        host.Step();

        host.Tilt(-0.9f);
        host.Step(20);

        Assert.Equal(0f, TiltPour.ZAngle(host.Get("milk_pack").Transform));
        Assert.Empty(Blender(host).Pours);
    }

    /// <summary>
    /// Without TiltPour the tap is the only way to pour. down_btn is true while a placed item waits
    /// for its tap and false again once it has poured, which is why the second tap adds nothing.
    /// </summary>
    [Fact]
    public void A_tap_pours_only_a_placed_item_and_only_once()
    {
        using var host = Kitchen("Baking_Soda_coll", _ => { }, tilt: false);

        host.Tap("Baking_Soda_coll");
        host.Step(5);
        Assert.Empty(Blender(host).Pours);

        DropOn(host, BowlAt);
        host.Release();
        host.Step(3);
        Assert.True(host.Get("Baking_Soda_coll").GetComponent<PourHolder>()!.down_btn);
        Assert.Empty(Blender(host).Pours);

        host.Tap("Baking_Soda_coll");
        host.Step(3);
        host.Tap("Baking_Soda_coll");
        host.Step(3);

        Assert.Equal(["Baking_Soda_Fill"], Blender(host).Pours.Select(p => p.Pour));
        Assert.False(host.Get("Baking_Soda_coll").GetComponent<PourHolder>()!.down_btn);
    }

    /// <summary>
    /// The non-zero results fit (lean - 0.05) / 0.15: 0.35 gives 2 and 1 gives 6.3333. Below a
    /// fifth the value is cut to 0 rather than tapering, as -0.199 shows. The item turns twice this
    /// value in degrees per frame.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(-0.199f, 0f)]
    [InlineData(-0.35f, 2f)]
    [InlineData(-1f, 6.3333f)]
    [InlineData(0.4f, 0f)]
    [InlineData(-0.005f, 0f)]
    public void The_tilt_value_starts_at_a_fifth_of_gravity_to_the_left(float x, float expected) =>
        Assert.Equal(expected, TiltPour.TiltValue(x), 3);
}
