using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the cookie station. A new player's cookie van is shut, so it first earns coins with cake orders
/// (which print no order lines) and buys the last two vans at the hub, as a child would. Then it puts each
/// ingredient into the bowl, mixes, rolls, cuts two cookies, bakes them, spreads the ordered cream, decorates
/// with the ordered candy and packs.
/// </summary>
public sealed class CookieRobot : StationRobot
{
    private const string VanLock = "levelockbtn5 (13)";

    public override string Item => "cookies";

    public override int Number => 7;

    public override string HubButton => "Cookie_Btn";

    public override IEnumerator ReachVan(RobotSteps s, RestaurantRobot restaurant) => LastVansRobot.Reach(s, restaurant, VanLock, "cookie");

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        var s = steps;
        yield return Mixing(s);
        yield return Rolling(s);
        yield return Shaping(s);
        yield return Baking(s);
        yield return Creaming(s, options);
        yield return Decoration(s, options);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    private static IEnumerator Mixing(RobotSteps s)
    {
        yield return s.WaitForScene(CookieMixingScene.Name);
        foreach (var item in new[] { "flour", "milk", "water", "butter", "suger", "egg" })
        {
            yield return DragUntilTaken(s, item, CookieIngredient.BowlName);
        }

        // The egg on the rim waits for a tap; the mixer comes once it is cracked.
        yield return s.Wait(1.3f);
        yield return s.TapUntil("egg", () => OnTable(s, "mixer"));
        yield return s.Wait(1.2f);
        yield return s.Rub("mixer", CookieIngredient.BowlName, () => s.Shown("Next_btn"), 0.3f, 0.1f);
        yield return s.TapUntil("Next_btn", () => s.Scene != CookieMixingScene.Name);
    }

    private static IEnumerator Rolling(RobotSteps s)
    {
        yield return s.WaitForScene(CookieRollingScene.Name);
        yield return s.Rub("Rolling_Pin", "Dough", () => s.Shown("Next_btn"), 0.9f, 0.15f);
        yield return s.TapUntil("Next_btn", () => s.Scene != CookieRollingScene.Name);
    }

    private static IEnumerator Shaping(RobotSteps s)
    {
        yield return s.WaitForScene(CookieShapingScene.Name);
        for (var cut = 0; cut < 2 && !s.Failed; cut++)
        {
            yield return s.WaitFor(() => s.Find("Ring_Cutter")?.GetComponent<cookies_Drag>() is not null, "the ring cutter");
            yield return s.Wait(0.3f);
            yield return s.Drag("Ring_Cutter", "Dough_Sheet");
            yield return s.TapUntil("Ring_Cutter", () => s.Find("Ring_Cutter")?.GetComponent<cookies_ring_collision_script>() is { Armed: false });
            yield return s.Wait(2.2f);
        }

        yield return s.WaitShown("next");
        yield return s.TapUntil("next", () => s.Scene != CookieShapingScene.Name);
    }

    private static IEnumerator Baking(RobotSteps s)
    {
        yield return s.WaitForScene(CookieBakingScene.Name);
        yield return s.TapUntil("close", () => s.Shown("open"));
        yield return s.Wait(1.2f);
        yield return DragUntilTaken(s, "tray", "Tin_Place");
        yield return s.Wait(0.4f);
        yield return s.TapUntil("open", () => s.Shown("close"));
        yield return s.TapUntil("Oven_Btn", () => s.Shown("Loading_Bar"));
        yield return s.WaitFor(() => cookies_oven_controler._inst is { Baking: false }, "the oven to bake the cookies");
        yield return s.Wait(0.3f);
        yield return s.TapUntil("Oven_Btn", () => !s.Shown("Loading_Bar"));
        yield return s.TapUntil("close", () => s.Shown("next"));
        yield return s.TapUntil("next", () => s.Scene != CookieBakingScene.Name);
    }

    private static IEnumerator Creaming(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(CookieCreamingScene.Name);
        // The oven's next button asks for an advert, which may come up as this scene opens; it is closed first.
        yield return s.Wait(1.5f);
        var cream = Choose(GameManager.Instance.MainItemCount, OrderMenu.Main(7).Count, WrongMain(options));
        yield return s.TapUntil($"Cream_{cream}", () => s.Shown("tool"));
        yield return s.Rub("tool", "Cookie", () => s.Shown("Next_btn"), 1.1f, 0.8f);
        yield return s.TapUntil("Next_btn", () => s.Scene != CookieCreamingScene.Name);
    }

    private static IEnumerator Decoration(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(CookieDecorationScene.Name);
        yield return s.WaitFor(() => s.Find("Help_Card") is { Transform.LocalScale.X: > 0.95f }, "the help card");
        yield return s.TapUntil("Help_Close", () => !s.Shown("Help_Veil"));
        yield return s.TapUntil("Main_Grid_0", () => s.Shown("Sprinkle_0"));
        yield return s.TapUntil("Sprinkle_0", () => cookies_decoration_controler._ins is { Sprinkling: true });
        foreach (var spot in new[] { new Vector3(-0.5f, 0.2f, 0f), new Vector3(0.4f, -0.4f, 0f) })
        {
            yield return s.TapAtWorld(CookieDecorationScene.CookieSpot + spot);
            yield return s.Wait(0.4f);
        }

        var deco = Choose(GameManager.Instance.DecoItemCount, OrderMenu.Decorations(7).Count, WrongDeco(options));
        yield return s.TapUntil("Main_Grid_1", () => s.Shown($"Candy_{deco}"));
        yield return s.TapUntil($"Candy_{deco}", () => s.Shown("nextbtn"));
        yield return s.TapUntil("Main_Grid_2", () => s.Shown("Plate_1"));
        yield return s.TapOnce("Plate_1");
        yield return s.Wait(1.2f);
        Log.Info($"autoplay: decorated the cookie with {OrderMenu.Decorations(7)[deco]}");
        yield return s.TapUntil("nextbtn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }

    private static bool OnTable(RobotSteps s, string item) => s.Find(item) is { } go && MathF.Abs(go.Transform.Position.X) < 6f;

    /// <summary>Drags an item onto its target once it stands ready on the table, again until the target has taken it.</summary>
    private static IEnumerator DragUntilTaken(RobotSteps s, string item, string target)
    {
        var start = s.Now;
        var carried = false;
        while (!s.Failed && !(carried && s.Find(item)?.GetComponent<cookies_Drag>() is null))
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail($"{target} never took {item} in {s.Scene}");
                yield break;
            }

            // Ready means on the table and standing still (no longer sliding in).
            var before = s.Find(item)?.Transform.Position;
            yield return s.Wait(0.1f);
            if (OnTable(s, item) && s.Find(item) is { } go && go.GetComponent<cookies_Drag>() is not null && go.Transform.Position == before && s.Shown(target))
            {
                yield return s.Drag(item, target);
                carried = true;
                yield return s.Wait(0.3f);
            }
            else
            {
                yield return s.Wait(0.25f);
            }
        }
    }
}
