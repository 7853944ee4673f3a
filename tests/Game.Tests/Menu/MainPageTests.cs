/*
 * Plays through the main page as a child would, by tapping buttons, pressing Back and letting time
 * pass, and reads the result from which objects are shown, the store, the log and the opened
 * addresses. Visit makes one launch of the page with an ad manager in place; passing restartOf
 * makes the next launch on the same data, which is how the visit counts and saved choices are
 * tested. Values seeded in the store before the page loads choose the case: PrivacyPolicy at 1
 * keeps the privacy gate away, and popup sets where the visit count stands.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Menu;

public sealed class MainPageTests
{
    /// <summary>
    /// The before callback runs after the ad manager is installed and before the scene loads, so
    /// what it stores is there when the page starts. The host comes back two frames into the page.
    /// </summary>
    private static GameHost Visit(Action<GameHost>? before = null, GameHost? restartOf = null) => MenuProbe.Visit(before, restartOf);

    [Fact]
    public void First_visit_shows_the_privacy_gate_without_an_advert_and_the_badge_comes_once_accepted()
    {
        using var host = Visit();
        Assert.Equal("Main_Page", host.ActiveScene);
        Assert.Equal(0, MenuProbe.Interstitials(host, "MainMenu"));
        Assert.True(MenuProbe.Shown(host, "Privacy_Panel"));
        Assert.False(MenuProbe.Shown(host, "RateUs_Panel"));
        Assert.False(MenuProbe.Shown(host, Main_Menu.AchievementsButtonName));
        Assert.False(MenuProbe.Shown(host, "OtherObj"));

        host.Tap("Accept_Btn");
        // A second is enough for the badge to come up to nearly full size, which the scale check
        // below relies on.
        host.Advance(1f);
        Assert.False(MenuProbe.Shown(host, "Privacy_Panel"));
        Assert.True(MenuProbe.Shown(host, Main_Menu.AchievementsButtonName));
        Assert.True(MenuProbe.Shown(host, "OtherObj"));
        Assert.True(host.Get(Main_Menu.AchievementsButtonName).Transform.LocalScale.X > 0.9f);
        Assert.Equal(1, host.Store.GetInt("PrivacyPolicy", 0));


        // The accepted policy is read back from the store, so this launch has no gate and asks for
        // its one advert.
        using var again = Visit(restartOf: host);
        Assert.False(MenuProbe.Shown(again, "Privacy_Panel"));
        Assert.True(MenuProbe.Shown(again, Main_Menu.AchievementsButtonName));
        Assert.Equal(1, MenuProbe.Interstitials(again, "MainMenu"));
        Assert.Equal(0, again.Runtime.ErrorCount);
    }

    [Fact]
    public void Popups_and_buttons_of_the_kit_report_themselves_to_analytics()
    {
        using var host = Visit();
        host.Tap("Accept_Btn");
        host.Advance(1f);
        // The analytics file holds one JSON object per line, and each must have a name property or
        // GetProperty throws. It is read while the host is still running, so events have to be on
        // disk without waiting for a shutdown.
        var names = File.ReadAllLines(Path.Combine(host.Paths.DataDirectory, AnalyticsLog.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString())
            .ToList();
        Assert.Contains("UI: Main_Page: Privacy_Panel: Opens", names);
        Assert.Contains("UI: Main_Page: Privacy_Panel: Accept_Btn_ButtonClick", names);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_little_gift_in_the_sky_shows_between_the_first_and_the_second_timed_gift(int gifts, bool shown)
    {
        // Start2 is the count of timed gifts so far, and the sky gift shows only at exactly 1: at
        // 0 it is too early and at 2 too late.
        using var host = Visit(before: h => h.Store.SetInt("Start2", gifts));
        Assert.Equal(shown, MenuProbe.Shown(host, "Next_Gift"));
    }

    [Fact]
    public void No_advert_is_asked_for_while_the_privacy_policy_is_still_unanswered()
    {
        using var first = Visit();
        using var second = Visit(restartOf: first);
        Assert.True(MenuProbe.Shown(second, "Privacy_Panel"));
        Assert.Equal(0, MenuProbe.Interstitials(second, "MainMenu"));
        // MainMenu at 1 is also what a later visit with the policy accepted starts from, and that
        // one does ask for an advert. So it is the unanswered policy that holds the advert back
        // here.
        Assert.Equal(1, second.Store.GetInt("MainMenu", 0));
    }

    [Fact]
    public void The_rate_prompt_comes_on_the_fourth_visit_and_every_third_visit_after()
    {
        var prompted = new List<int>();
        // Each visit is a new run of the same install: the next run takes the folder over from the last one.
        GameHost? previous = null;
        for (var visit = 1; visit <= 14; visit++)
        {
            // The policy is set on each launch so that the gate never lies over the prompt and
            // Later_Btn can be tapped.
            var host = Visit(h => h.Store.SetInt("PrivacyPolicy", 1), previous);
            previous = host;
            // The count reads 0 to 9 over the first ten visits, then 1 to 9 round and round.
            var reading = ((visit - 2) % 9) + 1;
            // Worked through: visit 1 gives -1 % 9 + 1 = 0, because the remainder keeps its minus
            // sign in C#; visit 2 gives 1, visit 10 gives 9, and visit 11 is back at 1.
            Assert.Contains(host.Log.Lines, l => l.Message == "popup _player" + reading);
            if (MenuProbe.Shown(host, "RateUs_Panel"))
            {
                prompted.Add(visit);
                host.Tap("Later_Btn");
                Assert.False(MenuProbe.Shown(host, "RateUs_Panel"));
            }
        }

        // Each restart handed the folder on, so the last host owns it and its disposal clears it
        // away.
        previous?.Dispose();
        // These visits read 3, 6, 9 and, after the wrap, 3 again. The 0 of the first visit brings
        // no prompt, although it too divides by three.
        Assert.Equal([4, 7, 10, 13], prompted);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-3)]
    public void A_visit_count_outside_the_cycle_starts_counting_again(int stored)
    {
        // Both 42 and -3 divide by three, so a count used as it stands could bring up the prompt
        // at once. Instead the visit is taken as reading 0 and stores 1.
        using var host = Visit(h => h.Store.SetInt("popup", stored));
        Assert.False(MenuProbe.Shown(host, "RateUs_Panel"));
        Assert.Equal(1, host.Store.GetInt("popup", 0));


        // These launches read 1, 2 and 3, so the prompt is back on the fourth visit, just as on a
        // new install.
        using var second = Visit(restartOf: host);
        using var third = Visit(restartOf: second);
        using var fourth = Visit(restartOf: third);
        Assert.True(MenuProbe.Shown(fourth, "RateUs_Panel"));
    }

    [Fact]
    public void The_rate_prompt_lights_its_stars_one_by_one_and_rate_opens_the_store_and_closes_it()
    {
        using var host = Visit(h =>
        {
            // A stored count of 3 makes this very visit one that prompts.
            h.Store.SetInt("popup", 3);
            h.Store.SetInt("PrivacyPolicy", 1);
        });
        Assert.True(MenuProbe.Shown(host, "RateUs_Panel"));
        Assert.True(MenuProbe.Shown(host, "Star1"));
        Assert.False(MenuProbe.Shown(host, "Star2"));
        // The first star is lit from the start. After 0.45 seconds the second has joined it but
        // not the third, and by 1.75 seconds in total the fifth is lit.
        host.Advance(0.45f);
        Assert.True(MenuProbe.Shown(host, "Star2"));
        Assert.False(MenuProbe.Shown(host, "Star3"));
        host.Advance(1.3f);
        Assert.True(MenuProbe.Shown(host, "Star5"));

        host.Tap("Rate_Btn");
        // The prompt closes on the tap itself, while the address waits until a grown-up has passed
        // the gate.
        Assert.False(MenuProbe.Shown(host, "RateUs_Panel"));
        Assert.Empty(host.OpenedAddresses);
        Promo.GrownUps.PassGate(host);
        // The store page comes from the ad manager's settings.
        Assert.Equal(["https://tamszibbo.example/apps/com.tamszibbo.sprinklestreet"], host.OpenedAddresses);
    }

    [Fact]
    public void Back_on_the_bare_page_asks_to_leave_every_time_and_the_answers_do_what_they_say()
    {
        using var host = Visit(h => h.Store.SetInt("PrivacyPolicy", 1));
        Assert.False(MenuProbe.Shown(host, "Exit_Panel"));
        host.Key(GameKey.Back);
        Assert.True(MenuProbe.Shown(host, "Exit_Panel"));
        // A second Back on the open question must neither close it nor count as a yes; only
        // Yes_Btn asks the runtime to quit.
        host.Key(GameKey.Back);
        Assert.True(MenuProbe.Shown(host, "Exit_Panel"));

        host.Tap("No_Btn");
        Assert.False(MenuProbe.Shown(host, "Exit_Panel"));
        host.Key(GameKey.Back);
        Assert.True(MenuProbe.Shown(host, "Exit_Panel"));
        Assert.False(host.Runtime.QuitRequested);
        host.Tap("Yes_Btn");
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_open_panels_top_first_before_it_asks_to_leave()
    {
        // The fourth visit with the policy still unanswered: the gate lies over the rate prompt.
        using var host = Visit(h => h.Store.SetInt("popup", 3));
        Assert.True(MenuProbe.Shown(host, "Privacy_Panel"));
        Assert.True(MenuProbe.Shown(host, "RateUs_Panel"));

        host.Key(GameKey.Back);
        Assert.False(MenuProbe.Shown(host, "Privacy_Panel"));
        Assert.True(MenuProbe.Shown(host, "RateUs_Panel"));
        // Closing the gate with Back is not an acceptance, so the key stays at 0.
        Assert.Equal(0, host.Store.GetInt("PrivacyPolicy", 0));

        host.Key(GameKey.Back);
        Assert.False(MenuProbe.Shown(host, "RateUs_Panel"));
        // The press that closes the last panel is used up by it; asking to leave takes one more
        // press.
        Assert.False(MenuProbe.Shown(host, "Exit_Panel"));

        host.Key(GameKey.Back);
        Assert.True(MenuProbe.Shown(host, "Exit_Panel"));
    }

    [Fact]
    public void Play_shows_the_curtain_which_lifts_when_its_scene_is_not_in_the_build()
    {
        using var host = Visit(h => h.Store.SetInt("PrivacyPolicy", 1));
        // The target is changed after the page has loaded, to a name that no scene is registered
        // under, so Play raises the curtain and the load then fails.
        host.Get("Main_Menu").GetComponent<Main_Menu>()!.SceneString = "Not_Built";
        host.Tap("Play_Btn");
        Assert.True(MenuProbe.Shown(host, "AdCaller"));
        Assert.True(host.Log.Contains("Scene 'Not_Built' couldn't be loaded"));

        // The curtain lifts by itself after CurtainGiveUpSeconds, and the extra 0.2 seconds puts
        // the check safely past that moment. Back must work again afterwards, or the child would
        // be stuck on the page.
        host.Advance(Main_Menu.CurtainGiveUpSeconds + 0.2f);
        Assert.Equal("Main_Page", host.ActiveScene);
        Assert.False(MenuProbe.Shown(host, "AdCaller"));
        host.Key(GameKey.Back);
        Assert.True(MenuProbe.Shown(host, "Exit_Panel"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Play_moves_on_to_the_scene_set_on_the_page()
    {
        using var host = Visit(h =>
        {
            h.Store.SetInt("PrivacyPolicy", 1);
            // The target has to be registered for the load to succeed; one bare object is enough,
            // since only the active scene's name is checked.
            h.Runtime.Scenes.Register("Elsewhere", _ => new GameObject("Hub"));
        });
        host.Get("Main_Menu").GetComponent<Main_Menu>()!.SceneString = "Elsewhere";
        host.Tap("Play_Btn");
        // The curtain is up straight after the tap, before the new scene takes over in the frames
        // stepped below.
        Assert.True(MenuProbe.Shown(host, "AdCaller"));
        host.Step(3);
        Assert.Equal("Elsewhere", host.ActiveScene);
    }

    [Theory]
    [InlineData("MoreGames_Btn", MenuProbe.MoreGames)]
    [InlineData("Privacy_Btn", MenuProbe.Privacy)]
    [InlineData("Read_Btn", MenuProbe.Privacy)]
    public void Link_buttons_open_the_ad_managers_addresses(string button, string address)
    {
        using var host = Visit();
        // Read_Btn is tapped while the privacy panel is still open, whereas the other two buttons
        // can be used only once Accept_Btn has closed it.
        if (button != "Read_Btn")
        {
            host.Tap("Accept_Btn");
        }

        host.Tap(button);
        Assert.Empty(host.OpenedAddresses);
        Promo.GrownUps.PassGate(host);
        Assert.Equal([address], host.OpenedAddresses);
    }

    [Theory]
    [InlineData("", "no more games address")]
    [InlineData("javascript:alert(1)", "more games address refused")]
    [InlineData("file:///etc/passwd", "more games address refused")]
    public void A_missing_or_unsafe_address_opens_nothing_and_is_logged(string address, string logged)
    {
        using var host = GameHost.CreateTemporary();
        // Visit would install the default addresses, so the launch is spelled out here with the
        // address under test in place before the page loads.
        MenuProbe.InstallAds(moreGames: address);
        host.Store.SetInt("PrivacyPolicy", 1);
        host.LoadScene("Main_Page");
        host.Step(2);
        host.Tap("MoreGames_Btn");
        // The address is turned down before the grown-up question comes up, so nobody is asked to
        // answer for a link that cannot open.
        Assert.False(Promo.GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
        Assert.True(host.Log.Contains(logged));
    }

    [Fact]
    public void Without_an_ad_manager_the_page_still_runs_and_says_what_it_skipped()
    {
        using var host = GameHost.CreateTemporary();
        host.Store.SetInt("PrivacyPolicy", 1);
        // With MainMenu at 1 and the policy accepted the page gets as far as asking for its
        // advert, which is what produces the skipped line in the log.
        host.Store.SetInt("MainMenu", 1);
        host.LoadScene("Main_Page");
        host.Step(2);
        host.Tap("MoreGames_Btn");
        Assert.Empty(host.OpenedAddresses);
        Assert.True(host.Log.Contains("interstitial (MainMenu) skipped"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void The_sound_button_mutes_and_the_choice_survives_a_restart()
    {
        using var host = Visit(h => h.Store.SetInt("PrivacyPolicy", 1));
        Assert.True(MenuProbe.Shown(host, "SoundOn_Btn"));
        Assert.False(MenuProbe.Shown(host, "SoundOff_Btn"));
        host.Tap("SoundOn_Btn");
        // Under the Sound key 1 means muted and 2 means on; with nothing stored yet the sound is
        // on as well, as the first check shows.
        Assert.Equal(1, host.Store.GetInt("Sound", 0));
        Assert.Equal(0f, AudioListener.Volume);


        using var again = Visit(restartOf: host);
        Assert.True(MenuProbe.Shown(again, "SoundOff_Btn"));
        // The volume has to be brought to 0 from the stored choice when the page starts, since no
        // button has been tapped in this run.
        Assert.Equal(0f, AudioListener.Volume);
        again.Tap("SoundOff_Btn");
        Assert.Equal(2, again.Store.GetInt("Sound", 0));
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(MenuProbe.Shown(again, "SoundOn_Btn"));
    }

    [Fact]
    public void A_page_without_the_achievements_button_logs_it_once_and_keeps_working()
    {
        using var host = GameHost.CreateTemporary();
        MenuProbe.InstallAds();
        // Builds the least the menu needs for this case: a camera, a canvas, the menu, a privacy
        // panel assigned by hand and the accept button, but nothing under the achievements
        // button's name.
        host.Runtime.Scenes.Register("Bare_Page", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            var menu = new GameObject("Main_Menu", canvas).AddComponent<Main_Menu>();
            menu.privacy_policy = SceneKit.Group(canvas, "Privacy");
            SceneKit.Button(canvas, "Accept_Btn", "pill_green", new Vector2(0, -100), menu.OnclickAccept);
        });
        host.LoadScene("Bare_Page");
        host.Step(2);
        host.Tap("Accept_Btn");
        host.Key(GameKey.Back);

        // Single fails on a second match as well as on none, so start, accept and Back together
        // may log the missing button only once.
        Assert.Single(host.Log.Lines, l => l.Message.Contains("no object named \"Achievements Button\"", StringComparison.Ordinal));
        Assert.Equal(1, host.Store.GetInt("PrivacyPolicy", 0));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }
}
