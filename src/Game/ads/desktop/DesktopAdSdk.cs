using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A stand-in ad network for the desktop: it starts with consent and age flags, loads ads by unit id after the
/// unit's load time and draws them in the window. Like a phone SDK it reports on its own threads; the game's
/// wrappers hand those reports to the main thread.
/// </summary>
public sealed class DesktopAdSdk
{
    private volatile bool _shutDown;

    public DesktopAdSdk(string networkName) => NetworkName = networkName;

    public string NetworkName { get; }

    public bool IsInitialized { get; private set; }

    public bool TagForUnderAge { get; private set; }

    public bool PersonalizedConsent { get; private set; }

    internal bool IsShutDown => _shutDown;

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on a worker thread.</summary>
    public void Initialize(bool tagForUnderAge, bool personalizedConsent, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        TagForUnderAge = tagForUnderAge;
        PersonalizedConsent = personalizedConsent;
        var delay = Math.Clamp(EngineRuntime.Require().Settings.GetInt("Ads.InitMs", 300), 0, 60000);
        Log.Info($"ads: {NetworkName} network starting (for children: {(tagForUnderAge ? "yes" : "no")}, personalised ads: {(personalizedConsent ? "yes" : "no")})");
        _ = Task.Delay(delay).ContinueWith(_ =>
        {
            if (_shutDown)
            {
                return;
            }

            IsInitialized = true;
            onComplete();
        }, TaskScheduler.Default);
    }

    public DesktopAd CreateAd(AdFormat format, string unitId, AdPosition position, IReadOnlyDictionary<string, string>? extras = null) =>
        new(this, format, unitId, position, extras ?? new Dictionary<string, string>());

    /// <summary>Stops every report (the run is over).</summary>
    public void Shutdown() => _shutDown = true;

    /// <summary>Runs <paramref name="report"/> on a worker thread, as the SDK's own threads would.</summary>
    internal void Report(Action report, int delayMs = 0)
    {
        _ = (delayMs > 0 ? Task.Delay(delayMs) : Task.CompletedTask).ContinueWith(_ =>
        {
            if (!_shutDown)
            {
                report();
            }
        }, TaskScheduler.Default);
    }
}
