using System.Diagnostics;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

/// <summary>
/// A game with quick stand-in ad units and a scripted network measurement, started the way the privacy gate
/// starts it. The stand-in networks answer on the game clock and the measurement answers at once with
/// <see cref="PingMs"/>, so what the policy does never depends on how busy the machine is.
/// </summary>
internal sealed class AdTestKit : IDisposable
{
    /// <summary>A game on a fresh data folder, or, with <paramref name="restartOf"/>, that kit's game started again.</summary>
    public AdTestKit(Dictionary<string, object>? settings = null, Dictionary<string, object>? adSettings = null, int memoryMB = 4096, AdTestKit? restartOf = null)
    {
        var values = new Dictionary<string, object>
        {
            // The probe below never connects; the host only has to be set for the measurement to be made.
            ["PingHost"] = "127.0.0.1",
            ["PingPort"] = 9,
            ["Ads.InitMs"] = 0,
            ["Ads.DefaultLoadMs"] = 0,
            ["Ads.CloseDelaySeconds"] = 1,
            ["Ads.RewardedSeconds"] = 2,
            ["Ads.BannerIDs"] = new[] { "banner-a" },
            ["Ads.InterstitialIDs"] = new[] { "inter-a" },
            ["Ads.RewardedIDs"] = new[] { "video-a" },
            ["Ads.AppOpenIDs"] = new[] { "open-a" },
            ["Ads.MrecIDs"] = new[] { "mrec-a" },
        };
        // A busy machine can take long to answer even on loopback; only the ping tests set the limit tight.
        var remote = new Dictionary<string, object> { ["ShowInternetPopup"] = false, ["AdmobPings"] = 5000 };
        foreach (var (k, v) in adSettings ?? [])
        {
            remote[k] = v;
        }

        values["RemoteSettings"] = remote;
        foreach (var (k, v) in settings ?? [])
        {
            values[k] = v;
        }

        void WriteSettings(GamePaths paths) => File.WriteAllText(paths.SettingsFile, JsonSerializer.Serialize(values));
        Host = restartOf is null ? GameHost.CreateTemporary(prepare: WriteSettings) : restartOf.Host.Restart(between: WriteSettings);
        Host.Runtime.Services.Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Host.Runtime.Services.SystemMemoryMB = () => memoryMB;
        Host.Runtime.Services.Connect = (_, _, _, _) => Task.FromResult(PingMs);
        Host.Boot();
    }

    public string Dir => Host.Paths.DataDirectory;

    /// <summary>What the network measurement answers: milliseconds to connect, or null for no connection.</summary>
    public int? PingMs { get; set; } = 20;

    /// <summary>How long the game waits for the measurement (seconds, on both clocks).</summary>
    public float PingTimeout { get; init; } = 1.5f;

    public GameHost Host { get; }

    public AdsManager Ads => AdsManager.Instance ?? throw new InvalidOperationException("no ad manager");

    /// <summary>Accepts the privacy policy through the gate and waits for the networks' first ads.</summary>
    public AdsManager Start(bool waitForMediation = true)
    {
        // The first scene carries the gate.
        Host.Step(2);
        Host.Tap(PrivacyGate.AcceptButtonName);
        Host.Advance(7f);
        Assert.True(Pump(() => Ads.DirectNetwork.isInitialized && Ads.DirectNetwork.HasInterstitial(false) && Ads.DirectNetwork.HasRewarded(false)),
            "the direct network did not get ready");
        if (waitForMediation)
        {
            Assert.True(Pump(() => Ads.MediationNetwork.isInitialized && Ads.MediationNetwork.HasInterstitial(false)), "the mediation network did not get ready");
        }

        // The logo moves on once the policy is accepted; the ad tests go on in a quiet scene of their own.
        Host.LoadEmptyScene();

        Ads.InternetSpeed.Timeout = PingTimeout;
        return Ads;
    }

    /// <summary>
    /// Steps frames until the condition holds, or until <paramref name="seconds"/> have passed on the game clock and
    /// on the wall clock both: the stand-in networks keep the game clock, while the game's wait for the network
    /// measurement also counts real time. So load only makes a wait longer.
    /// </summary>
    public bool Pump(Func<bool> condition, double seconds = 20)
    {
        var wall = Stopwatch.StartNew();
        for (var frame = 0; frame < Frames(seconds) || wall.Elapsed.TotalSeconds < seconds; frame++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Steps <paramref name="seconds"/> on the game clock and the wall clock both, letting late answers arrive.</summary>
    public void Settle(double seconds) => Pump(static () => false, seconds);

    private int Frames(double seconds) => (int)Math.Ceiling(seconds / Host.FixedDeltaTime);

    public GameObject? FullAd() =>
        new[] { "Ad_Interstitial", "Ad_MediationInterstitial", "Ad_Rewarded", "Ad_MediationRewarded", "Ad_AppOpen" }
            .Select(Host.Find).FirstOrDefault(g => g is not null && g.ActiveInHierarchy);

    /// <summary>Waits for the ✕ of the full-window ad and presses it.</summary>
    public void CloseFullAd()
    {
        Assert.True(Pump(() => Host.Find(DesktopAdView.CloseButtonName) is { ActiveInHierarchy: true }), "no close button appeared");
        Host.Tap(DesktopAdView.CloseButtonName);
        Assert.True(Pump(() => FullAd() is null), "the ad did not close");
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
