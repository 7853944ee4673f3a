using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Starts the hub's curtain with its ad break as soon as the hub shows it.</summary>
public sealed class HubCurtain : Component
{
    protected override void OnEnable() => GetComponent<LoadingAdCaller>()?.LoadingAd();
}
