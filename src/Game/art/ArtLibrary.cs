using System.Diagnostics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Every picture of the game by name. A picture is painted the first time it is asked for and kept, so start-up
/// pays only for what the first scene shows. Safe to use from several threads; two threads asking for the same
/// new picture wait for one painting. The images returned are shared: read them, do not change them.
/// </summary>
public static class ArtLibrary
{
    /// <summary>The picture shown for a name nobody registered.</summary>
    public const string FallbackName = "fallback_picture";

    // One lock for the registry; painting itself happens outside it, under the picture's own lazy value.
    private static readonly Lock s_gate = new();
    private static readonly Dictionary<string, Entry> s_entries = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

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
        PackingPictures.Register(registry);
        FinishPictures.Register(registry);
        PromoPictures.Register(registry);
        registry[FallbackName] = FallbackPicture.Paint;
        foreach (var (name, painter) in registry)
        {
            Register(name, painter);
        }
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
    /// compare them); a replaced picture is painted again on next use.
    /// </summary>
    public static void Register(string name, Func<RgbaImage> painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (!IsSnakeCase(name))
        {
            throw new ArgumentException($"picture names are lower_snake_case: '{name}'", nameof(name));
        }

        lock (s_gate)
        {
            s_entries[name] = new Entry(name, painter);
        }
    }

    /// <summary>The picture called <paramref name="name"/>; never throws: an unknown or failing name gives the fallback picture.</summary>
    public static RgbaImage Get(string name)
    {
        Entry? entry;
        lock (s_gate)
        {
            s_entries.TryGetValue(name ?? string.Empty, out entry);
        }

        if (entry is null)
        {
            WarnOnce(name ?? "(null)", $"art: no picture named '{name}', showing the fallback picture");
            return Get(FallbackName);
        }

        return entry.Image.Value;
    }

    /// <summary>
    /// Paints the named pictures now, several at once on the thread pool, and waits: a scene calls this for what its
    /// first frame shows, so the frame is not held up by painting one picture after another.
    /// </summary>
    public static void Preload(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        Parallel.ForEach(names.Distinct(StringComparer.Ordinal).ToArray(), name => Get(name));
    }

    /// <summary>Starts painting the named pictures in the background and returns at once (for what comes later).</summary>
    public static Task PreloadInBackground(IEnumerable<string> names)
    {
        var list = names.ToArray();
        return Task.Run(() => Preload(list));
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

    private sealed class Entry
    {
        public Entry(string name, Func<RgbaImage> painter)
        {
            Painter = painter;
            Image = new Lazy<RgbaImage>(() => Paint(name), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        public Func<RgbaImage> Painter { get; }
        public Lazy<RgbaImage> Image { get; }
        public double Milliseconds { get; private set; } = -1;

        private RgbaImage Paint(string name)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                var image = Painter() ?? throw new InvalidOperationException("the painter gave no picture");
                Milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                return image;
            }
            catch (Exception e) when (name != FallbackName)
            {
                WarnOnce(name, $"art: painting '{name}' failed ({e.GetType().Name}: {e.Message}), showing the fallback picture");
                return Get(FallbackName);
            }
        }
    }
}
