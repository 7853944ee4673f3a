/*
 * Lets the autoplay robot play one glazed-donut order frame by frame from boot, then judges the
 * run by its order line and the log. One case plays everything right and the other names the
 * decoration as the wrong step, which must show as WRONG in that line.
 */
namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The robot plays glazed-donut orders from a new player's street: the glazed station end to end.</summary>
public sealed class GlazedRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-station-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(null, "main=RIGHT deco=RIGHT coins=+400")]
    [InlineData("deco", "main=RIGHT deco=WRONG")]
    public void A_new_player_earns_the_van_then_plays_every_glazed_table_to_the_judged_hand_over(string? wrong, string expected)
    {
        using var host = GameHost.CreateHeadless(_dir, seed: 1);
        var robot = new AutoplayRobot(new AutoplayOptions("glazed-donut", 1, wrong));
        host.Boot();
        // The robot acts before each frame is stepped. The cap of 108,000 frames ends a run that
        // never finishes.
        while (!robot.Finished && host.Frame < 60 * 60 * 30)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        var line = Assert.Single(robot.OrderLines);
        Assert.StartsWith("order item=glazed-donut " + expected, line, StringComparison.Ordinal);
        Assert.True(host.Log.Contains("autoplay: bought the glazed donut van"));
        string[] chain =
        [
            "Order_Taking", GlazedDoughScene.Name, GlazedRollingScene.Name, GlazedShapingScene.Name, GlazedFryingScene.Name,
            GlazedDecorationScene.Name, GlazedTableScene.Name, GlazedJudgeScene.Name, "Order_Finish",
        ];
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        // Compares from the last order taking on, so scenes visited earlier, while earning the
        // van, do not count.
        Assert.Equal(chain, scenes.Skip(scenes.LastIndexOf("Order_Taking")).Take(chain.Length));
    }
}
