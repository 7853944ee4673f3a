using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A reward button: asks for a rewarded video and fires <see cref="OnRewardComplete"/> when it is earned.</summary>
public sealed class RewardedAdAdapter : Component
{
    public List<string> PlacementName = [];

    public event Action? OnRewardComplete;

    public void CallRewardedAd()
    {
        if (AdsManager.Instance.Alive() is not { } ads)
        {
            Log.Warning("ads: no ad manager; the reward button does nothing");
            return;
        }

        ads.ShowRewarded(() => OnRewardComplete?.Invoke(), PlacementName);
    }
}
