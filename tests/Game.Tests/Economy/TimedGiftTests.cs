/*
 * Checks two gifts that open one after the other, the first after 24 hours and the second after
 * 48. The wait is measured from a start time kept in the store, so it goes on between runs, and
 * tests restart the host to show this. Two kinds of time are in play: the test clock, which
 * decides how much of the wait is left, and scene time, which makes the gift look at that clock.
 * Tick moves both, while tests that jump ahead set the clock and then advance the scene
 * themselves.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class TimedGiftTests : IDisposable
{
    private static readonly DateTimeOffset s_start = new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(1));

    public TimedGiftTests() => EconomyBench.UseTestClock(s_start);

    public void Dispose() => EconomyBench.RealClock();

    /// <summary>
    /// The last two numbers are the gift lengths in hours. The before callback runs ahead of the
    /// scene load, so a test can plant stored values for the gift to find.
    /// </summary>
    private GameHost Visit(Action<GameHost>? before = null, GameHost? restartOf = null) =>
        EconomyBench.Open(canvas => TimedGift.Build(canvas, new Vector2(-480, 200), 24f, 48f), before, restartOf);

    /// <summary>
    /// The clock must move first, as the gift reads it while the scene advances. Scene time moves
    /// just over one second whatever the argument, enough for one update of the countdown, so
    /// Tick(host, 3600) is one update that sees an hour gone.
    /// </summary>
    private static void Tick(GameHost host, double seconds)
    {
        EconomyBench.Clock = EconomyBench.Clock.AddSeconds(seconds);
        host.Advance(1.05f);
    }

    [Fact]
    public void The_first_tick_after_the_start_shows_one_second_less_than_a_day_less_one()
    {
        using var host = Visit();
        Assert.Equal(1, host.Store.GetInt("TimeStart", 0));
        // The start is stored as the text of a number whose local-time mark makes it negative,
        // hence the minus sign.
        Assert.StartsWith("-", host.Store.GetString("String1", ""));
        Tick(host, 1);
        // The display runs one second below the true remainder: 86400 - 1 elapsed - 1 = 86398
        // seconds, or 23:59:58.
        Assert.Equal("23:59:58", EconomyBench.Text(host, "Gift1_Timer"));
        Assert.True(EconomyBench.Shown(host, "Gift1_Timer"));
        Assert.False(EconomyBench.Shown(host, "Next_Reward"));
    }

    [Fact]
    public void The_gift_pays_once_across_visits_and_hands_on_to_the_second_gift()
    {
        using var host = Visit();
        Tick(host, 3600);
        Assert.Equal("22:59:59", EconomyBench.Text(host, "Gift1_Timer"));


        // A day later, on a fresh launch: the popup shows and 2000 coins are paid.
        EconomyBench.Clock = s_start.AddHours(25);
        using var host2 = Visit(restartOf: host);
        host2.Advance(1.1f);
        // 25 hours have passed since the stored start, one more than the gift needs, and most of
        // them while the game was not running.
        Assert.True(EconomyBench.Shown(host2, "Gift1_Ready_Panel"));
        Assert.Equal(2000, host2.Store.GetInt("TotalCoin", 0));
        Assert.Equal("2000", EconomyBench.Text(host2, "Coin_Text"));


        // Left without closing the popup: it shows again, the coins are not paid again.
        using var host3 = Visit(restartOf: host2);
        host3.Advance(1.1f);
        Assert.True(EconomyBench.Shown(host3, "Gift1_Ready_Panel"));
        Assert.Equal(2000, host3.Store.GetInt("TotalCoin", 0));
        // Closing the popup, not the payment, is what hands over to the second gift and records
        // the first as achieved. Until then each visit shows the popup again.
        host3.Tap("Gift1_Ok_Btn");
        Assert.False(EconomyBench.Shown(host3, "Gift1"));
        Assert.True(EconomyBench.Shown(host3, "Gift2"));
        Assert.Equal(1, host3.Store.GetInt("Start2", 0));
        Assert.Equal(1, host3.Store.GetInt("AchievedCars", 0));


        using var host4 = Visit(restartOf: host3);
        Assert.False(EconomyBench.Shown(host4, "Gift1"));
        Assert.True(EconomyBench.Shown(host4, "Gift2"));
        Tick(host4, 1);
        Assert.Equal("47:59:58", EconomyBench.Text(host4, "Gift2_Timer"));
        // 48 hours are 172800 seconds; less one elapsed and the same one-second offset this gives
        // 172798, shown as 47:59:58.
        Assert.Contains(host4.Log.Lines, l => l.Message.Contains("Remaining Seconds: 172798"));
        Tick(host4, 48 * 3600);
        Assert.True(EconomyBench.Shown(host4, "Gift2_Ready_Panel"));
        // The second gift adds 3000 to the first one's 2000. Back then closes its popup with the
        // same kind of stored progress as the Ok button gave the first.
        Assert.Equal(5000, host4.Store.GetInt("TotalCoin", 0));
        host4.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(host4, "Gift2_Ready_Panel"));
        Assert.Equal(2, host4.Store.GetInt("Start2", 0));
        Assert.Equal(1, host4.Store.GetInt("AchievedCars1", 0));

    }

    [Theory]
    [InlineData(-3600 * 5, "24:00:00")]   // set back five hours: never more than the gift's length
    [InlineData(-60, "24:00:00")]
    [InlineData(3600 * 30, "00:00:00")]   // set forwards past the end: ready at once
    public void A_clock_change_keeps_the_countdown_inside_the_gift_length(int change, string shown)
    {
        using var host = Visit();
        // Unclamped, a clock one minute back would leave 86400 + 60 - 1 = 86459 seconds, more than
        // a day, so the display stops at 24:00:00. Thirty hours forward gives a negative rest,
        // which becomes zero and pays.
        Tick(host, change);
        Assert.Equal(shown, EconomyBench.Text(host, "Gift1_Timer"));
        Assert.Equal(change > 0 ? 2000 : 0, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void A_change_of_time_zone_changes_nothing()
    {
        using var host = Visit();
        // ToOffset keeps the moment and changes only the local reading, from 09:30 to 00:30. Ten
        // seconds later 86400 - 10 - 1 = 86389 remain; a countdown on local readings would be nine
        // hours out.
        EconomyBench.Clock = EconomyBench.Clock.ToOffset(TimeSpan.FromHours(-8));
        Tick(host, 10);
        Assert.Equal("23:59:49", EconomyBench.Text(host, "Gift1_Timer"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("638000000000000000")]            // a number without the local-time mark
    [InlineData("-1")]                           // the mark with ticks beyond the last date
    [InlineData("99999999999999999999999")]
    [InlineData("25 hours ahead")]                // further ahead than a whole gift length: no wait started there
    public void A_damaged_start_time_restarts_the_countdown_with_one_log_line(string stored)
    {
        using var host = Visit(h =>
        {
            // Marks the countdown as already started, so the gift reads the planted String1
            // instead of writing a start of its own.
            h.Store.SetInt("TimeStart", 1);
            // Attribute arguments must be constants, so the last row is a label that is turned
            // into a real stored time here.
            h.Store.SetString("String1", stored == "25 hours ahead" ? GiftStartTime.Format(s_start.AddHours(25)) : stored);
        });
        // The first tick finds the damage and stores the current moment, one second after s_start,
        // as the new start. The second tick then counts from there and must not report damage
        // again.
        Tick(host, 1);
        Tick(host, 1);
        Assert.Equal("23:59:58", EconomyBench.Text(host, "Gift1_Timer"));
        Assert.Single(host.Log.Lines, l => l.Message.Contains("String1 was damaged"));
        Assert.Equal(GiftStartTime.Format(s_start.AddSeconds(1)), host.Store.GetString("String1", ""));
        Assert.Equal(0, host.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void The_stored_start_time_reads_back_as_the_same_moment()
    {
        // An offset with a half hour makes local and universal time differ, so a mix-up of the two
        // would show in the ticks.
        var moment = new DateTimeOffset(2025, 12, 31, 23, 59, 59, TimeSpan.FromHours(5.5));
        var text = GiftStartTime.Format(moment);
        Assert.True(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture) < 0);
        Assert.Equal(moment.UtcTicks, GiftStartTime.Parse(text)!.Value.UtcTicks);
        // The text must also be readable by DateTime.FromBinary, so the format has to stay that of
        // the framework's own local-time values.
        Assert.Equal(DateTime.FromBinary(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture)).ToUniversalTime().Ticks, moment.UtcTicks);
    }
}
