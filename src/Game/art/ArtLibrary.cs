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
    /// </summary>
    public static void UseDiskCache(string? directory)
    {
        var disk = directory is null ? null : new PictureDiskCache(directory);
        lock (s_gate)
        {
            s_disk = disk;
            foreach (var entry in s_entries.Values)
            {
                entry.OnDisk = false;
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
    /// kept. <see cref="Get"/> still gives the pixels to whoever asks.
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

    /// <summary>The picture called <paramref name="name"/>; never throws: an unknown or failing name gives the fallback picture.</summary>
    public static RgbaImage Get(string name) => Find(name) is { } entry ? entry.Load(s_keepPixels) : Get(FallbackName);

    /// <summary>The picture's size in pixels, without keeping (or, when the disk cache has it, even reading) its pixels.</summary>
    public static (int Width, int Height) SizeOf(string name) => Find(name) is { } entry ? entry.SizeOf() : SizeOf(FallbackName);

    /// <summary>True when the picture's pixels are in memory, so <see cref="Get"/> costs nothing.</summary>
    public static bool IsReady(string name) => Find(name, warn: false) is not { } entry || entry.InMemory;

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
    /// Paints the named pictures now, several at once on the thread pool, and waits: a scene calls this for what its
    /// first frame shows, so the frame is not held up by painting one picture after another. Where pixels are not
    /// kept, only the sizes are made sure of.
    /// </summary>
    public static void Preload(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Distinct(StringComparer.Ordinal).ToArray();
        if (s_keepPixels)
        {
            Parallel.ForEach(list, name => Get(name));
        }
        else
        {
            Parallel.ForEach(list, name => SizeOf(name));
        }
    }

    /// <summary>Starts painting the named pictures in the background and returns at once (for what comes later).</summary>
    public static Task PreloadInBackground(IEnumerable<string> names)
    {
        var list = names.ToArray();
        return Task.Run(() => Preload(list));
    }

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
            list = [.. names.Distinct(StringComparer.Ordinal).Where(n => !IsReady(n) && s_queued.Add(n))];
        }

        if (list.Length == 0)
        {
            return Task.CompletedTask;
        }

        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 1, 4) };
        return Task.Run(() => Parallel.ForEach(list, options, name =>
        {
            try
            {
                Get(name);
            }
            finally
            {
                lock (s_gate)
                {
                    s_queued.Remove(name);
                }
            }
        }));
    }

    /// <summary>Paints a registered picture afresh, bypassing the cache (for tools and measurements); null when unknown.</summary>
    public static RgbaImage? PaintUncached(string name)
    {
        Entry? entry;
        lock (s_gate)
        {
            s_entries.TryGetValue(name ?? string.Empty, out entry);
        }

        return entry?.Painter();
    }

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

        public (int Width, int Height) SizeOf()
        {
            if (_size is { } known)
            {
                return known;
            }

            if (Disk?.TryReadSize(name) is { } stored)
            {
                lock (_gate)
                {
                    _size ??= stored;
                    return _size.Value;
                }
            }

            var image = Load(s_keepPixels);
            return (image.Width, image.Height);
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
                var image = Painter() ?? throw new InvalidOperationException("the painter gave no picture");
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
