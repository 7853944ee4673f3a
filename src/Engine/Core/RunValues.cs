namespace SprinkleStreet.Engine;

/// <summary>
/// The values of every <see cref="RunSlot{T}"/> for one engine. Worker threads (ad and network callbacks) may
/// touch a slot too, so every access takes the lock; a slot's first value is made inside it, once. Each value sits
/// in a holder of its own type that is written in place, so a slot of a number or a flag set every frame boxes nothing.
/// </summary>
internal sealed class RunValues
{
    private static int s_lastSlotId = -1;
    private readonly Lock _gate = new();
    private object?[] _values = new object?[64];
    private bool[] _set = new bool[64];

    public static int NewSlotId() => Interlocked.Increment(ref s_lastSlotId);

    public T Get<T>(int id, Func<T> first)
    {
        lock (_gate)
        {
            Grow(id);
            if (!_set[id])
            {
                _values[id] = new Holder<T>(first());
                _set[id] = true;
            }

            return ((Holder<T>)_values[id]!).Value;
        }
    }

    public void Set<T>(int id, T value)
    {
        lock (_gate)
        {
            Grow(id);
            if (_values[id] is Holder<T> holder)
            {
                holder.Value = value;
            }
            else
            {
                _values[id] = new Holder<T>(value);
            }

            _set[id] = true;
        }
    }

    public void Remove(int id)
    {
        lock (_gate)
        {
            if (id < _set.Length)
            {
                _values[id] = null;
                _set[id] = false;
            }
        }
    }

    /// <summary>Forgets every value (the engine is gone; objects it held may be collected).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_values);
            Array.Clear(_set);
        }
    }

    private void Grow(int id)
    {
        if (id < _values.Length)
        {
            return;
        }

        var size = Math.Max(id + 1, _values.Length * 2);
        Array.Resize(ref _values, size);
        Array.Resize(ref _set, size);
    }

    private sealed class Holder<T>(T value)
    {
        public T Value = value;
    }
}
