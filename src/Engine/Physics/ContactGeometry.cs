using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Exact overlap tests for trigger areas in world space. Touching counts as overlapping, as it does for a
/// pointer on an area's edge.
/// </summary>
internal static class ContactGeometry
{
    public static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb)
    {
        var r = ra + rb;
        return Vector2.DistanceSquared(a, b) <= r * r;
    }

    /// <summary>Separating-axis test of two convex outlines (either winding).</summary>
    public static bool ConvexConvex(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        !HasSeparatingEdge(a, a, b) && !HasSeparatingEdge(b, a, b);

    /// <summary>
    /// Any two simple outlines: they meet when an edge of one crosses an edge of the other, or when one lies
    /// wholly inside the other (then any of its corners is inside).
    /// </summary>
    public static bool PolygonPolygon(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, pi = a.Length - 1; i < a.Length; pi = i++)
        {
            for (int j = 0, pj = b.Length - 1; j < b.Length; pj = j++)
            {
                if (SegmentsIntersect(a[pi], a[i], b[pj], b[j]))
                {
                    return true;
                }
            }
        }

        return Contains(b, a[0]) || Contains(a, b[0]);
    }

    /// <summary>A circle meets an outline (convex or not) when its centre is inside or an edge comes within its radius.</summary>
    public static bool CirclePolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> poly)
    {
        if (Contains(poly, center))
        {
            return true;
        }

        var r2 = radius * radius;
        for (int i = 0, p = poly.Length - 1; i < poly.Length; p = i++)
        {
            if (SegmentDistanceSquared(center, poly[p], poly[i]) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Even-odd point containment.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Twice the signed area (positive when counter-clockwise).</summary>
    public static float DoubleSignedArea(ReadOnlySpan<Vector2> poly)
    {
        var sum = 0f;
        for (int i = 0, p = poly.Length - 1; i < poly.Length; p = i++)
        {
            sum += Cross(poly[p], poly[i]);
        }

        return sum;
    }

    /// <summary>
    /// Whether an outline is convex: every turn goes the same way and it winds round once (a five-pointed
    /// star drawn in one stroke turns consistently but winds twice).
    /// </summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> poly)
    {
        var n = poly.Length;
        if (n < 4)
        {
            return true;
        }

        var sign = 0;
        var turning = 0.0;
        for (var i = 0; i < n; i++)
        {
            var e0 = poly[(i + 1) % n] - poly[i];
            var e1 = poly[(i + 2) % n] - poly[(i + 1) % n];
            var cross = Cross(e0, e1);
            if (cross != 0f)
            {
                var s = cross > 0 ? 1 : -1;
                if (sign != 0 && s != sign)
                {
                    return false;
                }

                sign = s;
            }

            turning += Math.Atan2(cross, Vector2.Dot(e0, e1));
        }

        return Math.Abs(Math.Abs(turning) - (2 * Math.PI)) < 0.01;
    }

    /// <summary>
    /// Separating-axis test of two boxes given by centre and three half-edge vectors each (any orientation,
    /// even sheared by a non-uniformly scaled parent): the face normals of both and the crosses of their edges.
    /// </summary>
    public static bool BoxBox(Vector3 ca, Vector3 a0, Vector3 a1, Vector3 a2, Vector3 cb, Vector3 b0, Vector3 b1, Vector3 b2)
    {
        var d = cb - ca;
        return !Separates(Vector3.Cross(a1, a2), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a2, a0), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a0, a1), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(b1, b2), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(b2, b0), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(b0, b1), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a0, b0), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a0, b1), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a0, b2), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a1, b0), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a1, b1), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a1, b2), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a2, b0), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a2, b1), d, a0, a1, a2, b0, b1, b2)
            && !Separates(Vector3.Cross(a2, b2), d, a0, a1, a2, b0, b1, b2);
    }

    private static bool Separates(Vector3 axis, Vector3 d, Vector3 a0, Vector3 a1, Vector3 a2, Vector3 b0, Vector3 b1, Vector3 b2)
    {
        // Parallel edges give no axis; the face normals cover that case.
        if (axis.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var ra = MathF.Abs(Vector3.Dot(a0, axis)) + MathF.Abs(Vector3.Dot(a1, axis)) + MathF.Abs(Vector3.Dot(a2, axis));
        var rb = MathF.Abs(Vector3.Dot(b0, axis)) + MathF.Abs(Vector3.Dot(b1, axis)) + MathF.Abs(Vector3.Dot(b2, axis));
        var slack = 1e-5f * (ra + rb);
        return MathF.Abs(Vector3.Dot(d, axis)) > ra + rb + slack;
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, p = edges.Length - 1; i < edges.Length; p = i++)
        {
            var e = edges[i] - edges[p];
            var axis = new Vector2(-e.Y, e.X);
            if (axis.LengthSquared() < 1e-12f)
            {
                continue;
            }

            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            var slack = 1e-5f * (maxA - minA + maxB - minB);
            if (maxA < minB - slack || maxB < minA - slack)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var v = Vector2.Dot(poly[i], axis);
            if (v < min)
            {
                min = v;
            }
            else if (v > max)
            {
                max = v;
            }
        }
    }

    private static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
        {
            return true;
        }

        return (d1 == 0 && OnSegment(q1, q2, p1))
            || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1))
            || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + (ab * t));
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
