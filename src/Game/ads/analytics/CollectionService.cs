using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The mobile analytics collection service (named events with parameters), as a local stand-in. Its start-up
/// checks its dependencies on a worker thread; <see cref="IsReady"/> is set only when that check succeeded.
/// </summary>
public static class CollectionService
{
    public const string Name = "collection";

    private static volatile bool s_ready;
    private static volatile bool s_collecting;
    private static int s_starting;

    public static bool IsReady => s_ready;

    public static bool IsCollecting => s_collecting;

    /// <summary>Dependency status the stand-in reports ("Available" unless the settings say otherwise).</summary>
    public static string CheckDependencies() =>
        EngineRuntime.Current?.Settings.GetString("Analytics.CollectionDependencies", "Available") ?? "Available";

    /// <summary>
    /// The start-up step of the ad routine: clears the flag, checks dependencies on a worker thread and sets the
    /// flag there when all are available. A call while a check is running does nothing.
    /// </summary>
    public static Task StartAsync(bool setReadiness = true)
    {
        if (Interlocked.Exchange(ref s_starting, 1) == 1)
        {
            return Task.CompletedTask;
        }

        if (setReadiness)
        {
            s_ready = false;
        }

        var status = CheckDependencies();
        return Task.Run(() =>
        {
            try
            {
                if (status == "Available")
                {
                    Log.Info("analytics: enabling data collection");
                    s_collecting = true;
                    if (setReadiness)
                    {
                        s_ready = true;
                    }
                }
                else
                {
                    Log.Warning($"analytics: collection dependencies not available ({LogText.Clip(status, 60)})");
                }
            }
            finally
            {
                Volatile.Write(ref s_starting, 0);
            }
        });
    }

    public static void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? parameters = null) =>
        AnalyticsLog.Write(Name, eventName, parameters);

    internal static void ResetForNewRun()
    {
        s_ready = false;
        s_collecting = false;
        Volatile.Write(ref s_starting, 0);
    }
}
