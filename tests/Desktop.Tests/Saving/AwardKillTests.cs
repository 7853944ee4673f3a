using System.Diagnostics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Desktop.Tests.Saving;

/// <summary>The game killed right as it pays a gift: the coins and the mark that they were paid are kept or lost together, so the gift is paid exactly once.</summary>
public sealed class AwardKillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-award-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string StoreFile => new GamePaths(_dir).StoreFile;

    // Killed a moment after a line of the log: at the payment itself, or somewhere around it.
    [Theory]
    [InlineData("timed gift: +2000 coins", 0)]
    [InlineData("timed gift: +2000 coins", 3)]
    [InlineData("scene: Selection", 15)]
    [InlineData("scene: Selection", 40)]
    [InlineData("scene: Selection", 90)]
    public void A_kill_around_the_timed_gift_payment_never_pays_it_twice_or_loses_it(string trigger, int killAfterMs)
    {
        using (var log = new LogBook())
        using (var store = SqliteKeyValueStore.Open(StoreFile, log))
        {
            store.SetInt("TotalCoin", 500);
            store.SetInt("TimeStart", 1);
            store.SetString("String1", GiftStartTime.Format(DateTimeOffset.Now.AddHours(-25)));
        }

        using (var game = Start("--frames", "1000000"))
        {
            var seen = false;
            while (!seen && game.StandardError.ReadLine() is { } line)
            {
                seen = line.Contains(trigger, StringComparison.Ordinal);
            }

            Assert.True(seen, $"the game never logged '{trigger}'");
            Thread.Sleep(killAfterMs);
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var (coins, mark) = Read();
        Assert.Equal(500 + (mark * 2000), coins);

        // The next start finds the gift ready again and pays only what was not paid.
        using (var game = Start("--frames", "200"))
        {
            _ = game.StandardError.ReadToEnd();
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
        }

        Assert.Equal((2500, 1), Read());
    }

    private (int Coins, int Mark) Read()
    {
        using var log = new LogBook();
        using var store = SqliteKeyValueStore.Open(StoreFile, log);
        return (store.GetInt("TotalCoin"), store.GetInt("TimeGiftPaid"));
    }

    private Process Start(params string[] more)
    {
        var process = GameProcess.Start(["--headless", "--data-dir", _dir, "--scene", "Selection", .. more]);
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }
}
