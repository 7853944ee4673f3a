using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// How the robot plays one station: the hub button that opens it and the play from the customer's next button to
/// the moment the finish scene has loaded. Choices follow the order board unless the options ask for a wrong one.
/// </summary>
public abstract class StationRobot
{
    /// <summary>The food's name on the command line ("cake").</summary>
    public abstract string Item { get; }

    /// <summary>The food's item number (2 cake, 5 cupcake, 7 cookies), as the hub draws it.</summary>
    public abstract int Number { get; }

    /// <summary>The hub button that starts an order of this food.</summary>
    public abstract string HubButton { get; }

    /// <summary>At the hub before the first order: what a new player does to open this station's van (nothing when it is open).</summary>
    public virtual IEnumerator ReachVan(RobotSteps steps, RestaurantRobot restaurant)
    {
        yield break;
    }

    /// <summary>Plays every scene of the station; done when "Order_Finish" is the active scene (or a step failed).</summary>
    public abstract IEnumerator Play(RobotSteps steps, AutoplayOptions options);

    /// <summary>Whether this order's main choice is to be wrong on purpose.</summary>
    protected internal static bool WrongMain(AutoplayOptions options) => options.Wrong is "main" or "both";

    protected internal static bool WrongDeco(AutoplayOptions options) => options.Wrong is "deco" or "both";

    /// <summary>The index to choose among <paramref name="count"/> options: the ordered one, or the next one when it must be wrong.</summary>
    protected internal static int Choose(int ordered, int count, bool wrong)
    {
        if (count <= 0)
        {
            return 0;
        }

        var right = Math.Clamp(ordered, 0, count - 1);
        return wrong ? (right + 1) % count : right;
    }

    /// <summary>
    /// Drags an item onto its target once it is ready (its drag and touch area are on), again while the target has
    /// not taken it: taken means its drag is gone, it sits inside the target, or it went away.
    /// </summary>
    protected internal static IEnumerator CarryUntilTaken(RobotSteps s, string item, string target)
    {
        ArgumentNullException.ThrowIfNull(s);
        var start = s.Now;
        var carried = false;
        while (!s.Failed && !(carried && Taken(s, item, target)))
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail($"{target} never took {item} in {s.Scene}");
                yield break;
            }

            if (Ready(s, item) && s.Shown(target))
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

    private static bool Ready(RobotSteps s, string item) =>
        s.Shown(item) && s.Find(item) is { } go && go.GetComponent<DragBase>() is { Enabled: true } && go.GetComponent<BoxCollider>() is not { Enabled: false };

    private static bool Taken(RobotSteps s, string item, string target)
    {
        if (s.Find(item) is not { } go || go.GetComponent<DragBase>() is null)
        {
            return true;
        }

        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == target)
            {
                return true;
            }
        }

        return false;
    }
}
