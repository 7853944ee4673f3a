/*
 * Passes test-panel calls on to the ad manager and keeps a score in the preferences store. The ad
 * calls look the manager up afresh and do nothing when it is gone. The reward methods add to the
 * stored score and then redraw the label from the store, so the label holds no count of its own.
 */
using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The developer's ad test panel (only in builds with "Ads.DeveloperPanels" switched on).</summary>
public sealed class TestAdCalls : Component
{
    public const string ScoreKey = "Score";

    public Text? RewardedText;
    public int testInt;

    private static AdsManager? Ads => AdsManager.Instance.Alive();

    protected override void Start() => RefreshScore();

    public void ShowBanner()
    {
        Log.Info("Calling Banner");
        // The log line is written either way, but the toast appears only when a manager took the
        // call.
        if (Ads is { } ads)
        {
            ads.ShowBanner();
            EngineRuntime.Require().ShowToast("Calling banner ", 3.5f);
        }
    }

    public void HideBanner()
    {
        Log.Info("Calling Banner");
        Ads?.HideBanner();
    }

    public void ShowPromotion()
    {
        if (ShowCrossPromotion.instance is { } window)
        {
            window.ShowCrossPromo();
            return;
        }

        var scene = EngineRuntime.Require().Settings.GetString("Ads.PromotionScene", "");
        // The length test comes first, so an empty setting never reaches the scene loader; a null
        // load result ends in the same warning.
        if (scene.Length == 0 || SceneManager.LoadSceneAsync(scene) is null)
        {
            Log.Warning("ads test panel: no promotion scene to open");
        }
    }

    public void VideoAdLovin() => Device.ShowToast("Not loaded");

    public void InterStitial() => Ads?.ShowInterstitial(["Interstitial"]);

    public void GamePause() => Ads?.ShowInterstitial(["GamePause"]);

    public void GameEnd() => Ads?.ShowInterstitial(["GameEnd"]);

    public void Selection() => Ads?.ShowInterstitial(["Selection"]);

    public void VideoAd() => Ads?.ShowInterstitial(["VideoAd"]);

    public void AddReward() => AddScore(300);

    public void BuyCoins() => AddScore(100000);

    /// <summary>Purchases are not part of this game; the button is kept for the panel's layout.</summary>
    public void Restore() => Log.Info("ads test panel: nothing to restore");

    public void TakeScreenShotAndShare()
    {
        var capture = EngineRuntime.Require().Services.ScreenCapture;
        if (capture is null)
        {
            Log.Warning("ads test panel: no screen to capture in this run");
            return;
        }

        var dir = Path.Combine(EngineRuntime.Require().Services.DataDirectory, "cache");
        // The callback does the file work once an image arrives; its folder was settled before the
        // request. Sharing here means saving the PNG and logging its path.
        capture.RequestCapture(image =>
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "shared img.png");
            ImageCodec.SavePng(image, path);
            Log.Info($"share: \"Subject goes here\" / \"Check My Progress\" with {path}");
        });
    }

    private void AddScore(int amount)
    {
        // A missing score counts as 0, so a first AddReward stores 300 and a second stores 600.
        Prefs.SetInt(ScoreKey, Prefs.GetInt(ScoreKey, 0) + amount);
        RefreshScore();
    }

    private void RefreshScore()
    {
        if (RewardedText.Alive() is { } text)
        {
            text.Content = Prefs.GetInt(ScoreKey, 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
