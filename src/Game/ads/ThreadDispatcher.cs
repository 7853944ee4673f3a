using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Hands callbacks of the ad networks and the remote service from their threads to the main thread: a locked list
/// that the hidden "Thread Dispatcher" object drains once per frame, after all updates.
/// </summary>
public sealed class ThreadDispatcher : Component
{
    public const string ObjectName = "Thread Dispatcher";

    private static readonly Lock s_gate = new();
    private static List<Action> s_queue = [];
    private static volatile bool s_empty = true;
    private static ThreadDispatcher? s_instance;

    public static ThreadDispatcher? Instance => s_instance.Alive();

    /// <summary>Creates the dispatcher object once for the run (it survives scene loads).</summary>
    public static ThreadDispatcher Ensure()
    {
        if (s_instance.Alive() is { } live)
        {
            return live;
        }

        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        s_instance = go.AddComponent<ThreadDispatcher>();
        return s_instance;
    }

    /// <summary>Safe from any thread.</summary>
    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (s_gate)
        {
            s_queue.Add(action);
            s_empty = false;
        }
    }

    protected override void Awake()
    {
        if (s_instance.Alive() is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }

        s_instance = this;
    }

    protected override void LateUpdate()
    {
        if (s_empty)
        {
            return;
        }

        List<Action> taken;
        lock (s_gate)
        {
            taken = s_queue;
            s_queue = [];
            s_empty = true;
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

    internal static void ResetForNewRun()
    {
        lock (s_gate)
        {
            s_queue = [];
            s_empty = true;
        }

        s_instance = null;
    }
}
