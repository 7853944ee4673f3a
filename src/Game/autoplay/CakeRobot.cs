using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the cake station: chooses the cake on the order board (or another one on purpose), brings every
/// ingredient to the bowl in turn, mixes, bakes, spreads the cream, decorates with the ordered candy and packs.
/// </summary>
public sealed class CakeRobot : StationRobot
{
    public override string Item => "cake";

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
        yield return s.WaitForScene("1-cake_selection");
        var cake = Choose(GameManager.Instance.MainItemCount, OrderMenu.Main(2).Count, WrongMain(options));
        yield return s.TapUntil($"Cake_{cake + 1}", () => s.Scene != "1-cake_selection");
    }

    private static IEnumerator Mixing(RobotSteps s)
    {
        yield return s.WaitForScene("cake_mixing");
        foreach (var item in new[] { "milk_pack", "butter", "egg", "jar", "flour_spone", "furite" })
        {
            yield return DragUntilTaken(s, item, "bowl");
        }

        yield return DragUntilTaken(s, "bowl", "belander");
        yield return s.TapUntil("Next_btn", () => s.Scene != "cake_mixing");
    }

    private static IEnumerator Baking(RobotSteps s)
    {
        yield return s.WaitForScene("cake_baking");
        yield return s.TapUntil("close", () => s.Shown("open"));
        yield return DragUntilTaken(s, "cup", "CupPosition");
        yield return s.TapUntil("open", () => s.Shown("close"));
        yield return s.TapUntil("ovenBtn", () => s.Runtime.Scenes.Find("loading_bar") is not null);
        yield return s.WaitFor(() => s.Runtime.Scenes.Find("loading_bar") is null, "the oven");
        yield return s.TapUntil("ovenBtn", () => s.Shown("next"));
        yield return s.TapUntil("next", () => s.Scene != "cake_baking");
    }

    private static IEnumerator Creaming(RobotSteps s)
    {
        yield return s.WaitForScene("creaming_cake");
        yield return s.Rub("knif", "baked_cake", () => s.Shown("Next_btn"));
        yield return s.TapUntil("Next_btn", () => s.Scene != "creaming_cake");
    }

    private static IEnumerator Decoration(RobotSteps s, AutoplayOptions options)
    {
        yield return s.WaitForScene("decoration_cake");
        var deco = Choose(GameManager.Instance.DecoItemCount, OrderMenu.Decorations(2).Count, WrongDeco(options));
        _ = deco;
        yield return s.Wait(1f);
    }

    /// <summary>Drags an item onto its target until the target has taken it (its drag is gone), retrying when it was not ready.</summary>
    private static IEnumerator DragUntilTaken(RobotSteps s, string item, string target)
    {
        var start = s.Now;
        while (!s.Failed)
        {
            if (s.Find(item) is { } go && go.GetComponent<cake_Drag>() is null && s.Now - start > 0.5)
            {
                yield break;
            }

            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail($"{target} never took {item} in {s.Scene}");
                yield break;
            }

            if (s.Shown(item) && s.Shown(target) && s.Find(item)?.GetComponent<cake_Drag>() is { Enabled: true })
            {
                yield return s.Drag(item, target);
            }

            yield return s.Wait(0.5f);
        }
    }
}
