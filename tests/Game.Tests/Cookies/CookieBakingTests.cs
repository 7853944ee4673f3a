/*
 * Follows one tray through the oven scene: open the door, put the tray in, close, bake, switch
 * off, open again and move on to creaming. The order of taps matters, as the door objects "close"
 * and "open" take turns being active and each tap goes to the one showing. Progress is read from
 * the bar's fill amount, the cookie pictures and the tray's parent.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cookies;

public sealed class CookieBakingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cookie-bake-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_tray_goes_in_once_bakes_for_three_seconds_while_the_bar_moves_and_comes_out_golden()
    {
        using var host = GameHost.CreateHeadless(_dir);
        CookiePlay.StandIn(host, "6-cookies_creeming");
        host.LoadScene("5-cookies_backing");
        host.Step();
        Assert.True(host.Get("hand3").ActiveSelf);

        host.Tap("close");
        Assert.True(host.Get("open").ActiveSelf);
        host.Advance(1.2f);
        // Kept for the end of the test, where the tray must come to rest somewhere else.
        var offered = host.Get("tray").Transform.Position;
        CookiePlay.Carry(host, "tray", "Tin_Place");
        Assert.Equal("Tin_Place", host.Get("tray").Transform.Parent!.GameObject.Name);
        Assert.True(host.Get("hand1").ActiveSelf);
        host.Tap("open");
        Assert.True(host.Get("close").ActiveSelf);
        Assert.True(host.Get("hand2").ActiveSelf);

        host.Tap("Oven_Btn");
        var bar = host.Get("Loading_Bar");
        var fill = bar.GetComponent<BakingBar>()!.fill_image!;
        Assert.True(bar.ActiveSelf);
        Assert.True(host.Get("Oven_Glow").ActiveSelf);
        host.Advance(1.5f);
        // Half of the three seconds has passed, so the fill should be near 0.5; the range allows
        // for frame steps.
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        // Still raw while they bake: they turn golden when the baking is over.
        Assert.Equal("cookie_raw", Picture(host, "cooke1"));
        // A tap during baking must change nothing. Had it started the bake again, the bar would
        // stand near 1.7 / 3, about 0.57, at the next check; carried on, 1.5 + 1.7 = 3.2 seconds
        // fills it.
        host.Tap("Oven_Btn");
        Assert.True(host.Get("Loading_Bar").ActiveSelf);
        host.Advance(1.7f);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal("cookie_baked", Picture(host, "cooke1"));
        Assert.Equal("cookie_baked", Picture(host, "cooke2"));

        // The same button now switches the oven off, because the baking is over.
        host.Tap("Oven_Btn");
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        Assert.False(host.Get("Oven_Glow").ActiveSelf);
        Assert.True(host.Get("hand3").ActiveSelf);
        host.Tap("close");
        host.Advance(1.2f);
        // Out onto the cooling board, never back to where it was first offered.
        Assert.Equal("kit", host.Get("tray").Transform.Parent!.GameObject.Name);
        Assert.NotEqual(offered, host.Get("tray").Transform.Position);
        // The door has been opened twice by now, yet the count must stand at 1.
        Assert.Equal(1, host.Get("cookies_oven_controler").GetComponent<cookies_oven_controler>()!.DoorCount);
        Assert.True(host.Get("next").ActiveSelf);
        host.Tap("next");
        host.Step(3);
        Assert.Equal("6-cookies_creeming", host.ActiveScene);
    }

    private static string Picture(GameHost host, string name) => host.Get(name).GetComponent<SpriteRenderer>()!.Sprite!.Name;
}
