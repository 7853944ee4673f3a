using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SprinkleStreet.Engine.Tests;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogBook _log = new();

    private string StorePath => _dir.File("store.db");

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void Reopening_the_file_keeps_values_and_deletions()
    {
        // No WaitForWrites is called here, so disposing the store must itself bring the queued
        // writes to the file before the second Open.
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            store.SetInt("TotalCoin", 120);
            store.SetFloat("MusicVolume", 0.75f);
            store.SetString("Outfit", "apron_blue");
            store.SetInt("Gone", 1);
            store.DeleteKey("Gone");
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, _log);
        Assert.Equal(120, reopened.GetInt("TotalCoin"));
        Assert.Equal(0.75f, reopened.GetFloat("MusicVolume"));
        Assert.Equal("apron_blue", reopened.GetString("Outfit"));
        Assert.False(reopened.HasKey("Gone"));
        // Null means the existing file was accepted as it stood.
        Assert.Null(reopened.MovedAsidePath);
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_cached_read_sees_what_another_connection_committed()
    {
        using var a = SqliteKeyValueStore.Open(StorePath, _log);
        using var b = SqliteKeyValueStore.Open(StorePath, _log);

        var wait = TimeSpan.FromSeconds(30);
        Assert.False(b.HasKey("x")); // now cached as absent in b
        a.SetInt("x", 1);
        // A write can return before it is committed, so without the wait b might still see the old
        // state and the next assertion would be a race.
        Assert.True(a.WaitForWrites(wait));
        Assert.Equal(1, b.GetInt("x"));
        a.SetInt("x", 2);
        Assert.True(a.WaitForWrites(wait));
        Assert.Equal(2, b.GetInt("x"));
        b.SetString("x", "from b");
        Assert.True(b.WaitForWrites(wait));
        // The key now changes type too: a last wrote the int 2 and must drop it for b's string.
        Assert.Equal("from b", a.GetString("x"));
        a.DeleteAll();
        Assert.True(a.WaitForWrites(wait));
        Assert.False(b.HasKey("x"));
    }

    /// <summary>
    /// Each string must match a case in MakeDamagedFile; with an unmatched one no file is made and
    /// File.ReadAllBytes throws.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage", "truncated" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        MakeDamagedFile(damage);
        // Taken before Open, because afterwards StorePath names the fresh store and no longer
        // these bytes.
        var original = File.ReadAllBytes(StorePath);

        string aside;
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            Assert.False(store.IsInMemory);
            aside = Assert.IsType<string>(store.MovedAsidePath);
            Assert.StartsWith(StorePath + ".damaged-", aside, StringComparison.Ordinal);

            // Nothing is lost: the old bytes are kept under the new name.
            Assert.Equal(original, File.ReadAllBytes(aside));

            // Building the truncated file uses the same log, so the line is picked by its text and
            // not by its position.
            var line = Assert.Single(_log.Lines, l => l.Message.Contains("damaged", StringComparison.Ordinal));
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(StorePath, line.Message, StringComparison.Ordinal);
            Assert.Contains(aside, line.Message, StringComparison.Ordinal);

            Assert.False(store.HasKey("TotalCoin"));
            store.SetInt("TotalCoin", 3);
        }

        // A second Open must accept the new file, not move it aside again.
        using var reopened = SqliteKeyValueStore.Open(StorePath, _log);
        Assert.Equal(3, reopened.GetInt("TotalCoin"));
        Assert.Null(reopened.MovedAsidePath);
    }

    [Fact]
    public void An_unusable_path_falls_back_to_memory_with_a_log_line()
    {
        // A directory where the file should be: SQLite cannot open it and it cannot be moved aside as a file.
        Directory.CreateDirectory(StorePath);

        using var store = SqliteKeyValueStore.Open(StorePath, _log);

        Assert.True(store.IsInMemory);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("progress will not be saved", StringComparison.Ordinal)
            && l.Message.Contains(StorePath, StringComparison.Ordinal));
        store.SetString("k", "still works");
        Assert.Equal("still works", store.GetString("k"));
        // The fallback must leave the directory where it was.
        Assert.True(Directory.Exists(StorePath));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(157)]
    [InlineData(400)]
    public void Every_write_reported_before_a_sigkill_survives_it(int killAfter)
    {
        var lastReported = 0;
        using (var writer = StoreWriterProcess.Start("count", StorePath, "1000000"))
        {
            while (lastReported < killAfter)
            {
                var line = writer.ReadLine(TimeSpan.FromMinutes(5));
                // ReadLine gives null both when the output ends and when the time runs out, so
                // either case fails here with the helper's error text.
                Assert.True(line is not null, $"writer stopped early after {lastReported}: {writer.Errors}");
                lastReported = int.Parse(line, CultureInfo.InvariantCulture);
            }

            // Kill returns once the process has ended, so the loop below empties a finished stream
            // and stops when the reader marks it complete.
            writer.Kill();

            // Lines already written but not yet taken are completed writes too.
            while (writer.ReadLine(TimeSpan.FromSeconds(5)) is { } more)
            {
                lastReported = int.Parse(more, CultureInfo.InvariantCulture);
            }
        }

        using var store = SqliteKeyValueStore.Open(StorePath, _log);
        Assert.False(store.IsInMemory);
        Assert.Null(store.MovedAsidePath);
        var counter = store.GetInt("counter");
        // The kill can fall between a commit and its printed line, so the counter may be one
        // ahead. If 157 was the last line, 157 and 158 pass, while 156 would mean a reported write
        // was lost.
        Assert.InRange(counter, lastReported, lastReported + 1);
        // The counter alone would not show a gap, so each reported write is checked by its own
        // key.
        for (var i = 1; i <= lastReported; i++)
        {
            Assert.Equal(i.ToString(CultureInfo.InvariantCulture), store.GetString("c" + i.ToString(CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void Two_copies_writing_at_once_leave_a_whole_file_with_the_last_values()
    {
        const int Rounds = 250;
        using var a = StoreWriterProcess.Start("share", StorePath, "A", Rounds.ToString(CultureInfo.InvariantCulture));
        using var b = StoreWriterProcess.Start("share", StorePath, "B", Rounds.ToString(CultureInfo.InvariantCulture));

        // This process is a third copy: it writes its own key and reads the shared one while the others run.
        var mine = 0;
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            // The loop normally ends when both copies have exited; the cap keeps it finite if one
            // hangs, and the exit checks below then report that copy.
            while (!(a.HasExited && b.HasExited) && mine < 100_000)
            {
                mine++;
                store.SetInt("T-count", mine);
                var last = store.GetString("last");
                // An empty string means neither copy has written yet; after that the value must
                // come whole from A or B.
                Assert.True(last.Length == 0 || last.StartsWith("A:", StringComparison.Ordinal) || last.StartsWith("B:", StringComparison.Ordinal), last);
                Assert.Equal(mine, store.GetInt("T-count"));
            }
        }

        // Process.ExitCode throws while the process runs, so the exit is awaited first. That wait
        // also drains the error output used in the messages.
        Assert.True(a.WaitForExit(TimeSpan.FromSeconds(120)), "copy A did not finish");
        Assert.True(b.WaitForExit(TimeSpan.FromSeconds(120)), "copy B did not finish");
        Assert.True(a.ExitCode == 0, $"copy A failed: {a.Errors}");
        Assert.True(b.ExitCode == 0, $"copy B failed: {b.Errors}");

        Assert.Equal("ok", Pragma(StorePath, "integrity_check"));
        Assert.Equal("wal", Pragma(StorePath, "journal_mode"));
        using var reopened = SqliteKeyValueStore.Open(StorePath, _log);
        Assert.Equal(Rounds, reopened.GetInt("A-count"));
        Assert.Equal(Rounds, reopened.GetInt("B-count"));
        // 250 / 2f is 125, which a float holds exactly, so no tolerance is needed.
        Assert.Equal(Rounds / 2f, reopened.GetFloat("A-half"));
        Assert.Equal(mine, reopened.GetInt("T-count"));
        // Either copy may commit last, but only with the value of its final round, "A:250" or
        // "B:250".
        Assert.Contains(reopened.GetString("last"), new[] { $"A:{Rounds}", $"B:{Rounds}" });
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var junk = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(7).NextBytes(junk);
                File.WriteAllBytes(StorePath, junk);
                break;

            case "truncated":
                using (var store = SqliteKeyValueStore.Open(StorePath, _log))
                {
                    // The values run from 200 to 499 characters, about 105,000 in all, well over
                    // the 40,000 bytes asserted below.
                    for (var i = 0; i < 300; i++)
                    {
                        store.SetString("key" + i.ToString(CultureInfo.InvariantCulture), new string('x', 200 + i));
                    }
                }

                var bytes = File.ReadAllBytes(StorePath);
                Assert.True(bytes.Length > 40_000, "the store should span many pages");
                // The extra 100 bytes make the cut fall inside a page while the file header stays
                // intact. With 4096-byte pages, 122,880 bytes become 61,540: 15 pages and 100
                // bytes.
                File.WriteAllBytes(StorePath, bytes[..((bytes.Length / 2) + 100)]);
                break;

        }

        // A leftover write-ahead log could supply pages again when the file is opened and so undo
        // the damage.
        Assert.False(File.Exists(StorePath + "-wal"));
    }

    private static string Pragma(string path, string pragma)
    {
        // Read-only keeps the check from changing data, and without pooling the file handle is
        // released on dispose.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"PRAGMA {pragma};";
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }
}
