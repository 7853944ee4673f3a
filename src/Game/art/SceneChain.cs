using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Which pictures each scene shows and which scenes can come after it, so a window run paints the next scenes'
/// pictures on worker threads while the current scene plays, and opens a scene only from ready pictures. A scene
/// takes part by being listed with its pictures and its next scenes (see <see cref="SceneCatalog"/>); the hub and
/// the customer's counter name the station that comes next.
/// </summary>
public static class SceneChain
{
    private static readonly Lock s_gate = new();
    private static readonly Dictionary<string, (Func<IEnumerable<string>> Pictures, Func<IEnumerable<string>> Next)> s_scenes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<IEnumerable<string>>> s_paintAlso = new(StringComparer.Ordinal);
    // The scene opened last belongs to the run: two hosts side by side each have their own.
    private static readonly RunSlot<string?> s_current = new();

    /// <summary>The scene opened last.</summary>
    public static string? Current => s_current.Value;

    /// <summary>Painting the next scenes' pictures ahead pays only where a window draws them.</summary>
    private static bool PaintsAhead => EngineRuntime.Current?.Services.Draws == true;

    /// <summary>Lists a scene's pictures and the scenes that can follow it (asked again each time, so it may depend on the order).</summary>
    public static void Add(string scene, Func<IEnumerable<string>> pictures, Func<IEnumerable<string>> next)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(next);
        lock (s_gate)
        {
            s_scenes[scene] = (pictures, next);
        }
    }

    public static void Add(string scene, Func<IEnumerable<string>> pictures, params string[] next) => Add(scene, pictures, () => next);

    /// <summary>
    /// Pictures <paramref name="scene"/> may show after a choice made in it (a packing screen's other boxes): painted
    /// ahead with its own, so the chosen one is only read back, but made ready for the GPU only once listed.
    /// </summary>
    public static void PaintAlso(string scene, Func<IEnumerable<string>> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        lock (s_gate)
        {
            s_paintAlso[scene] = pictures;
        }
    }

    /// <summary>The pictures <paramref name="scene"/> shows (none for a scene not listed).</summary>
    public static IReadOnlyList<string> PicturesOf(string scene)
    {
        var row = Row(scene);
        return row is null ? [] : [.. row.Value.Pictures().Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The scenes that can come after <paramref name="scene"/>.</summary>
    public static IReadOnlyList<string> NextOf(string scene)
    {
        var row = Row(scene);
        return row is null ? [] : [.. row.Value.Next().Distinct(StringComparer.Ordinal).Where(n => n != scene)];
    }

    /// <summary>The pictures of the scenes that can come after the current one: what the window uploads ahead.</summary>
    public static IReadOnlyList<string> Upcoming()
    {
        var current = s_current.Value;
        return current is null ? [] : [.. NextOf(current).SelectMany(PicturesOf).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The pictures the current scene and the ones after it show: what is worth keeping on the GPU.</summary>
    public static HashSet<string> Needed()
    {
        var current = s_current.Value;
        var needed = new HashSet<string>(StringComparer.Ordinal);
        if (current is not null)
        {
            needed.UnionWith(PicturesOf(current));
            needed.UnionWith(Upcoming());
        }

        return needed;
    }

    /// <summary>A scene opened: its successors' pictures start painting (when painting ahead).</summary>
    public static void Opened(string scene)
    {
        s_current.Value = scene;
        if (PaintsAhead)
        {
            _ = ArtLibrary.PaintAhead(Upcoming().Concat(NextOf(scene).SelectMany(PaintedAlso)));
        }
    }

    /// <summary>
    /// True when every picture of <paramref name="scene"/> is painted; otherwise the missing ones start painting
    /// (if they are not already) and the scene waits.
    /// </summary>
    public static bool IsReady(string scene)
    {
        var missing = PicturesOf(scene).Where(p => !ArtLibrary.IsPainted(p)).ToArray();
        if (missing.Length == 0)
        {
            return true;
        }

        _ = ArtLibrary.PaintAhead(missing);
        return false;
    }

    /// <summary>
    /// Whether <paramref name="scene"/> may be built ahead of its opening now: where a window draws, once its
    /// pictures are painted (building would otherwise paint them on the spot); without one, at once.
    /// </summary>
    public static bool IsReadyToBuild(string scene) => !PaintsAhead || IsReady(scene);

    private static IEnumerable<string> PaintedAlso(string scene)
    {
        Func<IEnumerable<string>>? pictures;
        lock (s_gate)
        {
            s_paintAlso.TryGetValue(scene, out pictures);
        }

        return pictures is null ? [] : pictures();
    }

    private static (Func<IEnumerable<string>> Pictures, Func<IEnumerable<string>> Next)? Row(string scene)
    {
        lock (s_gate)
        {
            return s_scenes.TryGetValue(scene, out var row) ? row : null;
        }
    }
}
