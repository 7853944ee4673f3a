/*
 * Steps iterator-based sequences and decides when each may go on. Start runs a new one at once
 * through Advance, which stores what it yielded on the Coroutine; Resume later asks IsReady about
 * that stored wait and calls Advance again. Stopping only clears IsRunning, and entries leave the
 * shared list at the end of Resume(true), so indexes hold while sequences start or stop others.
 * Without that end-of-frame pass, finished entries would pile up.
 */
using System.Collections;

namespace SprinkleStreet.Engine;

/// <summary>
/// Runs timed sequences. A sequence runs at once up to its first wait, then resumes after the frame's updates
/// when its wait is over (end-of-frame waits resume after everything else of the frame).
/// </summary>
internal sealed class CoroutineScheduler(EngineRuntime runtime)
{
    /// <summary>
    /// Absorbs rounding in summed times: a wait due at 2.0 resumes when the clock reads 1.9999995.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> _running = [];

    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // The returned sequence is already stopped, so another one that yields it goes on in a
            // later frame instead of hanging.
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            co.IsRunning = false;
            return co;
        }

        // Listed before its first step, so a StopAll made from inside that step finds it.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public static void Stop(Coroutine co) => co.IsRunning = false;

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
        {
            if (ReferenceEquals(co.Owner, owner))
            {
                co.IsRunning = false;
            }
        }
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in _running)
        {
            if (ReferenceEquals(co.Owner.GameObject, go))
            {
                co.IsRunning = false;
            }
        }
    }

    /// <summary>Resumes the sequences whose wait is over; <paramref name="endOfFrame"/> picks the end-of-frame ones.</summary>
    public void Resume(bool endOfFrame)
    {
        // Sequences started during this pass land beyond the count; they have already run up to
        // their first wait.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsRunning || co.Owner.IsDestroyed)
            {
                co.IsRunning = false;
                continue;
            }

            // Each pass takes only its own kind of wait and leaves the rest for the other pass.
            if ((co.Waiting is WaitForEndOfFrame) != endOfFrame)
            {
                continue;
            }

            if (IsReady(co))
            {
                Advance(co);
            }
        }

        if (!endOfFrame)
        {
            return;
        }

        _running.RemoveAll(c => !c.IsRunning);
    }

    private bool IsReady(Coroutine co)
    {
        var clock = runtime.Clock;
        // A zero-second wait yielded in frame 10 is due by time at once, yet goes on in frame 11
        // at the earliest.
        if (co.Waiting is not WaitForEndOfFrame && clock.FrameCount <= co.YieldFrame)
        {
            // Every wait but the end of the frame lasts into a later frame.
            return false;
        }

        switch (co.Waiting)
        {
            case null:
                return clock.FrameCount >= co.ResumeFrame;
            case WaitForSeconds:
                return clock.Time + Epsilon >= co.ResumeAt;
            case WaitForSecondsRealtime:
                return clock.UnscaledTime + Epsilon >= co.ResumeAt;
            case WaitForFrames:
                return clock.FrameCount >= co.ResumeFrame;
            case WaitForEndOfFrame:
                return true;
            case WaitUntil wu:
                return Evaluate(co, wu.Condition);
            case WaitWhile ww:
                // If the condition throws, Evaluate's false becomes true here, but Advance then
                // does nothing because IsRunning is already cleared.
                return !Evaluate(co, ww.Condition);
            case Coroutine inner:
                return !inner.IsRunning;
            case SceneLoadOperation op:
                return op.IsDone;
            // An unrecognised yielded object acts as a wait of one frame.
            default:
                return true;
        }
    }

    private bool Evaluate(Coroutine co, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, $"sequence condition of {co.Owner.GetType().Name}");
            co.IsRunning = false;
            return false;
        }
    }

    /// <summary>
    /// Runs the innermost iterator until something must be waited for, the stack empties, or the
    /// sequence is stopped.
    /// </summary>
    private void Advance(Coroutine co)
    {
        var clock = runtime.Clock;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, $"sequence of {co.Owner.GetType().Name} on {co.Owner.GameObject.Name}");
                co.IsRunning = false;
                return;
            }

            // The step may have stopped its own sequence; what it yielded is then dropped.
            if (!co.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                // The outer iterator continues in this same call, so finishing a nested one costs
                // no frame.
                co.Stack.Pop();
                continue;
            }

            var current = top.Current;
            switch (current)
            {
                case IEnumerator nested:
                    // A nested iterator shares this sequence, so an exception in it ends the outer
                    // ones too.
                    co.Stack.Push(nested);
                    continue;
                case null:
                    co.Waiting = null;
                    co.ResumeFrame = clock.FrameCount + 1;
                    co.YieldFrame = clock.FrameCount;
                    return;
                case WaitForSeconds w:
                    co.Waiting = w;
                    co.ResumeAt = clock.Time + w.Seconds;
                    co.YieldFrame = clock.FrameCount;
                    return;
                case WaitForSecondsRealtime r:
                    co.Waiting = r;
                    co.ResumeAt = clock.UnscaledTime + r.Seconds;
                    co.YieldFrame = clock.FrameCount;
                    return;
                case WaitForFrames f:
                    co.Waiting = f;
                    // Three frames yielded in frame 10 resume in frame 13.
                    co.ResumeFrame = clock.FrameCount + f.Frames;
                    co.YieldFrame = clock.FrameCount;
                    return;
                default:
                    // End-of-frame waits, conditions, other sequences and scene loads need no due
                    // time; IsReady checks their state directly.
                    co.Waiting = current;
                    co.YieldFrame = clock.FrameCount;
                    return;
            }
        }

        // Sequences waiting on this one test this flag to go on.
        co.IsRunning = false;
    }
}
