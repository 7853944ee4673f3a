namespace SprinkleStreet.Game;

/// <summary>The attribution service that receives ad revenue, as a local stand-in.</summary>
public static class AttributionService
{
    public const string Name = "attribution";

    public static void AdRevenue(string source, double amount, string currency) =>
        AnalyticsLog.Write(Name, "ad revenue", [new("source", source), new("amount", amount), new("currency", currency)]);
}
