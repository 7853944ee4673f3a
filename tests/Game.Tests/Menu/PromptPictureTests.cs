/*
 * Opens each question the game can put to a child and checks that the expected sprite can be seen
 * on the named object or beneath it. Pictures lists the cases, and Ask turns the question text of
 * a case into a running host with that question on screen. Each route in Ask prepares the stored
 * values first, then loads the scene and waits for the popup. A second theory uses the hub
 * directly to check that a van offer carries the right price.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Ads;
using SprinkleStreet.Game.Tests.Finish;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Menu;

/// <summary>
/// Every question a child meets says itself in pictures as well as words: a tick to say yes and a cross to say no,
/// a coin with the number on a price, the van on a van offer, a door for leaving, stars for rating, a sad cloud for
/// no internet.
/// </summary>
public sealed class PromptPictureTests
{
    /// <summary>
    /// Each row gives the question, the object to look at and the sprite name expected there. The
    /// question text must match a case in Ask exactly, apart from the station question, which is
    /// the default. One object may have several rows, as the offer panel does for its van and its
    /// close button, because child images are searched too.
    /// </summary>
    public static TheoryData<string, string, string> Pictures => new()
    {
        { "leave the game", "Exit_Panel", "menu_door_sign" },
        { "leave the game", "Yes_Btn", "tick" },
        { "leave the game", "No_Btn", "cross" },
        { "rate on the main page", "RateUs_Panel", "star_filled" },
        { "rate on the main page", "Rate_Btn", "star_filled" },
        { "rate on the main page", "Later_Btn", "soon_clock" },
        { "rate at start-up", Game.RatePrompt.PanelName, "star_filled" },
        { "rate at start-up", Game.RatePrompt.RateName, "star_filled" },
        { "rate at start-up", Game.RatePrompt.LaterName, "soon_clock" },
        { "rate at the finish", "Rate_Btn", "star_filled" },
        { "no internet", "NoInternet_Popup", "no_internet_cloud" },
        { "no internet", "Retry_Btn", "retry_arrow" },
        { "no internet", "Continue_Btn", "button_play" },
        { "van offer", UnlockPopups.OfferName, "hub_van_pink" },
        { "van offer", "Offer_Price", "coin" },
        { "van offer", UnlockPopups.OfferBuyName, "tick" },
        { "van offer", UnlockPopups.OfferName, "button_close" },
        { "two vans", "Pair_Price", "coin" },
        { "two vans", UnlockPopups.PairBuyName, "tick" },
        { "coins for a video", CoinVideoOffer.Name, "coin" },
        { "coins for a video", "Watch_Btn", "button_play" },
        { "level complete", "Level_Complete", "star_filled" },
        { "level complete", "Level_Complete", "coin" },
        { "level complete", "Home_Btn", "button_home" },
        { "level complete", "Next_Order_Btn", "button_next" },
        { "go home from a station", StationHome.QuestionName, "button_home" },
        { "go home from a station", StationHome.YesName, "tick" },
        { "go home from a station", StationHome.NoName, "cross" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_question_shows_its_picture(string question, string piece, string picture)
    {
        using var host = Ask(question);
        var holder = host.Get(piece);
        Assert.True(holder.ActiveInHierarchy, $"{piece} is shown");
        // Only pictures a child could see are counted: the image is enabled, its object and
        // parents are active, and its alpha is above 0.5. A picture still faded out at this moment
        // therefore fails the test.
        var shown = holder.GetComponentsInChildren<Image>()
            .Where(i => i.Enabled && i.GameObject.ActiveInHierarchy && i.Color.A > 0.5f)
            .Select(i => i.Sprite?.Name).ToList();
        Assert.Contains(picture, shown);
    }

    [Theory]
    [InlineData(450, "", "400")]
    [InlineData(600, "Lock1", "550")]
    public void A_van_offer_shows_the_price_of_the_van_it_offers(int coins, string open, string price)
    {
        // The coins and opened vans are stored through the before callback, so that the hub can
        // choose its offer from them. With 450 coins and nothing opened the offer costs 400; with
        // 600 coins and Lock1 set it costs 550.
        using var host = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt(Coins.Key, coins);
            // The text may name several keys separated by commas, and each one is stored as 1, the
            // mark of an opened van.
            foreach (var key in open.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                h.Store.SetInt(key, 1);
            }
        });
        Assert.True(host.Find(UnlockPopups.OfferName)?.ActiveInHierarchy, "the van is offered");
        Assert.Equal(price, host.Get("Offer_Price").GetComponentInChildren<Text>()!.Content);
    }

    /// <summary>
    /// Returns a host that is still running with the question open. The caller owns it and must
    /// dispose of it.
    /// </summary>
    private static GameHost Ask(string question)
    {
        switch (question)
        {
            case "leave the game":
            case "rate on the main page":
                var page = GameHost.CreateTemporary(seed: 1);
                page.Store.SetInt(SplashPopup.AcceptedKey, 1);
                Assert.True(page.LoadScene(MainPageScene.Name));
                page.Advance(2f);
                // The two main page questions share one visit. The leave question is raised by the
                // Back key, while the rating panel is switched on directly and so does not depend
                // on the game's own rule for showing it.
                if (question == "leave the game")
                {
                    page.Key(GameKey.Back);
                }
                else
                {
                    page.Get("Main_Menu").GetComponent<Main_Menu>()!.Rate_us!.SetActive(true);
                }

                page.Advance(3f);
                return page;
            case "rate at start-up":
                var first = GameHost.CreateTemporary(seed: 1);
                first.Store.SetInt(SplashPopup.AcceptedKey, 1);
                // The count has to be in the store before Boot, because the prompt is decided
                // during start-up. The run then waits up to 5 s for the panel and fails with a
                // clear message if it never opens.
                first.Store.SetInt(PopupHandler.CountKey, 3);
                first.Boot();
                Assert.True(first.RunUntil(() => first.Find(Game.RatePrompt.PanelName)?.ActiveInHierarchy == true, 5f), "the prompt opens");
                first.Advance(3f);
                return first;
            case "rate at the finish":
            case "level complete":
                var finish = FinishProbe.Visit();
                FinishProbe.HandOver(finish);
                FinishProbe.Complete(finish);
                // Both finish questions need a handed over and completed order. Only the rating
                // one also switches its panel on by hand.
                if (question == "rate at the finish")
                {
                    FinishProbe.Finish.Rateus!.SetActive(true);
                }

                // The stars come in one after another.
                finish.Advance(3f);

                return finish;
            case "no internet":
                var kit = new AdTestKit(adSettings: new() { ["ShowInternetPopup"] = true });
                kit.Start(waitForMediation: false);
                // The network is reported as unreachable before the first scene loads, so the
                // popup is already due when that scene starts.
                kit.Host.Runtime.Services.Reachability = () => NetworkReachability.NotReachable;
                kit.Host.LoadScene(SceneCatalog.First);
                kit.Host.Step(2);
                return kit.Host;
            case "van offer":
                return HubProbe.Hub(before: h => h.Store.SetInt(Coins.Key, 450));
            case "two vans":
                return HubProbe.Hub(before: h =>
                {
                    // With two vans opened and plenty of coins the hub offers a pair instead of
                    // the single van that 450 coins bring.
                    h.Store.SetInt(Coins.Key, 5000);
                    h.Store.SetInt("Lock1", 1);
                    h.Store.SetInt("Lock2", 1);
                });
            case "coins for a video":
                var hub = HubProbe.Hub();
                hub.Tap(CoinCounter.PlusName);
                hub.Advance(1f);
                return hub;
            // The station question lands here, and so does any text that matches no case. A
            // misspelt question would therefore be tested against the fries station.
            default:
                var station = GameHost.CreateTemporary(seed: 1);
                Assert.True(station.LoadScene(FriesBoxScene.Name));
                station.Advance(1f);
                station.Tap(StationHome.ButtonName);
                station.Advance(1f);
                return station;
        }
    }
}
