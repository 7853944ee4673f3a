/*
 * Times the engine's trigger step in isolation on a generated scene. The public Run boots a host
 * with OneScene, warms up for about a second, then calls the private Run for the measured frames;
 * that one moves the first eight areas along curves and times just TriggerSystem.Step. A Counter
 * on each area tallies callbacks, which shows that contacts really happen while the clock runs.
 * Frame numbers carry on from warm-up to measurement, so the motion has no jump between them.
 */
using System.Diagnostics;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>
/// Cost of the trigger-contact pass: a scene of 40 areas (8 dragged items with bodies moving among boxes,
/// circles and polygons, some overlapping every frame) timed alone. Prints the cost and
/// the bytes allocated per frame.
/// </summary>
public static class ContactsBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // The frame count is the first plain argument; missing, unreadable, zero or negative input
        // gives 20000.
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 20000;
        using var host = new EngineHost(new OneScene(), BenchServices.InMemory());
        host.Boot();
        // These eight must be the areas that Build gives a Rigidbody2D, the ones with i < 8.
        var movers = Enumerable.Range(0, 8).Select(i => host.Get($"area{i}").Transform).ToArray();
        var counters = Enumerable.Range(0, 40).Select(i => host.Get($"area{i}").GetComponent<Counter>()!).ToArray();
        var triggers = host.Runtime.Triggers;

        // Warm up, then time the contact pass alone while the movers wander as dragged items do.
        // (a second of warm-up lets the JIT settle on its optimised code).
        var warm = Stopwatch.StartNew();
        var warmFrames = 0;
        // The clock is checked between blocks of 1000 frames, so warm-up overshoots a second by up
        // to one block.
        while (warm.Elapsed.TotalSeconds < 1.0)
        {
            Run(movers, triggers, warmFrames, 1000);
            warmFrames += 1000;
        }

        // Covers this thread alone, and the whole call: bytes allocated while placing the movers
        // count too, though their time does not.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ticks = Run(movers, triggers, warmFrames, frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var calls = counters.Sum(c => c.Calls);
        // GetElapsedTime(0, ticks) turns the summed raw ticks into a time span. Calls are divided
        // by warm-up plus measured frames because the counters are never reset.
        Console.WriteLine($"contacts: 40 areas, {Stopwatch.GetElapsedTime(0, ticks).TotalMicroseconds / frames:F2} us per frame, " +
            $"{allocated / (double)frames:F1} bytes allocated per frame, {calls / (double)(frames + warmFrames):F1} calls per frame");
        return 0;
    }

    private static long Run(Transform[] movers, TriggerSystem triggers, int first, int frames)
    {
        long ticks = 0;
        for (var frame = first; frame < first + frames; frame++)
        {
            var t = frame / 60f;
            for (var i = 0; i < movers.Length; i++)
            {
                // Each mover follows the same curve i seconds ahead, within 4 units sideways and
                // 2.5 up or down, which sweeps it across the grid.
                movers[i].Position = new Vector3(MathF.Sin((t + i) * 0.7f) * 4f, MathF.Cos((t + i) * 0.5f) * 2.5f, 0);
            }

            // The clock starts after the moves, so setting positions is left out of the sum.
            var start = Stopwatch.GetTimestamp();
            triggers.Step();
            ticks += Stopwatch.GetTimestamp() - start;
        }

        return ticks;
    }

    private sealed class OneScene : IGameDefinition
    {
        public string BuiltInSettingsJson => "{}";

        public void Register(EngineRuntime runtime) => runtime.Scenes.Register("Contacts", _ => Build());

        private static void Build()
        {
            for (var i = 0; i < 40; i++)
            {
                var go = new GameObject($"area{i}");
                // Eight columns by five rows, one unit apart: area 0 sits at (-4, -2) and area 39
                // at (3, 2). The row relies on integer division.
                go.Transform.Position = new Vector3((i % 8) - 4f, (i / 8) - 2f, 0);
                go.Transform.LocalEulerAngles = new Vector3(0, 0, i * 17f);
                switch (i % 3)
                {
                    case 0:
                        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.6f);
                        break;
                    case 1:
                        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
                        break;
                    default:
                        // An L shape, so the pass also meets a polygon that is not convex.
                        go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(0.8f, 0), new(0.8f, 0.3f), new(0.3f, 0.3f), new(0.3f, 0.8f), new(0, 0.8f)];
                        break;
                }

                go.AddComponent<Counter>();
                if (i < 8)
                {
                    go.AddComponent<Rigidbody2D>();
                }
            }
        }
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;

        protected internal override void OnTriggerStay2D(Collider2D other) => Calls++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Calls++;
    }
}
