using System.Globalization;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Bench;

/// <summary>
/// The memory a plain raylib program takes in the same window and software GL, which no game can go below: the
/// .NET runtime alone, a window drawing nothing, and a window drawing about 40 and 90 MB of textures (1280 x 720
/// pictures, one level, raylib's own upload, each drawn every frame), and about 90 MB as a scene's pictures are
/// (360 x 400, every mip level, so many more textures). Each case runs in a process of its own, so
/// its peak is its own. Beside them the game's own window and renderer drawing the draw benchmark's busy scene
/// (masks, particles, labels), with the C library's heap beside the bytes of its textures after each step.
/// Usage: floor [--frames N] [--mallopt (the game's C library settings first)]
/// </summary>
public static class FloorBenchmark
{
    private static readonly string[] Cases = ["runtime", "window", "textures-40", "textures-90", "pictures-90", "renderer"];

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
        var small = which == "pictures-90";
        megabytes = small ? 90 : megabytes;
        var (w, h) = small ? (360, 400) : (1280, 720);
        var pictureBytes = w * h * 4 * (small ? 4 / 3.0 : 1);
        var textures = new List<Texture2D>();
        for (var t = 0; t < (long)megabytes * 1024 * 1024 / pictureBytes; t++)
        {
            var image = Raylib.GenImageGradientLinear(w, h, t * 15, new RlColor(255, 200, 120, 255), new RlColor(40, 90, 200, 200));
            if (small)
            {
                Raylib.ImageMipmaps(ref image);
            }

            var texture = Raylib.LoadTextureFromImage(image);
            if (small)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }

            textures.Add(texture);
            Raylib.UnloadImage(image);
            if (args.Contains("--touch"))
            {
                // Drawn once where it cannot be seen, right after its upload.
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0, new RlColor(0, 0, 0, 0));
                Rlgl.DrawRenderBatchActive();
            }
        }

        var steps = new List<string>();
        void Step(string what) => steps.Add(string.Create(CultureInfo.InvariantCulture, $"{what}: rss {Machine.RssMegabytes():0} (peak {Machine.PeakRssMegabytes():0}), c-heap {Machine.CHeap().InUse:0}"));
        Step($"{textures.Count} textures up");
        // The first frame draws none of them: the driver may hold what an upload needs until a texture is drawn.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.RayWhite);
        Raylib.EndDrawing();
        Step("a frame drawing none");
        for (var f = 0; f < frames; f++)
        {
            if (f is 1 or 2)
            {
                Step(f == 1 ? "first frame drawing them" : "second frame");
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.RayWhite);
            for (var t = 0; t < textures.Count; t++)
            {
                // Each drawn smaller and turned a little, so every texel is read as a scene's sprites are.
                var tex = textures[t];
                var size = small ? new System.Numerics.Vector2(180 + (t % 4 * 60), 200 + (t % 4 * 66)) : new System.Numerics.Vector2(900, 506);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(640, 360, size.X, size.Y), size / 2, t * 3f, new RlColor(255, 255, 255, 128));
            }

            Raylib.EndDrawing();
        }

        Step($"{frames} frames");
        Report(which);
        Console.WriteLine($"floor: {which}, MB: {string.Join("; ", steps)}");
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
