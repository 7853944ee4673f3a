/*
 * Puts the store through killed processes, competing writers, a held lock and files it must not
 * overwrite, then compares what is left with what was written. Where a real second process is
 * needed, StoreWriterProcess runs in a named mode, and its printed lines set the moment of the
 * kill or its exit code shows success. Several checks bypass the store and query the kv table
 * through a raw SqliteConnection, so neither its cache nor its recovery can hide the state of the
 * file. Those connections turn pooling off, so no idle handle stays on the file after disposal.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SprinkleStreet.Engine.Tests;

/// <summary>
/// Nothing lost and nothing paid twice: kills between an award and its mark, two copies adding at once, a lock
/// held by another program, and files that are damaged, foreign or forbidden.
/// </summary>
public sealed class StoreSafetyTests : IDisposable
{
    // Only stops a hang: a writer on a busy disk may take long over its lines.
    private static readonly TimeSpan s_wait = TimeSpan.FromMinutes(5);
    private readonly TempDir _dir = new();
    private readonly LogBook _log = new();

    private string StorePath => _dir.File("store.db");

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(50)]
    [InlineData(200)]
    [InlineData(450)]
    public void An_award_and_its_paid_mark_are_kept_or_lost_together_when_the_game_is_killed(int killAfter)
    {
        using (var writer = StoreWriterProcess.Start("award", StorePath, "1000000"))
        {
            var reported = 0;
            // Waiting for printed lines ensures that work has been done before the kill, which
            // then lands at an arbitrary point in the writer's later work.
            while (reported < killAfter)
            {
                var line = writer.ReadLine(s_wait);
                Assert.True(line is not null, $"writer stopped early after {reported}: {writer.Errors}");
                reported = int.Parse(line, CultureInfo.InvariantCulture);
            }

            writer.Kill();
        }

        // SQLite replays the committed part of a write-ahead log left by the killed process when
        // the file is opened and read.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM kv WHERE key LIKE 'paid%' AND value = 1;";
        var marks = Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
        cmd.CommandText = "SELECT value FROM kv WHERE key = 'TotalCoin';";
        var coins = Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);

        // A missing TotalCoin row converts to 0, so an empty table would satisfy the equality
        // below; this line rules that out.
        Assert.True(marks > 0);
        // Each mark stands for 2000 coins, so 50 marks need exactly 100,000. A total of 98,000
        // would be a mark without its coins, and 102,000 coins without their mark.
        Assert.Equal(marks * 2000, coins);
    }

    // Killed while filling and clearing the store over and over: the file holds all the progress or none of it.
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(60)]
    public void Clearing_the_store_in_one_batch_is_never_left_half_done_when_the_game_is_killed(int killAfterRound)
    {
        // The helper receives this number and the count below is compared with it, so both must
        // use the same constant.
        const int Keys = 300;
        using (var writer = StoreWriterProcess.Start("wipe", StorePath, Keys.ToString(CultureInfo.InvariantCulture)))
        {
            var round = 0;
            while (round < killAfterRound)
            {
                var line = writer.ReadLine(s_wait);
                Assert.True(line is not null, $"writer stopped early after {round}: {writer.Errors}");
                round = int.Parse(line, CultureInfo.InvariantCulture);
            }

            writer.Kill();
        }

        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        // The distinct count exposes a mixture: 300 keys holding values from two different fills
        // would pass the first check but give 2 here. An empty set gives 0.
        cmd.CommandText = "SELECT COUNT(*), COUNT(DISTINCT value) FROM kv WHERE key LIKE 'p%';";
        // The reader gets its own block because the command cannot take new text while a reader on
        // it is open.
        using (var reader = cmd.ExecuteReader())
        {
            Assert.True(reader.Read());
            var count = reader.GetInt64(0);
            Assert.True(count is 0 or Keys, $"{count} of {Keys} progress keys were left");
            Assert.True(reader.GetInt64(1) <= 1);
        }

        // This key must outlive each clearing. It also shows that a count of 0 above does not come
        // from a file that was never written.
        cmd.CommandText = "SELECT COUNT(*) FROM kv WHERE key = 'keep';";
        Assert.Equal(1L, Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Two_copies_adding_coins_and_progress_at_once_lose_none()
    {
        const int Each = 400;
        using var a = StoreWriterProcess.Start("add", StorePath, "A", Each.ToString(CultureInfo.InvariantCulture));
        using var b = StoreWriterProcess.Start("add", StorePath, "B", Each.ToString(CultureInfo.InvariantCulture));

        // This process is a third copy, adding while the others run.
        var mine = 0;
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            while (!(a.HasExited && b.HasExited) && mine < 100_000)
            {
                mine++;
                // The batch sends amounts to add, not totals. Reading a total here and writing it
                // back could erase what the other copies added in between.
                store.Apply(new StoreBatch().AddInt("TotalCoin", 1, 0, int.MaxValue).AddFloat("progress", 0.5f));
            }
        }

        Assert.True(a.WaitForExit(s_wait) && a.ExitCode == 0, $"copy A failed: {a.Errors}");
        Assert.True(b.WaitForExit(s_wait) && b.ExitCode == 0, $"copy B failed: {b.Errors}");
        using var reopened = SqliteKeyValueStore.Open(StorePath, _log);
        // With 100 rounds here the total is 2 * 400 + 100 = 900 coins and 450 progress. Sums of
        // 0.5 of this size are exact in a float, so plain equality works.
        Assert.Equal((2 * Each) + mine, reopened.GetInt("TotalCoin"));
        Assert.Equal(((2 * Each) + mine) * 0.5f, reopened.GetFloat("progress"));
        Assert.Equal(Each, reopened.GetInt("A-count"));
        Assert.Equal(Each, reopened.GetInt("B-count"));
    }

    [Fact]
    public void A_lock_held_by_another_program_delays_the_saving_but_never_the_game()
    {
        using var store = SqliteKeyValueStore.Open(StorePath, _log);
        store.SetInt("TotalCoin", 100);
        // The 100 must be in the file before the lock is taken, because that is the value the file
        // is expected to keep showing.
        Assert.True(store.WaitForWrites(s_wait));

        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        // A non-deferred transaction takes the write lock at once; a deferred one would wait for
        // its first write.
        var holding = other.BeginTransaction(deferred: false);
        using (var cmd = other.CreateCommand())
        {
            cmd.Transaction = holding;
            cmd.CommandText = "INSERT INTO kv (key, type, value) VALUES ('theirs', 1, 9);";
            cmd.ExecuteNonQuery();
        }

        // While the lock is held every call returns at once and reads see the game's own writes.
        store.Apply(new StoreBatch().AddInt("TotalCoin", 400, 0, int.MaxValue));
        // Two writes to one key make the order visible: if they landed the wrong way round, the
        // file would end with "first".
        store.SetString("order", "first");
        store.SetString("order", "second");
        Assert.Equal(500, store.GetInt("TotalCoin"));
        Assert.Equal("second", store.GetString("order"));
        // With writes still pending, the wait must give up after its time and return false.
        Assert.False(store.WaitForWrites(TimeSpan.FromMilliseconds(300)));
        // In write-ahead mode a reader is not blocked by the writer, so the file can be queried
        // under the lock and still shows 100.
        Assert.Equal(100L, StoredInFile("TotalCoin"));

        holding.Commit();
        holding.Dispose();

        // Once it lets go, the writes land in order and are durable; the other program's row is kept.
        Assert.True(store.WaitForWrites(s_wait));
        Assert.Equal(500L, StoredInFile("TotalCoin"));
        Assert.Equal("second", StoredInFile("order"));
        // The store never wrote this key, so the 9 can only come from the other connection's
        // commit.
        Assert.Equal(9, store.GetInt("theirs"));
    }

    [Fact]
    public void An_index_damaged_store_is_set_aside_and_its_readable_values_carried_over()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            store.SetInt("TotalCoin", 4321);
            store.SetFloat("CakeBronzeFree", 40f);
            for (var i = 0; i < 400; i++)
            {
                store.SetString("filler" + i.ToString(CultureInfo.InvariantCulture), new string('x', 40));
            }
        }

        // The store is closed by now; an open one could mask the damage with cached pages or write
        // over it.
        DamageIndex();

        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            Assert.False(store.IsInMemory);
            Assert.NotNull(store.MovedAsidePath);
            // The rows live in the table's own pages, which DamageIndex leaves alone, so they can
            // be read without the index.
            Assert.Equal(4321, store.GetInt("TotalCoin"));
            Assert.Equal(40f, store.GetFloat("CakeBronzeFree"));
            Assert.Single(_log.Lines, l => l.Message.Contains("damaged", StringComparison.Ordinal) && l.Message.Contains("carrying over", StringComparison.Ordinal));
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, _log);
        // The rebuilt file must count as healthy, or each start would set it aside again.
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(4321, reopened.GetInt("TotalCoin"));
    }

    /// <summary>
    /// The first file has no kv table. The second has one with other columns, so a check of the
    /// table name alone would mistake it for the game's store.
    /// </summary>
    public static TheoryData<string> ForeignFiles => new()
    {
        "CREATE TABLE recipes (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO recipes (name) VALUES ('soup');",
        "CREATE TABLE kv (id INTEGER PRIMARY KEY, blob BLOB); INSERT INTO kv (blob) VALUES (x'00');",
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void Another_programs_sqlite_file_is_left_alone_with_one_line(string sql)
    {
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }

        // Read after the other connection has closed and before Open, so any later difference in
        // the bytes was made by the store.
        var before = File.ReadAllBytes(StorePath);
        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            Assert.True(store.IsInMemory);
            store.SetInt("TotalCoin", 50);
            Assert.Equal(50, store.GetInt("TotalCoin"));
        }

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(_dir.Path, "store.db.damaged-*"));
        // The log is not filtered here: one line in total must carry both messages.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("not this game's store", line.Message, StringComparison.Ordinal);
        Assert.Contains("progress will not be saved", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_the_game_may_not_open_is_kept_and_play_goes_on_unsaved()
    {
        // Unix file modes do not exist on Windows, so there the test ends without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (var store = SqliteKeyValueStore.Open(StorePath, _log))
        {
            store.SetInt("TotalCoin", 900);
        }

        var before = File.ReadAllBytes(StorePath);
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        // The bits are 0777, so an ordinary user may enter the directory and rename files in it.
        // The store could therefore be moved aside, and its staying in place is a real result.
        File.SetUnixFileMode(_dir.Path, (UnixFileMode)0b111_111_111);
        try
        {
            // As root the file mode stops nobody, so the copy of the game runs as an ordinary user.
            using var game = StoreWriterProcess.StartUnprivileged("open", StorePath);
            Assert.Equal("memory 0", game.ReadLine(s_wait));
            Assert.Equal("7", game.ReadLine(s_wait));
            // This wait also drains the error stream, so it has to come before Errors is read or a
            // late warning could be missed.
            Assert.True(game.WaitForExit(s_wait));
            Assert.Equal(0, game.ExitCode);
            var warnings = game.Errors.Split('\n').Where(l => l.Length > 0).ToList();
            var line = Assert.Single(warnings);
            Assert.Contains("progress will not be saved", line, StringComparison.Ordinal);
            Assert.DoesNotContain("damaged", line, StringComparison.Ordinal);
        }
        finally
        {
            // Restored even when an assertion fails; the byte comparison below needs the file to
            // be readable again.
            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(_dir.Path, "store.db.damaged-*"));
    }

    /// <summary>
    /// Reads the committed value past the store's cache and pending writes. SQLite integers come
    /// back as long, hence 100L in the callers, and a missing row gives null.
    /// </summary>
    private object? StoredInFile(string key)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM kv WHERE key = $key;";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar();
    }

    /// <summary>Overwrites the top page of the key index with junk, leaving the table's own pages whole.</summary>
    private void DamageIndex()
    {
        long pageSize;
        var pages = new List<long>();
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA page_size;";
            pageSize = Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
            // SQLite gives this name to the index it creates itself for a primary key or unique
            // constraint on kv.
            cmd.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = 'sqlite_autoindex_kv_1';";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                pages.Add(reader.GetInt64(0));
            }
        }

        // Without a page to overwrite the file would stay healthy, so the test stops here and not
        // at a later, less clear assertion.
        Assert.NotEmpty(pages);
        using var file = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite);
        var junk = new byte[pageSize];
        new Random(3).NextBytes(junk);
        foreach (var page in pages)
        {
            // SQLite numbers pages from 1: with 4096-byte pages, page 3 starts at (3 - 1) * 4096 =
            // 8192. The junk is exactly one page long, so the neighbouring pages keep their
            // content.
            file.Position = (page - 1) * pageSize;
            file.Write(junk);
        }
    }
}
