/*
 * Pins down how LogText.Clip turns arbitrary text into one short log line: control characters,
 * line separators and backslashes become visible escapes, null becomes a placeholder, and text
 * over the default limit is cut with a count of what was dropped.
 */
namespace SprinkleStreet.Engine.Tests;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("two\nlines\r\n", "two\\nlines\\r\\n")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("bell\u0007 esc\u001b[31m", "bell\\u0007 esc\\u001b[31m")]
    [InlineData("line\u2028sep", "line\\u2028sep")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData(null, "(none)")]
    public void Control_characters_are_escaped(string? text, string expected) =>
        Assert.Equal(expected, LogText.Clip(text));

    [Fact]
    public void Long_text_is_cut_and_says_how_much_was_left_out()
    {
        var clipped = LogText.Clip(new string('x', 10_000));

        Assert.StartsWith(new string('x', LogText.DefaultMaxLength) + "…", clipped, StringComparison.Ordinal);
        // 10,000 less the 9800 reported leaves 200 kept, so the 200-character string below sits
        // exactly at the limit and must come back untouched.
        Assert.EndsWith("(9800 more chars)", clipped, StringComparison.Ordinal);
        Assert.Equal(new string('y', 200), LogText.Clip(new string('y', 200)));

        // A cut through an emoji drops the whole character rather than leaving half of it.
        var emoji = LogText.Clip(new string('z', 199) + "🧁🧁");
        // An emoji here is two UTF-16 units, so a plain cut at 200 would split the first one.
        Assert.StartsWith(new string('z', 199) + "…", emoji, StringComparison.Ordinal);
    }
}
