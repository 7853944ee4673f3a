using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A flying coin: glides to the coin counter of the screen and is gone when it arrives.</summary>
public sealed class Destroye_Coin : Component
{
    public float DestroyeTime = 0.8f;

    protected override void Start()
    {
        if (Generate_Coin.instance.Alive()?.CoinPos is { } target)
        {
            Transform.TweenMove(target.Transform.Position, DestroyeTime);
        }

        Destroy(GameObject, DestroyeTime);
    }
}
