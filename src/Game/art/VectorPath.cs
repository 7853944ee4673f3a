using System.Numerics;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// A shape made of contours. Curves are flattened into short lines as they are added, fine enough that the
/// rasterizer cannot tell (a tenth of a unit at most), so a path is a list of polygons underneath.
/// </summary>
public sealed class VectorPath
{
    /// <summary>Largest distance between a curve and its flattened lines, in path units.</summary>
    public const float Tolerance = 0.1f;

    private readonly List<List<Vector2>> _contours = [];
    private readonly List<bool> _closed = [];

    // For contours made by Shapes with a known exact offset (circles, rounded rectangles, capsules): how to grow
    // them by an amount. Outlines of those need no stroking at all.
    private readonly List<Func<float, List<Vector2>>?> _growers = [];
    private List<Vector2>? _current;

    public VectorPath()
    {
    }

    private VectorPath(IEnumerable<(List<Vector2> Points, bool Closed, Func<float, List<Vector2>>? Grow)> contours)
    {
        foreach (var (points, closed, grow) in contours)
        {
            _contours.Add(points);
            _closed.Add(closed);
            _growers.Add(grow);
        }
    }

    /// <summary>A closed contour that knows its exact outward offset.</summary>
    internal static VectorPath Growable(Func<float, List<Vector2>> grow) => new([(grow(0), true, grow)]);

    /// <summary>The flattened contours, each a list of points.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => _contours;

    public bool IsClosed(int contour) => _closed[contour];

    public bool IsEmpty => _contours.TrueForAll(c => c.Count < 2);

    public Vector2 Current => _current is { Count: > 0 } c ? c[^1] : Vector2.Zero;

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public VectorPath MoveTo(Vector2 p)
    {
        _current = [p];
        _contours.Add(_current);
        _closed.Add(false);
        _growers.Add(null);
        return this;
    }

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public VectorPath LineTo(Vector2 p)
    {
        if (_current is null)
        {
            return MoveTo(p);
        }

        if (_current[^1] != p)
        {
            _current.Add(p);
        }

        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y) => QuadTo(new Vector2(cx, cy), new Vector2(x, y));

