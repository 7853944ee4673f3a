/*
 * Plays one donut order by finding scene objects by name and dragging, rubbing or tapping them.
 * Play runs the stages in the order the scenes follow each other: each stage first waits for its
 * own scene, and all but the last end by tapping the next button until the scene name changes,
 * which is what the following stage waits for. Decoration instead opens the packing in its own
 * scene and hands over to PackingRobot, after which Play waits for the finish scene. The ordered
 * cream and candy are read from GameManager when their stage is reached.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the donut station. A new player's donut van is shut, so it first earns the coins a child would
/// (cake orders) and buys the van at its lock; then it pours, cracks, mixes, rolls, cuts two rings, fries them,
/// spreads the ordered cream, puts the ordered candy on the donut and packs it.
/// </summary>
public sealed class DonutRobot : StationRobot
{
    private const int VanPrice = 550;

    public override string Item => "donut";

    public override int Number => 4;

    public override string HubButton => "Donut_Btn";

    /// <summary>
    /// The van counts as open when either its own lock value or UnlockAll is 1; a key that was
    /// never stored reads as 0, so a new player's van counts as shut.
    /// </summary>
    public override IEnumerator ReachVan(RobotSteps s, RestaurantRobot restaurant) =>
        LastVansRobot.Reach(s, restaurant, HubLocks.DayFourVan, Item, VanPrice, () => Prefs.GetInt(HubLocks.DayFourVan, 0) == 1 || Prefs.GetInt("UnlockAll", 0) == 1);

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        var s = steps;
        yield return Dough(s);
        yield return Rolling(s);
        yield return Shaping(s);
        yield return Frying(s);
        yield return Cream(s, options);
        yield return Decoration(s, options);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    private static IEnumerator Dough(RobotSteps s)
    {
        yield return s.WaitForScene(DonutDoughScene.Name);
        yield return s.Wait(0.6f);
        foreach (var item in new[] { "milk_pack", "Sugar_coll", "Flour_Spoon_Coll", "Baking_Soda_coll" })
        {
            yield return CarryUntilTaken(s, item, DonutDoughLayout.BowlName);
            // Either flag ends this wait, so an ingredient that is already Placed does not stall
            // the robot even if down_btn is not set.
            yield return s.WaitFor(() => s.Find(item)?.GetComponent<PourHolder>() is { down_btn: true } || s.Find(item)?.GetComponent<PourHolder>() is { Placed: true }, $"{item} over the bowl");
            yield return s.TapUntil(item, () => s.Find(item)?.GetComponent<PourHolder>() is { down_btn: false }, optional: true);
            // Leaves time after the tap before the next ingredient is carried to the same bowl.
            yield return s.Wait(3.6f);
        }

        yield return CarryUntilTaken(s, "Butter_Board", DonutDoughLayout.BowlName);
        // The carried egg and the one tapped on the bowl are different objects: for i = 2, Egg_2
        // is dragged, Egg_Anim_1_2 is tapped, and the tap counts once the component on Egg_2 stops
        // waiting for it.
        for (var i = 1; i <= 3; i++)
        {
            var egg = $"Egg_{i}";
            yield return CarryUntilTaken(s, egg, DonutDoughLayout.BowlName);
            var onBowl = $"Egg_Anim_1_{i}";
            yield return s.WaitShown(onBowl);
            yield return s.TapUntil(onBowl, () => s.Find(egg)?.GetComponent<Collider_Script_Egg_Donut_Making_2>() is { WaitingForTap: false });
            yield return s.Wait(1.5f);
        }

        // Until now the bowl was only a target. It can be dragged to the blender only once it has
        // a DragBase, so carrying it earlier would find nothing to hold.
        yield return s.WaitFor(() => s.Find(DonutDoughLayout.BowlName)?.GetComponent<DragBase>() is not null, "the bowl to be carried");
        yield return CarryUntilTaken(s, DonutDoughLayout.BowlName, Blender_Coll_Donut_Making_2.ObjectName);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != DonutDoughScene.Name);
    }

    private static IEnumerator Rolling(RobotSteps s)
    {
        yield return s.WaitForScene(DonutRollingScene.Name);
        yield return s.Wait(0.5f);
        yield return s.Rub("Rolling_Pin", "Dough_1", () => s.Shown("Next_Btn"), 1.2f, 0.2f);
        yield return s.TapUntil("Next_Btn", () => s.Scene != DonutRollingScene.Name);
    }

    private static IEnumerator Shaping(RobotSteps s)
    {
        yield return s.WaitForScene(DonutShapingScene.Name);
        yield return CutTwoPieces(s);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != DonutShapingScene.Name);
    }

    /// <summary>The ring mold onto each spot of the rolled dough in turn, and a tap to cut (the glazed donut's too).</summary>
    internal static IEnumerator CutTwoPieces(RobotSteps s)
    {
        yield return s.Wait(0.5f);
        foreach (var spot in new[] { "Active_Dough_1", "Active_Dough_2" })
        {
            // Both halves matter: the spot must accept the mold, and the mold must be draggable
            // again after the previous cut.
            yield return s.WaitFor(() => TriggerAreas.IsOn(s.Find(spot)) && s.Find(DonutShapingScene.MoldName)?.GetComponent<DragBase>() is not null, $"the mold ready for {spot}");
            yield return s.Wait(0.3f);
            yield return s.Drag(DonutShapingScene.MoldName, spot);
            // The mold turns into a button once it sits on the spot; a tap before it is
            // Interactable would cut nothing.
            yield return s.WaitFor(() => s.Find(DonutShapingScene.MoldName)?.GetComponent<WorldButton>() is { Interactable: true }, "the mold on its spot");
            // Tapped once with no check here; the next round's wait, or the caller's wait for the
            // next button, shows whether the cut went through.
            yield return s.TapOnce(DonutShapingScene.MoldName);
            yield return s.Wait(2.2f);
        }
    }

    private static IEnumerator Frying(RobotSteps s)
    {
        yield return s.WaitForScene(DonutFryingScene.Name);
        yield return s.Wait(0.5f);
        // Both rings go into the fryer before either is taken out, so they fry side by side.
        foreach (var ring in new[] { "Raw_Ring_1", "Raw_Ring_2" })
        {
            yield return CarryUntilTaken(s, ring, DonutFryingScene.FryerName);
        }

        foreach (var ring in new[] { "Raw_Ring_1", "Raw_Ring_2" })
        {
            // A ring in the fryer has to have a DragBase before it can be carried on to the tray.
            yield return s.WaitFor(() => s.Find(ring)?.GetComponent<DragBase>() is not null, $"{ring} to fry");
            yield return CarryUntilTaken(s, ring, DonutFryingScene.TrayName);
        }

        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != DonutFryingScene.Name);
    }

    private static IEnumerator Cream(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(DonutCreamScene.Name);
        // Choose gives an index from zero while the cream buttons are numbered from one, so index
        // 0 taps Cream_1.
        var cream = Choose(GameManager.Instance.MainItemCount, DonutPictures.CreamCount, WrongMain(options)) + 1;
        yield return s.TapUntil($"Cream_{cream}", () => s.Shown("Main_Scapper"));
        yield return s.Wait(1.6f);
        yield return s.Rub("Main_Scapper", "Donut", () => s.Shown("Next_Btn"), 1.3f, 0.9f);
        yield return s.Wait(0.4f);
        yield return s.TapUntil("Next_Btn", () => s.Scene != DonutCreamScene.Name);
    }

    private static IEnumerator Decoration(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(DonutDecorationScene.Name);
        var candies = DonutDecorationScene.Candies;
        // Kept counting from one to match the button names: index 2 becomes 3, which taps Candy_3
        // and is logged as candies[2].
        var deco = Choose(GameManager.Instance.DecoItemCount, candies.Count, WrongDeco(options)) + 1;
        // The sprinkles must be active before the donut is tapped, so this repeats until
        // Particle_Play is set.
        yield return s.TapUntil("Sprinkle_1", () => s.Find("Donut_Making_7_Main")?.GetComponent<Donut_Making_7_Main>() is { Particle_Play: true });
        yield return s.TapAtWorld(DonutDecorationLayout.Donut + new Vector3(-0.9f, 0.6f, 0));
        yield return s.Wait(0.3f);
        yield return s.TapUntil("Candy_Tab", () => s.Shown($"Candy_{deco}"));
        // Waits for the candy to be active, since the taps on the donut that follow are meant to
        // place it.
        yield return s.TapUntil($"Candy_{deco}", () => s.Find("Donut_Making_7_Main")?.GetComponent<Donut_Making_7_Main>() is { Active_Candy_b: true });
        // Offsets from the donut's centre, upper right and lower left, so the two candies land
        // apart from each other and from the sprinkles at the upper left.
        foreach (var spot in new[] { new Vector3(0.9f, 0.5f, 0), new Vector3(-0.8f, -0.7f, 0) })
        {
            yield return s.TapAtWorld(DonutDecorationLayout.Donut + spot);
            yield return s.Wait(0.4f);
        }

        Log.Info($"autoplay: decorated the donut with {candies[deco - 1]}");
        // This button does not change the scene here, so the box grid appearing is the sign that
        // packing can start.
        yield return s.TapUntil("Next_Btn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }
}
