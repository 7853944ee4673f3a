using System.Diagnostics;
using System.Globalization;
using SprinkleStreet.Desktop;
using SprinkleStreet.Game;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

/// <summary>
/// The headless robot as the command line runs it (<c>--headless --autoplay cake --orders N</c>, fresh data
/// directory), one process per run: time from process start to the hub, to the first order and per later order,
/// orders per second, game time against real time, and the peak resident memory after 1, 10 and 50 orders (it
/// should stay flat as orders grow). Each count runs on a first launch (nothing painted yet) and on a relaunch
/// (the pictures a first launch kept in the data directory). With several runs every figure is the median.
/// Usage: headless [--runs N] [--food ITEM] [--orders 1,10,50]
/// </summary>
public static class HeadlessBenchmark
{
    private const string ChildFlag = "--play";
    private const float Step = 1f / 60f;

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var food = Option(args, "--food") ?? "cake";
        if (Option(args, ChildFlag) is { } orders)
        {
            return Play(food, int.Parse(orders, CultureInfo.InvariantCulture), Option(args, "--pictures-from"), Option(args, "--pictures-to"));
        }

        // One first launch keeps its painted pictures for the relaunch runs.
        var kept = Directory.CreateTempSubdirectory("sprinkle-bench-pictures-").FullName;
        if (Machine.RunSelf(["headless", "--food", food, ChildFlag, "1", "--pictures-to", kept]).Code != 0)
        {
            Console.Error.WriteLine("headless: the first launch failed");
            return 1;
        }

        var runs = int.TryParse(Option(args, "--runs"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 3;
        var counts = (Option(args, "--orders") ?? "1,10,50").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        Console.WriteLine($"headless: machine {Machine.Load()} at the start");
        foreach (var (count, relaunch) in counts.SelectMany(c => new[] { (c, false), (c, true) }))
        {
            var rows = new List<Dictionary<string, double>>();
            for (var i = 0; i < runs; i++)
            {
                string[] child = ["headless", "--food", food, ChildFlag, count.ToString(CultureInfo.InvariantCulture)];
                var (code, lines) = Machine.RunSelf(relaunch ? [.. child, "--pictures-from", kept] : child);
                if (code != 0)
                {
                    Console.Error.WriteLine($"headless: the run of {count} {food} orders failed (exit {code})");
                    return 1;
                }

                rows.Add(lines.Select(l => l.Split('\t')).Where(f => f.Length == 2)
                    .ToDictionary(f => f[0], f => double.Parse(f[1], CultureInfo.InvariantCulture)));
            }

            double M(string key) => Machine.Percentile([.. rows.Select(x => x.GetValueOrDefault(key))], 0.5);
            var later = count > 1 ? string.Create(CultureInfo.InvariantCulture, $", each later order {M("later"):0.000} s ({1 / M("later"):0.0} orders/s)") : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless: {count} {food} orders, {(relaunch ? "relaunch" : "first launch")}: start to hub {M("hub"):0.00} s, first order +{M("first"):0.00} s{later}; {M("speed"):0} × real time; peak RSS {M("rss"):0} MB (median of {runs})"));
        }

        Directory.Delete(kept, recursive: true);
        Console.WriteLine($"headless: machine {Machine.Load()} at the end");
        Console.WriteLine("headless: targets: hub at most 0.5 s, first order at most +0.3 s, peak RSS at most 150 MB and flat");
        return 0;
    }

    private static int Play(string food, int orders, string? picturesFrom, string? picturesTo)
    {
        var dataDir = Directory.CreateTempSubdirectory("sprinkle-bench-headless-").FullName;
        if (picturesFrom is not null)
        {
            CopyFiles(picturesFrom, Path.Combine(dataDir, "pictures"));
        }

        double? hub = null;
        var orderTimes = new List<double>();
        var frames = 0;
        var hooks = new LaunchHooks
        {
            AfterFrame = runtime =>
            {
                frames++;
                if (hub is null && runtime.Scenes.Active.Name == SelectionScene.Name)
                {
                    hub = Machine.SinceStart().TotalSeconds;
                }
            },
            OrderFinished = _ => orderTimes.Add(Machine.SinceStart().TotalSeconds),
        };

        var wall = Stopwatch.StartNew();
        var writer = Console.Out;
        Console.SetOut(TextWriter.Null);
        int code;
        try
        {
            code = Launcher.Run(["--headless", "--autoplay", food, "--orders", orders.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", dataDir], hooks);
        }
        finally
        {
            Console.SetOut(writer);
            if (picturesTo is not null)
            {
                ArtLibrary.WaitForDiskWrites();
                CopyFiles(Path.Combine(dataDir, "pictures"), picturesTo);
            }

            Directory.Delete(dataDir, recursive: true);
        }

        if (code != 0 || hub is null || orderTimes.Count < orders)
        {
            return code != 0 ? code : 1;
        }

        void Put(string key, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}\t{value:0.####}"));
        Put("hub", hub.Value);
        Put("first", orderTimes[0] - hub.Value);
        if (orders > 1)
        {
            Put("later", (orderTimes[^1] - orderTimes[0]) / (orders - 1));
        }

        Put("speed", frames * Step / Math.Max(1e-6, wall.Elapsed.TotalSeconds));
        Put("rss", Machine.PeakRssMegabytes());
        return 0;
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);

        // A run that painted nothing (it learnt every size from the shipped list) kept nothing.
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
