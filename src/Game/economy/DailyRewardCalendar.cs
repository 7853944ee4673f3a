using System.Globalization;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The seven-day reward calendar: one claim per local calendar day, the days taken in order and the week
/// starting again after day 7. Its progress is in the store; a clock set back to a day already claimed (or
/// earlier) waits until a later day comes, so no day pays twice.
/// </summary>
public sealed class DailyRewardCalendar : Component
{
    public const string ClaimsKey = "DailyRewardClaims";
    public const string LastDayKey = "DailyRewardLastDay";

    /// <summary>The week's rewards, day 1 first.</summary>
    public List<DailyReward> Rewards = [.. ForThisGame()];

    /// <summary>The unit of a day that gives a van.</summary>
    public const string VanUnit = "Van";

    /// <summary>The game's claim handler, given the claimed day (1 to 7), once the claim is stored.</summary>
    public Action<int>? OnClaim;

    /// <summary>Adds what a claimed day (1 to 7) pays to the claim's own write, so the claim and its reward are stored together.</summary>
    public Action<int, StoreBatch>? AddReward;

    /// <summary>Days 4 and 7 give the two vans; the others coins.</summary>
    public static IReadOnlyList<DailyReward> Week { get; } =
    [
        new("Coins", 100, "coin"),
        new("Coins", 150, "coin"),
        new("Coins", 200, "coin"),
        new("Van", 1, "reward_van"),
        new("Coins", 300, "coin"),
        new("Coins", 400, "coin"),
        new("Van", 1, "reward_van"),
    ];

    /// <summary>
    /// <see cref="Week"/> as this game can give it: a van whose kitchen is not in the game yet is never given (it
    /// could only lead to an order nobody can cook); its day pays coins instead.
    /// </summary>
    public static IReadOnlyList<DailyReward> ForThisGame() =>
    [
        .. Week.Select((reward, i) => reward.Unit == VanUnit && VanOfDay(i + 1) is { } van && !StationScenes.IsVanBuilt(van)
            ? new DailyReward("Coins", i + 1 == 7 ? 500 : 250, "coin")
            : reward),
    ];

    /// <summary>The hub van (1 to 5) that day 4 (the donut van) or day 7 (the glazed-donut van) gives.</summary>
    public static int? VanOfDay(int day) => day switch
    {
        4 => 2,
        7 => 4,
        _ => null,
    };

    /// <summary>The day (1 to 7) that the next claim gives.</summary>
    public int CurrentDay => (Math.Max(0, Prefs.GetInt(ClaimsKey, 0)) % 7) + 1;

    /// <summary>Days of this week already claimed (0 to 6).</summary>
    public int ClaimedThisWeek => CurrentDay - 1;

    private static int Today => DateOnly.FromDateTime(CalendarClock.Now.DateTime).DayNumber;

    private static int LastDay => Prefs.GetInt(LastDayKey, int.MinValue);

    public bool IsClaimable => Today > LastDay;

    public DailyReward RewardOf(int day) =>
        day >= 1 && day <= Rewards.Count ? Rewards[day - 1] : new DailyReward("", 0, "coin");

    /// <summary>Time to the next claim as "HH:MM:SS" ("00:00:00" when a claim is possible now).</summary>
    public string TimeToNextClaim()
    {
        if (IsClaimable)
        {
            return EconomyUi.Countdown(0);
        }

        var now = CalendarClock.Now;
        var next = DateOnly.FromDayNumber(LastDay + 1).ToDateTime(TimeOnly.MinValue);
        var wait = new DateTimeOffset(next, now.Offset) - now;
        return EconomyUi.Countdown((long)Math.Ceiling(wait.TotalSeconds));
    }

    /// <summary>Stores today's claim with its reward, then hands the day to the claim handler; 0 when nothing may be claimed.</summary>
    public int Claim()
    {
        if (!IsClaimable)
        {
            Log.Info("daily reward: already claimed today; next in " + TimeToNextClaim());
            return 0;
        }

        var day = CurrentDay;
        var claims = Prefs.GetInt(ClaimsKey, 0);
        var batch = new StoreBatch()
            .WhenInt(ClaimsKey, claims)
            .SetInt(LastDayKey, Today)
            .SetInt(ClaimsKey, (day % 7 == 0) ? 0 : Math.Max(0, claims) + 1);
        AddReward?.Invoke(day, batch);
        if (!Prefs.Apply(batch))
        {
            Log.Info("daily reward: this day was claimed a moment ago in another window");
            return 0;
        }

        Log.Info("daily reward: day " + day.ToString(CultureInfo.InvariantCulture) + " claimed");
        OnClaim?.Invoke(day);
        return day;
    }
}
