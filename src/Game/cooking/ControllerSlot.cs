using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A class-wide "live controller" slot (the <c>_inst</c> of a station controller). It outlives the scene, but a
/// holder whose object was destroyed with its scene reads as empty, so the next scene's controller can take it.
/// <code>
/// private static readonly ControllerSlot&lt;Shaking_Main&gt; Slot = new();
/// public static Shaking_Main? _inst => Slot.Current;
/// protected override void Start() => Slot.Claim(this);
/// </code>
/// Every slot empties when a new run starts (<see cref="ControllerSlots.ResetForNewRun"/>).
/// </summary>
public sealed class ControllerSlot<T>
    where T : class
{
    private T? _holder;

    public ControllerSlot() => ControllerSlots.Track(Clear);

    /// <summary>The live holder, or null when never set or its object is gone.</summary>
    public T? Current => _holder is EngineObject { IsDestroyed: true } ? null : _holder;

    public bool IsEmpty => Current is null;

    /// <summary>Takes the slot when it is empty; a filled slot is left alone. True when the candidate holds it now.</summary>
    public bool Claim(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (Current is null)
        {
            _holder = candidate;
        }

        return ReferenceEquals(_holder, candidate);
    }

    /// <summary>Empties the slot if the candidate holds it (a controller leaving early).</summary>
    public void Release(T candidate)
    {
        if (ReferenceEquals(_holder, candidate))
        {
            _holder = null;
        }
    }

    private void Clear() => _holder = null;
}
