using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

/// <summary>
/// A game with quick stand-in ad units, a local ping target and a network, started the way the privacy gate
/// starts it. The stand-in networks answer on the game clock, so every wait is counted in game seconds (frames),
/// never in wall time; a short sleep between frames leaves room for the ping, which is real.
/// </summary>
internal sealed class AdTestKit : IDisposable
{
    private readonly TcpListener _pingTarget = new(IPAddress.Loopback, 0);

    /// <summary>A game on a fresh data folder, or, with <paramref name="restartOf"/>, that kit's game started again.</summary>
    public AdTestKit(Dictionary<string, object>? settings = null, Dictionary<string, object>? adSettings = null, int memoryMB = 4096, AdTestKit? restartOf = null)
    {
        _pingTarget.Start();
        var values = new Dictionary<string, object>
        {
            ["PingHost"] = "127.0.0.1",
            ["PingPort"] = ((IPEndPoint)_pingTarget.LocalEndpoint).Port,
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
        Host.Boot();
    }

    public string Dir => Host.Paths.DataDirectory;

    /// <summary>How long the ping waits for its answer in these tests (seconds, on both clocks).</summary>
    public float PingTimeout { get; init; } = 20f;

    public GameHost Host { get; }

    public int PingPort => ((IPEndPoint)_pingTarget.LocalEndpoint).Port;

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

        // A loaded machine can keep even a loopback answer waiting past the game's 1.5 s; only the ping's own
        // tests of a missing answer keep that limit.
        Ads.InternetSpeed.Timeout = PingTimeout;
        return Ads;
    }

    /// <summary>
    /// Steps frames until the condition holds, or until <paramref name="seconds"/> have passed on the game clock and
    /// on the wall clock both: the stand-in networks keep the game clock, while the ping and the local servers
    /// answer over the wire in real time, which a busy machine slows down. So load only makes a wait longer.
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
        _pingTarget.Stop();
        _pingTarget.Dispose();
    }
}
