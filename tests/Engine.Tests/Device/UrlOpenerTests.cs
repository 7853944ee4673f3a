/*
 * Checks which addresses the policy lets through and that both openers obey it. Accepted ones are
 * followed into the start info, where the address must be a single argument with no shell in
 * between. Refused ones must give a reason, open nothing and leave one warning per opener in the
 * log. xUnit builds a new instance for each case, so that log starts empty.
 */
namespace SprinkleStreet.Engine.Tests;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly LogBook _log = new();

    public void Dispose() => _log.Dispose();

    public static TheoryData<string> Accepted => new()
    {
        "https://example.com",
        "http://example.com/path?q=1&r=2#top",
        "HTTPS://EXAMPLE.COM/Shop",
        "http://127.0.0.1:8080/x",
        "https://[::1]/x",
        "https://example.com/%20escaped%22quote",
        // Shell-looking but legal address characters: harmless, because they reach the opener as one argument.
        "https://example.com/app;ref=$(whoami)",
        "https://example.com/it's&x=(1)*2!",
    };

    /// <summary>
    /// A raw quote or space is refused here, while the escaped forms %22 and %20 pass above. Outer
    /// blanks are not trimmed away: a leading space or a trailing line break is enough for a
    /// refusal.
    /// </summary>
    public static TheoryData<string?> Refused => new()
    {
        null,
        "",
        "   ",
        "example.com",
        "/store/page",
        "//example.com/x",
        "file:///etc/passwd",
        "FILE:///C:/Windows/system32/calc.exe",
        "javascript:alert(1)",
        "ftp://example.com/x",
        "mailto:a@example.com",
        "data:text/html,<b>hi</b>",
        "http:example.com",
        "https://",
        "https:///path",
        "https://example.com/a b",
        " https://example.com",
        "https://example.com/\"quoted\"",
        "https://example.com/\nrm -rf ~",
        "https://example.com/x\r\n",
        "https://example.com/\tx",
        "https://example.com/`id`",
        "https://example.com/x|cat",
        "https://example.com\\..\\x",
        "https://example.com/<script>",
        "https://bäckerei.example/",
        "https://example.com/\u0000",
        "https://example.com/" + new string('a', 3000),
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_addresses_pass_and_reach_the_opener_as_one_verbatim_argument(string url)
    {
        Assert.True(UrlPolicy.TryValidate(url, out var uri, out var reason), reason);
        Assert.NotNull(uri);
        Assert.Contains(uri.Scheme, new[] { "http", "https" });

        var psi = SystemUrlOpener.CreateStartInfo(url);
        Assert.False(psi.UseShellExecute);
        // The address has to be one element of ArgumentList, and Arguments must stay empty because
        // ProcessStartInfo allows just one of the two to be used.
        Assert.Equal([url], psi.ArgumentList);
        Assert.Empty(psi.Arguments);
        // Compared without folder or extension, so both /bin/sh and cmd.exe would be caught.
        Assert.DoesNotContain(Path.GetFileNameWithoutExtension(psi.FileName), new[] { "sh", "bash", "cmd", "powershell", "pwsh" });

        var recorder = new RecordingUrlOpener(_log);
        Assert.True(recorder.Open(url));
        Assert.Equal([url], recorder.Opened);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_else_is_refused_with_a_reason_and_a_safe_log_line(string? url)
    {
        Assert.False(UrlPolicy.TryValidate(url, out var uri, out var reason));
        Assert.Null(uri);
        Assert.NotEmpty(reason);

        var recorder = new RecordingUrlOpener(_log);
        Assert.False(recorder.Open(url!));
        Assert.Empty(recorder.Opened);

        // The desktop opener refuses before starting anything, so this never launches a program.
        Assert.False(new SystemUrlOpener(_log).Open(url!));

        // One line comes from each opener; TryValidate is not given this log.
        Assert.Equal(2, _log.Lines.Count);
        Assert.All(_log.Lines, l =>
        {
            Assert.Equal(LogLevel.Warning, l.Level);
            Assert.StartsWith("refused to open address: ", l.Message, StringComparison.Ordinal);
            // Some refused addresses hold line breaks or a null character; copied as they are,
            // they could make one entry look like several.
            Assert.DoesNotContain(l.Message, c => char.IsControl(c));
            // The address with 3000 letters has to be shortened on its way into the message to
            // meet this limit.
            Assert.True(l.Message.Length < 400);
        });
    }

    [Fact]
    public void The_device_reports_memory_and_a_reachability()
    {
        Assert.InRange(DeviceInfo.SystemMemoryMB, 16, int.MaxValue);
        Assert.True(Enum.IsDefined(DeviceInfo.GetReachability()));
    }
}
