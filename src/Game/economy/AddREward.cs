using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The reward target of a "coins for a video" button: 50 coins once the video was watched.</summary>
public sealed class AddREward : Component
{
    public const int Reward = 50;

    public void GiveRewardCoins() => PayVideoCoins();

    /// <summary>Shared with the finish screen's 50-coin video.</summary>
    internal static void PayVideoCoins()
    {
        Coins.Add(Reward);
        Log.Info($"coins: video reward +{Reward}");
        if (Coin_Update.instance.Alive() is { } counter)
        {
            counter.OnCheckUpdateCoin();
            counter.OnCheckWatchVideoAddCoinsClose();
        }
    }
}
