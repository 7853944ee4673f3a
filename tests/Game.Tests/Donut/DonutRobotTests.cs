/*
 * Plays one donut order with the autoplay robot and checks the order line, the van purchase and
 * the scenes passed through. The robot acts before a frame and the host then steps, until the
 * robot finishes or the frame limit is reached. The verdict comes from the robot's report and the
 * host log, not from objects in the scenes.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>The robot plays donut orders from a new player's street: the donut station end to end.</summary>
public sealed class DonutRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The second row names no coins, so with a wrong main item only the two verdicts are compared.
    /// </summary>
    [Theory]
    [InlineData(null, "main=RIGHT deco=RIGHT coins=+400")]
    [InlineData("main", "main=WRONG deco=RIGHT")]
    public void A_new_player_earns_the_van_then_the_donut_order_is_judged_by_the_choices(string? wrong, string expected)
    {
        using var host = GameHost.CreateHeadless(_dir, seed: 1);
        var robot = new AutoplayRobot(new AutoplayOptions("donut", 1, wrong));
        host.Boot();
        // A robot that never finishes is cut off at 72,000 frames.
        while (!robot.Finished && host.Frame < 60 * 60 * 20)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        var line = Assert.Single(robot.OrderLines);
        Assert.StartsWith("order item=donut " + expected, line, StringComparison.Ordinal);
        Assert.True(host.Log.Contains("autoplay: bought the donut van"));
        string[] chain =
        [
            "Order_Taking", DonutDoughScene.Name, DonutRollingScene.Name, DonutShapingScene.Name, DonutFryingScene.Name,
            DonutCreamScene.Name, DonutDecorationScene.Name, "Order_Finish",
        ];
        // The prefix "scene: " is seven characters long, so the slice leaves the bare scene name.
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        Assert.Equal(chain, scenes.Skip(scenes.LastIndexOf("Order_Taking")).Take(chain.Length));
    }
}
