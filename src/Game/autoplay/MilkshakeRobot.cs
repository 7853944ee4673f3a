/*
 * Plays the milkshake station as one long coroutine: ReachVan gets the van open at the hub, then
 * Play goes through machine choice, fruit cutting, blender and topping scenes in that fixed order
 * and ends at the finish scene. Each stage waits for its own scene and leaves by tapping until the
 * next stage has come, so the stages cannot be reordered. The order itself is read from
 * GameManager, while the machine number is picked in Play and handed to Blender. Once a step
 * records a failure in RobotSteps, the later waits and taps end at once and the coroutine runs out
 * without acting.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the milkshake station. A new player's milkshake van opens by watching a video at its lock, as a
/// child would. Then, order by order, it takes the push-button blender and the hand crank in turn, picks the ordered
/// fruit, peels and cuts it, fills the jug, pours, blends, dresses the glass with the ordered decoration and packs.
/// </summary>
public sealed class MilkshakeRobot : StationRobot
{
    /// <summary>
    /// Counts the orders played so that Play can alternate machines: counts 0, 1 and 2 give
    /// machines 1, 2 and 1.
    /// </summary>
    private static readonly RunSlot<int> s_orders = new(0);

    public override string Item => "milkshake";

    public override string HubButton => "Shake_Btn";

    public override int Number => 3;

    /// <summary>
    /// Either setting opens the van, and a missing one reads as 0, which is shut. ReachVan loops on
    /// this same test, so it taps nothing when the van is open already.
    /// </summary>
    public static bool VanOpen() => Prefs.GetInt(HubLocks.VideoLock, 0) == 1 || Prefs.GetInt("UnlockAll", 0) == 1;

    public override IEnumerator ReachVan(RobotSteps s, RestaurantRobot restaurant)
    {
        ArgumentNullException.ThrowIfNull(s);
        yield return s.WaitForScene(RobotTargets.Hub);
        var start = s.Now;
        while (!s.Failed && !VanOpen())
        {
            // The limit covers the whole loop in real seconds, the video included. VanOpen is
            // tested first on each round, so a video that outlasts the limit still counts if it
            // opened the van.
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail("the video never opened the milkshake van");
                yield break;
            }

            if (s.Scene == RobotTargets.DressUp)
            {
                yield return restaurant.DressChef();
                yield return s.WaitForScene(RobotTargets.Hub);
                // Starts the round again, because the van and the popups must be looked at afresh
                // after the dressing room.
                continue;
            }

            // A new player's street first asks to dress the chef; the child follows it, then comes back to the van.
            if (s.Shown(RestaurantRobot.DressGo))
            {
                s.Finger.Tap(RestaurantRobot.DressGo);
            }
            else if (s.Shown(RestaurantRobot.BakeryClose))
            {
                s.Finger.Tap(RestaurantRobot.BakeryClose);
            }
            else if (!s.Finger.Tap(HubLocks.VideoLock))
            {
                s.Finger.Tap(RestaurantRobot.RightArrow);
            }

            // The video takes a while; the robot's ad closer waits for its end.
            yield return s.Wait(2f);
            while (!s.Failed && AdPause.IsPaused)
            {
                yield return null;
            }
        }

        Log.Info("autoplay: watched a video for the milkshake van");
        yield return s.Wait(1f);
    }

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        var s = steps;
        // The machine is taken from the count before it goes up, so the remainder 0 or 1 becomes
        // machine 1 or 2.
        var machine = (s_orders.Value++ % 2) + 1;
        Log.Info($"autoplay: blending with machine {machine}");
        yield return s.WaitForScene(MachineChoiceScene.Name);
        yield return s.TapUntil($"Machine_{machine}", () => s.Scene != MachineChoiceScene.Name);
        yield return Fruit(s, options);
        yield return Blender(s, machine);
        yield return Topping(s, options);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    /// <summary>
    /// Layout points are in stage units, while the finger's drags take world points. This only
    /// scales, so offsets such as the fruit's place must be added before the call.
    /// </summary>
    private static Vector3 World(Vector3 stage) => stage * StationStage.Unit;

    private static IEnumerator Fruit(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(FruitCuttingScene.Name);
        yield return s.Wait(0.5f);
        // The choice is an index from 0 into both Fruits and SetupNames, but the buttons count
        // from 1: index 0 is tapped as Fruit_1.
        var fruit = Choose(GameManager.Instance.MainItemCount, FruitPictures.Fruits.Length, WrongMain(options));
        var setup = FruitCuttingScene.SetupNames[fruit];
        yield return s.TapUntil($"Fruit_{fruit + 1}", () => s.Find(setup) is { ActiveInHierarchy: true });
        yield return s.Wait(0.8f);
        switch (FruitPictures.Fruits[fruit])
        {
            case "apple":
                yield return s.Swipe("Apple_Stalk", new Vector3(1.2f, 1.0f, 0));
                yield return s.Wait(1f);
                for (var i = 1; i <= 3; i++)
                {
                    // Odd peels go left and even ones right, all downwards: peel 1 moves by (-1,
                    // -0.6) and peel 2 by (1, -0.6).
                    yield return s.Swipe($"Apple_Peel_{i}", new Vector3(i % 2 == 0 ? 1f : -1f, -0.6f, 0));
                    yield return s.Wait(0.4f);
                }

                break;
            case "banana":
                for (var i = 1; i <= FruitPictures.BananaPeels; i++)
                {
                    yield return s.Swipe($"Banana_Peel_{i}", new Vector3(i == 1 ? -1.2f : 1.2f, 0.5f, 0));
                    yield return s.Wait(0.3f);
                }

                yield return s.WaitShown("Banana_Btn");
                yield return s.TapUntil("Banana_Btn", () => !s.Shown("Banana_Btn"));
                break;
            default:
                yield return s.Swipe("Berry_Leaves", new Vector3(1.2f, 1.0f, 0));
                break;
        }

        yield return s.WaitShown("Knife_Main");
        yield return s.Wait(0.5f);
        // Each cut is paired with the loading_task value during which it is wanted. The drag is
        // repeated, three times at most, while the task stays at that value; if the first cut
        // never moves it on, the second is skipped.
        foreach (var (cut, task) in new[] { (FruitCuttingLayout.Cut1, 1), (FruitCuttingLayout.Cut2, 2) })
        {
            var path = cut.Select(p => World(p + FruitCuttingLayout.Fruit)).ToList();
            // A point 1.2 above the cut's start goes in front, so the knife comes down onto the
            // cut instead of sliding in from wherever it lay.
            path.Insert(0, path[0] + new Vector3(0, 1.2f, 0));
            for (var tries = 0; tries < 3 && !s.Failed && GameManager.Instance.loading_task == task; tries++)
            {
                yield return s.DragThrough("Knife_Main", path);
                yield return s.Wait(0.5f);
            }
        }

        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != FruitCuttingScene.Name);
    }

    private static IEnumerator Blender(RobotSteps s, int machine)
    {
        yield return s.WaitForScene(BlenderScene.Name);
        yield return s.Wait(0.5f);
        var jug = World(BlenderLayout.Jug);
        var bar = BlenderLayout.ScoopBar.Select(p => World(p + BlenderLayout.Slot)).ToList();
        // The jug is added as the last point, so one unbroken drag fills the spoon along the bar
        // and lifts the finger over the jug.
        var path = bar.Append(jug).ToList();
        for (var scoop = 1; scoop <= 3 && !s.Failed; scoop++)
        {
            var inJug = $"Ice_Cream_In_Jug_{scoop}";
            for (var tries = 0; tries < 3 && !s.Failed && !s.Shown(inJug); tries++)
            {
                yield return s.DragThrough(BlenderScene.SpoonName, path);
                yield return s.Wait(0.4f);
            }
        }

        // The stored fruit number counts from 1, so 2 gives index 1. The clamp keeps the lookup in
        // range: 0 gives the first fruit, and too large a number the last.
        var fruit = FruitPictures.Fruits[Math.Clamp(GameManager.Instance._G_Fruits - 1, 0, FruitPictures.Fruits.Length - 1)];
        for (var i = 1; i <= 3; i++)
        {
            yield return CarryUntilTaken(s, BlenderScene.ItemName("Fruit", fruit, i), BlenderScene.JugName);
        }

        for (var i = 1; i <= 3; i++)
        {
            yield return CarryUntilTaken(s, BlenderScene.ItemName("Ice", "", i), BlenderScene.JugName);
        }

        foreach (var item in new[] { "milk_pack", "jug_All_Items", "Sugar_coll" })
        {
            yield return CarryUntilTaken(s, item, BlenderScene.JugName);
        }

        // The number must be the machine tapped in Play, because each routine waits for its own
        // control.
        yield return machine == 1 ? HoldButton(s) : TurnCrank(s);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != BlenderScene.Name);
    }

    // Holds the blender button, letting go once on the way as a child would, until the next button comes.
    private static IEnumerator HoldButton(RobotSteps s)
    {
        yield return s.WaitFor(() => s.Find(BlenderScene.ButtonName)?.GetComponent<HoldButton>() is { Interactable: true }, "the blender button");
        var at = s.Finger.ScreenPointOf(BlenderScene.ButtonName);
        if (s.Failed || at is null)
        {
            yield break;
        }

        s.Finger.Press(at.Value);
        yield return s.Wait(1.5f);
        s.Finger.Release(at.Value);
        yield return s.Wait(0.5f);
        s.Finger.Press(at.Value);
        // This wait also returns after a failure, so the release below still runs and the finger
        // is not left down.
        yield return s.WaitFor(() => s.Shown("Next_Btn"), "the blender to finish");
        s.Finger.Release(at.Value);
        yield return null;
    }

    // Takes the crank and turns it round and round until the next button comes.
    private static IEnumerator TurnCrank(RobotSteps s)
    {
        yield return s.WaitFor(() => s.Find(BlenderScene.CrankName)?.GetComponent<BoxCollider>() is { Enabled: true }, "the crank");
        if (s.Failed || s.Runtime.MainCamera is not { } camera || s.Find(BlenderScene.CrankName) is not { } crank)
        {
            yield break;
        }

        Vector2 Screen(Vector3 w)
        {
            var p = camera.WorldToScreenPoint(w);
            return new Vector2(p.X, p.Y);
        }

        var hub = crank.Transform.Position;
        var radius = 0.9f;
        var angle = MathF.PI / 4;
        // The finger starts at 45 degrees on a circle of 0.9 round the crank's position, about
        // 0.64 right of it and 0.64 above.
        s.Finger.Press(Screen(hub + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius));
        var start = s.Now;
        while (!s.Failed && !s.Shown("Next_Btn"))
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail("the crank never finished the shake");
                // Leaves only the loop, so that the finger is still lifted below.
                break;
            }

            // A falling angle turns the crank clockwise, about 8.6 degrees a frame or 42 frames
            // for a full turn.
            angle -= 0.15f;
            s.Finger.MoveTo(Screen(hub + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius));
            yield return null;
        }

        s.Finger.Release(Screen(hub + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius));
        yield return null;
    }

    private static IEnumerator Topping(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(ToppingScene.Name);
        yield return s.Wait(0.5f);
        yield return s.TapUntil("Glass_Grid_1", () => s.Shown("Straw_Btn"));
        yield return s.Wait(1.6f);
        yield return s.TapUntil("Straw_Btn", () => s.Shown("Straw_Grid_1"));
        yield return s.TapUntil("Straw_Grid_1", () => s.Shown("Main_Grid_1"));
        yield return s.Wait(0.5f);
        yield return s.TapUntil("Main_Grid_1", () => s.Shown("Cream_Grid_1"));
        yield return s.TapUntil("Cream_Grid_1", () => s.Shown("Next_Btn"));
        var deco = Choose(GameManager.Instance.DecoItemCount, ToppingScene.Decorations.Count, WrongDeco(options));
        yield return s.TapUntil("Main_Grid_2", () => s.Shown($"Decoration_Grid_{deco + 1}"));
        // Tapped once, as the next button is already up from the cream step and cannot show that
        // the decoration was taken; the short wait below gives it time instead.
        yield return s.TapOnce($"Decoration_Grid_{deco + 1}");
        Log.Info($"autoplay: dressed the milkshake with {ToppingScene.Decorations[deco]}");
        yield return s.Wait(0.6f);
        // Packing follows without a scene change, so the first box, not a new scene, is the sign
        // to go on.
        yield return s.TapUntil("Next_Btn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }
}
