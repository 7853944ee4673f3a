using System.Text;

namespace SprinkleStreet.Engine;

/// <summary>
/// A flat JSON document of values fetched from an address given in the settings, so the game can be tuned without
/// a new build. The last good document is kept in a cache file in the data directory and used from start-up, so
/// the game behaves the same offline. A failed refresh (offline, HTTP error, malformed or oversized document)
/// keeps the values already held and says why in the log. Reads are safe from any thread.
/// </summary>
public sealed class RemoteSettingsService
{
    private readonly string? _url;
    private readonly string _urlForLog;
    private readonly string _cacheFilePath;
    private readonly WebRequests _web;
    private readonly LogBook _log;
    private readonly Lock _gate = new();

    // Refreshes run one after another: each waits for the one before it (done or not, failed or not).
    private Task _lastRefresh = Task.CompletedTask;
    private volatile FlatJsonValues _values = FlatJsonValues.Empty;
    private volatile bool _isFromNetwork;

    public RemoteSettingsService(string? url, string cacheFilePath, WebRequests web, LogBook log)
    {
        ArgumentException.ThrowIfNullOrEmpty(cacheFilePath);
        ArgumentNullException.ThrowIfNull(web);
        ArgumentNullException.ThrowIfNull(log);
        _url = string.IsNullOrWhiteSpace(url) ? null : url;
        _urlForLog = AddressForLog(_url);
        _cacheFilePath = cacheFilePath;
        _web = web;
        _log = log;
        LoadCache();
    }

    /// <summary>Raised on the refreshing thread after new values were fetched; the engine moves it to the main thread.</summary>
    public event Action? Updated;

    /// <summary>True once a refresh has succeeded in this run (false while serving cached or no values).</summary>
    public bool IsFromNetwork => _isFromNetwork;

    /// <summary>True when a cached document was loaded at start-up.</summary>
    public bool HasCachedValues { get; private set; }

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest document accepted; a bigger one is refused whole, never cut.</summary>
    public long MaxBytes { get; set; } = 256 * 1024;

    public bool HasKey(string key) => _values.HasKey(key);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => _values.GetBool(key, defaultValue);

    /// <summary>JSON text of a value: an embedded object or array as written, or a string's contents.</summary>
    public string? GetRaw(string key) => _values.GetRaw(key);

    /// <summary>Fetches the document; true when new values are in use. Never throws for network or data trouble.</summary>
    public Task<bool> RefreshAsync(CancellationToken ct = default)
    {
        if (_url is null)
        {
            _log.Write(LogLevel.Info, "remote settings: no address configured; using cached values");
            return Task.FromResult(false);
        }

        lock (_gate)
        {
            var before = _lastRefresh;
            var refresh = RefreshAfterAsync(_url, before, ct);
            _lastRefresh = Task.WhenAll(before, refresh);
            return refresh;
        }
    }

    private async Task<bool> RefreshAfterAsync(string url, Task before, CancellationToken ct)
    {
        await before.WaitAsync(ct).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (ct.IsCancellationRequested)
        {
            return false;
        }

        var result = await _web.GetTextAsync(url, Timeout, MaxBytes, ct).ConfigureAwait(false);
        if (!result.Ok || result.Value is null)
        {
            _log.Write(LogLevel.Warning,
                $"remote settings: refresh from {_urlForLog} failed ({LogText.Clip(result.Error)}); keeping current values");
            return false;
        }

        if (!FlatJsonValues.TryParse(result.Value, out var values, out var error))
        {
            _log.Write(LogLevel.Warning,
                $"remote settings: document from {_urlForLog} rejected: {LogText.Clip(error)}; starts with \"{LogText.Clip(result.Value, 80)}\"; keeping current values");
            return false;
        }

        WriteCache(result.Value);
        _values = values;
        _isFromNetwork = true;
        _log.Write(LogLevel.Info, $"remote settings: {values.Count} value(s) from {_urlForLog}");

        RaiseUpdated();
        return true;
    }

    // The query part may carry an access token: the log gets scheme, host and path only.
    private static string AddressForLog(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? LogText.Clip(uri.GetLeftPart(UriPartial.Path))
            : LogText.Clip(url);

    private void RaiseUpdated()
    {
        var handlers = Updated;
        if (handlers is null)
        {
            return;
        }

        // One faulty listener must not keep the others from hearing about the new values.
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception ex)
            {
                _log.Write(LogLevel.Error, $"remote settings: an update listener failed ({LogText.Clip(ex.Message)})");
            }
        }
    }

    private void LoadCache()
    {
        if (!File.Exists(_cacheFilePath))
        {
            return;
        }

        try
        {
            var text = File.ReadAllText(_cacheFilePath, Encoding.UTF8);
            if (FlatJsonValues.TryParse(text, out var values, out var error))
            {
                _values = values;
                HasCachedValues = true;
                return;
            }

            _log.Write(LogLevel.Warning, $"remote settings: ignoring cache {_cacheFilePath}: {LogText.Clip(error)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"remote settings: cannot read cache {_cacheFilePath} ({LogText.Clip(ex.Message)})");
        }
    }

    private void WriteCache(string text)
    {
        // Write beside the cache and rename over it, so a crash leaves the old or the new document, never half.
        var temp = $"{_cacheFilePath}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(_cacheFilePath));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, _cacheFilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"remote settings: cannot write cache {_cacheFilePath} ({LogText.Clip(ex.Message)}); using the new values for this run");
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Leftover temp files are harmless; the next successful refresh does not read them.
            }
        }
    }
}
