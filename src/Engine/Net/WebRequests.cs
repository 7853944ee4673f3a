/*
 * Performs size-capped GET requests and hands back the body as text or raw bytes. Both public
 * fetch methods go through GetAsync, which checks the address, starts one timer for the whole
 * exchange, follows redirects in a loop and then has ReadCapped collect the body. GetTextAsync
 * adds a decoding step that uses the charset the server declared. The HTTP client and its
 * ownership flag are the only instance state and are set once in the constructor; everything else
 * is local to a call.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace SprinkleStreet.Engine;

/// <summary>
/// The game's HTTP client: GET only, http/https addresses only, a time limit and a size limit on every request.
/// It never throws for network trouble; every outcome, including cancellation, is a <see cref="WebResult{T}"/>.
/// One instance is shared by all services (it holds one <see cref="HttpClient"/> and its connection pool).
/// Redirects are followed here, not by the handler, so each hop is checked: same scheme as the first address,
/// an address the policy accepts, at most <see cref="MaxRedirects"/> hops.
/// </summary>
public sealed class WebRequests : IDisposable
{
    /// <summary>
    /// Counts redirects, not requests: five are followed, so one call sends at most six requests,
    /// and a sixth redirect answer fails.
    /// </summary>
    public const int MaxRedirects = 5;

    /// <summary>How long a connection may take to open; the whole request has its own, longer limit.</summary>
    public static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(10);

    private readonly HttpClient _client;
    /// <summary>
    /// Decides both who configures the client and who disposes it.
    /// </summary>
    private readonly bool _ownsClient;

    /// <summary>
    /// AllowAutoRedirect has to stay off: if the handler followed redirects itself, the loop in
    /// GetAsync would never see them and its checks on each hop would be skipped.
    /// </summary>
    public WebRequests()
        : this(new HttpClient(new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = ConnectLimit,
            AllowAutoRedirect = false,
        }), ownsClient: true)
    {
    }

    /// <summary>Uses a client made elsewhere (its own timeout is left alone; ours is applied per request).</summary>
    public WebRequests(HttpClient client)
        : this(client, ownsClient: false)
    {
    }

    private WebRequests(HttpClient client, bool ownsClient)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        _ownsClient = ownsClient;
        // Only a client made here is changed. HttpClient's default timeout of 100 seconds would
        // otherwise cut off requests that were given a longer limit.
        if (ownsClient)
        {
            // Each request carries its own time limit.
            _client.Timeout = Timeout.InfiniteTimeSpan;
            _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("SprinkleStreet", "1.0"));
        }
    }

    public async Task<WebResult<string>> GetTextAsync(string url, TimeSpan timeout, long maxBytes, CancellationToken ct = default)
    {
        var bytes = await GetAsync(url, timeout, maxBytes, ct).ConfigureAwait(false);
        if (!bytes.Ok || bytes.Value is null)
        {
            // The status code travels with the failure, so a caller can tell an HTTP 404 from a
            // request that got no answer.
            return WebResult<string>.Failure(bytes.Error ?? "no body", bytes.StatusCode);
        }

        return WebResult<string>.Success(Decode(bytes.Value.Bytes, bytes.Value.CharSet), bytes.StatusCode);
    }

    public async Task<WebResult<byte[]>> GetBytesAsync(string url, TimeSpan timeout, long maxBytes, CancellationToken ct = default)
    {
        var bytes = await GetAsync(url, timeout, maxBytes, ct).ConfigureAwait(false);
        return bytes.Ok && bytes.Value is not null
            ? WebResult<byte[]>.Success(bytes.Value.Bytes, bytes.StatusCode)
            : WebResult<byte[]>.Failure(bytes.Error ?? "no body", bytes.StatusCode);
    }

    public void Dispose()
    {
        if (_ownsClient)
        {
            _client.Dispose();
        }
    }

    private async Task<WebResult<Payload>> GetAsync(string url, TimeSpan timeout, long maxBytes, CancellationToken ct)
    {
        if (!UrlPolicy.TryValidate(url, out var uri, out var reason) || uri is null)
        {
            return WebResult<Payload>.Failure($"refused address: {reason}");
        }

        // InfiniteTimeSpan is -1 ms, so it needs its own exception from the "not positive" test. A
        // maxBytes of 0 is allowed and accepts only an empty body.
        if ((timeout <= TimeSpan.Zero && timeout != System.Threading.Timeout.InfiniteTimeSpan) || maxBytes < 0)
        {
            return WebResult<Payload>.Failure("invalid time or size limit");
        }

        // The linked source fires on the caller's token or on the timer, and covers all hops plus
        // the body. An infinite timeout, or one of int.MaxValue milliseconds (about 24.8 days) or
        // more, sets no timer.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        if (timeout > TimeSpan.Zero && timeout.TotalMilliseconds < int.MaxValue)
        {
            limit.CancelAfter(timeout);
        }
        // Declared outside the try so the catch blocks can report the last status seen; it stays 0
        // if no response arrived.
        var status = 0;
        try
        {
            var hops = 0;
            HttpResponseMessage response;
            while (true)
            {
                // A request message cannot be sent twice, so each hop builds a new one.
                // ResponseHeadersRead returns before the body is downloaded, which lets the size
                // check below come first.
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                    .ConfigureAwait(false);
                status = (int)response.StatusCode;
                if (status is not (301 or 302 or 303 or 307 or 308))
                {
                    break;
                }

                var location = response.Headers.Location;
                // Each redirect response is released here, because the using after the loop covers
                // only the final one.
                response.Dispose();
                if (location is null)
                {
                    return WebResult<Payload>.Failure($"HTTP {status} without a new address", status);
                }

                // A relative address is resolved against the current hop: at /a/b.json, a Location
                // of c.json leads to /a/c.json.
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (++hops > MaxRedirects)
                {
                    return WebResult<Payload>.Failure($"more than {MaxRedirects} redirects", status);
                }

                // Refuses a change in either direction, http to https included.
                if (next.Scheme != uri.Scheme)
                {
                    return WebResult<Payload>.Failure($"redirect from {uri.Scheme} to {LogText.Clip(next.Scheme, 16)} refused", status);
                }

                if (!UrlPolicy.TryValidate(next.AbsoluteUri, out var checkedNext, out var nextReason) || checkedNext is null)
                {
                    return WebResult<Payload>.Failure($"redirect refused: {nextReason}", status);
                }

                uri = checkedNext;
            }

            using var owned = response;
            if (!response.IsSuccessStatusCode)
            {
                return WebResult<Payload>.Failure($"HTTP {status}", status);
            }

            // A declared length that is too big fails without reading the body. The header can be
            // absent, for instance on chunked or decompressed responses, so ReadCapped still
            // counts.
            if (response.Content.Headers.ContentLength is { } declared && declared > maxBytes)
            {
                return WebResult<Payload>.Failure(TooLarge(maxBytes), status);
            }

            var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var body = await ReadCapped(stream, maxBytes, limit.Token).ConfigureAwait(false);
                return body is null
                    ? WebResult<Payload>.Failure(TooLarge(maxBytes), status)
                    : WebResult<Payload>.Success(new Payload(body, response.Content.Headers.ContentType?.CharSet), status);
            }
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // Both causes cancel the same linked token; testing the caller's token first is what
            // separates a cancellation from a timeout.
            return WebResult<Payload>.Failure("cancelled", status);
        }
        catch (OperationCanceledException)
        {
            return WebResult<Payload>.Failure($"timed out after {timeout.TotalSeconds:0.###} s", status);
        }
        catch (HttpRequestException ex)
        {
            return WebResult<Payload>.Failure($"offline or unreachable ({LogText.Clip(ex.Message)})", status);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or NotSupportedException)
        {
            return WebResult<Payload>.Failure($"transfer failed ({LogText.Clip(ex.Message)})", status);
        }
    }

    /// <summary>Reads at most <paramref name="maxBytes"/>; null when the body is longer (never a cut-off body).</summary>
    private static async Task<byte[]?> ReadCapped(Stream stream, long maxBytes, CancellationToken ct)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, ct).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }

            // Tested before writing, so the buffer never exceeds the limit, and a body of exactly
            // maxBytes passes. With a limit of 20000, a read of 16384 bytes leaves room for 3616
            // more; one further byte returns null.
            if (buffer.Length + n > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }
    }

    private static string Decode(byte[] body, string? charSet)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charSet))
        {
            try
            {
                // Servers may send the charset in quotes, which GetEncoding would not recognise.
                encoding = Encoding.GetEncoding(charSet.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is what our documents are written in anyway.
            }
        }

        var text = encoding.GetString(body);
        // GetString keeps a leading byte order mark as a character, which would end up in front of
        // the document's first real one.
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static string TooLarge(long maxBytes) => $"body larger than {maxBytes} bytes";

    private sealed record Payload(byte[] Bytes, string? CharSet);
}
