using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SprinkleStreet.Engine;

/// <summary>
/// The key-value store kept in an SQLite file in the data directory.
/// Every Set/Delete is its own committed transaction in a write-ahead log synced to disk before it returns, so a
/// crash or kill right after never loses it. A second copy of the game may use the same file at the same time:
/// SQLite's locking keeps the file whole, writers wait for each other (last writer wins), and reads notice the
/// other copy's commits through <c>PRAGMA data_version</c> before trusting the in-memory cache.
/// A file that is not a readable store is moved aside and a fresh one started, so the game keeps running and the
/// old bytes stay on disk for whoever wants to look at them.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // How long one statement may wait for the other copy of the game to finish its write.
    private const int BusyTimeoutMs = 10_000;
    private const int WriteAttempts = 3;

    // Primary SQLite result codes this class tells apart.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private readonly LogBook _log;
    private readonly Lock _gate = new();

    // Known values; a null entry means "known to be absent". Cleared whenever another connection commits.
    private readonly Dictionary<string, StoredValue?> _cache = new(StringComparer.Ordinal);
    private readonly SqliteConnection _connection;

    // Reads happen every frame: their statements are prepared once and reused.
    private readonly SqliteCommand _versionCommand;
    private readonly SqliteCommand _selectCommand;
    private readonly SqliteParameter _selectKey;

    // data_version is never negative, so the first read always starts from a fresh cache.
    private long _dataVersion = -1;
    private bool _readFailureLogged;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string? filePath, string? movedAsidePath, LogBook log)
    {
        _connection = connection;
        _versionCommand = connection.CreateCommand();
        _versionCommand.CommandText = "PRAGMA data_version;";
        _selectCommand = connection.CreateCommand();
        _selectCommand.CommandText = "SELECT type, value FROM kv WHERE key = $key;";
        _selectKey = _selectCommand.Parameters.Add("$key", SqliteType.Text);
        _log = log;
        FilePath = filePath;
        MovedAsidePath = movedAsidePath;
    }

    /// <summary>The store file, or null when the store fell back to memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when no file could be used and values last only as long as the process.</summary>
    public bool IsInMemory => FilePath is null;

    /// <summary>Where a damaged file found at open was moved to, if one was.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Never throws for a bad file: a damaged one is moved
    /// aside and replaced by a fresh store; if no file can be used at all, the store lives in memory.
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
            return OpenInMemory(log, $"store: cannot use {path} ({LogText.Clip(ex.Message)})");
        }

        try
        {
            return new SqliteKeyValueStore(OpenFile(fullPath), fullPath, null, log);
        }
        catch (Exception ex) when (IsDamage(ex, fullPath))
        {
            var reason = LogText.Clip(ex.Message);
            string aside;
            try
            {
                aside = MoveAside(fullPath);
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                return OpenInMemory(log,
                    $"store: {fullPath} is damaged ({reason}) and could not be moved aside ({LogText.Clip(moveEx.Message)})");
            }

            log.Write(LogLevel.Warning,
                $"store: {fullPath} is damaged ({reason}); moved it aside to {aside} and started a fresh store");
            try
            {
                return new SqliteKeyValueStore(OpenFile(fullPath), fullPath, aside, log);
            }
            catch (Exception retryEx)
            {
                return OpenInMemory(log, $"store: cannot start a fresh store at {fullPath} ({LogText.Clip(retryEx.Message)})");
            }
        }
        catch (Exception ex)
        {
            // Locked for too long by another program, unreadable medium...: the game still runs, on memory.
            return OpenInMemory(log, $"store: cannot open {fullPath} ({LogText.Clip(ex.Message)})");
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key) is { } v ? v.AsInt(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValue.FromInt(value));

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is { } v ? v.AsFloat(defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Write(key, StoredValue.FromFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is { } v ? v.AsString(defaultValue) : defaultValue;

    public void SetString(string key, string value) => Write(key, StoredValue.FromString(value ?? string.Empty));

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            RunWrite("delete all keys", cmd => cmd.CommandText = "DELETE FROM kv;");
            _cache.Clear();
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (IsInMemory)
            {
                return;
            }

            // Everything is committed already; folding the log back into the main file just keeps it small.
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                cmd.ExecuteNonQuery();
            }
            catch (SqliteException ex)
            {
                _log.Write(LogLevel.Warning, $"store: checkpoint skipped ({LogText.Clip(ex.Message)})");
            }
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
            _versionCommand.Dispose();
            _selectCommand.Dispose();
            _connection.Dispose();
        }
    }

    private StoredValue? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                var version = ReadDataVersion();
                if (version != _dataVersion)
                {
                    _cache.Clear();
                    _dataVersion = version;
                }

                if (_cache.TryGetValue(key, out var cached))
                {
                    return cached;
                }

                var value = Query(key);
                _cache[key] = value;
                _readFailureLogged = false;
                return value;
            }
            catch (SqliteException ex)
            {
                // A read that fails (the other copy holding a lock too long, a disk error) answers from what we
                // know, once logged, rather than stopping the game.
                if (!_readFailureLogged)
                {
                    _readFailureLogged = true;
                    _log.Write(LogLevel.Error, $"store: could not read {LogText.Clip(key)} ({LogText.Clip(ex.Message)})");
                }

                return _cache.TryGetValue(key, out var stale) ? stale : null;
            }
        }
    }

    private StoredValue? Query(string key)
    {
        _selectKey.Value = key;
        using var reader = _selectCommand.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var kind = (StoredKind)reader.GetInt64(0);
        if (reader.IsDBNull(1))
        {
            // SQLite keeps a NaN real as NULL.
            return kind == StoredKind.Float ? StoredValue.FromFloat(float.NaN) : null;
        }

        return kind switch
        {
            StoredKind.Int => StoredValue.FromIntRaw(reader.GetInt64(1)),
            StoredKind.Float => new StoredValue(StoredKind.Float, 0, reader.GetDouble(1), null),
            StoredKind.String => StoredValue.FromString(reader.GetString(1)),
            _ => null,
        };
    }

    private void Write(string key, StoredValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            RunWrite(value is null ? $"delete {LogText.Clip(key)}" : $"save {LogText.Clip(key)}", cmd =>
            {
                cmd.Parameters.AddWithValue("$key", key);
                if (value is not { } v)
                {
                    cmd.CommandText = "DELETE FROM kv WHERE key = $key;";
                    return;
                }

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
            });

            // Even when the disk refused the write, this session goes on with the new value (the log says so).
            _cache[key] = value;
        }
    }

    /// <summary>Runs one statement in its own immediate transaction, retrying while the other copy holds the lock.</summary>
    private void RunWrite(string what, Action<SqliteCommand> prepare)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var tx = _connection.BeginTransaction(deferred: false);
                using var cmd = _connection.CreateCommand();
                cmd.Transaction = tx;
                prepare(cmd);
                cmd.ExecuteNonQuery();
                tx.Commit();
                return;
            }
            catch (SqliteException ex) when (IsBusy(ex) && attempt < WriteAttempts)
            {
                Thread.Sleep(20 * attempt);
            }
            catch (Exception ex) when (ex is SqliteException or InvalidOperationException)
            {
                _log.Write(LogLevel.Error, $"store: could not {what} ({LogText.Clip(ex.Message)}); the change holds for this session only");
                return;
            }
        }
    }

    private static SqliteConnection OpenFile(string path)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection per store, closed with it: no pooled handle may keep a damaged file open or locked.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        var connection = new SqliteConnection(cs);
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs.ToString(CultureInfo.InvariantCulture)};");

            // Check before changing anything, so a file we set aside keeps exactly the bytes it had.
            CheckIntegrity(connection);
            CheckLayout(connection);
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection, "PRAGMA synchronous = FULL;");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS kv (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value ANY) STRICT;");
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
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv';";
        if (Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
        {
            return;
        }

        try
        {
            Execute(connection, "SELECT key, type, value FROM kv LIMIT 0;");
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 1)
        {
            // A readable database, but not laid out as a store: treat it as unusable rather than guess.
            throw new StoreDamagedException($"not a store ({ex.Message})");
        }
    }

    private static SqliteKeyValueStore OpenInMemory(LogBook log, string why)
    {
        log.Write(LogLevel.Error, $"{why}; keeping values in memory only, progress will not be saved");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = ":memory:",
            Pooling = false,
        }.ToString());
        connection.Open();
        Execute(connection, "CREATE TABLE kv (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value ANY) STRICT;");
        return new SqliteKeyValueStore(connection, null, null, log);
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

    private static bool IsDamage(Exception ex, string path) => ex switch
    {
        StoreDamagedException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            SqliteCorrupt or SqliteNotADatabase => true,
            // An existing file SQLite cannot open at all (for example unreadable) is as good as damaged.
            SqliteCantOpen => File.Exists(path),
            _ => false,
        },
        _ => false,
    };

    private static bool IsBusy(SqliteException ex) => (ex.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked;

    private long ReadDataVersion() => Convert.ToInt64(_versionCommand.ExecuteScalar(), CultureInfo.InvariantCulture);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
        }
    }
}
