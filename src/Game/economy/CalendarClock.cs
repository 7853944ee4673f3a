namespace SprinkleStreet.Game;

/// <summary>
/// The wall clock the economy reads (gift countdowns, the daily calendar). Real local time unless a test sets
/// <see cref="Override"/>; the offset of the value is the player's local time zone.
/// </summary>
public static class CalendarClock
{
    /// <summary>Replaces the real clock while set (tests turn the clock forwards and back with it).</summary>
    public static Func<DateTimeOffset>? Override { get; set; }

    public static DateTimeOffset Now => Override?.Invoke() ?? DateTimeOffset.Now;
}
