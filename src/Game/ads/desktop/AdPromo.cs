namespace SprinkleStreet.Game;

/// <summary>The maker's other games that the stand-in ads show, in turn.</summary>
public sealed record AdPromo(string Picture, string Title, string Line)
{
    private static int s_next;

    public static readonly AdPromo[] All =
    [
        new("ad_promo_pancakes", "Pancake Picnic", "Flip fluffy pancakes in the park!"),
        new("ad_promo_icecream", "Ice Cream Parade", "Scoop, swirl and sprinkle!"),
    ];

    public static AdPromo Next() => All[(int)((uint)Interlocked.Increment(ref s_next) % All.Length)];
}
