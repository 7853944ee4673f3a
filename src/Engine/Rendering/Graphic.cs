using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Base of interface pictures and labels: a rectangle of <see cref="Size"/> canvas units around the object's
/// position, placed by <see cref="Pivot"/>, drawn in hierarchy order within its canvas.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>0..1 from the bottom-left of the rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the pointer can hit this graphic (hits block what lies behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public (Vector2 Min, Vector2 Size) LocalRect => (-Size * Pivot, Size);

    public bool Contains(Vector3 world)
    {
        if (!Transform.TryInverseTransformPoint(world, out var local))
        {
            return false;
        }

        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>Centre of the rectangle in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var (min, size) = LocalRect;
            var c = min + (size * 0.5f);
            return Transform.TransformPoint(new Vector3(c, 0));
        }
    }
}
