/*
 * Checks that a good JSON object replaces the remote settings and their cache file, while a failed
 * refresh leaves both as they were and logs the reason. A typical test serves a response from a
 * local HTTP server, builds the service through Make, awaits RefreshAsync and then reads values,
 * log lines and the cache file. xUnit creates a new instance of the class for each test case, so
 * server, folder and log are not shared between cases. Within a test, serving the same path again
 * changes what the next refresh receives.
 */
using System.Globalization;

namespace SprinkleStreet.Engine.Tests;

public sealed class RemoteSettingsServiceTests : IDisposable
{
    /// <summary>
    /// Compared character for character with the cache file, so its spacing matters. The promo
    /// value is a real object while vanOrder is a string that itself holds JSON; GetRaw is tested
    /// on both.
    /// </summary>
    private const string GoodDoc = """
        {
          "adsEnabled": true,
          "interstitialEvery": 4,
          "giftChance": 0.25,
          "promo": { "title": "Winter", "items": ["cake", "donut"] },
          "vanOrder": "[\"milkshake\",\"cupcake\"]"
        }
        """;

    private readonly TempDir _dir = new();
    private readonly LogBook _log = new();
    private readonly LocalHttpServer _server = new();
    private readonly WebRequests _web = new();

    private string CachePath => _dir.File("remote-settings.json");

