using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Paints vector shapes into a picture once, with anti-aliased edges. Work happens in premultiplied floats and is
/// turned into a straight-alpha <see cref="RgbaImage"/> by <see cref="ToImage"/>. Every shape is drawn source-over.
/// Coordinates are user units mapped to pixels by <see cref="Transform"/> (pixel centres sit at +0.5).
/// </summary>
public sealed class Painter
{
    // Outside the collector's heap while a painting scope is open on this thread (freed when it ends), else its own.
    private ScratchBuffer<Vector4> _px;
    private readonly bool _lent;
    private readonly Stack<(Matrix3x2 Transform, ClipMask? Clip)> _saved = new();
    private ClipMask? _clip;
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
        _lent = PaintingScope.IsOpen;
        _px = PaintingScope.Lend(this, width * height);
    }

    /// <summary>Starts from the pixels of <paramref name="image"/> (the image itself is not changed).</summary>
    public Painter(RgbaImage image)
        : this(image.Width, image.Height)
    {
        var b = image.Pixels;
        var px = _px.Span;
        for (var i = 0; i < Width * Height; i++)
        {
            var a = b[(i * 4) + 3] / 255f;
            px[i] = new Vector4(b[i * 4] / 255f * a, b[(i * 4) + 1] / 255f * a, b[(i * 4) + 2] / 255f * a, a);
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
        // A clip made since the matching Save is done with: its mask goes back for the next one.
        if (_clip is { } dropped && dropped != clip && !_saved.Any(saved => saved.Clip == dropped))
        {
            dropped.Data.Dispose();
        }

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
        var device = path.Transformed(_transform);
        var (bx, by, bw, bh) = device.Bounds();
        var (x0, y0, x1, y1) = Limit((int)MathF.Floor(bx), (int)MathF.Floor(by), (int)MathF.Ceiling(bx + bw), (int)MathF.Ceiling(by + bh));
        var previous = _clip;
        var mask = new ClipMask(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0), _lent);
        if (mask.W > 0 && mask.H > 0)
        {
            Rasterizer.Rasterize(device, FillRule.NonZero, x0, y0, x1, y1, (int y, int rx, ReadOnlySpan<float> cov) =>
            {
                var data = mask.Data.Span;
                var before = previous is null ? default : previous.Data.Span;
                var row = (y - mask.Y0) * mask.W;
                for (var i = 0; i < cov.Length; i++)
                {
                    var x = rx + i;
                    data[row + x - mask.X0] = previous is null ? cov[i] : cov[i] * before[((y - previous.Y0) * previous.W) + x - previous.X0];
                }
            });
        }

        _clip = mask;
    }

    public void Clear(Color color) => _px.Span[..(Width * Height)].Fill(Paint.Premultiply(color));

    public void Fill(VectorPath path, Paint paint, float opacity = 1, FillRule rule = FillRule.NonZero)
    {
        var inverse = _inverse;
        var clip = _clip;
        var colors = new Vector4[Width];
        var (x0, y0, x1, y1) = Limit(0, 0, Width, Height);
        Rasterizer.Rasterize(path.Transformed(_transform), rule, x0, y0, x1, y1, (int y, int rx, ReadOnlySpan<float> cov) =>
        {
            var px = _px.Span;
            var clipData = clip is null ? default : clip.Data.Span;
            var row = (y * Width) + rx;
            var clipRow = clip is null ? 0 : ((y - clip.Y0) * clip.W) + rx - clip.X0;
            var src = colors.AsSpan(0, cov.Length);
            paint.SampleRow(src, rx, y, inverse);
            for (var i = 0; i < cov.Length; i++)
            {
                var c = cov[i] * opacity;
                if (clip is not null)
                {
                    c *= clipData[clipRow + i];
                }

                if (c <= 0)
                {
                    continue;
                }

                var s = src[i] * c;
                px[row + i] = s + (px[row + i] * (1 - s.W));
            }
        });
    }

    /// <summary>Draws along the path with a round pen (round joins and ends); closed contours are drawn all round.</summary>
    public void Stroke(VectorPath path, float width, Paint paint, float opacity = 1) => Fill(path.Stroked(width), paint, opacity);

    /// <summary>
    /// Paints the shape grown by <paramref name="width"/>: fill the shape itself afterwards and this becomes an
    /// outline lying wholly outside the fill, with round corners.
    /// </summary>
    public void Outline(VectorPath path, float width, Paint paint, float opacity = 1) =>
        // Only the ring is painted when the shape can be shrunk exactly; it still reaches a pixel under the fill's
        // edge so no background shows through the seam.
        Fill(path.OutlineRing(width, 1f / MathF.Max(UnitScale, 1e-3f)) ?? path.Expanded(width), paint, opacity);

    /// <summary>
    /// A soft shadow of the shape: its coverage, moved by (dx, dy) user units, blurred by about
    /// <paramref name="blur"/> units (a Gaussian's sigma), in <paramref name="color"/>. When the caller is about to
    /// cover some of it with opaque paint anyway, <paramref name="coveredBy"/> names that area and it is skipped.
    /// </summary>
    public void Shadow(VectorPath path, Color color, float blur, float dx = 0, float dy = 0, VectorPath? coveredBy = null) =>
        CastShadow(path, color, blur, dx, dy, coveredBy, inverted: false);

    /// <summary>
    /// A shadow inside the shape cast by everything outside it, the outside moved by (dx, dy): with dy negative the
    /// lower inside edge darkens, as if the shape were lit from above.
    /// </summary>
    public void InnerShadow(VectorPath shape, Color color, float blur, float dx, float dy)
    {
        Save();
        ClipTo(shape);
        InnerShadowUnclipped(shape, color, blur, dx, dy);
        Restore();
    }

    /// <summary>The inner shadow when the clip to the shape is already in place.</summary>
    internal void InnerShadowUnclipped(VectorPath shape, Color color, float blur, float dx, float dy) =>
        CastShadow(shape, color, blur, dx, dy, null, inverted: true);

    private void CastShadow(VectorPath path, Color color, float blur, float dx, float dy, VectorPath? coveredBy, bool inverted)
    {
        var offset = Vector2.TransformNormal(new Vector2(dx, dy), _transform);
        var sigma = float.IsFinite(blur * UnitScale) ? MathF.Max(0, blur * UnitScale) : 0;

        // Wide blurs are done on a smaller mask: the result is smooth anyway and it costs a quarter or less.
        var f = sigma >= 8 ? 4 : sigma >= 2f ? 2 : 1;
        var device = path.Transformed(_transform * Matrix3x2.CreateTranslation(offset) * Matrix3x2.CreateScale(1f / f));
        var s = sigma / f;
        var radius = (int)MathF.Round((MathF.Sqrt((4 * s * s) + 1) - 1) / 2);
        // An inverted mask must also reach the unmoved shape, which the clip lets through.
        var margin = (radius * 3) + 2 + (inverted ? (int)MathF.Ceiling(offset.Length() / f) : 0);
        var (bx, by, bw, bh) = device.Bounds();
        var (cx0, cy0, cx1, cy1) = Limit(0, 0, Width, Height);
        var x0 = Math.Max((int)MathF.Floor(bx) - margin, (cx0 / f) - margin);
        var y0 = Math.Max((int)MathF.Floor(by) - margin, (cy0 / f) - margin);
        var x1 = Math.Min((int)MathF.Ceiling(bx + bw) + margin, ((cx1 + f - 1) / f) + margin);
        var y1 = Math.Min((int)MathF.Ceiling(by + bh) + margin, ((cy1 + f - 1) / f) + margin);
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        var w = x1 - x0;
        var h = y1 - y0;
        using var maskBuffer = Rasterizer.Mask(device, FillRule.NonZero, x0, y0, w, h);
        using var hiddenBuffer = coveredBy is null
            ? null
            : Rasterizer.Mask(coveredBy.Transformed(_transform * Matrix3x2.CreateScale(1f / f)), FillRule.NonZero, x0, y0, w, h);
        var mask = maskBuffer.Span;
        if (inverted)
        {
            for (var i = 0; i < w * h; i++)
            {
                mask[i] = 1 - mask[i];
            }
        }

        if (radius > 0)
        {
            Blur.Box3(mask, w, h, radius);
        }

        var src = Paint.Premultiply(color);
        var px0 = Math.Max(cx0, x0 * f);
        var py0 = Math.Max(cy0, y0 * f);
        var px1 = Math.Min(cx1, x1 * f);
        var py1 = Math.Min(cy1, y1 * f);
        if (px0 >= px1 || py0 >= py1)
        {
            return;
        }

        // Work in tiles of the small mask: tiles with nothing in them, or hidden under what will be painted over
        // them, are skipped (most of an inner shade is empty, most of a drop shadow ends up under its object).
        const int tile = 8;
        var tilesX = (w + tile - 1) / tile;
        var tilesY = (h + tile - 1) / tile;
        var skip = new bool[tilesX * tilesY];
        var hidden = hiddenBuffer is null ? default : hiddenBuffer.Span;
        // Exact per tile first, then a tile is skipped only when it and its neighbours agree (bilinear taps reach
        // one pixel over the border).
        var tileMax = new float[tilesX * tilesY];
        var tileMin = new float[tilesX * tilesY];
        Array.Fill(tileMin, 1f);
        for (var ty = 0; ty < tilesY; ty++)
        {
            for (var tx = 0; tx < tilesX; tx++)
            {
                var max = 0f;
                var min = 1f;
                var xe = Math.Min(w, (tx + 1) * tile);
                for (var my = ty * tile; my < Math.Min(h, (ty + 1) * tile); my++)
                {
                    var row = my * w;
                    for (var mx = tx * tile; mx < xe; mx++)
                    {
                        max = MathF.Max(max, mask[row + mx]);
                        if (hiddenBuffer is not null)
                        {
                            min = MathF.Min(min, hidden[row + mx]);
                        }
                    }
                }

                tileMax[(ty * tilesX) + tx] = max;
                tileMin[(ty * tilesX) + tx] = min;
            }
        }

        for (var ty = 0; ty < tilesY; ty++)
        {
            for (var tx = 0; tx < tilesX; tx++)
            {
                var empty = true;
                var covered = hiddenBuffer is not null;
                for (var ny = Math.Max(0, ty - 1); ny <= Math.Min(tilesY - 1, ty + 1); ny++)
                {
                    for (var nx = Math.Max(0, tx - 1); nx <= Math.Min(tilesX - 1, tx + 1); nx++)
                    {
                        empty &= tileMax[(ny * tilesX) + nx] <= 1e-4f;
                        covered &= tileMin[(ny * tilesX) + nx] >= 0.999f;
                    }
                }

                skip[(ty * tilesX) + tx] = empty || covered;
            }
        }

        var tap = new int[px1 - px0];
        var weight = new float[px1 - px0];
        for (var x = px0; x < px1; x++)
        {
            var mx = ((x + 0.5f) / f) - 0.5f - x0;
            var ix = (int)MathF.Floor(mx);
            tap[x - px0] = ix;
            weight[x - px0] = mx - ix;
        }

        var clip = _clip;
        var clipData = clip is null ? default : clip.Data.Span;
        var px = _px.Span;
        for (var ty = 0; ty < tilesY; ty++)
        {
            var ys = Math.Max(py0, (y0 + (ty * tile)) * f);
            var ye = Math.Min(py1, (y0 + ((ty + 1) * tile)) * f);
            for (var tx = 0; tx < tilesX; tx++)
            {
                if (skip[(ty * tilesX) + tx])
                {
                    continue;
                }

                var xs = Math.Max(px0, (x0 + (tx * tile)) * f);
                var xe = Math.Min(px1, (x0 * f) + ((tx * tile) + tile) * f);
                for (var y = ys; y < ye; y++)
                {
                    var my = ((y + 0.5f) / f) - 0.5f - y0;
                    var iy = (int)MathF.Floor(my);
                    var fy = my - iy;
                    var r0 = Math.Clamp(iy, 0, h - 1) * w;
                    var r1 = Math.Clamp(iy + 1, 0, h - 1) * w;
                    var clipRow = clip is null ? 0 : ((y - clip.Y0) * clip.W) - clip.X0;
                    var row = y * Width;
                    for (var x = xs; x < xe; x++)
                    {
                        var ix = tap[x - px0];
                        var fx = weight[x - px0];
                        var c0 = ix < 0 ? 0 : ix >= w ? w - 1 : ix;
                        var c1 = ix + 1 < 0 ? 0 : ix + 1 >= w ? w - 1 : ix + 1;
                        var top = mask[r0 + c0] + ((mask[r0 + c1] - mask[r0 + c0]) * fx);
                        var bottom = mask[r1 + c0] + ((mask[r1 + c1] - mask[r1 + c0]) * fx);
                        var c = top + ((bottom - top) * fy);
                        if (clip is not null)
                        {
                            c *= clipData[clipRow + x];
                        }

                        if (c <= 1e-4f)
                        {
                            continue;
                        }

                        var sc = src * c;
                        px[row + x] = sc + (px[row + x] * (1 - sc.W));
                    }
                }
            }
        }
    }

    /// <summary>A soft glow round the shape (a shadow that is not moved).</summary>
    public void Glow(VectorPath path, Color color, float blur) => Shadow(path, color, blur);

    /// <summary>Draws a finished picture with its top-left corner at pixel (x, y), ignoring the transform but not the clip.</summary>
    public void DrawImage(RgbaImage image, int x, int y, float opacity = 1)
    {
        var b = image.Pixels;
        var (cx0, cy0, cx1, cy1) = Limit(x, y, x + image.Width, y + image.Height);
        var clip = _clip;
        var clipData = clip is null ? default : clip.Data.Span;
        var pixels = _px.Span;
        for (var py = cy0; py < cy1; py++)
        {
            for (var px = cx0; px < cx1; px++)
            {
                var i = (((py - y) * image.Width) + (px - x)) * 4;
                var a = b[i + 3] / 255f * opacity;
                if (clip is not null)
                {
                    a *= clipData[((py - clip.Y0) * clip.W) + px - clip.X0];
                }

                if (a <= 0)
                {
                    continue;
                }

                var k = (py * Width) + px;
                var s = new Vector4(b[i] / 255f * a, b[i + 1] / 255f * a, b[i + 2] / 255f * a, a);
                pixels[k] = s + (pixels[k] * (1 - a));
            }
        }
    }

    /// <summary>The scope that lent the pixels ended: they and the clips still set are freed, and this painter can paint no more.</summary>
    internal void GiveBackScratch()
    {
        _px.Dispose();
        _clip?.Data.Dispose();
        foreach (var (_, clip) in _saved)
        {
            clip?.Data.Dispose();
        }

        _clip = null;
        _saved.Clear();
    }

    /// <summary>The colour of a pixel so far, straight alpha.</summary>
    public Color GetPixel(int x, int y) => Unpremultiply(_px.Span[(y * Width) + x]);

    /// <summary>The painting as a straight-alpha picture.</summary>
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(Width, Height);
        var b = image.Pixels;
        var px = _px.Span;
        for (var i = 0; i < Width * Height; i++)
        {
            var p = px[i];
            if (p.W <= 0.5f / 255)
            {
                continue;
            }

            var inv = 255f / p.W;
            var o = i * 4;
            b[o] = (byte)MathF.Min(255f, (p.X * inv) + 0.5f);
            b[o + 1] = (byte)MathF.Min(255f, (p.Y * inv) + 0.5f);
            b[o + 2] = (byte)MathF.Min(255f, (p.Z * inv) + 0.5f);
            b[o + 3] = (byte)MathF.Min(255f, (p.W * 255f) + 0.5f);
        }

        return image;
    }

    // The part of a rectangle drawing may touch: inside the canvas and the current clip.
    private (int X0, int Y0, int X1, int Y1) Limit(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width);
        y1 = Math.Min(y1, Height);
        if (_clip is { } c)
        {
            x0 = Math.Max(x0, c.X0);
            y0 = Math.Max(y0, c.Y0);
            x1 = Math.Min(x1, c.X0 + c.W);
            y1 = Math.Min(y1, c.Y0 + c.H);
        }

        return (x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private sealed class ClipMask(int x0, int y0, int w, int h, bool lent)
    {
        public int X0 { get; } = x0;
        public int Y0 { get; } = y0;
        public int W { get; } = w;
        public int H { get; } = h;
        // Outside the collector's heap when the painter's pixels are; freed when a Restore drops it or the painting ends.
        public ScratchBuffer<float> Data { get; } = lent ? ScratchBuffer<float>.Rent(Math.Max(1, w * h)) : ScratchBuffer<float>.Managed(Math.Max(1, w * h));
    }

    private static Color Unpremultiply(Vector4 p) =>
        p.W <= 0 ? Color.Clear : new Color(Math.Min(1, p.X / p.W), Math.Min(1, p.Y / p.W), Math.Min(1, p.Z / p.W), Math.Min(1, p.W));

}
