/*
 * Keeps a 2D circle round under any scale by testing points against a world centre and radius, and
 * offers a 24-sided outline where a polygon is needed.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool IsEmpty => Radius <= 0;

    /// <summary>World centre of the circle.</summary>
    public Vector2 WorldCenter => ToWorld(Vector2.Zero);

    /// <summary>World radius: the local radius times the larger of the object's x and y scales.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 world) =>
        !IsEmpty && Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;

    public override Vector2[] WorldPolygon()
    {
        const int segments = 24;
        var c = WorldCenter;
        var r = WorldRadius;
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            // Steps of 15 degrees: i = 0 gives (r, 0) from the centre and i = 6 gives (0, r). The
            // corners lie on the circle, so the outline's edges run slightly inside it.
            var a = i * MathF.Tau / segments;
            points[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }
}
