/*
 * Plays a creaming step in a real window with a scripted finger and prints how the frame cost
 * grows as stamps pile up. Run first measures the cupcake scene idle, near completion and long
 * after it, then loads a second scene whose painter cannot complete and measures that. Both scenes
 * are built from the same parts, so only the tool and the painter differ. Frames drives the host
 * and window and records the times that Report later splits and summarises, and the exit code
 * tells whether the painting completed without engine errors.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Desktop;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

/// <summary>
/// Frame cost (update and draw) of a creaming step as a child plays it: the cupcake icing piped in circles, one
/// stamp a frame, through completion at 150 stamps and on while the finger stays down, so the stamps keep piling
/// up (they are never merged or pooled). Reports the idle scene, the last frames before completion, and the
/// frames after 600 stamps; then the same with a painter that never completes, so every stamp keeps masking.
/// Usage: painting [--stamps N] [--frames N]
/// </summary>
public static class PaintingBenchmark
{
    private const string SceneName = "Painting_Bench";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var held = IntOption(args, "--stamps", 600);
        var frames = IntOption(args, "--frames", 120);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("painting: needs a display; run it under xvfb-run -a");
            return 2;
        }

        using var log = new LogBook();
        // No frame rate is asked for, since waiting for one would be counted in the draw times.
        // The host below borrows the window's audio and capture, so it is declared later and
        // disposed first.
        using var window = DesktopWindow.Open(new WindowOptions { TargetFps = 0 }, log);
        using var host = new EngineHost(new PaintingBenchGame(), new EngineServices
        {
            Log = log,
            Store = new MemoryKeyValueStore(),
            UrlOpener = new RecordingUrlOpener(),
            Audio = window.Audio,
            ScreenCapture = window.Capture,
            Seed = 1,
        });
        host.Boot();
        host.Step();
        // Found by the name given in Parts, which works only after the scene has been booted and
        // stepped.
        var painter = host.Get("cupcake").GetComponent<cupcake_MaskDetect>()!;

        // These frames are thrown away as a warm-up; the next sixty are the idle measurement.
        Frames(host, window, 60, null);
        var idle = Frames(host, window, 60, null);
        // Presses where Parts puts the tube, so the drag starts on the tool; the finger then stays
        // down until Release.
        host.PressAt(4.5f, 0f);
        var angle = 0f;
        // Each call moves the finger one step further, so it must be called once per frame. The
        // radius swings between 0.05 and 0.75, which keeps the path within about 1.65 units
        // sideways and 0.98 up and down. The angle carries on into the endless scene and is not
        // reset.
        Vector2 Finger()
        {
            angle += 0.21f;
            var r = 0.4f + (0.35f * MathF.Sin(angle * 0.13f));
            return new Vector2(MathF.Cos(angle) * r * 2.2f, MathF.Sin(angle) * r * 1.3f);
        }

        // Up to the last 50 frames before completion, then those frames measured.
        Frames(host, window, painter.Threshold - 50, Finger);
        var painting = Frames(host, window, 50, Finger);
        // Read before the painting goes on, so it says whether the threshold was reached within
        // the measured frames and not at some later stamp.
        var complete = painter.IsComplete;
        // Tops the stamps up to the wanted number at one a frame: with 150 laid and 600 wanted,
        // 450 frames. If there are already more, the zero skips this.
        Frames(host, window, Math.Max(0, held - painter.StampCount), Finger);
        var stampsBefore = painter.StampCount;
        var after = Frames(host, window, frames, Finger);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"painting: cupcake icing, threshold {painter.Threshold}, completed {(complete ? "yes" : "NO")}, errors {host.Runtime.ErrorCount}"));
        Report("idle scene", idle);
        Report($"painting, stamps {painter.Threshold - 50}-{painter.Threshold}", painting);
        Report($"held after completion, stamps {stampsBefore}-{painter.StampCount}", after);

        // The worst case no variant reaches: every stamp still masking the cream, hundreds of them.
        host.Release();
        // The finger was lifted first so that the old drag does not carry over; the step after
        // this call lets the new scene be in place before its painter is looked up.
        host.LoadScene(EndlessSceneName);
        host.Step();
        var endless = host.Get("cupcake").GetComponent<EndlessPainting>()!;
        Frames(host, window, 30, null);
        host.PressAt(4.5f, 0f);
        Frames(host, window, held, Finger);
        var endlessFrom = endless.StampCount;
        var masking = Frames(host, window, frames, Finger);
        Report($"still masking (a painting that never completes), stamps {endlessFrom}-{endless.StampCount}", masking);
        // Zero needs both a completed painting and no engine errors in either scene, as the count
        // is read after the endless run.
        return host.Runtime.ErrorCount == 0 && complete ? 0 : 1;
    }

    private sealed class PaintingBenchGame : IGameDefinition
    {
        public string BuiltInSettingsJson => "{}";

        public void Register(EngineRuntime runtime)
        {
            runtime.Scenes.Register(SceneName, Build);
            runtime.Scenes.Register(EndlessSceneName, BuildEndless);
        }
    }

    private const string EndlessSceneName = "Painting_Bench_Endless";

    /// <summary>
    /// Mirrors Build with the same stamp template and parts, so the two scenes' times can be
    /// compared.
    /// </summary>
    private static void BuildEndless(Scene scene)
    {
        var (food, icing, tube) = Parts();
        tube.AddComponent<EndlessTool>();
        var painter = food.AddComponent<EndlessPainting>();
        painter.prefa = PaintingKit.StampTemplate(0.9f, creamOrder: 5);
        painter.ParentObj = new GameObject("stamps");
        painter.Icing = icing;
    }

    /// <summary>A painter with no threshold within reach, to measure masking with every stamp still in use.</summary>
    private sealed class EndlessPainting : CoveragePainting<EndlessPainting>
    {
        public SpriteRenderer? Icing;

        /// <summary>
        /// Stamps are counted in an int, so no run gets this far and the painter goes on masking.
        /// </summary>
        public override int Threshold => int.MaxValue;

        protected override SpriteRenderer? Cream => Icing;

        /// <summary>
        /// Has to be overridden, but there is no win to play here.
        /// </summary>
        protected override void PlayWin()
        {
        }
    }

    private sealed class EndlessTool() : PaintingTool<EndlessPainting>("");

    /// <summary>The cupcake creaming step: the cupcake top, its icing under the stamps, the tube on the right.</summary>
    private static void Build(Scene scene)
    {
        var (food, icing, tube) = Parts();
        tube.AddComponent<cupcake_tube>();
        var painter = food.AddComponent<cupcake_MaskDetect>();
        painter.prefa = PaintingKit.StampTemplate(0.9f, creamOrder: 5);
        painter.ParentObj = new GameObject("stamps");
        painter.creem = icing;
        painter.tube = tube;
        painter.Next_btn = new GameObject("Next_btn");
    }

    /// <summary>
    /// Shared by both scenes. The names and the tube's position are relied on by Run, which looks
    /// up the cupcake by name and presses at the tube's centre, so change them together.
    /// </summary>
    private static (GameObject Food, SpriteRenderer Icing, GameObject Tube) Parts()
    {
        SceneKit.Camera();
        var food = new GameObject("cupcake");
        food.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("cream_spread_chocolate");
        var icing = PaintingKit.Cream(food.Transform, "creem", GameSprites.Get("cream_spread_strawberry"), 5);
        PaintingKit.FoodArea(food, Vector2.Zero, new Vector2(2.1f, 1.4f));
        var tube = new GameObject("tube");
        tube.Transform.Position = new Vector3(4.5f, 0f, 0f);
        var picture = tube.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get("spread_knife");
        picture.SortingOrder = 50;
        tube.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 3f);
        return (food, icing, tube);
    }

    /// <summary>
    /// Returns two entries for each frame, the update time at even indexes and the update and draw
    /// together at odd ones, so 60 frames give 120 entries. Report depends on that order.
    /// </summary>
    private static List<double> Frames(EngineHost host, DesktopWindow window, int count, Func<Vector2>? finger)
    {
        var times = new List<double>(count);
        var sw = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            // The move is posted before the clock starts, so working out the finger's place is not
            // timed, while the step that handles it is.
            if (finger is not null)
            {
                var p = finger();
                host.Runtime.Input.PostPointer(PointerEventKind.Move, host.WorldToScreen(new Vector3(p, 0f)));
            }

            sw.Restart();
            host.Step();
            // The stopwatch is read but not restarted, so the second reading includes the update.
            var update = sw.Elapsed.TotalMilliseconds;
            window.DrawFrame(host.Runtime, null);
            times.Add(update);
            times.Add(sw.Elapsed.TotalMilliseconds);
        }

        return times;
    }

    private static void Report(string phase, List<double> times)
    {
        // Updates and totals are sorted apart, so the printed median update need not come from the
        // same frame as the median total.
        var updates = times.Where((_, i) => i % 2 == 0).Order().ToArray();
        var totals = times.Where((_, i) => i % 2 == 1).Order().ToArray();
        // With no frames there is no middle element to index, so nothing is printed.
        if (totals.Length == 0)
        {
            return;
        }

        // Of 50 sorted totals, the median is at index 25 and the 90th percentile at index 45.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"painting: {phase}: frame median {totals[totals.Length / 2]:0.000} ms (update {updates[updates.Length / 2]:0.000} ms), 90th percentile {totals[totals.Length * 9 / 10]:0.000} ms over {totals.Length} frames"));
    }

    /// <summary>
    /// Falls back when the option is missing, has no value after it, or the value is not a whole
    /// number above zero: "--stamps 0" still gives 600.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
    }
}
