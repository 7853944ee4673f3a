/*
 * Loads the cookie scenes one after another and hands the names of the objects that matter to the
 * shared strip check. Scenes that show everything soon after loading go through one table-driven
 * test. The mixing table has its own, because its hand and next button depend on how far the
 * recipe has come, so the recipe is played and checked step by step.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using SprinkleStreet.Game.Tests.Cooking;

namespace SprinkleStreet.Game.Tests.Cookies;

/// <summary>Nothing the child touches, carries something to or follows with the eyes lies under the ad strip in the cookie scenes.</summary>
public sealed class CookieAdStripTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each case, so every case gets a folder of its own
    /// and no saved state passes between them.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cookie-strip-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its host is already disposed and has let go of
    /// the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, string[]> Scenes() => new()
    {
        { "3-cookies_dough_making", ["Dough", "Rolling_Pin", "hand", "Pin_Hand", "Next_btn", "Next_btn_Hand", "Home_Btn"] },
        { "4_cookies_sahping", ["Dough_Sheet", "Ring_Cutter", "Cutter_Hand", "hand1", "hand2", "dough1", "dough2", "next", "next_Hand"] },
        { "5-cookies_backing", ["close", "open", "Oven_Btn", "tray", "Tray_Hand", "kit", "hand1", "hand2", "hand3", "next", "next_Hand"] },
        { "6-cookies_creeming", ["Cookie", "cup", "tool", "Tool_Hand", "grid", "GridHand", "Cream_0", "Cream_3", "Next_btn", "Next_btn_Hand"] },
        {
            "7-cookies_decoration",
            ["first_plate", "Undo_Btn", "nextbtn", "Next_Hand", "HandMain", "RightGridHand", "hand", "Main_Grid_2", "Sprinkle_3", "Candy_3", "Plate_3", "Help_Close"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_the_child_needs_stays_above_the_ad_strip(string scene, string[] names)
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(scene);
        host.Advance(1.5f);
        // Find gives null where a scene has no such object, so this step is skipped there and one
        // test body can serve all five scenes.
        if (host.Find("Decorated_Cookie") is not null)
        {
            host.Get("first_plate").GetComponent<SpriteRenderer>()!.Sprite = GameSprites.Get("cookie_plate_1");
        }

        if (scene == "5-cookies_backing")
        {
            // The tray is offered on the counter when the door first opens.
            host.Tap("close");
            host.Advance(1.2f);
        }

        AdStrip.AssertClear(host, names);
    }

    [Fact]
    public void On_the_mixing_table_every_ingredient_the_bowl_and_the_next_button_stay_above_the_ad_strip()
    {
        using var host = GameHost.CreateHeadless(_dir);
        CookiePlay.StandIn(host, "3-cookies_dough_making");
        host.LoadScene("1-cookies_mixing");
        host.Advance(1.2f);
        AdStrip.AssertClear(host, ["bowl", "flour", "Pick_Hand", "Home_Btn"]);
        // The order is the recipe's own, and each wait lets the ingredient finish before the next
        // is checked with the hand beside it.
        foreach (var (item, wait) in new[] { ("flour", 4.5f), ("milk", 5f), ("water", 4.5f), ("butter", 2.5f), ("suger", 4.8f) })
        {
            AdStrip.AssertClear(host, [item, "Pick_Hand"]);
            CookiePlay.Carry(host, item, "bowl");
            host.Advance(wait);
        }

        // The egg stands outside the loop because it needs two actions: it is carried to the bowl
        // and then tapped.
        AdStrip.AssertClear(host, ["egg"]);
        CookiePlay.Carry(host, "egg", "bowl");
        host.Advance(1.5f);
        host.Tap("egg");
        host.Advance(2.2f);
        AdStrip.AssertClear(host, ["mixer", "Pick_Hand"]);
        // The mixer has to be held over the bowl for a time, unlike the ingredients, and the next
        // button is checked only after it is released.
        CookiePlay.HoldOn(host, "mixer", "bowl", 2.6f);
        host.Release();
        host.Step(2);
        AdStrip.AssertClear(host, ["Next_btn", "Next_btn_Hand"]);
    }
}
