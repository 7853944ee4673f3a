using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>
/// Cost of stepping particle effects: one looping system of each preset (bursts restarted every second, the
/// stream kept at its cap), stepped alone as the frame's late update does. Prints the cost and the bytes
/// allocated per frame, and the particles alive on average.
/// </summary>
public static class ParticlesBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 20000;
        using var host = new EngineHost(new OneScene(), BenchServices.InMemory());
        host.Boot();
        host.Step(); // the systems start and begin playing
        var systems = Enum.GetValues<ParticlePreset>()
            .Select(p => host.Get($"fx-{p}").GetComponent<ParticleSystem>()!)
            .ToArray();

        // A second of warm-up lets the JIT settle on its optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0)
        {
            Run(systems, 1000, out _);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var ticks = Run(systems, frames, out var particles);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"particles: {systems.Length} systems, {particles / (double)frames:F0} particles alive, " +
            $"{Stopwatch.GetElapsedTime(0, ticks).TotalMicroseconds / frames:F2} us per frame, {allocated / (double)frames:F1} bytes allocated per frame");
        return 0;
    }

    private static long Run(ParticleSystem[] systems, int frames, out long particles)
    {
        long ticks = 0;
        particles = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var ps in systems)
            {
                ps.Step(1f / 60f);
            }

            ticks += Stopwatch.GetTimestamp() - start;
            foreach (var ps in systems)
            {
                particles += ps.ParticleCount;
            }
        }

        return ticks;
    }

    private sealed class OneScene : IGameDefinition
    {
        public string BuiltInSettingsJson => "{}";

        public void Register(EngineRuntime runtime) => runtime.Scenes.Register("Particles", _ =>
        {
            foreach (var preset in Enum.GetValues<ParticlePreset>())
            {
                var ps = new GameObject($"fx-{preset}").AddComponent(ParticleSystem.FromPreset(preset));
                ps.Looping = true;
            }
        });
    }
}
