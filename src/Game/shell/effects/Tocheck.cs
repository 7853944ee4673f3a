using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A marker for checking when an object is switched on.</summary>
public sealed class Tocheck : Component
{
    protected override void OnEnable() => Log.Error("OnEnabled called");
}
