/*
 * Runs five ad formats on one SDK object, with one slot per format holding the live ad and its
 * place in the unit list. Initialize starts the SDK, and OnInitialized then preloads the
 * full-screen formats. Requests go through Request, which picks the unit, replaces the slot's ad,
 * wires its events and starts the load. SDK events come back through Post, and the handlers that
 * change a slot first check that it still holds the reporting ad. A failed load moves the slot on
 * through TryNextUnit. Banner and rectangle also keep status flags that say whether they are
 * wanted on screen.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The directly integrated ad network: banner, rectangle, interstitial, rewarded video and app-open ad. Each format
/// tries its units in order when a load fails and starts again from the first after the last.
/// </summary>
public sealed class AdNetworkDirect : AdNetworkBase
{
    public const string SdkName = "direct";

    private readonly AdFormatSlot _banner = new(AdFormat.Banner);
    private readonly AdFormatSlot _mrec = new(AdFormat.MREC);
    private readonly AdFormatSlot _interstitial = new(AdFormat.Interstitial);
    private readonly AdFormatSlot _rewarded = new(AdFormat.Rewarded);
    private readonly AdFormatSlot _appOpen = new(AdFormat.AppOpen);

    public DesktopAd? bannerView => _banner.Ad;
    public DesktopAd? mrecView => _mrec.Ad;
    public DesktopAd? interstitialAd => _interstitial.Ad;
    public DesktopAd? rewardedAd => _rewarded.Ad;
    public DesktopAd? appOpenAd => _appOpen.Ad;

    public int bannerIndex => _banner.Index;
    public int mrecIndex => _mrec.Index;
    public int interIndex => _interstitial.Index;
    public int rewardIndex => _rewarded.Index;
    public int appOpenIndex => _appOpen.Index;

    public bool m_IsShowingAppOpenAd;
    public bool logImpressions;
    /// <summary>
    /// The status flags mean "wanted on screen", not "loaded": they are set before the request goes
    /// out, and the failure handlers read them to decide whether another unit is worth trying.
    /// </summary>
    public bool MrecStatus;
    public bool MrecWasActive;
    public bool BannerStatus;
    public bool BannerWasActive;
    public bool LoadingAppOpen;
    public bool ShowAppOpenOnLoad;

    public AdImpressionData BannerData => _banner.Data;
    public AdImpressionData MrecData => _mrec.Data;
    public AdImpressionData InterstitialData => _interstitial.Data;
    public AdImpressionData RewardedData => _rewarded.Data;
    public AdImpressionData AppOpenData => _appOpen.Data;

    /// <summary>
    /// Seconds a loaded banner stays before Update replaces it. A negative value switches the
    /// refresh off, which is the state until OnInitialized copies the setting.
    /// </summary>
    public float BannerRefreshTime = -1f;
    public float BannerTimer;

    private DesktopAdSdk? _sdk;
    /// <summary>
    /// The ticket holder of the newest rewarded ad. RequestRewarded replaces the array together
    /// with the ad, so ShowRewarded writes into the one that the loaded ad's reward handler
    /// captured.
    /// </summary>
    private RewardTicket?[] _rewardSlot = new RewardTicket?[1];

    /// <summary>
    /// Turns true when Initialize has created the SDK object and stays true after the network is
    /// ready; isInitialized tells the two stages apart.
    /// </summary>
    public bool IsStarting => _sdk is not null;

    /// <summary>Starts the network once; a second call does nothing.</summary>
    public override void Initialize()
    {
        // With no live manager nothing is stored, so a later call can still start the network.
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
            // Destroying comes first because ShowBanner returns at once while BannerStatus is set.
            // DestroyBanner clears that flag, zeroes the timer and sends the unit list back to its
            // first entry.
            DestroyBanner();
            ShowBanner();
        }
    }

    protected override void OnDestroy() => _sdk?.Shutdown();

    private void OnInitialized()
    {
        // Both fields must be set before the requests below: the request methods return while
        // isInitialized is false, and Create reads logImpressions when it makes an ad.
        isInitialized = true;
        logImpressions = Settings.GA_ReportILRD;
        RequestRewarded();
        BannerRefreshTime = Settings.AdmobBannerRefreshTime;
        RequestInterstitial();
        RequestAppOpen();
        Log.Info("ads: direct network ready");
        AdsManager.RaiseDirectInitSuccess();
    }

    /// <summary>
    /// Gives an empty string when there is no manager, when the index is outside the list or when
    /// the entry is null; Request takes that as "nothing to load". In test mode the index plays no
    /// part.
    /// </summary>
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

    /// <summary>
    /// With three units, index 1 still has a successor (2 &lt; 3) and index 2 has none (3 &lt; 3 is
    /// false). Test mode has one unit per format, so it has no next one.
    /// </summary>
    private bool HasNextUnit(AdFormatSlot slot) => Manager is { TestAds: false } && slot.Index + 1 < ListFor(slot.Format).Count;

    /// <summary>
    /// The waterfall: after the slot's live ad failed, tries the format's next unit while <paramref name="wanted"/>
    /// and there is one; otherwise runs <paramref name="lastFailed"/>. A report from an older ad changes nothing.
    /// </summary>
    private void TryNextUnit(AdFormatSlot slot, DesktopAd failed, Action request, Action lastFailed, bool wanted = true)
    {
        if (!slot.Holds(failed))
        {
            return;
        }

        if (wanted && HasNextUnit(slot))
        {
            // The index moves before the request because Request looks up the unit from
            // slot.Index. With units a and b, a failure of a sets the index to 1 and loads b; a
            // failure of b runs lastFailed.
            slot.Index++;
            request();
            return;
        }

        lastFailed();
    }

    /// <summary>
    /// Requests the unit at the slot's position (nothing for an empty unit): the previous ad goes, the new one is
    /// wired by <paramref name="wire"/> and starts loading.
    /// </summary>
    private void Request(AdFormatSlot slot, AdPosition position, Action<DesktopAd> wire, Action? beforeCreate = null, Dictionary<string, string>? extras = null)
    {
        // The unit is checked before anything is changed, so an empty one leaves the slot's
        // present ad alone and beforeCreate does not run.
        var unit = UnitFor(slot.Format, slot.Index);
        if (string.IsNullOrEmpty(unit))
        {
            return;
        }

        beforeCreate?.Invoke();
        slot.Ad?.Destroy();
        var ad = Create(slot, unit, position, extras);
        // Handlers are attached and the slot filled before the load starts. A report that found
        // another ad in the slot would fail the Holds check and be dropped.
        wire(ad);
        slot.Ad = ad;
        ad.Load();
    }

    /// <summary>
    /// Without a manager both flags fall to "1", the same values as for non-personalized ads and a
    /// family audience. Each call builds a new dictionary, so RequestBanner can add its width
    /// entry.
    /// </summary>
    private Dictionary<string, string> Extras()
    {
        var m = Manager;
        return new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["npa"] = m is { PersonalizedAds: true } ? "0" : "1",
            ["tag_for_child_directed_treatment"] = m is { IsForFamily: false } ? "0" : "1",
        };
    }

    private DesktopAd Create(AdFormatSlot slot, string unit, AdPosition position, Dictionary<string, string>? extras)
    {
        var ad = _sdk!.CreateAd(slot.Format, unit, position, extras ?? Extras());
        var data = slot.Data;
        data.Index = slot.Index;
        data.AdUnit = unit;
        if (logImpressions)
        {
            AnalyticsService.RegisterRevenueListener(SdkName, slot.Format, unit);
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

        // Set before the request, since the failure handler passes the flag's value at the time of
        // the report: a banner hidden while loading stops the search and is destroyed.
        BannerStatus = true;
        ShowOrRequest(_banner, RequestBanner);
    }

    // A banner or rectangle shown again: the live ad if it is loaded or on its way, a new request otherwise.
    private static void ShowOrRequest(AdFormatSlot slot, Action request)
    {
        // An ad whose load failed is neither loaded nor loading, so it falls through to a new
        // request, which destroys it.
        if (slot.Ad is { IsDestroyed: false } existing && (existing.IsLoaded || existing.IsLoading))
        {
            existing.Show();
            return;
        }

        request();
    }

    private void RequestBanner()
    {
        var extras = Extras();
        extras["width"] = Manager is { BannerSize: BannerWidth.Half } ? "half" : "full";
        Request(_banner, Manager?.BannerPos ?? AdPosition.Bottom, ad =>
            ad.FailedToLoad += _ => Post(() => TryNextUnit(_banner, ad, RequestBanner, () =>
            {
                Log.Info("ads: no banner unit filled");
                DestroyBanner();
            }, wanted: BannerStatus)), extras: extras);
    }

    /// <summary>
    /// Keeps the ad and its unit index, so a later ShowBanner can bring the same ad back.
    /// DestroyBanner drops both.
    /// </summary>
    public void HideBanner()
    {
        _banner.Ad?.Hide();
        BannerTimer = 0f;
        BannerStatus = false;
    }

    public void DestroyBanner()
    {
        _banner.Clear();
        _banner.Index = 0;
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
        ShowOrRequest(_mrec, RequestMREC);
    }

    /// <summary>
    /// Works like the banner, except that running out of units simply destroys the rectangle, which
    /// also resets its index and status.
    /// </summary>
    private void RequestMREC() =>
        Request(_mrec, Manager?.MrecPos ?? AdPosition.BottomLeft, ad =>
            ad.FailedToLoad += _ => Post(() => TryNextUnit(_mrec, ad, RequestMREC, DestroyMREC, wanted: MrecStatus)));

    public void HideMREC()
    {
        _mrec.Ad?.Hide();
        MrecStatus = false;
    }

    public void DestroyMREC()
    {
        _mrec.Clear();
        _mrec.Index = 0;
        MrecStatus = false;
    }

    public void HideAll()
    {
        // The flags are copied before hiding because HideBanner and HideMREC clear them; copied
        // afterwards, ResumeAll would have nothing to bring back.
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
    public override bool HasInterstitial(bool requestIfNone) => IsReady(_interstitial, requestIfNone, RequestInterstitial);

    // Whether a full-screen ad is loaded; when not, and asked to, one is requested.
    private static bool IsReady(AdFormatSlot slot, bool requestIfNone, Action request)
    {
        if (slot.Ad is { IsLoaded: true })
        {
            return true;
        }

        // The answer stays false even when a request goes out, because the ad has yet to load; the
        // caller has to ask again later.
        if (requestIfNone)
        {
            request();
        }

        return false;
    }

    public void ShowInterstitial()
    {
        if (HasInterstitial(true))
        {
            _interstitial.Ad!.Show();
        }
    }

    private void RequestInterstitial()
    {
        // The waterfall comes back here with the failed ad still in the slot, so moving on relies
        // on a failed ad reporting neither IsLoading nor IsLoaded.
        if (!isInitialized || _interstitial.Ad is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        Request(_interstitial, AdPosition.Center, ad =>
        {
            // After the last unit the index returns to 0 but nothing is requested at once; the
            // next HasInterstitial(true) starts again from the first unit.
            ad.FailedToLoad += _ => Post(() => TryNextUnit(_interstitial, ad, RequestInterstitial, () => _interstitial.Index = 0));
            ad.Impression += () => Post(() => AnalyticsManager.ReportPlacement(AdFormat.Interstitial));
            ad.Dismissed += () => Post(() => ShownAndGone(_interstitial, ad, RequestInterstitial));
        });
    }

    // A shown full-screen ad was closed: the slot empties and the next one loads.
    private static void ShownAndGone(AdFormatSlot slot, DesktopAd ad, Action request)
    {
        if (slot.Holds(ad))
        {
            // Emptied first, so that the request does not find the closed ad. The index is left as
            // it is, so the unit that just filled is tried first for the next ad.
            slot.Ad = null;
            request();
        }
    }

    // Rewarded video.
    public override bool HasRewarded(bool requestIfNone) => IsReady(_rewarded, requestIfNone, RequestRewarded);

    /// <summary>Shows the loaded video paying <paramref name="ticket"/>; false (and a request) when none is loaded.</summary>
    public bool ShowRewarded(RewardTicket ticket)
    {
        if (!HasRewarded(true))
        {
            return false;
        }

        // The ticket is stored before Show, so it is in place when the reward report arrives.
        _rewardSlot[0] = ticket;
        _rewarded.Ad!.Show();
        return true;
    }

    private void RequestRewarded()
    {
        if (!isInitialized || _rewarded.Ad is { IsLoading: true } or { IsLoaded: true })
        {
            return;
        }

        Request(_rewarded, AdPosition.Center, ad =>
        {
            // Each ad object has its own slot: its reward reports pay only the show it was given.
            var slot = new RewardTicket?[1];
            _rewardSlot = slot;
            ad.FailedToLoad += _ => Post(() => TryNextUnit(_rewarded, ad, RequestRewarded, () => _rewarded.Index = 0));
            // This handler has no Holds check: a reward reported after the ad was closed and
            // replaced still finds its own ticket in the captured array.
            ad.RewardEarned += () => Post(() => slot[0]?.Pay());
            ad.Impression += () => Post(() => AnalyticsManager.ReportPlacement(AdFormat.Rewarded));
            ad.Dismissed += () => Post(() => ShownAndGone(_rewarded, ad, RequestRewarded));
        });
    }

    // App-open ad.
    public void RequestAppOpen()
    {
        // Unlike the interstitial and rewarded requests, this one does not look for an ad already
        // loaded or loading; a call with a usable unit replaces whatever the slot holds.
        if (!isInitialized)
        {
            return;
        }

        Request(_appOpen, AdPosition.Center, ad =>
        {
            ad.Loaded += () => Post(() => OnAppOpenLoaded(ad, true));
            ad.FailedToLoad += _ => Post(() => OnAppOpenLoaded(ad, false));
            ad.Shown += () => Post(() => m_IsShowingAppOpenAd = true);
            // A failure to show also advances through the units. TryNextUnit raises the index
            // first, and DestroyAppOpen leaves it alone, so the new request uses the next unit.
            ad.FailedToShow += _ => Post(() => TryNextUnit(_appOpen, ad, () =>
            {
                DestroyAppOpen();
                RequestAppOpen();
            }, DestroyAppOpen));
            ad.Dismissed += () => Post(() =>
            {
                if (!_appOpen.Holds(ad))
                {
                    return;
                }

                // Back to the first unit, then the closed ad goes and its successor starts
                // loading. ResumeAllBanners undoes the HideAllBanners call that ShowAppOpenAd
                // made.
                _appOpen.Index = 0;
                DestroyAppOpen();
                RequestAppOpen();
                Manager?.ResumeAllBanners();
            });
        }, beforeCreate: () => LoadingAppOpen = true);
    }

    private void OnAppOpenLoaded(DesktopAd ad, bool ok)
    {
        if (!_appOpen.Holds(ad))
        {
            return;
        }

        // Cleared before TryNextUnit, because a further request sets it again through
        // beforeCreate; clearing it afterwards would hide that load from ShowAppOpenAd.
        LoadingAppOpen = false;
        if (!ok)
        {
            TryNextUnit(_appOpen, ad, RequestAppOpen, () => _appOpen.Index = 0);
            return;
        }

        if (ShowAppOpenOnLoad)
        {
            // Good for one load: the flag is used up even if the manager's timer then refuses the
            // show.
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

        if (_appOpen.Ad is { IsLoaded: true } ad)
        {
            Manager?.HideAllBanners();
            // Set ahead of the Shown report, so a second call in between returns early.
            // DestroyAppOpen clears it again.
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
        _appOpen.Clear();
        m_IsShowingAppOpenAd = false;
    }
}
