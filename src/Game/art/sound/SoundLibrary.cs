using System.Collections.Concurrent;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Every sound of the game, synthesized on first use and kept. Clips are 44.1 kHz; effects are mono, the music is
/// stereo. Loops (<see cref="IsLoop"/>) join end to start without a seam. Safe to use from several threads.
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, (Func<float[]> Make, bool Loop, int Channels)> s_makers = new(StringComparer.Ordinal)
    {
        ["click"] = (Effects.Click, false, 1),
        ["pop"] = (Effects.Pop, false, 1),
        ["pour"] = (Effects.Pour, true, 1),
        ["whir"] = (Effects.Whir, true, 1),
        ["ding"] = (Effects.Ding, false, 1),
        ["fanfare"] = (Effects.Fanfare, false, 1),
        ["sparkle"] = (Effects.Sparkle, false, 1),
        ["coin"] = (Effects.Coin, false, 1),
        ["swoosh"] = (Effects.Swoosh, false, 1),
        ["music_calm"] = (CalmMusic.Make, true, 2),
    };

    private static readonly ConcurrentDictionary<string, AudioClip> s_cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, bool> s_warned = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => [.. s_makers.Keys.Order(StringComparer.Ordinal)];

    public static bool Has(string name) => name is not null && s_makers.ContainsKey(name);

    /// <summary>True for sounds meant to be played on a loop (pouring, the mixer, music).</summary>
    public static bool IsLoop(string name) => name is not null && s_makers.TryGetValue(name, out var m) && m.Loop;

    /// <summary>Makes the named sounds on the thread pool and returns at once (the music takes a moment).</summary>
    public static Task PreloadInBackground(IEnumerable<string> names)
    {
        var list = names.ToArray();
        return Task.Run(() => Parallel.ForEach(list, n => _ = Get(n).Pcm));
    }

    /// <summary>
    /// The sound called <paramref name="name"/>, at once: its samples are made on first use (or by
    /// <see cref="PreloadInBackground"/>), so a scene holding it is built without waiting. An unknown name logs
    /// once and gives a short silence.
    /// </summary>
    public static AudioClip Get(string name)
    {
        if (name is null || !s_makers.TryGetValue(name, out var maker))
        {
            if (s_warned.TryAdd(name ?? "(null)", true))
            {
                Log.Warning($"sound: no sound named '{name}', playing silence");
            }

            return new AudioClip(name ?? "silence", new float[Synth.Rate / 20]);
        }

        return s_cache.GetOrAdd(name, n => new AudioClip(n, maker.Make, maker.Channels, Synth.Rate));
    }
}
