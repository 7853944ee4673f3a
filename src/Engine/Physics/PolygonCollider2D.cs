/*
 * Tests points against a free-form outline by even-odd crossing in local space, and maps its
 * corners to world space in their given order.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>An area bounded by a polygon given in local units (any simple polygon, convex or not).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public override bool IsEmpty => Points.Length < 3;

    public override bool OverlapPoint(Vector2 world)
    {
        if (IsEmpty)
        {
            return false;
        }

        var p = ToLocal(world);
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            // The first test skips horizontal edges, so the division is never by zero. For the
            // default square and point (0, 0), only the right edge lies to the right: one flip, so
            // inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public override Vector2[] WorldPolygon() => Points.Select(ToWorld).ToArray();
}
