using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.LongPlay;

/// <summary>However many orders a child plays, what the scenes left behind held is let go.</summary>
public sealed class LongPlayMemoryTests
{
    [Fact]
    public void Objects_of_left_scenes_do_not_pile_up_order_after_order()
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        var census = new LeftSceneCensus(host.Runtime.Scenes);
        var robot = new AutoplayRobot(new AutoplayOptions("cake", 4, null));
        var aliveAfter = new Dictionary<int, int>();
        host.Boot();
        while (!robot.Finished && host.Frame < 60 * 60 * 30)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
            var done = robot.OrderLines.Count;
            if (done > 0 && !aliveAfter.ContainsKey(done))
            {
                aliveAfter[done] = census.Alive();
            }
        }

        Assert.Null(robot.Failure);
        // Each order builds about 550 objects; three more orders may not leave even one order's worth behind.
        Assert.True(aliveAfter[4] - aliveAfter[1] < 200, $"alive after 1 order: {aliveAfter[1]}, after 4: {aliveAfter[4]}");
    }
}
