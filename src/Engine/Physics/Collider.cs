using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// A solid area on an object: it takes pointer hits (seen from the camera) and as a trigger reports contacts with
/// other solid areas when one of the two objects carries a <see cref="Rigidbody"/>.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; } = true;

    /// <summary>Whether the point, seen along the camera's view (z ignored), lies inside the area.</summary>
    public abstract bool OverlapPointXY(Vector2 world);

    public abstract bool IsEmpty { get; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The contact pass's view of this area, made when it first wakes.</summary>
    internal TriggerArea? TriggerArea { get; set; }

    // From its first wake-up the area is looked at by the contact pass every frame until it is destroyed.
    protected internal override void Awake() => Runtime.Triggers.Register(this);
}
