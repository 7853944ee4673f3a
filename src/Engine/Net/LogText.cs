using System.Globalization;
using System.Text;

namespace SprinkleStreet.Engine;

/// <summary>
/// Makes outside text safe to put in a log line: cut to a bounded length and with control characters escaped,
/// so a hostile or broken document can neither flood the log nor forge extra lines.
/// </summary>
public static class LogText
{
    public const int DefaultMaxLength = 200;

    public static string Clip(string? text, int maxLength = DefaultMaxLength)
    {
        if (text is null)
        {
            return "(none)";
        }

        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 16);
        var i = 0;
        for (; i < text.Length && sb.Length < maxLength; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                default:
                    if (char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator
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

        // Never end on half of a surrogate pair.
        if (i < text.Length && i > 0 && char.IsHighSurrogate(text[i - 1]) && sb.Length > 0 && sb[^1] == text[i - 1])
        {
            sb.Length--;
            i--;
        }

        if (i < text.Length)
        {
            sb.Append("… (").Append((text.Length - i).ToString(CultureInfo.InvariantCulture)).Append(" more chars)");
        }

        return sb.ToString();
    }
}
