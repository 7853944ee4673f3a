using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The one place through which the game asks for advertisements. This first form only records the requests in
/// the log; the ad policy and the desktop ad networks replace it.
/// </summary>
public sealed class AdsManager : SingletonX<AdsManager>
{
    public string PrivacyPolicy = "";
    public string MoreGames = "";

    public string RateUsLink => "";

    public void ShowBanner() => Log.Info("ads: banner requested");

    public void HideBanner() => Log.Info("ads: banner hidden");

    public void ShowMREC() => Log.Info("ads: rectangle requested");

    public void HideMREC() => Log.Info("ads: rectangle hidden");

    public void ShowInterstitial(List<string> placement) => Log.Info($"ads: interstitial requested ({string.Join(",", placement)})");

    public void ShowRewarded(Action userReward, List<string> placement) => Log.Info($"ads: rewarded requested ({string.Join(",", placement)})");

    public void Initialize_AdNetworks() => Log.Info("ads: networks requested");
}