    public VectorPath QuadTo(Vector2 c, Vector2 p)
    {
        var p0 = Current;
        var n = Segments(Vector2.Distance(p0, c) + Vector2.Distance(c, p), Vector2.Distance(p0 - (2 * c) + p, Vector2.Zero));
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            LineTo((u * u * p0) + (2 * u * t * c) + (t * t * p));
        }

        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    public VectorPath CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
    {
        var p0 = Current;
        var bend = MathF.Max((p0 - (2 * c1) + c2).Length(), (c1 - (2 * c2) + p).Length());
        var n = Segments(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p), bend * 3);
        for (var i = 1; i <= n; i++)
        {
            var t = (float)i / n;
            var u = 1 - t;
            LineTo((u * u * u * p0) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * p));
        }

        return this;
    }

    /// <summary>
    /// Adds a circular arc around <paramref name="center"/> from angle <paramref name="from"/> to <paramref name="to"/>
    /// (radians, y down so positive turns clockwise on screen), joined to the current point with a line.
    /// </summary>
    public VectorPath ArcTo(Vector2 center, float radius, float from, float to)
    {
        var n = ArcSegments(radius, MathF.Abs(to - from));
        var r = radius * EqualAreaScale(MathF.Abs(to - from) / n);
        for (var i = 0; i <= n; i++)
        {
            var a = from + ((to - from) * i / n);
            // The end points stay exact so arcs join their neighbours; the ones between sit just outside.
            var rr = i == 0 || i == n ? radius : r;
            LineTo(center + (rr * new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }

        return this;
    }

    public VectorPath Close()
    {
        if (_current is not null)
        {
            _closed[^1] = true;
            if (_current.Count > 1 && _current[0] == _current[^1])
            {
                _current.RemoveAt(_current.Count - 1);
            }
        }

        _current = null;
        return this;
    }

    /// <summary>Adds every contour of <paramref name="other"/> to this path.</summary>
    public VectorPath Add(VectorPath other)
    {
        for (var i = 0; i < other._contours.Count; i++)
        {
            _contours.Add([.. other._contours[i]]);
            _closed.Add(other._closed[i]);
            _growers.Add(other._growers[i]);
        }

        _current = null;
        return this;
    }

    public VectorPath Transformed(Matrix3x2 m)
    {
        if (m.IsIdentity)
        {
            return this;
        }

        // Offsets survive moves, turns, mirrors and even scaling; any other transform forgets them.
        var similar = MathF.Abs(m.M11 - m.M22) < 1e-5f && MathF.Abs(m.M12 + m.M21) < 1e-5f
            || MathF.Abs(m.M11 + m.M22) < 1e-5f && MathF.Abs(m.M12 - m.M21) < 1e-5f;
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return new VectorPath(_contours.Select((c, i) =>
        {
            var grow = _growers[i];
            Func<float, List<Vector2>>? moved = grow is null || !similar || scale <= 0
                ? null
                : amount => grow(amount / scale).ConvertAll(p => Vector2.Transform(p, m));
            return (c.ConvertAll(p => Vector2.Transform(p, m)), _closed[i], moved);
        }));
    }

    public VectorPath Translated(float dx, float dy) => Transformed(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>The same contours turned the other way round (a hole when added to a shape filled non-zero).</summary>
    public VectorPath Reversed() =>
        new(_contours.Select((c, i) => (Enumerable.Reverse(c).ToList(), _closed[i], (Func<float, List<Vector2>>?)null)));

    /// <summary>Axis-aligned bounds of all points (empty rectangle at the origin for an empty path).</summary>
    public (float X, float Y, float Width, float Height) Bounds()
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in _contours)
        {
            foreach (var p in c)
            {
                x0 = MathF.Min(x0, p.X);
                y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X);
                y1 = MathF.Max(y1, p.Y);
            }
        }

        return x0 > x1 ? (0, 0, 0, 0) : (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The outline of this path drawn with a round pen of the given width: a band along each line, a wedge filling
    /// the gap at each bend and round ends on open contours. All pieces turn the same way, so filling non-zero
    /// gives their union.
    /// </summary>
    public VectorPath Stroked(float width)
    {
        var r = width / 2;
        var result = new VectorPath();
        if (r <= 0)
        {
            return result;
        }

        for (var ci = 0; ci < _contours.Count; ci++)
        {
            var c = _contours[ci];
            var closed = _closed[ci] && c.Count > 2;
            if (c.Count == 1)
            {
                result.Add(Shapes.Circle(c[0].X, c[0].Y, r));
                continue;
            }

            var segments = closed ? c.Count : c.Count - 1;
            for (var i = 0; i < segments; i++)
            {
                var a = c[i];
                var b = c[(i + 1) % c.Count];
                var d = b - a;
                if (d.LengthSquared() < 1e-10f)
                {
                    continue;
                }

                var n = Normal(d) * r;
                result.AddPositive([a + n, b + n, b - n, a - n]);
            }

            for (var i = closed ? 0 : 1; i < (closed ? c.Count : c.Count - 1); i++)
            {
                var v = c[i];
                var d1 = v - c[(i + c.Count - 1) % c.Count];
                var d2 = c[(i + 1) % c.Count] - v;
                if (d1.LengthSquared() < 1e-10f || d2.LengthSquared() < 1e-10f)
                {
                    continue;
                }

                // The gap opens on the side the path turns away from.
                var side = Vector2.Dot(d2, Normal(d1)) > 0 ? -1f : 1f;
                var n1 = Normal(d1) * side;
                var n2 = Normal(d2) * side;
                var a1 = MathF.Atan2(n1.Y, n1.X);
                var sweep = MathF.Atan2((n1.X * n2.Y) - (n1.Y * n2.X), Vector2.Dot(n1, n2));
                var steps = MathF.Abs(sweep) < 0.2f ? 1 : ArcSegments(r, MathF.Abs(sweep));
                var wedge = new List<Vector2>(steps + 2) { v };
                for (var k = 0; k <= steps; k++)
                {
                    var t = a1 + (sweep * k / steps);
                    wedge.Add(v + (r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
                }

                result.AddPositive(wedge);
            }

            if (!closed)
            {
                result.Add(Shapes.Circle(c[0].X, c[0].Y, r));
                result.Add(Shapes.Circle(c[^1].X, c[^1].Y, r));
            }
        }

        return result;
    }

    private static Vector2 Normal(Vector2 d) => Vector2.Normalize(new Vector2(-d.Y, d.X));

    /// <summary>
    /// This path grown outward by <paramref name="amount"/> with round corners: every contour is treated as solid
    /// (holes are filled). Filled non-zero, it is the area an outline of that thickness covers together with the shape.
    /// </summary>
    public VectorPath Expanded(float amount)
    {
        var result = new VectorPath();
        var toStroke = new VectorPath();
        for (var i = 0; i < _contours.Count; i++)
        {
            var c = _contours[i];
            if (c.Count <= 2)
            {
                continue;
            }

            var grow = _growers[i];
            if (grow is not null)
            {
                result.AddPositive(amount <= 0 ? [.. c] : grow(amount), grow);
            }
            else
            {
                result.AddPositive([.. c]);
                if (amount > 0)
                {
                    toStroke._contours.Add(c);
                    toStroke._closed.Add(true);
                    toStroke._growers.Add(null);
                }
            }
        }

        return amount <= 0 || toStroke._contours.Count == 0 ? result : result.Add(toStroke.Stroked(amount * 2));
    }

    /// <summary>
    /// The band from <paramref name="overlap"/> inside this shape out to <paramref name="width"/> beyond it, when every
    /// contour knows its exact offset; otherwise null.
    /// </summary>
    internal VectorPath? OutlineRing(float width, float overlap)
    {
        if (_contours.Count == 0 || _growers.Exists(g => g is null))
        {
            return null;
        }

        var ring = Expanded(width);
        foreach (var grow in _growers)
        {
            var inner = grow!(-overlap);
            if (SignedArea(inner) > 0)
            {
                inner.Reverse();
            }

            ring._contours.Add(inner);
            ring._closed.Add(true);
            ring._growers.Add(null);
        }

        return ring;
    }

    private void AddPositive(List<Vector2> points, Func<float, List<Vector2>>? grow = null)
    {
        if (SignedArea(points) < 0)
        {
            points.Reverse();
        }

        _contours.Add(points);
        _closed.Add(true);
        _growers.Add(grow is null ? null : amount => grow(amount) is var g && SignedArea(g) < 0 ? Reverse(g) : g);
        _current = null;
    }

    private static List<Vector2> Reverse(List<Vector2> points)
    {
        points.Reverse();
        return points;
    }

    internal static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += (p.X * q.Y) - (q.X * p.Y);
        }

        return a / 2;
    }

    /// <summary>
    /// How much further out to put the corners of chords of <paramref name="step"/> radians so the polygon has the
    /// circle's area: a plain inscribed polygon would make every round shape a little small.
    /// </summary>
    internal static float EqualAreaScale(float step) => step <= 1e-4f ? 1 : MathF.Sqrt(step / MathF.Sin(step));

    internal static int ArcSegments(float radius, float sweep)
    {
        if (radius <= Tolerance)
        {
            return 2;
        }

        var step = 2 * MathF.Acos(1 - (Tolerance / radius));
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 2, 512);
    }

    private static int Segments(float hullLength, float bend)
    {
        // Deviation of a curve from its chords shrinks with the square of the segment count.
        var byBend = MathF.Sqrt(bend / (4 * Tolerance));
        return Math.Clamp((int)MathF.Ceiling(MathF.Max(byBend, hullLength / 24)), 1, 256);
    }
}
