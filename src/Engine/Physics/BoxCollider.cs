/*
 * Provides an oriented 3D box that answers camera-plane point hits by moving the point into local
 * space, and that can list its corners in world space.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>A box in 3D: <see cref="Center"/> and <see cref="Size"/> in local units, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override bool IsEmpty => Size.X <= 0 || Size.Y <= 0 || Size.Z <= 0;

    public override bool OverlapPointXY(Vector2 world)
    {
        if (IsEmpty)
        {
            return false;
        }

        // The point borrows the object's own world depth, as the caller gives only x and y. A
        // transform that cannot be inverted is never hit.
        if (!Transform.TryInverseTransformPoint(new Vector3(world, Transform.Position.Z), out var p))
        {
            return false;
        }

        var local = p - Center;
        var h = Size * 0.5f;
        return local.X >= -h.X && local.X <= h.X && local.Y >= -h.Y && local.Y <= h.Y;
    }

    /// <summary>The eight corners in world space.</summary>
    public Vector3[] WorldCorners()
    {
        var h = Size * 0.5f;
        var corners = new Vector3[8];
        var i = 0;
        for (var x = -1; x <= 1; x += 2)
        {
            for (var y = -1; y <= 1; y += 2)
            {
                for (var z = -1; z <= 1; z += 2)
                {
                    // Z varies fastest, then y, then x: index 0 is (-,-,-), 1 is (-,-,+) and 7 is
                    // (+,+,+).
                    corners[i++] = Transform.TransformPoint(Center + new Vector3(h.X * x, h.Y * y, h.Z * z));
                }
            }
        }

        return corners;
    }
}
