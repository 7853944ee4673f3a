using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Hands callbacks of the ad networks and the remote service from their threads to the main thread: a locked list
/// that the hidden "Thread Dispatcher" object drains once per frame, after all updates.
/// </summary>
public sealed class ThreadDispatcher : Component
{
    public const string ObjectName = "Thread Dispatcher";

    // The queue belongs to the run: a callback from a network thread carries the run that started it.
    private static readonly RunSlot<Queue> s_queue = new(() => new Queue());
    private static readonly RunSlot<ThreadDispatcher?> s_instance = new();

    public static ThreadDispatcher? Instance => s_instance.Live;

    /// <summary>Creates the dispatcher object once for the run (it survives scene loads).</summary>
    public static ThreadDispatcher Ensure()
    {
        if (s_instance.Live is { } live)
        {
            return live;
        }

        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var made = go.AddComponent<ThreadDispatcher>();
        s_instance.Value = made;
        return made;
    }

    /// <summary>Safe from any thread.</summary>
    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        s_queue.Value.Add(action);
    }

    protected override void Awake()
    {
        if (s_instance.Live is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }

        s_instance.Value = this;
    }

    protected override void LateUpdate()
    {
        if (s_queue.Value.TakeAll() is not { } taken)
        {
            return;
        }

        foreach (var action in taken)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                AnalyticsService.Debug($"Dispatcher : {ex}");
            }
        }
    }

    // A locked list with a cheap empty check for the frames when nothing came.
    private sealed class Queue
    {
        private readonly Lock _gate = new();
        private List<Action> _items = [];
        private volatile bool _empty = true;

        public void Add(Action action)
        {
            lock (_gate)
            {
                _items.Add(action);
                _empty = false;
            }
        }

        public List<Action>? TakeAll()
        {
            if (_empty)
            {
                return null;
            }

            lock (_gate)
            {
                var taken = _items;
                _items = [];
                _empty = true;
                return taken;
            }
        }
    }
}
