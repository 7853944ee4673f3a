/*
 * Plays the game through an AutoplayRobot on a temporary host and judges the run by what it leaves
 * behind: the robot's failure, exit code and order lines, and the host's log and coin store. Each
 * test makes its own seeded host, passes it to Play with the options for that run, and reads the
 * results once the loop has ended. Play boots the host itself, so anything that must differ in the
 * build, such as a removed scene, has to be changed before the call.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Autoplay;

/// <summary>The robot plays whole cake orders from launch, only through the pointer: the cake station end to end.</summary>
public sealed class CakeRobotTests
{
    private static AutoplayRobot Play(GameHost host, AutoplayOptions options)
    {
        var robot = new AutoplayRobot(options);
        host.Boot();
        // The cap of 72,000 frames stops a run that never finishes. The robot comes back either
        // way, so callers have to check Finished or Failure themselves.
        while (!robot.Finished && host.Frame < 60 * 60 * 20)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        return robot;
    }

    [Fact]
    public void Three_orders_from_a_fresh_install_are_right_and_pay_two_hundred_coins_a_bag()
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        var robot = Play(host, new AutoplayOptions("cake", 3, null));

        Assert.True(robot.Finished);
        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        Assert.Equal(3, robot.OrderLines.Count);
        Assert.All(robot.OrderLines, line => Assert.StartsWith("order item=cake main=RIGHT deco=RIGHT coins=+400 total=", line, StringComparison.Ordinal));
        // Easy moves are off unless asked for: everything is carried by drags, as ever.
        Assert.Equal(0, robot.TapMoves);
        Assert.True(robot.CarriesByDrag > 0);

        // The whole way: dressed once (with the dressing gift), then the station's scenes in order for every order.
        Assert.True(host.Log.Contains("autoplay: took the dressing gift"));
        string[] chain = ["Order_Taking", "1-cake_selection", "cake_mixing", "cake_baking", "creaming_cake", "decoration_cake", "Order_Finish"];
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        var first = scenes.IndexOf("Order_Taking");
        // The comparison is exact: three rounds of seven scenes and then the hub, 22 in all. A
        // scene loaded twice or out of turn fails here, while whatever came before the first order
        // is skipped.
        Assert.Equal([.. chain, .. chain, .. chain, "Selection"], scenes.Skip(first).ToList());

        var total = int.Parse(robot.OrderLines[^1].Split("total=")[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(total, host.Store.GetInt("TotalCoin", 0));
    }

    /// <summary>
    /// One wrong choice, whichever it is, halves the 400 coins of a right order, and two wrong
    /// choices leave 100.
    /// </summary>
    [Theory]
    [InlineData("main", "main=WRONG deco=RIGHT coins=+200")]
    [InlineData("deco", "main=RIGHT deco=WRONG coins=+200")]
    [InlineData("both", "main=WRONG deco=WRONG coins=+100")]
    public void A_wrong_choice_on_purpose_is_judged_wrong_and_paid_by_the_judging_table(string wrong, string expected)
    {
        using var host = GameHost.CreateTemporary(seed: 3);
        var robot = Play(host, new AutoplayOptions("cake", 1, wrong));

        Assert.Null(robot.Failure);
        var line = Assert.Single(robot.OrderLines);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_food_whose_station_is_not_in_the_build_is_refused_before_anything_is_played()
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        // A build without the glazed donut's kitchen.
        host.Runtime.Scenes.Remove(StationScenes.GlazedDonut);
        var robot = Play(host, new AutoplayOptions("glazed-donut", 1, null));

        Assert.Equal(1, robot.ExitCode);
        Assert.Contains("glazed-donut", robot.Failure, StringComparison.Ordinal);
        Assert.Empty(robot.OrderLines);
    }
}
