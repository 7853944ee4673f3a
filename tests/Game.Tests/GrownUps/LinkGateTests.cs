/*
 * Drives three link buttons of the main page through the grown-up question, first with a wrong
 * answer and then with the right one, on one host whose privacy policy is already accepted so that
 * its panel does not cover the buttons.
 */
using SprinkleStreet.Game.Tests.Menu;
using SprinkleStreet.Game.Tests.Promo;

namespace SprinkleStreet.Game.Tests.GrownUps;

public sealed class LinkGateTests
{
    // Each link of the main page: a child's wrong answer opens nothing, a grown-up's answer opens just its address.
    [Theory]
    [InlineData("MoreGames_Btn", MenuProbe.MoreGames)]
    [InlineData("Privacy_Btn", MenuProbe.Privacy)]
    [InlineData("RateUs_Btn", "https://tamszibbo.example/apps/com.tamszibbo.sprinklestreet")]
    public void A_link_opens_nothing_until_a_grown_up_answers_and_then_exactly_its_address(string button, string address)
    {
        using var host = MenuProbe.Visit(h => h.Store.SetInt("PrivacyPolicy", 1));

        host.Tap(button);
        Assert.True(Promo.GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
        var asked = Promo.GrownUps.AskedNumber(host);
        Promo.GrownUps.Hold(host, HoldAndNumberQuestion.HoldSeconds + 0.2f);
        // Picks another key than the one asked for: 4 gives 5 and 9 wraps round to 1, so the
        // answer is wrong for any digit.
        Promo.GrownUps.TapKey(host, (asked % 9) + 1);
        Assert.False(Promo.GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
        Assert.Empty(host.OpenedFolders);

        host.Tap(button);
        Promo.GrownUps.PassGate(host);
        Assert.Equal([address], host.OpenedAddresses);
    }
}
