using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Menu;
using Gate = SprinkleStreet.Game.Tests.Promo.GrownUps;

namespace SprinkleStreet.Game.Tests.GrownUps;

public sealed class BreakReminderTests
{
    // Long waits in big steps of the game clock: a quarter of an hour is a few thousand frames.
    private static GameHost Visit(int minutes)
    {
        var host = GameHost.CreateTemporary(fixedDeltaTime: 0.25f);
        MenuProbe.InstallAds();
        host.Store.SetInt("PrivacyPolicy", 1);
        host.Store.SetInt(BreakReminder.MinutesKey, minutes);
        host.LoadScene(MainPageScene.Name);
        host.Step(2);
        return host;
    }

    private static bool Asking(GameHost host) => MenuProbe.Shown(host, BreakReminder.PictureName);

    [Theory]
    [InlineData(15)]
    [InlineData(45)]
    public void The_picture_comes_after_its_minutes_of_play_and_only_the_gate_takes_it_away(int minutes)
    {
        using var host = Visit(minutes);
        host.Advance((minutes * 60) - 10);
        Assert.False(Asking(host));
        host.Advance(12);
        Assert.True(Asking(host));

        // A child's taps, Back and a wrong answer leave it up; the game behind stays put.
        host.Tap("Play_Btn");
        host.Key(GameKey.Back);
        host.Step(2);
        Assert.True(Asking(host));
        Assert.Equal(MainPageScene.Name, host.ActiveScene);
        host.Tap(BreakReminder.ContinueName);
        Gate.TapKey(host, 1 + (Gate.AskedNumber(host) % 9));
        Assert.True(Asking(host));

        host.Tap(BreakReminder.ContinueName);
        Gate.PassGate(host);
        Assert.False(Asking(host));

        // The count starts again from the end of the break.
        host.Advance((minutes * 60) - 20);
        Assert.False(Asking(host));
        host.Advance(25);
        Assert.True(Asking(host));
    }

    [Fact]
    public void Off_never_asks_and_the_corner_moves_through_the_choices()
    {
        using var host = Visit(0);
        host.Advance(50 * 60);
        Assert.False(Asking(host));

        host.Tap(GrownUpsCorner.ButtonName);
        Gate.PassGate(host);
        foreach (var expected in new[] { 15, 30, 45, 0, 15 })
        {
            host.Tap(GrownUpsCorner.BreakName);
            Assert.Equal(expected, host.Store.GetInt(BreakReminder.MinutesKey, -1));
        }

        host.Tap(GrownUpsCorner.CloseName);
        host.Advance((15 * 60) + 2);
        Assert.True(Asking(host));
    }
}
