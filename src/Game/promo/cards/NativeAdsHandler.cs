namespace SprinkleStreet.Game;

/// <summary>The promotion tile: shows another of the maker's apps every ten seconds.</summary>
public sealed class NativeAdsHandler : PromotionCacheHandler
{
    public const float RotateEvery = 10f;

    protected override PromoFamily Family => PromoFamily.NativeAds;

    protected override float RotateSeconds => RotateEvery;
}
