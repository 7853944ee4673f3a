/*
 * Checks how ad settings are validated, applied, fetched and stored. The first tests call
 * AdsRemoteSettings directly; the others start a game, some with a document served by the local
 * server, and compare the running settings with the stored text. A fetched document only reaches
 * the store during a run, so its effect is read from a restarted kit.
 */
using System.Text.Json;
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class RemoteAdSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the request count starts at
    /// zero every time.
    /// </summary>
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A field passes only with the right type and range. For the banner refresh time, 0 and 3 are
    /// refused while 30 and -1 pass; 99999999999 does not fit an int; a quoted "5" is no number and
    /// 1 is no boolean. Unknown fields such as Other are let through.
    /// </summary>
    [Theory]
    [InlineData("""{"AdmobBannerRefreshTime": 0}""", false)]
    [InlineData("""{"AdmobBannerRefreshTime": 3}""", false)]
    [InlineData("""{"NextInterstitialDelay": "5"}""", false)]
    [InlineData("""{"NextInterstitialDelay": -2}""", false)]
    [InlineData("""{"GA_ReportEvents": 1}""", false)]
    [InlineData("""{"MediationPings": 250.5}""", false)]
    [InlineData("""{"AppOpenAfterXRewarded": 99999999999}""", false)]
    [InlineData("""[1, 2]""", false)]
    [InlineData("""{"AdmobPings": 600""", false)]
    [InlineData("""{"AdmobBannerRefreshTime": 30, "ShowInternetPopup": true, "AdmobPings": 900, "Other": "x"}""", true)]
    [InlineData("""{"AdmobBannerRefreshTime": -1, "MaxBannerRetryTime": 0}""", true)]
    public void Only_a_document_whose_every_field_has_its_type_and_range_may_be_stored(string json, bool passes) =>
        Assert.Equal(passes, AdsRemoteSettings.Validate(json, out _));

    [Fact]
    public void A_field_out_of_range_keeps_its_value_and_the_others_apply()
    {
        var settings = new AdsRemoteSettings();
        // More lenient than Validate: the 0 and the "yes" are counted as two problems and leave -1
        // and true in place, while the 9 is taken.
        Assert.True(settings.TryApply("""{"AdmobBannerRefreshTime": 0, "NextInterstitialDelay": 9, "GA_ReportILRD": "yes"}""", out var problems, out _));
        Assert.Equal(-1, settings.AdmobBannerRefreshTime);
        Assert.Equal(9, settings.NextInterstitialDelay);
        Assert.True(settings.GA_ReportILRD);
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void A_wrong_ad_setting_in_settings_json_is_blamed_on_that_file()
    {
        using var kit = new AdTestKit(adSettings: new() { ["AdmobBannerRefreshTime"] = 0 });
        kit.Start(waitForMediation: false);

        var blamed = kit.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("AdmobBannerRefreshTime", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(blamed);
        // The warning must name the settings file, so that whoever edits it knows where the wrong
        // value stands.
        Assert.All(blamed, l => Assert.Contains(kit.Host.Paths.SettingsFile, l.Message, StringComparison.Ordinal));
        Assert.All(blamed, l => Assert.DoesNotContain("built-in", l.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The document has to be served before the kit is built, because the game boots in the kit's
    /// constructor. It may be an object or, as in the tests here, a string holding JSON text.
    /// </summary>
    private AdTestKit KitWithRemote(object adsSettings)
    {
        _server.Serve("/remote.json", JsonSerializer.Serialize(new Dictionary<string, object> { ["AdsSettings"] = adsSettings }));
        return new AdTestKit(new() { ["RemoteSettingsUrl"] = _server.Url("/remote.json") });
    }

    [Fact]
    public void Fetched_ad_settings_apply_from_the_next_start_only()
    {
        // The long note and the raw line feed test the log line: it must stay under 500 characters
        // and show the break as \n, while the store keeps the full text.
        var padding = new string('x', 5000);
        var remote = "{\"NextInterstitialDelay\": 42,\n\"Note\": \"" + padding + "\"}";
        using var kit = KitWithRemote(remote);
        var ads = kit.Start(waitForMediation: false);
        Assert.True(kit.Pump(() => kit.Host.Log.Contains("Saved RemoteSettings")));
        // The running game keeps the built-in 5 even though 42 is already stored.
        Assert.Equal(5, ads.Settings.NextInterstitialDelay);
        Assert.Equal(remote, kit.Host.Store.GetString(AdsManager.SettingsStoreKey, ""));
        var saved = kit.Host.Log.Lines.Single(l => l.Message.StartsWith("Saved RemoteSettings", StringComparison.Ordinal)).Message;
        Assert.True(saved.Length < 500);
        Assert.DoesNotContain("\n\"Note", saved, StringComparison.Ordinal);
        Assert.Contains("\\n\"Note", saved, StringComparison.Ordinal);

        // The settings file written for this restart names no remote address, so the 42 below
        // comes from the store.
        using var restarted = new AdTestKit(restartOf: kit);
        var manager = restarted.Start(waitForMediation: false);
        Assert.Equal(42, manager.Settings.NextInterstitialDelay);
        var loaded = restarted.Host.Log.Lines.Single(l => l.Message.StartsWith("Loaded RemoteSettings", StringComparison.Ordinal)).Message;
        Assert.True(loaded.Length < 500);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"AdmobBannerRefreshTime": 0}""")]
    [InlineData("not json at all")]
    public void An_empty_or_refused_remote_document_leaves_the_stored_settings_alone(string remote)
    {
        using var kit = KitWithRemote(remote);
        kit.Start(waitForMediation: false);
        // Taken after Start, when the store already holds a valid document, as the last assertion
        // confirms.
        var before = kit.Host.Store.GetString(AdsManager.SettingsStoreKey, "");
        Assert.True(kit.Pump(() => _server.Requests > 0 && kit.Host.Log.Contains("remote settings:")));
        // Leaves time for a late save, which would otherwise slip past the checks below.
        kit.Settle(0.3);
        Assert.False(kit.Host.Log.Contains("Saved RemoteSettings"));
        Assert.Equal(before, kit.Host.Store.GetString(AdsManager.SettingsStoreKey, ""));
        Assert.True(AdsRemoteSettings.Validate(before, out _));
    }

    [Fact]
    public void A_damaged_stored_document_is_reported_and_replaced_by_the_built_in_settings()
    {
        using var first = new AdTestKit();
        // The closing brace is missing, so the text cannot be parsed. Its 7 is not salvaged: the
        // game goes back to 5 and stores a valid document again.
        first.Host.Store.SetString(AdsManager.SettingsStoreKey, "{\"NextInterstitialDelay\": 7,");

        using var kit = new AdTestKit(restartOf: first);
        var ads = kit.Start(waitForMediation: false);
        Assert.Equal(5, ads.Settings.NextInterstitialDelay);
        Assert.True(AdsRemoteSettings.Validate(kit.Host.Store.GetString(AdsManager.SettingsStoreKey, ""), out _));
        var reports = File.ReadAllLines(Path.Combine(kit.Dir, AnalyticsLog.FileName));
        Assert.Contains(reports, l => l.Contains("RemoteConfig Parse : ", StringComparison.Ordinal) && l.Contains("critical", StringComparison.Ordinal));
    }
}
