/*
 * Feeds argument lists straight to CommandLineParser.TryParse, without starting the game, and
 * checks both the options it returns and the reason it gives on refusal.
 */
using SprinkleStreet.Desktop;

namespace SprinkleStreet.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Every_documented_option_is_read()
    {
        var ok = CommandLineParser.TryParse(
            ["--data-dir", "/tmp/x", "--headless", "--frames", "600", "--fixed-dt", "0.02", "--scene", "Selection",
             "--seed", "-7", "--autoplay", "glazed-donut", "--orders", "3", "--wrong", "deco", "--easy-moves", "--log", "/tmp/l.txt"],
            out var o, out var error);
        Assert.True(ok, error);
        // Comparing the whole object also proves that options absent from the command line keep
        // their defaults.
        Assert.Equal(new LaunchOptions
        {
            DataDirectory = "/tmp/x", Headless = true, Frames = 600, FixedDeltaTime = 0.02f, Scene = "Selection",
            Seed = -7, AutoplayItem = "glazed-donut", Orders = 3, Wrong = "deco", EasyMoves = true, LogPath = "/tmp/l.txt",
        }, o);

        // Screenshots need the window.
        Assert.True(CommandLineParser.TryParse(["--screenshot", "/tmp/s.png", "--screenshot-every", "300"], out o, out error), error);
        Assert.Equal(new LaunchOptions { ScreenshotPath = "/tmp/s.png", ScreenshotEvery = 300 }, o);
        // The frame number goes before the extension, padded to six digits, so shots sort by name
        // in frame order.
        Assert.Equal("/tmp/s-000300.png", RunOptions.NumberedShot("/tmp/s.png", 300));
    }

    /// <summary>
    /// Covers unknown options, missing or out-of-range values, and options that clash or lack a
    /// partner: --easy-moves alone is refused, though it passes with --autoplay above, and
    /// --screenshot-every needs --screenshot. In the last case the next option must not be
    /// swallowed as the folder name.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--autoplay", "pizza")]
    [InlineData("--wrong", "main")]
    [InlineData("--easy-moves")]
    [InlineData("--autoplay", "cake", "--wrong", "everything")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot-every", "60")]
    [InlineData("--screenshot", "a.png", "--screenshot-every", "0")]
    [InlineData("--data-dir", "--headless")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(CommandLineParser.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
