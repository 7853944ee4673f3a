/*
 * Holds the ad policy and owns both network wrappers as children of one object that outlives scene
 * changes. Awake reads the configured values and creates the parts; Initialize_AdNetworks then
 * loads the stored settings and starts a coroutine that brings the services up one after another.
 * Show calls pass through timers and counters here, then a ping, whose answer picks mediation or
 * the direct network. The networks call back for settings, banner swaps and app-open shows, so the
 * timers and unit lists are shared state between the three classes.
 */
using System.Collections;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The one place through which the game shows ads. It drives the direct network and the mediation network and
/// decides with counters, timers, a network ping and the device's memory which one serves and when. Its numbers
/// come from the ad settings document, stored on the device and refreshed remotely for the next start.
/// </summary>
public sealed class AdsManager : SingletonX<AdsManager>
{
    private static readonly RunSlot<Action?> s_onDirectInitSuccess = new();
    private static readonly RunSlot<Action?> s_onMediationInitSuccess = new();

    public const string ObjectName = "AdsManager";
    public const string SettingsStoreKey = "AdsSettings_Key";

    // Values the scene sets (here: the game's settings, so a build or a test can change them).
    public bool PersonalizedAds;
    public bool IsForFamily = true;
    public bool TestAds;
    public AdNetworkDirect DirectNetwork = null!;
    public AdNetworkMediation MediationNetwork = null!;
    public InternetSpeedTest InternetSpeed = null!;
    public FetchAdsRemoteSettings RemoteSettings = null!;
    public string AppID = "";
    public List<string> BannerIDs = [];
    public List<string> MrecIDs = [];
    public List<string> InterstitialIDs = [];
    public List<string> RewardedIDs = [];
    public List<string> AppOpenIDs = [];
    public string MediationBannerID = "";
    public string MediationInterstitialID = "";
    public string MediationRewardedID = "";
    public BannerWidth BannerSize = BannerWidth.Full;
    public AdPosition BannerPos = AdPosition.Bottom;
    public AdPosition MrecPos = AdPosition.BottomLeft;
    public AdPosition MediationBannerPos = AdPosition.BottomCenter;
    public float[] MediationBannerBg = [0f, 0f, 0f, 0f];
    public string PrivacyPolicy = "";
    public string MoreGames = "";
    public string gifAdsDropboxLink = "";
    public string textToShare = "";

    // Run-time state.
    public Action? OnRewardCompleted;
    public Action? OnMediationBannerLoaded;
    public Action? OnMediationBannerFailed;
    public int InterstitialCount;
    public float InterstitialTimer;
    public int RewardedCount;
    /// <summary>
    /// The Time.Now value up to which app-open ads are refused; the start value holds them back for
    /// the first three seconds. Interstitial and rewarded shows push it forward too.
    /// </summary>
    public float AppOpenTimer = 3f;
    public int NextAppOpenDelay = 5;
    /// <summary>
    /// Negative means not measured yet; the Ram property fills it on first use.
    /// </summary>
    public float RamSize = -1f;

    private bool _started;
    private EngineRuntime? _runtime;

    public static event Action? OnDirectInitSuccess
    {
        add => s_onDirectInitSuccess.Value += value;
        remove => s_onDirectInitSuccess.Value -= value;
    }

    public static event Action? OnMediationInitSuccess
    {
        add => s_onMediationInitSuccess.Value += value;
        remove => s_onMediationInitSuccess.Value -= value;
    }

    /// <summary>The ad settings of this run (the stored document applies from the start after it was fetched).</summary>
    public AdsRemoteSettings Settings { get; private set; } = new();

    /// <summary>True once <see cref="Initialize_AdNetworks"/> has run.</summary>
    public bool IsStarted => _started;

    /// <summary>The store page of this game; the address prefix and the package are settings.</summary>
    public string RateUsLink
    {
        get
        {
            var s = EngineRuntime.Require().Settings;
            var prefix = s.GetString("Ads.StorePrefix", "");
            var package = s.GetString("Ads.PackageId", "");
            // Empty when either setting is missing, so callers must expect no link.
            return prefix.Length == 0 || package.Length == 0 ? "" : prefix + Uri.EscapeDataString(package);
        }
    }

