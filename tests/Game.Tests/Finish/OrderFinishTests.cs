/*
 * Plays the finish scene from the hand-over to the level-complete panel and checks pay, stars,
 * achievement points, parcel pictures and popup order. The tests share one path: FinishProbe.Visit
 * loads the scene with an order, HandOver drags the bag to the customer and waits for the coin
 * bags, and Complete opens the panel and lets it grow in. The order lives in GameManager.Instance,
 * which a test may change between those calls. The scene runs on the host's clock, so the waits
 * are part of what is checked.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Finish;

public sealed class OrderFinishTests
{
    /// <summary>
    /// The two checks decide the figures: both right pays 200 a bag, 3 stars and 40 points; one
    /// right pays 100, 2 and 20; none right pays 50, 1 and 10. The last three columns are the store
    /// keys of the item's achievements.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, 200, 3, 40, "CakeBronzeFree", "CakeSilverFree", "CakeGoldFree")]
    [InlineData(3, true, false, 100, 2, 20, "MilkShakeBronzeMenu", "MilkShakeSilverMenu", "MilkShakeGold Menu")]
    [InlineData(4, false, true, 100, 2, 20, "DonutBronzeMenu", "DonutSilverMenu", "DonutGoldMenu")]
    [InlineData(7, false, false, 50, 1, 10, "CookiesBronzeMenu", "CookiesSilverMenu", "CookiesGoldMenu")]
    public void Handing_over_pays_each_bag_once_and_the_panel_gives_stars_and_achievement_points_by_the_verdict(
        int item, bool main, bool deco, int perBag, int stars, int points, string bronze, string silver, string gold)
    {
        using var host = FinishProbe.Visit(item, main, deco);
        Assert.False(FinishProbe.Shown(host, "Coin_Bags"));
        FinishProbe.HandOver(host);

        Assert.Null(host.Find(OrderFinishScene.BagName));
        Assert.True(FinishProbe.Shown(host, "Thinkking_Cloud"));
        Assert.True(FinishProbe.Shown(host, "Double_Coin_Btn"));
        var board = FinishProbe.Finish.Board!;
        Assert.Equal(OrderMenu.Main(item)[1], board.MainItem!.Sprite!.Name);
        Assert.Equal(main ? "tick" : "cross", board.MainTick!.Sprite!.Name);
        Assert.Equal(deco ? "tick" : "cross", board.DecoTick!.Sprite!.Name);
        var customer = FinishProbe.Finish.Customer[3];
        Assert.Equal(main && deco, customer.Transform.Find("Lips_Open")!.GameObject.ActiveSelf);
        Assert.Equal(main && deco, FinishProbe.Shown(host, "Delight_Hearts"));

        // Four taps on two bags must pay twice in total, whether the repeat comes at once, as on
        // the first bag, or after the wait, as on the second. With 200 a bag the store ends at
        // 400, not 800.
        host.Tap("Coin_Bag1");
        host.Tap("Coin_Bag1");
        host.Tap("Coin_Bag2");
        host.Advance(3.5f);
        host.Tap("Coin_Bag2");
        host.Advance(3f);
        Assert.Equal(2 * perBag, FinishProbe.Coins(host));
        Assert.True(FinishProbe.Shown(host, "Finish_Btn"));

        host.Tap("Finish_Btn");
        host.Advance(1.1f);
        Assert.True(FinishProbe.Shown(host, "Level_Complete"));
        Assert.Equal(0, FinishProbe.StarsShown(host));
        // Stars come in one after another, so the wait grows with their number: 2.2 seconds for
        // three stars, 1.2 for one. The check just before it proves that none is up when the panel
        // has only grown in.
        host.Advance(0.2f + (0.5f * stars) + 0.5f);
        Assert.Equal(stars, FinishProbe.StarsShown(host));
        Assert.Equal((2 * perBag).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Get("Level_Coin_Text").GetComponent<Text>()!.Content);

        host.Advance(1f);
        Assert.Equal(points, FinishProbe.Finish.CountAchievemnt);
        // Bronze, silver and gold each receive the full points, not a share: 40 points put 40
        // under all three keys.
        foreach (var key in new[] { bronze, silver, gold })
        {
            Assert.Equal(points, host.Store.GetFloat(key, 0f));
        }

        // Reopening the panel (after a prompt) adds nothing more.
        FinishProbe.Finish.OnClickAchieveMentCheck();
        Assert.Equal(points, host.Store.GetFloat(bronze, 0f));
    }

    [Fact]
    public void The_bags_wait_five_seconds_after_the_hand_over_and_only_the_bag_hands_over()
    {
        using var host = FinishProbe.Visit();
        host.Advance(1.1f);
        Assert.True(FinishProbe.Shown(host, "Bag_Hint"));

        // Something else reaching the customer is not the order.
        var stranger = new GameObject("Stranger") { Tag = "Untagged" };
        // The stranger lies right on the receiving spot with a collider and a body of its own, so
        // the overlap is real and the scene has to refuse it for not being the bag.
        stranger.Transform.Position = OrderFinishScene.ReceiveSpot;
        stranger.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        stranger.AddComponent<Rigidbody2D>();
        host.Step(3);
        Assert.False(FinishProbe.Shown(host, "Coin_Bags"));

        FinishProbe.HandOver(host, waitForBags: false);
        Assert.False(FinishProbe.Shown(host, "Bag_Hint"));
        Assert.True(FinishProbe.Shown(host, "Coin_Bags"));
        // This tap comes before the bags open and must be dropped, not remembered: three seconds
        // later the store still holds no coins. The later tap pays 200, one bag of an order with
        // both checks right.
        host.Advance(4.5f);
        host.Tap("Coin_Bag1");
        host.Advance(3f);
        Assert.Equal(0, FinishProbe.Coins(host));
        host.Advance(0.6f);
        host.Tap("Coin_Bag1");
        host.Advance(3f);
        Assert.Equal(200, FinishProbe.Coins(host));
    }

    [Fact]
    public void A_bag_let_go_away_from_the_customer_goes_back_to_the_counter()
    {
        using var host = FinishProbe.Visit();
        host.Advance(1.1f);
        host.Press(OrderFinishScene.BagName);
        // This point is clear of the customer, so letting go here must put the bag back on exactly
        // its starting spot and bring the hint back.
        host.DragTo(0f, 2.5f);
        Assert.False(FinishProbe.Shown(host, "Bag_Hint"));
        host.Release();
        host.Step(2);
        Assert.Equal(OrderFinishScene.BagSpot, host.Get(OrderFinishScene.BagName).Transform.Position);
        Assert.False(FinishProbe.Shown(host, "Coin_Bags"));
        Assert.True(FinishProbe.Shown(host, "Bag_Hint"));
    }

    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 1)]
    public void The_stars_follow_the_checks_as_they_stand_when_the_panel_opens(bool main, bool deco, int stars)
    {
        // The visit starts with both checks reversed and they are turned over only after the
        // hand-over. For the first row, stars fixed on arrival would come to 1 instead of 3. The
        // mixed row gives 2 either way, so the other two rows carry the proof.
        using var host = FinishProbe.Visit(main: !main, deco: !deco);
        FinishProbe.HandOver(host);
        GameManager.Instance.IsMainItemCheck = main;
        GameManager.Instance.IsDecoItemCheck = deco;
        FinishProbe.Complete(host);
        host.Advance(3f);
        Assert.Equal(stars, FinishProbe.StarsShown(host));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(12)]
    public void An_order_without_achievements_skips_the_step_with_one_log_line(int item)
    {
        using var host = FinishProbe.Visit(item);
        FinishProbe.HandOver(host);
        FinishProbe.Complete(host);
        host.Advance(2f);
        // Exactly one line is expected: none would mean the step went by silently, more would mean
        // it ran again while the panel stayed open.
        var skipped = host.Log.Lines.Count(l => l.Message.Contains("has no achievements", StringComparison.Ordinal));
        Assert.Equal(1, skipped);
        Assert.All(AchievementTable.All, a => Assert.Equal(0f, host.Store.GetFloat(a.Key, 0f)));
    }

    [Theory]
    [InlineData("Shake_btn", "Shake_btn")]
    [InlineData("", null)]
    public void In_economy_scenario_three_finishing_opens_the_station_the_hub_named(string progression, string? opened)
    {
        using var host = FinishProbe.Visit(before: h =>
        {
            if (progression.Length > 0)
            {
                h.Store.SetString("ProgressionName", progression);
            }
        });
        // Set after the visit but before Complete, so the scenario is in place when the panel
        // opens.
        GameManager.Instance.EconomyScenerio = 3;
        FinishProbe.HandOver(host);
        FinishProbe.Complete(host);
        if (opened is null)
        {
            Assert.True(host.Log.Contains("progression: no next button named; nothing opens"));
            Assert.False(host.Store.HasKey(""));
        }
        else
        {
            Assert.Equal(1, host.Store.GetInt(opened, 0));
        }
    }

    /// <summary>
    /// Box and decoration fall back separately: box 9 is unknown and becomes parcel_box_1 while
    /// flower 1 still shows parcel_ribbon_2, and flower -1 becomes parcel_ribbon_1 beside a valid
    /// box. One bad value writes one log line, a good pair none.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 3, 5, false)]
    [InlineData(9, 1, 1, 2, true)]
    [InlineData(0, -1, 1, 1, true)]
    public void The_parcel_shows_the_packed_box_and_decoration_or_the_first_with_a_log_line(int box, int flower, int boxShown, int flowerShown, bool logged)
    {
        using var host = FinishProbe.Visit(packed: (box, flower));
        Assert.All(host.Get("Main_ControllerParacel").GetComponent<Main_ControllerParacel>()!.Box, b => Assert.Equal($"parcel_box_{boxShown}", b.Sprite!.Name));
        Assert.All(host.Get("Main_ControllerParacel").GetComponent<Main_ControllerParacel>()!.Flower, f => Assert.Equal($"parcel_ribbon_{flowerShown}", f.Sprite!.Name));
        Assert.All(host.Get("Main_ControllerParacel").GetComponent<Main_ControllerParacel>()!.Shine, s => Assert.Equal($"parcel_shine_{flowerShown}", s.Sprite!.Name));
        Assert.Equal(logged ? 1 : 0, host.Log.Lines.Count(l => l.Message.Contains("is not in the finish scene", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_packing_screen_the_first_parcel_shows_with_one_log_line()
    {
        using var host = GameHost.CreateTemporary();
        // The packing screen is a static, and Arrive sets it only when given a packed pair.
        // Clearing it here keeps the test from depending on what ran before.
        Packing_Controller.instance = null;
        FinishProbe.Arrive(host);
        Assert.Equal("parcel_box_1", host.Get("Parcel_Box").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(1, host.Log.Lines.Count(l => l.Message.Contains("no packing screen in this run", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_van_offer_waits_for_the_order_to_be_done_and_Back_closes_it()
    {
        using var host = FinishProbe.Visit(before: h => h.Store.SetInt("TotalCoin", 500));
        host.Step(3);
        Assert.False(FinishProbe.Shown(host, UnlockPopups.OfferName));

        // Not over the hand-over, the coin bags, the panel growing in or the achievement popup it brings.
        FinishProbe.HandOver(host);
        Assert.False(FinishProbe.Shown(host, UnlockPopups.OfferName));
        // Called directly and not through Complete, which would let 1.1 seconds pass unchecked.
        // The loop then looks every quarter of a second, so an offer that opened early and closed
        // again would still be caught.
        FinishProbe.Finish.OnClickCheckLevelComplete();
        for (var t = 0f; t < Customer_MovementFinish.AchievementDelay + 0.5f; t += 0.25f)
        {
            host.Advance(0.25f);
            Assert.False(FinishProbe.Shown(host, UnlockPopups.OfferName));
        }

        Assert.True(FinishProbe.Shown(host, "Achievement_Progress_Popup"));
        Assert.False(FinishProbe.Shown(host, UnlockPopups.OfferName));

        // Once the popups have had their turn the offer opens over the finished order, and Back closes it.
        host.Advance(8f);
        Assert.False(FinishProbe.Shown(host, "Achievement_Progress_Popup"));
        Assert.True(FinishProbe.Shown(host, UnlockPopups.OfferName));
        Assert.True(FinishProbe.Shown(host, "Level_Complete"));
        // Back takes away the top layer only, so the finished order's panel must still be there
        // afterwards.
        host.Key(GameKey.Back);
        Assert.False(FinishProbe.Shown(host, UnlockPopups.OfferName));
        Assert.True(FinishProbe.Shown(host, "Level_Complete"));
    }

    [Fact]
    public void Back_closes_the_achievement_popup_before_the_rating_prompt()
    {
        using var host = FinishProbe.Visit();
        host.Step(3);

        // The third exit of the run asks for a rating while the first achievement popup is still up.
        GameManager.Instance.AdCall = 2;
        FinishProbe.HandOver(host);
        FinishProbe.Complete(host);
        // With the 1.1 seconds inside Complete this makes 2.7 seconds since the panel opened, when
        // the achievement popup is up and the exit can bring the rating prompt on top of it.
        host.Advance(1.6f);
        host.Tap("Next_Order_Btn");
        host.Step(2);
        Assert.True(FinishProbe.Shown(host, "Achievement_Progress_Popup"));
        Assert.True(FinishProbe.Shown(host, "Rate_Us"));
        host.Key(GameKey.Back);
        Assert.False(FinishProbe.Shown(host, "Achievement_Progress_Popup"));
        Assert.True(FinishProbe.Shown(host, "Rate_Us"));

        // Once the popups have had their turn, Back closes the prompt.
        host.Advance(5f);
        host.Key(GameKey.Back);
        Assert.False(FinishProbe.Shown(host, "Rate_Us"));
        Assert.True(FinishProbe.Shown(host, "Level_Complete"));
    }
}
