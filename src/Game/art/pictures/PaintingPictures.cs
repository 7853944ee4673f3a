using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Spread cream: a cream layer with the swirls a knife leaves (for the painting steps to reveal under the finger),
/// the spreading knife, and the round shape of one paint stamp (a mask shape, so not a picture of its own).
/// </summary>
internal static class PaintingPictures
{
    /// <summary>The cream flavours every station can spread.</summary>
    public static readonly (string Name, Color Color)[] Flavours =
    [
        ("vanilla", Color.FromHex("#FFF1D2")),
        ("strawberry", Color.FromHex("#FFB3CB")),
        ("chocolate", Color.FromHex("#9A6446")),
        ("mint", Color.FromHex("#B5EBD1")),
        ("blueberry", Color.FromHex("#C4C6F5")),
    ];

    /// <summary>The side of the stamp's square, in pixels.</summary>
    public const int StampSize = 64;

    /// <summary>The stamp's radius in its square, in pixels.</summary>
    public const float StampRadius = 24f;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        var seed = 1;
        foreach (var (name, color) in Flavours)
        {
            var s = seed++;
            r[$"cream_spread_{name}"] = () => SpreadTop(color, s);
        }

        r["spread_knife"] = Knife;
    }

    /// <summary>
    /// One stamp's shape: a round blob, opaque inside, with a short soft ramp at its rim so the mask's cut edge
    /// comes out smooth at any scale. The rim wobbles a little, as a fingertip's smear does, never a perfect dot.
    /// It is <see cref="StampRadius"/> pixels round in a <see cref="StampSize"/> square.
    /// </summary>
    public static RgbaImage Stamp()
    {
        const int Size = StampSize;
        const float Centre = Size / 2f;
        var p = new Painter(Size, Size);
        var rim = new VectorPath();
        const int Steps = 40;
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * MathF.Tau / Steps;
            var r = StampRadius + (1.6f * MathF.Sin(3 * a)) + (1.1f * MathF.Sin((5 * a) + 1.3f));
            var pt = new Vector2(Centre + (r * MathF.Cos(a)), Centre + (r * MathF.Sin(a)));
            if (i == 0)
            {
                rim.MoveTo(pt);
            }
            else
            {
                rim.LineTo(pt);
            }
        }

        rim.Close();
        p.Glow(rim, Color.White, 2.2f);
        p.Fill(rim, Color.White);
        return p.ToImage();
    }

    /// <summary>
    /// The band that joins two stamps of one stroke: as thick as a stamp is round, running the whole width of the
    /// square, so stretched from one stamp's centre to the next it closes the gap a quick finger leaves.
    /// </summary>
    public static RgbaImage StampBridge()
    {
        var p = new Painter(StampSize, StampSize);
        var band = Shapes.Rect(-8, (StampSize / 2f) - StampRadius, StampSize + 16, 2 * StampRadius);
        p.Glow(band, Color.White, 2.2f);
        p.Fill(band, Color.White);
        return p.ToImage();
    }

    /// <summary>
    /// Cream spread over <paramref name="shape"/>: lit from above, with the arcs a knife leaves (a light ridge, a
    /// soft groove beside it), a few glossy glints and a darker rim of its own colour where it meets the food.
    /// </summary>
    public static void CreamSmear(Painter p, VectorPath shape, Color color, int seed)
    {
        ArgumentNullException.ThrowIfNull(p);
        ArgumentNullException.ThrowIfNull(shape);
        var (x, y, w, h) = shape.Bounds();
        var cx = x + (w / 2);
        var cy = y + (h / 2);
        var rim = Palette.Darken(color, 0.3f);
        p.Outline(shape, 3f, rim);
        p.Fill(shape, Paint.Vertical(y, y + h, Palette.Lighten(color, 0.35f), Palette.Darken(color, 0.05f)));

        p.Save();
        p.ClipTo(shape);
        var random = new Random(seed);
        var squash = h / w;
        var ridge = Palette.Lighten(color, 0.6f);
        var groove = Palette.Darken(color, 0.16f);
        for (var i = 0; i < 13; i++)
        {
            var radius = w * (0.08f + (0.045f * i) + (0.02f * (float)random.NextDouble()));
            var from = (float)(random.NextDouble() * MathF.Tau);
            var sweep = 1.4f + (float)(random.NextDouble() * 2.2f);
            var ox = cx + (w * 0.04f * ((float)random.NextDouble() - 0.5f));
            var oy = cy + (h * 0.04f * ((float)random.NextDouble() - 0.5f));
            var squashAbout = Matrix3x2.CreateScale(1f, squash, new Vector2(ox, oy));
            var arc = Shapes.Arc(ox, oy, radius, from, from + sweep).Transformed(squashAbout);
            var outer = Shapes.Arc(ox, oy, radius + 5f, from + 0.1f, from + sweep - 0.1f).Transformed(squashAbout);
            p.Stroke(outer, 4f, groove, 0.45f);
            p.Stroke(arc, 5f, ridge, 0.55f);
        }

        Toon.InnerShade(p, shape, rim.WithAlpha(0.5f), 6f);
        Toon.Gloss(p, shape, Shapes.Ellipse(cx - (w * 0.12f), y + (h * 0.22f), w * 0.22f, h * 0.08f), 0.5f);
        for (var i = 0; i < 7; i++)
        {
            var a = (float)(random.NextDouble() * MathF.Tau);
            var d = 0.2f + (0.6f * (float)random.NextDouble());
            Toon.Glint(p, cx + (MathF.Cos(a) * d * w * 0.45f), cy + (MathF.Sin(a) * d * h * 0.45f), 2f + (float)random.NextDouble() * 1.5f, 0.7f);
        }

        p.Restore();
    }

    /// <summary>Cream over a round top, as on a cake or a big cookie seen from a little above (440 × 300).</summary>
    private static RgbaImage SpreadTop(Color color, int seed)
    {
        var p = new Painter(440, 300);
        CreamSmear(p, Shapes.Ellipse(220, 148, 206, 136), color, seed);
        return p.ToImage();
    }

    /// <summary>A palette knife: a rounded steel blade on a pink wooden handle, blade up (120 × 320).</summary>
    private static RgbaImage Knife()
    {
        var p = new Painter(120, 320);
        var steel = Color.FromHex("#DDE6EE");
        var blade = Shapes.RoundedRect(34, 14, 52, 176, 26);
        Toon.Body(p, blade, steel, ToonOptions.Default with { OutlineColor = Palette.Darken(steel, 0.55f), ShadeDepth = 5 });
        p.Stroke(Shapes.Line(V(60, 36), V(60, 170)), 3f, Palette.Darken(steel, 0.15f), 0.6f);
        var neck = Shapes.RoundedRect(50, 184, 20, 30, 6);
        Toon.Body(p, neck, Palette.Pebble, ToonOptions.Default with { DropShadow = false, ShadeDepth = 3 });
        var handle = Shapes.RoundedRect(36, 206, 48, 100, 22);
        Toon.Body(p, handle, Palette.HotPink, ToonOptions.Default with { ShadeDepth = 6 });
        Toon.Glint(p, 50, 222, 4f);
        return p.ToImage();
    }
}
