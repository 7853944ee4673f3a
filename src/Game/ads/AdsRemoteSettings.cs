using System.Globalization;
using System.Text;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The tunable numbers of the ad policy. Built from the game's "RemoteSettings" resource, then overwritten by the
/// document last stored from the remote service. Reading is strict: a field of the wrong type or outside its range
/// keeps the value it had, so a typo in a remote document can never, say, reload the banner every frame.
/// </summary>
public sealed class AdsRemoteSettings
{
    public const string ResourceKey = "RemoteSettings";

    public bool GA_ReportILRD = true;
    public bool GA_ReportEvents;
    public bool FB_ReportEvents;
    public bool ShowInternetPopup = true;
    public bool ShowMediationOn2GB;
    public int AppOpenAfterXInterstitials = 3;
    public int AppOpenAfterXRewarded = 3;
    public int NextInterstitialDelay = 5;
    public int AdmobBannerRefreshTime = -1;
    public int MaxBannerRetryTime = 30;
    public int MediationPings = 250;
    public int AdmobPings = 600;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The defaults with the game's built-in resource applied.</summary>
    public static AdsRemoteSettings FromResource()
    {
        var settings = new AdsRemoteSettings();
        var app = EngineRuntime.Current?.Settings;
        var raw = app?.GetRaw(ResourceKey);
        if (app is null || raw is null)
        {
            return settings;
        }

        // A bad value is blamed on the file it came from: the player's settings.json or the game's own.
        var source = app.SourceOf(ResourceKey);
        if (!settings.TryApply(raw, out var problems, out var error))
        {
            Log.Warning($"ads: the ad settings in {source} are unusable ({LogText.Clip(error, 300)}); using defaults");
        }
        else if (problems.Count > 0)
        {
            Log.Warning($"ads: ad settings in {source}: {LogText.Clip(string.Join("; ", problems), 300)}");
        }

        return settings;
    }

    /// <summary>
    /// Copies the fields of <paramref name="json"/> that pass their checks. False (and nothing changed) when the text
    /// is not one JSON object; <paramref name="problems"/> names each field that was refused and kept its value.
    /// </summary>
    public bool TryApply(string json, out List<string> problems, out string error)
    {
        problems = [];
        if (!TryRead(json, out var values, problems, out error))
        {
            return false;
        }

        foreach (var (name, value) in values)
        {
            Set(name, value);
        }

        return true;
    }

    /// <summary>Whether a document may be stored: one JSON object whose known fields all pass.</summary>
    public static bool Validate(string json, out string reason)
    {
        var problems = new List<string>();
        if (!TryRead(json, out _, problems, out var error))
        {
            reason = error;
            return false;
        }

        reason = string.Join("; ", problems);
        return problems.Count == 0;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteBoolean(nameof(GA_ReportILRD), GA_ReportILRD);
            w.WriteBoolean(nameof(GA_ReportEvents), GA_ReportEvents);
            w.WriteBoolean(nameof(FB_ReportEvents), FB_ReportEvents);
            w.WriteBoolean(nameof(ShowInternetPopup), ShowInternetPopup);
            w.WriteBoolean(nameof(ShowMediationOn2GB), ShowMediationOn2GB);
            w.WriteNumber(nameof(AppOpenAfterXInterstitials), AppOpenAfterXInterstitials);
            w.WriteNumber(nameof(AppOpenAfterXRewarded), AppOpenAfterXRewarded);
            w.WriteNumber(nameof(NextInterstitialDelay), NextInterstitialDelay);
            w.WriteNumber(nameof(AdmobBannerRefreshTime), AdmobBannerRefreshTime);
            w.WriteNumber(nameof(MaxBannerRetryTime), MaxBannerRetryTime);
            w.WriteNumber(nameof(MediationPings), MediationPings);
            w.WriteNumber(nameof(AdmobPings), AdmobPings);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private enum Kind
    {
        Flag,
        Count,
        Seconds,
        RefreshSeconds,
        RetrySeconds,
        Milliseconds,
    }

    private static readonly Dictionary<string, Kind> Fields = new(StringComparer.Ordinal)
    {
        [nameof(GA_ReportILRD)] = Kind.Flag,
        [nameof(GA_ReportEvents)] = Kind.Flag,
        [nameof(FB_ReportEvents)] = Kind.Flag,
        [nameof(ShowInternetPopup)] = Kind.Flag,
        [nameof(ShowMediationOn2GB)] = Kind.Flag,
        [nameof(AppOpenAfterXInterstitials)] = Kind.Count,
        [nameof(AppOpenAfterXRewarded)] = Kind.Count,
        [nameof(NextInterstitialDelay)] = Kind.Seconds,
        [nameof(AdmobBannerRefreshTime)] = Kind.RefreshSeconds,
        [nameof(MaxBannerRetryTime)] = Kind.RetrySeconds,
        [nameof(MediationPings)] = Kind.Milliseconds,
        [nameof(AdmobPings)] = Kind.Milliseconds,
    };

    private static bool TryRead(string json, out List<(string Name, object Value)> values, List<string> problems, out string error)
    {
        values = [];
        error = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty document";
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}";
                return false;
            }

            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (!Fields.TryGetValue(property.Name, out var kind))
                {
                    continue;
                }

