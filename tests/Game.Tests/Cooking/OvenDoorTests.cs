/*
 * Runs the oven doors in two forms. Oven builds a bare scene in which two swiped handles share the
 * same pictures, hints, tin and button, so work done by one handle shows in what the other finds.
 * The tapped doors are tried in the real cake and cupcake scenes, where putting the tin in decides
 * whether the door may shut.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class OvenDoorTests
{
    /// <summary>An oven with both door handles, the pictures and hints they switch, the tin and the oven button.</summary>
    private GameHost Oven() => CookingBench.Open(() =>
    {
        GameObject Thing(string name, bool shown)
        {
            var go = new GameObject(name);
            go.SetActive(shown);
            return go;
        }

        var canvas = GameObject.Find("Canvas")!.Transform;
        var ovenBtn = SceneKit.Button(canvas, "Oven_Button", "button_play", new Vector2(500, 0));
        // The button starts asleep, so finding it usable later proves that the second handle woke
        // it.
        ovenBtn.Interactable = false;
        var cup = CookingBench.Area("Tin", new Vector3(4f, -2f, 0f));
        // The tin cannot be touched until the first swipe opens the oven and turns its area on.
        TriggerAreas.Set(cup, false);
        var parts = (hand1: Thing("hand1", true), hand2: Thing("hand2", false), hand3: Thing("hand3", false), hand4: Thing("hand4", true),
            closed: Thing("Closed_Door", true), open: Thing("Open_Door", false), place: Thing("Tin_Place", false));
        // Both handles run the same script; the object's name is what tells them apart, so the
        // names come from the script's own constants.
        foreach (var (name, x) in new[] { (Fries_Making_Drag.ClosedDoorName, -3f), (Fries_Making_Drag.OpenDoorName, 0f) })
        {
            var door = CookingBench.Item<Fries_Making_Drag>(name, new Vector3(x, 0f, 0f)).GetComponent<Fries_Making_Drag>()!;
            (door.hand1, door.hand2, door.hand3, door.hand4) = (parts.hand1, parts.hand2, parts.hand3, parts.hand4);
            (door.close_door, door.open_door, door.cup, door.CupPositon, door.ovenBtn) = (parts.closed, parts.open, cup, parts.place, ovenBtn);
        }
    });

    /// <summary>
    /// The stroke goes 1.5 to the right and 0.5 up from the handle, then eight frames let the door
    /// change and the handle settle.
    /// </summary>
    private static void Swipe(GameHost host, float x)
    {
        host.Swipe(new Vector2(x, 0f), new Vector2(x + 1.5f, 0.5f));
        host.Step(8);
    }

    [Fact]
    public void The_first_swipe_of_each_door_opens_then_shuts_the_oven_and_later_swipes_change_nothing()
    {
        // A new run starts with both doors unworked.
        using var host = Oven();
        // The counts are static and outlive a scene, so a run that did not clear them would start
        // with its doors already worked.
        Assert.Equal((0, 0), (Fries_Making_Drag.door1_count, Fries_Making_Drag.door2_count));
        // Built as shown, this hint is hidden once the scene starts, and it returns only after the
        // second handle has been swiped.
        Assert.False(host.Shown("hand4"));

        Swipe(host, -3f);
        Assert.Equal((false, true, false, true, true), (host.Shown("hand1"), host.Shown("hand3"), host.Shown("Closed_Door"), host.Shown("Open_Door"), host.Shown("Tin_Place")));
        Assert.True(TriggerAreas.IsOn(host.Get("Tin")));
        // The worked handle stops taking touches, while the tin starts taking them.
        Assert.False(TriggerAreas.IsOn(host.Get(Fries_Making_Drag.ClosedDoorName)));
        // The handle is back exactly where it began: the swipe is a gesture and does not carry it
        // off.
        Assert.Equal(new Vector3(-3f, 0f, 0f), host.Pos(Fries_Making_Drag.ClosedDoorName));
        Assert.Contains(host.Log.Lines, l => l.Message == "moving");

        Swipe(host, 0f);
        Assert.Equal((true, false, true), (host.Shown("Closed_Door"), host.Shown("Open_Door"), host.Shown("hand4")));
        Assert.True(host.Get("Oven_Button").GetComponent<Button>()!.Interactable);
        // One turn is counted for each handle, and the swipe below must not raise these numbers.
        Assert.Equal((1, 1), (Fries_Making_Drag.door1_count, Fries_Making_Drag.door2_count));

        // The tin is baked and the oven opened by the button: the door handle has had its turn.
        host.Get("Open_Door").SetActive(true);
        host.Get("Closed_Door").SetActive(false);
        Swipe(host, 0f);
        // A handle that still worked would have swapped the pictures and shut the oven here.
        Assert.Equal((false, true), (host.Shown("Closed_Door"), host.Shown("Open_Door")));
        Assert.Equal((1, 1), (Fries_Making_Drag.door1_count, Fries_Making_Drag.door2_count));
    }

    /// <summary>The cake's and the cupcakes' tapped doors share one base: each shuts only on its tin, then wakes the oven button.</summary>
    [Theory]
    [InlineData(CakeBakingScene.Name, "cup")]
    [InlineData(CupcakeBakingScene.Name, "Cup_Tray")]
    public void A_tapped_door_opens_for_the_tin_and_shuts_only_once_it_is_in(string scene, string tin)
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene(scene);
        host.Advance(1.5f);
        host.Tap("close");
        Assert.Equal((false, true), (host.Get("close").ActiveSelf, host.Get("open").ActiveSelf));

        // The first try comes before the tin is in, so the door has to stay open and the button
        // asleep.
        host.Tap("open");
        Assert.True(host.Get("open").ActiveSelf);
        Assert.False(host.Get("Oven_Btn").GetComponent<Button>()!.Interactable);

        // Each scene has its own carry helper, but both take the tin to a place of the same name.
        if (scene == CakeBakingScene.Name)
        {
            Cake.Batter.CakePlay.Carry(host, tin, "Tin_Place");
        }
        else
        {
            Cupcake.CupcakePlay.Carry(host, tin, "Tin_Place");
        }

        // The same tap that did nothing before now shuts the door; the tin is what has changed.
        host.Tap("open");
        Assert.Equal((true, false), (host.Get("close").ActiveSelf, host.Get("open").ActiveSelf));
        Assert.True(host.Get("Oven_Btn").GetComponent<Button>()!.Interactable);
        Assert.True(HintHands.IsShown(host.Get("hand4")));
    }
}
