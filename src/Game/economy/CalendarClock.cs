namespace SprinkleStreet.Game;

/// <summary>
/// The wall clock the economy reads (gift countdowns, the daily calendar). Real local time unless a test sets
/// <see cref="Override"/>; the offset of the value is the player's local time zone.
/// </summary>
public static class CalendarClock
{
    // Set per thread and async flow, so that tests running side by side each keep their own clock.
    private static readonly AsyncLocal<Func<DateTimeOffset>?> s_override = new();

    /// <summary>Replaces the real clock while set (tests turn the clock forwards and back with it).</summary>
    public static Func<DateTimeOffset>? Override
    {
        get => s_override.Value;
        set => s_override.Value = value;
    }

    public static DateTimeOffset Now => Override?.Invoke() ?? DateTimeOffset.Now;
}
