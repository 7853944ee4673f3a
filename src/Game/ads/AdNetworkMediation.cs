/*
 * Serves banner, interstitial and rewarded ads with one unit per format. Initialize checks the key
 * and starts the SDK; OnInitialized then copies the unit ids from the manager and begins loading.
 * The banner is one long-lived object that is hidden, shown and reloaded, while interstitial and
 * rewarded objects are replaced after they close. SDK events reach the main thread through Post,
 * and banner results are passed on to the manager's callbacks, which decide whether this network
 * or the direct one shows a banner.
 */
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The mediation network: banner, interstitial and rewarded video from several sources. Its SDK key is a setting
/// ("Ads.MediationSdkKey"); it is never written in the source or the log.
/// </summary>
public sealed partial class AdNetworkMediation : AdNetworkBase
{
    public const string SdkName = "mediation";

    /// <summary>The name the stand-in gives as the source that served an ad.</summary>
    public const string ServingNetwork = "HouseAds";

    public string BannerID = "";
    public string InterstitialID = "";
    public string RewardedID = "";

    public bool BannerStatus;
    public bool BannerWasActive;
    public bool BannerLoaded;
    public bool LoadingBanner;
    /// <summary>
    /// Seconds between a failed banner load and the next try. Zero or less means no retry, which
    /// holds until OnInitialized copies the setting.
    /// </summary>
    public float BannerRetryTime = -1f;
    public float RetryTimer;

    /// <summary>Whether the network refreshes its loaded banner by itself.</summary>
    public bool AutoRefresh { get; private set; }

    private DesktopAdSdk? _sdk;
    private DesktopAd? _banner;
    private DesktopAd? _interstitial;
    private DesktopAd? _rewarded;
    private RewardTicket?[] _rewardSlot = new RewardTicket?[1];

    /// <summary>
    /// Accepts exactly 86 letters, digits, underscores or hyphens.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex KeyShape();

    public bool IsStarting => _sdk is not null;

    /// <summary>Starts the network once; a second call does nothing.</summary>
    public override void Initialize()
    {
        if (_sdk is not null || Manager is not { } manager)
        {
            return;
        }

        var key = EngineRuntime.Require().Settings.GetString("Ads.MediationSdkKey", "");
        // An empty key passes and the SDK still starts. A malformed one returns before _sdk is
        // set, so IsStarting stays false and a later call checks the setting again.
        if (key.Length > 0 && !KeyShape().IsMatch(key))
        {
            // Say what is wrong with the key, never the key itself.
            Log.Warning($"ads: the mediation SDK key in the settings is malformed ({key.Length} characters); mediation not started");
            return;
        }

        _sdk = new DesktopAdSdk(SdkName);
        _sdk.Initialize(tagForUnderAge: manager.IsForFamily, personalizedConsent: manager.PersonalizedAds, () => Post(OnInitialized));
    }

    protected override void Update()
    {
        // Time is counted just while a created banner is idle and not loaded. A retry loads the
        // same ad object again, so its handlers stay attached.
        if (!isInitialized || BannerLoaded || LoadingBanner || BannerRetryTime <= 0f || _banner is null)
        {
            return;
        }

        RetryTimer += Time.DeltaTime;
        if (RetryTimer > BannerRetryTime)
        {
            RetryTimer = 0f;
            LoadingBanner = true;
            _banner.Load();
        }
    }

    protected override void OnDestroy() => _sdk?.Shutdown();

    private void OnInitialized()
    {
        isInitialized = true;
        if (Manager is { } m)
        {
            // The ids have to be copied before the loads below, which read these fields and skip a
            // format whose id is empty.
            BannerID = m.MediationBannerID;
            InterstitialID = m.MediationInterstitialID;
            RewardedID = m.MediationRewardedID;
        }

        LoadRewarded();
        LoadInterstitial();
        CreateBanner();
        BannerRetryTime = Settings.MaxBannerRetryTime;
        if (Settings.GA_ReportILRD)
        {
            AnalyticsService.RegisterRevenueListener(SdkName, AdFormat.Banner, BannerID);
        }

        Log.Info("ads: mediation network ready");
        AdsManager.RaiseMediationInitSuccess();
    }

    /// <summary>
    /// Paid amounts arrive in millionths of a currency unit: 2,500,000 is reported as 2.5. It must
    /// be called before Load so that the handler is there for the first payment.
    /// </summary>
    private void Track(DesktopAd ad, AdFormat format, string unit) =>
        ad.Paid += micros => Post(() => AnalyticsManager.ReportMediationRevenue(format, unit, ServingNetwork, micros / 1000000.0));

