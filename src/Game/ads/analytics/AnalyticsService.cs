using System.Runtime.CompilerServices;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The analytics service (design, ad and error events, remote values, impression-revenue listeners), as a local
/// stand-in that writes its reports to <see cref="AnalyticsLog"/>.
/// </summary>
public static class AnalyticsService
{
    public const string Name = "analytics";

    // Started once per run; a box so that the start can be claimed atomically from any thread.
    private static readonly RunSlot<StrongBox<int>> s_initialized = new(() => new StrongBox<int>(0));

    public static bool IsInitialized => Volatile.Read(ref s_initialized.Value.Value) == 1;

    /// <summary>Starts the service; a second call does nothing.</summary>
    public static void Initialize()
    {
        if (Interlocked.Exchange(ref s_initialized.Value.Value, 1) == 1)
        {
            return;
        }

        Log.Info("analytics: service initialised");
        AnalyticsLog.Write(Name, "initialize");
    }

    public static void DesignEvent(string eventName) => AnalyticsLog.Write(Name, eventName, [new("kind", "design")]);

    public static void ErrorEvent(string severity, string message) =>
        AnalyticsLog.Write(Name, message, [new("kind", "error"), new("severity", severity)]);

    /// <summary>An ad-impression revenue listener registered for one ad object.</summary>
    public static void RegisterRevenueListener(string network, AdFormat format, string unit) =>
        AnalyticsLog.Write(Name, "impression_listener", [new("network", network), new("ad_format", format.ToString()), new("ad_unit", unit)]);

    /// <summary>A remote configuration value as the service reports it.</summary>
    public static string RemoteConfigValue(string key, string defaultValue)
    {
        var value = EngineRuntime.Current?.RemoteSettings?.GetString(key, defaultValue) ?? defaultValue;
        AnalyticsLog.Write(Name, "remote_config", [new("key", key), new("value", value)]);
        return value;
    }

    /// <summary>The service's debug log: the engine log, plus a report.</summary>
    public static void Debug(string message)
    {
        Log.Error(LogText.Clip(message, 1000));
        AnalyticsLog.Write(Name, "debug", [new("message", message)]);
    }
}
