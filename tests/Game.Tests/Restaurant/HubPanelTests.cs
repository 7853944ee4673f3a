/*
 * Drives the hub and the main page through their popups (calendar, achievements, coin video offer,
 * timed gift) by tapping, pressing Back and reading what is active afterwards. Visit prepares the
 * store, loads the scene and waits for it to settle; Shown and TapIn then look and press. The test
 * clock is shared static state: the constructor pins it to s_morning and Dispose puts the real one
 * back. A test that moves the clock therefore relies on that pair to leave the next one a known
 * morning.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Economy;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class HubPanelTests : IDisposable
{
    /// <summary>
    /// The offset is written out, so the instant is the same whatever time zone the machine is in.
    /// </summary>
    private static readonly DateTimeOffset s_morning = new(2026, 5, 4, 9, 0, 0, TimeSpan.FromHours(2));

    /// <summary>
    /// xUnit builds a new instance for each test case, so the clock is pinned again before every
    /// one.
    /// </summary>
    public HubPanelTests() => EconomyBench.UseTestClock(s_morning);

    public void Dispose() => EconomyBench.RealClock();

    /// <summary>
    /// The hub goes through HubProbe.Hub, which also marks the chef as dressed; another scene is
    /// loaded here with the privacy question already answered. The before action runs after those
    /// defaults and ahead of the load, so it can override them and the scene starts with its
    /// values. With restartOf, the given host is restarted in place of a new temporary one.
    /// </summary>
    private GameHost Visit(string scene, Action<GameHost>? before = null, GameHost? restartOf = null)
    {
        if (scene == SelectionScene.Name)
        {
            return HubProbe.Hub(before: before, restartOf: restartOf);
        }

        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        host.Store.SetInt("PrivacyPolicy", 1);
        before?.Invoke(host);
        host.LoadScene(scene);
        // The trophy grows in after the privacy gate is known to be answered.
        host.Advance(1f);
        return host;
    }

    private static bool Shown(GameHost host, string name) => HubProbe.Shown(host, name);

    // The achievements rows have claim buttons of the same name, so the calendar's is found through its panel.
    private static void TapIn(GameHost host, string parent, string path)
    {
        // The child must exist under the parent. Down and up are posted at the same point and
        // handled by the single Step that follows.
        var p = host.ScreenPointOf(host.Get(parent).Transform.Find(path)!.GameObject);
        host.Runtime.Input.PostPointer(PointerEventKind.Down, p);
        host.Runtime.Input.PostPointer(PointerEventKind.Up, p);
        host.Step();
    }

    [Theory]
    [InlineData(SelectionScene.Name, DailyRewardButton.ObjectName, DailyRewardPanel.ObjectName, "Daily_Close_Btn")]
    [InlineData(SelectionScene.Name, Main_Menu.AchievementsButtonName, AchievementsPanel.ObjectName, "Achievements_Close_Btn")]
    [InlineData(SelectionScene.Name, CoinCounter.PlusName, CoinVideoOffer.Name, "Offer_Close_Btn")]
    [InlineData(MainPageScene.Name, DailyRewardButton.ObjectName, DailyRewardPanel.ObjectName, "Daily_Close_Btn")]
    [InlineData(MainPageScene.Name, Main_Menu.AchievementsButtonName, AchievementsPanel.ObjectName, "Achievements_Close_Btn")]
    public void Each_panel_opens_from_its_button_and_closes_with_its_cross_and_with_escape(string scene, string button, string panel, string close)
    {
        // A player who has had a coin day already has the calendar's cross.
        using var host = Visit(scene, h => h.Store.SetInt("Closebtn", 1));
        Assert.False(Shown(host, panel));
        host.Tap(button);
        // The check comes 12 steps after the tap, so a panel need not be up or gone on the very
        // next frame.
        host.Step(12);
        Assert.True(Shown(host, panel));
        host.Key(GameKey.Back);
        host.Step(12);
        Assert.False(Shown(host, panel));
        // The same press does not also ask to leave the page or leave the scene.
        Assert.False(Shown(host, "Exit_Panel"));
        Assert.Equal(scene, host.ActiveScene);

        host.Tap(button);
        host.Step(12);
        Assert.True(Shown(host, panel));
        host.Tap(close);
        host.Step(12);
        Assert.False(Shown(host, panel));

        // With nothing open Back goes on to the page's own question.
        if (scene == MainPageScene.Name)
        {
            // No step follows here, so the question has to be up by the time Key returns.
            host.Key(GameKey.Back);
            Assert.True(Shown(host, "Exit_Panel"));
        }
    }

    [Fact]
    public void The_coin_counter_lies_under_every_popup_veil()
    {
        // The chef is left undressed so that the dressing suggestion really comes up, as the last
        // assertion checks. The other popups are compared by layer whether they show or not.
        using var host = HubProbe.Hub(dressed: false);
        // The order is read from the canvas on the topmost object, so the counter and the popups
        // each need a root that carries one.
        static int Layer(GameObject go) => go.Transform.Root.GameObject.GetComponent<Canvas>()!.SortingOrder;
        var counter = Layer(host.Get(CoinCounter.Name));
        foreach (var popup in new[]
        {
            "SuggestForDressUpBg", CoinVideoOffer.Name, UnlockPopups.LockPopupName, UnlockPopups.OfferName, DailyRewardPanel.ObjectName,
            AchievementsPanel.ObjectName, "Gift1_Ready_Panel", "Gift2_Ready_Panel",
        })
        {
            // The comparison is strict: a popup sharing the counter's layer fails, and its name is
            // the message.
            Assert.True(Layer(host.Get(popup)) > counter, popup);
        }

        Assert.True(Shown(host, "SuggestForDressUpBg"));
    }

    [Fact]
    public void The_badges_count_what_waits_and_a_claim_on_the_hub_pays_and_clears_the_calendar_badge()
    {
        // A stored 1000 leaves one achievement waiting to be claimed, which the trophy's badge
        // shows as "1".
        using var host = Visit(SelectionScene.Name, h => h.Store.SetFloat("CakeBronzeFree", 1000f));
        var trophy = host.Get(Main_Menu.AchievementsButtonName).Transform;
        Assert.True(trophy.Find("Notification_Circle")!.GameObject.ActiveInHierarchy);
        Assert.Equal("1", trophy.Find("Notification_Circle/Notification_Text")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(Shown(host, "Daily_Badge"));

        host.Tap(DailyRewardButton.ObjectName);
        TapIn(host, DailyRewardPanel.ObjectName, "Board/Claim_Btn");
        Assert.True(Shown(host, "Reward_Received"));
        Assert.Equal("100", host.Get("Coin_Text").GetComponent<Text>()!.Content);
        host.Tap("Reward_Ok_Btn");
        host.Tap("Daily_Close_Btn");
        // The calendar badge is read 31 steps after a change, here and after the clock moves
        // below, so its refresh may lag by that much.
        host.Step(31);
        Assert.False(Shown(host, DailyRewardPanel.ObjectName));
        Assert.False(Shown(host, "Daily_Badge"));


        // The restart carries the store over, so the claim made on the hub has to be known on the
        // main page too.
        using var later = Visit(MainPageScene.Name, restartOf: host);
        Assert.False(Shown(later, "Daily_Badge"));
        // The day changes while the page stays open; the badge must return without a reload.
        EconomyBench.Clock = EconomyBench.Clock.AddDays(1);
        later.Step(31);
        Assert.True(Shown(later, "Daily_Badge"));
    }

    [Fact]
    public void A_timed_gift_that_came_due_while_away_pops_up_on_the_hub_and_escape_claims_it()
    {
        // The gift's start is stored two days before the pinned clock, so its wait is over when
        // the hub loads.
        using var host = Visit(SelectionScene.Name, h =>
        {
            h.Store.SetInt("TimeStart", 1);
            h.Store.SetString("String1", GiftStartTime.Format(s_morning.AddDays(-2)));
        });
        host.Advance(1.2f);
        Assert.True(Shown(host, "Gift1_Ready_Panel"));
        // The 2000 coins are already stored while the popup is still up, before Back is pressed.
        Assert.Equal(2000, host.Store.GetInt(Coins.Key, 0));
        Assert.Equal("2000", host.Get("Coin_Text").GetComponent<Text>()!.Content);
        host.Key(GameKey.Back);
        Assert.False(Shown(host, "Gift1_Ready_Panel"));
        // Back counts as the claim: it records the first gift, brings Gift2 forward and leaves the
        // player on the hub.
        Assert.Equal(1, host.Store.GetInt("AchievedCars", 0));
        Assert.True(Shown(host, "Gift2"));
        Assert.Equal(SelectionScene.Name, host.ActiveScene);
    }
}
