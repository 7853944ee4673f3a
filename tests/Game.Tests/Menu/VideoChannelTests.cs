/*
 * Checks when the main page shows its video channel button and what a tap on it pays. Install
 * writes the settings and the remote document before launch, and Visit opens the page with chosen
 * store values, either fresh or as a restart of an earlier host. The reward and the used mark live
 * in the store, so the tests read both there and then look at the button again.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Menu;

public sealed class VideoChannelTests
{
    private const string Channel = "https://videos.sprinkle-street.test/channel";



    /// <summary>The files a launch finds: the channel address in the settings, and the remote document (or none).</summary>
    private static Action<GamePaths> Install(string url, string? document) => paths =>
    {
        // The double dollar sign keeps single braces as plain JSON, and only the doubly braced url
        // is filled in.
        File.WriteAllText(paths.SettingsFile, $$"""{ "VideoChannelUrl": "{{url}}" }""");
        // A null document leaves the cache file unwritten, which stands for a launch with no
        // remote settings at all.
        if (document is not null)
        {
            File.WriteAllText(paths.RemoteSettingsCache, document);
        }
    };

    private static GameHost Visit(Action<GamePaths> install, Action<GameHost>? before = null, GameHost? restartOf = null) => MenuProbe.Visit(h =>
    {
        h.Store.SetInt("PrivacyPolicy", 1);
        before?.Invoke(h);
    }, restartOf, install);

    [Theory]
    [InlineData(null, false)]
    [InlineData("""{ "EconomyType": 2 }""", false)]
    [InlineData("""{ "YouTubeBtn": false }""", false)]
    [InlineData("""{ "YouTubeBtn": "not sure" }""", false)]
    [InlineData("""{ "YouTubeBtn": true }""", true)]
    public void The_button_shows_only_when_the_remote_setting_says_so(string? document, bool shown)
    {
        // Only a real true shows the button. A missing document, a missing key, false and a text
        // value all leave it hidden.
        using var host = Visit(Install(Channel, document));
        Assert.Equal(shown, MenuProbe.Shown(host, "Youtube_Btn"));
    }

    [Fact]
    public void Opening_the_channel_pays_1500_coins_once_for_good()
    {
        using var host = Visit(Install(Channel, """{ "YouTubeBtn": true }"""), h => h.Store.SetInt("TotalCoin", 40));
        host.Tap("Youtube_Btn");
        // The tap alone pays nothing. Only after the grown-ups' gate is passed does the address
        // open and the total go from 40 to 1540.
        Assert.Equal(40, host.Store.GetInt("TotalCoin", 0));
        Promo.GrownUps.PassGate(host);
        Assert.Equal([Channel], host.OpenedAddresses);
        Assert.Equal(1540, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal(1, host.Store.GetInt("YoutubeBtnClicked", 0));
        Assert.False(MenuProbe.Shown(host, "Youtube_Btn"));

        // The restart takes over the first host's store, so the used mark must still hide the
        // button.
        using var again = Visit(Install(Channel, """{ "YouTubeBtn": true }"""), restartOf: host);
        Assert.False(MenuProbe.Shown(again, "Youtube_Btn"));

        // Even called straight, the used button pays nothing more.
        again.Get("Youtube_Btn").GetComponent<Youtubebtn>()!.GoToLink();
        Assert.Equal(1540, again.Store.GetInt("TotalCoin", 0));
        Assert.Empty(again.OpenedAddresses);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_used_mark_hides_the_button_because_it_could_pay_nothing(int mark)
    {
        // The first payment stores 1, but 2 and -1 must count as used too, so the check cannot be
        // a comparison with 1.
        using var host = MenuProbe.Visit(h => h.Store.SetInt("YoutubeBtnClicked", mark), prepare: Install(Channel, """{ "YouTubeBtn": true }"""));
        Assert.False(MenuProbe.Shown(host, "Youtube_Btn"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void A_tap_that_opens_nothing_pays_nothing_and_the_button_stays(string url)
    {
        using var host = Visit(Install(url, """{ "YouTubeBtn": true }"""));
        host.Tap("Youtube_Btn");
        // Payment depends on an address really being opened. When none is, the coins and the used
        // mark stay at 0 and the button remains for another try.
        Assert.Empty(host.OpenedAddresses);
        Assert.Equal(0, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal(0, host.Store.GetInt("YoutubeBtnClicked", 0));
        Assert.True(MenuProbe.Shown(host, "Youtube_Btn"));
    }
}
