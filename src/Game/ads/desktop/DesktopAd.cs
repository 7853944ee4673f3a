/*
 * Carries one ad from load to dismissal: Load reads the unit's settings and asks the SDK to answer
 * after the load time, Show or a finished strip load leads to Display, and Display opens a
 * DesktopAdView. The view calls back through ViewWatchedToEnd and ViewClosed. The state decides
 * which calls count, and _hidden remembers a Hide made before there is a view. Events go out
 * through DesktopAdSdk.Report, which posts them to the runtime's main-thread queue and drops them
 * after Shutdown.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One ad object of the stand-in network: loaded for a unit, then shown, hidden and destroyed. Its events are
/// raised on worker threads. Banners and rectangles appear by themselves once loaded unless hidden.
/// </summary>
public sealed class DesktopAd
{
    private readonly DesktopAdSdk _sdk;
    private readonly EngineRuntime _runtime;
    private volatile State _state;
    private volatile bool _hidden;
    private DesktopAdView? _view;
    private DesktopAdUnit? _unit;

    internal DesktopAd(DesktopAdSdk sdk, AdFormat format, string unitId, AdPosition position, IReadOnlyDictionary<string, string> extras)
    {
        _sdk = sdk;
        _runtime = EngineRuntime.Require();
        Format = format;
        UnitId = unitId;
        Position = position;
        Extras = extras;
    }

    /// <summary>
    /// A full-window ad goes Idle, Loading, Ready, Showing, Spent and needs another Load before it
    /// can be shown again; a strip stays Ready while it is on screen. Load and ViewClosed both
    /// leave Destroyed as it is.
    /// </summary>
    private enum State
    {
        Idle,
        Loading,
        Ready,
        Failed,
        Showing,
        Spent,
        Destroyed,
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Shown;

    public event Action<string>? FailedToShow;

    public event Action? Dismissed;

    public event Action? RewardEarned;

    public event Action? Impression;

    /// <summary>Revenue of one impression, in millionths of a dollar.</summary>
    public event Action<long>? Paid;

    public AdFormat Format { get; }

    public string UnitId { get; }

    public AdPosition Position { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }

    public string NetworkName => _sdk.NetworkName;

    public bool IsLoaded => _state is State.Ready or State.Showing;

    public bool IsLoading => _state == State.Loading;

    public bool IsDestroyed => _state == State.Destroyed;

    private bool IsStrip => Format is AdFormat.Banner or AdFormat.MREC;

    /// <summary>Starts loading (main thread); the answer comes after the unit's load time.</summary>
    public void Load()
    {
        if (_state is State.Destroyed or State.Loading)
        {
            return;
        }

        _state = State.Loading;
        _unit = DesktopAdUnit.For(UnitId);
        var unit = _unit;
        Log.Info($"ads: {NetworkName} loading {Format} unit '{LogText.Clip(UnitId, 80)}'");
        _sdk.Report(() =>
        {
            // A Destroy during the wait has moved the state on, so the late answer is dropped and
            // neither Loaded nor FailedToLoad is raised.
            if (_state != State.Loading)
            {
                return;
            }

            if (!unit.Fills)
            {
                _state = State.Failed;
                FailedToLoad?.Invoke("no fill");
                return;
            }

            _state = State.Ready;
            if (IsStrip)
            {
                _runtime.MainThread.Post(() =>
                {
                    // Checked again when the post runs, because Hide or Destroy may have come in
                    // between.
                    if (!_hidden && _state == State.Ready)
                    {
                        Display();
                    }
                });
            }

            Loaded?.Invoke();
        }, unit.LoadMs);
    }

    /// <summary>Shows the ad (main thread): a strip appears again, a full-window ad opens once.</summary>
    public void Show()
    {
        // Cleared even while loading, so a strip hidden early still appears by itself once it is
        // ready.
        _hidden = false;
        if (IsStrip)
        {
            if (_state == State.Ready)
            {
                Display();
            }

            return;
        }

        if (_state != State.Ready)
        {
            _sdk.Report(() => FailedToShow?.Invoke("not ready"));
            return;
        }

        Display();
    }

    public void Hide()
    {
        _hidden = true;
        _view.Alive()?.GameObject.SetActive(false);
    }

    public void Destroy()
    {
        _state = State.Destroyed;
        if (_view.Alive() is { } view)
        {
            view.CloseWithoutReport();
        }

        _view = null;
    }

    private void Display()
    {
        // A strip hidden and shown again gets its old view back, with no second Shown, Impression
        // or Paid.
        if (_view.Alive() is { } existing)
        {
            existing.GameObject.SetActive(true);
            return;
        }

        if (!IsStrip)
        {
            _state = State.Showing;
        }

        _view = DesktopAdView.Open(this);
        var revenue = _unit?.RevenueMicros ?? 0;
        _sdk.Report(() =>
        {
            Shown?.Invoke();
            Impression?.Invoke();
            Paid?.Invoke(revenue);
        });
    }

    // The view reports back on the main thread; the SDK passes it on from its own thread.
    internal void ViewWatchedToEnd()
    {
        var unit = _unit ?? DesktopAdUnit.For(UnitId);
        // A setting of 0 still pays once. With 3 repeats and RewardLateMs 500 the reports go out
        // after 0, 500 and 1000 ms, so the later ones can follow Dismissed if the player closes at
        // once.
        for (var i = 0; i < Math.Max(1, unit.RewardRepeats); i++)
        {
            _sdk.Report(() => RewardEarned?.Invoke(), i * unit.RewardLateMs);
        }
    }

    internal void ViewClosed()
    {
        // With the view forgotten, the next Display builds a new one.
        _view = null;
        if (_state != State.Destroyed)
        {
            _state = State.Spent;
        }

        _sdk.Report(() => Dismissed?.Invoke());
    }
}
