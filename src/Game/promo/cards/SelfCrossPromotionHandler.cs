namespace SprinkleStreet.Game;

/// <summary>The promotion window: one app with its play button and an OK button that does the same.</summary>
public sealed class SelfCrossPromotionHandler : PromotionCacheHandler
{
    public Engine.Button? OkBtn;

    protected override PromoFamily Family => PromoFamily.SelfCrossPromo;

    protected override IEnumerable<Engine.Button?> StoreButtons => [PlayBtn, OkBtn];
}
