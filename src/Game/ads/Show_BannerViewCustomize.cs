using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Asks for the banner when its scene starts.</summary>
public sealed class Show_BannerViewCustomize : Component
{
    protected override void Start() => AdsManager.Instance.Alive()?.ShowBanner();
}
