using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot's small moves, each a step it can wait on: tap what is shown, drag one thing onto another, wait for a
/// scene or an object. Every wait has a limit; a step that cannot be done records why and the robot stops.
/// </summary>
public sealed class RobotSteps(EngineRuntime runtime)
{
    /// <summary>Longest wait for one step before the robot gives up (in game seconds).</summary>
    public const float StepLimitSeconds = 60f;

    /// <summary>Frames a drag takes from pick-up to drop; slow enough for every contact to be seen.</summary>
    public const int DragFrames = 16;

    public EngineRuntime Runtime { get; } = runtime;

    public RobotFinger Finger { get; } = new(runtime);

    public string? Failure { get; private set; }

    /// <summary>Carry things by a tap on them and a tap where they go instead of a drag (easy moves are on).</summary>
    public bool EasyMoves { get; init; }

    /// <summary>A child's look at where the picked thing goes, between the two taps (game seconds).</summary>
    public const float LookBeforePlacing = 0.35f;

    /// <summary>Things carried by two taps, and things carried by a drag.</summary>
    public int TapMoves { get; private set; }

    public int CarriesByDrag { get; private set; }

    public bool Failed => Failure is not null;

    public string Scene => Runtime.Scenes.Active.Name;

    // Real seconds: a full-window ad stops game time, and the limits must still run out.
    public double Now => Runtime.Clock.UnscaledTime;

    /// <summary>True when an object of this name is active and on screen.</summary>
    public bool Shown(string objectName) => Finger.ScreenPointOf(objectName) is not null;

    public GameObject? Find(string objectName) => Runtime.Scenes.Find(objectName);

    public void Fail(string why)
    {
        if (Failure is not null)
        {
            return;
        }

        Failure = why;
        Log.Error($"autoplay: {why}");
    }

    /// <summary>Taps the object once, as soon as it is on screen, and lets the frame of the tap pass.</summary>
    public IEnumerator TapOnce(string objectName)
    {
        var start = Now;
        while (!Failed && !Finger.Tap(objectName))
        {
            if (Now - start > StepLimitSeconds)
            {
                Fail($"could not press {objectName} in {Scene}");
                yield break;
            }

            yield return null;
        }

        yield return null;
    }

    /// <summary>Taps the object as soon as it is on screen (again every second while <paramref name="until"/> is false).</summary>
    public IEnumerator TapUntil(string objectName, Func<bool> until, bool optional = false)
    {
        var start = Now;
        var lastTap = double.NegativeInfinity;
        while (!Failed && !until())
        {
            if (Now - start > StepLimitSeconds)
            {
                if (!optional)
                {
                    Fail($"could not press {objectName} in {Scene}");
                }

                yield break;
            }

            if (Now - lastTap >= 1.0 && Finger.Tap(objectName))
            {
                lastTap = Now;
            }

            yield return null;
        }
    }

    public IEnumerator WaitFor(Func<bool> condition, string what)
    {
        var start = Now;
        while (!Failed && !condition())
        {
            if (Now - start > StepLimitSeconds)
            {
                Fail($"waited too long for {what} (still in {Scene})");
                yield break;
            }

            yield return null;
        }
    }

    public IEnumerator WaitForScene(string scene) => WaitFor(() => Scene == scene && Runtime.Scenes.Active.IsLoaded, $"the scene {scene}");

    public IEnumerator WaitShown(string objectName) => WaitFor(() => Shown(objectName), objectName);

    /// <summary>Game seconds pass with the finger off the screen.</summary>
    public IEnumerator Wait(float seconds)
    {
        var end = Now + seconds;
        while (!Failed && Now < end)
        {
            yield return null;
        }
    }

    /// <summary>Presses on one shown object and slides the finger onto another, then lifts it.</summary>
    public IEnumerator Drag(string from, string to, int frames = DragFrames)
    {
        yield return WaitShown(from);
        if (Failed)
        {
            yield break;
        }

        var target = Finger.ScreenPointOf(to);
        if (target is null)
        {
            Fail($"could not see {to} to drag {from} onto in {Scene}");
            yield break;
        }

        if (EasyMoves && MovesByTap(Find(from)))
        {
            yield return TapMove(from, target.Value);
            yield break;
        }

        CarriesByDrag++;
        yield return DragToScreen(from, target.Value, frames);
    }

    private static bool MovesByTap(GameObject? go) =>
        go is not null && go.GetComponents<Component>().Any(c => c is ITapMovable { MovesByTap: true } && c.IsActiveAndEnabled);

