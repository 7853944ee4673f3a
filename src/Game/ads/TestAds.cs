using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The ad kit's own test panel: every format, and a counter that a watched video adds to.</summary>
public sealed class TestAds : Component
{
    public Text? RewardCounter;
    public int counter;

    private static AdsManager? Ads => AdsManager.Instance.Alive();

    /// <summary>"Ads.DeveloperPreview" names a format to open as soon as the network can, for looking at it.</summary>
    protected override void Start()
    {
        var format = EngineRuntime.Require().Settings.GetString("Ads.DeveloperPreview", "");
        if (format.Length > 0)
        {
            StartCoroutine(Preview(format));
        }
    }

    private System.Collections.IEnumerator Preview(string format)
    {
        yield return new WaitUntil(() => Ads is { DirectNetwork.isInitialized: true } ads
            && ads.DirectNetwork.HasInterstitial(false) && ads.DirectNetwork.HasRewarded(false) && ads.DirectNetwork.appOpenAd is { IsLoaded: true });
        switch (format)
        {
            case "Banner": ShowBanner(); break;
            case "MREC": ShowMREC(); break;
            // Straight to the network: a preview skips the policy and the ping.
            case "Interstitial": Ads?.DirectNetwork.ShowInterstitial(); break;
            case "Rewarded": Ads?.DirectNetwork.ShowRewarded(new RewardTicket(() => counter++)); break;
            case "AppOpen": Ads?.DirectNetwork.ShowAppOpenAd(); break;
            default: Log.Warning($"ads test panel: no format called {LogText.Clip(format, 40)}"); break;
        }
    }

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
