/*
 * Covers the last two cookie scenes: choosing and spreading a cream, then sprinkles, candy, plate
 * and the way into packing. The creaming tests load their scene directly, while the decoration
 * tests share a helper that picks a cream, opens the scene and closes the help card. Results are
 * read from the game manager's order flags, the controller's burst list and the picture names. The
 * hint hand tests depend on timing, so the pauses between their taps are part of what they check.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cookies;

public sealed class CookieCreamingAndDecorationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cookie-deco-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The second row orders and picks the last cream, and the third picks a different one from the
    /// order, so both results of the comparison are covered.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(1, 2, false)]
    public void The_chosen_cream_is_spread_with_the_knife_and_recorded_against_the_order(int ordered, int chosen, bool right)
    {
        using var host = GameHost.CreateHeadless(_dir);
        CookiePlay.StandIn(host, "7-cookies_decoration");
        host.LoadScene("6-cookies_creeming");
        host.Step();
        // The order is set after loading but before a cream is tapped, since it is the tap that
        // compares the two.
        GameManager.Instance.MainItemCount = ordered;
        Assert.False(host.Get("tool").ActiveSelf);
        // Another cream is tapped first, so the test also proves that the last choice wins. The
        // remainder wraps round the four creams: for 3 it taps 0, for 2 it taps 3.
        host.Tap($"Cream_{(chosen + 1) % 4}");
        host.Tap($"Cream_{chosen}");
        Assert.Equal(right, GameManager.Instance.IsMainItemCheck);
        // The earlier tap may log a line of its own, so the expected one only has to be among
        // them.
        Assert.Contains(host.Log.Lines, l => l.Message == "Order Make :" + (right ? "True" : "False"));
        Assert.Equal(chosen, cookies_selection_script.cookies_value);
        Assert.Equal($"cookie_cream_{chosen + 1}", host.Get("creem").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        host.Press("tool");
        host.DragTo("Cookie", frames: 10);
        Assert.False(host.Get("grid").ActiveSelf);
        // Eighty frames at sixty a second, about 1.33 seconds of spreading. The f matters:
        // whole-number division would give just 1.
        host.Advance(80 / 60f);
        host.Release();
        host.Step();
        Assert.True(host.Get("Next_btn").ActiveSelf);
        Assert.False(host.Get("tool").ActiveSelf);
        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal("7-cookies_decoration", host.ActiveScene);
    }

    [Fact]
    public void A_cream_chosen_before_the_grid_hint_is_gone_leaves_only_the_tool_hand_and_holding_the_tool_hides_that()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene("6-cookies_creeming");
        // Short enough for the grid's hint still to be up, which is the situation this test needs.
        host.Advance(0.5f);
        Assert.True(HintHands.IsShown(host.Find("GridHand")));
        host.Tap("Cream_1");
        Assert.False(HintHands.IsShown(host.Find("GridHand")), "the grid's hint stays after the choice");
        Assert.True(HintHands.IsShown(host.Find("Tool_Hand")));

        host.Press("tool");
        host.DragTo("Cookie", frames: 10);
        Assert.False(host.Get("grid").ActiveSelf);
        foreach (var hand in new[] { "GridHand", "Tool_Hand" })
        {
            Assert.False(HintHands.IsShown(host.Find(hand)), hand + " shows while the tool is held");
        }

        host.Release();
    }

    /// <summary>
    /// Opens the decoration scene ready for play. The caller owns the returned host and must
    /// dispose it before the folder is deleted.
    /// </summary>
    private GameHost Decoration()
    {
        var host = GameHost.CreateHeadless(_dir);
        // Chosen before loading so that the scene can show it; choice 2 appears as cookie_cream_3.
        cookies_selection_script.Choose(2);
        host.LoadScene("7-cookies_decoration");
        host.Advance(0.7f);
        Assert.Equal("cookie_cream_3", host.Get("creem").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        host.Tap("Help_Close");
        host.Advance(0.6f);
        return host;
    }

    [Fact]
    public void The_hundred_and_first_burst_of_sprinkles_takes_the_first_away_and_undo_takes_the_newest()
    {
        using var host = Decoration();
        host.Tap("Main_Grid_0");
        host.Tap("Sprinkle_1");
        var c = cookies_decoration_controler._ins!;
        // Fills the list exactly to its cap without losing a burst, so the entry at the front is
        // still the very first one.
        for (var i = 0; i < 100; i++)
        {
            host.TapAt(CookieDecorationScene.CookieSpot.X, CookieDecorationScene.CookieSpot.Y);
        }

        Assert.Equal(100, c.sprinkles_list.Count);
        var first = c.sprinkles_list[0];
        host.TapAt(CookieDecorationScene.CookieSpot.X, CookieDecorationScene.CookieSpot.Y);
        host.Step();
        Assert.Equal(100, c.sprinkles_list.Count);
        // The count alone would also stay at 100 if the new burst were refused, so the test checks
        // that the oldest one is gone.
        Assert.DoesNotContain(first, c.sprinkles_list);
        Assert.True(first.IsDestroyed);

        var newest = c.sprinkles_list[^1];
        host.Tap("Undo_Btn");
        host.Step();
        // Undo does not bring back the burst lost to the cap: 100 less the newest leaves 99.
        Assert.Equal(99, c.sprinkles_list.Count);
        Assert.True(newest.IsDestroyed);
    }

    [Fact]
    public void Every_candy_choice_is_recorded_and_the_last_counts_then_the_plate_and_the_packing_follow()
    {
        using var host = Decoration();
        // The order and the candy buttons share the same numbering here, so Candy_1 matches and
        // Candy_3 does not. The flag must follow the later choice back to false.
        GameManager.Instance.DecoItemCount = 1;
        host.Tap("Main_Grid_1");
        host.Tap("Candy_1");
        Assert.True(GameManager.Instance.IsDecoItemCheck);
        host.Tap("Candy_3");
        Assert.False(GameManager.Instance.IsDecoItemCheck);
        Assert.Equal("cookie_candy_flower", host.Get("deco").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(host.Get("nextbtn").ActiveSelf);

        host.Tap("Main_Grid_2");
        host.Tap("Plate_2");
        // Gives the new plate time to arrive before its picture is read.
        host.Advance(1.1f);
        Assert.Equal("cookie_plate_3", host.Get("first_plate").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        host.Tap("nextbtn");
        host.Advance(0.5f);
        Assert.True(host.Get("Box_Grid_1").ActiveInHierarchy);
    }

    // The hands of the decoration, in the order a child meets them.
    private static readonly string[] s_hands = ["HandMain", "RightGridHand", "hand", "Next_Hand"];

    /// <summary>
    /// Gives the name of the single hand drawn, or "none", so each step below compares one word.
    /// </summary>
    private static string Drawn(GameHost host) => HintHandsOnScreen.TheOneDrawn(host, s_hands);

    /// <summary>
    /// Walks through the cases where two hints want the screen at once. A newer hint takes over
    /// from an older one, except that the next hand waits for a grid's hint to finish. A hand
    /// pushed aside returns once the other is gone.
    /// </summary>
    [Fact]
    public void One_hint_hand_at_a_time_the_newest_step_first_and_a_waiting_hand_comes_back()
    {
        using var host = Decoration();
        Assert.Equal("HandMain", Drawn(host));
        host.Tap("Main_Grid_0");
        Assert.Equal("RightGridHand", Drawn(host));

        // Sprinkles chosen while the grid's hint is still up: the cookie's hand points, the grid's steps aside.
        host.Tap("Sprinkle_1");
        Assert.Equal("hand", Drawn(host));
        host.TapAt(CookieDecorationScene.CookieSpot.X, CookieDecorationScene.CookieSpot.Y);
        // Touching the cookie answers its own hint, and the grid's two seconds are not yet over,
        // so that hand returns.
        Assert.Equal("RightGridHand", Drawn(host));
        host.Advance(2.1f);
        Assert.Equal("none", Drawn(host));

        // A candy brings the next button while the candy grid's hint is up: the next hand waits for it, then points.
        host.Tap("Main_Grid_1");
        host.Tap("Candy_1");
        Assert.Equal("RightGridHand", Drawn(host));
        host.Advance(2.1f);
        Assert.Equal("Next_Hand", Drawn(host));

        // Another tab's hint takes a turn and gives the next hand back when its time is up.
        host.Tap("Main_Grid_2");
        Assert.Equal("RightGridHand", Drawn(host));
        // The next button has still not been tapped, so its hand comes back once the plate grid's
        // hint has timed out.
        host.Advance(2.1f);
        Assert.Equal("Next_Hand", Drawn(host));
    }
}