    /// <summary>Device memory in GB, in steps of 0.1 rounded up; measured once.</summary>
    public float Ram
    {
        get
        {
            if (RamSize < 0f)
            {
                // 102.4 MB is a tenth of a GB. 2048 MB gives 20 and so 2.0; 1900 MB gives 18.55,
                // rounded up to 19, and so 1.9.
                RamSize = MathF.Ceiling(Device.SystemMemoryMB / 102.4f) / 10f;
            }

            return RamSize;
        }
    }

    /// <summary>Creates the ad manager for the run if there is none yet; every scene may call it.</summary>
    public static AdsManager Ensure()
    {
        // The registered instance is tried first, then a search of the scene, so that a manager
        // already placed there is used instead of adding a second one.
        if (m_Instance.Alive() is { } live)
        {
            return live;
        }

        if (FindObjectOfType<AdsManager>() is { } found)
        {
            return found;
        }

        var go = new GameObject(ObjectName);
        return go.AddComponent<AdsManager>();
    }

    protected override void Awake()
    {
        // A duplicate removes itself before it creates networks or subscribes to anything. Its
        // _runtime stays null, which is why OnDestroy checks for that.
        if (m_Instance.Alive() is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }

        m_Instance = this;
        DontDestroyOnLoad(GameObject);

        // Before any network exists, so no callback can arrive without a dispatcher to take it.
        ThreadDispatcher.Ensure();
        // Read before the children exist, because the networks take their unit ids, consent flags
        // and positions from these fields.
        ReadSceneValues();
        // Built-in values, so that Settings is usable at once; LoadRemoteSettings replaces them
        // when the networks are started.
        Settings = AdsRemoteSettings.FromResource();
        DirectNetwork = Child<AdNetworkDirect>("Direct Network");
        MediationNetwork = Child<AdNetworkMediation>("Mediation Network");
        InternetSpeed = GameObject.AddComponent<InternetSpeedTest>();
        RemoteSettings = GameObject.AddComponent<FetchAdsRemoteSettings>();
        GameObject.AddComponent<NoInternetPopup>();
        _runtime = EngineRuntime.Require();
        // The runtime is kept in a field so that OnDestroy unsubscribes from the same object it
        // subscribed to.
        _runtime.ApplicationPauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        if (_runtime is not null)
        {
            _runtime.ApplicationPauseChanged -= OnApplicationPause;
        }
    }

    private T Child<T>(string name)
        where T : Component, new()
    {
        var go = new GameObject(name, Transform);
        return go.AddComponent<T>();
    }

    private void ReadSceneValues()
    {
        var s = EngineRuntime.Require().Settings;
        IsForFamily = s.GetBool("Ads.IsForFamily", true);
        PersonalizedAds = s.GetBool("Ads.PersonalizedAds", false);
        TestAds = s.GetBool("Ads.TestAds", false);
        AppID = s.GetString("Ads.AppID", "");
        BannerIDs = ReadList(s, "Ads.BannerIDs");
        MrecIDs = ReadList(s, "Ads.MrecIDs");
        InterstitialIDs = ReadList(s, "Ads.InterstitialIDs");
        RewardedIDs = ReadList(s, "Ads.RewardedIDs");
        AppOpenIDs = ReadList(s, "Ads.AppOpenIDs");
        MediationBannerID = s.GetString("Ads.MediationBannerID", "");
        MediationInterstitialID = s.GetString("Ads.MediationInterstitialID", "");
        MediationRewardedID = s.GetString("Ads.MediationRewardedID", "");
        // Only the exact text "Half" selects the half-width banner; other values fall back to full
        // width.
        BannerSize = s.GetString("Ads.BannerSize", "Full") == "Half" ? BannerWidth.Half : BannerWidth.Full;
        PrivacyPolicy = s.GetString("Ads.PrivacyPolicyUrl", "");
        MoreGames = s.GetString("Ads.MoreGamesUrl", "");
        gifAdsDropboxLink = s.GetString("Ads.GifAdsLink", "");
        textToShare = s.GetString("Ads.TextToShare", "");
    }

