namespace SprinkleStreet.Engine;

/// <summary>Work handed to the main thread from other threads (network answers); drained once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly Lock _gate = new();
    private List<Action> _queue = [];

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _queue.Add(action);
        }
    }

    internal List<Action> Take()
    {
        lock (_gate)
        {
            var taken = _queue;
            _queue = [];
            return taken;
        }
    }
}
