using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Autoplay;

/// <summary>The robot plays a returning player: runs one after another on one data directory, with the popups such a player meets.</summary>
public sealed class ReturningPlayerRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-returning-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Three_runs_on_one_data_directory_each_serve_their_order_past_a_ready_gift_and_the_rate_prompt()
    {
        var totals = new List<int>();
        var closed = new List<string>();
        for (var run = 1; run <= 3; run++)
        {
            using var host = GameHost.CreateHeadless(_dir, seed: run);
            if (run == 1)
            {
                // Visits already behind this player: the main page's rate prompt comes on the second run, and the
                // first gift, started a day ago, is ready on the hub.
                host.Store.SetInt("popup", 2);
                host.Store.SetInt("TimeStart", 1);
                host.Store.SetString("String1", GiftStartTime.Format(DateTimeOffset.Now.AddHours(-25)));
            }

            var robot = new AutoplayRobot(new AutoplayOptions("cake", 1, null));
            host.Boot();
            while (!robot.Finished && host.Frame < 60 * 60 * 20)
            {
                robot.BeforeFrame(host.Runtime);
                host.Step();
            }

            Assert.True(robot.Failure is null, $"run {run}: {robot.Failure}");
            var line = Assert.Single(robot.OrderLines);
            Assert.StartsWith("order item=cake main=RIGHT deco=RIGHT coins=+400 total=", line, StringComparison.Ordinal);
            totals.Add(host.Store.GetInt("TotalCoin", 0));
            closed.AddRange(host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("autoplay: closed ", StringComparison.Ordinal)));
        }

        // The dressing gift and the timed gift once, then 400 a run; both popups were closed on the way.
        Assert.Equal([2500, 2900, 3300], totals);
        Assert.Contains("autoplay: closed Gift1_Ready_Panel", closed);
        Assert.Contains("autoplay: closed RateUs_Panel", closed);
    }
}
