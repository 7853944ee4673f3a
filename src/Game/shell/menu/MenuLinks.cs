using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The menus' doors to the outside: addresses from the ad manager, opened only after the grown-ups' gate and
/// through the device (which refuses anything but absolute http/https), and interstitial requests. A missing manager or an empty address opens
/// nothing and says so in the log, so a half-configured build never crashes a child's menu.
/// </summary>
internal static class MenuLinks
{
    public static AdsManager? Ads => AdsManager.Instance.Alive();

    /// <summary>Opens an address after the grown-ups' gate; <paramref name="opened"/> runs once the device took it.</summary>
    public static void Open(string? address, string what, Action? opened = null) => LinkOut.Open(address, what, opened);

    /// <summary>The address the ad manager holds for <paramref name="what"/>, or empty (logged) when there is no manager.</summary>
    public static string FromAds(Func<AdsManager, string?> pick, string what)
    {
        var ads = Ads;
        if (ads is null)
        {
            Log.Warning($"menu: no ad manager in this run; the {what} address is unknown");
            return string.Empty;
        }

        return pick(ads) ?? string.Empty;
    }

    public static void Interstitial(string placement)
    {
        var ads = Ads;
        if (ads is null)
        {
            Log.Warning($"menu: no ad manager in this run; interstitial ({placement}) skipped");
            return;
        }

        ads.ShowInterstitial([placement]);
    }

    /// <summary>The shared click sound of the object named "Sound_Manager", when there is one.</summary>
    public static void Click() => Sound_Effect.Find()?.Click_SoundPlay();
}
