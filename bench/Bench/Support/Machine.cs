using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace SprinkleStreet.Bench;

/// <summary>What a figure needs said beside it: how loaded the machine was, and the process's memory.</summary>
internal static class Machine
{
    /// <summary>"load 2.10 1.80 1.52 on 15 cores" (one, five and fifteen minutes), or the cores alone where there is no load average.</summary>
    public static string Load()
    {
        var cores = Environment.ProcessorCount;
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"load {parts[0]} {parts[1]} {parts[2]} on {cores} cores";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{cores} cores (load unknown)";
        }
    }

    /// <summary>The most resident memory this process has held, in megabytes.</summary>
    public static double PeakRssMegabytes() => Status("VmHWM:");

    /// <summary>The resident memory of this process now, in megabytes.</summary>
    public static double RssMegabytes() => Status("VmRSS:");

    /// <summary>A line of /proc/self/status in megabytes (VmHWM:, RssAnon: …).</summary>
    public static double Status(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(key, StringComparison.Ordinal))
                {
                    var kb = long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    return kb / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Time since this process started.</summary>
    public static TimeSpan SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>Runs this benchmark program again with <paramref name="args"/> and hands back its standard output lines (standard error is passed on only when it fails).</summary>
    public static (int Code, List<string> Lines) RunSelf(IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SprinkleStreet.Bench.dll"));
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        var lines = new List<string>();
        var errors = new List<string>();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (lines)
                {
                    lines.Add(e.Data);
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errors)
                {
                    errors.Add(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            foreach (var e in errors.TakeLast(20))
            {
                Console.Error.WriteLine($"  {e}");
            }
        }

        lock (lines)
        {
            return (process.ExitCode, [.. lines]);
        }
    }

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        var i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// The C library's heap in megabytes (GNU C library only, else zeros): in use (the blocks of its arenas plus
    /// those with pages of their own, where a software GL driver keeps its textures) and freed but still held.
    /// </summary>
    public static (double InUse, double Held) CHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (0, 0);
        }

        try
        {
            var info = MallInfo2();
            const double Mb = 1024.0 * 1024.0;
            return ((info.Uordblks + info.Hblkhd) / Mb, info.Fordblks / Mb);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
