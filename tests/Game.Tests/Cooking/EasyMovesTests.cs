/*
 * Plays two-tap moving through a small bench kitchen, where a milk pack with a drag component
 * stands left of a bowl target. Kitchen builds that scene and then sets the easy-moves switch; a
 * test sends taps or finger drags, steps frames, and reads the outcome. Three things tell the
 * state of a pick: Input.TapPicked, the milk_pack_Glow object, and the press, drag and release
 * counts on the milk. Frames must be stepped between a tap and its checks wherever the carry or
 * the clean-up takes time.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>
/// Easy moves: a tap on a thing picks it up (it glows), a tap where it should go carries it there as a short drag,
/// so the bowl takes it by the same contact; a wrong place or a second tap on it sends it back.
/// </summary>
public sealed class EasyMovesTests
{
    private static readonly Vector3 MilkAt = new(-4f, -0.5f, 0f);
    private static readonly Vector3 BowlAt = new(2.5f, 0f, 0f);

    /// <summary>
    /// The more callback runs while the scene is being built, after the milk and bowl exist, so
    /// extra objects are there before the first tap. The switch is set in both cases, on or off, so
    /// a test does not depend on what an earlier one left in this static setting.
    /// </summary>
    private static GameHost Kitchen(bool easyMoves, Action? more = null)
    {
        var host = CookingBench.Open(() =>
        {
            var milk = CookingBench.Item<cake_Drag>("milk_pack", MilkAt);
            milk.AddComponent<BowlCatcher>();
            milk.AddComponent<PointerCounter>();
            CookingBench.Target("bowl", BowlAt, 1.5f);
            more?.Invoke();
        });
        GrownUpSettings.EasyMoves = easyMoves;
        return host;
    }

    /// <summary>
    /// Looks the canvas up by name, so it has to run inside Kitchen's more callback, once the bench
    /// has a canvas to hang the button on.
    /// </summary>
    private static Button OkButton(Action clicked) =>
        SceneKit.Button(GameObject.Find("Canvas")!.Transform, "Ok_Btn", "button_next", new Vector2(480, 200), clicked, new Vector2(120, 120));

    /// <summary>
    /// Find gives null when there is no such object, which lets the tests assert that the glow is
    /// gone; Get is used where the object must exist.
    /// </summary>
    private static GameObject? Glow(GameHost host) => host.Find("milk_pack_Glow");

    private static PointerCounter Counter(GameHost host) => host.Get("milk_pack").GetComponent<PointerCounter>()!;

    [Fact]
    public void A_tap_picks_the_milk_up_glowing_and_a_tap_on_the_bowl_glides_it_in_where_the_bowl_takes_it()
    {
        using var host = Kitchen(easyMoves: true);
        host.Tap("milk_pack");
        // Ten idle frames show that the pick lasts by itself and that the milk does not drift
        // while it waits.
        host.Step(10);

        Assert.Same(host.Get("milk_pack"), Input.TapPicked);
        Assert.Equal(MilkAt, host.Pos("milk_pack"));
        var glow = Assert.IsType<GameObject>(Glow(host));
        Assert.Equal(MilkAt.X, glow.Transform.Position.X, 3);
        // The glow has to be drawn behind the milk, or it would cover the picture it surrounds.
        Assert.True(glow.GetComponent<SpriteRenderer>()!.SortingOrder < host.Get("milk_pack").GetComponent<SpriteRenderer>()!.SortingOrder);
        // One press and no release yet: a picked thing counts as still held, although the finger
        // has left the screen.
        Assert.Equal(1, Counter(host).Downs);
        Assert.Equal(0, Counter(host).Ups);

        host.TapAt(BowlAt.X, BowlAt.Y);
        // Six frames is partway through the glide. The milk starts at -4 and heads for 2.5, so
        // with half a unit taken off each end its X must lie between -3.5 and 2.
        host.Step(6);
        // On its way: neither where it was nor there yet, so it passes over what lies between, as in a drag.
        Assert.InRange(host.Pos("milk_pack").X, MilkAt.X + 0.5f, BowlAt.X - 0.5f);
        Assert.NotNull(Glow(host));
        // Half a second more is enough for the glide to reach the bowl and for the pick to be
        // cleared.
        host.Advance(0.5f);

        var milk = host.Get("milk_pack");
        Assert.Equal(1, milk.GetComponent<BowlCatcher>()!.Caught);
        // The catch has also taken the drag component away, so the milk in the bowl is no longer a
        // thing to carry.
        Assert.Null(milk.GetComponent<DragBase>());
        // Taken at the first touch of the bowl's area, as a drag would be, and left there.
        Assert.True(Vector3.Distance(BowlAt, milk.Transform.Position) < 1.3f, $"milk at {milk.Transform.Position}");
        Assert.Null(Input.TapPicked);
        Assert.Null(Glow(host));
        Assert.False(Input.PointerHeld);
        var (downs, drags, ups) = (Counter(host).Downs, Counter(host).Drags, Counter(host).Ups);
        // Both taps together make a single press and a single release, so scripts on the milk see
        // one ordinary drag.
        Assert.Equal((1, 1), (downs, ups));
        // The carry has to be spread over many drag events. One jump would give a count near 1 and
        // could skip the contacts along the way.
        Assert.InRange(drags, 10, 30);
    }

    /// <summary>
    /// Names the places for the second tap; a value added here needs its own case in the switch
    /// below, or no second tap is sent.
    /// </summary>
    public enum SecondTap
    {
        WrongPlace,
        OnItself,
        OnAButton,
    }

    [Theory]
    [InlineData(SecondTap.WrongPlace)]
    [InlineData(SecondTap.OnItself)]
    [InlineData(SecondTap.OnAButton)]
    public void A_second_tap_anywhere_but_a_right_place_leaves_the_milk_where_it_was_and_no_longer_glowing(SecondTap where)
    {
        var clicks = 0;
        using var host = Kitchen(easyMoves: true, () => OkButton(() => clicks++));
        host.Tap("milk_pack");
        host.Step(3);

        switch (where)
        {
            case SecondTap.WrongPlace:
                // This point is about 3.5 units from the bowl's centre, 2.5 across and 2.5 up, and
                // holds neither the milk nor the button.
                host.TapAt(0f, 2.5f);
                break;
            case SecondTap.OnItself:
                host.Tap("milk_pack");
                break;
            case SecondTap.OnAButton:
                host.Tap("Ok_Btn");
                break;
        }

        // Gives the wrong-place carry time to go out and come back before the position is compared
        // exactly.
        host.Advance(0.5f);
        Assert.Equal(MilkAt, host.Pos("milk_pack"));
        Assert.NotNull(host.Get("milk_pack").GetComponent<DragBase>());
        Assert.Null(Input.TapPicked);
        Assert.Null(Glow(host));
        // The press opened by the first tap is closed once, whichever way the pick ends.
        Assert.Equal(1, Counter(host).Ups);
        // The tap that drops the pick still reaches the button, so the player need not tap it
        // twice.
        Assert.Equal(where == SecondTap.OnAButton ? 1 : 0, clicks);
        // Only the wrong place was a carry; going back is a release where it was pressed.
        Assert.Equal(where == SecondTap.WrongPlace, Counter(host).Drags > 0);

        // And it can be picked again.
        host.Tap("milk_pack");
        // Being picked again depends on the drag component surviving the return, as checked above.
        Assert.Same(host.Get("milk_pack"), Input.TapPicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_by_the_finger_plays_the_same_with_easy_moves_off_or_on(bool easyMoves)
    {
        // Butter stands 2.5 units above the milk, clear of the straight path from the milk to the
        // bowl.
        using var host = Kitchen(easyMoves, () => CookingBench.Item<cake_Drag>("butter", new Vector3(-4f, 2f, 0f)));
        host.Press("milk_pack");
        // Twelve frames move the milk in small steps, so it meets the bowl by contact on the way.
        host.DragTo("bowl", 12);
        host.Release();
        Assert.Equal(1, host.Get("milk_pack").GetComponent<BowlCatcher>()!.Caught);
        // A finger drag leaves no pick behind even with easy moves on; otherwise the tap on the
        // butter would be taken as a place to put the milk.
        Assert.Null(Input.TapPicked);

        // A tap on the next ingredient is a press and a release, or a pick-up with easy moves.
        host.Tap("butter");
        Assert.Equal(easyMoves ? host.Get("butter") : null, Input.TapPicked);
        Assert.Equal(easyMoves, host.Find("butter_Glow") is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picked_thing_that_goes_away_or_easy_moves_turned_off_leaves_nothing_held_and_taps_work_as_before(bool turnedOff)
    {
        var clicks = 0;
        using var host = Kitchen(easyMoves: true, () => OkButton(() => clicks++));
        host.Tap("milk_pack");
        // Two ways for a pick to lose its ground: the mode ends, or the picked object does.
        if (turnedOff)
        {
            GrownUpSettings.EasyMoves = false;
        }
        else
        {
            host.Get("milk_pack").SetActive(false);
        }

        // No tap is sent here, so the pick has to be dropped by the frame update itself.
        host.Step(2);
        Assert.Null(Input.TapPicked);
        Assert.Null(Glow(host));
        // Turned off, it is let go where it was picked; put away, its press just ends, as for a drag.
        Assert.Equal(turnedOff ? 1 : 0, Counter(host).Ups);
        Assert.Equal(MilkAt, host.Get("milk_pack").Transform.Position);
        // A hold left over would show here, because the button has to click on the very first tap.
        host.Tap("Ok_Btn");
        Assert.Equal(1, clicks);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void A_thing_whose_press_takes_its_drag_away_is_not_picked_up_so_the_next_tap_picks_another()
    {
        using var host = Kitchen(easyMoves: true, () => CookingBench.Item<cake_Drag>("Ring", new Vector3(0f, 2f, 0f)).AddComponent<TakenOnPress>());
        host.Tap("Ring");
        host.Step(2);
        // Proves that the tap did reach the ring, so the missing pick below comes from the lost
        // drag and not from a tap that missed.
        Assert.Equal(1, host.Get("Ring").GetComponent<TakenOnPress>()!.Presses);
        Assert.Null(Input.TapPicked);
        Assert.Null(host.Find("Ring_Glow"));

        host.Tap("milk_pack");
        Assert.Same(host.Get("milk_pack"), Input.TapPicked);
    }

    /// <summary>
    /// These names must match the cases in the switch below. A name without a case would build a
    /// tool with no drag, and the final carry would fail.
    /// </summary>
    public static TheoryData<string> GestureTools() => ["knife", "pin", "spreader", "mixer"];

    [Theory]
    [MemberData(nameof(GestureTools))]
    public void A_tool_worked_by_holding_or_rubbing_keeps_its_drag_and_is_never_picked_by_a_tap(string tool)
    {
        using var host = Kitchen(easyMoves: true, () =>
        {
            var go = CookingBench.Area("Tool", new Vector3(-1f, 1.5f, 0f));
            go.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("coin");
            switch (tool)
            {
                case "knife":
                    go.AddComponent<Drag_Knife>();
                    break;
                case "pin":
                    // The limits leave room for both (3, -1.5) and (0, 0.5), so clamping cannot be
                    // what keeps the pin still after the taps.
                    var pin = go.AddComponent<Drag_GenericClamped>();
                    (pin.min_x, pin.max_x, pin.min_y, pin.max_y) = (-5f, 5f, -3f, 3f);
                    break;
                // The milk has this same drag and can be picked by a tap; the knife script beside
                // it is what makes the difference.
                case "spreader":
                    go.AddComponent<cake_Drag>();
                    go.AddComponent<cake_knife>();
                    break;
                case "mixer":
                    go.AddComponent<cookies_Drag>();
                    go.AddComponent<cookies_grinder_script>();
                    break;
            }
        });

        host.Tap("Tool");
        host.Step(3);
        Assert.Null(Input.TapPicked);
        Assert.Null(host.Find("Tool_Glow"));
        // With a pick wrongly kept, this second tap would carry the tool to the empty spot, and
        // the exact position check would catch it.
        host.TapAt(3f, -1.5f);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(-1f, 1.5f, 0f), host.Pos("Tool"));

        // Its own gesture still carries it.
        host.PressAt(-1f, 1.5f);
        // A real press and drag must still move the tool, so refusing taps has not switched off
        // its drag.
        host.DragTo(0f, 0.5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 0f), host.Pos("Tool")) < 0.01f);
        host.Release();
    }
}
