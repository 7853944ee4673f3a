using System.Globalization;
using System.Text.Json;

namespace SprinkleStreet.Engine;

/// <summary>
/// The values of one flat JSON object, read leniently: numbers and booleans may also arrive as strings (hand-edited
/// files and remote documents often quote them), and anything that does not fit gives the caller's default.
/// Immutable once built, so any thread may read it.
/// </summary>
internal sealed class FlatJsonValues
{
    public static readonly FlatJsonValues Empty = new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    private readonly Dictionary<string, JsonElement> _values;

    private FlatJsonValues(Dictionary<string, JsonElement> values) => _values = values;

    public int Count => _values.Count;

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Parses <paramref name="json"/>; it must be one JSON object. On failure, says why in <paramref name="error"/>.</summary>
    public static bool TryParse(string json, out FlatJsonValues values, out string error)
    {
        values = Empty;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
                MaxDepth = 64,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}";
                return false;
            }

            values = FromObject(doc.RootElement);
            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = $"malformed JSON ({ex.Message})";
            return false;
        }
    }

    /// <summary>This object's values with <paramref name="overrides"/> replacing them key by key.</summary>
    public FlatJsonValues With(FlatJsonValues overrides)
    {
        var merged = new Dictionary<string, JsonElement>(_values, StringComparer.Ordinal);
        foreach (var (key, value) in overrides._values)
        {
            merged[key] = value;
        }

        return new FlatJsonValues(merged);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue)
    {
        if (!TryGet(key, out var e))
        {
            return defaultValue;
        }

        return e.ValueKind switch
        {
            JsonValueKind.String => e.GetString() ?? defaultValue,
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
            _ => defaultValue,
        };
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!TryGet(key, out var e))
        {
            return defaultValue;
        }

        return e.ValueKind switch
        {
            JsonValueKind.Number when e.TryGetInt32(out var i) => i,
            JsonValueKind.String when int.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!TryGet(key, out var e))
        {
            return defaultValue;
        }

        var parsed = e.ValueKind switch
        {
            JsonValueKind.Number when e.TryGetDouble(out var d) => d,
            JsonValueKind.String when double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
            _ => double.NaN,
        };
        return double.IsFinite(parsed) && Math.Abs(parsed) <= float.MaxValue ? (float)parsed : defaultValue;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (!TryGet(key, out var e))
        {
            return defaultValue;
        }

        return e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when e.TryGetInt64(out var n) && n is 0 or 1 => n == 1,
            JsonValueKind.String => ParseBool(e.GetString(), defaultValue),
            _ => defaultValue,
        };
    }

    /// <summary>
    /// The JSON text of a value: an object or array as written, a number as written, and a string's contents
    /// (documents often carry an embedded JSON document as a string). Null when the key is absent.
    /// </summary>
    public string? GetRaw(string key)
    {
        if (!TryGet(key, out var e))
        {
            return null;
        }

        return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
    }

    private static FlatJsonValues FromObject(JsonElement obj)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            // Clone: the values outlive the parsed document. A repeated key keeps its last value.
            values[p.Name] = p.Value.Clone();
        }

        return new FlatJsonValues(values);
    }

    private static bool ParseBool(string? s, bool defaultValue)
    {
        var t = s?.Trim();
        if (string.Equals(t, "true", StringComparison.OrdinalIgnoreCase) || t == "1")
        {
            return true;
        }

        if (string.Equals(t, "false", StringComparison.OrdinalIgnoreCase) || t == "0")
        {
            return false;
        }

        return defaultValue;
    }

    private bool TryGet(string key, out JsonElement value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }
}
