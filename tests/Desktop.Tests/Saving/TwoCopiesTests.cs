/*
 * Plays one order to set up a street and a balance in a fresh temporary directory, then runs two
 * headless game processes on that directory in parallel. The coins each process logs on standard
 * error are summed and compared with the growth of the balance in the shared store. The balance is
 * read only before both copies start and after both have ended.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Desktop.Tests.Saving;

/// <summary>Two copies of the game playing at once on one data directory: every coin either of them pays is kept.</summary>
public sealed partial class TwoCopiesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-two-copies-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Two_copies_serving_orders_at_the_same_time_lose_no_coins()
    {
        // One order first, so both copies meet a returning player's street rather than the first day's.
        var first = GameProcess.Run(["--headless", "--data-dir", _dir, "--autoplay", "cake", "--orders", "1", "--seed", "1"]);
        Assert.True(first.ExitCode == 0, first.Errors);
        var start = Balance();

        var copies = await Task.WhenAll(
            Task.Run(() => GameProcess.Run(["--headless", "--data-dir", _dir, "--autoplay", "cake", "--orders", "3", "--seed", "2"])),
            Task.Run(() => GameProcess.Run(["--headless", "--data-dir", _dir, "--autoplay", "cake", "--orders", "3", "--seed", "3"])));
        var paid = 0;
        foreach (var (exitCode, output, errors) in copies)
        {
            Assert.True(exitCode == 0, errors);
            Assert.Equal(3, output.Split('\n').Count(l => l.StartsWith("order item=cake", StringComparison.Ordinal)));
            paid += BagLine().Matches(errors).Sum(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        }

        // Two copies times three orders at 400 coins each is 2400. Checking the logged sum first
        // keeps the balance check from passing on a sum of zero.
        Assert.Equal(6 * 400, paid);
        Assert.Equal(start + paid, Balance());
    }

    private int Balance()
    {
        // Opened afresh for each reading and closed on return, the store before the log it was
        // given.
        using var log = new LogBook();
        using var store = SqliteKeyValueStore.Open(new GamePaths(_dir).StoreFile, log);
        return store.GetInt(Coins.Key);
    }

    /// <summary>
    /// Group 1 holds the digits alone, which the test parses and sums.
    /// </summary>
    [GeneratedRegex(@"coins: bag \+(\d+)")]
    private static partial Regex BagLine();
}
