using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Starts the analytics service when its scene starts (safe to meet again later).</summary>
public sealed class StartAnalytics : Component
{
    protected override void Start() => AnalyticsService.Initialize();
}
