namespace SprinkleStreet.Engine;

/// <summary>
/// Which addresses the game may open or fetch: absolute http or https with a host, written only with the characters
/// an address may contain. Anything else (other schemes, relative paths, spaces, quotes, control characters) is
/// refused, so an address from a remote document can never become a file, a script or extra program arguments.
/// </summary>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    public static bool TryValidate(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrEmpty(url))
        {
            reason = "empty address";
            return false;
        }

        if (url.Length > MaxLength)
        {
            reason = $"address longer than {MaxLength} characters";
            return false;
        }

        foreach (var c in url)
        {
            if (!IsAddressChar(c))
            {
                reason = c < 0x20 || c == 0x7F ? "control character in address"
                    : c == ' ' ? "space in address"
                    : $"character '{c}' not allowed in an address";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "not an absolute address";
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"scheme '{parsed.Scheme}' not allowed (http or https only)";
            return false;
        }

        // Uri accepts "http:foo" style addresses with no authority; demand a real host written as "//host".
        if (string.IsNullOrEmpty(parsed.Host) || !url.AsSpan(parsed.Scheme.Length).StartsWith("://", StringComparison.Ordinal))
        {
            reason = "address has no host";
            return false;
        }

        uri = parsed;
        reason = string.Empty;
        return true;
    }

    // The characters RFC 3986 allows unescaped: unreserved, reserved and '%' for escapes. Nothing else.
    private static bool IsAddressChar(char c) =>
        c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9')
            or '-' or '.' or '_' or '~'
            or ':' or '/' or '?' or '#' or '[' or ']' or '@'
            or '!' or '$' or '&' or '\'' or '(' or ')' or '*' or '+' or ',' or ';' or '='
            or '%';
}
