using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// What a shape is filled with: one colour, or a linear or radial gradient between colour stops. Gradients are
/// blended in premultiplied alpha so a fade to transparent never darkens; coordinates are the painter's (user) units.
/// </summary>
public abstract class Paint
{
    private protected Paint()
    {
    }

    public static Paint Solid(Color color) => new SolidPaint(color);

    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => Linear(from, to, new GradientStop(0, a), new GradientStop(1, b));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new LinearPaint(from, to, stops);

    /// <summary>A vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) =>
        Linear(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new RadialPaint(center, radius, stops);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>True when every point gets the same colour (the painter skips per-pixel work then).</summary>
    internal virtual bool IsSolid => false;

    /// <summary>The colour at a point in user units, premultiplied.</summary>
    internal abstract Vector4 Sample(Vector2 p);

    /// <summary>
    /// Colours of <paramref name="row"/>.Length pixels from pixel (x, y) rightwards; <paramref name="toUser"/> maps
    /// pixel coordinates to user units. Gradients step along the row instead of mapping every pixel.
    /// </summary>
    internal virtual void SampleRow(Span<Vector4> row, int x, int y, Matrix3x2 toUser)
    {
        var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toUser);
        var step = new Vector2(toUser.M11, toUser.M12);
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = Sample(p);
            p += step;
        }
    }

    internal static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private sealed class SolidPaint(Color color) : Paint
    {
        private readonly Vector4 _value = Premultiply(color);

        internal override bool IsSolid => true;

        internal override Vector4 Sample(Vector2 p) => _value;

        internal override void SampleRow(Span<Vector4> row, int x, int y, Matrix3x2 toUser) => row.Fill(_value);
    }

    private abstract class GradientPaint : Paint
    {
        protected const int TableSize = 256;
        private readonly Vector4[] _table = new Vector4[TableSize];

        protected GradientPaint(GradientStop[] stops)
        {
            if (stops.Length == 0)
            {
                throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
            }

            var sorted = stops.OrderBy(s => s.Offset).ToArray();
            for (var i = 0; i < TableSize; i++)
            {
                var t = i / (float)(TableSize - 1);
                var k = 0;
                while (k < sorted.Length - 1 && sorted[k + 1].Offset < t)
                {
                    k++;
                }

                var a = sorted[k];
                var b = sorted[Math.Min(k + 1, sorted.Length - 1)];
                var span = b.Offset - a.Offset;
                var f = span <= 1e-6f ? (t <= a.Offset ? 0 : 1) : Math.Clamp((t - a.Offset) / span, 0, 1);
                _table[i] = Vector4.Lerp(Premultiply(a.Color), Premultiply(b.Color), f);
            }
        }

        protected Vector4 At(float t)
        {
            var i = (int)((Math.Clamp(t, 0, 1) * (TableSize - 1)) + 0.5f);
            return _table[i];
        }

        protected Vector4[] Table => _table;
    }

    private sealed class LinearPaint : GradientPaint
    {
        private readonly Vector2 _from;
        private readonly Vector2 _axis;

        public LinearPaint(Vector2 from, Vector2 to, GradientStop[] stops)
            : base(stops)
        {
            _from = from;
            var d = to - from;
            _axis = d.LengthSquared() < 1e-12f ? Vector2.Zero : d / d.LengthSquared();
        }

        internal override Vector4 Sample(Vector2 p) => At(Vector2.Dot(p - _from, _axis));

        internal override void SampleRow(Span<Vector4> row, int x, int y, Matrix3x2 toUser)
        {
            // t is affine in pixel coordinates: one dot product for the row, then a constant step.
            var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toUser);
            var t = Vector2.Dot(p - _from, _axis) * (TableSize - 1);
            var dt = Vector2.Dot(new Vector2(toUser.M11, toUser.M12), _axis) * (TableSize - 1);
            var table = Table;
            for (var i = 0; i < row.Length; i++)
            {
                var k = (int)(t + 0.5f);
                row[i] = table[k < 0 ? 0 : k > TableSize - 1 ? TableSize - 1 : k];
                t += dt;
            }
        }
    }

    private sealed class RadialPaint(Vector2 center, float radius, GradientStop[] stops) : GradientPaint(stops)
    {
        private readonly float _inv = radius <= 0 ? 0 : 1 / radius;

        internal override Vector4 Sample(Vector2 p) => At(Vector2.Distance(p, center) * _inv);
    }
}
