/*
 * Lets an autoplay robot play the milkshake van from boot and checks its order lines, the log and
 * the order of the scenes. The robot acts before each frame and the host then steps it, until the
 * robot finishes or a frame limit is reached. Only afterwards are the results read.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>The robot opens the milkshake van as a new player would and plays orders with both machines.</summary>
public sealed class MilkshakeRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-shake-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The first case plays two orders with right choices for 400 coins. The second makes the main
    /// choice wrong on purpose and expects 200.
    /// </summary>
    [Theory]
    [InlineData(null, 2, "main=RIGHT deco=RIGHT coins=+400")]
    [InlineData("main", 1, "main=WRONG deco=RIGHT coins=+200")]
    public void A_new_player_opens_the_van_with_a_video_and_the_orders_are_judged_by_the_choices(string? wrong, int orders, string expected)
    {
        using var host = GameHost.CreateHeadless(_dir, seed: 1);
        var robot = new AutoplayRobot(new AutoplayOptions("milkshake", orders, wrong));
        host.Boot();
        // The limit of 90,000 frames ends the loop for a robot that gets stuck; the checks below
        // then judge what it managed.
        while (!robot.Finished && host.Frame < 60 * 60 * 25)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        Assert.Null(robot.Failure);
        Assert.Equal(orders, robot.OrderLines.Count);
        Assert.All(robot.OrderLines, line => Assert.StartsWith("order item=milkshake " + expected, line, StringComparison.Ordinal));
        Assert.True(host.Log.Contains("autoplay: watched a video for the milkshake van"));
        string[] chain = ["Order_Taking", MachineChoiceScene.Name, FruitCuttingScene.Name, BlenderScene.Name, ToppingScene.Name, "Order_Finish"];
        var scenes = MilkshakePlay.Scenes(host);
        // Counts from the last Order_Taking, so scenes from the opening and from an earlier order
        // don't matter.
        Assert.Equal(chain, scenes.Skip(scenes.LastIndexOf("Order_Taking")).Take(chain.Length));
        // Order by order the machines take turns.
        Assert.True(host.Log.Contains("autoplay: blending with machine 1"));
        // Checks both ways: a single order must not log machine 2 at all.
        Assert.Equal(orders == 2, host.Log.Contains("autoplay: blending with machine 2"));
    }
}
