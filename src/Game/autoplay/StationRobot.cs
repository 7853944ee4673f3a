using System.Collections;

namespace SprinkleStreet.Game;

/// <summary>
/// How the robot plays one station: the hub button that opens it and the play from the customer's next button to
/// the moment the finish scene has loaded. Choices follow the order board unless the options ask for a wrong one.
/// </summary>
public abstract class StationRobot
{
    /// <summary>The food's name on the command line ("cake").</summary>
    public abstract string Item { get; }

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
    protected static bool WrongMain(AutoplayOptions options) => options.Wrong is "main" or "both";

    protected static bool WrongDeco(AutoplayOptions options) => options.Wrong is "deco" or "both";

    /// <summary>The index to choose among <paramref name="count"/> options: the ordered one, or the next one when it must be wrong.</summary>
    protected static int Choose(int ordered, int count, bool wrong)
    {
        if (count <= 0)
        {
            return 0;
        }

        var right = Math.Clamp(ordered, 0, count - 1);
        return wrong ? (right + 1) % count : right;
    }
}
