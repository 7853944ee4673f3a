using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The directly integrated ad network: banner, rectangle, interstitial, rewarded video and app-open ad. Each format
/// tries its units in order when a load fails and starts again from the first after the last.
/// </summary>
public sealed class AdNetworkDirect : AdNetworkBase
{
    public const string SdkName = "direct";

    public DesktopAd? bannerView;
    public DesktopAd? mrecView;
    public DesktopAd? interstitialAd;
    public DesktopAd? rewardedAd;
    public DesktopAd? appOpenAd;

    public int bannerIndex;
    public int mrecIndex;
    public int interIndex;
    public int rewardIndex;
    public int appOpenIndex;

    public bool m_IsShowingAppOpenAd;
    public bool logImpressions;
    public bool MrecStatus;
    public bool MrecWasActive;
    public bool BannerStatus;
    public bool BannerWasActive;
    public bool LoadingAppOpen;
    public bool ShowAppOpenOnLoad;

    public AdImpressionData BannerData = new(AdFormat.Banner);
    public AdImpressionData MrecData = new(AdFormat.MREC);
    public AdImpressionData InterstitialData = new(AdFormat.Interstitial);
    public AdImpressionData RewardedData = new(AdFormat.Rewarded);
    public AdImpressionData AppOpenData = new(AdFormat.AppOpen);

    public float BannerRefreshTime = -1f;
    public float BannerTimer;

    private DesktopAdSdk? _sdk;
    private RewardTicket?[] _rewardSlot = new RewardTicket?[1];

    public bool IsStarting => _sdk is not null;

    /// <summary>Starts the network once; a second call does nothing.</summary>
    public override void Initialize()
    {
        if (_sdk is not null || Manager is not { } manager)
        {
            return;
        }

        _sdk = new DesktopAdSdk(SdkName);
        _sdk.Initialize(manager.IsForFamily, manager.PersonalizedAds, () => Post(OnInitialized));
    }

    protected override void Update()
    {
        if (!BannerStatus || bannerView is not { IsLoaded: true } || BannerRefreshTime < 0f)
        {
            return;
        }

        BannerTimer += Time.DeltaTime;
        if (BannerTimer > BannerRefreshTime)
        {
            DestroyBanner();
            ShowBanner();
        }
    }

    protected override void OnDestroy() => _sdk?.Shutdown();

    private void OnInitialized()
    {
        isInitialized = true;
        logImpressions = Settings.GA_ReportILRD;
        RequestRewarded();
        BannerRefreshTime = Settings.AdmobBannerRefreshTime;
        RequestInterstitial();
        RequestAppOpen();
        Log.Info("ads: direct network ready");
        AdsManager.RaiseDirectInitSuccess();
    }

    private string UnitFor(AdFormat format, int index)
    {
        var manager = Manager;
        if (manager is null)
        {
            return "";
        }

        if (manager.TestAds)
        {
            return format switch
            {
                AdFormat.Banner or AdFormat.MREC => "test-banner",
                AdFormat.Interstitial => "test-interstitial",
                AdFormat.Rewarded => "test-rewarded",
                _ => "test-app-open",
            };
        }

        var list = ListFor(format);
        return index >= 0 && index < list.Count ? list[index] ?? "" : "";
    }

    private List<string> ListFor(AdFormat format)
    {
        var m = Manager;
        return m is null ? [] : format switch
        {
            AdFormat.Banner => m.BannerIDs,
            AdFormat.MREC => m.MrecIDs,
            AdFormat.Interstitial => m.InterstitialIDs,
            AdFormat.Rewarded => m.RewardedIDs,
            _ => m.AppOpenIDs,
        };
    }

    private bool HasNextUnit(AdFormat format, int index) => Manager is { TestAds: false } && index + 1 < ListFor(format).Count;

