/*
 * Keeps typed values in one dictionary, with every access to it made under a single lock, so
 * callers on different threads see whole operations. The typed getters and setters only convert,
 * and pass through TryGet and Set, which reject a null key before taking the lock. Apply holds the
 * lock from its condition check to its last change, so no other call sees a half-applied batch.
 */
namespace SprinkleStreet.Engine;

/// <summary>A store that lives only as long as the process: for tests and runs that must leave no files.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _values.Count;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var v) ? v.AsInt(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) ? v.AsString(defaultValue) : defaultValue;

    /// <summary>
    /// Null is stored as an empty string, so the key exists afterwards; only a delete removes it.
    /// </summary>
    public void SetString(string key, string value) => Set(key, StoredValue.FromString(value ?? string.Empty));

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
        }
    }

    public IReadOnlyList<string> Keys()
    {
        lock (_gate)
        {
            // Copied under the lock, so a caller can walk the list while keys are being added or
            // deleted.
            return [.. _values.Keys];
        }
    }

    public bool Apply(StoreBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        lock (_gate)
        {
            // Conditions are checked before the first change, so a refusal leaves nothing to undo.
            // An absent key counts as 0.
            if (!batch.Holds(k => _values.TryGetValue(k, out var v) ? v.AsInt(0) : 0))
            {
                return false;
            }

            foreach (var change in batch.Changes)
            {
                // Looked up afresh for each change, so a second change to the same key builds on
                // the first one's result.
                var after = StoreBatch.After(change, _values.TryGetValue(change.Key, out var v) ? v : null);
                if (after is { } a)
                {
                    _values[change.Key] = a;
                }
                else
                {
                    _values.Remove(change.Key);
                }
            }

            return true;
        }
    }

    public void Save()
    {
    }

    /// <summary>
    /// Writes are complete when their call returns, so there is nothing to wait for, even with a
    /// zero timeout.
    /// </summary>
    public bool WaitForWrites(TimeSpan timeout) => true;

    private bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
        }
    }
}
