/*
 * Exercises WebRequests against a local HTTP server and checks that the outcome of a download
 * comes back as a result object instead of an exception. A test registers a path with Serve or
 * Redirect, requests it with a time limit and a byte cap, and inspects Ok, Value, StatusCode and
 * Error. Error texts are matched by their opening words or a fragment where details vary. The
 * server's request count shows whether a refused address was ever contacted.
 */
using System.Text;

namespace SprinkleStreet.Engine.Tests;

public sealed class WebRequestsTests : IDisposable
{
    /// <summary>
    /// For requests that are not meant to time out. It is shorter than the 30 second delay of the
    /// slow routes, so a cancellation that went unnoticed would end as a timeout and fail the test.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(20);

    private readonly LocalHttpServer _server = new();
    private readonly WebRequests _web = new();

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Text_and_bytes_arrive_whole()
    {
        _server.Serve("/doc", "{ \"name\": \"crème\" }");
        var bytes = new byte[70_000];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(3).NextBytes(bytes);
        _server.Serve("/blob", bytes, chunked: true);

        var text = await _web.GetTextAsync(_server.Url("/doc"), Patient, 1024);
        var blob = await _web.GetBytesAsync(_server.Url("/blob"), Patient, 100_000);

        Assert.True(text.Ok, text.Error);
        // The accented letter takes two bytes in UTF-8, so a wrong decoding would change the text.
        Assert.Equal("{ \"name\": \"crème\" }", text.Value);
        Assert.Equal(200, text.StatusCode);
        Assert.True(blob.Ok, blob.Error);
        Assert.Equal(bytes, blob.Value);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public async Task A_status_other_than_success_is_a_failure(int status)
    {
        _server.Serve("/doc", "{ \"error\": true }", status);

        var r = await _web.GetTextAsync(_server.Url("/doc"), Patient, 1024);

        Assert.False(r.Ok);
        // The server did send a body, but a failed request does not hand it on; only the status
        // survives.
        Assert.Null(r.Value);
        Assert.Equal(status, r.StatusCode);
        Assert.Equal($"HTTP {status}", r.Error);
    }

    /// <summary>
    /// The cap is inclusive and holds with or without a declared length: 1000 bytes under a cap of
    /// 1000 pass and 1001 fail. An empty body passes even under a cap of 0.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 1000, true)]
    [InlineData(1001, false, 1000, false)]
    [InlineData(1000, true, 1000, true)]
    [InlineData(1001, true, 1000, false)]
    [InlineData(300_000, true, 1000, false)]
    [InlineData(0, false, 0, true)]
    public async Task A_body_over_the_cap_fails_instead_of_being_cut(int size, bool chunked, long cap, bool ok)
    {
        _server.Serve("/big", new string('a', size), chunked: chunked);

        var r = await _web.GetTextAsync(_server.Url("/big"), Patient, cap);

        Assert.Equal(ok, r.Ok);
        if (ok)
        {
            // The body is plain ASCII, so characters and bytes count the same.
            Assert.Equal(size, r.Value!.Length);
        }
        else
        {
            Assert.Null(r.Value);
            Assert.Contains("larger than", r.Error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_slow_server_times_out()
    {
        _server.Serve("/slow", "{}", delay: TimeSpan.FromSeconds(30));

        var r = await _web.GetTextAsync(_server.Url("/slow"), TimeSpan.FromMilliseconds(300), 1024);

        Assert.False(r.Ok);
        Assert.StartsWith("timed out", r.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Cancellation_and_an_unreachable_host_are_results_not_exceptions()
    {
        _server.Serve("/slow", "{}", delay: TimeSpan.FromSeconds(30));
        // Fires after 200 ms, long before the 20 second limit, so the result has to be a
        // cancellation and not a timeout.
        using var cts = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));

        var cancelled = await _web.GetTextAsync(_server.Url("/slow"), Patient, 1024, cts.Token);
        var offline = await _web.GetTextAsync($"http://127.0.0.1:{LocalHttpServer.UnusedPort()}/doc", Patient, 1024);

        Assert.Equal("cancelled", cancelled.Error);
        Assert.False(offline.Ok);
        // Zero means that no response arrived, so there was no status to report.
        Assert.Equal(0, offline.StatusCode);
        Assert.StartsWith("offline", offline.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers empty, relative and scheme-less addresses, other schemes, a missing host, and raw
    /// spaces or line breaks. Attribute arguments must be constants, so {port} is filled in at run
    /// time; rows that use it point at the live server, which gives the zero request count its
    /// meaning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/doc")]
    [InlineData("127.0.0.1/doc")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1:{port}/doc")]
    [InlineData("http:/doc")]
    [InlineData("http://127.0.0.1:{port}/doc with space")]
    [InlineData("http://127.0.0.1:{port}/doc\r\nX-Injected: 1")]
    public async Task Addresses_outside_http_and_https_are_refused_without_a_request(string template)
    {
        _server.Serve("/doc", "{}");
        var url = template.Replace("{port}", _server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

        var r = await _web.GetBytesAsync(url, Patient, 1024);

        Assert.False(r.Ok);
        Assert.StartsWith("refused address", r.Error, StringComparison.Ordinal);
        Assert.Equal(0, _server.Requests);
    }

    [Fact]
    public async Task A_byte_order_mark_is_not_part_of_the_text()
    {
        // Sends the three-byte UTF-8 mark before the braces. A decoder that kept it would return a
        // string starting with U+FEFF, which does not equal the expected text.
        _server.Serve("/bom", Encoding.UTF8.GetPreamble().Concat("{}"u8.ToArray()).ToArray());

        var r = await _web.GetTextAsync(_server.Url("/bom"), Patient, 1024);

        Assert.Equal("{}", r.Value);
    }

    /// <summary>
    /// The "same" case takes two hops, first a relative target and then an absolute one with status
    /// 301. A switch from http to https is refused just like ftp, and "loop" points at itself, so
    /// it ends only because the number of hops is limited.
    /// </summary>
    [Theory]
    [InlineData("same", true)]
    [InlineData("https", false)]
    [InlineData("ftp", false)]
    [InlineData("loop", false)]
    public async Task Redirects_are_followed_only_within_the_same_scheme_and_a_few_hops(string to, bool arrives)
    {
        _server.Serve("/end", "done");
        switch (to)
        {
            case "same":
                _server.Redirect("/start", "/middle");
                _server.Redirect("/middle", _server.Url("/end"), 301);
                break;
            case "https":
                _server.Redirect("/start", $"https://127.0.0.1:{_server.Port}/end");
                break;
            case "ftp":
                _server.Redirect("/start", "ftp://127.0.0.1/end");
                break;
            default:
                _server.Redirect("/start", "/start");
                break;
        }

        var got = await _web.GetTextAsync(_server.Url("/start"), Patient, 1024);
        Assert.Equal(arrives, got.Ok);
        if (arrives)
        {
            Assert.Equal("done", got.Value);
        }
    }
}
