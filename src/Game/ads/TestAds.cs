using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The ad kit's own test panel: every format, and a counter that a watched video adds to.</summary>
public sealed class TestAds : Component
{
    public Text? RewardCounter;
    public int counter;

    private static AdsManager? Ads => AdsManager.Instance.Alive();

    public void ShowBanner() => Ads?.ShowBanner();

    public void HideBanner() => Ads?.HideBanner();

    public void DestroyBanner() => Ads?.DestroyBanner();

    public void ShowMREC() => Ads?.ShowMREC();

    public void HideMREC() => Ads?.HideMREC();

    public void DestroyMREC() => Ads?.DestroyMREC();

    public void ShowInterstitial() => Ads?.ShowInterstitial(["Level Complete"]);

    public void ShowAppOpen() => Ads?.ShowAppOpen();

    public void ShowRewarded() => Ads?.ShowRewarded(() =>
    {
        counter++;
        if (RewardCounter.Alive() is { } text)
        {
            text.Content = counter.ToString(CultureInfo.InvariantCulture);
        }
    }, ["Counter Incremented"]);
}