    private Dictionary<string, string> Extras()
    {
        var m = Manager;
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["npa"] = m is { PersonalizedAds: true } ? "0" : "1",
            ["tag_for_child_directed_treatment"] = m is { IsForFamily: false } ? "0" : "1",
        };
    }

    private DesktopAd Create(AdFormat format, string unit, AdPosition position, AdImpressionData data, int index, Dictionary<string, string>? extras = null)
    {
        var ad = _sdk!.CreateAd(format, unit, position, extras ?? Extras());
        data.Index = index;
        data.AdUnit = unit;
        if (logImpressions)
        {
            AnalyticsService.RegisterRevenueListener(SdkName, format, unit);
        }

        ad.Paid += micros => Post(() => AnalyticsManager.ReportDirectRevenue(data, micros));
        return ad;
    }

    // Banner.
    public void ShowBanner()
    {
        if (!isInitialized || BannerStatus)
        {
            return;
        }

        BannerStatus = true;
        if (bannerView is { IsDestroyed: false } existing && (existing.IsLoaded || existing.IsLoading))
        {
            existing.Show();
            return;
        }

        RequestBanner();
    }

    private void RequestBanner()
    {
        var unit = UnitFor(AdFormat.Banner, bannerIndex);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        bannerView?.Destroy();
        var extras = Extras();
        extras["width"] = Manager is { BannerSize: BannerWidth.Half } ? "half" : "full";
        var ad = Create(AdFormat.Banner, unit, Manager?.BannerPos ?? AdPosition.Bottom, BannerData, bannerIndex, extras);
        ad.FailedToLoad += _ => Post(() => OnBannerFailed(ad));
        bannerView = ad;
        ad.Load();
    }

    private void OnBannerFailed(DesktopAd ad)
    {
        if (!ReferenceEquals(ad, bannerView))
        {
            return;
        }

        if (BannerStatus && HasNextUnit(AdFormat.Banner, bannerIndex))
        {
            bannerIndex++;
            RequestBanner();
            return;
        }

        Log.Info("ads: no banner unit filled");
        DestroyBanner();
    }

    public void HideBanner()
    {
        bannerView?.Hide();
        BannerTimer = 0f;
        BannerStatus = false;
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        bannerIndex = 0;
        BannerTimer = 0f;
        BannerStatus = false;
    }

    // Medium rectangle.
    public void ShowMREC()
    {
        if (!isInitialized || MrecStatus)
        {
            return;
        }

        MrecStatus = true;
        if (mrecView is { IsDestroyed: false } existing && (existing.IsLoaded || existing.IsLoading))
        {
            existing.Show();
            return;
        }

        RequestMREC();
    }

    private void RequestMREC()
    {
        var unit = UnitFor(AdFormat.MREC, mrecIndex);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        mrecView?.Destroy();
        var ad = Create(AdFormat.MREC, unit, Manager?.MrecPos ?? AdPosition.BottomLeft, MrecData, mrecIndex);
        ad.FailedToLoad += _ => Post(() =>
        {
            if (!ReferenceEquals(ad, mrecView))
            {
                return;
            }

            if (MrecStatus && HasNextUnit(AdFormat.MREC, mrecIndex))
            {
                mrecIndex++;
                RequestMREC();
            }
            else
            {
                DestroyMREC();
            }
        });
        mrecView = ad;
        ad.Load();
    }

    public void HideMREC()
    {
        mrecView?.Hide();
        MrecStatus = false;
    }

    public void DestroyMREC()
    {
        mrecView?.Destroy();
        mrecView = null;
        mrecIndex = 0;
        MrecStatus = false;
    }

    public void HideAll()
    {
        BannerWasActive = BannerStatus;
        MrecWasActive = MrecStatus;
        HideBanner();
        HideMREC();
    }

    public void ResumeAll()
    {
        if (BannerWasActive)
        {
            ShowBanner();
        }

        if (MrecWasActive)
        {
            ShowMREC();
        }

        BannerWasActive = false;
        MrecWasActive = false;
    }

    // Interstitial.
    public override bool HasInterstitial(bool requestIfNone)
    {
        if (interstitialAd is { IsLoaded: true })
        {
            return true;
        }

        if (requestIfNone)
        {
            RequestInterstitial();
        }

        return false;
    }

    public void ShowInterstitial()
    {
        if (HasInterstitial(true))
        {
            interstitialAd!.Show();
        }
    }

    private void RequestInterstitial()
    {
        if (!isInitialized || interstitialAd is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        var unit = UnitFor(AdFormat.Interstitial, interIndex);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        interstitialAd?.Destroy();
        var ad = Create(AdFormat.Interstitial, unit, AdPosition.Center, InterstitialData, interIndex);
        ad.FailedToLoad += _ => Post(() =>
        {
            if (!ReferenceEquals(ad, interstitialAd))
            {
                return;
            }

            if (HasNextUnit(AdFormat.Interstitial, interIndex))
            {
                interIndex++;
                RequestInterstitial();
            }
            else
            {
                interIndex = 0;
            }
        });
        ad.Impression += () => Post(() => AnalyticsManager.ReportPlacement(AdFormat.Interstitial));
        ad.Dismissed += () => Post(() =>
        {
            if (ReferenceEquals(ad, interstitialAd))
            {
                interstitialAd = null;
                RequestInterstitial();
            }
        });
        interstitialAd = ad;
        ad.Load();
    }

    // Rewarded video.
    public override bool HasRewarded(bool requestIfNone)
    {
        if (rewardedAd is { IsLoaded: true })
        {
            return true;
        }

        if (requestIfNone)
        {
            RequestRewarded();
        }

        return false;
    }

    /// <summary>Shows the loaded video paying <paramref name="ticket"/>; false (and a request) when none is loaded.</summary>
    public bool ShowRewarded(RewardTicket ticket)
    {
        if (!HasRewarded(true))
        {
            return false;
        }

        _rewardSlot[0] = ticket;
        rewardedAd!.Show();
        return true;
    }

    private void RequestRewarded()
    {
        if (!isInitialized || rewardedAd is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        var unit = UnitFor(AdFormat.Rewarded, rewardIndex);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        rewardedAd?.Destroy();
        var ad = Create(AdFormat.Rewarded, unit, AdPosition.Center, RewardedData, rewardIndex);

        // Each ad object has its own slot: its reward reports pay only the show it was given.
        var slot = new RewardTicket?[1];
        _rewardSlot = slot;
        ad.FailedToLoad += _ => Post(() =>
        {
            if (!ReferenceEquals(ad, rewardedAd))
            {
                return;
            }

            if (HasNextUnit(AdFormat.Rewarded, rewardIndex))
            {
                rewardIndex++;
                RequestRewarded();
            }
            else
            {
                rewardIndex = 0;
            }
        });
        ad.RewardEarned += () => Post(() => slot[0]?.Pay());
        ad.Impression += () => Post(() => AnalyticsManager.ReportPlacement(AdFormat.Rewarded));
        ad.Dismissed += () => Post(() =>
        {
            if (ReferenceEquals(ad, rewardedAd))
            {
                rewardedAd = null;
                RequestRewarded();
            }
        });
        rewardedAd = ad;
        ad.Load();
    }

    // App-open ad.
    public void RequestAppOpen()
    {
        if (!isInitialized)
        {
            return;
        }

        var unit = UnitFor(AdFormat.AppOpen, appOpenIndex);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        LoadingAppOpen = true;
        appOpenAd?.Destroy();
        var ad = Create(AdFormat.AppOpen, unit, AdPosition.Center, AppOpenData, appOpenIndex);
        ad.Loaded += () => Post(() => OnAppOpenLoaded(ad, true));
        ad.FailedToLoad += _ => Post(() => OnAppOpenLoaded(ad, false));
        ad.Shown += () => Post(() => m_IsShowingAppOpenAd = true);
        ad.FailedToShow += _ => Post(() =>
        {
            if (!ReferenceEquals(ad, appOpenAd))
            {
                return;
            }

            DestroyAppOpen();
            if (HasNextUnit(AdFormat.AppOpen, appOpenIndex))
            {
                appOpenIndex++;
                RequestAppOpen();
            }
        });
        ad.Dismissed += () => Post(() =>
        {
            if (!ReferenceEquals(ad, appOpenAd))
            {
                return;
            }

            appOpenIndex = 0;
            DestroyAppOpen();
            RequestAppOpen();
            Manager?.ResumeAllBanners();
        });
        appOpenAd = ad;
        ad.Load();
    }

    private void OnAppOpenLoaded(DesktopAd ad, bool ok)
    {
        if (!ReferenceEquals(ad, appOpenAd))
        {
            return;
        }

        LoadingAppOpen = false;
        if (!ok)
        {
            if (HasNextUnit(AdFormat.AppOpen, appOpenIndex))
            {
                appOpenIndex++;
                RequestAppOpen();
            }
            else
            {
                appOpenIndex = 0;
            }

            return;
        }

        if (ShowAppOpenOnLoad)
        {
            ShowAppOpenOnLoad = false;
            Manager?.ShowAppOpen();
        }
    }

    /// <summary>The network's part of showing the app-open ad (the manager checks the timer first).</summary>
    public void ShowAppOpenAd()
    {
        if (!isInitialized || m_IsShowingAppOpenAd)
        {
            return;
        }

        if (appOpenAd is { IsLoaded: true } ad)
        {
            Manager?.HideAllBanners();
            m_IsShowingAppOpenAd = true;
            ad.Show();
        }
        else if (!LoadingAppOpen)
        {
            RequestAppOpen();
        }
    }

    private void DestroyAppOpen()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
        m_IsShowingAppOpenAd = false;
    }
}
