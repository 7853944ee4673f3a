using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the glazed-donut station. A new player's glazed-donut van is shut, so it first earns the coins a
/// child would (cake orders) and buys the van at its lock (the day-7 daily gift opens the same lock). Then this part
/// pours, cracks and mixes the dough, rolls it with both pins, cuts two pieces, forms each into a sheet and swipes
/// its five rings onto the tray; the frying and everything after it are in GlazedDonutRobot.Frying.cs.
/// </summary>
public sealed partial class GlazedDonutRobot : StationRobot
{
    private const int VanPrice = 1200;

    public override string Item => "glazed-donut";

    public override int Number => 6;

    public override string HubButton => "Glaze_Btn";

    public override IEnumerator ReachVan(RobotSteps s, RestaurantRobot restaurant) =>
        LastVansRobot.Reach(s, restaurant, HubLocks.DaySevenVan, "glazed donut", VanPrice, () => Prefs.GetInt(HubLocks.DaySevenVan, 0) == 1 || Prefs.GetInt("UnlockAll", 0) == 1);

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        yield return DoughToFrying(steps);
        yield return Frying(steps, options);
    }

    /// <summary>The station's first three tables, from the customer's next button to the frying scene.</summary>
    internal static IEnumerator DoughToFrying(RobotSteps s)
    {
        ArgumentNullException.ThrowIfNull(s);
        yield return Dough(s);
        yield return Rolling(s);
        yield return Shaping(s);
    }

    private static IEnumerator Dough(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedDoughScene.Name);
        yield return s.Wait(0.6f);
        foreach (var item in new[] { "milk_pack", "Sugar_coll", "Flour_Spoon_Coll", "Baking_Soda_coll" })
        {
            yield return StationRobot.CarryUntilTaken(s, item, DonutDoughLayout.BowlName);
            yield return s.WaitFor(() => s.Find(item)?.GetComponent<PourHolder>() is { down_btn: true } || s.Find(item)?.GetComponent<PourHolder>() is { Placed: true }, $"{item} over the bowl");
            yield return s.TapUntil(item, () => s.Find(item)?.GetComponent<PourHolder>() is { down_btn: false }, optional: true);
            yield return s.Wait(4.5f);
        }

        yield return StationRobot.CarryUntilTaken(s, "Butter_Board", DonutDoughLayout.BowlName);
        for (var i = 1; i <= 3; i++)
        {
            var egg = $"Egg_{i}";
            yield return StationRobot.CarryUntilTaken(s, egg, DonutDoughLayout.BowlName);
            var onBowl = $"Egg_Anim_1_{i}";
            yield return s.WaitShown(onBowl);
            yield return s.TapUntil(onBowl, () => s.Find(egg)?.GetComponent<DoughEgg>() is { WaitingForTap: false });
            yield return s.Wait(1.5f);
        }

        yield return s.WaitFor(() => s.Find(DonutDoughLayout.BowlName)?.GetComponent<DragBase>() is not null, "the bowl to be carried");
        yield return StationRobot.CarryUntilTaken(s, DonutDoughLayout.BowlName, DoughMixer.ObjectName);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedDoughScene.Name);
    }

    private static IEnumerator Rolling(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedRollingScene.Name);
        yield return s.Wait(0.5f);
        yield return s.Rub(Drag_Generic_Rolling_Pin_Glaze_Donut.FirstPin, "Dough_1", () => !s.Shown("Dough_1"), 1.2f, 0.2f);
        yield return s.WaitShown("rolling-pin 2");
        yield return s.Wait(0.3f);
        yield return s.Rub("rolling-pin 2", "Dough_2", () => s.Shown("Next_Btn"), 1.2f, 0.2f);
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedRollingScene.Name);
    }

    private static IEnumerator Shaping(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedShapingScene.Name);
        yield return DonutRobot.CutTwoPieces(s);
        for (var sheet = 1; sheet <= 2; sheet++)
        {
            yield return Form(s, $"Shape_Sheet_{sheet}");
            for (var i = 1; i <= GlazedShapingLayout.Shapes.Length; i++)
            {
                yield return s.Swipe($"Shape_{sheet}_{i}", new System.Numerics.Vector3(1.2f, 0.8f, 0));
                yield return s.Wait(0.2f);
            }

            yield return s.Wait(2f);
        }

        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedShapingScene.Name);
    }

    // Holds the shape button down until the piece has become its sheet.
    private static IEnumerator Form(RobotSteps s, string sheet)
    {
        yield return s.WaitShown("Shape_Btn");
        yield return s.Wait(0.3f);
        if (s.Finger.ScreenPointOf("Shape_Btn") is not { } button)
        {
            yield break;
        }

        s.Finger.Press(button);
        yield return s.WaitFor(() => s.Shown(sheet), sheet);
        s.Finger.Release(button);
        yield return s.Wait(0.5f);
    }
}
