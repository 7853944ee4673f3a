namespace SprinkleStreet.Engine;

/// <summary>Work handed to the main thread from other threads (network answers); drained once per frame.</summary>
public sealed class MainThreadInbox
{
    private readonly Lock _gate = new();
    private List<Action> _queue = [];

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _queue.Add(action);
            _any = true;
        }
    }

    private static readonly List<Action> None = [];
    private volatile bool _any;

    /// <summary>The queued work, or a shared empty list when there is none (the usual case, no lock taken).</summary>
    internal List<Action> TakeIfAny() => _any ? Take() : None;

    internal List<Action> Take()
    {
        lock (_gate)
        {
            var taken = _queue;
            _queue = [];
            _any = false;
            return taken;
        }
    }
}
