using System.Diagnostics;
using System.Globalization;
using SprinkleStreet.Desktop;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

/// <summary>
/// Frame times of a whole playthrough in the window: the robot plays one order of each playable food from a fresh
/// install at one game update per drawn frame (1280 × 720, drawing as fast as the machine allows), one process per
/// food and run. Per scene: frames, p50, p99 and max frame time; the worst frame at a scene change; the peak
/// resident memory. With several runs every figure is the median over the runs.
/// With --memory, also where the memory was as each scene opened (first run); with --phases, where each scene's
/// frames spent their time and how often the collector ran (first run). With --drawn-smaller FILE, one run of each
/// food (or of --food) also notes the pictures drawn well below their size for long and writes them, with their
/// siblings, to FILE (the list of pictures that get mip levels).
/// With --allocations, what set off the collector's collections and what was allocated, by type (first run).
/// Usage: scenes [--runs N] [--food ITEM] [--memory] [--phases] [--allocations] [--drawn-smaller FILE]
/// </summary>
public static class ScenesBenchmark
{
    private const string ChildFlag = "--play";
    private const string SmallerFlag = "--drawn-smaller";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("scenes: needs a display; run it under xvfb-run -a");
            return 2;
        }

        var play = Option(args, ChildFlag);
        if (play is not null)
        {
            return Play(play, args.Contains("--allocations"), args.Contains(SmallerFlag));
        }

        var smallerFile = Option(args, SmallerFlag);
        HashSet<string> drawnSmaller = new(StringComparer.Ordinal);

        var runs = int.TryParse(Option(args, "--runs"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 3;
        var foods = Option(args, "--food") is { } one ? [one] : StationRobots.Items;
        Console.WriteLine($"scenes: machine {Machine.Load()} at the start");
        foreach (var food in foods)
        {
            var results = new List<PlayResult>();
            List<string> memory = [];
            List<string> phases = [];
            List<string> allocations = [];
            for (var i = 0; i < runs; i++)
            {
                string[] child = i == 0 && args.Contains("--allocations") ? ["scenes", ChildFlag, food, "--allocations"] : ["scenes", ChildFlag, food];
                var (code, lines) = Machine.RunSelf(smallerFile is null || i > 0 ? child : [.. child, SmallerFlag]);
                if (code != 0)
                {
                    Console.Error.WriteLine($"scenes: the {food} playthrough failed (exit {code})");
                    return 1;
                }

                results.Add(PlayResult.Parse(lines));
                drawnSmaller.UnionWith(lines.Where(l => l.StartsWith("smaller\t", StringComparison.Ordinal)).Select(l => l["smaller\t".Length..]));
                if (i == 0 && args.Contains("--memory"))
                {
                    memory = lines.Where(l => l.StartsWith("mem\t", StringComparison.Ordinal) || l.StartsWith("peak\t", StringComparison.Ordinal) || l.StartsWith("pic\t", StringComparison.Ordinal) || l.StartsWith("pages\t", StringComparison.Ordinal)).ToList();
                }

                if (i == 0 && args.Contains("--allocations"))
                {
                    allocations = lines.Where(l => l.StartsWith("gcwhy\t", StringComparison.Ordinal) || l.StartsWith("alloc\t", StringComparison.Ordinal)).ToList();
                }

                if (i == 0 && args.Contains("--phases"))
                {
                    phases = lines.Where(l => l.StartsWith("phase\t", StringComparison.Ordinal)).ToList();
                }
            }

            Report(food, results, runs);
            ReportMemory(food, memory);
            ReportPhases(food, phases);
            ReportAllocations(food, allocations);
        }

        if (smallerFile is not null)
        {
            var listed = DrawScaleRecorder.WithSiblings(drawnSmaller).ToList();
            File.WriteAllLines(smallerFile, [
                "# The built-in pictures a window draws well below their painted size for more than a moment: these go up",
                "# with mip levels. Measured by `scenes --drawn-smaller FILE` (every food played in a window); a picture",
                "# that is drawn smaller for long and is not listed gets its levels while it is drawn.",
                .. listed]);
            Console.WriteLine($"scenes: {drawnSmaller.Count} pictures drawn smaller for long, {listed.Count} with their siblings, written to {smallerFile}");
        }

        Console.WriteLine($"scenes: machine {Machine.Load()} at the end");
        return 0;
    }

    private static void Report(string food, List<PlayResult> results, int runs)
    {
        static double Median(IEnumerable<double> v) => Machine.Percentile([.. v], 0.5);
        var order = results[0].Scenes.Keys.ToList();
        Console.WriteLine($"scenes: {food}, one order, median of {runs} runs (ms)");
        Console.WriteLine("  scene                 frames    p50    p99    max  change");
        foreach (var scene in order)
        {
            var rows = results.Select(x => x.Scenes.GetValueOrDefault(scene)).OfType<SceneRow>().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {scene,-20} {Median(rows.Select(x => (double)x.Frames)),7:0} {Median(rows.Select(x => x.P50)),6:0.0} {Median(rows.Select(x => x.P99)),6:0.0} {Median(rows.Select(x => x.Max)),6:0.0} {Median(rows.Select(x => x.Change)),7:0.0}"));
        }

        var worst = order.MaxBy(s => Median(results.Select(x => x.Scenes.GetValueOrDefault(s)).OfType<SceneRow>().Select(x => x.Change)))!;
        var worstMs = Median(results.Select(x => x.Scenes.GetValueOrDefault(worst)).OfType<SceneRow>().Select(x => x.Change));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scenes: {food}: worst scene-change frame {worstMs:0} ms into \"{worst}\" (target at most 50 ms)"));
        var p99 = order.Max(s => Median(results.Select(x => x.Scenes.GetValueOrDefault(s)).OfType<SceneRow>().Select(x => x.P99)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scenes: {food}: highest scene p99 {p99:0.0} ms (target at most 16.7 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scenes: {food}: peak RSS median {Median(results.Select(x => x.PeakRss)):0} MB, highest {results.Max(x => x.PeakRss):0} MB (target at most 250 MB)"));
        Console.WriteLine($"scenes: {food}: the collector, first run: {results[0].Collections}");
    }

    /// <summary>With --memory: where the memory was as each scene opened in the first run, and when the peak last rose.</summary>
    private static void ReportMemory(string food, List<string> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }

        Console.WriteLine($"scenes: {food}, memory as each scene opened, first run (MB; GPU and held: count / MB)");
        Console.WriteLine("  scene                    rss   anon   file   gc/heap      GPU       held  ready  paint  c-heap  c-free");
        foreach (var f in rows.Select(r => r.Split('\t')).Where(f => f.Length == 14))
        {
            var label = f[0] == "peak" ? $"peak, in {f[1]}" : f[1];
            Console.WriteLine($"  {label,-22} {f[2],5} {f[3],6} {f[4],6} {f[5],9} {f[6],4} / {f[7],3} {f[8],4} / {f[9],3} {f[10],6} {f[11],6} {f[12],7} {f[13],7}");
        }

        var pictures = rows.Select(r => r.Split('\t')).Where(f => f is ["pic", _, _, _, _, _]).Select(f => $"{f[1]} {f[2]} {f[3]}").Take(12).ToList();
        if (pictures.Count > 0)
        {
            Console.WriteLine($"scenes: {food}, the biggest pictures on the GPU at the peak (size, MB with mip levels; shared pages apart): {string.Join(", ", pictures)}");
        }

        if (rows.Select(r => r.Split('\t')).FirstOrDefault(f => f is ["pages", _, _, _, _]) is { } pages)
        {
            Console.WriteLine($"scenes: {food}, shared pages on the GPU at the peak: {pages[1]} with mip levels, {pages[2]} without, {pages[3]} MB, {pages[4]}% of them taken by pictures");
        }
    }

    /// <summary>With --phases: per scene the mean of each part of a frame, the collections, its first frames and its worst.</summary>
    private static void ReportPhases(string food, List<string> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }

        Console.WriteLine($"scenes: {food}, where the frames went, first run (ms: whole frame = update + draw + swap + uploads + the rest; collections and the collector's pauses in it; MB allocated by the process, KB by the main thread per frame)");
        Console.WriteLine("  scene                 frame    frame  update   draw   swap uploads   gc0 gc1 gc2  paused  alloc main/frame");
        foreach (var f in rows.Select(r => r.Split('\t')).Where(f => f.Length == 14))
        {
            Console.WriteLine($"  {f[1],-20} {f[2],7} {f[3],7} {f[4],7} {f[5],6} {f[6],6} {f[7],7} {f[8],5} {f[9],3} {f[10],3} {f[11],7} {f[12],6} {f[13],6}");
        }
    }

    /// <summary>With --allocations: what set off each kind of collection, and the most allocated types.</summary>
    private static void ReportAllocations(string food, List<string> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }

        Console.WriteLine($"scenes: {food}, what set off the collections, first run: {string.Join(", ", rows.Select(r => r.Split('\t')).Where(f => f is ["gcwhy", _, _]).Select(f => $"{f[1]}: {f[2]}"))}");
        Console.WriteLine($"scenes: {food}, allocated by type (MB, sampled by the runtime; small or large-object heap)");
        foreach (var f in rows.Select(r => r.Split('\t')).Where(f => f is ["alloc", _, _, _]))
        {
            Console.WriteLine($"  {f[1],-6} {f[3],6}  {f[2]}");
        }
    }

    /// <summary>One playthrough in this process: the game's own launch with a watch on every frame.</summary>
    private static int Play(string food, bool allocations, bool recordDrawScale)
    {
        using var watch = allocations ? new AllocationWatch() : null;
        var recorder = recordDrawScale ? new DrawScaleRecorder() : null;
        recorder?.Start();
        var dataDir = Directory.CreateTempSubdirectory("sprinkle-bench-scenes-").FullName;
        var frames = new List<(string Scene, double Ms)>();
        var parts = new List<(FramePhases Phases, int Gen0, int Gen1, int Gen2, double Paused, long Allocated, long Main)>();
        var phases = default(FramePhases);
        var changes = new Dictionary<string, double>(StringComparer.Ordinal);
        var memory = new List<string>();
        var peak = 0.0;
        var atPeak = "";
        List<string> peakPictures = [];
        var clock = Stopwatch.StartNew();
        var last = -1.0;
        string? scene = null;
        var hooks = new LaunchHooks
        {
            TargetFps = 0,
            FrameTimed = p => phases = p,
            AfterFrame = runtime =>
            {
                var now = clock.Elapsed.TotalMilliseconds;
                var name = runtime.Scenes.Active.Name;
                recorder?.EndFrame();
                if (Machine.PeakRssMegabytes() is var hwm && hwm > peak + 4)
                {
                    // Where the memory was when the peak last rose.
                    peak = hwm;
                    atPeak = MemoryRow("peak", name);
                    peakPictures = [.. TextureCache.LiveByPicture().Select(p => string.Create(CultureInfo.InvariantCulture, $"pic\t{p.Name}\t{p.Width}x{p.Height}\t{p.Bytes / 1048576.0:0.0}\t{p.Levels}\t{(p.OnPage ? "page" : "own")}")), string.Create(CultureInfo.InvariantCulture, $"pages\t{TextureCache.LivePages.WithLevels}\t{TextureCache.LivePages.Plain}\t{TextureCache.LivePages.Bytes / 1048576.0:0.0}\t{TextureCache.LivePages.Filled * 100:0}")];
                }

                if (last >= 0)
                {
                    var ms = now - last;
                    frames.Add((name, ms));
                    parts.Add((phases, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds, GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread()));
                    if (name != scene)
                    {
                        memory.Add(MemoryRow("mem", name));
                        // The frame that built the scene and drew it first; the next one may still upload.
                        changes[name] = Math.Max(changes.GetValueOrDefault(name), ms);
                    }
                }

                scene = name;
                last = now;
            },
        };

        int code;
        try
        {
            code = Launcher.Run(["--autoplay", food, "--orders", "1", "--fixed-dt", "0.0166667", "--seed", "1", "--data-dir", dataDir], hooks);
        }
        finally
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        // The frame after a change is part of the change too when it still uploads what the scene shows.
        for (var i = 1; i < frames.Count; i++)
        {
            if (frames[i].Scene != frames[i - 1].Scene && i + 1 < frames.Count && frames[i + 1].Scene == frames[i].Scene)
            {
                changes[frames[i].Scene] = Math.Max(changes[frames[i].Scene], frames[i + 1].Ms);
            }
        }

        foreach (var group in frames.GroupBy(f => f.Scene))
        {
            var times = group.Select(f => f.Ms).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"row\t{group.Key}\t{times.Count}\t{Machine.Percentile(times, 0.5):0.00}\t{Machine.Percentile(times, 0.99):0.00}\t{times.Max():0.00}\t{changes.GetValueOrDefault(group.Key):0.00}"));
        }

        PrintPhases(frames, parts);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rss\t{Machine.PeakRssMegabytes():0.0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gc\t{GC.CollectionCount(0)}\t{GC.CollectionCount(1)}\t{GC.CollectionCount(2)}\t{GC.GetTotalPauseDuration().TotalMilliseconds:0}\t{LongestPause():0.0}"));
        foreach (var line in watch?.Lines() ?? [])
        {
            Console.WriteLine(line);
        }

        foreach (var picture in recorder?.DrawnSmaller() ?? [])
        {
            Console.WriteLine($"smaller\t{picture}");
        }

        memory.Add(atPeak);
        memory.AddRange(peakPictures);
        foreach (var row in memory)
        {
            Console.WriteLine(row);
        }

        return code;
    }

    /// <summary>Per scene: the mean frame and its parts with the collections in it, its first four frames and its worst.</summary>
    private static void PrintPhases(List<(string Scene, double Ms)> frames, List<(FramePhases Phases, int Gen0, int Gen1, int Gen2, double Paused, long Allocated, long Main)> parts)
    {
        var start = 0;
        while (start < frames.Count)
        {
            var end = start;
            while (end < frames.Count && frames[end].Scene == frames[start].Scene)
            {
                end++;
            }

            var scene = frames[start].Scene;
            var before = start > 0 ? parts[start - 1] : parts[start];
            var last = parts[end - 1];
            string Row(string which, double ms, FramePhases p, (FramePhases, int G0, int G1, int G2, double Paused, long Allocated, long Main) to, (FramePhases, int G0, int G1, int G2, double Paused, long Allocated, long Main) from, int n = 1) => string.Create(CultureInfo.InvariantCulture,
                $"phase\t{scene}\t{which}\t{ms:0.0}\t{p.Update:0.0}\t{p.Draw:0.0}\t{p.Present:0.0}\t{p.Uploads:0.0}\t{to.G0 - from.G0}\t{to.G1 - from.G1}\t{to.G2 - from.G2}\t{to.Paused - from.Paused:0.0}\t{(to.Allocated - from.Allocated) / 1048576.0:0.0}\t{(to.Main - from.Main) / 1024.0 / n:0}");
            var n = end - start;
            var mean = new FramePhases(
                parts.Skip(start).Take(n).Average(x => x.Phases.Update),
                parts.Skip(start).Take(n).Average(x => x.Phases.Draw),
                parts.Skip(start).Take(n).Average(x => x.Phases.Present),
                parts.Skip(start).Take(n).Average(x => x.Phases.Uploads));
            Console.WriteLine(Row("mean", frames.Skip(start).Take(n).Average(f => f.Ms), mean, last, before, n));
            for (var i = start; i < Math.Min(end, start + 4); i++)
            {
                var prev = i > 0 ? parts[i - 1] : parts[i];
                Console.WriteLine(Row($"#{i - start + 1}", frames[i].Ms, parts[i].Phases, parts[i], prev));
            }

            var worst = Enumerable.Range(start, n).MaxBy(i => frames[i].Ms);
            var pw = worst > 0 ? parts[worst - 1] : parts[worst];
            Console.WriteLine(Row($"max#{worst - start + 1}", frames[worst].Ms, parts[worst].Phases, parts[worst], pw));
            start = end;
        }
    }

    // The longest of the collector's last pauses of each kind (it keeps no history).
    private static double LongestPause() =>
        new[] { GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background }
            .SelectMany(k => GC.GetGCMemoryInfo(k).PauseDurations.ToArray())
            .Select(d => d.TotalMilliseconds)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>
    /// Where the memory is (MB): resident now, of it anonymous (heaps, the GL driver's textures) and mapped files
    /// (code), the collector's committed heap and its heap (live and not yet collected), the pictures on the GPU, the painted pixels held in memory, the
    /// pixels made ready for the GPU waiting for their upload, painting's working memory, and the C library's heap in
    /// use (the last two are in it) and freed but held.
    /// </summary>
    private static string MemoryRow(string kind, string scene)
    {
        const double Mb = 1024.0 * 1024.0;
        var (textures, gpuBytes) = TextureCache.Live;
        var (pictures, pixelBytes) = ArtLibrary.PixelsHeld;
        var (cInUse, cHeld) = Machine.CHeap();
        return string.Create(CultureInfo.InvariantCulture,
            $"{kind}\t{scene}\t{Machine.RssMegabytes():0}\t{Machine.Status("RssAnon:"):0}\t{Machine.Status("RssFile:"):0}\t{GC.GetGCMemoryInfo().TotalCommittedBytes / Mb:0}/{GC.GetGCMemoryInfo().HeapSizeBytes / Mb:0}\t{textures}\t{gpuBytes / Mb:0}\t{pictures}\t{pixelBytes / Mb:0}\t{PixelBuffer.LiveBytes / Mb:0}\t{ScratchMemory.HeldBytes / Mb:0}\t{cInUse:0}\t{cHeld:0}");
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private sealed record SceneRow(int Frames, double P50, double P99, double Max, double Change);

    private sealed record PlayResult(Dictionary<string, SceneRow> Scenes, double PeakRss, string Collections)
    {
        public static PlayResult Parse(List<string> lines)
        {
            var scenes = new Dictionary<string, SceneRow>(StringComparer.Ordinal);
            var rss = 0.0;
            var collections = "";
            foreach (var line in lines)
            {
                var f = line.Split('\t');
                static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
                if (f is ["row", var name, var n, var p50, var p99, var max, var change])
                {
                    scenes[name] = new SceneRow(int.Parse(n, CultureInfo.InvariantCulture), D(p50), D(p99), D(max), D(change));
                }
                else if (f is ["rss", var mb])
                {
                    rss = D(mb);
                }
                else if (f is ["gc", var g0, var g1, var g2, var pause, var longest])
                {
                    collections = $"{g0} / {g1} / {g2} collections (gen 0 / 1 / 2), {pause} ms paused in all, the last ones up to {longest} ms";
                }
            }

            return new PlayResult(scenes, rss, collections);
        }
    }
}
