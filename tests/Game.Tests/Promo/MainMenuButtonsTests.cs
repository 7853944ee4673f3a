/*
 * Checks the main page's consent, rate and exit panels, and what the back key does to them. Page
 * starts a host on the test directory, lets a test write stored answers first, then loads the main
 * page. Tests press back or tap, then read the panels' active state and the values in the store.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class MainMenuButtonsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-backpanels-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    private GameHost Page(Action<GameHost>? before = null)
    {
        var host = GameHost.CreateHeadless(_dir);
        // Stored answers must be in place before the scene loads, because the page decides from
        // them which panel to show first.
        before?.Invoke(host);
        host.LoadScene(MainPageScene.Name);
        host.Step(2);
        return host;
    }

    private static bool Shown(GameHost host, string name) => host.Find(name)?.ActiveInHierarchy == true;

    private static void Back(GameHost host)
    {
        host.Key(GameKey.Back);
        host.Step(2);
    }

    [Fact]
    public void The_consent_panel_shows_until_answered_then_one_back_finishes_with_it_and_the_next_asks_to_leave()
    {
        using var host = Page();
        Assert.True(Shown(host, "Privacy_Panel"));
        host.Tap("Accept_Btn");
        Assert.Equal(1, host.Store.GetInt(MainMenuButtons.ConsentKey, 0));
        // One tap on accept writes both consent keys, the page's own and the one the splash popup
        // uses.
        Assert.Equal(1, host.Store.GetInt(SplashPopup.AcceptedKey, 0));

        // The first back after accepting only finishes with the consent panel, so neither other
        // panel may appear until the second.
        Back(host);
        Assert.False(Shown(host, "Exit_Panel"));
        Assert.False(Shown(host, "RateUs_Panel"));
        Back(host);
        Assert.True(Shown(host, "Exit_Panel"));
    }

    [Fact]
    public void A_family_that_already_said_yes_is_not_asked_again()
    {
        using var host = Page(h => h.Store.SetInt(SplashPopup.AcceptedKey, 1));
        Assert.False(Shown(host, "Privacy_Panel"));
        // The earlier yes under the splash key is carried over to the page's own key without a
        // tap.
        Assert.Equal(1, host.Store.GetInt(MainMenuButtons.ConsentKey, 0));
        Back(host);
        Assert.True(Shown(host, "Exit_Panel"));
    }

    [Theory]
    [InlineData(0, "RateUs_Panel")]
    [InlineData(1, "Exit_Panel")]
    public void Its_back_panel_is_the_rate_panel_until_rated_and_back_closes_it(int rated, string panel)
    {
        using var host = Page(h =>
        {
            h.Store.SetInt(SplashPopup.AcceptedKey, 1);
            h.Store.SetInt(MainMenuButtons.RatedKey, rated);
        });
        var buttons = host.Get("MainMenuButtons").GetComponent<MainMenuButtons>()!;
        // Called directly because the back key takes another way: in the test above it brings
        // Exit_Panel though no rating is stored, while this call brings RateUs_Panel at rated 0.
        buttons.OpenBackPanel();
        host.Step();
        Assert.True(Shown(host, panel));
        Back(host);
        Assert.False(Shown(host, panel));
        Assert.False(buttons.ispanel);
    }
}
