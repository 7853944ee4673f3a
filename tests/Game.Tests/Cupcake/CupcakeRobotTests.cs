/*
 * Plays one cupcake order with the autoplay robot in a temporary directory, then judges the run
 * from the robot's report and the host log. Play lets the robot act before a frame, steps the host
 * once, and repeats until the robot finishes or the frame limit is reached. The host closes at the
 * end of the test method, before Dispose deletes the directory it was given.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

/// <summary>The robot plays cupcake orders from a new player's street: the cupcake station end to end.</summary>
public sealed class CupcakeRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static AutoplayRobot Play(GameHost host, AutoplayOptions options)
    {
        var robot = new AutoplayRobot(options);
        host.Boot();
        // The limit is 72,000 frames, so a robot that gets stuck ends the loop and the assertions
        // report it.
        while (!robot.Finished && host.Frame < 60 * 60 * 20)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        return robot;
    }

    [Theory]
    [InlineData(null, "main=RIGHT deco=RIGHT coins=+400")]
    [InlineData("deco", "main=RIGHT deco=WRONG coins=+200")]
    public void A_new_player_earns_the_van_then_the_cupcake_order_is_judged_by_the_choices(string? wrong, string expected)
    {
        using var host = GameHost.CreateHeadless(_dir, seed: 1);
        var robot = Play(host, new AutoplayOptions("cupcake", 1, wrong));

        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        var line = Assert.Single(robot.OrderLines);
        Assert.StartsWith("order item=cupcake " + expected, line, StringComparison.Ordinal);
        Assert.True(host.Log.Contains("autoplay: bought the cupcake van"));
        string[] chain =
        [
            "Order_Taking", CupcakeMixingScene.Name, CupSelectionScene.Name, CupcakeFillingScene.Name, CupcakeBakingScene.Name,
            CupcakeCreamingScene.Name, CupcakeDecorationScene.Name, "Order_Finish",
        ];
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        // Scenes from before the judged order are skipped by starting at the last Order_Taking;
        // the eight names from there must match in order.
        Assert.Equal(chain, scenes.Skip(scenes.LastIndexOf("Order_Taking")).Take(chain.Length));
    }
}
