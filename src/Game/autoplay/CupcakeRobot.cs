using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the cupcake station. A new player's cupcake van is shut, so it first earns the coins a child would
/// (a cake order) and buys the last two vans on the street; then it mixes, picks cups, fills them spoon by spoon, bakes,
/// pipes the ordered icing, decorates with the ordered candy or cone and packs.
/// </summary>
public sealed class CupcakeRobot : StationRobot
{
    private const string VanLock = "levelockbtn5 (11)";

    public override string Item => "cupcake";

    public override int Number => 5;

    public override string HubButton => "CupCake_Btn";

    public override IEnumerator ReachVan(RobotSteps s, RestaurantRobot restaurant) => LastVansRobot.Reach(s, restaurant, VanLock, "cupcake");

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        var s = steps;
        yield return Mixing(s);
        yield return Cups(s);
        yield return Filling(s);
        yield return Baking(s);
        yield return Creaming(s, options);
        yield return Decoration(s, options);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    private static IEnumerator Mixing(RobotSteps s)
    {
        yield return s.WaitForScene(CupcakeMixingScene.Name);
        yield return s.Wait(0.6f);
        foreach (var item in new[] { "milk_pack", "butter", "egg1" })
        {
            yield return CarryUntilTaken(s, item, CupcakeMixingScene.BowlName);
        }

        yield return CrackWhenReady(s, "egg1");
        yield return CarryUntilTaken(s, "EGG2", CupcakeMixingScene.BowlName);
        yield return CrackWhenReady(s, "EGG2");
        foreach (var item in new[] { "jar", "flour_spone", "fruitPlate" })
        {
            yield return CarryUntilTaken(s, item, CupcakeMixingScene.BowlName);
        }

        yield return s.WaitFor(() => s.Find(CupcakeMixingScene.BowlName)?.GetComponent<cupcake_Drag>() is not null, "the bowl to be carried");
        yield return CarryUntilTaken(s, CupcakeMixingScene.BowlName, "blender");
        yield return s.WaitShown("Next_btn");
        yield return s.TapUntil("Next_btn", () => s.Scene != CupcakeMixingScene.Name);
    }

    private static IEnumerator CrackWhenReady(RobotSteps s, string egg)
    {
        yield return s.WaitFor(() => s.Find(egg)?.GetComponent<CupcakeEgg>() is { OnTheBowl: true }, $"{egg} on the bowl");
        yield return s.TapOnce(egg);
        yield return s.Wait(2.3f);
    }

    private static IEnumerator Cups(RobotSteps s)
    {
        yield return s.WaitForScene(CupSelectionScene.Name);
        yield return s.TapUntil("Cup_1", () => s.Shown("next"));
        yield return s.Wait(0.5f);
        yield return s.TapUntil("next", () => s.Scene != CupSelectionScene.Name);
    }

    // Four spoonfuls: along the seven marks, then onto a cup.
    private static IEnumerator Filling(RobotSteps s)
    {
        yield return s.WaitForScene(CupcakeFillingScene.Name);
        yield return s.Wait(0.5f);
        foreach (var cup in new[] { 2, 0, 3, 1 })
        {
            // Along the marks, over the tray and down onto the cup, so the spoon passes over no other cup.
            var onCup = CupcakeFillingLayout.Cups[cup] + new Vector3(0, 0.25f, 0);
            var path = CupcakeFillingLayout.Marks.Append(CupcakeFillingLayout.Marks[^1] with { Y = 1.4f }).Append(onCup with { Y = 1.4f }).Append(onCup).ToList();
            var spoon = s.Find(CupcakeFilling.SpoonName)?.GetComponent<spoon_trigger>();
            var before = spoon?.CupsFilled ?? 0;
            for (var tries = 0; tries < 3 && !s.Failed && (spoon?.CupsFilled ?? 0) == before; tries++)
            {
                yield return DragAlong(s, CupcakeFilling.SpoonName, CupcakeFillingLayout.SpoonTip, path);
                yield return s.Wait(0.4f);
            }
        }

        yield return s.WaitShown("next");
        yield return s.TapUntil("next", () => s.Scene != CupcakeFillingScene.Name);
    }

