/*
 * Checks the daily reward panel by running it as a player would, one simulated visit after
 * another. The constructor sets the test clock, Visit opens a bench scene with the panel already
 * showing, Claim taps its button, and NextDay moves the clock on. What must survive between visits
 * lives in the host's store, so a test of several days passes the last host as restartOf; without
 * it the visit starts from a new temporary install. Asserts read the stored coins and unlock flags
 * as well as what the panel shows, since a claim has to keep both in step.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

public sealed class DailyRewardTests : IDisposable
{
    // 10 March, evening, local time one hour ahead of universal time.
    private static readonly DateTimeOffset s_monday = new(2026, 3, 10, 18, 0, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so every case starts at 18:00
    /// on the same day, whatever another case did to its clock.
    /// </summary>
    public DailyRewardTests() => EconomyBench.UseTestClock(s_monday);

    /// <summary>
    /// Clears the clock override set in the constructor; xUnit calls this after a failed test too.
    /// </summary>
    public void Dispose() => EconomyBench.RealClock();

    private GameHost Visit(IReadOnlyList<DailyReward>? rewards = null, bool everyKitchen = false, GameHost? restartOf = null)
    {
        // The second callback runs before the scene is registered and loaded, so the set of
        // kitchens is settled by the time the panel is built. That set decides whether a van day
        // gives a van or coins.
        var host = EconomyBench.Open(canvas => DailyRewardPanel.Build(canvas, rewards), h =>
        {
            if (everyKitchen)
            {
                KitchenStandIns.Register(h);
            }
            else
            {
                // A build without the glazed donut's kitchen.
                KitchenStandIns.Only(h, 1, 2, 3, 4, 5, 7);
            }
        }, restartOf);
        host.Get(DailyRewardPanel.ObjectName).GetComponent<DailyRewardPanel>()!.Open();
        host.Step(2);
        return host;
    }

    private static DailyRewardPanel Panel(GameHost host) => host.Get(DailyRewardPanel.ObjectName).GetComponent<DailyRewardPanel>()!;

    /// <summary>
    /// Taps the real button, so it needs the panel open and the claim on offer. The two frames let
    /// the panel update before a test reads it.
    /// </summary>
    private static void Claim(GameHost host)
    {
        host.Tap("Claim_Btn");
        host.Step(2);
    }

    /// <summary>
    /// Moves only the clock. A new day starts for the panel on the next visit, or when a running
    /// host is advanced.
    /// </summary>
    private static void NextDay() => EconomyBench.Clock = EconomyBench.Clock.AddDays(1);

    // A van whose kitchen is not in the game is never given: its day pays coins instead (here the donut van's
    // kitchen is in the game, the glazed donut's not).
    [Theory]
    [InlineData(true, new[] { 100, 150, 200, 0, 300, 400, 0 })]
    [InlineData(false, new[] { 100, 150, 200, 0, 300, 400, 500 })]
    public void A_week_of_claims_pays_the_coin_days_and_gives_the_vans_on_days_four_and_seven(bool everyKitchen, int[] paid)
    {
        // Running sum of the row's payments: after day 3 it is 100 + 150 + 200 = 450, and a van
        // day adds 0 and leaves it there.
        var total = 0;
        // Each day is a new visit of the same install: the next run takes the folder over from the last one.
        GameHost? previous = null;
        for (var day = 1; day <= 7; day++)
        {
            var host = Visit(everyKitchen: everyKitchen, restartOf: previous);
            previous = host;
            Assert.True(EconomyBench.Shown(host, "Claim_Btn"));
            Claim(host);
            total += paid[day - 1];
            Assert.True(EconomyBench.Shown(host, "Reward_Received"));
            Assert.Equal(total, host.Store.GetInt("TotalCoin", 0));
            // Only a coin day can be doubled, so the button must stay hidden when a van was given.
            Assert.Equal(paid[day - 1] > 0, EconomyBench.Shown(host, "Double_Btn"));
            var unit = paid[day - 1] > 0 ? $"{paid[day - 1]} Coins" : "1 Van";
            // The text ends in a space when there is an amount. The reward of nothing has neither
            // number nor trailing space, so the two forms must not be merged.
            Assert.Equal($"You Have Received {unit} ", EconomyBench.Text(host, "Reward_Text"));
            // Both rows pay 0 on day 4, so this flag is expected from day 4 onwards. The day 7
            // flag below is expected only in the row that pays 0 there; the row paying 500 coins
            // must leave it unset.
            Assert.Equal(paid[3] == 0 && day >= 4 ? 1 : 0, host.Store.GetInt("SelectedVanFourUnlock", 0));
            Assert.Equal(paid[6] == 0 && day == 7 ? 1 : 0, host.Store.GetInt("SelectedVanSevenUnlock", 0));
            NextDay();
        }

        // The week starts again at day 1.
        using var again = Visit(restartOf: previous);
        // The eighth claim pays day 1's 100 again: 1150 becomes 1250 with every kitchen, 1650
        // becomes 1750 without the glazed donut's.
        Claim(again);
        Assert.Equal(total + 100, again.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void The_double_reward_pays_once_per_claim()
    {
        using var host = Visit();
        Claim(host);
        // Called directly, because the button is hidden after the first doubling and could not be
        // tapped again. 100 + 100 = 200; a second payment would make it 300.
        Panel(host).CustomRewardGive();
        Panel(host).CustomRewardGive();
        host.Step();
        Assert.Equal(200, host.Store.GetInt("TotalCoin", 0));
        Assert.Equal("200", EconomyBench.Text(host, "Coin_Text"));
        Assert.Equal("You Have Received 200 Coins ", EconomyBench.Text(host, "Reward_Text"));
        Assert.False(EconomyBench.Shown(host, "Double_Btn"));
    }

    [Fact]
    public void One_claim_per_day_across_restarts_with_the_time_to_the_next_one()
    {
        using var host = Visit();
        var closed = new List<int>();
        // Collects each value the panel reports on closing. The Ok tap and the Back key after it
        // must add up to a single report, with value 1.
        Panel(host).OnRewardClosed = closed.Add;
        Claim(host);
        host.Tap("Reward_Ok_Btn");
        host.Step();
        host.Key(GameKey.Back);
        Assert.Equal([1], closed);
        Panel(host).Open();
        host.Step();
        Assert.False(EconomyBench.Shown(host, "Claim_Btn"));
        // Goes past the hidden button to show that the claim method itself refuses a second claim
        // on the same day.
        Panel(host).OnClickClaim();
        Assert.Equal(100, host.Store.GetInt("TotalCoin", 0));
        // The wait runs to local midnight, not 24 hours from the claim: 18:00 leaves six hours.
        Assert.Equal("06:00:00", EconomyBench.Text(host, "Next_Reward_Text"));


        // Later the same evening, after a restart: still nothing to claim.
        EconomyBench.Clock = s_monday.AddHours(5).AddMinutes(59).AddSeconds(30);
        // The clock now reads 23:59:30 on the day of the claim, which leaves the 30 seconds
        // expected below.
        using var host2 = Visit(restartOf: host);
        Assert.False(EconomyBench.Shown(host2, "Claim_Btn"));
        Assert.Equal("00:00:30", EconomyBench.Text(host2, "Next_Reward_Text"));
        Assert.True(EconomyBench.Shown(host2, DailyRewardPanel.NextGiftCaptionName), "the clock stood alone, with nothing to say what it counts to");
        Assert.True(host2.Get("Day1").Transform.Find("Claimed")!.GameObject.ActiveSelf);
        Assert.False(host2.Get("Day2").Transform.Find("Claimed")!.GameObject.ActiveSelf);

        // Midnight passes while the panel is open: the claim button comes back.
        EconomyBench.Clock = EconomyBench.Clock.AddSeconds(31);
        // The clock stands at 00:00:01 of the next day, but the open panel notices only when its
        // own scene time moves on.
        host2.Advance(1f);
        Assert.True(EconomyBench.Shown(host2, "Claim_Btn"));
        Assert.False(EconomyBench.Shown(host2, DailyRewardPanel.NextGiftCaptionName));
        Claim(host2);
        // Day 1's 100 plus day 2's 150: the restart kept the place in the week.
        Assert.Equal(250, host2.Store.GetInt("TotalCoin", 0));

    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-30)]
    public void A_clock_set_back_never_lets_a_day_be_claimed_twice(int days)
    {
        using var host = Visit();
        Claim(host);


        // The clock now stands on 9 March or 8 February, before the day of the claim. A check for
        // "a different day" would pay here; only a later day may.
        EconomyBench.Clock = s_monday.AddDays(days);
        using var host2 = Visit(restartOf: host);
        Assert.False(EconomyBench.Shown(host2, "Claim_Btn"));
        Panel(host2).OnClickClaim();


        // Back to 19:00 on the day of the claim. The visit at the earlier date must not have
        // replaced the remembered day, or this claim would pay again.
        EconomyBench.Clock = s_monday.AddHours(1);
        using var host3 = Visit(restartOf: host2);
        Panel(host3).OnClickClaim();
        Assert.Equal(100, host3.Store.GetInt("TotalCoin", 0));


        EconomyBench.Clock = s_monday.AddDays(1);
        using var nextDay = Visit(restartOf: host3);
        // A truly later day pays day 2's 150 on top of 100, so the refused attempts neither used
        // up a day nor restarted the week.
        Claim(nextDay);
        Assert.Equal(250, nextDay.Store.GetInt("TotalCoin", 0));
    }

    [Fact]
    public void A_reward_of_nothing_shows_the_unit_alone_and_pays_or_unlocks_nothing()
    {
        // Keeps each day's unit but sets all amounts to 0, so coin days and van days both take the
        // path that gives nothing.
        DailyReward[] empty = [.. Enumerable.Range(1, 7).Select(d => new DailyReward(d is 4 or 7 ? "Van" : "Coins", 0, "coin"))];
        // Each day is a new visit of the same install: the next run takes the folder over from the last one.
        GameHost? previous = null;
        for (var day = 1; day <= 7; day++)
        {
            var host = Visit(empty, restartOf: previous);
            previous = host;
            Claim(host);
            var unit = day is 4 or 7 ? "Van" : "Coins";
            Assert.Equal($"You Have Received {unit}", EconomyBench.Text(host, "Reward_Text"));
            Assert.Contains(host.Log.Lines, l => l.Message == $"Condition Else :You Have Received {unit}");
            Assert.False(EconomyBench.Shown(host, "Double_Btn"));
            Assert.False(EconomyBench.Shown(host, "Daily_Close_Btn"));
            NextDay();
        }

        using var last = Visit(restartOf: previous);
        Assert.Equal(0, last.Store.GetInt("TotalCoin", 0));
        Assert.Equal(0, last.Store.GetInt("SelectedVanFourUnlock", 0));
        Assert.Equal(0, last.Store.GetInt("SelectedVanSevenUnlock", 0));
        // Claims of nothing must not set the stored flag either, just as the close button stayed
        // hidden on each day above.
        Assert.Equal(0, last.Store.GetInt("Closebtn", 0));
    }

    [Fact]
    public void The_close_button_waits_for_a_coin_day_but_escape_always_closes()
    {
        // Only day 1 is emptied; day 2 keeps its 150 coins, so the same list covers a day without
        // the close button and a day that brings it.
        DailyReward[] nothingFirst = [new("Coins", 0, "coin"), .. DailyRewardCalendar.Week.Skip(1)];
        using var host = Visit(nothingFirst);
        Assert.False(EconomyBench.Shown(host, "Daily_Close_Btn"));
        Claim(host);
        // Back closes one layer at a time: first the received message, then, on the second press,
        // the panel. Without that a player could be stuck here, as there is no close button yet.
        host.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(host, "Reward_Received"));
        Assert.False(EconomyBench.Shown(host, "Daily_Close_Btn"));
        host.Key(GameKey.Back);
        Assert.False(EconomyBench.Shown(host, DailyRewardPanel.ObjectName));


        NextDay();
        using var coinDay = Visit(nothingFirst, restartOf: host);
        Claim(coinDay);
        coinDay.Tap("Reward_Ok_Btn");
        coinDay.Step();
        Assert.True(EconomyBench.Shown(coinDay, "Daily_Close_Btn"));
        coinDay.Tap("Daily_Close_Btn");
        coinDay.Step();
        Assert.False(EconomyBench.Shown(coinDay, DailyRewardPanel.ObjectName));
    }
}
