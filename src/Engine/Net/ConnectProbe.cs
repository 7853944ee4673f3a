using System.Diagnostics;
using System.Net.Sockets;

namespace SprinkleStreet.Engine;

/// <summary>
/// How long the network takes to open a TCP connection: the measurement the game makes before a full-screen
/// ad. The real probe connects; tests hand the engine one that answers with a chosen time, so the ad policy they
/// check never hangs on how busy the machine is.
/// </summary>
public static class ConnectProbe
{
    /// <summary>
    /// Milliseconds to connect to <paramref name="host"/>:<paramref name="port"/> (at least 1), or null when no
    /// connection was made within <paramref name="limit"/>, the port is out of range or the host is empty.
    /// </summary>
    public static async Task<int?> MeasureAsync(string host, int port, TimeSpan limit, CancellationToken cancellationToken)
    {
        if (string.IsNullOrWhiteSpace(host) || port is < 1 or > 65535)
        {
            return null;
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(limit);
        using var client = new TcpClient();
        var watch = Stopwatch.StartNew();
        try
        {
            await client.ConnectAsync(host, port, timeout.Token).ConfigureAwait(false);
            return Math.Max(1, (int)Math.Ceiling(watch.Elapsed.TotalMilliseconds));
        }
        catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
