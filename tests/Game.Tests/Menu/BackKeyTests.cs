/*
 * Checks that one press of Back closes one popup, the topmost, and that a gift popup lying under
 * the calendar is neither closed nor counted by that press. Time comes from the bench's shared
 * clock, which the constructor sets and Dispose puts back, so the gift falls due without any
 * waiting.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Economy;

namespace SprinkleStreet.Game.Tests.Menu;

public sealed class BackKeyTests : IDisposable
{
    private static readonly DateTimeOffset s_start = new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(1));

    public BackKeyTests() => EconomyBench.UseTestClock(s_start);

    public void Dispose() => EconomyBench.RealClock();

    // The street's popups as the hub lays them out: the calendar first, the gift popups after it on the same canvas.
    private static GameHost Street(GameHost? restartOf = null) => EconomyBench.Open(canvas =>
    {
        var daily = DailyRewardPanel.Build(canvas);
        DailyRewardButton.Build(canvas, new Vector2(-420, 272), daily);
        TimedGift.Build(canvas, new Vector2(290, 262), popups: canvas);
    }, restartOf: restartOf);

    [Fact]
    public void One_escape_closes_the_calendar_on_top_and_leaves_the_gift_that_came_up_under_it()
    {
        // The first visit starts the gift's day.
        using var first = Street();

        // Moves the clock to 10:30 the next morning before the restart, so that the second run
        // finds the gift's day over.
        EconomyBench.Clock = s_start.AddHours(25);
        using var host = Street(restartOf: first);
        host.Tap(DailyRewardButton.ObjectName);
        host.Advance(1.1f);
        Assert.True(EconomyBench.Shown(host, DailyRewardPanel.ObjectName));
        Assert.True(EconomyBench.Shown(host, "Gift1_Ready_Panel"), "the gift came up while the calendar was open");

        host.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(host, DailyRewardPanel.ObjectName));
        Assert.True(EconomyBench.Shown(host, "Gift1_Ready_Panel"), "the gift the child has not seen yet stays");
        // Start2 still at 0 shows that the first press did not count the gift; the second press
        // closes the gift's own popup and takes it to 1.
        Assert.Equal(0, host.Store.GetInt("Start2", 0));

        host.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(host, "Gift1_Ready_Panel"));
        Assert.Equal(1, host.Store.GetInt("Start2", 0));
    }
}
