/*
 * Checks that a connect measurement yields either a time of at least 1 or null. A listening port
 * must give a time, while a closed port, a blank host, a port number out of range and a cancelled
 * token must all give null and not an exception. The listener belongs to the test and is stopped
 * even when an assertion fails.
 */
using System.Net;
using System.Net.Sockets;

namespace SprinkleStreet.Engine.Tests;

/// <summary>The real network measurement, over real loopback sockets.</summary>
public sealed class ConnectProbeTests
{
    // Generous: the probe's own limit is what is tested, not how fast a busy machine answers.
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_listening_port_answers_with_at_least_one_millisecond()
    {
        // Port 0 lets the system pick a free port, which is read back once the listener has
        // started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            var ms = await ConnectProbe.MeasureAsync("127.0.0.1", port, Patient, CancellationToken.None);
            Assert.NotNull(ms);
            // A loopback connect can take well under a millisecond and must still not be reported
            // as 0.
            Assert.True(ms >= 1);
        }
        finally
        {
            listener.Stop();
        }
    }

    public static TheoryData<string, string, int> NoConnection => new()
    {
        { "nothing listens", "127.0.0.1", LocalHttpServer.UnusedPort() },
        { "empty host", " ", 80 },
        { "port 0", "127.0.0.1", 0 },
        { "port past the range", "127.0.0.1", 70000 },
    };

    [Theory]
    [MemberData(nameof(NoConnection))]
    public async Task No_connection_gives_no_answer(string why, string host, int port)
    {
        Assert.True(await ConnectProbe.MeasureAsync(host, port, Patient, CancellationToken.None) is null, why);
    }

    [Fact]
    public async Task A_cancelled_measurement_gives_no_answer()
    {
        using var cancel = new CancellationTokenSource();
        // Cancelled before the call, so the outcome doesn't depend on timing.
        await cancel.CancelAsync();
        Assert.Null(await ConnectProbe.MeasureAsync("127.0.0.1", 9, Patient, cancel.Token));
    }
}
