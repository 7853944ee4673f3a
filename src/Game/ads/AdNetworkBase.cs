using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the ad manager needs of every ad network wrapper.</summary>
public abstract class AdNetworkBase : Component
{
    public bool isInitialized;

    protected AdsManager? Manager => AdsManager.Instance.Alive();

    protected AdsRemoteSettings Settings => Manager?.Settings ?? new AdsRemoteSettings();

    public abstract void Initialize();

    /// <summary>Whether an interstitial is loaded; with <paramref name="requestIfNone"/>, asks for one when not.</summary>
    public abstract bool HasInterstitial(bool requestIfNone);

    /// <summary>Whether a rewarded video is loaded; with <paramref name="requestIfNone"/>, asks for one when not.</summary>
    public abstract bool HasRewarded(bool requestIfNone);

    /// <summary>Wraps a network report from a worker thread for the main thread; dropped once this wrapper is gone.</summary>
    protected void Post(Action action) => ThreadDispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            action();
        }
    });
}
