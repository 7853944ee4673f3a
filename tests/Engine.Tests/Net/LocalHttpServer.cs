/*
 * Answers each request on a loopback socket from a table of canned replies keyed by path. Tests
 * fill the table through Serve, Stall, Truncate and Redirect; the accept loop hands each
 * connection to its own Handle task, which reads the request head, records the path, looks up the
 * reply and writes it out by hand. The table, the queue of paths and the counter are shared
 * between those tasks and the test, hence the concurrent types and atomic access. One cancellation
 * source ends the loop and the waiting handlers on Dispose.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SprinkleStreet.Engine.Tests;

/// <summary>
/// A small real HTTP/1.1 server on 127.0.0.1 (a free port chosen by the system) serving canned replies per path,
/// with optional delay and chunked bodies (no length known up front), redirects, replies that never come and bodies
/// cut short, so the client is tested over real sockets against every kind of trouble.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Paths match by exact case, and a later reply for the same path replaces the earlier one.
    /// </summary>
    private readonly ConcurrentDictionary<string, Reply> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;
    private readonly ConcurrentQueue<string> _asked = new();
    private int _requests;

    public LocalHttpServer()
    {
        _listener.Start();
        // The chosen port can be read only after Start, and Url depends on it.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>
    /// Goes up before the reply is looked up, so unknown, stalled and delayed requests count too.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Paths asked for so far, in order.</summary>
    public IReadOnlyList<string> Asked => [.. _asked];

    public string Url(string path) => $"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}{path}";

    public void Serve(string path, string body, int status = 200, TimeSpan delay = default, bool chunked = false) =>
        _routes[path] = new Reply(status, Encoding.UTF8.GetBytes(body), delay, chunked);

    public void Serve(string path, byte[] body, int status = 200, TimeSpan delay = default, bool chunked = false) =>
        _routes[path] = new Reply(status, body, delay, chunked);

    /// <summary>Accepts the request and never answers.</summary>
    public void Stall(string path) => _routes[path] = new Reply(200, [], default, false, Stalls: true);

    /// <summary>Promises the whole body, sends half and hangs up.</summary>
    public void Truncate(string path, byte[] body) => _routes[path] = new Reply(200, body, default, false, Truncated: true);

    /// <summary>Answers with a redirect to <paramref name="location"/>.</summary>
    public void Redirect(string path, string location, int status = 302) =>
        _routes[path] = new Reply(status, [], default, false, location);

    /// <summary>A port on which nothing listens: connecting to it fails as when offline.</summary>
    public static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Starting on port 0 makes the system choose a number; stopping the listener frees it
        // again, so nothing answers there.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling comes first, so that the loop and the stalled or delayed handlers wake up.
        // Handlers are not waited for; one that asks for the token after its source is disposed
        // gets an ObjectDisposedException, which Handle swallows.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled or slow reply doesn't hold up other connections.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                Interlocked.Increment(ref _requests);
                _asked.Enqueue(path ?? "");
                // A path without a reply gets 404 with an empty JSON object, and so does a request
                // line that gives no path.
                var reply = path is not null && _routes.TryGetValue(path, out var r) ? r : new Reply(404, "{}"u8.ToArray(), default, false);
                if (reply.Stalls)
                {
                    // Ends only by cancellation, whose exception is caught below; until then the
                    // connection stays open and silent.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                if (reply.Delay > TimeSpan.Zero)
                {
                    await Task.Delay(reply.Delay, _stop.Token);
                }

                var head = new StringBuilder()
                    .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} Reply\r\n")
                    .Append("Content-Type: application/json; charset=utf-8\r\nConnection: close\r\n")
                    .Append(reply.Location is null ? "" : $"Location: {reply.Location}\r\n")
                    .Append(reply.Chunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {reply.Body.Length}\r\n")
                    .Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
                if (!reply.Chunked)
                {
                    // Content-Length has already promised the full size, so a truncated body of 10
                    // bytes sends 5 and closes, and the client can tell that the rest is missing.
                    await stream.WriteAsync(reply.Truncated ? reply.Body.AsMemory(0, reply.Body.Length / 2) : reply.Body, _stop.Token);
                    return;
                }

                for (var at = 0; at < reply.Body.Length; at += 4096)
                {
                    // Each chunk is preceded by its size in hex. A body of 10,000 bytes goes out
                    // as 1000, 1000 and 710, that is 4096, 4096 and 1808; an empty body skips the
                    // loop and sends only the closing zero chunk.
                    var n = Math.Min(4096, reply.Body.Length - at);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(n.ToString("x", CultureInfo.InvariantCulture) + "\r\n"), _stop.Token);
                    await stream.WriteAsync(reply.Body.AsMemory(at, n), _stop.Token);
                    await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
                }

                await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
            }
            catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up (time-out, size cap) or the server is stopping.
            }
        }
    }

    private static async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var head = new List<byte>();
        // One byte at a time, so that reading stops right at the blank line ending the head, or at
        // 65,536 bytes if none comes.
        var one = new byte[1];
        while (head.Count < 64 * 1024)
        {
            if (await stream.ReadAsync(one) == 0)
            {
                break;
            }

            head.Add(one[0]);
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n')
            {
                break;
            }
        }

        var requestLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0].Split(' ');
        // "GET /a?x=1 HTTP/1.1" gives /a, so the query plays no part in the lookup; a line with
        // fewer than two words gives null.
        return requestLine.Length >= 2 ? requestLine[1].Split('?')[0] : null;
    }

    /// <summary>
    /// Stalls is looked at before the rest, and Truncated has an effect only when the body isn't
    /// chunked.
    /// </summary>
    private sealed record Reply(int Status, byte[] Body, TimeSpan Delay, bool Chunked, string? Location = null, bool Stalls = false, bool Truncated = false);
}
