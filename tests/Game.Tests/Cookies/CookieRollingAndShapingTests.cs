using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cookies;

public sealed class CookieRollingAndShapingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own directory. The
    /// host is disposed when the test method ends, before Dispose deletes the directory under it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cookie-roll-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private GameHost Open(string scene, string next)
    {
        var host = GameHost.CreateHeadless(_dir);
        CookiePlay.StandIn(host, next);
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    [Fact]
    public void The_pin_held_on_the_dough_rolls_it_flat_and_the_next_button_opens_the_shaping()
    {
        using var host = Open("3-cookies_dough_making", "4_cookies_sahping");
        Assert.False(host.Get("Next_btn").ActiveSelf);
        CookiePlay.HoldOn(host, "Rolling_Pin", "Dough", 3f);
        Assert.True(host.Get("Loading_Bar").ActiveSelf, $"bar {host.Get("Rolling_Pin").GetComponent<rolling_pan_script>()!.FillImage!.FillAmount}");
        Assert.False(host.Get("Next_btn").ActiveSelf);
        // The bar must fill between 3 and 5 seconds of holding: the button is still hidden at the
        // first mark and shown at the second.
        host.Advance(2f);
        Assert.True(host.Get("Next_btn").ActiveSelf);
        Assert.Equal("cookie_dough_flat", host.Get("Dough").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.False(host.Get("Dough").GetComponent<WaveEffect>()!.Enabled);
        host.Release();
        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal("4_cookies_sahping", host.ActiveScene);
    }

    [Fact]
    public void The_pin_let_go_stops_filling_and_only_a_new_touch_of_the_dough_goes_on()
    {
        using var host = Open("3-cookies_dough_making", "4_cookies_sahping");
        var fill = host.Get("Rolling_Pin").GetComponent<rolling_pan_script>()!.FillImage!;
        CookiePlay.HoldOn(host, "Rolling_Pin", "Dough", 2f);
        host.Release();
        host.Step();
        var rolled = fill.FillAmount;
        Assert.True(rolled > 0.3f && rolled < 0.5f, $"rolled {rolled}");
        host.Advance(1f);
        Assert.Equal(rolled, fill.FillAmount);
        // Pressing the pin where it rests is not enough: the fill stays exactly equal for a
        // second, and grows only once the pin is dragged onto the dough again.
        host.Press("Rolling_Pin");
        host.Advance(1f);
        Assert.Equal(rolled, fill.FillAmount);
        host.DragTo("Dough", frames: 12);
        host.Advance(1f);
        Assert.True(fill.FillAmount > rolled);
    }

    [Fact]
    public void A_cutter_tapped_before_it_sits_on_the_dough_only_shows_the_hint()
    {
        using var host = Open("4_cookies_sahping", "5-cookies_backing");
        host.Press("Ring_Cutter");
        Assert.True(HintHands.IsShown(host.Get("hand")));
        host.Release();
        // A real cut shows its cookie within 0.6 seconds of the tap, so after 1.5 seconds a
        // wrongly accepted tap would have shown.
        host.Advance(1.5f);
        Assert.False(TriggerAreas.PictureShown(host.Get("dough1")));
        Assert.False(HintHands.IsShown(host.Get("hand1")));
        Assert.NotNull(host.Get("Ring_Cutter").GetComponent<cookies_Drag>());
    }

    [Fact]
    public void Two_cuts_lay_two_cookies_on_the_tray_and_the_next_button_opens_the_oven()
    {
        using var host = Open("4_cookies_sahping", "5-cookies_backing");
        // The order of the pairs matters, as the same cutter makes dough1 on its first cut and
        // dough2 on its second. The wait at the end of a round lets the cutter become ready for
        // the next carry and, after the second, lets the tray replace the sheet.
        foreach (var (cookie, hand) in new[] { ("dough1", "hand1"), ("dough2", "hand2") })
        {
            CookiePlay.Carry(host, "Ring_Cutter", "Dough_Sheet");
            Assert.True(HintHands.IsShown(host.Get(hand)), hand);
            Assert.False(TriggerAreas.PictureShown(host.Get(cookie)));
            host.Tap("Ring_Cutter");
            host.Advance(0.6f);
            Assert.True(TriggerAreas.PictureShown(host.Get(cookie)), cookie);
            host.Advance(1.6f);
        }

        Assert.True(TriggerAreas.PictureShown(host.Get("Tray")));
        Assert.False(TriggerAreas.PictureShown(host.Get("Dough_Sheet")));
        Assert.True(host.Get("next").ActiveSelf);
        host.Tap("next");
        host.Step(3);
        Assert.Equal("5-cookies_backing", host.ActiveScene);
    }
}