    /// <summary>A tap on the thing (it glows, picked), a look, a tap on the place; then the thing glides there.</summary>
    private IEnumerator TapMove(string from, Vector2 target)
    {
        var go = Find(from);
        var start = Finger.ScreenPointOf(from)!.Value;
        Finger.Press(start);
        Finger.Release(start);
        yield return null;
        if (!ReferenceEquals(Runtime.Input.TapPicked, go))
        {
            Fail($"a tap on {from} did not pick it up in {Scene}");
            yield break;
        }

        yield return Wait(LookBeforePlacing);
        Finger.Press(target);
        Finger.Release(target);
        yield return null;
        TapMoves++;
        Log.Info($"autoplay: two taps carry {from}");
        yield return WaitFor(() => !Runtime.Input.TapMoving, $"{from} to reach its place");
        yield return null;
    }

    private IEnumerator DragToScreen(string from, Vector2 target, int frames)
    {
        var start = Finger.ScreenPointOf(from)!.Value;
        Finger.Press(start);
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            Finger.MoveTo(Vector2.Lerp(start, target, i / (float)frames));
            yield return null;
        }

        // Hold a moment on the target so contacts are reported before the finger lifts.
        yield return null;
        yield return null;
        Finger.Release(target);
        yield return null;
    }

    /// <summary>
    /// Presses an object at the middle of its touch area and slides that point through world points in turn (a knife
    /// along its cut, a spoon along its bar and on into the jug), lifting the finger at the last.
    /// </summary>
    public IEnumerator DragThrough(string objectName, IReadOnlyList<Vector3> points, int framesEach = 8)
    {
        ArgumentNullException.ThrowIfNull(points);
        yield return WaitShown(objectName);
        if (Failed || Runtime.MainCamera is not { } camera || Find(objectName) is not { } go)
        {
            yield break;
        }

        Vector2 Screen(Vector3 w)
        {
            var p = camera.WorldToScreenPoint(w);
            return new Vector2(p.X, p.Y);
        }

        var at = EngineHost.WorldCenterOf(go);
        Finger.Press(Screen(at));
        yield return null;
        foreach (var point in points)
        {
            var from = at;
            for (var i = 1; i <= framesEach; i++)
            {
                Finger.MoveTo(Screen(Vector3.Lerp(from, point, i / (float)framesEach)));
                yield return null;
            }

            at = point;
            yield return null;
            yield return null;
        }

        Finger.Release(Screen(at));
        yield return null;
    }

    /// <summary>Presses on a shown object and pushes it a little way (a swipe), then lifts the finger.</summary>
    public IEnumerator Swipe(string objectName, Vector3 worldDelta, int frames = 6)
    {
        yield return WaitShown(objectName);
        if (Failed || Runtime.MainCamera is not { } camera || Find(objectName) is not { } go)
        {
            yield break;
        }

        var from = EngineHost.WorldCenterOf(go);
        var s = camera.WorldToScreenPoint(from + worldDelta);
        yield return DragToScreen(objectName, new Vector2(s.X, s.Y), frames);
    }

    /// <summary>A quick tap at a world point (on the food, say).</summary>
    public IEnumerator TapAtWorld(Vector3 world)
    {
        if (Runtime.MainCamera is not { } camera)
        {
            yield break;
        }

        var s = camera.WorldToScreenPoint(world);
        var p = new Vector2(s.X, s.Y);
        Finger.Press(p);
        yield return null;
        Finger.Release(p);
        yield return null;
    }

    /// <summary>Presses on an object and rubs the finger back and forth over a second one until <paramref name="done"/>.</summary>
    public IEnumerator Rub(string tool, string surface, Func<bool> done, float halfWidth = 1.2f, float halfHeight = 0.5f)
    {
        yield return WaitShown(tool);
        if (Failed || Find(surface) is not { } food || Runtime.MainCamera is not { } camera)
        {
            Fail($"could not see {tool} and {surface} to spread in {Scene}");
            yield break;
        }

        var centre = EngineHost.WorldCenterOf(food);
        Vector2 Screen(Vector3 w)
        {
            var s = camera.WorldToScreenPoint(w);
            return new Vector2(s.X, s.Y);
        }

        var start = Finger.ScreenPointOf(tool)!.Value;
        Finger.Press(start);
        yield return null;
        var began = Now;
        var t = 0f;
        while (!Failed && !done())
        {
            if (Now - began > StepLimitSeconds)
            {
                Finger.Release(Screen(centre));
                Fail($"spreading on {surface} never finished in {Scene}");
                yield break;
            }

            // A zig-zag over the food, row by row, like a child's finger covering it.
            t += 1f / 60f;
            var x = MathF.Sin(t * 9f) * halfWidth;
            var y = MathF.Sin(t * 1.3f) * halfHeight;
            Finger.MoveTo(Screen(centre + new Vector3(x, y, 0)));
            yield return null;
        }

        Finger.Release(Screen(centre));
        yield return null;
    }
}
