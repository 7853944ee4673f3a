/*
 * Plays the fries box scene by pointer: sticks are pulled from the basket, dropped in the box,
 * undone, and the full box is sent off. Open starts a fresh host in the scene, PullStick makes one
 * complete drag, and Sticks reads the generator's own list. A stick joins that list as soon as it
 * is pulled, so a count includes one still being carried. Removed sticks leave the list at once,
 * while their objects are checked a frame later.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Fries;

public sealed class FriesBoxTests
{
    private GameHost Open()
    {
        var host = GameHost.CreateTemporary();
        host.LoadScene(FriesBoxScene.Name);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Goes through the generator's static instance on each read, so it works only once the scene
    /// is loaded and follows the list as it changes.
    /// </summary>
    private static List<GameObject> Sticks => items_Generator._inst!.prefabs_List;

    /// <summary>Pulls a stick out of the basket and lets go over the box (or at a world point).</summary>
    private static void PullStick(GameHost host, (float X, float Y)? letGoAt = null)
    {
        host.Press(items_Generator.DispenserName);
        if (letGoAt is { } at)
        {
            host.DragTo(at.X, at.Y);
        }
        else
        {
            host.DragTo(FriesBoxScene.AreaName);
        }

        // The frame between drag and release lets the box notice the stick; the inside mark is
        // what decides whether it is kept. The wait afterwards lets the stick settle before the
        // next pull.
        host.Step();
        host.Release();
        host.Advance(0.4f);
    }

    [Theory]
    [InlineData(FriesBoxScene.BoxName)]
    [InlineData(FriesBoxScene.AreaName)]
    [InlineData("Backdrop")]
    public void A_press_on_anything_but_the_basket_pulls_out_nothing(string pressed)
    {
        using var host = Open();
        host.Press(pressed);
        host.DragTo(0, 0);
        host.Release();
        Assert.Empty(Sticks);
        Assert.Null(host.Find(FriesBoxScene.StickName));
        Assert.DoesNotContain(host.Log.Lines, l => l.Message == "moving");
    }

    [Fact]
    public void A_pulled_stick_follows_the_finger_and_stays_only_when_let_go_inside_the_box()
    {
        using var host = Open();
        host.Press(items_Generator.DispenserName);
        var stick = Assert.Single(Sticks);
        // The stick is a child of the box from the moment it is pulled, so its parent does not
        // tell whether it has been kept.
        Assert.Equal(FriesBoxScene.BoxName, stick.Transform.Parent!.GameObject.Name);
        host.DragTo(0f, 1.5f);
        Assert.Equal(0f, stick.Transform.Position.X, 2);
        Assert.Equal(1.5f, stick.Transform.Position.Y, 2);
        Assert.Equal(0f, stick.Transform.Position.Z);
        Assert.Contains(host.Log.Lines, l => l.Message == "moving");
        Assert.False(items_Generator.insideToping);

        // Into the box and out again: leaving the box clears the mark, so the stick is not kept.
        host.DragTo(FriesBoxScene.AreaName);
        host.Step();
        Assert.True(items_Generator.insideToping);
        host.DragTo(-1f, 2.5f);
        host.Step();
        Assert.False(items_Generator.insideToping);
        host.Release();
        Assert.Empty(Sticks);
        Assert.Contains(host.Log.Lines, l => l.Message == "Stop");
        host.Step();
        Assert.Null(host.Find(FriesBoxScene.StickName));

        PullStick(host);
        var kept = Assert.Single(Sticks);
        Assert.True(kept.ActiveInHierarchy);
        // The kept stick lies at a slight tilt, read here as a signed angle: a lean to the other
        // side is -25, not 335.
        Assert.InRange(kept.Transform.LocalEulerAngles.Z, -25f, 24f);
        // Two sticks have been let go by now, but only the one dropped outside the box logs
        // "Stop".
        Assert.Equal(1, host.Log.Lines.Count(l => l.Message == "Stop"));
    }

    [Fact]
    public void With_easy_moves_a_tap_on_the_basket_holds_up_a_glowing_stick_and_a_tap_on_the_box_puts_it_in()
    {
        using var host = Open();
        GrownUpSettings.EasyMoves = true;
        host.Tap(items_Generator.DispenserName);
        host.Step(5);
        var stick = Assert.Single(Sticks);
        Assert.NotNull(host.Find(stick.Name + "_Glow"));

        host.Tap(FriesBoxScene.AreaName);
        host.Advance(0.5f);
        Assert.Same(stick, Assert.Single(Sticks));
        Assert.True(stick.ActiveInHierarchy);
        Assert.Null(host.Find(stick.Name + "_Glow"));

        // A tap on the basket again while a stick is held up puts that one away.
        host.Tap(items_Generator.DispenserName);
        host.Step(3);
        Assert.Equal(2, Sticks.Count);
        // The count goes from two back to one and the stick already in the box is the one left, so
        // the basket takes back only what is held up. Nothing may stay picked, or the next tap
        // would try to place a stick that is gone.
        host.Tap(items_Generator.DispenserName);
        host.Step();
        Assert.Same(stick, Assert.Single(Sticks));
        Assert.Null(Input.TapPicked);
    }

    [Fact]
    public void Undo_takes_the_newest_stick_out_and_does_nothing_on_an_empty_box()
    {
        using var host = Open();
        host.Tap("Undo_Btn");
        Assert.Empty(Sticks);

        PullStick(host);
        PullStick(host);
        var first = Sticks[0];
        var second = Sticks[1];
        host.Tap("Undo_Btn");
        host.Step();
        Assert.Equal([first], Sticks);
        // The local variable still holds a reference, so this passes only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(second == null);
        host.Tap("Undo_Btn");
        // One stick is left for two taps, so the second one meets an empty box again, this time
        // after use.
        host.Tap("Undo_Btn");
        host.Step();
        Assert.Empty(Sticks);
        Assert.True(first == null);
    }

    [Fact]
    public void A_full_box_brings_the_done_button_which_cheers_and_goes_back_to_the_street()
    {
        using var host = Open();
        for (var i = 0; i < FriesBox_Controller.EnoughSticks - 1; i++)
        {
            PullStick(host);
        }

        // The pattern accepts a button that is missing as well as one that is inactive; plain Get
        // or a null check would cover only one of the two.
        Assert.False(host.Find("Done_Btn") is { ActiveInHierarchy: true });
        PullStick(host);
        Assert.True(host.Find("Done_Btn") is { ActiveInHierarchy: true });

        // Undo below enough takes the button away again; one more stick brings it back.
        host.Tap("Undo_Btn");
        Assert.False(host.Find("Done_Btn") is { ActiveInHierarchy: true });
        PullStick(host);
        host.Advance(0.5f);
        host.Tap("Done_Btn");
        Assert.True(host.Get("Yummy_Text").ActiveInHierarchy);
        Assert.False(host.Find("Done_Btn") is { ActiveInHierarchy: true });
        // After Done the basket must give nothing more, so the count stays at exactly EnoughSticks
        // while the cheer runs and the scene waits to leave.
        host.Press(items_Generator.DispenserName);
        host.Release();
        Assert.Equal(FriesBox_Controller.EnoughSticks, Sticks.Count);
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, FriesBox_Controller.HomeDelay + 1f), "back on the street");
    }

    [Fact]
    public void The_hint_hand_steps_aside_while_a_stick_is_carried_and_comes_back_to_a_child_who_waits()
    {
        using var host = Open();
        Assert.True(host.Get("Fries_Hand").ActiveInHierarchy);
        host.Press(items_Generator.DispenserName);
        host.Step();
        Assert.False(host.Get("Fries_Hand").ActiveInHierarchy);
        host.DragTo(FriesBoxScene.AreaName);
        host.Step();
        host.Release();
        // The hint's wait starts over when the stick is let go: one second short of HintAfter the
        // hand is still away, and 0.2 seconds past it the hand is back.
        host.Advance(FriesBox_Controller.HintAfter - 1f);
        Assert.False(host.Get("Fries_Hand").ActiveInHierarchy);
        host.Advance(1.2f);
        Assert.True(host.Get("Fries_Hand").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_and_back_ask_then_return_to_the_street(bool byKey)
    {
        using var host = Open();
        if (byKey)
        {
            host.Key(GameKey.Back);
        }
        else
        {
            host.Tap(StationHome.ButtonName);
        }

        // Neither way out may leave at once; the scene changes only after the yes button.
        Assert.Equal(FriesBoxScene.Name, host.ActiveScene);
        host.Tap(StationHome.YesName);
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, 2f));
    }
}
