using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Reward targets of the finish screen's videos; <see cref="GetCoin"/> is the 50-coin one.</summary>
#pragma warning disable CS8981 // the scene binds this component by its given name
public sealed class doublecoin : Component
{
    public void GetCoin() => AddREward.PayVideoCoins();

    /// <summary>The double-reward video: two more coin bags for this order (once per visit), and no ad on leaving.</summary>
    public void DoubleCoin() => Customer_MovementFinish.instance.Alive()?.OnDoubleReward();
}
#pragma warning restore CS8981
