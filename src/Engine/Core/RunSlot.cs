namespace SprinkleStreet.Engine;

/// <summary>
/// A class-wide value that belongs to one run: it lives in the running engine (<see cref="EngineRuntime.Current"/>),
/// so a new engine starts with the slot empty (or at its first value) and two engines in one process never see
/// each other's. Game code keeps one static readonly slot per value and a property in front of it:
/// <code>
/// private static readonly RunSlot&lt;Selection_Hub?&gt; s_instance = new();
/// public static Selection_Hub? Instance { get => s_instance.Value; set => s_instance.Value = value; }
/// </code>
/// A slot holding an engine object counts as empty (<see cref="Live"/>) once that object is destroyed, so the next
/// scene's controller can <see cref="Claim"/> it. Without a running engine a slot reads as its first value and cannot be written.
/// </summary>
/// <typeparam name="T">The value; a mutable object is made fresh for each run by the factory.</typeparam>
public sealed class RunSlot<T>
{
    private readonly int _id = RunValues.NewSlotId();
    private readonly Func<T>? _create;
    private readonly T _initial;

    // Made once: a method group handed to every read would be a new delegate per read.
    private readonly Func<T> _first;

    /// <summary>A slot that starts each run at <c>default</c>.</summary>
    public RunSlot()
    {
        _initial = default!;
        _first = First;
    }

    /// <summary>A slot that starts each run at <paramref name="initial"/> (a number, a flag, an immutable value).</summary>
    public RunSlot(T initial)
    {
        _initial = initial;
        _first = First;
    }

    /// <summary>A slot whose first value is made for each run on first use (a list, a queue, a state object).</summary>
    public RunSlot(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
        _initial = default!;
        _first = First;
    }

    /// <summary>This run's value, as last set (an engine object stays readable after it was destroyed).</summary>
    public T Value
    {
        get => EngineRuntime.Current is { } runtime ? runtime.RunValues.Get(_id, _first) : First();
        set => EngineRuntime.Require().RunValues.Set(_id, value);
    }

    /// <summary>The value while it lives: an engine object that was destroyed reads as <c>default</c>.</summary>
    public T Live => Value is EngineObject { IsDestroyed: true } ? default! : Value;

    /// <summary>Whether the slot holds nothing alive (null, or a destroyed object).</summary>
    public bool IsEmpty => Live is null;

    /// <summary>Takes the slot when it is empty; a filled slot is left alone. True when the candidate holds it now.</summary>
    public bool Claim(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (Live is null)
        {
            Value = candidate;
        }

        return ReferenceEquals(Value, candidate);
    }

    /// <summary>Empties the slot if the candidate holds it (a controller leaving early).</summary>
    public void Release(T candidate)
    {
        if (ReferenceEquals(Value, candidate))
        {
            Value = default!;
        }
    }

    /// <summary>Puts the slot back to its first value for this run (a scene's own rules starting it over).</summary>
    public void Reset() => EngineRuntime.Require().RunValues.Remove(_id);

    private T First() => _create is null ? _initial : _create();
}
