namespace SprinkleStreet.Engine;

/// <summary>
/// Work handed to the main thread from other threads (network answers), drained once per frame, and work due
/// after a time on the unscaled game clock (stand-ins for outside services that answer later).
/// </summary>
public sealed class MainThreadInbox
{
    private readonly Lock _gate = new();
    private List<Action> _queue = [];
    private readonly List<(double At, Action Action)> _later = [];
    private double _now;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _queue.Add(action);
            _any = true;
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of the unscaled game clock
    /// have passed (at the start of a frame; 0: the next frame). Calls due in the same frame run in the order posted.
    /// </summary>
    public void PostAfter(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _later.Add((_now + Math.Max(0d, double.IsFinite(seconds) ? seconds : 0d), action));
            _any = true;
        }
    }

    private static readonly List<Action> None = [];
    private volatile bool _any;

    /// <summary>The work due at <paramref name="now"/>, or a shared empty list when there is none (the usual case, no lock taken).</summary>
    internal List<Action> TakeIfAny(double now)
    {
        Volatile.Write(ref _now, now);
        return _any ? Take(now) : None;
    }

    private List<Action> Take(double now)
    {
        lock (_gate)
        {
            _now = now;
            var taken = _queue;
            _queue = [];
            if (_later.Count > 0)
            {
                // Posted in order, so a stable pass keeps the order of calls due together.
                var i = 0;
                for (var j = 0; j < _later.Count; j++)
                {
                    if (_later[j].At <= now + 1e-9)
                    {
                        taken.Add(_later[j].Action);
                    }
                    else
                    {
                        _later[i++] = _later[j];
                    }
                }

                _later.RemoveRange(i, _later.Count - i);
            }

            _any = _later.Count > 0;
            return taken;
        }
    }
}
