using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Menu;

/// <summary>
/// What the menu tests ask of the ad manager and the page, in one place: the ad manager's requests are read from
/// its log lines for now, so repointing them means changing only this file.
/// </summary>
internal static class MenuProbe
{
    public const string MoreGames = "https://games.sprinkle-street.test/more";
    public const string Privacy = "https://sprinkle-street.test/privacy";

    /// <summary>An ad manager that lives across scenes, as the start-up scenes leave it.</summary>
    public static AdsManager InstallAds(string moreGames = MoreGames, string privacy = Privacy)
    {
        var go = new GameObject("AdsManager");
        var ads = go.AddComponent<AdsManager>();
        ads.MoreGames = moreGames;
        ads.PrivacyPolicy = privacy;
        EngineObject.DontDestroyOnLoad(go);
        return ads;
    }

    public static int Interstitials(GameHost host, string placement) =>
        host.Log.Lines.Count(l => l.Message == $"ads: interstitial requested ({placement})");

    /// <summary>One launch that goes straight to the main page, with the ad manager in place.</summary>
    public static GameHost Visit(Action<GameHost>? before = null, GameHost? restartOf = null, Action<GamePaths>? prepare = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary(prepare: prepare);
        InstallAds();
        before?.Invoke(host);
        host.LoadScene("Main_Page");
        host.Step(2);
        return host;
    }

    public static bool Shown(GameHost host, string name) => host.Find(name)?.ActiveInHierarchy == true;
}
