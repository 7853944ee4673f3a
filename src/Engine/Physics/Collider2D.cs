using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// A flat area on an object: it takes pointer hits, and as a trigger it reports contacts with other 2D areas
/// (when one of the two objects carries a <see cref="Rigidbody2D"/>).
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; } = true;

    /// <summary>Shift of the area from the object's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside the area (z is ignored).</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The area's outline in world space (a circle is given as a polygon).</summary>
    public abstract Vector2[] WorldPolygon();

    /// <summary>Whether the area has no extent (a zero size): it then touches nothing.</summary>
    public abstract bool IsEmpty { get; }

    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The contact pass's view of this area, made when it first wakes.</summary>
    internal TriggerArea? TriggerArea { get; set; }

    // From its first wake-up the area is looked at by the contact pass every frame until it is destroyed.
    protected internal override void Awake() => Runtime.Triggers.Register(this);

    protected Vector2 ToLocal(Vector2 world)
    {
        // A collapsed area (zero scale) covers nothing: its points land at infinity, outside every shape.
        if (!Transform.TryInverseTransformPoint(new Vector3(world, 0), out var p))
        {
            return new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        }

        return new Vector2(p.X, p.Y) - Offset;
    }

    protected Vector2 ToWorld(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local + Offset, 0));
        return new Vector2(p.X, p.Y);
    }
}
