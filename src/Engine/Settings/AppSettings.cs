namespace SprinkleStreet.Engine;

/// <summary>
/// Settings that are not player progress (document addresses, ad stand-in behaviour, developer switches): a flat
/// JSON object built into the game, overridden key by key by an optional <c>settings.json</c> in the data directory.
/// A broken override file is logged and ignored, so a typo never stops the game. Immutable; any thread may read.
/// </summary>
public sealed class AppSettings
{
    /// <summary>The largest settings file read, the same bound as a remote settings document.</summary>
    public const long MaxOverrideBytes = 256 * 1024;

    private const string BuiltInName = "the built-in settings";

    private readonly FlatJsonValues _values;
    private readonly HashSet<string> _overridden;
    private readonly string? _overridePath;

    private AppSettings(FlatJsonValues values, bool overrideApplied, IEnumerable<string>? overridden = null, string? overridePath = null)
    {
        _values = values;
        OverrideApplied = overrideApplied;
        _overridden = new HashSet<string>(overridden ?? [], StringComparer.Ordinal);
        _overridePath = overridePath;
    }

    /// <summary>True when an override file was found and used.</summary>
    public bool OverrideApplied { get; }

    public IEnumerable<string> Keys => _values.Keys;

    public static AppSettings Load(string builtInJson, string? overrideFilePath, LogBook log)
    {
        ArgumentNullException.ThrowIfNull(builtInJson);
        ArgumentNullException.ThrowIfNull(log);

        if (!FlatJsonValues.TryParse(builtInJson, out var values, out var error))
        {
            // The built-in resource ships with the game, so this is a build fault; still, run on defaults.
            log.Write(LogLevel.Error, $"settings: built-in settings are unusable ({LogText.Clip(error)}); using defaults");
        }

        if (string.IsNullOrEmpty(overrideFilePath) || !File.Exists(overrideFilePath))
        {
            return new AppSettings(values, false);
        }

        string text;
        try
        {
            var length = new FileInfo(overrideFilePath).Length;
            if (length > MaxOverrideBytes)
            {
                log.Write(LogLevel.Warning,
                    $"settings: ignoring {overrideFilePath}: it holds {length} bytes, more than the {MaxOverrideBytes / 1024} KB a settings file may have");
                return new AppSettings(values, false);
            }

            text = File.ReadAllText(overrideFilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"settings: cannot read {overrideFilePath} ({LogText.Clip(ex.Message)}); ignoring it");
            return new AppSettings(values, false);
        }

        if (!FlatJsonValues.TryParse(text, out var overrides, out error))
        {
            log.Write(LogLevel.Warning, $"settings: ignoring {overrideFilePath}: {LogText.Clip(error)}");
            return new AppSettings(values, false);
        }

        log.Write(LogLevel.Info, $"settings: {overrides.Count} value(s) from {overrideFilePath}");
        return new AppSettings(values.With(overrides), true, overrides.Keys, overrideFilePath);
    }

    /// <summary>Where the value of <paramref name="key"/> came from, for log lines that blame a bad value on its source.</summary>
    public string SourceOf(string key) =>
        _overridePath is not null && _overridden.Contains(key) ? _overridePath : BuiltInName;

    public bool HasKey(string key) => _values.HasKey(key);

    /// <summary>A string value; numbers and booleans give their JSON text.</summary>
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    /// <summary>true/false, 1/0, or the same as strings ("true", "0"...).</summary>
    public bool GetBool(string key, bool defaultValue = false) => _values.GetBool(key, defaultValue);

    /// <summary>The JSON text of an object or array value (a string value gives its contents); null when absent.</summary>
    public string? GetRaw(string key) => _values.GetRaw(key);
}
