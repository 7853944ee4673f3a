using System.Numerics;

namespace SprinkleStreet.Game.Art;

/// <summary>Ready-made paths: the rounded building blocks every picture is made of.</summary>
public static class Shapes
{
    public static VectorPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>An ellipse; grown for an outline it stays an ellipse (near enough to a true offset for outlines).</summary>
    public static VectorPath Ellipse(float cx, float cy, float rx, float ry) =>
        VectorPath.Growable(a => EllipsePoints(cx, cy, rx + a, ry + a));

    private static List<Vector2> EllipsePoints(float cx, float cy, float rx, float ry)
    {
        var n = Math.Max(VectorPath.ArcSegments(MathF.Max(rx, ry), MathF.Tau), 12);
        var k = VectorPath.EqualAreaScale(MathF.Tau / n);
        var pts = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            pts.Add(new Vector2(cx + (k * rx * MathF.Cos(a)), cy + (k * ry * MathF.Sin(a))));
        }

        return pts;
    }

    public static VectorPath Rect(float x, float y, float w, float h) =>
        new VectorPath().MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    /// <summary>A rectangle with circular corners; the radius is kept to half the shorter side (a pill at most).</summary>
    public static VectorPath RoundedRect(float x, float y, float w, float h, float r)
    {
        r = Math.Clamp(r, 0, MathF.Min(w, h) / 2);
        return VectorPath.Growable(a => RoundedRectPoints(x - a, y - a, w + (2 * a), h + (2 * a), r + a));
    }

    private static List<Vector2> RoundedRectPoints(float x, float y, float w, float h, float r)
    {
        if (r <= 0)
        {
            return [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
        }

        var path = new VectorPath();
        path.MoveTo(x + r, y);
        path.ArcTo(new Vector2(x + w - r, y + r), r, -MathF.PI / 2, 0);
        path.ArcTo(new Vector2(x + w - r, y + h - r), r, 0, MathF.PI / 2);
        path.ArcTo(new Vector2(x + r, y + h - r), r, MathF.PI / 2, MathF.PI);
        path.ArcTo(new Vector2(x + r, y + r), r, MathF.PI, MathF.PI * 1.5f);
        path.Close();
        return [.. path.Contours[0]];
    }

    public static VectorPath Polygon(params Vector2[] points)
    {
        var path = new VectorPath();
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0)
            {
                path.MoveTo(points[i]);
            }
            else
            {
                path.LineTo(points[i]);
            }
        }

        return path.Close();
    }

    /// <summary>
    /// A polygon whose corners are softened with a curve starting <paramref name="radius"/> units before each corner
    /// (less on short sides), so even pointed shapes look friendly.
    /// </summary>
    public static VectorPath RoundedPolygon(float radius, params Vector2[] points)
    {
        var n = points.Length;
        var path = new VectorPath();
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var v = points[i];
            var next = points[(i + 1) % n];
            var a = v + (Vector2.Normalize(prev - v) * MathF.Min(radius, Vector2.Distance(prev, v) / 2));
            var b = v + (Vector2.Normalize(next - v) * MathF.Min(radius, Vector2.Distance(next, v) / 2));
            if (i == 0)
            {
                path.MoveTo(a);
            }
            else
            {
                path.LineTo(a);
            }

            path.QuadTo(v, b);
        }

        return path.Close();
    }

    /// <summary>Points of a star: tips on <paramref name="outer"/>, valleys on <paramref name="inner"/>, first tip straight up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int tips = 5, float rotation = 0)
    {
        var pts = new Vector2[tips * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = rotation - (MathF.PI / 2) + (MathF.PI * i / tips);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return pts;
    }

    public static VectorPath Star(float cx, float cy, float outer, float inner, int tips = 5, float roundness = 0, float rotation = 0)
    {
        var pts = StarPoints(cx, cy, outer, inner, tips, rotation);
        return roundness > 0 ? RoundedPolygon(roundness, pts) : Polygon(pts);
    }

    /// <summary>A round-ended bar from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static VectorPath Capsule(Vector2 a, Vector2 b, float radius) =>
        VectorPath.Growable(g => CapsuleContour(a, b, radius + g));

    /// <summary>A ring: the outer circle with the inner one cut out.</summary>
    public static VectorPath Ring(float cx, float cy, float outer, float inner) =>
        Circle(cx, cy, outer).Add(Circle(cx, cy, inner).Reversed());

    /// <summary>An open circular arc (for strokes), angles in radians with y down.</summary>
    public static VectorPath Arc(float cx, float cy, float r, float from, float to)
    {
        var path = new VectorPath();
        path.MoveTo(cx + (r * MathF.Cos(from)), cy + (r * MathF.Sin(from)));
        return path.ArcTo(new Vector2(cx, cy), r, from, to);
    }

    public static VectorPath Line(Vector2 a, Vector2 b) => new VectorPath().MoveTo(a).LineTo(b);

    internal static List<Vector2> CapsuleContour(Vector2 a, Vector2 b, float r)
    {
        var d = b - a;
        var angle = d.LengthSquared() < 1e-12f ? 0 : MathF.Atan2(d.Y, d.X);
        var n = Math.Max(VectorPath.ArcSegments(r, MathF.PI), 4);
        var pts = new List<Vector2>((n + 1) * 2);
        // Half circle round b from one side to the other, then the same round a.
        for (var i = 0; i <= n; i++)
        {
            var t = angle - (MathF.PI / 2) + (MathF.PI * i / n);
            pts.Add(b + (r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }

        for (var i = 0; i <= n; i++)
        {
            var t = angle + (MathF.PI / 2) + (MathF.PI * i / n);
            pts.Add(a + (r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
        }

        return pts;
    }
}
