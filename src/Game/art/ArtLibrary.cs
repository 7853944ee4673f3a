using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Every picture of the game by name. A picture is painted the first time it is asked for, or read back from the
/// disk cache when an earlier run painted it, and kept while it is needed. Safe to use from several threads; two
/// threads asking for the same new picture wait for one painting. The images returned are shared: read them, do
/// not change them.
/// </summary>
/// <remarks>
/// Memory: with a disk cache, a picture whose pixels are on the GPU (<see cref="Release"/>) or that a run without
/// a window only measures (<see cref="KeepPixels"/> off) keeps its size and drops its pixels; asking for them
/// again reads the cached file.
/// </remarks>
public static class ArtLibrary
{
    /// <summary>The picture shown for a name nobody registered.</summary>
    public const string FallbackName = "fallback_picture";

    // One lock for the registry; painting itself happens outside it, under the picture's own lock.
    private static readonly Lock s_gate = new();
    private static readonly Dictionary<string, Entry> s_entries = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_queued = new(StringComparer.Ordinal);
    private static readonly List<Task> s_writes = [];
    private static PictureDiskCache? s_disk;
    private static Task s_aheadGate = Task.CompletedTask;
    private static bool s_keepPixels = true;

    static ArtLibrary()
    {
        var registry = new Dictionary<string, Func<RgbaImage>>(StringComparer.Ordinal);
        ButtonPictures.Register(registry);
        PanelPictures.Register(registry);
        PointerPictures.Register(registry);
        ProgressPictures.Register(registry);
        RewardPictures.Register(registry);
        IconPictures.Register(registry);
        LogoPictures.Register(registry);
        LoadingPictures.Register(registry);
        MenuPictures.Register(registry);
        ChefPictures.Register(registry);
        EconomyPictures.Register(registry);
        HubPictures.Register(registry);
        CustomerPictures.Register(registry);
        OrderPictures.Register(registry);
        PaintingPictures.Register(registry);
        StreetPictures.Register(registry);
        FriesPictures.Register(registry);
        CakePictures.Register(registry);
        CakeBatterPictures.Register(registry);
        CakeDecorationPictures.Register(registry);
        CookiePictures.Register(registry);
        CupcakePictures.Register(registry);
        FruitPictures.Register(registry);
        MilkshakePictures.Register(registry);
        DonutPictures.Register(registry);
        GlazedDoughPictures.Register(registry);
        GlazedFryingPictures.Register(registry);
        GlazedServingPictures.Register(registry);
        PackingPictures.Register(registry);
        FinishPictures.Register(registry);
        PromoPictures.Register(registry);
        GrownUpPictures.Register(registry);
        PromptPictures.Register(registry);
        registry[FallbackName] = FallbackPicture.Paint;
        foreach (var (name, painter) in registry)
        {
            Register(name, painter, keepOnDisk: true);
        }
    }

    /// <summary>
    /// Keeps painted pictures in <paramref name="directory"/> (the data directory's "pictures" folder) so later
    /// launches read them instead of painting; null paints every launch. Files of older painters are removed.
    /// Pixels held so far are let go: from here on they come from the new place, as in a new process.
    /// </summary>
    public static void UseDiskCache(string? directory)
    {
        var disk = directory is null ? null : new PictureDiskCache(directory);
        lock (s_gate)
        {
            s_disk = disk;
            foreach (var entry in s_entries.Values)
            {
                entry.Forget();
            }
        }

        if (disk is not null)
        {
            _ = Task.Run(disk.RemoveOtherVersions);
        }
    }

    /// <summary>Waits until every painted picture handed to the disk cache so far is written (tools, tests, quitting).</summary>
    public static void WaitForDiskWrites()
    {
        Task[] writes;
        lock (s_gate)
        {
            writes = [.. s_writes];
            s_writes.RemoveAll(t => t.IsCompleted);
        }

        Task.WaitAll(writes);
    }

    /// <summary>
    /// False for a run that never draws: pictures are painted (or read) for their sizes and their pixels are not
    /// kept. <see cref="Get"/> still gives the pixels to whoever asks. A run without a window keeps none either way,
    /// and a picture the disk cache cannot give back is always kept (painting it again on every ask costs more).
    /// </summary>
    public static bool KeepPixels
    {
        get => s_keepPixels;
        set => s_keepPixels = value;
    }

