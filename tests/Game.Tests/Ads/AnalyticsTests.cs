/*
 * Checks the analytics file, which holds one JSON object per line with a name, a service and
 * parameters. One test formats a line directly; the others run a game through AdTestKit, cause ads
 * or button presses, and read the file back with Reports. Name and Service pick out the fields
 * that the assertions filter on.
 */
using System.Numerics;
using System.Text.Json;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Reads the file afresh on each call, so it can be polled inside Pump. No file yet counts as
    /// no reports. Clone detaches each element from the document it was parsed in.
    /// </summary>
    private static List<JsonElement> Reports(AdTestKit kit)
    {
        var path = Path.Combine(kit.Dir, AnalyticsLog.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : [];
    }

    private static string Name(JsonElement r) => r.GetProperty("name").GetString()!;

    private static string Service(JsonElement r) => r.GetProperty("service").GetString()!;

    [Fact]
    public void A_report_is_one_json_line_whatever_the_remote_text_holds()
    {
        // Holds a quote, closing braces, a line feed, U+2028 and a backslash, each able to end a
        // string or a line if written raw. Reading the same text back below shows that they are
        // escaped and not dropped.
        const string hostile = "Menu\",\"x\":1}\n{\"evil\": \u2028 \\";
        var line = AnalyticsLog.Format("collection", "Placements_" + hostile, [new("ad_unit_name", hostile), new("value", 0.5)], new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u2028', line);
        var root = JsonDocument.Parse(line).RootElement;
        Assert.Equal("Placements_" + hostile, Name(root));
        Assert.Equal(hostile, root.GetProperty("parameters").GetProperty("ad_unit_name").GetString());
        Assert.Equal(0.5, root.GetProperty("parameters").GetProperty("value").GetDouble());
        Assert.Equal("2026-01-02T03:04:05.000Z", root.GetProperty("time").GetString());
    }

    [Fact]
    public void A_shown_interstitial_reports_its_placement_and_its_revenue_to_each_service()
    {
        // Revenue is set in millionths: 2500 / 1,000,000 = 0.0025, the value expected in the
        // impression.
        var settings = new Dictionary<string, object> { ["Ads.Unit.inter-a.RevenueMicros"] = 2500 };
        using var kit = new AdTestKit(settings, new() { ["GA_ReportEvents"] = true, ["FB_ReportEvents"] = true, ["MediationPings"] = 0 });
        var ads = kit.Start();
        // The collection service gets ready on its own time, so it is awaited before the ad whose
        // reports are looked for there.
        Assert.True(kit.Pump(() => CollectionService.IsReady));
        ads.ShowInterstitial(["Main\"Menu"]);
        Assert.True(kit.Pump(() => Reports(kit).Any(r => Name(r) == "ad_impression" && Service(r) == "collection")));
        kit.CloseFullAd();

        var reports = Reports(kit);
        // The two services join the same parts differently, analytics with colons and collection
        // with underscores. The quote in the placement must survive in both.
        Assert.Contains(reports, r => Service(r) == "analytics" && Name(r) == "Placements:Interstitial:Main\"Menu");
        Assert.Contains(reports, r => Service(r) == "collection" && Name(r) == "Placements_Interstitial_Main\"Menu");
        // Single also fails when the same impression is written twice.
        var impression = reports.Single(r => Name(r) == "ad_impression" && r.GetProperty("parameters").GetProperty("ad_format").GetString() == "Admob_Interstitial");
        var p = impression.GetProperty("parameters");
        Assert.Equal("Admob", p.GetProperty("ad_platform").GetString());
        Assert.Equal("Simple Admob", p.GetProperty("ad_source").GetString());
        Assert.Equal("Interstitial(0)_inter-a", p.GetProperty("ad_unit_name").GetString());
        Assert.Equal(0.0025, p.GetProperty("value").GetDouble(), 6);
        Assert.Equal("USD", p.GetProperty("currency").GetString());
        Assert.Contains(reports, r => Service(r) == "attribution" && r.GetProperty("parameters").GetProperty("source").GetString() == "admob_sdk");
    }

    [Fact]
    public void Placement_events_stay_off_by_default_and_without_a_placement()
    {
        // Neither report flag is set and the placement list below is empty. The ad must still
        // show; only its placement events stay away.
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = 0 });
        var ads = kit.Start();
        ads.ShowInterstitial([]);
        Assert.True(kit.Pump(() => kit.FullAd() is not null));
        kit.CloseFullAd();
        Assert.DoesNotContain(Reports(kit), r => Name(r).StartsWith("Placements", StringComparison.Ordinal));
    }

    [Fact]
    public void Interface_events_name_the_scene_the_panel_and_the_button()
    {
        using var kit = new AdTestKit();
        kit.Start(waitForMediation: false);

        // Once the policy is accepted the way in moves on after the logo; the panel goes on a fresh first scene.
        kit.Host.LoadScene(SceneCatalog.First);
        var canvas = kit.Host.Get("Canvas").Transform;
        // The panel is built inactive so that both GAEvents are in place before SetActive(true),
        // the change that has to be reported as Opens.
        var panel = SceneKit.Group(canvas, "Shop_Panel", active: false);
        panel.AddComponent<GAEvents>();
        var button = SceneKit.Button(panel.Transform, "Buy_Btn", "pill_green", new Vector2(0, -200));
        button.GameObject.AddComponent<GAEvents>();
        panel.SetActive(true);
        kit.Host.Step(2);
        kit.Host.Tap("Buy_Btn");
        panel.SetActive(false);
        kit.Host.Step();

        // The names are read as scene, panel, then what happened; Logo is the name of the first
        // scene loaded above.
        var names = Reports(kit).Where(r => Service(r) == "analytics").Select(Name).ToList();
        Assert.Contains("UI: Logo: Shop_Panel: Opens", names);
        Assert.Contains("UI: Logo: Shop_Panel: Buy_Btn_ButtonClick", names);
        Assert.Contains("UI: Logo: Shop_Panel: close", names);
    }
}
