using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Autoplay;

/// <summary>
/// With easy moves on, the robot carries every ingredient, tin, bowl and bag by a tap on it and a tap where it goes,
/// never by a drag, and still finishes an order of each food right.
/// </summary>
public sealed class EasyMovesRobotTests
{
    /// <summary>Every food the robot can play, so a station that joins it is played with easy moves too.</summary>
    public static TheoryData<string> Foods()
    {
        var foods = new TheoryData<string>();
        foreach (var food in StationRobots.Items)
        {
            foods.Add(food);
        }

        return foods;
    }

    [Theory]
    [MemberData(nameof(Foods))]
    public void One_order_of_each_food_is_made_right_with_everything_carried_by_two_taps(string food)
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        var robot = new AutoplayRobot(new AutoplayOptions(food, 1, null, EasyMoves: true));
        host.Boot();
        while (!robot.Finished && host.Frame < 60 * 60 * 30)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        Assert.Null(robot.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        var line = Assert.Single(robot.OrderLines);
        Assert.StartsWith($"order item={food} main=RIGHT deco=RIGHT coins=+400 ", line, StringComparison.Ordinal);
        Assert.True(robot.TapMoves >= 2, $"tap moves: {robot.TapMoves}");
        Assert.Equal(0, robot.CarriesByDrag);
        Assert.Equal(1, host.Store.GetInt(GrownUpSettings.EasyMovesKey, 0));
    }
}
