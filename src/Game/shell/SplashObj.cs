using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The first scene applies the stored mute setting before anything makes a sound.</summary>
public sealed class SplashObj : Component
{
    protected override void Start() => MuteSetting.Apply();
}
