/*
 * Plays the cookie mixing scene by hand movements and checks the order of events: an ingredient
 * carried to the bowl pours and leaves the table, the next one comes in, and after the egg the
 * mixer fills a bar that brings up the next button. Open loads the scene, CookiePlay carries and
 * holds things, and OnTable judges from an item's position whether it is in play. The checks run
 * on simulated time, so a wait must outlast the animation before it, or the next carry reaches for
 * an item that has not arrived.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cookies;

public sealed class CookieMixingTests
{
    /// <summary>
    /// The later scene is registered before this one loads, so that the next button has somewhere
    /// to lead.
    /// </summary>
    private GameHost Open()
    {
        var host = GameHost.CreateTemporary();
        CookiePlay.StandIn(host, "3-cookies_dough_making");
        host.LoadScene("1-cookies_mixing");
        host.Step();
        return host;
    }

    [Fact]
    public void Every_ingredient_goes_into_the_bowl_in_turn_and_the_mixer_makes_the_dough_that_the_next_button_takes_on()
    {
        using var host = Open();
        host.Advance(1.2f);
        Assert.True(OnTable(host, "flour"));
        Assert.False(OnTable(host, "milk"));

        CookiePlay.Carry(host, "flour", "bowl");
        host.Advance(0.8f);
        Assert.True(host.Get("Flour_Particles").GetComponent<ParticleSystem>()!.IsPlaying);
        host.Advance(3.7f);
        Assert.True(host.Get("Flour_In_Bowl").Transform.LocalScale.X > 0.4f);
        Assert.False(OnTable(host, "flour"));
        Assert.True(OnTable(host, "milk"));

        // Each wait covers one item's pour and the arrival of the next, and matches the waits in
        // CookiePlay.FillBowl; a change in pouring time has to be made in both places.
        foreach (var (item, next, wait) in new[] { ("milk", "water", 5f), ("water", "butter", 4.5f), ("butter", "suger", 2.5f), ("suger", "egg", 4.8f) })
        {
            CookiePlay.Carry(host, item, "bowl");
            host.Advance(wait);
            Assert.True(OnTable(host, next), $"{next} after {item}");
            Assert.False(OnTable(host, item), item);
        }

        CookiePlay.Carry(host, "egg", "bowl");
        host.Advance(1.5f);
        Assert.False(OnTable(host, "mixer"));

        // On the rim the egg waits to be tapped: one hand points at it, not the tap hand and the pick hand both.
        Assert.Single(new[] { "hand", "Pick_Hand" }, h => HintTurns.IsDrawn(host.Find(h)));
        host.Tap("egg");
        host.Advance(2.2f);
        Assert.True(TriggerAreas.PictureShown(host.Get("Egg_In_Bowl")));
        Assert.True(OnTable(host, "mixer"));

        CookiePlay.HoldOn(host, "mixer", "bowl", 1f);
        Assert.True(host.Get("loading_Bar").ActiveSelf);
        Assert.False(host.Get("Next_btn").ActiveSelf);
        // With the second already spent in HoldOn, the mixer has been in the bowl for about 2.6
        // seconds, enough to fill the bar.
        host.Advance(1.6f);
        host.Release();
        host.Step(3);
        Assert.True(host.Get("Next_btn").ActiveSelf);
        Assert.True(TriggerAreas.PictureShown(host.Get("Dough_In_Bowl")));
        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal("3-cookies_dough_making", host.ActiveScene);
    }

    [Fact]
    public void The_mixer_taken_out_half_way_stops_and_put_back_goes_on_from_the_same_fill()
    {
        using var host = Open();
        CookiePlay.FillBowl(host);
        CookiePlay.HoldOn(host, "mixer", "bowl", 1f);
        var fill = host.Get("mixer").GetComponent<cookies_grinder_script>()!.Loading_Fill!;
        host.MoveTo(-4.5f, 1.8f);
        host.Step(2);
        var half = fill.FillAmount;
        Assert.InRange(half, 0.3f, 0.6f);
        Assert.False(host.Get("mixer").GetComponent<cookies_grinder_script>()!.Mixing);
        // The mixer is still held here, only away from the bowl, so an exactly equal fill shows
        // that contact drives the bar and not the press.
        host.Advance(1f);
        Assert.Equal(half, fill.FillAmount);
        host.DragTo("bowl", frames: 4);
        host.Advance(0.5f);
        Assert.True(fill.FillAmount > half);
        Assert.False(host.Get("Next_btn").ActiveSelf);
        host.Advance(1.3f);
        host.Release();
        host.Step(2);
        Assert.True(host.Get("Next_btn").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_pouring_item_does_not_pour_it_again_or_call_the_next_item_back()
    {
        using var host = Open();
        host.Advance(1.2f);
        CookiePlay.Carry(host, "flour", "bowl");
        host.Advance(1f);
        host.Tap("flour");
        host.Advance(3.5f);
        Assert.True(OnTable(host, "milk"));
        host.Advance(3f);
        // A second pour would have sent the milk away again and brought the water in.
        Assert.True(OnTable(host, "milk"));
        Assert.False(OnTable(host, "water"));
    }

    /// <summary>
    /// Items wait beyond the sides of the view, so only X counts: -4.5 is on the table, 7 is not,
    /// and exactly 6 is not either.
    /// </summary>
    private static bool OnTable(GameHost host, string item) => MathF.Abs(host.Get(item).Transform.Position.X) < 6f;
}
