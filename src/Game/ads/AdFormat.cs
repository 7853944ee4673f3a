namespace SprinkleStreet.Game;

/// <summary>The ad formats, numbered as the revenue reports name them.</summary>
public enum AdFormat
{
    Banner = 0,
    MREC = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
    NativeAd = 5,
}
