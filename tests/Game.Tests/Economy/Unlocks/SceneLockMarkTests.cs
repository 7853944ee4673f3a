using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Ads;
using SprinkleStreet.Game.Tests.DressUp;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

/// <summary>
/// The street and the dressing room under each economy scenario, as a child meets them: which lock each van or look
/// shows, whether a tap opens it, and never a lock on something open or an open-looking button that is shut.
/// </summary>
public sealed class SceneLockMarkTests
{
    private static readonly string[] s_vans = ["Shake_Btn", "Donut_Btn", "CupCake_Btn", "Glaze_Btn", "Cookie_Btn"];

    private static void SetKeys(GameHost host, string keys)
    {
        foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Store.SetInt(key, 1);
        }
    }

    // Which of a van's lock marks is up, "old" (coin or video), "new" (the new economy's), "chain" (the unlock
    // chain's star) or "-", and whether the van answers a tap.
    private static string Van(GameHost host, string name)
    {
        var van = host.Get(name);
        var shown = van.Transform.Children.Select(c => c.GameObject)
            .Where(g => g.ActiveInHierarchy && g.Name != "Food_Sign")
            .Select(g => g.GetComponent<ObjLockingEconomyType>() is not null ? "new" : g.Transform.Find("Chain_Star") is not null ? "chain" : "old")
            .ToList();
        return (shown.Count == 0 ? "-" : string.Join("+", shown)) + (van.GetComponent<Button>()!.Interactable ? " open" : " shut");
    }

    [Theory]
    [InlineData(0, "", "old shut", "old shut", "old shut")]
    [InlineData(0, "levelockbtn5 (10)", "old shut", "- open", "old shut")]
    [InlineData(0, "UnlockAllVan", "- open", "- open", "- open")]
    [InlineData(1, "", "new shut", "new shut", "new shut")]
    [InlineData(1, "levelockbtn5 - Video1,SelectedVanFourUnlock", "- open", "- open", "new shut")]
    [InlineData(1, "UnlockVanLastTwo", "new shut", "new shut", "- open")]
    [InlineData(2, "UnlockAll", "- open", "- open", "- open")]
    [InlineData(3, "", "chain shut", "chain shut", "chain shut")]
    [InlineData(3, "Donut_btn,levelockbtn5 - Video1", "chain shut", "- open", "chain shut")]
    [InlineData(3, "UnlockAll", "- open", "- open", "- open")]
    public void Each_scenario_shows_the_vans_its_own_locks_and_a_tap_does_what_the_van_shows(int scenario, string keys, string shake, string donut, string cupcake)
    {
        using var host = HubProbe.Hub(before: h =>
        {
            GameManager.Instance.EconomyScenerio = scenario;
            SetKeys(h, keys);
        });
        Assert.Equal([shake, donut, cupcake], new[] { Van(host, "Shake_Btn"), Van(host, "Donut_Btn"), Van(host, "CupCake_Btn") });
        foreach (var van in s_vans)
        {
            var seen = Van(host, van);
            Assert.True(seen.StartsWith('-') == seen.EndsWith(" open", StringComparison.Ordinal), $"{van}: {seen}");
        }

        // A shut van keeps the child on the street; an open one takes the order.
        var shut = s_vans.FirstOrDefault(v => Van(host, v).EndsWith(" shut", StringComparison.Ordinal));
        if (shut is not null)
        {
            HubProbe.ScrollTo(host, shut);
            host.Tap(shut);
            host.Advance(1f);
            Assert.Equal(SelectionScene.Name, host.ActiveScene);

            // Its lock may have opened an offer; the child comes back to a fresh street.
            host.LoadScene(SelectionScene.Name);
            host.Advance(3.2f);
        }

        if (s_vans.FirstOrDefault(v => Van(host, v).EndsWith(" open", StringComparison.Ordinal)) is { } open)
        {
            HubProbe.Order(host, open);
        }
    }

    // The last look of each part, its lock up ("lock") or not ("-"), and whether it answers a tap.
    private static string Look(GameHost host, string button)
    {
        var mark = host.Find(DressUpScene.LockName(button));
        return (mark is { IsDestroyed: false, ActiveSelf: true } ? "lock" : "-") + (host.Get(button).GetComponent<Button>()!.Interactable ? " open" : " shut");
    }

    [Theory]
    [InlineData(0, "", "lock shut", "lock shut")]
    [InlineData(0, "Cap_Btn4 - Video", "lock shut", "- open")]
    [InlineData(1, "", "- open", "- open")]
    [InlineData(2, "", "- open", "- open")]
    [InlineData(3, "", "lock shut", "lock shut")]
    public void Each_scenario_locks_or_opens_the_last_looks(int scenario, string keys, string dress, string cap)
    {
        using var host = DressUpRoom.Visit(h =>
        {
            GameManager.Instance.EconomyScenerio = scenario;
            SetKeys(h, keys);
        });
        host.Tap("Cap_Tab");
        host.Advance(0.5f);
        Assert.Equal([dress, cap], new[] { Look(host, "Dress_Btn4"), Look(host, "Cap_Btn4") });
    }

    [Fact]
    public void A_look_the_chef_already_wears_stays_open()
    {
        using var host = DressUpRoom.Visit(h => h.Store.SetInt(ChefFigure.StoreKey(ChefPart.Cap), 4));
        Assert.Equal("- open", Look(host, "Cap_Btn4"));
        Assert.Equal("lock shut", Look(host, "Tie_Btn4"));
        Assert.Equal("chef_cap_4", DressUpRoom.Wearing(host, ChefPart.Cap));
    }

    [Fact]
    public void A_tap_on_a_locked_look_plays_a_video_that_opens_it_for_good_and_the_next_tap_wears_it()
    {
        using var kit = new AdTestKit(adSettings: new() { ["MediationPings"] = 0 });
        kit.Start();
        var host = kit.Host;
        host.Store.SetInt("SelectDress", 1);
        Assert.True(host.LoadScene(DressUpScene.Name));
        host.Advance(1f);
        host.Tap("Cap_Tab");
        host.Advance(0.5f);
        host.Tap("Cap_Btn4");
        Assert.True(kit.Pump(() => kit.FullAd() is not null), "the video starts");
        Assert.NotEqual("chef_cap_4", DressUpRoom.Wearing(host, ChefPart.Cap));
        Assert.True(kit.Pump(() => host.Store.GetInt(DressUpScene.LockName("Cap_Btn4"), 0) == 1), "the video pays");
        kit.CloseFullAd();
        Assert.Equal("- open", Look(host, "Cap_Btn4"));

        host.Tap("Cap_Btn4");
        host.Advance(1.6f);
        Assert.Equal("chef_cap_4", DressUpRoom.Wearing(host, ChefPart.Cap));
    }
}
