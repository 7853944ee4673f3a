using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Plays the game from launch like a child would, only through pointer input: it accepts the privacy gate,
/// waits through the logo and the loading bar, presses play on the main page and goes on from there. The host
/// calls <see cref="BeforeFrame"/> before every frame; the robot is done when <see cref="Finished"/> is set.
/// </summary>
public sealed class AutoplayRobot
{
    /// <summary>Longest wait for one step before the robot gives up (in game seconds).</summary>
    public const float StepLimitSeconds = 60f;

    private readonly AutoplayOptions _options;
    private readonly Stack<IEnumerator> _steps = new();
    private EngineRuntime? _runtime;
    private RobotFinger? _finger;

    public AutoplayRobot(AutoplayOptions options)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _steps.Push(Plan());
    }

    public bool Finished { get; private set; }

    /// <summary>0 when the robot played what it was asked; 1 when a step could not be done.</summary>
    public int ExitCode { get; private set; }

    public string? Failure { get; private set; }

    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (Finished)
        {
            return;
        }

        _runtime = runtime;
        _finger ??= new RobotFinger(runtime);
        // Run the plan up to its next wait of one frame; a step that yields a step runs it first.
        while (_steps.Count > 0)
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

    private EngineRuntime Runtime => _runtime!;

    private RobotFinger Finger => _finger!;

    private string Scene => Runtime.Scenes.Active.Name;

    private IEnumerator Plan()
    {
        Log.Info($"autoplay: playing {_options.Item}, {_options.Orders} order(s)");

        // The way in: the gate, then wait through the logo and the loading bar for the main page.
        yield return TapWhenShown(RobotTargets.PrivacyAccept, until: () => Scene == RobotTargets.MainPage || Prefs.GetInt("PrivacyPolicy", 0) == 1, optional: true);
        yield return WaitFor(() => Scene == RobotTargets.MainPage, "the main page");
        if (Failure is not null)
        {
            yield break;
        }

        // The main page asks for the privacy answer itself when the gate was never shown.
        if (Finger.ScreenPointOf(RobotTargets.PrivacyAccept) is not null)
        {
            Finger.Tap(RobotTargets.PrivacyAccept);
            yield return null;
        }

        yield return TapOnce(RobotTargets.PlayButton);
        if (Failure is not null)
        {
            yield break;
        }

        Log.Info("autoplay: pressed play");
        if (Runtime.Scenes.Lookup(RobotTargets.Hub) is null)
        {
            Log.Info("autoplay: the hub is not part of this build; stopping after play");
            yield break;
        }

        yield return WaitFor(() => Scene == RobotTargets.Hub, "the hub");
        // The hub is there once its own component has taken over the order state.
        yield return WaitFor(() => Selection_Hub.Instance.Alive() is not null, "the hub's street");
        if (Failure is not null)
        {
            yield break;
        }

        Log.Info("autoplay: at the hub");
        if (_options.Orders > 0)
        {
            Fail($"playing orders of {_options.Item} is not part of this build yet");
        }
    }

    /// <summary>Taps the object once, as soon as it is on screen, and lets the frame of the tap pass.</summary>
    private IEnumerator TapOnce(string objectName)
    {
        var start = Runtime.Clock.Time;
        while (!Finger.Tap(objectName))
        {
            if (Runtime.Clock.Time - start > StepLimitSeconds)
            {
                Fail($"could not press {objectName} in {Scene}");
                yield break;
            }

            yield return null;
        }

        yield return null;
    }

    /// <summary>Taps the object as soon as it is on screen (again every second while <paramref name="until"/> is false).</summary>
    private IEnumerator TapWhenShown(string objectName, Func<bool> until, bool optional = false)
    {
        var start = Runtime.Clock.Time;
        var lastTap = double.NegativeInfinity;
        while (!until())
        {
            if (Runtime.Clock.Time - start > StepLimitSeconds)
            {
                if (!optional)
                {
                    Fail($"could not press {objectName} in {Scene}");
                }

                yield break;
            }

            if (Runtime.Clock.Time - lastTap >= 1.0 && Finger.Tap(objectName))
            {
                lastTap = Runtime.Clock.Time;
            }

            yield return null;
        }
    }

    private IEnumerator WaitFor(Func<bool> condition, string what)
    {
        if (Failure is not null)
        {
            yield break;
        }

        var start = Runtime.Clock.Time;
        while (!condition())
        {
            if (Runtime.Clock.Time - start > StepLimitSeconds)
            {
                Fail($"waited too long for {what} (still in {Scene})");
                yield break;
            }

            yield return null;
        }
    }

    private void Fail(string why)
    {
        Failure = why;
        ExitCode = 1;
        Log.Error($"autoplay: {why}");
    }
}
