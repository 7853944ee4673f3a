/*
 * Follows achievement points from an order to the paid reward. AchievementUpdater adds points to
 * the store and shows progress or unlock popups, while AchievementsPanel reads the store to show
 * rows, claims and the badge on its button. Visit puts the panel and its button on an economy
 * bench, and a restart of that host proves what was saved. GlobalConstant.notificationCount is
 * static state shared by both sides, so the tests check it beside the badge.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class AchievementTests
{
    /// <summary>
    /// The panel is built first because the button needs it as its target.
    /// </summary>
    private GameHost Visit(Action<GameHost>? before = null, GameHost? restartOf = null) => EconomyBench.Open(canvas =>
    {
        var panel = AchievementsPanel.Build(canvas);
        AchievementsPanel.BuildButton(canvas, new Vector2(-540, 280), panel);
    }, before, restartOf);

    /// <summary>
    /// Rows are named by store key, so the key must match to the letter, spaces included. The child
    /// may be a path such as Reward/Reward_Text.
    /// </summary>
    private static GameObject Part(GameHost host, string key, string child) =>
        host.Get("Achievement_" + key).Transform.Find(child)!.GameObject;

    /// <summary>
    /// Taps a given object instead of a name, since rows share child names such as Claim_Btn. Down
    /// and up are posted at the same point, and the one step afterwards handles both.
    /// </summary>
    private static void TapOn(GameHost host, GameObject go)
    {
        var p = host.ScreenPointOf(go);
        host.Runtime.Input.PostPointer(PointerEventKind.Down, p);
        host.Runtime.Input.PostPointer(PointerEventKind.Up, p);
        host.Step();
    }

    private static string Popup(GameHost host, string popup, string label) =>
        host.Get(popup).Transform.Find(label)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// One cake order credits all three cake tiers with the same points, so three calls with 40
    /// bring each tier to 120.
    /// </summary>
    private static void CakeOrder(float points)
    {
        var updater = AchievementUpdater.Ensure();
        foreach (var key in new[] { "CakeBronzeFree", "CakeSilverFree", "CakeGoldFree" })
        {
            updater.Add(key, points);
        }
    }

    [Fact]
    public void One_order_queues_three_progress_popups_shown_one_after_another()
    {
        using var host = Visit(h => h.Store.SetFloat("CakeSilverFree", 12.5f));
        CakeOrder(40);
        const string pop = "Achievement_Progress_Popup";
        // No frame has run since the points were added, so the popup is still queued.
        Assert.False(EconomyBench.Shown(host, pop));
        host.Advance(0.15f);
        Assert.True(EconomyBench.Shown(host, pop));
        Assert.Equal("Cake Bronze", Popup(host, pop, "Description"));
        Assert.Equal("0", Popup(host, pop, "Already_Points"));
        Assert.Equal("+40", Popup(host, pop, "Adding_Points"));
        // The clock now stands at 2.2 s, when the first popup has given way to the second. Each
        // further 2.1 s moves one popup on, and the queue is empty at 6.4 s.
        host.Advance(2.05f);
        Assert.Equal("Cake Silver", Popup(host, pop, "Description"));
        Assert.Equal("12.5", Popup(host, pop, "Already_Points"));
        host.Advance(2.1f);
        Assert.Equal("Cake Gold", Popup(host, pop, "Description"));
        host.Advance(2.1f);
        Assert.False(EconomyBench.Shown(host, pop));
        // 12.5 + 40 is exact in a float, so no tolerance is needed.
        Assert.Equal(52.5f, host.Store.GetFloat("CakeSilverFree", 0));
        Assert.False(EconomyBench.Shown(host, "Achievement_Unlock_Popup"));
    }

    [Fact]
    public void Reaching_the_target_completes_once_and_later_points_show_nothing()
    {
        // Starts short of the target, so that the single Add of 20 to 120 is the one that
        // completes it.
        using var host = Visit(h => h.Store.SetFloat("DonutBronzeMenu", 100));
        var updater = AchievementUpdater.Ensure();
        updater.Add("DonutBronzeMenu", 20);
        host.Step();
        Assert.True(EconomyBench.Shown(host, "Achievement_Unlock_Popup"));
        Assert.Equal("Donut Bronze is Unlocked", Popup(host, "Achievement_Unlock_Popup", "Description"));
        // The completion flag is the store key with "unlock" joined on, without a separator.
        Assert.Equal(1, host.Store.GetInt("DonutBronzeMenuunlock", 0));
        Assert.Equal(1, GlobalConstant.notificationCount);
        host.Advance(2.2f);
        Assert.False(EconomyBench.Shown(host, "Achievement_Unlock_Popup"));

        // The points still count, 120 + 20 = 140, but a completed achievement shows no popup and
        // raises no second notification.
        updater.Add("DonutBronzeMenu", 20);
        host.Advance(0.3f);
        Assert.False(EconomyBench.Shown(host, "Achievement_Unlock_Popup"));
        Assert.False(EconomyBench.Shown(host, "Achievement_Progress_Popup"));
        Assert.Equal(140f, host.Store.GetFloat("DonutBronzeMenu", 0));
        Assert.Equal(1, GlobalConstant.notificationCount);
    }

    [Fact]
    public void A_completion_claimed_after_a_restart_pays_its_reward_once()
    {
        using var host = Visit(h => h.Store.SetInt("TotalCoin", 5));
        // Three orders make 120 points, enough for bronze but not for silver, so one claim is
        // waiting after the restart.
        CakeOrder(40);
        CakeOrder(40);
        CakeOrder(40);
        host.Advance(0.2f);
        Assert.True(EconomyBench.Shown(host, "Achievement_Unlock_Popup"));


        using var host2 = Visit(restartOf: host);
        // The badge counts from the store before the panel was ever opened.
        host2.Step(2);
        Assert.True(host2.Get("Achievements_Btn").Transform.Find("Notification_Circle")!.GameObject.ActiveInHierarchy);
        Assert.Equal("1", Popup(host2, "Achievements_Btn", "Notification_Circle/Notification_Text"));
        host2.Tap("Achievements_Btn");
        host2.Step(2);
        Assert.True(EconomyBench.Shown(host2, AchievementsPanel.ObjectName));
        var claim = Part(host2, "CakeBronzeFree", "Claim_Btn");
        Assert.True(claim.ActiveInHierarchy);
        Assert.False(Part(host2, "CakeSilverFree", "Claim_Btn").ActiveSelf);
        Assert.Equal("120", Part(host2, "CakeBronzeFree", "Current").GetComponent<Text>()!.Content);
        Assert.Equal("1", GlobalConstant.notificationCount.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The label says 100, but the pay is the achievement's own reward; a second call pays nothing.
        Part(host2, "CakeBronzeFree", "Reward/Reward_Text").GetComponent<Text>()!.Content = "99999";
        TapOn(host2, claim);
        // Forces the button back and clicks it in code to try a second claim. The balance must be
        // 5 + 100 = 105, not 205.
        Part(host2, "CakeBronzeFree", "Claim_Btn").SetActive(true);
        Part(host2, "CakeBronzeFree", "Claim_Btn").GetComponent<Button>()!.Click();
        host2.Step(2);
        Assert.Equal(105, host2.Store.GetInt("TotalCoin", 0));
        Assert.Equal("105", EconomyBench.Text(host2, "Coin_Text"));
        // The claimed flag is "is" plus the display name, unlike the completion flag, which is
        // built from the store key.
        Assert.Equal(1, host2.Store.GetInt("isCake Bronze", 0));
        Assert.Equal(0, GlobalConstant.notificationCount);
        Assert.False(host2.Get("Achievements_Btn").Transform.Find("Notification_Circle")!.GameObject.ActiveInHierarchy);


        // A third run shows that the claimed state and the empty badge come from the store.
        using var again = Visit(restartOf: host2);
        again.Tap("Achievements_Btn");
        again.Step(2);
        Assert.True(Part(again, "CakeBronzeFree", "Claimed").ActiveInHierarchy);
        Assert.False(Part(again, "CakeBronzeFree", "Claim_Btn").ActiveSelf);
        Assert.Equal(0, GlobalConstant.notificationCount);
        again.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(again, AchievementsPanel.ObjectName));
    }

    [Fact]
    public void Progress_past_the_target_shows_the_target_and_a_full_bar()
    {
        // Both rows have a target of 1000: 1500 is cut to 1000 with a full bar, and 500 fills half
        // of it.
        using var host = Visit(h =>
        {
            h.Store.SetFloat("MilkShakeGold Menu", 1500);
            h.Store.SetFloat("CookiesGoldMenu", 500);
        });
        host.Tap("Achievements_Btn");
        host.Step(2);
        Assert.Equal("1000", Part(host, "MilkShakeGold Menu", "Current").GetComponent<Text>()!.Content);
        Assert.Equal(1f, Part(host, "MilkShakeGold Menu", "Progress_Frame/Progress_Fill").GetComponent<Image>()!.FillAmount);
        Assert.Equal(0.5f, Part(host, "CookiesGoldMenu", "Progress_Frame/Progress_Fill").GetComponent<Image>()!.FillAmount, 3);
    }

    [Fact]
    public void Every_food_of_the_order_board_has_three_achievements()
    {
        string[] keys =
        [
            "CakeBronzeFree", "CakeSilverFree", "CakeGoldFree", "MilkShakeBronzeMenu", "MilkShakeSilverMenu", "MilkShakeGold Menu",
            "DonutBronzeMenu", "DonutSilverMenu", "DonutGoldMenu", "CupCakeBronzeMenu", "CupCakeSilverMenu", "CupCakeGoldMenu",
            "GlazeDonutBronzeMenu", "GlazeDonutSilverMenu", "GlazeDonutGoldMenu", "CookiesBronzeMenu", "CookiesSilverMenu", "CookiesGoldMenu",
        ];
        // Compares spelling and order. These strings are also the store keys, so changing one
        // would cut players off from their saved points.
        Assert.Equal(keys, AchievementManager.achivementKeys);
        // Six foods with three tiers make 18. The names must differ because the claimed flag is
        // built from them, and two equal names would share one claim.
        Assert.Equal(18, AchievementManager.achivementName.Distinct().Count());
    }

    [Fact]
    public void The_updater_and_its_popups_outlive_a_scene_change()
    {
        using var host = Visit();
        var updater = AchievementUpdater.Ensure();
        host.LoadEmptyScene();
        host.Step(2);
        // Ensure must find the surviving updater and not make a second one; the points added next
        // show that its popups came along too.
        Assert.Same(updater, AchievementUpdater.Ensure());
        updater.Add("CupCakeBronzeMenu", 20);
        host.Advance(0.2f);
        Assert.True(EconomyBench.Shown(host, "Achievement_Progress_Popup"));
        Assert.Equal("Cupcake Bronze", Popup(host, "Achievement_Progress_Popup", "Description"));
    }

    [Fact]
    public void Points_for_an_unknown_key_are_kept_with_a_log_line()
    {
        using var host = Visit();
        // This key belongs to no achievement: its points are stored and logged, but there is no
        // name or target to build a popup from.
        AchievementUpdater.Ensure().Add("BronzeFree", 7);
        host.Advance(0.3f);
        Assert.Equal(7f, host.Store.GetFloat("BronzeFree", 0));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("\"BronzeFree\""));
        Assert.False(EconomyBench.Shown(host, "Achievement_Progress_Popup"));
    }
}