    private static IEnumerator Baking(RobotSteps s)
    {
        yield return s.WaitForScene(CupcakeBakingScene.Name);
        yield return s.TapUntil(Fries_Making_Drag.ClosedDoorName, () => s.Shown(Fries_Making_Drag.OpenDoorName));
        yield return CarryUntilTaken(s, "Cup_Tray", "Tin_Place");
        yield return s.TapUntil(Fries_Making_Drag.OpenDoorName, () => s.Shown(Fries_Making_Drag.ClosedDoorName));
        yield return s.TapUntil("Oven_Btn", () => s.Shown("Loading_Bar"));
        yield return s.WaitFor(() => !s.Shown("Loading_Bar"), "the oven to bake the cupcakes");
        yield return s.TapUntil("Oven_Btn", () => s.Shown("next"));
        yield return s.TapUntil("next", () => s.Scene != CupcakeBakingScene.Name);
    }

    private static IEnumerator Creaming(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(CupcakeCreamingScene.Name);
        var icing = Choose(GameManager.Instance.MainItemCount, OrderMenu.Main(5).Count, WrongMain(options));
        yield return s.TapUntil($"Icing_{icing}", () => s.Shown("tube"));
        yield return s.Wait(0.5f);
        yield return s.Rub("tube", "Cupcake", () => s.Shown("Next_btn"), halfWidth: 1.3f, halfHeight: 0.6f);
        yield return s.TapUntil("Next_btn", () => s.Scene != CupcakeCreamingScene.Name);
    }

    private static IEnumerator Decoration(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(CupcakeDecorationScene.Name);
        // The help card comes first and holds every tap until it is closed.
        yield return s.WaitFor(() => s.Find("Help_Card") is { Transform.LocalScale.X: > 0.95f }, "the help card");
        yield return s.TapUntil("Help_Close", () => !s.Shown("Help_Veil"));
        var decorations = OrderMenu.Decorations(5);
        var deco = Choose(GameManager.Instance.DecoItemCount, decorations.Count, WrongDeco(options));
        var candies = CupcakeDecorationScene.Candies.Length;
        var (grid, cell) = deco < candies ? (0, $"Candy_{deco}") : (1, $"Cone_{deco - candies}");
        yield return s.TapUntil($"Main_Grid_{grid}", () => s.Shown(cell));
        yield return s.TapUntil(cell, () => s.Shown("Nextbtn"));
        yield return s.Wait(0.6f);
        // Two of the chosen toppings on the icing, a little apart.
        foreach (var spot in new[] { new Vector3(-0.5f, 0.1f, 0), new Vector3(0.45f, -0.15f, 0) })
        {
            yield return s.TapAtWorld(CupcakeDecorationScene.IcingCentre + spot);
            yield return s.Wait(0.4f);
        }

        Log.Info($"autoplay: decorated the cupcake with {decorations[deco]}");
        yield return s.TapUntil("Nextbtn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }

    /// <summary>Presses an object at its touch area, slides the finger through world points in turn, and lifts it at the last.</summary>
    private static IEnumerator DragAlong(RobotSteps s, string item, Vector3 grip, IReadOnlyList<Vector3> points)
    {
        yield return s.WaitShown(item);
        if (s.Failed || s.Runtime.MainCamera is not { } camera || s.Find(item) is not { } go)
        {
            yield break;
        }

        Vector2 Screen(Vector3 w)
        {
            var p = camera.WorldToScreenPoint(w);
            return new Vector2(p.X, p.Y);
        }

        // The finger holds the item at its grip, so the grip travels through the points.
        var at = go.Transform.Position + grip;
        s.Finger.Press(Screen(at));
        yield return null;
        foreach (var point in points)
        {
            const int frames = 8;
            var from = at;
            for (var i = 1; i <= frames; i++)
            {
                s.Finger.MoveTo(Screen(Vector3.Lerp(from, point, i / (float)frames)));
                yield return null;
            }

            at = point;
            yield return null;
            yield return null;
        }

        s.Finger.Release(Screen(at));
        yield return null;
    }
}
