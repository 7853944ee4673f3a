/*
 * Tests points against a flat box in local space, edges included, and gives its outline in world
 * space, with the base class applying the offset both ways.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public override bool OverlapPoint(Vector2 world)
    {
        if (IsEmpty)
        {
            return false;
        }

        var p = ToLocal(world);
        var h = Size * 0.5f;
        return p.X >= -h.X && p.X <= h.X && p.Y >= -h.Y && p.Y <= h.Y;
    }

    public override Vector2[] WorldPolygon()
    {
        var h = Size * 0.5f;
        // Neighbours in the array share an edge, counter-clockwise in local space.
        return [ToWorld(new(-h.X, -h.Y)), ToWorld(new(h.X, -h.Y)), ToWorld(new(h.X, h.Y)), ToWorld(new(-h.X, h.Y))];
    }
}
