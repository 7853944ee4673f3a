/*
 * Runs the game as a separate process through GameProcess.Run and judges it by exit code, output,
 * error text and log files. Each test case works in its own temporary data folder, made with the
 * test object and deleted by Dispose. Exit code 2 marks a start that was refused, 0 a run that
 * finished.
 */
namespace SprinkleStreet.Desktop.Tests.CommandLine;

/// <summary>The program started as a parent would start it: bad paths and a missing display get one clear line, and the log never stops the game.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-launch-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The data is static and can't know a test's folder, so {dir} stands in for it and is replaced
    /// just before the run.
    /// </summary>
    public static TheoryData<string[], string> BadPaths => new()
    {
        { ["--headless", "--data-dir", ""], "--data-dir wants a folder, not an empty name" },
        { ["--headless", "--log", ""], "--log wants a file, not an empty name" },
        { ["--headless", "--data-dir", "/proc/no-such-folder"], "cannot use the data directory /proc/no-such-folder" },
        { ["--headless", "--data-dir", "{dir}", "--log", "/proc/no-such-folder/game.log"], "cannot write the log file /proc/no-such-folder/game.log" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_gets_one_clear_line_and_exit_code_two(string[] args, string expected)
    {
        var run = Run(args.Select(a => a.Replace("{dir}", _dir, StringComparison.Ordinal)).ToArray());

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Errors, StringComparison.Ordinal);
        // Stack trace lines begin this way, so an unhandled exception would fail here even if the
        // message matched.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_window_run_says_what_to_do()
    {
        // An empty display is passed on purpose; the other runs leave it null.
        var run = Run(["--data-dir", _dir, "--frames", "5"], display: "");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display found; use --headless or a virtual display", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_stops_the_game()
    {
        // On Linux /dev/full can be opened but every write to it fails for lack of space, so the
        // failure comes during play and not at the start.
        var run = Run(["--headless", "--data-dir", _dir, "--log", "/dev/full", "--autoplay", "cake", "--orders", "1", "--seed", "1"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("order item=cake", run.Output, StringComparison.Ordinal);
        // Exactly one complaint is allowed, however many lines the game tries to log.
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("cannot write /dev/full", StringComparison.Ordinal));
        Assert.Contains("scene: Order_Finish", File.ReadAllText(Path.Combine(_dir, "logs", "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_on_the_command_line_is_a_second_log()
    {
        // Nothing creates the extra folder here, so the game has to make it before it can open the
        // log.
        var extra = Path.Combine(_dir, "extra", "mine.log");
        var run = Run(["--headless", "--data-dir", _dir, "--log", extra, "--frames", "30"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene: ", File.ReadAllText(extra), StringComparison.Ordinal);
        Assert.Contains("scene: ", File.ReadAllText(Path.Combine(_dir, "logs", "game.log")), StringComparison.Ordinal);
    }

    private static (int ExitCode, string Output, string Errors) Run(string[] args, string? display = null) => GameProcess.Run(args, display);
}
