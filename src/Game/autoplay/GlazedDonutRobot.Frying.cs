using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the glazed-donut station from the frying on: it fries both rings (on its first order of a run it
/// lets one burn once and fries the fresh one), glazes the donut with the ordered glaze, puts on sprinkles and the
/// ordered candy, packs it, sets the table, watches the tasting and goes on to the hand-over.
/// </summary>
public sealed partial class GlazedDonutRobot
{
    // Whether this run has let a ring burn yet: a child sees the burn once, then fries in time.
    private static readonly RunSlot<bool> s_burnedOnce = new();

    /// <summary>The station's tables from the frying scene until "Order_Finish" has loaded.</summary>
    public static IEnumerator Frying(RobotSteps s, AutoplayOptions options)
    {
        ArgumentNullException.ThrowIfNull(s);
        ArgumentNullException.ThrowIfNull(options);
        yield return Fry(s);
        yield return Glazing(s, options);
        yield return TableSetting(s);
        yield return Tasting(s);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    private static Glaze_Donut_Making_4_Main? Pan(RobotSteps s) => s.Find("Glaze_Donut_Making_4_Main")?.GetComponent<Glaze_Donut_Making_4_Main>();

    private static IEnumerator Fry(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedFryingScene.Name);
        yield return s.Wait(0.5f);
        var burn = !s_burnedOnce.Value;
        foreach (var ring in new[] { "Raw_Donut_1", "Raw_Donut_2" })
        {
            yield return StationRobot.CarryUntilTaken(s, ring, GlazedFryingScene.PanName);
        }

        yield return TakeOff(s, 1);
        if (burn)
        {
            s_burnedOnce.Value = true;
            Log.Info("autoplay: let a glazed ring burn once");
            yield return s.WaitFor(() => Pan(s) is { } pan && pan.Ring2.TouchedAt is null && pan.Ring2.Raw.Alive() is { } fresh && fresh.GetComponent<DragBase>() is not null, "a fresh ring after the burn");
            yield return s.Wait(0.6f);
            yield return StationRobot.CarryUntilTaken(s, "Raw_Donut_2", GlazedFryingScene.PanName);
        }

        yield return TakeOff(s, 2);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedFryingScene.Name);
    }

    // Waits until the ring is golden, then taps it in the pan.
    private static IEnumerator TakeOff(RobotSteps s, int which)
    {
        var name = which == 1 ? Drag_Glaze_Donut_4.InPan1 : Drag_Glaze_Donut_4.InPan2;
        yield return s.WaitFor(() => Pan(s) is { } pan && pan.Ring(which).SinceTouched(Time.Now) >= Glaze_Donut_Making_4_Main.TakeFrom + 0.2f, $"{name} golden");
        yield return s.TapUntil(name, () => Pan(s) is not { } pan || pan.Ring(which).Taken);
    }

    private static IEnumerator Glazing(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(GlazedDecorationScene.Name);
        yield return s.Wait(0.5f);
        var order = GameManager.Instance;
        var glaze = StationRobot.Choose(order.DecoItemCount, GlazedDecorationScene.Glazes.Count, StationRobot.WrongDeco(options)) + 1;
        var candy = StationRobot.Choose(order.MainItemCount, GlazedDecorationScene.Candies.Count, StationRobot.WrongMain(options)) + 1;
        yield return s.TapUntil($"Glaze_{glaze}", () => s.Find("Glaze_Donut_Making_Main")?.GetComponent<Glaze_Donut_5_Main>() is { next_3: true });
        yield return s.Wait(0.5f);
        yield return s.TapUntil("Sprinkle_Tab", () => s.Shown("Sprinkle_1"));
        yield return s.TapUntil("Sprinkle_1", () => Table(s) is { Particle_Play: true });
        yield return s.TapAtWorld(GlazedDecorationLayout.Donut + new Vector3(-0.9f, 0.6f, 0));
        yield return s.Wait(0.3f);
        yield return s.TapUntil("Candy_Tab", () => s.Shown($"Candy_{candy}"));
        yield return s.TapUntil($"Candy_{candy}", () => Table(s) is { Active_Candy_b: true });
        foreach (var spot in new[] { new Vector3(0.9f, 0.5f, 0), new Vector3(-0.8f, -0.7f, 0) })
        {
            yield return s.TapAtWorld(GlazedDecorationLayout.Donut + spot);
            yield return s.Wait(0.4f);
        }

        Log.Info($"autoplay: glazed the donut with {GlazedDecorationScene.Glazes[glaze - 1]} and {GlazedDecorationScene.Candies[candy - 1]}");
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }

    private static Glaze_Donut_5_Main? Table(RobotSteps s) => s.Find("Glaze_Donut_Making_Main")?.GetComponent<Glaze_Donut_5_Main>();

    private static IEnumerator TableSetting(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedTableScene.Name);
        yield return s.Wait(1.6f);
        // A different setting each order, as a child would try them out.
        var pick = (GameManager.Instance.AdCall % 3) + 1;
        foreach (var kind in GlazedTableScene.Kinds)
        {
            yield return s.TapUntil($"{kind}_Tab", () => s.Shown($"{kind}_{pick}"));
            yield return s.Wait(1.6f);
            yield return s.TapUntil($"{kind}_{pick}", () => s.Find($"{kind}_Active_{pick}") is { ActiveSelf: true });
        }

        yield return s.WaitFor(() => s.Find("Next_Btn") is { ActiveInHierarchy: true } next && next.Transform.LocalPosition == Vector3.Zero, "the table's next button");
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedTableScene.Name);
    }

    private static IEnumerator Tasting(RobotSteps s)
    {
        yield return s.WaitForScene(GlazedJudgeScene.Name);
        yield return s.WaitShown("Next_Btn");
        yield return s.TapUntil("Next_Btn", () => s.Scene != GlazedJudgeScene.Name);
    }
}
