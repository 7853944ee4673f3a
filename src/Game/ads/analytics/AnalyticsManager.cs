using SprinkleStreet.Engine;

using System.Globalization;
using System.Text;

namespace SprinkleStreet.Game;

/// <summary>The game's own reports about ads: impression revenue and the placement an ad was shown for.</summary>
public static class AnalyticsManager
{
    /// <summary>Most placement names reported with one event.</summary>
    public const int MaxPlacements = 4;

    private static readonly RunSlot<List<string>> s_PlacementName = new(() => []);

    /// <summary>The placement of the ad being shown, set by the ad manager's show calls.</summary>
    public static List<string> PlacementName
    {
        get => s_PlacementName.Value;
        set => s_PlacementName.Value = value;
    }



    private static AdsRemoteSettings Switches => AdsManager.Instance.Alive()?.Settings ?? new AdsRemoteSettings();

    /// <summary>Paid revenue of a direct-network ad, reported to the collection and attribution services.</summary>
    public static void ReportDirectRevenue(AdImpressionData data, long valueMicros)
    {
        ArgumentNullException.ThrowIfNull(data);
        var value = valueMicros / 1000000.0;
        if (CollectionService.IsReady)
        {
            CollectionService.LogEvent("ad_impression",
            [
                new("ad_platform", "Admob"),
                new("ad_source", "Simple Admob"),
                new("ad_unit_name", string.Format(CultureInfo.InvariantCulture, "{0}({1})_{2}", data.Format, data.Index, data.AdUnit)),
                new("ad_format", "Admob_" + data.Format),
                new("value", value),
                new("currency", "USD"),
            ]);
        }

        AttributionService.AdRevenue("admob_sdk", value, "USD");
    }

    /// <summary>Revenue of a mediation-network ad, reported to the collection and attribution services.</summary>
    public static void ReportMediationRevenue(AdFormat format, string unit, string servingNetwork, double revenue)
    {
        if (CollectionService.IsReady)
        {
            CollectionService.LogEvent("ad_impression",
            [
                new("ad_platform", "AppLovin"),
                new("ad_source", servingNetwork),
                new("ad_unit_name", string.Format(CultureInfo.InvariantCulture, "{0}_{1}", format, unit)),
                new("ad_format", "Applovin_" + format),
                new("value", revenue),
                new("currency", "USD"),
            ]);
        }

        AttributionService.AdRevenue("applovin_max_sdk", revenue, "USD");
    }

    /// <summary>The placement of an interstitial or rewarded impression; nothing when no placement was given.</summary>
    public static void ReportPlacement(AdFormat format)
    {
        var placements = PlacementName;
        if (placements is null || placements.Count == 0)
        {
            return;
        }

        var switches = Switches;
        if (switches.GA_ReportEvents)
        {
            AnalyticsService.DesignEvent(EventName("Placements:", format, ':', placements));
        }

        if (switches.FB_ReportEvents && CollectionService.IsReady)
        {
            CollectionService.LogEvent(EventName("Placements_", format, '_', placements));
        }
    }

    private static string EventName(string prefix, AdFormat format, char separator, List<string> placements)
    {
        var name = new StringBuilder(prefix).Append(format);
        for (var i = 0; i < placements.Count && i < MaxPlacements; i++)
        {
            name.Append(separator).Append(placements[i]);
        }

        return name.ToString();
    }
}
