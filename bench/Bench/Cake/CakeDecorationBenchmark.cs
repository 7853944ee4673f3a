/*
 * Plays two cake scenes through simulated pointer input on a headless host and times them once
 * they are busy. Run owns the temp folder, the host and the optional window, and hands them to
 * Creaming and then Decoration, which play on the same host one after the other. Each of them
 * drives its scene to a busy state and calls Report, which times updates and, with a window, draws
 * through Measure. The steps are strictly ordered, since each tap relies on the state that earlier
 * taps and waits left behind.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Desktop;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Bench;

/// <summary>
/// Frame cost of the cake's last two scenes at their busiest, played through pointer input like a child:
/// "decoration_cake" with 100 sprinkle bursts and 20 placed candies and candles, and "creaming_cake" with the knife
/// held on the cake for 600 frames after the cream is done. Headless update cost always; with a display
/// (<c>xvfb-run -a</c>) also the draw cost, and with <c>--shots DIR</c> a screenshot of each busy moment.
/// Usage: cake [--frames N] [--shots DIR]
/// </summary>
public static class CakeDecorationBenchmark
{
    /// <summary>
    /// Points in world units where the taps land. Both loops in Decoration walk this list modulo
    /// its 11 entries, so adding or removing a point moves later taps.
    /// </summary>
    private static readonly Vector2[] s_onCake =
    [
        new(-0.9f, 0.1f), new(-1.6f, -0.2f), new(-0.2f, -0.3f), new(-1.2f, -0.8f), new(-0.5f, -1.0f), new(-1.9f, 0.2f), new(0.1f, 0.2f),
        new(-1.4f, 0.35f), new(-0.4f, 0.4f), new(-2.1f, -0.5f), new(0.0f, -0.6f),
    ];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var frames = IntOption(args, "--frames", 600);
        var shots = Option(args, "--shots");
        // Only Linux is checked through DISPLAY; other systems are taken to have a display.
        // Without one the window stays null and just the update cost is reported.
        var hasDisplay = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // A fresh folder per run keeps saved state from carrying over. The using variables inside
        // the try are disposed before the finally block deletes the folder.
        var dir = Directory.CreateTempSubdirectory("sprinkle-bench-cake-").FullName;
        try
        {
            using var host = GameHost.CreateHeadless(dir);
            using var log = new LogBook();
            using var window = hasDisplay ? DesktopWindow.Open(new WindowOptions { TargetFps = 0 }, log) : null;
            if (shots is not null)
            {
                Directory.CreateDirectory(shots);
            }

            // Does nothing unless there is both a window and a --shots folder, so the scene
            // methods can call it unconditionally.
            void Shot(string name)
            {
                if (window is not null && shots is not null)
                {
                    window.DrawFrame(host.Runtime, Path.Combine(shots, name + ".png"));
                }
            }

            Creaming(host, frames, window, Shot);
            Decoration(host, frames, window, Shot);
            return 0;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Creaming(GameHost host, int frames, DesktopWindow? window, Action<string> shot)
    {
        // Set before LoadScene so the choice is in place when the scene is built. Decoration later
        // looks up its candy names with the same number, 2.
        cake_selection_script.cake_value = 2;
        host.LoadScene(CreamingCakeScene.Name);
        host.Step(2);
        shot("creaming_start");
        var painting = host.Get("Cake").GetComponent<cake_MaskDetect>()!;
        host.Press("Knife");
        host.DragTo(-2.2f, 0.1f, frames: 12);
        host.DragTo(-0.2f, -0.2f, frames: 14);
        shot("creaming_half");
        host.DragTo(-1.8f, -0.9f, frames: 30);

        // Held on over the cake: 600 frames after the cream is done, then measured while still held.
        host.Step(600);
        shot("creaming_done");
        // The message is built before Report starts, so the stamp count leaves out stamps made
        // during the measured frames. The knife is released only afterwards, which keeps it held
        // for each timed update.
        Report($"creaming_cake, knife held on the cake after {painting.StampCount} stamps and 600 more frames", host, frames, window);
        host.Release();
    }

    private static void Decoration(GameHost host, int frames, DesktopWindow? window, Action<string> shot)
    {
        host.LoadScene(DecorationCakeScene.Name);
        host.Advance(0.7f);
        shot("decoration_help");
        host.Tap("Help_Close");
        host.Advance(0.6f);
        shot("decoration_start");
        host.Tap("Candy_13");
        host.Advance(0.4f);
        shot("decoration_candle_chosen");

        host.Tap("Main_Grid_3");
        host.Tap("Tray_3");
        // Stops partway through the slide for the picture; the 0.7 seconds that follow let the
        // tray settle before the next tap.
        host.Advance(0.35f);
        shot("decoration_tray_sliding");
        host.Advance(0.7f);
        host.Tap("Main_Grid_4");
        host.Tap("Glass_1");
        host.Advance(0.35f);
        shot("decoration_glass_sliding");
        host.Advance(0.7f);

        host.Tap("Main_Grid_2");
        for (var i = 0; i < 100; i++)
        {
            // Changes the sprinkle at i = 0, 20, 40, 60 and 80, which gives Sprinkle_0 to
            // Sprinkle_4 twenty bursts each.
            if (i % 20 == 0)
            {
                host.Tap($"Sprinkle_{i / 20}");
            }

            var at = s_onCake[i % s_onCake.Length];
            host.TapAt(at.X, at.Y);
        }

        host.Tap("Main_Grid_0");
        // Candies 0 to 14 once each, then five of them again, to make 20.
        int[] candies = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 0, 3, 8, 13, 2];
        for (var i = 0; i < candies.Length; i++)
        {
            host.Tap($"Candy_{candies[i]}");
            // Steps of 3 through 11 points visit each point before repeating. The shift cycles
            // over 4 values, so a reused point gets another offset: i = 0 and i = 11 both pick
            // point 0, but shifted by 0 and 0.24.
            var at = s_onCake[(i * 3) % s_onCake.Length] + new Vector2((i % 4) * 0.08f, 0);
            host.TapAt(at.X, at.Y);
        }

        host.Tap("Main_Grid_1");
        host.Tap("Topper_4");
        var area = host.Get("deco2_obj").Transform.Position;
        host.PressAt(area.X, area.Y);
        host.DragTo(area.X - 0.2f, area.Y + 0.4f);
        host.Release();
        host.Advance(1f);
        shot("decoration_busy");

        // Counts the objects really there instead of trusting the number of taps. Dead entries are
        // skipped, and so is any object whose sprite name is not among the decorations of cake 2.
        var placed = toping_placing._instance!.prefab_list.Count(o => o && OrderMenu.Decorations(2).Contains(o.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? ""));
        var bursts = decoration_controler_script._inst!.sprinkles_list.Count(o => o);
        var sprinkles = EngineObject.FindObjectsOfType<ParticleSystem>().Sum(p => p.ParticleCount);
        Report($"decoration_cake with {bursts} sprinkle bursts ({sprinkles} sprinkles) and {placed} placed candies and candles (and a topper)", host, frames, window);

        // Measuring is over here; the packing steps that follow are played for their screenshots
        // and are not timed.
        host.Tap("Nextbtn");
        host.Advance(1.5f);
        shot("packing_boxes");
        host.Tap("Box_Grid_2");
        host.Tap("Next_Box");
        host.Advance(1.3f);
        shot("packing_in_box");
        foreach (var door in new[] { "Left", "Right" })
        {
            host.Press(door);
            // The target is taken from the door's position after the press, so the pull is 0.3
            // units to the right for both doors. Two steps pass before the release so the game
            // sees the move while the pointer is down.
            host.MoveTo(host.Get(door).Transform.Position.X + 0.3f, host.Get(door).Transform.Position.Y);
            host.Step(2);
            host.Release();
            host.Advance(0.6f);
        }

        host.Advance(1f);
        shot("packing_closed");
        host.Tap("Next_Fold");
        host.Tap("Flower_Grid_3");
        host.Press("Flower");
        host.MoveTo(host.Get("Flower").Transform.Position.X - 0.3f, host.Get("Flower").Transform.Position.Y);
        host.Step(2);
        host.Release();
        host.Advance(1.5f);
        shot("packing_done");
    }

    /// <summary>
    /// Updates are timed first and advance the scene by 30 + frames steps. The draw pass makes no
    /// Step, so it redraws the state the last update left.
    /// </summary>
    private static void Report(string what, GameHost host, int frames, DesktopWindow? window)
    {
        var update = Measure(frames, () => host.Step());
        Console.WriteLine(what);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  update: median {Median(update):0.000} ms  p99 {Percentile(update, 0.99):0.000} ms over {frames} frames"));
        if (window is not null)
        {
            var draw = Measure(frames, () => window.DrawFrame(host.Runtime, null));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  draw:   median {Median(draw):0.000} ms  p99 {Percentile(draw, 0.99):0.000} ms over {frames} frames"));
        }
    }

    private static double[] Measure(int frames, Action frame)
    {
        // Thirty untimed calls first, so one-off costs such as JIT compilation weigh less on the
        // samples.
        for (var i = 0; i < 30; i++)
        {
            frame();
        }

        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        // Median and Percentile index straight into the array and depend on this ascending order.
        Array.Sort(times);
        return times;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    /// <summary>
    /// For 600 samples and p = 0.99 this reads index 594. The Min keeps p = 1 from running past the
    /// end.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];

    /// <summary>
    /// Gives the argument after the first occurrence of the name, or null when the name is missing
    /// or comes last.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int IntOption(string[] args, string name, int fallback) =>
        int.TryParse(Option(args, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
