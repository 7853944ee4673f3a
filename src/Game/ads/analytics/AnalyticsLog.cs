using System.Globalization;
using System.Text;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Where the stand-in analytics services put their reports: one JSON line per report in "analytics.jsonl" in the
/// data directory (service, name, parameters, UTC time). Nothing leaves the machine. The JSON writer escapes every
/// string, so a placement or unit name from a remote document cannot break a line.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private static readonly Lock s_gate = new();

    public static string? FilePath
    {
        get
        {
            var runtime = EngineRuntime.Current;
            return runtime is null ? null : Path.Combine(runtime.Services.DataDirectory, FileName);
        }
    }

    /// <summary>Appends one report; parameter values may be strings, numbers or booleans. Safe from any thread.</summary>
    public static void Write(string service, string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        var path = FilePath;
        if (path is null)
        {
            return;
        }

        var line = Format(service, name, parameters, DateTime.UtcNow);
        try
        {
            lock (s_gate)
            {
                File.AppendAllText(path, line + "\n", Encoding.UTF8);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics: cannot write {FileName} ({LogText.Clip(ex.Message, 300)}); report skipped");
        }
    }

    public static string Format(string service, string name, IReadOnlyList<KeyValuePair<string, object>>? parameters, DateTime utc)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("service", service);
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            if (parameters is not null)
            {
                foreach (var (key, value) in parameters)
                {
                    switch (value)
                    {
                        case bool b: w.WriteBoolean(key, b); break;
                        case int i: w.WriteNumber(key, i); break;
                        case long l: w.WriteNumber(key, l); break;
                        case double d: w.WriteNumber(key, d); break;
                        case float f: w.WriteNumber(key, f); break;
                        default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                    }
                }
            }

            w.WriteEndObject();
            w.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