    /// <summary>
    /// Reads a unit list from a JSON array or from comma-separated text, so ["a","b"] and a, b both
    /// give two units. Blank entries are dropped, and a missing setting or JSON null gives an empty
    /// list. The order is kept, since the direct network tries units in that order.
    /// </summary>
    private static List<string> ReadList(AppSettings s, string key)
    {
        var raw = s.GetRaw(key);
        if (string.IsNullOrWhiteSpace(raw))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize(raw, AdsJsonContext.Default.ListString)?.Where(u => !string.IsNullOrWhiteSpace(u)).ToList() ?? [];
        }
        catch (JsonException)
        {
            // A plain comma-separated list works too.
            return raw.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        }
    }

    internal static void RaiseDirectInitSuccess() => s_onDirectInitSuccess.Value?.Invoke();

    internal static void RaiseMediationInitSuccess() => s_onMediationInitSuccess.Value?.Invoke();

    // Start-up.

    /// <summary>Starts the ad networks and analytics (the privacy gate's accept); a second call does nothing.</summary>
    public void Initialize_AdNetworks()
    {
        if (_started)
        {
            return;
        }

        // Set before any work starts, so a repeated call cannot launch a second coroutine.
        _started = true;
        ThreadDispatcher.Ensure();
        // The settings must be in place before the coroutine runs, because the networks and the
        // memory check read them.
        LoadRemoteSettings();
        StartCoroutine(AdRoutine());
    }

    private IEnumerator AdRoutine()
    {
        // Polls every 15 seconds until there is a connection, so no network is started offline.
        while (Device.InternetReachability == NetworkReachability.NotReachable)
        {
            yield return new WaitForSecondsRealtime(15f);
        }

        yield return new WaitForEndOfFrame();
        RemoteSettings.Fetch();
        // The pauses spread the start-up work out and use real time, so a changed game time scale
        // does not stretch them. Counted from the fetch, the direct network starts after about 1
        // second, analytics after 3 and mediation after 6.
        yield return new WaitForSecondsRealtime(1f);
        DirectNetwork.Initialize();
        yield return new WaitForSecondsRealtime(1f);
        _ = CollectionService.StartAsync();
        yield return new WaitForSecondsRealtime(1f);
        AnalyticsService.Initialize();
        yield return new WaitForSecondsRealtime(3f);
        var ram = Ram;
        // A device with 3.0 GB passes outright, one with exactly 2.0 GB needs ShowMediationOn2GB,
        // and one with 0.9 GB is refused whatever the setting says.
        if (ram > 2.0f || (ram >= 1.0f && Settings.ShowMediationOn2GB))
        {
            MediationNetwork.Initialize();
        }
        else
        {
            Log.Info($"ads: {ram:0.0} GB of memory; the mediation network stays off");
        }

        // Mediation takes over a banner that the direct network is showing as soon as its own has
        // loaded. If no banner is wanted, the loaded one stays hidden.
        OnMediationBannerLoaded = () =>
        {
            if (DirectNetwork.BannerStatus)
            {
                DirectNetwork.HideBanner();
                MediationNetwork.ShowBanner();
            }
        };
        // The way back: when a mediation banner that should be visible fails, the direct network
        // shows one. The flag is cleared so that a later mediation load can swap again, which
        // depends on the direct status alone.
        OnMediationBannerFailed = () =>
        {
            if (MediationNetwork.BannerStatus)
            {
                DirectNetwork.ShowBanner();
                MediationNetwork.BannerStatus = false;
            }
        };
    }

    /// <summary>The run's ad settings: the built-in resource, overwritten by the document stored on the device.</summary>
    public void LoadRemoteSettings()
    {
        var settings = AdsRemoteSettings.FromResource();
        if (Prefs.HasKey(SettingsStoreKey))
        {
            var stored = Prefs.GetString(SettingsStoreKey, "");
            // A document that cannot be applied is replaced both in memory and on the device, so
            // the next start does not meet it again. Settings are read afresh from the resource,
            // because TryApply was working on this very object.
            if (!settings.TryApply(stored, out var problems, out var error))
            {
                AnalyticsService.ErrorEvent("critical", "RemoteConfig Parse : " + error);
                Log.Warning($"ads: stored ad settings unusable ({LogText.Clip(error, 300)}); back to the built-in ones");
                settings = AdsRemoteSettings.FromResource();
                Prefs.SetString(SettingsStoreKey, settings.ToJson());
            }
            else if (problems.Count > 0)
            {
                // Problems with single values are logged, and the document stays in use.
                Log.Warning($"ads: stored ad settings: {LogText.Clip(string.Join("; ", problems), 300)}");
            }
        }
        else
        {
            // On a first run the built-in settings are written out, so the store holds a document
            // from then on.
            Prefs.SetString(SettingsStoreKey, settings.ToJson());
        }

        Prefs.Save();
        Settings = settings;
        Log.Info("Loaded RemoteSettings: \n\n" + LogText.Clip(Prefs.GetString(SettingsStoreKey, ""), 300));
    }

    // Interstitials.

    public bool ReadyForNextInterstitial() => Time.Now > InterstitialTimer;

    /// <summary>
    /// Passing false keeps this a plain question: asking does not start a load on either network.
    /// </summary>
    public bool HasInterstitial() => DirectNetwork.HasInterstitial(false) || MediationNetwork.HasInterstitial(false);

    public void ExtendInterstitialTime() => InterstitialTimer = Time.Now + Settings.NextInterstitialDelay;

    public void ResetInterstitialTime() => InterstitialTimer = 0f;

    public void ShowInterstitial(List<string> placement) => ShowInterstitial(placement, directOnly: false);

    /// <summary>The same policy, always served by the direct network.</summary>
    public void ShowInterstitial_Static(List<string> placement) => ShowInterstitial(placement, directOnly: true);

    private void ShowInterstitial(List<string>? placement, bool directOnly)
    {
        Log.Info($"ads: interstitial requested ({LogText.Clip(string.Join(",", placement ?? []), 120)})");
        var now = Time.Now;
        // Counts a request when an ad is ready and the delay has passed. With
        // AppOpenAfterXInterstitials at 2, the first and second requests push the app-open timer
        // back, while the third resets the counter and leaves the timer alone, so an app-open ad
        // may follow.
        if (HasInterstitial() && now > InterstitialTimer)
        {
            InterstitialCount++;
            if (InterstitialCount > Settings.AppOpenAfterXInterstitials)
            {
                InterstitialCount = 0;
            }
            else
            {
                AppOpenTimer = now + NextAppOpenDelay;
            }
        }

        // A request made exactly at the timer value is still refused, matching
        // ReadyForNextInterstitial.
        if (now <= InterstitialTimer)
        {
            return;
        }

        // Copied into a new list, so later changes to the caller's list do not reach the reports.
        // It is set before the test because the placement is reported afterwards.
        AnalyticsManager.PlacementName = placement is null ? [] : [.. placement];
        InternetSpeed.Test(answer =>
        {
            // The delay restarts when the ping answers, whether or not an ad is then shown.
            ExtendInterstitialTime();
            if (!directOnly && answer == PingAnswer.Good && MediationNetwork.HasInterstitial(false))
            {
                MediationNetwork.ShowInterstitial();
            }
            else
            {
                // Reached when the direct network was demanded, the ping was not good or mediation
                // has nothing loaded. If the direct network has nothing either, it requests an ad
                // for next time.
                DirectNetwork.ShowInterstitial();
            }
        });
    }

    // Rewarded videos.

    public bool HasRewarded() => DirectNetwork.HasRewarded(false) || MediationNetwork.HasRewarded(false);

    /// <summary>Shows a rewarded video; <paramref name="UserReward"/> runs once, on the main thread, if this show earns it.</summary>
    public void ShowRewarded(Action UserReward, List<string> placement)
    {
        Log.Info($"ads: rewarded requested ({LogText.Clip(string.Join(",", placement ?? []), 120)})");
        // Offline, the call ends before the ticket, the placement or the counters are touched, so
        // UserReward does not run.
        if (Device.InternetReachability == NetworkReachability.NotReachable)
        {
            LongToast("Sorry, No Internet Connection!");
            return;
        }

        // The ticket belongs to this show: whatever a network reports later, only this show can pay it.
        OnRewardCompleted = UserReward;
        var ticket = new RewardTicket(UserReward);
        AnalyticsManager.PlacementName = placement is null ? [] : [.. placement];
        if (HasRewarded())
        {
            // The same scheme as for interstitials, with its own counter and limit.
            RewardedCount++;
            if (RewardedCount > Settings.AppOpenAfterXRewarded)
            {
                RewardedCount = 0;
            }
            else
            {
                AppOpenTimer = Time.Now + NextAppOpenDelay;
            }
        }

        InternetSpeed.Test(answer =>
        {
            // A rewarded request delays the next interstitial too, so the two do not follow
            // closely on each other.
            ExtendInterstitialTime();
            // Mediation is asked only after a good ping, and its false answer falls through to the
            // direct network with the same ticket. If that fails too, the player sees the message
            // while the direct network has already been asked to load a video.
            if (answer == PingAnswer.Good && MediationNetwork.ShowRewarded(ticket))
            {
                return;
            }

            if (!DirectNetwork.ShowRewarded(ticket))
            {
                LongToast("Sorry, No Video Available!");
            }
        });
    }

    private static void LongToast(string text) => EngineRuntime.Require().ShowToast(text, 3.5f);

    // Banners and the rectangle.

    public void ShowBanner()
    {
        // Until mediation has a loaded banner the direct network fills in; OnMediationBannerLoaded
        // makes the swap later.
        if (MediationNetwork.isInitialized && MediationNetwork.BannerLoaded)
        {
            MediationNetwork.ShowBanner();
        }
        else
        {
            DirectNetwork.ShowBanner();
        }
    }

    public void HideBanner()
    {
        // Both are hidden because either may be the one on screen, and hiding also clears their
        // status flags.
        MediationNetwork.HideBanner();
        DirectNetwork.HideBanner();
    }

    public void DestroyBanner()
    {
        // The mediation banner is hidden, not destroyed: its single object stays loaded for the
        // next ShowBanner.
        MediationNetwork.HideBanner();
        DirectNetwork.DestroyBanner();
    }

    public void ShowMREC() => DirectNetwork.ShowMREC();

    public void HideMREC() => DirectNetwork.HideMREC();

    public void DestroyMREC() => DirectNetwork.DestroyMREC();

    public void RepositionMREC(AdPosition position)
    {
        // The position is read when the rectangle is created, so the present one has to go. It
        // appears in the new place at the next ShowMREC call.
        MrecPos = position;
        DirectNetwork.DestroyMREC();
    }

    public void HideAllBanners()
    {
        DirectNetwork.HideAll();
        MediationNetwork.HideAll();
    }

    public void ResumeAllBanners()
    {
        // Each network restores what its own HideAll had recorded, so a banner that was not wanted
        // before stays hidden.
        DirectNetwork.ResumeAll();
        MediationNetwork.ResumeAll();
    }

    // App-open ads.

    public void ShowAppOpen()
    {
        if (Time.Now <= AppOpenTimer)
        {
            return;
        }

        // Moved before the attempt, so a call that merely starts a load also uses up the delay.
        // With the default of 5, a try at second 10 blocks further ones up to and including second
        // 15.
        AppOpenTimer = Time.Now + NextAppOpenDelay;
        DirectNetwork.ShowAppOpenAd();
    }

    public void SetAppOpenAutoShow(bool show) => DirectNetwork.ShowAppOpenOnLoad = show;

    public void ExtendAppOpenTime() => AppOpenTimer = Time.Now + NextAppOpenDelay;

    private void OnApplicationPause(bool paused)
    {
        // Returning to the foreground is what triggers an app-open ad; going into the background
        // does nothing.
        if (!paused && !IsDestroyed)
        {
            ShowAppOpen();
        }
    }
}
