using System.Globalization;

namespace SprinkleStreet.Game;

/// <summary>
/// The stored start moment of a timed gift: ticks of universal time since 1 January of year 1 with the top bit
/// set to mark a local-time value, as a signed decimal (so valid values are negative).
/// </summary>
public static class GiftStartTime
{
    private const ulong LocalMark = 0x8000_0000_0000_0000;
    private const ulong KindMask = 0xC000_0000_0000_0000;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    public static string Format(DateTimeOffset moment) =>
        unchecked((long)((ulong)moment.UtcTicks | LocalMark)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The moment in universal time, or null when the text is empty, not a number or not a local-time mark.</summary>
    public static DateTimeOffset? Parse(string? text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        if ((unchecked((ulong)value) & KindMask) != LocalMark)
        {
            return null;
        }

        var ticks = value & TicksMask;
        return ticks > DateTime.MaxValue.Ticks ? null : new DateTimeOffset(ticks, TimeSpan.Zero);
    }
}
