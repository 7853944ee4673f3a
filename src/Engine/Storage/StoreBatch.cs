namespace SprinkleStreet.Engine;

/// <summary>
/// Changes to a store that are made together or not at all, in one transaction: an award and the mark that it
/// was paid, a price and the thing it bought. Conditions are checked inside the same transaction, so two running
/// copies of the game can never both pay a one-time reward or both spend the same coins.
/// </summary>
public sealed class StoreBatch
{
    private readonly List<StoreCondition> _conditions = [];
    private readonly List<StoreChange> _changes = [];

    internal IReadOnlyList<StoreCondition> Conditions => _conditions;

    internal IReadOnlyList<StoreChange> Changes => _changes;

    /// <summary>Only when the integer under <paramref name="key"/> (0 when absent) equals <paramref name="value"/>.</summary>
    public StoreBatch WhenInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _conditions.Add(new StoreCondition(key, value, value));
        return this;
    }

    /// <summary>Only when the integer under <paramref name="key"/> (0 when absent) is at least <paramref name="least"/>.</summary>
    public StoreBatch WhenIntAtLeast(string key, int least)
    {
        ArgumentNullException.ThrowIfNull(key);
        _conditions.Add(new StoreCondition(key, least, int.MaxValue));
        return this;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the integer under <paramref name="key"/> (0 when absent or not an integer),
    /// keeping the result between <paramref name="min"/> and <paramref name="max"/> (a stored value outside them
    /// counts as the nearest bound). The addition happens in the
    /// store, so adds from two copies of the game both count.
    /// </summary>
    public StoreBatch AddInt(string key, int amount, int min = int.MinValue, int max = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (min > max)
        {
            throw new ArgumentOutOfRangeException(nameof(min), "min is above max");
        }

        _changes.Add(new StoreChange(key, null, amount, min, max));
        return this;
    }

    /// <summary>Adds <paramref name="amount"/> to the float under <paramref name="key"/> (0 when absent or not a float), in the store.</summary>
    public StoreBatch AddFloat(string key, float amount)
    {
        ArgumentNullException.ThrowIfNull(key);
        _changes.Add(new StoreChange(key, null, 0, 0, 0, FloatAmount: amount));
        return this;
    }

    public StoreBatch SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public StoreBatch SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public StoreBatch SetString(string key, string value) => Set(key, StoredValue.FromString(value ?? string.Empty));

    public StoreBatch Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _changes.Add(new StoreChange(key, null, 0, 0, 0, Deletes: true));
        return this;
    }

    /// <summary>Sets a value as it was read from a store, whatever its type.</summary>
    internal StoreBatch SetValue(string key, StoredValue value) => Set(key, value);

    private StoreBatch Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _changes.Add(new StoreChange(key, value, 0, 0, 0));
        return this;
    }

    /// <summary>Whether the conditions hold for values read by <paramref name="readInt"/>.</summary>
    internal bool Holds(Func<string, int> readInt)
    {
        foreach (var c in _conditions)
        {
            var v = readInt(c.Key);
            if (v < c.Least || v > c.Most)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What a change leaves under its key, given what was there.</summary>
    internal static StoredValue? After(StoreChange change, StoredValue? before)
    {
        if (change.Deletes)
        {
            return null;
        }

        if (change.Value is { } set)
        {
            return set;
        }

        if (change.FloatAmount is { } more)
        {
            var was = before is { Kind: StoredKind.Float } f ? f.Real : 0;
            return new StoredValue(StoredKind.Float, 0, was + more, null);
        }

        var old = before is { Kind: StoredKind.Int } b ? Math.Clamp(b.Integer, change.Min, change.Max) : 0;
        return StoredValue.FromIntRaw(Math.Clamp(old + change.Amount, change.Min, change.Max));
    }
}

/// <summary>A condition of a batch: the integer under the key lies between the two bounds.</summary>
internal readonly record struct StoreCondition(string Key, int Least, int Most);

/// <summary>One change of a batch: a value set, a key deleted, an integer amount added within bounds, or a float amount added.</summary>
internal readonly record struct StoreChange(string Key, StoredValue? Value, int Amount, int Min, int Max, bool Deletes = false, float? FloatAmount = null);