                if (Check(kind, property.Value, out var value, out var why))
                {
                    values.Add((property.Name, value));
                }
                else
                {
                    problems.Add($"{property.Name} {why}, kept its value");
                }
            }

            return true;
        }
        catch (JsonException ex)
        {
            error = $"malformed JSON ({ex.Message})";
            return false;
        }
    }

    private static bool Check(Kind kind, JsonElement element, out object value, out string why)
    {
        value = 0;
        if (kind == Kind.Flag)
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                value = element.GetBoolean();
                why = "";
                return true;
            }

            why = $"must be true or false, not {element.ValueKind.ToString().ToLowerInvariant()}";
            return false;
        }

        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var n))
        {
            why = "must be a whole number";
            return false;
        }

        var ok = kind switch
        {
            Kind.Count => n is >= 0 and <= 1000,
            Kind.Seconds => n is >= 0 and <= 3600,
            // Negative means never; a shown banner reloads no more often than every 10 s.
            Kind.RefreshSeconds => n < 0 || n is >= 10 and <= 3600,
            // Zero or negative means never; retries no more often than every 5 s.
            Kind.RetrySeconds => n <= 0 || n is >= 5 and <= 3600,
            // Zero turns the network (or every full-screen ad) off, which is never harmful.
            Kind.Milliseconds => n is >= 0 and <= 60000,
            _ => false,
        };
        value = n;
        why = ok ? "" : string.Create(CultureInfo.InvariantCulture, $"is out of range ({n})");
        return ok;
    }

    private void Set(string name, object value)
    {
        switch (name)
        {
            case nameof(GA_ReportILRD): GA_ReportILRD = (bool)value; break;
            case nameof(GA_ReportEvents): GA_ReportEvents = (bool)value; break;
            case nameof(FB_ReportEvents): FB_ReportEvents = (bool)value; break;
            case nameof(ShowInternetPopup): ShowInternetPopup = (bool)value; break;
            case nameof(ShowMediationOn2GB): ShowMediationOn2GB = (bool)value; break;
            case nameof(AppOpenAfterXInterstitials): AppOpenAfterXInterstitials = (int)value; break;
            case nameof(AppOpenAfterXRewarded): AppOpenAfterXRewarded = (int)value; break;
            case nameof(NextInterstitialDelay): NextInterstitialDelay = (int)value; break;
            case nameof(AdmobBannerRefreshTime): AdmobBannerRefreshTime = (int)value; break;
            case nameof(MaxBannerRetryTime): MaxBannerRetryTime = (int)value; break;
            case nameof(MediationPings): MediationPings = (int)value; break;
            case nameof(AdmobPings): AdmobPings = (int)value; break;
        }
    }
}
