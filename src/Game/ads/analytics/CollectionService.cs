using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The mobile analytics collection service (named events with parameters), as a local stand-in. Its start-up
/// checks its dependencies on a worker thread; <see cref="IsReady"/> is set only when that check succeeded.
/// </summary>
public static class CollectionService
{
    public const string Name = "collection";

    private static readonly RunSlot<State> s_state = new(() => new State());

    public static bool IsReady => s_state.Value.Ready;

    public static bool IsCollecting => s_state.Value.Collecting;

    /// <summary>Dependency status the stand-in reports ("Available" unless the settings say otherwise).</summary>
    public static string CheckDependencies() =>
        EngineRuntime.Current?.Settings.GetString("Analytics.CollectionDependencies", "Available") ?? "Available";

    /// <summary>
    /// The start-up step of the ad routine: clears the flag, checks dependencies on a worker thread and sets the
    /// flag there when all are available. A call while a check is running does nothing.
    /// </summary>
    public static Task StartAsync(bool setReadiness = true)
    {
        // The worker writes to this run's state even if another run is current by the time it answers.
        var state = s_state.Value;
        if (Interlocked.Exchange(ref state.Starting, 1) == 1)
        {
            return Task.CompletedTask;
        }

        if (setReadiness)
        {
            state.Ready = false;
        }

        var status = CheckDependencies();
        return Task.Run(() =>
        {
            try
            {
                if (status == "Available")
                {
                    Log.Info("analytics: enabling data collection");
                    state.Collecting = true;
                    if (setReadiness)
                    {
                        state.Ready = true;
                    }
                }
                else
                {
                    Log.Warning($"analytics: collection dependencies not available ({LogText.Clip(status, 60)})");
                }
            }
            finally
            {
                Volatile.Write(ref state.Starting, 0);
            }
        });
    }

    public static void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? parameters = null) =>
        AnalyticsLog.Write(Name, eventName, parameters);

    // Written by the start-up worker, read on the main thread.
    private sealed class State
    {
        public volatile bool Ready;
        public volatile bool Collecting;
        public int Starting;
    }
}
