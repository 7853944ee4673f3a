/*
 * Plays orders through a headless game host and turns the result into an exit code. Run reads the
 * order count and owns a temporary data directory, which Soak plays in. Soak steps the robot and
 * the host one frame at a time, while a handler on the robot's finished orders adds up the coins
 * from their text lines. At chosen order counts the loop prints memory figures, and at the end the
 * stored balance is compared with the starting balance plus the coins added up.
 */
using System.Diagnostics;
using System.Globalization;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Bench;

/// <summary>
/// Long play: the robot serves cake orders headless on one data directory, as a child playing all afternoon.
/// Prints the resident memory, the managed heap and how many objects of scenes already left are still alive at
/// 10, 100 and the last order, and checks the balance against the sum of the order lines.
/// Usage: soak [--orders N]
/// </summary>
public static class SoakBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var orders = 1000;
        // Stops one short of the end because the value is read from the next argument, so a final
        // --orders without a number leaves the default of 1000.
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--orders")
            {
                orders = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }

        var dir = Directory.CreateTempSubdirectory("sprinkle-bench-soak-").FullName;
        try
        {
            // Soak disposes its host on return, so the host is closed before the finally block
            // deletes the directory it works in.
            return Soak(dir, orders);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Soak(string dir, int orders)
    {
        using var host = GameHost.CreateHeadless(dir, seed: 1);
        var census = new LeftSceneCensus(host.Runtime.Scenes);
        var robot = new AutoplayRobot(new AutoplayOptions("cake", orders, null));
        var awarded = 0L;
        var firstTotal = -1L;
        // A set, so an order count equal to a fixed mark, such as 100, is reported once.
        var marks = new SortedSet<int> { 10, 100, 1000, orders };
        var rss = new List<(int Orders, long Rss)>();
        var watch = Stopwatch.StartNew();
        robot.OrderFinished += line =>
        {
            var coins = long.Parse(line.Split("coins=+")[1].Split(' ')[0], CultureInfo.InvariantCulture);
            var total = long.Parse(line.Split("total=")[1], CultureInfo.InvariantCulture);
            awarded += coins;
            if (firstTotal < 0)
            {
                // The balance before the first order, worked back from its line: coins=+25 with
                // total=125 gives 100. The -1 start value marks that no line has been seen.
                firstTotal = total - coins;
            }
        };

        host.Boot();
        var done = 0;
        while (!robot.Finished)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
            // Most frames finish no order; without this check a mark would be printed again on
            // each frame until the next order.
            if (robot.OrderLines.Count == done)
            {
                continue;
            }

            done = robot.OrderLines.Count;
            if (!marks.Contains(done))
            {
                continue;
            }

            var alive = census.Alive();
            // Process keeps the figures it has read, so a new instance is taken at each mark to
            // get the current working set.
            using var self = Process.GetCurrentProcess();
            var resident = self.WorkingSet64;
            rss.Add((done, resident));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: {done,5} orders  rss {resident / 1048576.0,7:F1} MB  heap {GC.GetTotalMemory(false) / 1048576.0,7:F1} MB  live objects of left scenes {alive,6}  {watch.Elapsed.TotalSeconds,6:F1} s"));
        }

        if (robot.Failure is { } failure)
        {
            Console.Error.WriteLine("soak: the robot stopped: " + failure);
            return 1;
        }

        var balance = host.Store.GetInt(Coins.Key, 0);
        var expected = firstTotal + awarded;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: balance {balance}, start {firstTotal} + order lines {awarded} = {expected}: {(balance == expected ? "equal" : "DIFFERENT")}"));
        var errors = host.Log.Lines.Count(l => l.Level == LogLevel.Error);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {errors} lines at error level"));
        if (rss.Count >= 2)
        {
            var first = rss[0].Rss;
            var worst = rss.Skip(1).Max(r => r.Rss);
            // Compares the highest later mark with the first: 200 MB then 230 MB gives 15 %. It is
            // only printed and does not affect the exit code.
            var growth = (worst - first) * 100.0 / first;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: rss after the first mark grows {growth:F1} %"));
        }

        return balance == expected ? 0 : 1;
    }
}
