using System.Globalization;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Bench;

/// <summary>
/// The memory a plain raylib program takes in the same window and software GL, which no game can go below: the
/// .NET runtime alone, a window drawing nothing, and a window drawing about 40 and 90 MB of textures (1280 x 720
/// pictures, one level, raylib's own upload, each drawn every frame). Each case runs in a process of its own, so
/// its peak is its own. Beside them the game's own window and renderer drawing the draw benchmark's busy scene
/// (masks, particles, labels), with the C library's heap beside the bytes of its textures after each step.
/// Usage: floor [--frames N] [--mallopt (the game's C library settings first)]
/// </summary>
public static class FloorBenchmark
{
    private static readonly string[] Cases = ["runtime", "window", "textures-40", "textures-90", "renderer"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length > 0 && Array.IndexOf(Cases, args[0]) >= 0)
        {
            return RunCase(args[0], args);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("floor: needs a display; run it under xvfb-run -a");
            return 2;
        }

        Console.WriteLine($"floor: machine {Machine.Load()}");
        Console.WriteLine("floor: case          peak   rss  anon  file  c-heap c-free (MB)");
        foreach (var c in Cases)
        {
            var (code, lines) = Machine.RunSelf(["floor", c, .. args]);
            if (code != 0)
            {
                Console.Error.WriteLine($"floor: {c} failed ({code})");
                return code;
            }

            foreach (var line in lines.Where(l => l.StartsWith("floor: ", StringComparison.Ordinal)))
            {
                Console.WriteLine(line);
            }
        }

        Console.WriteLine($"floor: machine {Machine.Load()}");
        return 0;
    }

    private static int RunCase(string which, string[] args)
    {
        var frames = 120;
        var i = Array.IndexOf(args, "--frames");
        if (i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            frames = n;
        }

        if (args.Contains("--mallopt"))
        {
            Desktop.NativeMemory.ForPictures();
        }

        if (which == "runtime")
        {
            // The runtime started, this assembly's code run: what any .NET program holds before it opens a window.
            Report(which);
            return 0;
        }

        if (which == "renderer")
        {
            return Renderer(frames);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "floor");
        Raylib.SetTargetFPS(0);
        var megabytes = which switch
        {
            "textures-40" => 40,
            "textures-90" => 90,
            _ => 0,
        };
        const int PictureBytes = 1280 * 720 * 4;
        var textures = new List<Texture2D>();
        for (var t = 0; t < (long)megabytes * 1024 * 1024 / PictureBytes; t++)
        {
            var image = Raylib.GenImageGradientLinear(1280, 720, t * 15, new RlColor(255, 200, 120, 255), new RlColor(40, 90, 200, 200));
            textures.Add(Raylib.LoadTextureFromImage(image));
            Raylib.UnloadImage(image);
        }

        for (var f = 0; f < frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.RayWhite);
            for (var t = 0; t < textures.Count; t++)
            {
                // Each drawn smaller and turned a little, so every texel is read as a scene's sprites are.
                var tex = textures[t];
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(640, 360, 900, 506), new System.Numerics.Vector2(450, 253), t * 3f, new RlColor(255, 255, 255, 128));
            }

            Raylib.EndDrawing();
        }

        Report(which);
        foreach (var tex in textures)
        {
            Raylib.UnloadTexture(tex);
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static int Renderer(int frames)
    {
        using var log = new Engine.LogBook();
        var steps = new List<string>();
        void Step(string what)
        {
            var (inUse, _) = Machine.CHeap();
            var (count, bytes) = Desktop.TextureCache.Live;
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"{what}: c-heap {inUse:0}, textures {count} / {bytes / 1048576.0:0}"));
        }

        Step("before the window");
        using var window = Desktop.DesktopWindow.Open(new Desktop.WindowOptions { TargetFps = 0 }, log);
        Step("window open");
        using var host = new Engine.EngineHost(new SingleSceneGame(SyntheticScene.Name, SyntheticScene.Build), new Engine.EngineServices
        {
            Log = log,
            Store = new Engine.MemoryKeyValueStore(),
            UrlOpener = new Engine.RecordingUrlOpener(),
            Audio = window.Audio,
            ScreenCapture = window.Capture,
            Seed = 1,
        });
        host.Boot();
        host.Step();
        window.DrawFrame(host.Runtime, null);
        Step("first frame");
        for (var f = 1; f < frames; f++)
        {
            host.Step();
            window.DrawFrame(host.Runtime, null);
        }

        Step($"{frames} frames");
        Report("renderer");
        Console.WriteLine($"floor: renderer, MB: {string.Join("; ", steps)}");
        return 0;
    }

    private static void Report(string which)
    {
        var (inUse, held) = Machine.CHeap();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"floor: {which,-12} {Machine.PeakRssMegabytes(),5:0} {Machine.RssMegabytes(),5:0} {Machine.Status("RssAnon:"),5:0} {Machine.Status("RssFile:"),5:0} {inUse,7:0} {held,6:0}"));
    }
}
