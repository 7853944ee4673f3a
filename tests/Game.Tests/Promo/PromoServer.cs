/*
 * Listens on a loopback socket and answers each request from a table of replies that a test fills
 * by path. AcceptLoop hands each connection to its own Handle task, which reads the request head,
 * records the path, looks up the reply and writes it according to its Kind. A connection carries
 * one request and is closed afterwards. The test thread and the handlers share the routes and the
 * list of asked paths, hence the concurrent collections. Cancelling _stop in Dispose ends the
 * accept loop and the waits and writes of the handlers.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SprinkleStreet.Game.Tests.Promo;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the promotions: each path answers well, slowly, never, cut short,
/// with a redirect, or with any bytes at all, so downloads meet every kind of trouble over real sockets.
/// </summary>
internal sealed class PromoServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in tests that run side by side do not
    /// clash.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Paths match exactly, including case and any query string. Registering a path again replaces
    /// its earlier reply.
    /// </summary>
    private readonly ConcurrentDictionary<string, Reply> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _asked = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public PromoServer()
    {
        // The listener must start before the port is read, since the real number is known only
        // once the socket is bound.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptLoop);
    }

    public enum Kind
    {
        Whole,
        Stall,
        Truncated,
        Redirect,
    }

    public int Port { get; }

    /// <summary>Paths asked for so far, in order.</summary>
    public IReadOnlyList<string> Asked => [.. _asked];

    public string Url(string path) => $"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}{path}";

    public void Serve(string path, byte[] body, int status = 200, int delayMs = 0) => _routes[path] = new Reply(Kind.Whole, status, body, delayMs, null);

    public void Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    /// <summary>Accepts the request and never answers.</summary>
    public void Stall(string path) => _routes[path] = new Reply(Kind.Stall, 200, [], 0, null);

    /// <summary>Promises the whole body, sends half and hangs up.</summary>
    public void Truncate(string path, byte[] body) => _routes[path] = new Reply(Kind.Truncated, 200, body, 0, null);

    public void Redirect(string path, string location, int status = 302) => _routes[path] = new Reply(Kind.Redirect, status, [], 0, location);

    public void Dispose()
    {
        // Cancelling comes first, so a pending accept ends at once and the loop returns. Only the
        // loop is waited for, five seconds at most; handlers end through the same token.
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

            // Not awaited, so a stalled or delayed reply does not keep the next connection
            // waiting.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        // Leaving this block closes the connection, which is what cuts a truncated reply short for
        // the client.
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPath(stream) ?? "";
                // Recorded before the lookup, so stalled and unknown paths are listed too. A
                // request without a readable path is listed as an empty string.
                _asked.Enqueue(path);
                // A path without a route gets a 404 with a short body, not a dropped connection.
                var reply = _routes.TryGetValue(path, out var r) ? r : new Reply(Kind.Whole, 404, "missing"u8.ToArray(), 0, null);
                switch (reply.Kind)
                {
                    case Kind.Stall:
                        // Holds the connection open without sending a byte until Dispose cancels
                        // the token; the exception from that is caught below.
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                    case Kind.Redirect:
                        await Head(stream, reply.Status, 0, $"Location: {reply.Location}\r\n");
                        return;
                    case Kind.Truncated:
                        await Head(stream, 200, reply.Body.Length, "");
                        // The head has already promised the full length. For a body of 1001 bytes
                        // the client is told 1001 and receives 500, because the division rounds
                        // down. An empty body promises nothing, so nothing is missing.
                        await stream.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / 2), _stop.Token);
                        return;
                    default:
                        if (reply.DelayMs > 0)
                        {
                            // The delay comes before the head, so the client waits for the first
                            // byte and not in the middle of the body.
                            await Task.Delay(reply.DelayMs, _stop.Token);
                        }

                        await Head(stream, reply.Status, reply.Body.Length, "");
                        await stream.WriteAsync(reply.Body, _stop.Token);
                        return;
                }
            }
            catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up (a limit) or the server is stopping.
            }
        }
    }

    private async Task Head(NetworkStream stream, int status, int length, string extra)
    {
        // The last line break closes the head with a blank line, so extra must be empty or end
        // with its own line break, as the Location line does.
        var head = $"HTTP/1.1 {status} Reply\r\nContent-Type: application/octet-stream\r\nConnection: close\r\nContent-Length: {length}\r\n{extra}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
    }

    private static async Task<string?> ReadPath(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte so that it can stop right at the blank line; another read after that
        // would wait for a client that is itself waiting for the reply. A closed connection or 64
        // KiB also ends the loop.
        while (head.Count < 64 * 1024 && await stream.ReadAsync(one) > 0)
        {
            head.Add(one[0]);
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n')
            {
                break;
            }
        }

        // The first line "GET /a.json HTTP/1.1" splits into three parts and the second, "/a.json",
        // is the path. An empty head splits into one part and gives null.
        var line = Encoding.ASCII.GetString([.. head]).Split("\r\n")[0].Split(' ');
        return line.Length >= 2 ? line[1] : null;
    }

    /// <summary>
    /// DelayMs counts only for Whole and Location only for Redirect; a Truncated reply is sent with
    /// status 200 whatever Status holds.
    /// </summary>
    private sealed record Reply(Kind Kind, int Status, byte[] Body, int DelayMs, string? Location);
}
