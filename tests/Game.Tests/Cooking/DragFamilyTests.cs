/*
 * Checks the rules shared by the drag components and the points where they differ: returning or
 * staying on release, clamping, pausing idle tweens, hiding the pointer, and being removed in
 * mid-drag. Variants maps a class name to the code that adds that component, so theory rows can
 * pass plain strings and Bench can build the matching item. Presses and drags then go through the
 * host's input at world points, and the results are read from the item's position. A new drag
 * class needs an entry in Variants and a row in each table whose rule it follows.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class DragFamilyTests
{
    /// <summary>
    /// The depth of 0.5 is deliberate: a drag that flattened or lost Z would fail the position
    /// checks.
    /// </summary>
    private static readonly Vector3 Start = new(-1f, 0.5f, 0.5f);

    private static readonly Dictionary<string, Func<GameObject, DragBase>> Variants = new()
    {
        [nameof(cake_Drag)] = go => go.AddComponent<cake_Drag>(),
        [nameof(cookies_Drag)] = go => go.AddComponent<cookies_Drag>(),
        [nameof(cupcake_Drag)] = go => go.AddComponent<cupcake_Drag>(),
        [nameof(DragBag)] = go => go.AddComponent<DragBag>(),
        [nameof(Drag_GenericClamped)] = go => Roomy(go.AddComponent<Drag_GenericClamped>()),
        [nameof(Drag_Generic)] = go => Roomy(go.AddComponent<Drag_Generic>()),
        [nameof(Drag)] = go => go.AddComponent<Drag>(),
        [nameof(Drag_Knife)] = go => go.AddComponent<Drag_Knife>(),
        [nameof(Drag_Main_Knife)] = go => go.AddComponent<Drag_Main_Knife>(),
        [nameof(Fries_Making_Drag)] = go => go.AddComponent<Fries_Making_Drag>(),
    };

    /// <summary>
    /// Sets limits wide enough to hold the points these tests drag to, so that clamping cannot be
    /// mistaken for the plain following being tested.
    /// </summary>
    private static ClampedDrag Roomy(ClampedDrag drag)
    {
        (drag.min_x, drag.max_x, drag.min_y, drag.max_y) = (-5f, 5f, -3f, 3f);
        return drag;
    }

    /// <summary>
    /// The item is built before the extra step runs, which lets that step look it up by name, as
    /// Pulse does. The name is a parameter because DragBag snaps back only under one particular
    /// name.
    /// </summary>
    private GameHost Bench(string variant, string name = "Item", Action? more = null) => CookingBench.Open(() =>
    {
        var go = CookingBench.Area(name, Start);
        go.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("coin");
        Variants[variant](go);
        more?.Invoke();
    });

    /// <summary>
    /// DragBag appears here under its snap-back name and again among the staying variants as
    /// "Parcel", so both of its behaviours are covered.
    /// </summary>
    public static TheoryData<string, string> SnapBackVariants() => new()
    {
        { nameof(cake_Drag), "Item" },
        { nameof(cookies_Drag), "Item" },
        { nameof(cupcake_Drag), "Item" },
        { nameof(DragBag), DragBag.SnapBackName },
        { nameof(Drag_Knife), "Item" },
        { nameof(Drag_Main_Knife), "Item" },
        { nameof(Fries_Making_Drag), "Item" },
    };

    [Theory]
    [MemberData(nameof(SnapBackVariants))]
    public void A_snap_back_drag_follows_the_finger_at_its_first_distance_and_returns_exactly_when_let_go(string variant, string name)
    {
        using var host = Bench(variant, name);

        // Picked up near its corner: the centre must not jump under the finger.
        host.PressAt(Start.X + 0.3f, Start.Y - 0.2f);
        // The finger moves by (2, 1) from its own starting point, so the item must move by (2, 1)
        // too. Had the centre jumped to the finger, it would end at (2.3, 0.8) from the start
        // instead.
        host.DragTo(Start.X + 2.3f, Start.Y + 0.8f);
        AssertNear(Start + new Vector3(2f, 1f, 0f), host.Pos(name));

        host.Release();
        // Exact equality, where the drag itself is allowed a tolerance: the release must restore
        // the stored position and not work it out again from the finger.
        Assert.Equal(Start, host.Pos(name));
    }

    [Theory]
    [MemberData(nameof(SnapBackVariants))]
    public void A_press_held_without_moving_ends_exactly_where_it_was(string variant, string name)
    {
        using var host = Bench(variant, name);

        // An uneven offset from the centre makes rounding likely, so adding and subtracting it
        // each frame would show up as drift in the exact comparison.
        host.PressAt(Start.X + 0.37f, Start.Y + 0.11f);
        host.Step(5);
        host.Release();

        Assert.Equal(Start, host.Pos(name));
    }

    public static TheoryData<string, string, bool> StayingVariants() => new()
    {
        // variant, object name, whether the press leaves the shared snap-back slot alone
        { nameof(DragBag), "Parcel", true },
        { nameof(Drag), "Item", true },
        { nameof(Drag_Generic), "Item", false },
        { nameof(Drag_GenericClamped), "Item", false },
    };

    [Theory]
    [MemberData(nameof(StayingVariants))]
    public void A_drag_without_snap_back_stays_where_it_is_let_go(string variant, string name, bool slotKept)
    {
        using var host = Bench(variant, name, () =>
        {
            CookingBench.Item<cake_Drag>("Earlier", new Vector3(3f, -2f, 0f));
        });

        // A snap-back press elsewhere fills the slot first.
        host.PressAt(3f, -2f);
        host.Release();
        // The slot is read after the first item is released, so a later difference can come only
        // from the second press. Rows with false leave the slot unchecked, since those variants
        // are allowed to write it.
        var slot = GameManager.Instance.is_old_position;

        host.Swipe(new Vector2(Start.X + 0.3f, Start.Y), new Vector2(Start.X + 1.3f, Start.Y - 1f));

        AssertNear(Start + new Vector3(1f, -1f, 0f), host.Pos(name));
        if (slotKept)
        {
            Assert.Equal(slot, GameManager.Instance.is_old_position);
        }
    }

    /// <summary>
    /// The pin starts at depth 0.5 with limits of 2 in X and 1 in Y. A point beyond a limit is
    /// pulled back to it and Z becomes 0, so (6, 5) lands at (2, 1, 0), while (1, 0.5) is inside
    /// and keeps its 0.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float> ClampedReleases() => new()
    {
        // drag to (x, y) -> lands at (x, y) with z
        { 6f, 0.5f, 2f, 0.5f, 0f },
        { 0f, -4f, 0f, -1f, 0f },
        { 6f, 5f, 2f, 1f, 0f },
        { -6f, -5f, -2f, -1f, 0f },
        { 1f, 0.5f, 1f, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ClampedReleases))]
    public void A_clamped_drag_let_go_outside_lands_on_the_edge_or_corner_flat_and_inside_stays(float x, float y, float ex, float ey, float ez)
    {
        using var host = CookingBench.Open(() =>
        {
            var go = CookingBench.Item<Drag_GenericClamped>("Pin", new Vector3(0f, 0f, 0.5f));
            var pin = go.GetComponent<Drag_GenericClamped>()!;
            (pin.min_x, pin.max_x, pin.min_y, pin.max_y) = (-2f, 2f, -1f, 1f);
        });

        // The press is at the pin's centre, so the finger's end point is also the point the pin is
        // clamped from.
        host.Swipe(Vector2.Zero, new Vector2(x, y));

        AssertNear(new Vector3(ex, ey, ez), host.Pos("Pin"));
    }

    /// <summary>
    /// The limits are passed as maximum X, minimum X, maximum Y, minimum Y; swapping a pair would
    /// clamp points that are inside.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f, 2f, 1f, 0.5f)]
    [InlineData(-2f, -1f, 0.5f, -2f, -1f, 0.5f)]
    [InlineData(2.01f, 0f, 0.5f, 2f, 0f, 0f)]
    [InlineData(0f, 1.01f, 0.5f, 0f, 1f, 0f)]
    public void The_clamp_is_strict_so_a_point_on_the_edge_keeps_its_depth(float x, float y, float z, float ex, float ey, float ez) =>
        Assert.Equal(new Vector3(ex, ey, ez), ClampedDrag.Clamped(new Vector3(x, y, z), 2f, -2f, 1f, -1f));

    [Fact]
    public void An_ingredient_taken_over_by_the_bowl_during_the_drag_stays_in_the_bowl_after_the_release()
    {
        using var host = CookingBench.Open(() =>
        {
            CookingBench.Item<cookies_Drag>("butter", new Vector3(-4f, 0f, 0f)).AddComponent<BowlCatcher>();
            CookingBench.Target("bowl", new Vector3(2f, 0f, 0f), 1.5f);
        });

        host.PressAt(-4f, 0f);
        host.DragTo(2f, 0f, 12);
        // The finger goes on past the bowl after the catch; an item still following it would end
        // near (4, 2.5).
        host.DragTo(4f, 2.5f);
        host.Release();

        var butter = host.Get("butter");
        Assert.Equal(1, butter.GetComponent<BowlCatcher>()!.Caught);
        Assert.Null(butter.GetComponent<cookies_Drag>());
        // The bowl is 1.5 wide and the butter 1, so they touch while their centres are at most
        // 0.75 + 0.5 = 1.25 apart on each axis. Around the bowl at (2, 0) that gives 0.75 to 3.25
        // in X and -1.25 to 1.25 in Y.
        Assert.InRange(butter.Transform.Position.X, 0.75f, 3.25f);
        Assert.InRange(butter.Transform.Position.Y, -1.25f, 1.25f);
    }

    [Fact]
    public void A_bare_drag_taken_over_while_held_gives_the_pointer_back()
    {
        using var host = CookingBench.Open(() =>
        {
            CookingBench.Item<Drag>("sprinkles", new Vector3(-4f, 0f, 0f)).AddComponent<BowlCatcher>();
            CookingBench.Target("bowl", new Vector3(2f, 0f, 0f), 1.5f);
        });

        host.PressAt(-4f, 0f);
        Assert.False(CursorShown(host));
        // There is no release in this test: the pointer has to come back when the catcher removes
        // the drag, as the removed component will not be there to handle letting go.
        host.DragTo(2f, 0f, 12);

        Assert.Null(host.Get("sprinkles").GetComponent<Drag>());
        Assert.True(CursorShown(host));
    }

    public static TheoryData<string, bool, bool> HoldEffects() => new()
    {
        // variant, idle tweens wait while held, system pointer shown while held
        { nameof(cake_Drag), true, true },
        { nameof(cupcake_Drag), true, true },
        { nameof(DragBag), false, true },
        { nameof(Drag_Generic), false, true },
        { nameof(Drag_Knife), false, true },
        { nameof(Drag), false, false },
    };

    [Theory]
    [MemberData(nameof(HoldEffects))]
    public void Holding_pauses_the_idle_pulse_only_where_the_variant_does_and_the_pointer_is_shown_again_after(string variant, bool pauses, bool cursorWhileHeld)
    {
        using var host = Bench(variant, more: () => Pulse());

        host.PressAt(Start.X, Start.Y);
        // The scale is sampled right after the press and again six steps later. Equal values mean
        // the pulse waited, and different ones that it ran on under the finger.
        var before = host.Get("Item").Transform.LocalScale;
        host.Step(6);
        var held = host.Get("Item").Transform.LocalScale;
        Assert.Equal(pauses, before == held);
        Assert.Equal(cursorWhileHeld, CursorShown(host));

        host.Release();
        host.Step(6);
        Assert.NotEqual(held, host.Get("Item").Transform.LocalScale);
        Assert.True(CursorShown(host));
    }

    /// <summary>
    /// Endless back and forth scaling, so the tween cannot finish during the test and pass for a
    /// paused one.
    /// </summary>
    private static void Pulse() =>
        GameObject.Find("Item")!.Transform.TweenScale(1.5f, 2f).SetLoops(-1, LoopType.Yoyo);

    private static bool CursorShown(GameHost host) => host.Runtime.Input.CursorVisible;

    [Fact]
    public void The_filling_spoon_shows_the_controllers_moving_hint_while_held_and_hands_it_the_release()
    {
        // The bench takes the filling scene's own name and the spoon its real object name, because
        // the link to the controller depends on them. The hand starts inactive so that the press
        // can be seen to show it.
        using var host = CookingBench.Open(() =>
        {
            CookingBench.Item<cupcake_Drag>(CupcakeFilling.SpoonName, Start);
            CookingBench.Item<cupcake_Drag>("cup", new Vector3(3f, 0f, 0f));
            var hand = new GameObject("MoveHand");
            hand.SetActive(false);
            new GameObject("Filling").AddComponent<TestFilling>().MoveHand = hand;
        }, CupcakeFilling.SceneName);
        var filling = host.Get("Filling").GetComponent<TestFilling>()!;

        host.PressAt(Start.X, Start.Y);
        Assert.True(host.Shown("MoveHand"));
        host.Release();
        Assert.False(host.Shown("MoveHand"));
        Assert.Equal(1, filling.Releases);

        // Another cupcake item leaves the controller alone.
        host.PressAt(3f, 0f);
        Assert.False(host.Shown("MoveHand"));
        host.Release();
        Assert.Equal(1, filling.Releases);
    }

    [Fact]
    public void An_interface_picture_drags_the_same_way_on_a_canvas()
    {
        using var host = CookingBench.Open(() =>
        {
            var image = SceneKit.Image(GameObject.Find("Canvas")!.Transform, "Milk", "coin", new Vector2(-300, 100), new Vector2(120, 120));
            image.GameObject.AddComponent<cake_Drag>();
        });
        var milk = host.Get("Milk").Transform;
        // The picture is placed in canvas units but pressed and compared in world units, so its
        // start is read from the transform and not taken from the numbers above.
        var start = milk.Position;

        host.PressAt(start.X + 0.3f, start.Y + 0.2f);
        host.DragTo(start.X + 2.3f, start.Y - 0.8f);
        AssertNear(start + new Vector3(2f, -1f, 0f), milk.Position);
        host.Release();

        Assert.Equal(start, milk.Position);
    }

    /// <summary>
    /// Allows for the small rounding errors of a drag spread over several frames; positions
    /// restored on release are compared exactly instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }
}
