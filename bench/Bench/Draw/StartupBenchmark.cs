using System.Diagnostics;
using System.Globalization;

namespace SprinkleStreet.Bench;

/// <summary>
/// Time from starting the game's process to its first frame on screen: the game is started as a player's launch
/// does (<c>dotnet SprinkleStreet.dll --frames 1</c>, on a fresh data directory) and the clock stops at the log
/// line the window writes after its first drawn frame. Measured on first launches (a fresh data directory each
/// time) and on relaunches (one data directory, so the pictures the first launch painted are read back).
/// Usage: startup [--runs N] [--game PATH/SprinkleStreet.dll]
/// </summary>
public static class StartupBenchmark
{
    private const string FirstFrameLine = "window: first frame drawn";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var runs = 5;
        var game = Path.Combine(AppContext.BaseDirectory, "SprinkleStreet.dll");
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--runs" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                runs = n;
            }
            else if (args[i] == "--game")
            {
                game = Path.GetFullPath(args[i + 1]);
            }
        }

        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"startup: the game is not at {game}; pass --game PATH/SprinkleStreet.dll");
            return 2;
        }

        Console.WriteLine($"startup: machine {Machine.Load()}");
        var kept = Path.Combine(Path.GetTempPath(), $"sprinkle-startup-{Environment.ProcessId}-relaunch");
        var code = Measure(game, runs, null, "first launch");
        code = code != 0 ? code : Measure(game, runs, kept, "relaunch");
        DeleteDirectory(kept);
        return code;
    }

    private static int Measure(string game, int runs, string? dataDir, string what)
    {
        // The first start warms the file system cache (and, for relaunches, fills the data directory); it is not counted.
        var times = new List<double>();
        for (var i = 0; i <= runs; i++)
        {
            var (ms, lines) = StartOnce(game, dataDir);
            if (ms is null)
            {
                Console.Error.WriteLine("startup: the game ended without drawing a frame:");
                foreach (var line in lines.TakeLast(20))
                {
                    Console.Error.WriteLine($"  {line}");
                }

                return 1;
            }

            if (i > 0)
            {
                times.Add(ms.Value);
            }
            else
            {
                foreach (var line in lines.Where(l => l.Contains("window:", StringComparison.Ordinal) || l.Contains("audio:", StringComparison.Ordinal)))
                {
                    Console.WriteLine($"startup: game says: {line}");
                }
            }
        }

        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {what}: process start to first drawn frame: median {times[times.Count / 2]:0} ms, best {times[0]:0} ms over {runs} runs (target at most 400 ms)"));
        return 0;
    }

    private static (double? Ms, List<string> Lines) StartOnce(string game, string? keptDataDir)
    {
        var dataDir = keptDataDir ?? Path.Combine(Path.GetTempPath(), $"sprinkle-startup-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(game);
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add("1");
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);

        var lines = new List<string>();
        double? firstFrame = null;
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = psi };
        void OnLine(string? line)
        {
            if (line is null)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(line);
                if (firstFrame is null && line.Contains(FirstFrameLine, StringComparison.Ordinal))
                {
                    firstFrame = clock.Elapsed.TotalMilliseconds;
                }
            }
        }

        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        if (keptDataDir is null)
        {
            DeleteDirectory(dataDir);
        }

        lock (lines)
        {
            return (firstFrame, [.. lines]);
        }
    }

    private static void DeleteDirectory(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
