using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What a stand-in ad unit does, from the settings: "Ads.Unit.&lt;id&gt;.Fills" (true), ".LoadMs", ".RevenueMicros",
/// ".RewardRepeats" (how many reward reports one watched video sends, 1) and ".RewardLateMs" (delay of the extra
/// reports). A unit not named in the settings fills after "Ads.DefaultLoadMs".
/// </summary>
public sealed record DesktopAdUnit(string Id, bool Fills, int LoadMs, long RevenueMicros, int RewardRepeats, int RewardLateMs)
{
    public static DesktopAdUnit For(string id)
    {
        var s = EngineRuntime.Require().Settings;
        var prefix = $"Ads.Unit.{id}.";
        var defaultLoad = Math.Clamp(s.GetInt("Ads.DefaultLoadMs", 600), 0, 60000);
        return new DesktopAdUnit(
            id,
            s.GetBool(prefix + "Fills", true),
            Math.Clamp(s.GetInt(prefix + "LoadMs", defaultLoad), 0, 60000),
            Math.Clamp(s.GetInt(prefix + "RevenueMicros", 1200), 0, 100000000),
            Math.Clamp(s.GetInt(prefix + "RewardRepeats", 1), 0, 5),
            Math.Clamp(s.GetInt(prefix + "RewardLateMs", 0), 0, 60000));
    }
}
