using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The loading screen's place for a native ad, which the desktop has none of: it hides itself.</summary>
public sealed class LoadScreenWithNativeAd : Component
{
    protected override void Start() => GameObject.SetActive(false);
}
