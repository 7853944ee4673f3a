using System.Diagnostics;
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>The game's window, moved and resized by the window system, opens there again on the next run.</summary>
/// <remarks>In the window collection: its windows would stand over the test window that other tests click on.</remarks>
[Collection("window")]
public sealed partial class WindowMemoryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-window-memory-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_second_run_opens_where_the_first_was_left()
    {
        var record = Path.Combine(_dir, WindowStateFile.FileName);
        var moved = new WindowState(160, 100, 800, 450, false);
        using (var first = GameProcess.Start(["--data-dir", _dir, "--frames", "1000000"]))
        {
            try
            {
                var window = WindowOf(first);
                Xdotool("windowmove", window, "160", "100");
                Xdotool("windowsize", window, "800", "450");

                // The game writes its new place once the window has stood still; then it is stopped hard.
                Assert.True(Eventually(() => Read(record) == moved), $"the record says {Read(record)}");
            }
            finally
            {
                first.Kill();
                first.WaitForExit();
            }
        }

        using var second = GameProcess.Start(["--data-dir", _dir, "--frames", "1000000"]);
        try
        {
            var window = WindowOf(second);
            Assert.True(Eventually(() => Geometry(window) == (160, 100, 800, 450)), $"the second window stands at {Geometry(window)}");
        }
        finally
        {
            second.Kill();
            second.WaitForExit();
            GiveFocusBack();
        }
    }

    /// <summary>The game's windows took the focus as they opened; the shared test window gets it back for the tests after this one.</summary>
    private static void GiveFocusBack()
    {
        var own = RunXdotool(["search", "--onlyvisible", "--pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)], allowNone: true);
        foreach (var window in own.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            Xdotool("windowfocus", window.Trim());
        }
    }

    private static WindowState? Read(string path)
    {
        try
        {
            return File.Exists(path) && WindowState.TryParse(File.ReadAllText(path), out var s, out _) ? s : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The game's window once it is shown (it shows only after it was placed).</summary>
    private static string WindowOf(Process game)
    {
        // Its log is drained so that it never waits on a full pipe.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        return Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
    }

    private static (int X, int Y, int W, int H) Geometry(string window)
    {
        var m = GeometryLines().Match(Xdotool("getwindowgeometry", window));
        int N(int g) => int.Parse(m.Groups[g].Value, System.Globalization.CultureInfo.InvariantCulture);
        return m.Success ? (N(1), N(2), N(3), N(4)) : default;
    }

    // Polls for something the game does in its own time; the limit only keeps a broken run from hanging the suite.
    private static bool Eventually(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(2))
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    private static string Xdotool(params string[] args) => RunXdotool(args, allowNone: false);

    private static string RunXdotool(string[] args, bool allowNone)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        // A search that finds nothing exits 1.
        Assert.True(p.ExitCode == 0 || (allowNone && output.Length == 0), $"xdotool {string.Join(' ', args)}: {errors}");
        return output;
    }

    [GeneratedRegex(@"Position: (-?\d+),(-?\d+).*\n\s*Geometry: (\d+)x(\d+)")]
    private static partial Regex GeometryLines();
}
