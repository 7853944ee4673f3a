using System.Collections;
using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Plays the game from launch like a child would, only through pointer input: it accepts the privacy gate, waits
/// through the logo and the loading bar, presses play, dresses the chef when the hub asks, and plays the asked
/// number of orders of one food from the hub to the coins. The host calls <see cref="BeforeFrame"/> before every
/// frame; the robot is done when <see cref="Finished"/> is set. Each finished order is reported as one line.
/// </summary>
public sealed class AutoplayRobot
{
    /// <summary>Longest wait for one step before the robot gives up (in game seconds).</summary>
    public const float StepLimitSeconds = RobotSteps.StepLimitSeconds;

    private readonly AutoplayOptions _options;
    private readonly Stack<IEnumerator> _steps = new();
    private readonly List<string> _orderLines = [];
    private RobotSteps? _s;
    private double _lastAdTap = double.NegativeInfinity;
    private double _lastPopupTap = double.NegativeInfinity;
    private string? _closing;

    public AutoplayRobot(AutoplayOptions options)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _steps.Push(Plan());
    }

    /// <summary>Raised with each order's line ("order item=... main=... deco=... coins=+N total=N").</summary>
    public event Action<string>? OrderFinished;

    public bool Finished { get; private set; }

    /// <summary>0 when the robot played what it was asked; 1 when a step could not be done.</summary>
    public int ExitCode => Failure is null ? 0 : 1;

    public string? Failure => _s?.Failure;

    public IReadOnlyList<string> OrderLines => _orderLines;

    /// <summary>How many things the robot carried by a tap on them and a tap where they go.</summary>
    public int TapMoves => _s?.TapMoves ?? 0;

    /// <summary>How many things the robot carried by a drag (a gesture such as a cut or a swipe is not counted).</summary>
    public int CarriesByDrag => _s?.CarriesByDrag ?? 0;

    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (Finished)
        {
            return;
        }

        _s ??= new RobotSteps(runtime) { EasyMoves = _options.EasyMoves };
        if (ClosingAnAd() || ClosingAPopup())
        {
            return;
        }

        // Run the plan up to its next wait of one frame; a step that yields a step runs it first.
        while (_steps.Count > 0 && !_s.Failed)
        {
            var top = _steps.Peek();
            if (!top.MoveNext())
            {
                _steps.Pop();
                continue;
            }

            if (top.Current is IEnumerator inner)
            {
                _steps.Push(inner);
                continue;
            }

            return;
        }

        Finished = true;
    }

    private RobotSteps S => _s!;

    /// <summary>
    /// A full-window ad can come between any two steps; like a player, the robot closes it once its close button
    /// is there, and the plan waits meanwhile.
    /// </summary>
    private bool ClosingAnAd()
    {
        if (!AdPause.IsPaused && !S.Shown(DesktopAdView.CloseButtonName))
        {
            return false;
        }

        if (S.Now - _lastAdTap >= 0.5 && S.Shown(DesktopAdView.CloseButtonName) && !WaitingForReward())
        {
            _lastAdTap = S.Now;
            S.Finger.Tap(DesktopAdView.CloseButtonName);
        }

        return true;
    }

    // A video watched for a reward is watched to its end before it is closed, as a child who wants the reward would.
    private bool WaitingForReward()
    {
        for (var t = S.Find(DesktopAdView.CloseButtonName)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<DesktopAdView>() is { } view)
            {
                return view.Format == AdFormat.Rewarded && !view.WatchedToEnd;
            }
        }

        return false;
    }

    /// <summary>
    /// On the main page and the hub, a popup in the way (see <see cref="RobotTargets.InTheWay"/>) is closed the way
    /// a child would, and the plan waits meanwhile, so a returning player's runs go on like a new player's.
    /// </summary>
    private bool ClosingAPopup()
    {
        if (S.Scene is not (RobotTargets.MainPage or RobotTargets.Hub) || S.Runtime.Scenes.IsLoading)
        {
            return false;
        }

        foreach (var (popup, button) in RobotTargets.InTheWay)
        {
            var close = S.Find(popup)?.Transform.Find(button)?.GameObject;
            if (S.Finger.ScreenPointOf(close) is null)
            {
                continue;
            }

            if (S.Now - _lastPopupTap >= 0.5)
            {
                _lastPopupTap = S.Now;
                if (_closing != popup)
                {
                    Log.Info($"autoplay: closed {popup}");
                }

                _closing = popup;
                S.Finger.Tap(close);
            }

            return true;
        }

        _closing = null;
        return false;
    }

    private IEnumerator Plan()
    {
        Log.Info($"autoplay: playing {_options.Item}, {_options.Orders.ToString(CultureInfo.InvariantCulture)} order(s)");
        if (_options.EasyMoves)
        {
            // What a grown-up would switch on in the corner before handing the game over.
            GrownUpSettings.EasyMoves = true;
            Log.Info("autoplay: easy moves on");
        }

        var station = StationRobots.For(_options.Item);
        if ((station is null || !StationScenes.IsBuilt(station.Number)) && _options.Orders > 0)
        {
            S.Fail($"playing orders of {_options.Item} is not part of this build yet");
            yield break;
        }

        yield return WayIn();
        if (S.Failed)
        {
            yield break;
        }

        Log.Info("autoplay: at the hub");
        var restaurant = new RestaurantRobot(S);
        // A van now and then serves an earlier van's food: the robot makes it too, but only the asked food counts.
        // The next customer of the finish screen orders the same food again, so after another food the robot goes
        // back to the street and presses the van once more.
        var played = 0;
        var atHub = true;
        for (var first = true; played < _options.Orders && !S.Failed; first = false)
        {
            if (first)
            {
                yield return station!.ReachVan(S, restaurant);
            }

            if (atHub)
            {
                yield return restaurant.OpenStation(station!.HubButton);
            }

            yield return restaurant.TakeOrder();
            var drawn = StationRobots.For(Selection_Hub.Instance?.SelectedItem ?? station!.Number) ?? station!;
            var asked = drawn == station;
            var before = Prefs.GetInt("TotalCoin", 0);
            yield return drawn.Play(S, asked ? _options : new AutoplayOptions(drawn.Item, 1, null));
            var finish = new FinishRobot(S);
            yield return finish.Play();
            if (S.Failed)
            {
                yield break;
            }

            if (asked)
            {
                played++;
                Report(station!.Item, finish, before);
            }
            else
            {
                Log.Info($"autoplay: the customer asked for {drawn.Item} this time; it does not count");
            }

            var nextOrder = asked && played < _options.Orders;
            yield return finish.Leave(nextOrder);
            atHub = !nextOrder;
        }
    }

    private IEnumerator WayIn()
    {
        // The gate, then wait through the logo and the loading bar for the main page.
        yield return S.TapUntil(RobotTargets.PrivacyAccept, until: () => S.Scene == RobotTargets.MainPage || Prefs.GetInt("PrivacyPolicy", 0) == 1, optional: true);
        // Every third start the logo asks to rate the game: later.
        yield return S.TapUntil(RatePrompt.LaterName, until: () => S.Scene != LogoScene.Name, optional: true);

        yield return S.WaitForScene(RobotTargets.MainPage);
        if (S.Failed)
        {
            yield break;
        }

        // The main page asks for the privacy answer itself when the gate was never shown.
        if (S.Shown(RobotTargets.PrivacyAccept))
        {
            S.Finger.Tap(RobotTargets.PrivacyAccept);
            yield return null;
        }

        yield return S.TapOnce(RobotTargets.PlayButton);
        Log.Info("autoplay: pressed play");

        // The loading screen on the way offers its go-on button once the street is ready.
        yield return S.WaitFor(() => S.Scene == RobotTargets.Hub || S.Shown(PromoLoadingScene.ContinueName), "the way to the street");
        if (S.Shown(PromoLoadingScene.ContinueName))
        {
            S.Finger.Tap(PromoLoadingScene.ContinueName);
        }

        yield return S.WaitForScene(RobotTargets.Hub);
        // The hub is there once its own component has taken over the order state.
        yield return S.WaitFor(() => Selection_Hub.Instance.Alive() is not null, "the hub's street");
    }

    private void Report(string item, FinishRobot finish, int before)
    {
        var total = Prefs.GetInt("TotalCoin", 0);
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"order item={item} main={(finish.MainRight ? "RIGHT" : "WRONG")} deco={(finish.DecoRight ? "RIGHT" : "WRONG")} coins=+{total - before} total={total}");
        _orderLines.Add(line);
        Log.Info(line);
        OrderFinished?.Invoke(line);
    }
}