    private void CreateBanner()
    {
        // With no unit id _banner stays null, and both ShowBanner and the retry in Update then do
        // nothing.
        if (string.IsNullOrEmpty(BannerID))
        {
            return;
        }

        var m = Manager;
        var bg = m?.MediationBannerBg ?? [0f, 0f, 0f, 0f];
        // The background numbers are joined by commas, so they are formatted with the invariant
        // culture; a decimal comma would split 0.5 into two values.
        var extras = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["adaptive_banner"] = "true",
            ["background"] = string.Join(",", bg.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };
        var ad = _sdk!.CreateAd(AdFormat.Banner, BannerID, m?.MediationBannerPos ?? AdPosition.BottomCenter, extras);
        AutoRefresh = false;

        // Loaded hidden: the manager decides when it is shown.
        ad.Hide();
        ad.Loaded += () => Post(() =>
        {
            BannerLoaded = true;
            LoadingBanner = false;
            AutoRefresh = true;
            Manager?.OnMediationBannerLoaded?.Invoke();
        });
        // The failed object stays in _banner, and clearing both flags is what lets Update count
        // towards the next try.
        ad.FailedToLoad += _ => Post(() =>
        {
            BannerLoaded = false;
            LoadingBanner = false;
            AutoRefresh = false;
            Manager?.OnMediationBannerFailed?.Invoke();
        });
        Track(ad, AdFormat.Banner, BannerID);
        _banner = ad;
        LoadingBanner = true;
        ad.Load();
    }

    public void ShowBanner()
    {
        if (_banner is null)
        {
            return;
        }

        BannerStatus = true;
        _banner.Show();
    }

    public void HideBanner()
    {
        BannerStatus = false;
        _banner?.Hide();
    }

    /// <summary>
    /// The status is saved before HideBanner clears it, so ResumeAll shows the banner again if it
    /// was wanted.
    /// </summary>
    public void HideAll()
    {
        BannerWasActive = BannerStatus;
        HideBanner();
    }

    public void ResumeAll()
    {
        if (BannerWasActive)
        {
            ShowBanner();
        }

        BannerWasActive = false;
    }

    public override bool HasInterstitial(bool requestIfNone)
    {
        // Before OnInitialized the unit ids are not filled in, so no load is attempted even when
        // asked for.
        if (!isInitialized)
        {
            return false;
        }

        if (_interstitial is { IsLoaded: true })
        {
            return true;
        }

        if (requestIfNone)
        {
            LoadInterstitial();
        }

        return false;
    }

    public void ShowInterstitial()
    {
        // Passing false means that a show with nothing loaded does not start a load.
        if (HasInterstitial(false))
        {
            _interstitial!.Show();
        }
    }

    private void LoadInterstitial()
    {
        if (string.IsNullOrEmpty(InterstitialID) || _interstitial is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        var ad = _sdk!.CreateAd(AdFormat.Interstitial, InterstitialID, AdPosition.Center);
        ad.Dismissed += () => Post(() =>
        {
            AnalyticsManager.ReportPlacement(AdFormat.Interstitial);
            // The placement is reported for whichever ad closed, but the field is emptied and
            // refilled only if that ad is still the current one. Emptying comes first because
            // LoadInterstitial skips a current ad that counts as loaded.
            if (ReferenceEquals(ad, _interstitial))
            {
                _interstitial = null;
                LoadInterstitial();
            }
        });
        Track(ad, AdFormat.Interstitial, InterstitialID);
        _interstitial = ad;
        ad.Load();
    }

    public override bool HasRewarded(bool requestIfNone)
    {
        if (!isInitialized)
        {
            return false;
        }

        if (_rewarded is { IsLoaded: true })
        {
            return true;
        }

        if (requestIfNone)
        {
            LoadRewarded();
        }

        return false;
    }

    public bool ShowRewarded(RewardTicket ticket)
    {
        // False leaves the ticket untouched, so the manager can offer the same ticket to the
        // direct network.
        if (!HasRewarded(false))
        {
            return false;
        }

        _rewardSlot[0] = ticket;
        _rewarded!.Show();
        return true;
    }

    private void LoadRewarded()
    {
        if (string.IsNullOrEmpty(RewardedID) || _rewarded is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        var ad = _sdk!.CreateAd(AdFormat.Rewarded, RewardedID, AdPosition.Center);
        // One holder per ad object, shared by the reward handler and ShowRewarded. A late reward
        // from a closed ad still reads its own ticket, not the one of a newer ad.
        var slot = new RewardTicket?[1];
        _rewardSlot = slot;
        ad.RewardEarned += () => Post(() => slot[0]?.Pay());
        ad.Dismissed += () => Post(() =>
        {
            AnalyticsManager.ReportPlacement(AdFormat.Rewarded);
            if (ReferenceEquals(ad, _rewarded))
            {
                _rewarded = null;
                LoadRewarded();
            }
        });
        Track(ad, AdFormat.Rewarded, RewardedID);
        _rewarded = ad;
        ad.Load();
    }
}
