using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Reward targets of the finish screen's videos; <see cref="GetCoin"/> is the 50-coin one.</summary>
#pragma warning disable CS8981 // the scene binds this component by its given name
public sealed class doublecoin : Component
{
    public void GetCoin() => AddREward.PayVideoCoins();
}
#pragma warning restore CS8981
