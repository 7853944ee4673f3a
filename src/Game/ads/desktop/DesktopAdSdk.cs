using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A stand-in ad network for the desktop: it starts with consent and age flags, loads ads by unit id after the
/// unit's load time and draws them in the window. Its waits (start-up, loading, late rewards) run on the engine's
/// unscaled clock, which goes on while a full-window ad holds the game still, and its reports come between frames
/// as a phone SDK's come from its own threads; the game's wrappers hand them to the game as they would those. So a
/// run (and a test) steps through the same reports at the same moments however busy the machine is.
/// </summary>
public sealed class DesktopAdSdk
{
    private readonly EngineRuntime _runtime;
    private volatile bool _shutDown;

    public DesktopAdSdk(string networkName)
    {
        NetworkName = networkName;
        _runtime = EngineRuntime.Require();
    }

    public string NetworkName { get; }

    public bool IsInitialized { get; private set; }

    public bool TagForUnderAge { get; private set; }

    public bool PersonalizedConsent { get; private set; }

    internal bool IsShutDown => _shutDown;

    /// <summary>Starts the network; <paramref name="onComplete"/> runs once its start-up time has passed.</summary>
    public void Initialize(bool tagForUnderAge, bool personalizedConsent, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        TagForUnderAge = tagForUnderAge;
        PersonalizedConsent = personalizedConsent;
        var delay = Math.Clamp(_runtime.Settings.GetInt("Ads.InitMs", 300), 0, 60000);
        Log.Info($"ads: {NetworkName} network starting (for children: {(tagForUnderAge ? "yes" : "no")}, personalised ads: {(personalizedConsent ? "yes" : "no")})");
        Report(() =>
        {
            IsInitialized = true;
            onComplete();
        }, delay);
    }

    public DesktopAd CreateAd(AdFormat format, string unitId, AdPosition position, IReadOnlyDictionary<string, string>? extras = null) =>
        new(this, format, unitId, position, extras ?? new Dictionary<string, string>());

    /// <summary>Stops every report (the run is over).</summary>
    public void Shutdown() => _shutDown = true;

    /// <summary>Runs <paramref name="report"/> between frames once <paramref name="delayMs"/> of unscaled time has passed.</summary>
    internal void Report(Action report, int delayMs = 0)
    {
        var due = _runtime.Clock.UnscaledTime + (Math.Max(0, delayMs) / 1000.0);
        void WhenDue()
        {
            if (_shutDown)
            {
                return;
            }

            if (_runtime.Clock.UnscaledTime + 1e-6 < due)
            {
                _runtime.MainThread.Post(WhenDue);
                return;
            }

            report();
        }

        _runtime.MainThread.Post(WhenDue);
    }
}
