using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Every picture of the game by name. A picture is painted the first time it is asked for and kept, so start-up
/// pays only for what the first scene shows. Safe to use from several threads. The images returned are shared:
/// read them, do not change them.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>The picture shown for a name nobody registered.</summary>
    public const string FallbackName = "fallback_picture";

    private static readonly ConcurrentDictionary<string, Func<RgbaImage>> s_painters = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<RgbaImage>> s_cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, double> s_paintMs = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, bool> s_warned = new(StringComparer.Ordinal);

    static ArtLibrary()
    {
        var registry = new Dictionary<string, Func<RgbaImage>>(StringComparer.Ordinal);
        ButtonPictures.Register(registry);
        PanelPictures.Register(registry);
        PointerPictures.Register(registry);
        ProgressPictures.Register(registry);
        RewardPictures.Register(registry);
        IconPictures.Register(registry);
        registry[FallbackName] = FallbackPicture.Paint;
        foreach (var (name, painter) in registry)
        {
            Register(name, painter);
        }
    }

    /// <summary>Every registered picture name, sorted.</summary>
    public static IReadOnlyCollection<string> Names => [.. s_painters.Keys.Order(StringComparer.Ordinal)];

    /// <summary>How long each picture painted so far took, in milliseconds (first paint only).</summary>
    public static IReadOnlyDictionary<string, double> PaintMilliseconds => new Dictionary<string, double>(s_paintMs);

    public static bool Has(string name) => name is not null && s_painters.ContainsKey(name);

    /// <summary>
    /// Adds or replaces a picture. Names are stable identifiers in lower_snake_case (scenes and the order board
    /// compare them); a replaced picture is painted again on next use.
    /// </summary>
    public static void Register(string name, Func<RgbaImage> painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (name is null || !NamePattern().IsMatch(name))
        {
            throw new ArgumentException($"picture names are lower_snake_case: '{name}'", nameof(name));
        }

        s_painters[name] = painter;
        s_cache.TryRemove(name, out _);
    }

    /// <summary>The picture called <paramref name="name"/>; never throws: an unknown or failing name gives the fallback picture.</summary>
    public static RgbaImage Get(string name)
    {
        if (name is null || !s_painters.ContainsKey(name))
        {
            WarnOnce(name ?? "(null)", $"art: no picture named '{name}', showing the fallback picture");
            return Get(FallbackName);
        }

        var lazy = s_cache.GetOrAdd(name, n => new Lazy<RgbaImage>(() => PaintNow(n), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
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
    public static RgbaImage? PaintUncached(string name) =>
        name is not null && s_painters.TryGetValue(name, out var painter) ? painter() : null;

    private static RgbaImage PaintNow(string name)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            var image = s_painters[name]();
            s_paintMs[name] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return image;
        }
        catch (Exception e) when (name != FallbackName)
        {
            WarnOnce(name, $"art: painting '{name}' failed ({e.GetType().Name}: {e.Message}), showing the fallback picture");
            return Get(FallbackName);
        }
    }

    private static void WarnOnce(string key, string message)
    {
        if (s_warned.TryAdd(key, true))
        {
            Log.Warning(message);
        }
    }

    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$")]
    private static partial Regex NamePattern();
}
