using System.Runtime.CompilerServices;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The maker's other games that the stand-in ads show, in turn.</summary>
public sealed record AdPromo(string Picture, string Title, string Line)
{
    // Which promo comes next, counted per run; ads may be asked for from a worker thread.
    private static readonly RunSlot<StrongBox<int>> s_next = new(() => new StrongBox<int>(0));

    public static readonly AdPromo[] All =
    [
        new("ad_promo_pancakes", "Pancake Picnic", "Flip fluffy pancakes in the park!"),
        new("ad_promo_icecream", "Ice Cream Parade", "Scoop, swirl and sprinkle!"),
    ];

    public static AdPromo Next() => All[(int)((uint)Interlocked.Increment(ref s_next.Value.Value) % All.Length)];
}
