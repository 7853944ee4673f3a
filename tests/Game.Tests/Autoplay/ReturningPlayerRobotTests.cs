using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Autoplay;

/// <summary>The robot plays a returning player: runs one after another on one data directory, with the popups such a player meets.</summary>
public sealed class ReturningPlayerRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-returning-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Three_runs_on_one_data_directory_each_serve_their_order_past_the_van_offer_and_the_rate_prompt()
    {
        var totals = new List<int>();
        var closed = new List<string>();
        for (var run = 1; run <= 3; run++)
        {
            using var host = GameHost.CreateHeadless(_dir, seed: run);
            if (run == 1)
            {
                // Visits already behind this player: the main page's rate prompt comes on the second run.
                host.Store.SetInt("popup", 2);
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

        // The dressing gift once, then 400 a run; the van was offered (500 coins buy it) and the prompt came.
        Assert.Equal([500, 900, 1300], totals);
        Assert.Contains("autoplay: closed Unlock_Dialog", closed);
        Assert.Contains("autoplay: closed RateUs_Panel", closed);
    }
}