    /// <summary>Every registered picture name, sorted.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (s_gate)
            {
                var names = s_entries.Keys.ToList();
                names.Sort(StringComparer.Ordinal);
                return names;
            }
        }
    }

    /// <summary>How long each picture painted so far took, in milliseconds (first paint only).</summary>
    public static IReadOnlyDictionary<string, double> PaintMilliseconds
    {
        get
        {
            lock (s_gate)
            {
                return s_entries.Where(e => e.Value.Milliseconds >= 0).ToDictionary(e => e.Key, e => e.Value.Milliseconds);
            }
        }
    }

    /// <summary>Pictures whose pixels are held in memory now, and their bytes.</summary>
    public static (int Count, long Bytes) PixelsHeld
    {
        get
        {
            Entry[] entries;
            lock (s_gate)
            {
                entries = [.. s_entries.Values];
            }

            var held = entries.Select(e => e.Held).OfType<RgbaImage>().ToList();
            return (held.Count, held.Sum(i => (long)i.Pixels.Length));
        }
    }

    /// <summary>The names of the pictures whose pixels are held in memory now, sorted.</summary>
    public static IReadOnlyList<string> HeldNames
    {
        get
        {
            lock (s_gate)
            {
                return [.. s_entries.Where(e => e.Value.Held is not null).Select(e => e.Key).Order(StringComparer.Ordinal)];
            }
        }
    }

    public static bool Has(string name)
    {
        if (name is null)
        {
            return false;
        }

        lock (s_gate)
        {
            return s_entries.ContainsKey(name);
        }
    }

    /// <summary>
    /// Adds or replaces a picture. Names are stable identifiers in lower_snake_case (scenes and the order board
    /// compare them); a replaced picture is painted again on next use and is not kept on disk.
    /// </summary>
    public static void Register(string name, Func<RgbaImage> painter) => Register(name, painter, keepOnDisk: false);

    /// <summary>Adds or replaces a picture; <paramref name="keepOnDisk"/> lets the disk cache keep what it paints (a painter of this build).</summary>
    public static void Register(string name, Func<RgbaImage> painter, bool keepOnDisk)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!IsSnakeCase(name))
        {
            throw new ArgumentException($"picture names are lower_snake_case: '{name}'", nameof(name));
        }

        lock (s_gate)
        {
            s_entries[name] = new Entry(name, painter) { Keepable = keepOnDisk };
        }
    }

    /// <summary>True for a picture whose painter is part of this build (its size is listed, its pixels may be kept on disk).</summary>
    public static bool IsBuiltIn(string name) => name is not null && Find(name, warn: false) is { Keepable: true };

    /// <summary>The picture called <paramref name="name"/>; never throws: an unknown or failing name gives the fallback picture.</summary>
    public static RgbaImage Get(string name) => Find(name) is { } entry ? entry.Load(entry.KeepsPixels) : Get(FallbackName);

    /// <summary>The picture's size in pixels, without keeping (or, when the disk cache has it, even reading) its pixels.</summary>
    public static (int Width, int Height) SizeOf(string name) => Find(name) is { } entry ? entry.SizeOf() : SizeOf(FallbackName);

    /// <summary>True when the picture's pixels are in memory, so <see cref="Get"/> costs nothing.</summary>
    public static bool IsReady(string name) => Find(name, warn: false) is not { } entry || entry.InMemory;

    /// <summary>True when <see cref="Get"/> costs no painting: the pixels are in memory or known to be on disk.</summary>
    public static bool IsPainted(string name) => Find(name, warn: false) is not { } entry || entry.Available;

    /// <summary>
    /// The picture's pixels are elsewhere now (on the GPU): they are dropped once they are safe on disk, to be read
    /// again if ever asked for. Without a disk cache they stay.
    /// </summary>
    public static void Release(string name) => Find(name, warn: false)?.Release();

    /// <summary>Releases (as <see cref="Release"/>) every picture not in <paramref name="keep"/>: what no scene coming up shows.</summary>
    public static void ReleaseAllBut(IReadOnlySet<string> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        Entry[] entries;
        lock (s_gate)
        {
            entries = [.. s_entries.Where(e => !keep.Contains(e.Key)).Select(e => e.Value)];
        }

        foreach (var entry in entries)
        {
            entry.Release();
        }
    }

    /// <summary>
    /// Makes sure the named pictures are painted, several at once on the thread pool, and waits: a scene calls this
    /// for what its first frame shows, so the frame is not held up by painting one picture after another. A picture
    /// kept on disk, or whose pixels are in memory, costs nothing here: its pixels are read where they are wanted
    /// (a window has them on the GPU already, a run without one never wants them). A picture painted now keeps its
    /// pixels only where they are kept (<see cref="KeepPixels"/>).
    /// </summary>
    public static void Preload(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Distinct(StringComparer.Ordinal).Select(n => Find(n)).OfType<Entry>().Where(e => !e.Available).ToArray();
        // Where nothing is kept, a couple of painters at a time: a painting's working memory is many times its
        // picture's, and pictures only measured are not worth a heap grown for all cores at once.
        var options = new ParallelOptions { MaxDegreeOfParallelism = KeepsPixelsNow ? -1 : 2 };
        Parallel.ForEach(list, options, entry => entry.MakeAvailable(entry.KeepsPixels));
        if (list.Length > 0)
        {
            LetGoOfScratchIfIdle();
        }
    }

    /// <summary>Starts painting the named pictures in the background and returns at once (for what comes later).</summary>
    public static Task PreloadInBackground(IEnumerable<string> names)
    {
        var list = names.ToArray();
        return Ahead(() => Preload(list));
    }

    /// <summary>Done when painting ahead of need may start (see <see cref="HoldPaintingAhead"/>).</summary>
    public static Task PaintingAhead => s_aheadGate;

    /// <summary>
    /// Holds what is painted ahead of need (<see cref="PreloadInBackground"/>, <see cref="PaintAhead"/>) until
    /// <paramref name="until"/> is done: a launch paints the first scene's own pictures (<see cref="Preload"/>)
    /// before the scenes after it, so the first frame is not kept waiting by them.
    /// </summary>
    public static void HoldPaintingAhead(Task until) => s_aheadGate = until ?? Task.CompletedTask;

    private static Task Ahead(Action work) =>
        s_aheadGate.IsCompleted ? Task.Run(work) : s_aheadGate.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>
    /// Paints the named pictures on a few worker threads, leaving most of the machine to the frame that is playing;
    /// returns at once.
    /// For the scenes that come next, so they open from ready pictures.
    /// </summary>
    public static Task PaintAhead(IEnumerable<string> names)
    {
        string[] list;
        lock (s_gate)
        {
            // A picture already on its way is not queued twice (a waiting scene asks every frame).
            list = [.. names.Distinct(StringComparer.Ordinal).Where(n => !IsPainted(n) && s_queued.Add(n))];
        }

        if (list.Length == 0)
        {
            return Task.CompletedTask;
        }

        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 1, 4) };
        return Ahead(() =>
        {
            Parallel.ForEach(list, options, name =>
            {
                try
                {
                    // Ahead of need, a picture waits for painting's memory to have room (outside any picture's
                    // lock, so a scene asking for it now is never held by the wait).
                    ScratchMemory.WaitForRoom();
                    Get(name);
                }
                finally
                {
                    lock (s_gate)
                    {
                        s_queued.Remove(name);
                    }
                }
            });

            LetGoOfScratchIfIdle();
        });
    }

    // Painting stopped (nothing queued): the blocks painting keeps for reuse need not wait for the next scene's.
    private static void LetGoOfScratchIfIdle()
    {
        lock (s_gate)
        {
            if (s_queued.Count == 0)
            {
                ScratchMemory.LetGo();
            }
        }
    }

    /// <summary>Paints a registered picture afresh, bypassing the cache (for tools and measurements); null when unknown.</summary>
    public static RgbaImage? PaintUncached(string name)
    {
        Entry? entry;
        lock (s_gate)
        {
            s_entries.TryGetValue(name ?? string.Empty, out entry);
        }

        return entry is null ? null : PaintingScope.Run(entry.Painter);
    }

    /// <summary>Pixels are kept for drawing: the switch is on and the run asking (if any) has a window.</summary>
    private static bool KeepsPixelsNow => s_keepPixels && EngineRuntime.Current?.Services.Draws != false;

    private static Entry? Find(string? name, bool warn = true)
    {
        Entry? entry;
        lock (s_gate)
        {
            s_entries.TryGetValue(name ?? string.Empty, out entry);
        }

        if (entry is null && warn)
        {
            WarnOnce(name ?? "(null)", $"art: no picture named '{name}', showing the fallback picture");
        }

        return entry;
    }

    private static bool IsSnakeCase(string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] is < 'a' or > 'z' || name[^1] == '_')
        {
            return false;
        }

        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var ok = c is (>= 'a' and <= 'z') or (>= '0' and <= '9') || (c == '_' && name[i - 1] != '_');
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private static void WarnOnce(string key, string message)
    {
        bool first;
        lock (s_gate)
        {
            first = s_warned.Add(key);
        }

        if (first)
        {
            Log.Warning(message);
        }
    }

    private sealed class Entry(string name, Func<RgbaImage> painter)
    {
        private readonly Lock _gate = new();
        private RgbaImage? _image;
        private (int Width, int Height)? _size;
        private bool _releaseWanted;

        public Func<RgbaImage> Painter { get; } = painter;

        /// <summary>A built-in picture: its painter is part of this build, so its pixels may be kept on disk.</summary>
        public bool Keepable { get; set; }

        /// <summary>Written to the disk cache by this run (or read from it).</summary>
        public bool OnDisk { get; set; }

        public double Milliseconds { get; private set; } = -1;

        public bool InMemory => Volatile.Read(ref _image) is not null;

        /// <summary>Pixels stay once read or painted: they are drawn here, or the disk cache could not give them back.</summary>
        public bool KeepsPixels => Disk is null || KeepsPixelsNow;

        /// <summary>Painted: in memory, or kept on disk and known to be there.</summary>
        public bool Available => InMemory || (OnDisk && Disk is not null);

        public RgbaImage? Held => Volatile.Read(ref _image);

        private PictureDiskCache? Disk => Keepable ? s_disk : null;

        public RgbaImage Load(bool keep)
        {
            lock (_gate)
            {
                if (_image is { } ready)
                {
                    _releaseWanted = false;
                    return ready;
                }

                var disk = Disk;
                var image = disk?.TryRead(name);
                if (image is not null)
                {
                    OnDisk = true;
                }
                else
                {
                    image = Paint(out var painted);
                    if (painted && disk is not null)
                    {
                        // Written on a worker: the scene asking now does not wait for the disk.
                        var write = Task.Run(() => Store(disk, image));
                        lock (s_gate)
                        {
                            s_writes.RemoveAll(t => t.IsCompleted);
                            s_writes.Add(write);
                        }
                    }
                }

                _size = (image.Width, image.Height);
                if (keep)
                {
                    _image = image;
                    _releaseWanted = false;
                }

                return image;
            }
        }

        /// <summary>Paints the picture unless it is in memory or on disk (whose header is read for its size); keeps painted pixels if asked.</summary>
        public void MakeAvailable(bool keep)
        {
            // Painted already for its size (and on its way to disk) is all a run that keeps nothing needs.
            if (Available || (!keep && _size is not null))
            {
                return;
            }

            // Its size ships with the build: a run that keeps nothing paints nothing for it.
            if (!keep && Keepable && PictureSizes.TryGet(name, out var shipped))
            {
                lock (_gate)
                {
                    _size ??= shipped;
                }

                return;
            }

            if (Disk?.TryReadSize(name) is { } stored)
            {
                lock (_gate)
                {
                    _size ??= stored;
                    OnDisk = true;
                }

                return;
            }

            Load(keep);
        }

        public (int Width, int Height) SizeOf()
        {
            if (_size is { } known)
            {
                return known;
            }

            // A built-in picture's size ships with the build; one registered at run time is painted to learn it.
            if (Keepable && PictureSizes.TryGet(name, out var shipped))
            {
                lock (_gate)
                {
                    _size ??= shipped;
                    return _size.Value;
                }
            }

            if (Disk?.TryReadSize(name) is { } stored)
            {
                lock (_gate)
                {
                    _size ??= stored;
                    OnDisk = true;
                    return _size.Value;
                }
            }

            var image = Load(KeepsPixels);
            return (image.Width, image.Height);
        }

        /// <summary>Drops what is held and what is known of the disk (another cache from now on).</summary>
        public void Forget()
        {
            lock (_gate)
            {
                OnDisk = false;
                _image = null;
                _releaseWanted = false;
            }
        }

        public void Release()
        {
            lock (_gate)
            {
                if (OnDisk)
                {
                    _image = null;
                }
                else if (_image is not null && Disk is not null)
                {
                    // Still being written: dropped as soon as it is on disk.
                    _releaseWanted = true;
                }
            }
        }

        private void Store(PictureDiskCache disk, RgbaImage image)
        {
            var stored = disk.Write(name, image);
            lock (_gate)
            {
                OnDisk = stored;
                if (stored && _releaseWanted && ReferenceEquals(_image, image))
                {
                    _image = null;
                    _releaseWanted = false;
                }
            }
        }

        private RgbaImage Paint(out bool painted)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                var image = PaintingScope.Run(Painter) ?? throw new InvalidOperationException("the painter gave no picture");
                Milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                painted = true;
                return image;
            }
            catch (Exception e) when (name != FallbackName)
            {
                WarnOnce(name, $"art: painting '{name}' failed ({e.GetType().Name}: {e.Message}), showing the fallback picture");
                painted = false;
                return Get(FallbackName);
            }
        }
    }
}
