/*
 * Turns arbitrary text into a printable one-line excerpt, walking it character by character until
 * the input ends or the output reaches the limit.
 */
using System.Globalization;
using System.Text;

namespace SprinkleStreet.Game;

/// <summary>Outside text made safe for one log line: cut short and with line breaks and control characters escaped.</summary>
internal static class AdLogText
{
    public const int MaxLength = 300;

    public static string Clip(string? text, int maxLength = MaxLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        var i = 0;
        // The limit counts output characters, so the last escape may run past it: with maxLength
        // 3, "ab" plus a newline gives four characters and no suffix, because the whole input was
        // read.
        for (; i < text.Length && sb.Length < maxLength; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\\': sb.Append("\\\\"); break;
                default:
                    // Surrogates are escaped one at a time, so cutting between the two halves of a
                    // pair still leaves readable text.
                    if (char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator
                            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format)
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        if (i < text.Length)
        {
            sb.Append(CultureInfo.InvariantCulture, $"... ({text.Length} chars)");
        }

        return sb.ToString();
    }
}