    public void Dispose()
    {
        // The client goes before the server it talks to, and the folder goes last because the
        // cache file lies in it.
        _web.Dispose();
        _server.Dispose();
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public async Task A_good_document_is_used_cached_and_announced()
    {
        _server.Serve("/remote", GoodDoc);
        var service = Make("/remote");
        var updates = 0;
        service.Updated += () => updates++;

        // With no cache file and no refresh yet, the service knows no keys.
        Assert.False(service.HasKey("adsEnabled"));
        Assert.True(await service.RefreshAsync());

        Assert.True(service.IsFromNetwork);
        Assert.Equal(1, updates);
        Assert.True(service.GetBool("adsEnabled"));
        Assert.Equal(4, service.GetInt("interstitialEvery"));
        Assert.Equal(0.25f, service.GetFloat("giftChance"));
        Assert.Equal("fallback", service.GetString("missing", "fallback"));
        // The object comes back as its source text with the inner spaces kept, not serialised
        // anew; the string on the next line comes back unescaped, without its outer quotes.
        Assert.Equal("""{ "title": "Winter", "items": ["cake", "donut"] }""", service.GetRaw("promo"));
        Assert.Equal("""["milkshake","cupcake"]""", service.GetRaw("vanOrder"));
        Assert.Equal(GoodDoc, File.ReadAllText(CachePath));
        // A leftover .tmp file would mean that writing the cache did not finish cleanly.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
    }

    /// <summary>
    /// Columns are a label, the body, the status and a fragment the log must contain. The server
    /// error body is a valid document with 4 changed to 9, so using it despite the 500 would show
    /// up in interstitialEvery. The HTML page has line breaks and 5000 filler characters to test
    /// that the log line stays single and short.
    /// </summary>
    public static TheoryData<string, string, int, string> Failures => new()
    {
        { "malformed", "{ \"adsEnabled\": fals", 200, "malformed" },
        { "not an object", "[1, 2, 3]", 200, "expected a JSON object" },
        { "html error page", "<html>\n<body>" + new string('x', 5000) + "</body>\n</html>", 200, "malformed" },
        { "server error", GoodDoc.Replace("4", "9", StringComparison.Ordinal), 500, "HTTP 500" },
        { "too large", "{ \"pad\": \"" + new string('p', 300_000) + "\" }", 200, "larger than" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_bad_refresh_keeps_the_values_and_the_cache_and_says_why(string what, string body, int status, string reason)
    {
        _server.Serve("/remote", GoodDoc);
        var service = Make("/remote");
        Assert.True(await service.RefreshAsync());
        var updates = 0;
        service.Updated += () => updates++;

        // A chunked response carries no Content-Length, so the oversized body can only be noticed
        // while it is being read.
        _server.Serve("/remote", body, status, chunked: what == "too large");
        Assert.False(await service.RefreshAsync());

        Assert.Equal(0, updates);
        Assert.Equal(4, service.GetInt("interstitialEvery"));
        Assert.Equal(GoodDoc, File.ReadAllText(CachePath));
        // Single also proves that the good first refresh logged no warning.
        var line = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line.Message);
        Assert.True(line.Message.Length < 800, $"log line of {line.Message.Length} chars");
    }

    [Fact]
    public async Task The_log_names_the_address_without_its_query()
    {
        _server.Serve("/remote", "{}", 500);
        // The route is registered without the query, so the 500 in the log shows the request still
        // reached it.
        var service = Make("/remote?token=s3cret");

        Assert.False(await service.RefreshAsync());

        // This is the whole log, so the query cannot have slipped into some other line.
        var line = Assert.Single(_log.Lines);
        Assert.Contains(_server.Url("/remote"), line.Message, StringComparison.Ordinal);
        Assert.Contains("HTTP 500", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cret", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_slow_server_times_out_and_keeps_the_values()
    {
        _server.Serve("/remote", GoodDoc);
        var service = Make("/remote");
        Assert.True(await service.RefreshAsync());

        // The 30 second delay is a hundred times the timeout set below. An accepted empty object
        // would lose interstitialEvery, which the last value check would catch.
        _server.Serve("/remote", "{}", delay: TimeSpan.FromSeconds(30));
        service.Timeout = TimeSpan.FromMilliseconds(300);
        Assert.False(await service.RefreshAsync());

        Assert.Equal(4, service.GetInt("interstitialEvery"));
        Assert.Contains(_log.Lines, l => l.Message.Contains("timed out", StringComparison.Ordinal));
    }

    [Fact]
    public async Task After_a_restart_offline_the_cached_document_is_used()
    {
        _server.Serve("/remote", GoodDoc);
        // This service is dropped right after its refresh; only the file at CachePath carries its
        // values over to the next one.
        Assert.True(await Make("/remote").RefreshAsync());

        // Nothing listens on this port, so the connection fails without any HTTP status.
        var offlineUrl = $"http://127.0.0.1:{LocalHttpServer.UnusedPort().ToString(CultureInfo.InvariantCulture)}/remote";
        var restarted = new RemoteSettingsService(offlineUrl, CachePath, _web, _log);

        // True before any refresh, so the constructor itself must have loaded the cache.
        Assert.True(restarted.HasCachedValues);
        Assert.False(restarted.IsFromNetwork);
        Assert.Equal(4, restarted.GetInt("interstitialEvery"));
        Assert.False(await restarted.RefreshAsync());
        Assert.Equal(4, restarted.GetInt("interstitialEvery"));
        Assert.Contains(_log.Lines, l => l.Message.Contains("offline", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_damaged_cache_is_ignored_and_the_next_good_refresh_replaces_it()
    {
        // Cut off after the colon, so it does not parse.
        File.WriteAllText(CachePath, "{ \"interstitialEvery\": ");
        _server.Serve("/remote", GoodDoc);

        var service = Make("/remote");
        Assert.False(service.HasCachedValues);
        // The caller's default comes back, which shows that nothing was taken from the broken
        // file.
        Assert.Equal(-1, service.GetInt("interstitialEvery", -1));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(CachePath, StringComparison.Ordinal));

        Assert.True(await service.RefreshAsync());
        Assert.Equal(GoodDoc, File.ReadAllText(CachePath));
    }

    [Fact]
    public async Task A_failing_listener_does_not_stop_the_others()
    {
        _server.Serve("/remote", GoodDoc);
        var service = Make("/remote");
        var heard = false;
        // Subscribed first on purpose: a plain multicast invocation stops at the first exception,
        // so the second listener is reached only if the service calls them one by one.
        service.Updated += () => throw new InvalidOperationException("listener bug");
        service.Updated += () => heard = true;

        Assert.True(await service.RefreshAsync());

        Assert.True(heard);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("listener bug", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_an_address_nothing_is_fetched()
    {
        // A null address is a valid setup: the refresh reports false, sends no request and creates
        // no cache file.
        var service = new RemoteSettingsService(null, CachePath, _web, _log);

        Assert.False(await service.RefreshAsync());
        Assert.Equal(0, _server.Requests);
        Assert.False(File.Exists(CachePath));
    }

    private RemoteSettingsService Make(string path) => new(_server.Url(path), CachePath, _web, _log);
}
