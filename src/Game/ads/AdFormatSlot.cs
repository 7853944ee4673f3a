namespace SprinkleStreet.Game;

/// <summary>
/// One ad format's place in a network's waterfall: the live ad object, the position in the format's unit list
/// (0 at start) and the description of the unit last requested, for revenue reports.
/// </summary>
public sealed class AdFormatSlot
{
    public AdFormatSlot(AdFormat format)
    {
        Format = format;
        Data = new AdImpressionData(format);
    }

    public AdFormat Format { get; }

    public DesktopAd? Ad { get; set; }

    public int Index { get; set; }

    public AdImpressionData Data { get; }

    /// <summary>Whether <paramref name="ad"/> is the slot's live ad (a report from an older ad is ignored).</summary>
    public bool Holds(DesktopAd ad) => ReferenceEquals(ad, Ad);

    /// <summary>Destroys the live ad and empties the slot.</summary>
    public void Clear()
    {
        Ad?.Destroy();
        Ad = null;
    }
}
