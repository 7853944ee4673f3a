using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A station scene's controller with its class-wide slot <c>_inst</c>: on its scene's first frame it takes the
/// slot if the slot is empty (never set, or its holder went with an earlier scene); a filled slot is left alone.
/// The scene's other components look the controller up through <c>_inst</c> each time they act.
/// <code>
/// public sealed class Donut_Making_5 : StationController&lt;Donut_Making_5&gt;
/// {
///     protected override void SceneStarted() { ... }
/// }
/// // elsewhere: Donut_Making_5._inst.Alive()?.Next_Step();
/// </code>
/// </summary>
public abstract class StationController<TSelf> : Component
    where TSelf : StationController<TSelf>
{
    private static readonly RunSlot<TSelf?> Slot = new();

    /// <summary>The live controller of this class, or null.</summary>
    public static TSelf? _inst => Slot.Live;

    protected sealed override void Start()
    {
        Slot.Claim((TSelf)this);
        SceneStarted();
    }

    /// <summary>The controller's own start, after it has registered.</summary>
    protected virtual void SceneStarted()
    {
    }
}
