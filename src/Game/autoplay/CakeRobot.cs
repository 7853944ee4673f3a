using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the cake station: chooses the cake on the order board (or another one on purpose), brings every
/// ingredient to the bowl in turn, mixes, bakes, spreads the cream, decorates with the ordered candy and packs.
/// </summary>
public sealed class CakeRobot : StationRobot
{
    // Spots on the top of the cake on the decoration table, in world units.
    private static readonly Vector3[] s_onCake = [new(-0.9f, 0.1f, 0), new(-0.2f, -0.3f, 0)];

    public override string Item => "cake";

    public override int Number => 2;

    public override string HubButton => "Cake_Btn";

    public override IEnumerator Play(RobotSteps steps, AutoplayOptions options)
    {
        var s = steps;
        yield return Choice(s, options);
        yield return Mixing(s);
        yield return Baking(s);
        yield return Creaming(s);
        yield return Decoration(s, options);
        yield return s.WaitForScene(RobotTargets.Finish);
    }

    private static IEnumerator Choice(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(CakeSelectionScene.Name);
        var cake = Choose(GameManager.Instance.MainItemCount, OrderMenu.Main(2).Count, WrongMain(options));
        yield return s.TapUntil($"Cake_{cake + 1}", () => s.Scene != CakeSelectionScene.Name);
    }

    private static IEnumerator Mixing(RobotSteps s)
    {
        yield return s.WaitForScene(CakeMixingScene.Name);
        // Each ingredient comes in when the one before is in the bowl; milk and sugar pour by themselves.
        foreach (var item in new[] { "milk_pack", "butter", "egg1", "jar", "flour_spone", "furite" })
        {
            yield return CarryUntilTaken(s, item, "bowl");
        }

        yield return CarryUntilTaken(s, "bowl", "blender");
        yield return s.WaitShown("Next_btn");
        yield return s.TapUntil("Next_btn", () => s.Scene != CakeMixingScene.Name);
    }

    private static IEnumerator Baking(RobotSteps s)
    {
        yield return s.WaitForScene(CakeBakingScene.Name);
        yield return s.TapUntil(Fries_Making_Drag.ClosedDoorName, () => s.Shown(Fries_Making_Drag.OpenDoorName));
        yield return CarryUntilTaken(s, "cup", "Tin_Place");
        yield return s.TapUntil(Fries_Making_Drag.OpenDoorName, () => s.Shown(Fries_Making_Drag.ClosedDoorName));
        yield return s.TapUntil("Oven_Btn", () => s.Shown("Loading_Bar"));
        yield return s.WaitFor(() => !s.Shown("Loading_Bar"), "the oven to bake the cake");
        yield return s.TapUntil("Oven_Btn", () => s.Shown("next"));
        yield return s.TapUntil("next", () => s.Scene != CakeBakingScene.Name);
    }

    private static IEnumerator Creaming(RobotSteps s)
    {
        yield return s.WaitForScene(CreamingCakeScene.Name);
        yield return s.Rub("Knife", "Cake", () => s.Shown("Next_btn"));
        yield return s.TapUntil("Next_btn", () => s.Scene != CreamingCakeScene.Name);
    }

    private static IEnumerator Decoration(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene(DecorationCakeScene.Name);
        // The help card comes first and holds every tap until it is closed.
        yield return s.WaitFor(() => s.Find("Help_Card") is { Transform.LocalScale.X: > 0.95f }, "the help card");
        yield return s.TapUntil("Help_Close", () => !s.Shown("Help_Veil"));
        var deco = Choose(GameManager.Instance.DecoItemCount, OrderMenu.Decorations(2).Count, WrongDeco(options));
        yield return s.TapUntil("Main_Grid_0", () => s.Shown($"Candy_{deco}"));
        yield return s.TapUntil($"Candy_{deco}", () => s.Shown("Nextbtn"));
        yield return s.Wait(0.6f);
        // Two of the chosen candies on the cake's top, a little apart.
        foreach (var spot in s_onCake)
        {
            yield return s.TapAtWorld(spot);
            yield return s.Wait(0.4f);
        }

        Log.Info($"autoplay: decorated the cake with {OrderMenu.Decorations(2)[deco]}");
        yield return s.TapUntil("Nextbtn", () => s.Shown("Box_Grid_1"));
        yield return PackingRobot.Pack(s);
    }
}
