/*
 * Follows a van won in the daily reward from the claim to the street, in the real hub scene. The
 * number of earlier claims is planted in the store so that the next claim is the van's day, then
 * the test claims it, closes the message and looks at the van's button. A restart of the same
 * install shows that the van stays open.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class DailyVanTests : IDisposable
{
    private static readonly DateTimeOffset s_day = new(2026, 6, 1, 17, 0, 0, TimeSpan.FromHours(2));

    public DailyVanTests() => EconomyBench.UseTestClock(s_day);

    public void Dispose() => EconomyBench.RealClock();

    private static bool Open(GameHost host, string button) => host.Get(button).GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Looks the target up by its path below a given parent, so an equal name elsewhere in the
    /// scene cannot be hit. Press and release are both posted before the single step that handles
    /// them.
    /// </summary>
    private static void TapIn(GameHost host, string parent, string path)
    {
        var p = host.ScreenPointOf(host.Get(parent).Transform.Find(path)!.GameObject);
        host.Runtime.Input.PostPointer(PointerEventKind.Down, p);
        host.Runtime.Input.PostPointer(PointerEventKind.Up, p);
        host.Step();
    }

    /// <summary>
    /// Three stored claims make the next one day 4, and six make it day 7. The last column is the
    /// other gift van, which must stay shut.
    /// </summary>
    [Theory]
    [InlineData(3, "Donut_Btn", HubLocks.DayFourVan, "Glaze_Btn")]
    [InlineData(6, "Glaze_Btn", HubLocks.DaySevenVan, "Donut_Btn")]
    public void The_van_of_the_daily_gift_opens_on_the_street_at_once_and_for_good(int claimed, string van, string key, string other)
    {
        using var host = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt(DailyRewardCalendar.ClaimsKey, claimed);
            h.Store.SetInt("Closebtn", 1);
        });
        Assert.False(Open(host, van));
        host.Tap(DailyRewardButton.ObjectName);
        TapIn(host, DailyRewardPanel.ObjectName, "Board/Claim_Btn");
        // The day gave its van, so it must not pay coins as well.
        Assert.Equal(0, host.Store.GetInt(Coins.Key, 0));
        TapIn(host, DailyRewardPanel.ObjectName, "Reward_Received/Board/Reward_Ok_Btn");
        host.Step(2);
        Assert.True(Open(host, van));
        Assert.False(HubProbe.Shown(host, key));
        Assert.False(Open(host, other));

        // Later, with coins for any single van, the offer skips the van the gift gave.
        using var again = HubProbe.Hub(before: h =>
        {
            h.Store.SetInt(Coins.Key, 1300);
            h.Store.SetInt("Lock1", 1);
        }, restartOf: host);
        Assert.True(Open(again, van));
        Assert.Equal(1, again.Store.GetInt(key, 0));
        // Lock number 2 is the donut van's, so only that row can check that the offer has moved
        // past it.
        if (van == "Donut_Btn")
        {
            Assert.NotEqual(2, Unlock_Coins.currntLock);
        }
    }
}
