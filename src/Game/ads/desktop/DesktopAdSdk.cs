using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A stand-in ad network for the desktop: it starts with consent and age flags, loads ads by unit id after the
/// unit's load time and draws them in the window. Its answers come later, like a phone SDK's, but on the game's
/// unscaled clock (so a test waits in game time, and a busy machine answers no later in the game); the game's
/// wrappers still hand every report through the dispatcher, as they would from an SDK's own thread.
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

    /// <summary>Starts the network; <paramref name="onComplete"/> runs after the start-up time.</summary>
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

    /// <summary>Runs <paramref name="report"/> after <paramref name="delayMs"/> of the unscaled game clock (0: the next frame).</summary>
    internal void Report(Action report, int delayMs = 0) =>
        _runtime.MainThread.PostAfter(delayMs / 1000d, () =>
        {
            if (!_shutDown)
            {
                report();
            }
        });
}
