using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the promotions share for one run: which descriptors were already checked for updates, and the animated
/// promotion's lists filled by its splash copy and read by the others. A new run starts with a fresh one.
/// </summary>
public sealed class PromoRun
{
    private static readonly RunSlot<PromoRun> Slot = new(() => new PromoRun());

    public HashSet<string> UpdatesChecked { get; } = new(StringComparer.Ordinal);

    public GifPromoLists Gif { get; } = new();

    public static PromoRun Current => Slot.Value;
}
