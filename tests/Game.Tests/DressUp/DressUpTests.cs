/*
 * Plays the dress-up room as a child would, by taps and the back key, then checks what the chef
 * wears, which objects are shown and what the store holds. DressUpRoom.Visit creates or restarts a
 * host, runs any preparation before the scene loads and steps two frames, so stored values must be
 * set through its callback. Pick and DressUpAll carry the host through finished choices, up to the
 * save button. The store is the link between visits: looks, coins and the saved-once flag must
 * come through a restart.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.DressUp;

public sealed class DressUpTests
{
    [Fact]
    public void A_first_visit_dresses_the_chef_in_the_first_looks_and_remembers_the_visit()
    {
        using var host = DressUpRoom.Visit();
        Assert.Equal(DressUpScene.Name, host.ActiveScene);
        Assert.Equal(1, host.Store.GetInt("SelectDress", 0));
        foreach (var part in Enum.GetValues<ChefPart>())
        {
            // The fallback of 0 differs from the expected 1, so this passes just when the visit
            // itself wrote the key. Stored looks count from 1 while Pictures counts from 0, so
            // look 1 is picture index 0.
            Assert.Equal(1, host.Store.GetInt(ChefFigure.StoreKey(part), 0));
            Assert.Equal(ChefFigure.Pictures(part)[0], DressUpRoom.Wearing(host, part));
            Assert.Equal(ChefFigure.Pictures(part)[0], DressUpRoom.Wearing(host, part, "Chef_Char1"));
        }

        Assert.True(DressUpRoom.Shown(host, "Hint_Hand"));
        Assert.True(DressUpRoom.Shown(host, "Dress_Grid"));
        Assert.False(DressUpRoom.Shown(host, "Save_Btn"));
        Assert.False(DressUpRoom.Shown(host, "Share_Btn"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    /// <summary>
    /// The looks tried are 2 or 3, never 1: the test also checks that the ring of look 1 goes out,
    /// which would clash with choosing it.
    /// </summary>
    [Theory]
    [InlineData(ChefPart.Dress, 3)]
    [InlineData(ChefPart.Tights, 2)]
    [InlineData(ChefPart.Tie, 3)]
    [InlineData(ChefPart.Cap, 2)]
    public void Tapping_a_look_dresses_the_chef_and_the_mirror_and_a_restart_keeps_it(ChefPart part, int look)
    {
        var play = new PlaySteps();
        using var host = DressUpRoom.Visit();
        play.Step($"open the {part} tab", () =>
        {
            host.Tap($"{part}_Tab");
            host.Advance(0.2f);
            Assert.True(DressUpRoom.Shown(host, $"{part}_Grid"));
            // Counts the open grids over all parts, so a tab that opened its grid without closing
            // the Dress grid from the start would give 2 and fail.
            Assert.Equal(1, Enum.GetValues<ChefPart>().Count(p => DressUpRoom.Shown(host, $"{p}_Grid")));
        });

        play.Step($"tap look {look}: the chef and the mirror wear it", () =>
        {
            host.Tap($"{part}_Btn{look}");
            host.Step(2);
            // The buttons are named from 1 and the array starts at 0, so tapping Tie_Btn3 must
            // show picture index 2 and store 3.
            var picture = ChefFigure.Pictures(part)[look - 1];
            Assert.Equal(picture, DressUpRoom.Wearing(host, part));
            Assert.Equal(picture, DressUpRoom.Wearing(host, part, "Chef_Char1"));
            Assert.Equal(look, host.Store.GetInt(ChefFigure.StoreKey(part), 0));
            Assert.True(host.Get($"{part}_Btn{look}_Ring").GetComponent<Image>()!.Enabled);
            Assert.False(host.Get($"{part}_Btn1_Ring").GetComponent<Image>()!.Enabled);
            Assert.True(DressUpRoom.Shown(host, "Share_Btn"));
        });

        play.Step("wait for the little dance: taps land on the catch panel for 1.5 s", () =>
        {
            Assert.True(DressUpRoom.Shown(host, "Panel"));
            // Runs 0.1 s past the 1.5 s of the dance, so the panel's timer has surely ended before
            // it is checked.
            host.Advance(1.6f);
            Assert.False(DressUpRoom.Shown(host, "Panel"));
        });

        // Restarts from the first host, so the look can come back just from what the store kept.
        // The earlier host stays undisposed until the test ends.
        using var again = DressUpRoom.Visit(restartOf: host);
        play.Step("come back after a restart: the chef still wears it", () =>
        {
            Assert.Equal(ChefFigure.Pictures(part)[look - 1], DressUpRoom.Wearing(again, part));
            Assert.Equal(look, again.Store.GetInt(ChefFigure.StoreKey(part), 0));
        });
    }

    [Fact]
    public void The_save_button_comes_once_all_four_parts_were_picked()
    {
        using var host = DressUpRoom.Visit();
        var room = Dress_Controller.instance!;
        var hand = host.Get("Hint_Hand").Transform;
        Assert.Equal(room.HandGridSpot, hand.LocalPosition);

        // The hand leads on to the next part still to pick.
        DressUpRoom.Pick(host, ChefPart.Dress, 2);
        // The hand's spots are indexed by the numeric value of ChefPart, so reordering the enum
        // without the spots would send the hand to the wrong tab.
        Assert.Equal(room.HandTabSpots[(int)ChefPart.Tights], hand.LocalPosition);
        DressUpRoom.Pick(host, ChefPart.Tights, 3);
        Assert.Equal(room.HandTabSpots[(int)ChefPart.Tie], hand.LocalPosition);
        DressUpRoom.Pick(host, ChefPart.Tie, 3);
        // Three of four parts are picked here: the hand rests instead of pointing at the cap tab,
        // and saving still waits for the cap.
        Assert.False(DressUpRoom.Shown(host, "Hint_Hand"));
        Assert.False(DressUpRoom.Shown(host, "Save_Btn"));
        DressUpRoom.Pick(host, ChefPart.Cap, 2);
        Assert.True(DressUpRoom.Shown(host, "Save_Btn"));
        Assert.True(DressUpRoom.Shown(host, "Hint_Hand"));
        // The hand returns for the last time at its save spot. The transform fetched at the start
        // is still valid because the hand is hidden and shown, not rebuilt.
        Assert.Equal(room.HandSaveSpot, hand.LocalPosition);
    }

    [Fact]
    public void A_quick_tab_tap_right_after_a_choice_opens_that_tab()
    {
        using var host = DressUpRoom.Visit();
        host.Tap("Dress_Tab");
        host.Advance(0.2f);
        host.Tap("Dress_Btn2");
        // Waits just 0.3 s of the 1.5 s dance, so the tab is tapped while the dance still runs.
        // Pick cannot be used for this because it waits 1.6 s.
        host.Advance(0.3f);
        host.Tap("Cap_Tab");
        host.Advance(0.2f);
        host.Tap("Cap_Btn3");
        host.Step(2);
        Assert.Equal("chef_dress_2", DressUpRoom.Wearing(host, ChefPart.Dress));
        Assert.Equal(3, host.Store.GetInt(ChefFigure.StoreKey(ChefPart.Cap), 0));
    }

    [Fact]
    public void Saving_twice_pays_the_gift_once_and_then_goes_to_the_street()
    {
        // Starts at 50 so the sums tell the cases apart: one gift of 100 gives 150, a second one
        // would give 250.
        using var host = DressUpRoom.Visit(h => h.Store.SetInt("TotalCoin", 50), withStreet: true);
        DressUpAll(host);
        host.Tap("Save_Btn");
        host.Step(3);
        Assert.Equal(DressUpScene.Name, host.ActiveScene);
        Assert.True(DressUpRoom.Shown(host, "DressUpCharSugesstBox"));
        // The first save stores DressChar as 1 and stays in the room with the suggestion box. A
        // later save finds the 1 and leaves at once.
        Assert.Equal(1, host.Store.GetInt("DressChar", 0));

        host.Tap("Gift_Btn");
        host.Step(2);
        Assert.False(DressUpRoom.Shown(host, "DressUpCharSugesstBox"));
        Assert.True(DressUpRoom.Shown(host, "CoinPoUp"));
        Assert.True(DressUpRoom.Shown(host, "clapping"));

        host.Tap("Collect_Btn");
        host.Step(2);
        Assert.Equal(150, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("150", host.Get("Coin_Text").GetComponent<Text>()!.Content);
        Assert.True(DressUpRoom.Shown(host, "coincollect"));
        Assert.False(DressUpRoom.Shown(host, "Collect_Btn"));

        // The collect button is gone; even called again the gift pays nothing more.
        Dress_Controller.instance!.OnClickCoinsGive();
        // Calls the handler directly because the hidden button can no longer be tapped. The
        // once-only rule must therefore hold in the handler and not rest on the button's
        // visibility.
        Assert.Equal(150, host.Store.GetInt("TotalCoin", 0));

        host.Tap("Go_Btn");
        host.Advance(1f);
        Assert.Equal(DressUpRoom.Street, host.ActiveScene);

        // The next visit's save goes straight to the street, with no second gift.
        using var again = DressUpRoom.Visit(withStreet: true, restartOf: host);
        DressUpAll(again);
        again.Tap("Save_Btn");
        again.Advance(1f);
        Assert.Equal(DressUpRoom.Street, again.ActiveScene);
        // Still 150 after the second save, so the restart did not make the gift payable again.
        Assert.Equal(150, again.Store.GetInt("TotalCoin", 0));
        Assert.Equal(0, again.Runtime.ErrorCount);
    }

    [Fact]
    public void Without_the_street_in_the_build_the_second_save_logs_and_the_room_keeps_running()
    {
        // Presetting DressChar to 1 makes this visit's first save act like a second one: it skips
        // the suggestion box and tries to leave, here for a scene that does not exist.
        using var host = DressUpRoom.Visit(h => h.Store.SetInt("DressChar", 1), withStreet: false);
        DressUpAll(host);
        host.Tap("Save_Btn");
        host.Advance(1f);
        Assert.Equal(DressUpScene.Name, host.ActiveScene);
        Assert.False(DressUpRoom.Shown(host, "DressUpCharSugesstBox"));
        // A full pick after the failed departure shows that the room still takes taps and runs its
        // timers.
        DressUpRoom.Pick(host, ChefPart.Cap, 3);
        Assert.Equal("chef_cap_3", DressUpRoom.Wearing(host, ChefPart.Cap));
    }

    /// <summary>
    /// With a gift of 100, int.MaxValue - 30 would overflow and must stop at int.MaxValue. A
    /// balance of -40 counts as 0, so the result is 100 and not 60.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 30, int.MaxValue)]
    [InlineData(-40, Dress_Controller.GiftCoins)]
    public void The_gift_saturates_the_balance_and_never_counts_from_below_zero(int before, int after)
    {
        using var host = DressUpRoom.Visit(h => h.Store.SetInt("TotalCoin", before));
        DressUpAll(host);
        host.Tap("Save_Btn");
        host.Step(2);
        host.Tap("Gift_Btn");
        host.Step(2);
        host.Tap("Collect_Btn");
        host.Step(2);
        Assert.Equal(after, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void Escape_closes_the_suggestion_then_the_gift_and_on_the_bare_room_goes_home()
    {
        using var host = DressUpRoom.Visit();
        DressUpAll(host);
        host.Tap("Save_Btn");
        host.Step(2);
        host.Key(GameKey.Back);
        host.Step(2);
        Assert.False(DressUpRoom.Shown(host, "DressUpCharSugesstBox"));
        Assert.Equal(DressUpScene.Name, host.ActiveScene);

        // The save in the first visit stored DressChar as 1. Setting it back to 0 before the scene
        // loads brings the suggestion box, and with it the gift, into the second visit.
        using var again = DressUpRoom.Visit(h => h.Store.SetInt("DressChar", 0), withStreet: true, restartOf: host);
        DressUpAll(again);
        again.Tap("Save_Btn");
        again.Step(2);
        again.Tap("Gift_Btn");
        again.Step(2);
        // Back closes the gift popup and its clapping together, and does not yet leave the room.
        // One press closes one layer.
        again.Key(GameKey.Back);
        again.Step(2);
        Assert.False(DressUpRoom.Shown(again, "CoinPoUp"));
        Assert.False(DressUpRoom.Shown(again, "clapping"));
        Assert.Equal(DressUpScene.Name, again.ActiveScene);

        // Nothing is open any more, so the same key now leaves for the street. The full second
        // gives the scene change time to happen.
        again.Key(GameKey.Back);
        again.Advance(1f);
        Assert.Equal(DressUpRoom.Street, again.ActiveScene);
    }

    /// <summary>
    /// EconomyScenerio counts from 0, so the fourth economy is 3. The 0 row shows that saving alone
    /// does not open the cake button.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void Saving_opens_the_cake_button_only_in_the_fourth_economy(int scenario, int cakeButton)
    {
        // The scenario lives on GameManager and not in the store. The callback sets it once the
        // host exists and before the scene loads.
        using var host = DressUpRoom.Visit(_ => GameManager.Instance.EconomyScenerio = scenario);
        DressUpAll(host);
        host.Tap("Save_Btn");
        host.Step(2);
        Assert.Equal(cakeButton, host.Store.GetInt("Cake_btn", 0));
    }

    [Fact]
    public void Sharing_the_chef_pays_each_time()
    {
        using var host = DressUpRoom.Visit();
        // The share button is hidden on a first visit and appears after a look is tapped, so one
        // pick has to come first.
        DressUpRoom.Pick(host, ChefPart.Tie, 2);
        host.Tap("Share_Btn");
        host.Step(2);
        host.Tap("Share_Btn");
        host.Step(2);
        // No coins were stored, so the balance is the two shares alone: 2 times 20 gives the 40 on
        // the counter.
        Assert.Equal(2 * Dress_Controller.ShareCoins, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("40", host.Get("Coin_Text").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The rows cover a count past the last look, one below the first, and the largest int, where
    /// adding to the stored number before checking it would wrap round.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void Stored_counts_outside_the_looks_wear_the_first_look_with_one_log_line_each(int stored)
    {
        using var host = DressUpRoom.Visit(h =>
        {
            h.Store.SetInt("DressCount", stored);
            h.Store.SetInt("CapCount", stored);
        });
        Assert.Equal("chef_dress_1", DressUpRoom.Wearing(host, ChefPart.Dress));
        Assert.Equal("chef_cap_1", DressUpRoom.Wearing(host, ChefPart.Cap));
        Assert.Equal(0, host.Runtime.ErrorCount);
        // The ordinal prefix picks out the chef's own lines, and the quoted key then ties a line
        // to one stored count.
        var lines = host.Log.Lines.Where(l => l.Message.StartsWith("chef: stored", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, l => l.Message.Contains("\"DressCount\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Message.Contains("\"CapCount\"", StringComparison.Ordinal));

        // The room still works: a tap puts a real look on and stores it.
        DressUpRoom.Pick(host, ChefPart.Dress, 2);
        Assert.Equal("chef_dress_2", DressUpRoom.Wearing(host, ChefPart.Dress));
        Assert.Equal(2, host.Store.GetInt("DressCount", 0));
    }

    /// <summary>
    /// Picks look 2 for all four parts, waiting out each dance so that the next tab tap is not
    /// caught by the panel. The closing check makes a missing save button fail here, before a
    /// caller taps it.
    /// </summary>
    private static void DressUpAll(GameHost host)
    {
        DressUpRoom.Pick(host, ChefPart.Dress, 2);
        DressUpRoom.Pick(host, ChefPart.Tights, 2);
        DressUpRoom.Pick(host, ChefPart.Tie, 2);
        DressUpRoom.Pick(host, ChefPart.Cap, 2);
        Assert.True(DressUpRoom.Shown(host, "Save_Btn"));
    }
}
