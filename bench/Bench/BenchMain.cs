namespace SprinkleStreet.Bench;

/// <summary>Picks the benchmark to run: engine (headless frame cost and simulation speed), draw, startup, floor (a plain raylib program's memory), painting, cake, soak, scenes (window playthrough), headless (robot speed and memory).</summary>
public static class BenchMain
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var which = args.Length > 0 ? args[0] : "engine";
        var rest = args.Skip(1).ToArray();
        switch (which)
        {
            case "engine":
                return EngineBenchmark.Run(rest);
            case "contacts":
                return ContactsBenchmark.Run(rest);
            case "particles":
                return ParticlesBenchmark.Run(rest);
            case "draw":
                return DrawBenchmark.Run(rest);
            case "startup":
                return StartupBenchmark.Run(rest);
            case "floor":
                return FloorBenchmark.Run(rest);
            case "painting":
                return PaintingBenchmark.Run(rest);
            case "scenes":
                return ScenesBenchmark.Run(rest);
            case "headless":
                return HeadlessBenchmark.Run(rest);
            case "cake":
                return CakeDecorationBenchmark.Run(rest);
            case "soak":
                return SoakBenchmark.Run(rest);
            default:
                Console.Error.WriteLine($"unknown benchmark '{which}'; choose engine, contacts, particles, draw, startup, floor, painting, cake, soak, scenes or headless");
                return 2;
        }
    }
}
