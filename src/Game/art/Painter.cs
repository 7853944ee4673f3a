using System.Numerics;
using System.Runtime.CompilerServices;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Paints vector shapes into a picture once, with anti-aliased edges. Work happens in premultiplied floats and is
/// turned into a straight-alpha <see cref="RgbaImage"/> by <see cref="ToImage"/>. Every shape is drawn source-over.
/// Coordinates are user units mapped to pixels by <see cref="Transform"/> (pixel centres sit at +0.5).
/// </summary>
public sealed class Painter
{
    private readonly Vector4[] _px;
    private readonly Stack<(Matrix3x2 Transform, float[]? Clip)> _saved = new();
    private float[]? _clip;
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private Matrix3x2 _inverse = Matrix3x2.Identity;

    public Painter(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a picture has at least one pixel");
        }

        Width = width;
        Height = height;
        _px = new Vector4[width * height];
    }

    /// <summary>Starts from the pixels of <paramref name="image"/> (the image itself is not changed).</summary>
    public Painter(RgbaImage image)
        : this(image.Width, image.Height)
    {
        var b = image.Pixels;
        for (var i = 0; i < _px.Length; i++)
        {
            var a = b[(i * 4) + 3] / 255f;
            _px[i] = new Vector4(b[i * 4] / 255f * a, b[(i * 4) + 1] / 255f * a, b[(i * 4) + 2] / 255f * a, a);
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Maps user units to pixels for everything drawn after it is set.</summary>
    public Matrix3x2 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _inverse = Matrix3x2.Invert(value, out var inv) ? inv : Matrix3x2.Identity;
        }
    }

    /// <summary>How many pixels one user unit is, on average (for blur radii and line widths).</summary>
    public float UnitScale => MathF.Sqrt(MathF.Abs(_transform.GetDeterminant()));

    /// <summary>Remembers the transform and clip; <see cref="Restore"/> brings them back.</summary>
    public void Save() => _saved.Push((_transform, _clip));

    public void Restore()
    {
        if (_saved.Count == 0)
        {
            return;
        }

        var (t, clip) = _saved.Pop();
        Transform = t;
        _clip = clip;
    }

    public void Translate(float dx, float dy) => Transform = Matrix3x2.CreateTranslation(dx, dy) * _transform;

    public void Scale(float sx, float sy) => Transform = Matrix3x2.CreateScale(sx, sy) * _transform;

    public void Scale(float s) => Scale(s, s);

    /// <summary>Turns later drawing by <paramref name="radians"/> (clockwise on screen) around a point in user units.</summary>
    public void Rotate(float radians, float cx = 0, float cy = 0) =>
        Transform = Matrix3x2.CreateRotation(radians, new Vector2(cx, cy)) * _transform;

    /// <summary>Limits later drawing to the inside of <paramref name="path"/> (together with any clip already set) until Restore.</summary>
    public void ClipTo(VectorPath path)
    {
        var mask = new float[Width * Height];
        var previous = _clip;
        Rasterizer.Rasterize(path.Transformed(_transform), FillRule.NonZero, 0, 0, Width, Height, (y, x0, cov) =>
        {
            var row = y * Width;
            for (var i = 0; i < cov.Length; i++)
            {
                var k = row + x0 + i;
                mask[k] = previous is null ? cov[i] : cov[i] * previous[k];
            }
        });
        _clip = mask;
    }

    public void Clear(Color color) => Array.Fill(_px, Paint.Premultiply(color));

    public void Fill(VectorPath path, Paint paint, float opacity = 1, FillRule rule = FillRule.NonZero)
    {
        var solid = paint.IsSolid ? paint.Sample(Vector2.Zero) : Vector4.Zero;
        var identity = _inverse.IsIdentity;
        var inverse = _inverse;
        Rasterizer.Rasterize(path.Transformed(_transform), rule, 0, 0, Width, Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (int y, int x0, ReadOnlySpan<float> cov) =>
        {
            var row = y * Width;
            for (var i = 0; i < cov.Length; i++)
            {
                var k = row + x0 + i;
                var c = cov[i] * opacity;
                if (_clip is not null)
                {
                    c *= _clip[k];
                }

                if (c <= 0)
                {
                    continue;
                }

                Vector4 src;
                if (paint.IsSolid)
                {
                    src = solid;
                }
                else
                {
                    var p = new Vector2(x0 + i + 0.5f, y + 0.5f);
                    src = paint.Sample(identity ? p : Vector2.Transform(p, inverse));
                }

                src *= c;
                _px[k] = src + (_px[k] * (1 - src.W));
            }
        });
    }

    /// <summary>Draws along the path with a round pen (round joins and ends); closed contours are drawn all round.</summary>
    public void Stroke(VectorPath path, float width, Paint paint, float opacity = 1) => Fill(path.Stroked(width), paint, opacity);

    /// <summary>
    /// Paints the shape grown by <paramref name="width"/>: fill the shape itself afterwards and this becomes an
    /// outline lying wholly outside the fill, with round corners.
    /// </summary>
    public void Outline(VectorPath path, float width, Paint paint, float opacity = 1) => Fill(path.Expanded(width), paint, opacity);

    /// <summary>
    /// A soft shadow of the shape: its coverage, moved by (dx, dy) user units, blurred by about
    /// <paramref name="blur"/> units (a Gaussian's sigma), in <paramref name="color"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shadow(VectorPath path, Color color, float blur, float dx = 0, float dy = 0)
    {
        var offset = Vector2.TransformNormal(new Vector2(dx, dy), _transform);
        var device = path.Transformed(_transform * Matrix3x2.CreateTranslation(offset));
        var sigma = MathF.Max(0, blur * UnitScale);
        var radius = (int)MathF.Round((MathF.Sqrt((4 * sigma * sigma) + 1) - 1) / 2);
        var margin = (radius * 3) + 2;
        var (bx, by, bw, bh) = device.Bounds();
        var x0 = Math.Max(0, (int)MathF.Floor(bx) - margin);
        var y0 = Math.Max(0, (int)MathF.Floor(by) - margin);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(bx + bw) + margin);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(by + bh) + margin);
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        var w = x1 - x0;
        var h = y1 - y0;
        var mask = Rasterizer.Mask(device, FillRule.NonZero, x0, y0, w, h);
        if (radius > 0)
        {
            Blur.Box3(mask, w, h, radius);
        }

        var src = Paint.Premultiply(color);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var k = ((y + y0) * Width) + x + x0;
                var c = mask[(y * w) + x];
                if (_clip is not null)
                {
                    c *= _clip[k];
                }

                if (c <= 1e-4f)
                {
                    continue;
                }

                var s = src * c;
                _px[k] = s + (_px[k] * (1 - s.W));
            }
        }
    }

    /// <summary>A soft glow round the shape (a shadow that is not moved).</summary>
    public void Glow(VectorPath path, Color color, float blur) => Shadow(path, color, blur);

    /// <summary>Draws a finished picture with its top-left corner at pixel (x, y), ignoring the transform.</summary>
    public void DrawImage(RgbaImage image, int x, int y, float opacity = 1)
    {
        var b = image.Pixels;
        for (var iy = Math.Max(0, -y); iy < image.Height && iy + y < Height; iy++)
        {
            for (var ix = Math.Max(0, -x); ix < image.Width && ix + x < Width; ix++)
            {
                var i = ((iy * image.Width) + ix) * 4;
                var a = b[i + 3] / 255f * opacity;
                if (a <= 0)
                {
                    continue;
                }

                var k = ((iy + y) * Width) + ix + x;
                var s = new Vector4(b[i] / 255f * a, b[i + 1] / 255f * a, b[i + 2] / 255f * a, a);
                _px[k] = s + (_px[k] * (1 - a));
            }
        }
    }

    /// <summary>The colour of a pixel so far, straight alpha.</summary>
    public Color GetPixel(int x, int y) => Unpremultiply(_px[(y * Width) + x]);

    /// <summary>The painting as a straight-alpha picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(Width, Height);
        var b = image.Pixels;
        for (var i = 0; i < _px.Length; i++)
        {
            var p = _px[i];
            if (p.W <= 0.5f / 255)
            {
                continue;
            }

            var inv = 1 / p.W;
            b[i * 4] = ToByte(p.X * inv);
            b[(i * 4) + 1] = ToByte(p.Y * inv);
            b[(i * 4) + 2] = ToByte(p.Z * inv);
            b[(i * 4) + 3] = ToByte(p.W);
        }

        return image;
    }

    private static Color Unpremultiply(Vector4 p) =>
        p.W <= 0 ? Color.Clear : new Color(Math.Min(1, p.X / p.W), Math.Min(1, p.Y / p.W), Math.Min(1, p.Z / p.W), Math.Min(1, p.W));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
