using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SprinkleStreet.Engine;

/// <summary>
/// The key-value store kept in an SQLite file in the data directory.
/// Reads answer at once from what this run knows, pending writes included. Writes are handed to a writer thread
/// that commits them in order, each batch in one transaction of a write-ahead log synced to disk, so a program
/// holding the file's lock (another copy of the game, a database tool) delays the saving, never a frame.
/// A second copy of the game may use the same file at the same time: additions happen inside the database
/// (both copies' coins count), conditions are checked inside the transaction, and reads notice the other copy's
/// commits through <c>PRAGMA data_version</c>.
/// Only real damage is set aside: a damaged file is moved aside with its readable values carried into a fresh
/// store; a file the game may not open, or an SQLite file of another program, is left alone and the run plays on
/// in memory with one log line saying that progress will not be saved.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // Reads never wait long for a lock: they answer from memory instead.
    private const int ReadBusyTimeoutMs = 50;

    // After a read failed, reads answer from memory this long before asking the file again, so a lock that stops
    // readers costs one short wait, not one per read.
    private static readonly TimeSpan s_readPause = TimeSpan.FromSeconds(1);

    // One attempt of the writer to get the lock; it tries again until it gets it.
    private const int WriteBusyTimeoutMs = 200;

    // Opening happens before play (a second copy may be creating the same file at that moment), so it may wait longer.
    private const int OpenBusyTimeoutMs = 10_000;

    // How long the writer waits for a held lock before saying so in the log.
    private static readonly TimeSpan s_lockReportAfter = TimeSpan.FromSeconds(2);

    // How long closing waits for the last writes when another program holds the lock.
    private static readonly TimeSpan s_closeWait = TimeSpan.FromSeconds(15);

    private const string Layout = "CREATE TABLE IF NOT EXISTS kv (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value ANY) STRICT;";

    // Primary SQLite result codes this class tells apart.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly LogBook _log;
    // Guards everything below; the writer thread waits on it for work and callers wait on it for durability.
    private readonly object _gate = new();

    // What this run knows: a null entry means "known to be absent". Entries of keys with writes still queued, or
    // whose writes failed, are this run's truth; the others are dropped whenever the file changes.
    private readonly Dictionary<string, StoredValue?> _view = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _queuedPerKey = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly Queue<StoreBatch> _queue = new();

    private readonly SqliteConnection? _reader;
    private readonly SqliteConnection? _writer;
    private readonly SqliteCommand? _versionCommand;
    private readonly SqliteCommand? _selectCommand;
    private readonly SqliteParameter? _selectKey;
    private readonly Thread? _writerThread;

    // Batches taken by the writer but not yet committed (still counted as queued).
    private int _writing;

    // data_version is never negative, so the first read always starts from a fresh view.
    private long _dataVersion = -1;
    private bool _readFailureLogged;
    private DateTime _readPausedUntil = DateTime.MinValue;
    private bool _writeFailureLogged;
    private bool _closing;
    private bool _disposed;

    private SqliteKeyValueStore(string? filePath, string? movedAsidePath, LogBook log, SqliteConnection? writer)
    {
        _log = log;
        FilePath = filePath;
        MovedAsidePath = movedAsidePath;
        if (filePath is null || writer is null)
        {
            return;
        }

        _writer = writer;
        _reader = Connect(filePath, SqliteOpenMode.ReadWrite, ReadBusyTimeoutMs);
        _versionCommand = _reader.CreateCommand();
        _versionCommand.CommandText = "PRAGMA data_version;";
        _selectCommand = _reader.CreateCommand();
        _selectCommand.CommandText = "SELECT type, value FROM kv WHERE key = $key;";
        _selectKey = _selectCommand.Parameters.Add("$key", SqliteType.Text);
        _writerThread = new Thread(WriteLoop) { IsBackground = true, Name = "store writer" };
        _writerThread.Start();
    }

    /// <summary>The store file, or null when the store fell back to memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when no file could be used and values last only as long as the process.</summary>
    public bool IsInMemory => FilePath is null;

    /// <summary>Where a damaged file found at open was moved to, if one was.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Never throws for a bad file: see the class summary.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, LogBook log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);

        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return InMemory(log, $"store: cannot use {path} ({LogText.Clip(ex.Message)})", []);
        }

        if (Directory.Exists(fullPath))
        {
            return InMemory(log, $"store: cannot use {fullPath}: it is a folder", []);
        }

        if (!MayWrite(fullPath, out var denied))
        {
            // Not damage: the file stays as it is, and what it holds is still played with if it can be read.
            return InMemory(log, $"store: may not write {fullPath} ({denied})", TryReadRows(fullPath));
        }

        try
        {
            return new SqliteKeyValueStore(fullPath, null, log, OpenFile(fullPath));
        }
        catch (ForeignFileException ex)
        {
            return InMemory(log, $"store: {fullPath} is not this game's store ({ex.Message}); left it as it is", []);
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            return Replace(fullPath, LogText.Clip(ex.Message), log);
        }
        catch (Exception ex)
        {
            // Locked for too long by another program at start, unreadable medium...: the game still runs, on memory.
            return InMemory(log, $"store: cannot open {fullPath} ({LogText.Clip(ex.Message)})", TryReadRows(fullPath));
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key) is { } v ? v.AsInt(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Apply(new StoreBatch().SetInt(key, value));

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is { } v ? v.AsFloat(defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Apply(new StoreBatch().SetFloat(key, value));

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is { } v ? v.AsString(defaultValue) : defaultValue;

    public void SetString(string key, string value) => Apply(new StoreBatch().SetString(key, value ?? string.Empty));

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key) => Apply(new StoreBatch().Delete(key));

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var batch = new StoreBatch();
            foreach (var key in KeysLocked())
            {
                batch.Delete(key);
            }

            ApplyLocked(batch);
        }
    }

    public IReadOnlyList<string> Keys()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return KeysLocked().Where(k => ReadLocked(k) is not null).ToList();
        }
    }

    // The keys of the file and of changes not written yet; a deleted key may still be among them.
    private List<string> KeysLocked()
    {
        {
            var keys = new List<string>(_view.Keys);
            if (_reader is not null)
            {
                try
                {
                    using var cmd = _reader.CreateCommand();
                    cmd.CommandText = "SELECT key FROM kv;";
                    using var reader = cmd.ExecuteReader();
                    while (reader.Read())
                    {
                        keys.Add(reader.GetString(0));
                    }
                }
                catch (SqliteException ex)
                {
                    ReadFailed("every key", ex);
                }
            }

            return keys.Distinct(StringComparer.Ordinal).ToList();
        }
    }

    public bool Apply(StoreBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return ApplyLocked(batch);
        }
    }

    public void Save()
    {
        // Every write is already on its way to the disk, each made durable by its own commit.
    }

    public bool WaitForWrites(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_queue.Count > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _writerThread is null)
                {
                    return false;
                }

                Monitor.Wait(_gate, left);
            }

            return true;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        if (!WaitForWrites(s_closeWait))
        {
            int left;
            lock (_gate)
            {
                left = _queue.Count;
            }

            _log.Write(LogLevel.Warning,
                $"store: {left.ToString(CultureInfo.InvariantCulture)} change(s) could not be saved before closing; another program holds {FilePath}");
        }

        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
        }

        _writerThread?.Join();
        lock (_gate)
        {
            _versionCommand?.Dispose();
            _selectCommand?.Dispose();
            _reader?.Dispose();
            _writer?.Dispose();
        }
    }

    private bool ApplyLocked(StoreBatch batch)
    {
        if (!batch.Holds(k => ReadLocked(k) is { } v ? v.AsInt(0) : 0))
        {
            return false;
        }

        if (batch.Changes.Count == 0)
        {
            return true;
        }

        foreach (var change in batch.Changes)
        {
            _view[change.Key] = StoreBatch.After(change, ReadLocked(change.Key));
            if (IsInMemory)
            {
                _unsaved.Add(change.Key);
                continue;
            }

            _queuedPerKey[change.Key] = _queuedPerKey.GetValueOrDefault(change.Key) + 1;
        }

        if (!IsInMemory)
        {
            _queue.Enqueue(batch);
            Monitor.PulseAll(_gate);
        }

        return true;
    }

    private StoredValue? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return ReadLocked(key);
        }
    }

    private StoredValue? ReadLocked(string key)
    {
        if (_reader is null || (_readPausedUntil > DateTime.MinValue && DateTime.UtcNow < _readPausedUntil))
        {
            return _view.TryGetValue(key, out var only) ? only : null;
        }

        try
        {
            var version = Convert.ToInt64(_versionCommand!.ExecuteScalar(), CultureInfo.InvariantCulture);
            if (version != _dataVersion)
            {
                ForgetSettled();
                _dataVersion = version;
            }

            if (_view.TryGetValue(key, out var known))
            {
                return known;
            }

            var value = Query(key);
            _view[key] = value;
            _readFailureLogged = false;
            return value;
        }
        catch (SqliteException ex)
        {
            // A read that fails (a lock held too long, a disk error) answers from what we know rather than
            // stopping the game.
            ReadFailed(key, ex);
            _readPausedUntil = DateTime.UtcNow + s_readPause;
            return _view.TryGetValue(key, out var stale) ? stale : null;
        }
    }

    private void ReadFailed(string what, SqliteException ex)
    {
        if (!_readFailureLogged)
        {
            _readFailureLogged = true;
            _log.Write(LogLevel.Warning, $"store: could not read {LogText.Clip(what)} ({LogText.Clip(ex.Message)}); answering from memory");
        }
    }

    /// <summary>Drops what the file may have changed under us: every key not waiting for (or refused by) a write.</summary>
    private void ForgetSettled()
    {
        if (_queuedPerKey.Count == 0 && _unsaved.Count == 0)
        {
            _view.Clear();
            return;
        }

        var settled = new List<string>();
        foreach (var key in _view.Keys)
        {
            if (!_queuedPerKey.ContainsKey(key) && !_unsaved.Contains(key))
            {
                settled.Add(key);
            }
        }

        foreach (var key in settled)
        {
            _view.Remove(key);
        }
    }

    private StoredValue? Query(string key)
    {
        _selectKey!.Value = key;
        using var reader = _selectCommand!.ExecuteReader();
        return reader.Read() ? ReadValue(reader, 0) : null;
    }

    private static StoredValue? ReadValue(SqliteDataReader reader, int first)
    {
        var kind = (StoredKind)reader.GetInt64(first);
        if (reader.IsDBNull(first + 1))
        {
            // SQLite keeps a NaN real as NULL.
            return kind == StoredKind.Float ? StoredValue.FromFloat(float.NaN) : null;
        }

        return kind switch
        {
            StoredKind.Int => StoredValue.FromIntRaw(reader.GetInt64(first + 1)),
            StoredKind.Float => new StoredValue(StoredKind.Float, 0, reader.GetDouble(first + 1), null),
            StoredKind.String => StoredValue.FromString(reader.GetString(first + 1)),
            _ => null,
        };
    }

    // ---- the writer thread ----

    private void WriteLoop()
    {
        while (true)
        {
            List<StoreBatch> batches;
            lock (_gate)
            {
                while (_queue.Count == 0 && !_closing)
                {
                    Monitor.Wait(_gate);
                }

                if (_closing)
                {
                    return;
                }

                batches = [.. _queue];
                _writing = batches.Count;
            }

            var outcome = Commit(batches, out var skipped);
            lock (_gate)
            {
                for (var i = 0; i < _writing; i++)
                {
                    var batch = _queue.Dequeue();
                    Settle(batch, outcome != CommitOutcome.Committed || skipped.Contains(batch));
                }

                _writing = 0;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Counts a written (or refused) batch off its keys; a refused write keeps its value for this run.</summary>
    private void Settle(StoreBatch batch, bool notWritten)
    {
        foreach (var change in batch.Changes)
        {
            var left = _queuedPerKey.GetValueOrDefault(change.Key) - 1;
            if (left > 0)
            {
                _queuedPerKey[change.Key] = left;
                continue;
            }

            _queuedPerKey.Remove(change.Key);
            if (notWritten)
            {
                _unsaved.Add(change.Key);
            }
            else if (!_unsaved.Contains(change.Key))
            {
                // Read the file next time: it holds this write and whatever another copy added to it.
                _view.Remove(change.Key);
            }
        }
    }

    private enum CommitOutcome
    {
        Committed,
        Failed,
        GaveUp,
    }

    private CommitOutcome Commit(List<StoreBatch> batches, out HashSet<StoreBatch> skipped)
    {
        skipped = [];
        var waitingSince = DateTime.UtcNow;
        var lockReported = false;
        while (true)
        {
            try
            {
                using var tx = _writer!.BeginTransaction(deferred: false);
                foreach (var batch in batches)
                {
                    if (!WriteBatch(tx, batch))
                    {
                        skipped.Add(batch);
                    }
                }

                tx.Commit();
                if (lockReported)
                {
                    _log.Write(LogLevel.Info, $"store: {FilePath} is free again; saved");
                }

                if (_writeFailureLogged)
                {
                    _writeFailureLogged = false;
                    _log.Write(LogLevel.Info, $"store: saving to {FilePath} works again");
                }

                return CommitOutcome.Committed;
            }
            catch (SqliteException ex) when (IsBusy(ex))
            {
                skipped.Clear();

                // Some refusals come without waiting; a short pause keeps the retries from spinning.
                Thread.Sleep(20);
                if (!lockReported && DateTime.UtcNow - waitingSince > s_lockReportAfter)
                {
                    lockReported = true;
                    _log.Write(LogLevel.Warning, $"store: another program holds {FilePath}; saving waits until it lets go (the game plays on)");
                }

                lock (_gate)
                {
                    if (_disposed && DateTime.UtcNow - waitingSince > s_closeWait)
                    {
                        return CommitOutcome.GaveUp;
                    }
                }
            }
            catch (Exception ex) when (ex is SqliteException or InvalidOperationException)
            {
                skipped.Clear();
                if (!_writeFailureLogged)
                {
                    _writeFailureLogged = true;
                    _log.Write(LogLevel.Warning,
                        $"store: could not save to {FilePath} ({LogText.Clip(ex.Message)}); the game plays on, but progress will not be saved");
                }

                return CommitOutcome.Failed;
            }
        }
    }

    /// <summary>Writes one batch inside the open transaction; false (and nothing written) when its conditions fail there.</summary>
    private bool WriteBatch(SqliteTransaction tx, StoreBatch batch)
    {
        if (batch.Conditions.Count > 0 && !batch.Holds(k => StoredInt(tx, k)))
        {
            _log.Write(LogLevel.Info, "store: a change was not saved: another copy of the game got there first");
            return false;
        }

        foreach (var change in batch.Changes)
        {
            using var cmd = _writer!.CreateCommand();
            cmd.Transaction = tx;
            cmd.Parameters.AddWithValue("$key", change.Key);
            if (change.Deletes)
            {
                cmd.CommandText = "DELETE FROM kv WHERE key = $key;";
            }
            else if (change.Value is { } v)
            {
                cmd.CommandText =
                    "INSERT INTO kv (key, type, value) VALUES ($key, $type, $value) " +
                    "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value;";
                cmd.Parameters.AddWithValue("$type", (long)v.Kind);
                cmd.Parameters.AddWithValue("$value", v.Kind switch
                {
                    StoredKind.Int => v.Integer,
                    // The driver refuses NaN; SQLite would keep it as NULL anyway, which reads back as NaN.
                    StoredKind.Float => double.IsNaN(v.Real) ? DBNull.Value : v.Real,
                    _ => (object)(v.Text ?? string.Empty),
                });
            }
            else if (change.FloatAmount is { } more)
            {
                cmd.CommandText =
                    "INSERT INTO kv (key, type, value) VALUES ($key, 2, $amount) " +
                    "ON CONFLICT (key) DO UPDATE SET type = 2, value = (CASE WHEN type = 2 THEN value ELSE 0 END) + $amount;";
                cmd.Parameters.AddWithValue("$amount", (double)more);
            }
            else
            {
                // The addition is made by the database, on what the file holds now.
                cmd.CommandText =
                    "INSERT INTO kv (key, type, value) VALUES ($key, 1, max($min, min($max, $amount))) " +
                    "ON CONFLICT (key) DO UPDATE SET type = 1, value = max($min, min($max, " +
                    "(CASE WHEN type = 1 THEN max($min, min($max, value)) ELSE 0 END) + $amount));";
                cmd.Parameters.AddWithValue("$amount", (long)change.Amount);
                cmd.Parameters.AddWithValue("$min", (long)change.Min);
                cmd.Parameters.AddWithValue("$max", (long)change.Max);
            }

            cmd.ExecuteNonQuery();
        }

        return true;
    }

    private int StoredInt(SqliteTransaction tx, string key)
    {
        using var cmd = _writer!.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "SELECT value FROM kv WHERE key = $key AND type = 1;";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar() is long v && v is >= int.MinValue and <= int.MaxValue ? (int)v : 0;
    }

    // ---- opening ----

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, int busyTimeoutMs)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // One connection per use, closed with the store: no pooled handle may keep a damaged file open or locked.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {busyTimeoutMs.ToString(CultureInfo.InvariantCulture)};");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection OpenFile(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, OpenBusyTimeoutMs);
        try
        {
            // Check before changing anything, so a file we set aside or leave alone keeps exactly the bytes it had.
            CheckIntegrity(connection);
            CheckLayout(connection);
            if (!string.Equals(Scalar(connection, "PRAGMA journal_mode;"), "wal", StringComparison.OrdinalIgnoreCase))
            {
                Execute(connection, "PRAGMA journal_mode = WAL;");
            }

            Execute(connection, "PRAGMA synchronous = FULL;");
            if (Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv';") == "0")
            {
                Execute(connection, Layout);
            }

            Execute(connection, $"PRAGMA busy_timeout = {WriteBusyTimeoutMs.ToString(CultureInfo.InvariantCulture)};");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check;";
        using var reader = cmd.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            var line = reader.IsDBNull(0) ? string.Empty : reader.GetString(0);
            if (line == "ok")
            {
                return;
            }

            if (problems.Count < 3)
            {
                problems.Add(line);
            }
        }

        throw new StoreDamagedException($"quick_check: {string.Join("; ", problems)}");
    }

    private static void CheckLayout(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv';") == "0")
        {
            var tables = Scalar(connection, "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table';");
            if (tables != "0")
            {
                throw new ForeignFileException($"it holds {tables} table(s) of its own and none of the game's");
            }

            return;
        }

        try
        {
            Execute(connection, "SELECT key, type, value FROM kv LIMIT 0;");
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 1)
        {
            // A readable database with a table of that name laid out otherwise: someone else's.
            throw new ForeignFileException($"its kv table is laid out otherwise: {LogText.Clip(ex.Message)}");
        }
    }

    /// <summary>Whether this process may write the file (a missing file counts as writable); why not otherwise.</summary>
    private static bool MayWrite(string path, out string why)
    {
        why = "";
        if (!File.Exists(path))
        {
            return true;
        }

        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or IOException)
        {
            why = LogText.Clip(ex.Message);
            return ex is not UnauthorizedAccessException;
        }
    }

    /// <summary>Every row that still reads, walking the table itself so a damaged index does not hide them.</summary>
    private static List<(string Key, StoredValue Value)> TryReadRows(string path)
    {
        var rows = new List<(string, StoredValue)>();
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly, ReadBusyTimeoutMs);
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT key, type, value FROM kv NOT INDEXED;";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                if (!reader.IsDBNull(0) && ReadValue(reader, 1) is { } value)
                {
                    rows.Add((reader.GetString(0), value));
                }
            }
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException or InvalidCastException)
        {
            // What was read before the damage is kept.
        }

        return rows;
    }

    /// <summary>Moves a damaged file aside and starts a fresh store holding every value that could still be read.</summary>
    private static SqliteKeyValueStore Replace(string fullPath, string reason, LogBook log)
    {
        var rows = TryReadRows(fullPath);
        string aside;
        try
        {
            aside = MoveAside(fullPath);
        }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
        {
            return InMemory(log, $"store: {fullPath} is damaged ({reason}) and could not be moved aside ({LogText.Clip(moveEx.Message)})", rows);
        }

        SqliteConnection writer;
        try
        {
            writer = OpenFile(fullPath);
        }
        catch (Exception retryEx)
        {
            return InMemory(log, $"store: {fullPath} is damaged ({reason}); moved it aside to {aside} but cannot start a fresh store ({LogText.Clip(retryEx.Message)})", rows);
        }

        var carried = rows.Count == 0 ? "" : $", carrying over the {rows.Count.ToString(CultureInfo.InvariantCulture)} value(s) that still read";
        log.Write(LogLevel.Warning, $"store: {fullPath} is damaged ({reason}); moved it aside to {aside} and started a fresh store{carried}");
        var store = new SqliteKeyValueStore(fullPath, aside, log, writer);
        var batch = new StoreBatch();
        foreach (var (key, value) in rows)
        {
            batch.SetValue(key, value);
        }

        store.Apply(batch);
        return store;
    }

    private static SqliteKeyValueStore InMemory(LogBook log, string why, List<(string Key, StoredValue Value)> rows)
    {
        var kept = rows.Count == 0 ? "" : $" (playing with the {rows.Count.ToString(CultureInfo.InvariantCulture)} value(s) it holds)";
        log.Write(LogLevel.Warning, $"{why}; the game plays on{kept}, but progress will not be saved");
        var store = new SqliteKeyValueStore(null, null, log, null);
        foreach (var (key, value) in rows)
        {
            store._view[key] = value;
        }

        return store;
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
        {
            target = $"{path}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        File.Move(path, target);
        foreach (var suffix in (string[])["-wal", "-shm", "-journal"])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static bool IsDamage(Exception ex) => ex switch
    {
        StoreDamagedException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase,
        _ => false,
    };

    private static bool IsBusy(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked;

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
        }
    }

    /// <summary>A readable SQLite file that belongs to some other program.</summary>
    private sealed class ForeignFileException(string message) : Exception(message);
}
