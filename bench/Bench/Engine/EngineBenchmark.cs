/*
 * Steps the synthetic scene in a headless engine host and prints how long the steps take, how much
 * they allocate and how much faster than real time they run. Run boots the host, lets the scene
 * settle, then times each step on its own beside a stopwatch over the whole loop. The sorted step
 * times give the percentiles, the stopwatch the simulation speed.
 */
using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>
/// Engine cost per frame of the synthetic scene, headless (no drawing): median and 99th percentile, and the
/// simulation speed in game seconds per wall-clock second.
/// </summary>
public static class EngineBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 6000;
        using var host = new EngineHost(new SingleSceneGame(SyntheticScene.Name, SyntheticScene.Build), BenchServices.InMemory());
        host.Boot();
        // These steps run before any counter is read, so start-up work stays out of the figures.
        host.Step(300);

        var times = new double[frames];
        // Read after the times array is allocated, so that array is not counted.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        total.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        var median = times[frames / 2];
        // With 6000 sorted times this is index 5940, the median index 3000.
        var p99 = times[(int)(frames * 0.99)];
        var p90 = times[(int)(frames * 0.90)];
        var mean = times.Average();
        var simSpeed = frames * host.FixedDeltaTime / total.Elapsed.TotalSeconds;
        Console.WriteLine($"engine frame cost (synthetic scene: 300 objects, 50 tweens, 40 trigger areas, 20 particle effects), {frames} frames");
        Console.WriteLine($"  median {median:F3} ms   p90 {p90:F3} ms   p99 {p99:F3} ms   mean {mean:F3} ms   (target: median <= 0.5 ms)");
        Console.WriteLine($"  headless simulation {simSpeed:F0} x real time   (target: >= 200 x)");
        Console.WriteLine($"  allocated {allocated / (double)frames / 1024:F1} KB per frame, {GC.CollectionCount(0) - gcBefore} collections");
        Console.WriteLine($"  live particles {EngineObject.FindObjectsOfType<ParticleSystem>().Sum(p => p.ParticleCount)}, tweens {Tweens.ActiveCount}");
        return 0;
    }
}
