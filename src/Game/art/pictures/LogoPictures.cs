using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The maker's logo in pieces that the first scene puts together: a pink and a blue arrow, angled and straight
/// lines in the same two colours, a sunny face with a wink, its open eye, and a soft glow to sit on.
/// </summary>
internal static class LogoPictures
{
    private static readonly Color s_pink = Palette.HotPink;
    private static readonly Color s_blue = Palette.Ocean;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["logo_arrow_pink"] = () => Chevron(s_pink, pointsLeft: true);
        r["logo_arrow_blue"] = () => Chevron(s_blue, pointsLeft: false);
        r["logo_line_angular_pink"] = () => AngularLine(s_pink, leansRight: true);
        r["logo_line_angular_blue"] = () => AngularLine(s_blue, leansRight: false);
        r["logo_line_straight_pink"] = () => StraightLine(s_pink);
        r["logo_line_straight_blue"] = () => StraightLine(s_blue);
        r["logo_face"] = Face;
        r["logo_eye_open"] = OpenEye;
        r["logo_glow"] = Glow;
    }

    /// <summary>A thick round-ended stroke in the house style: shadow, warm outline, lit body and a gloss.</summary>
    private static void StrokeBody(Painter p, VectorPath centre, float width, Color color)
    {
        var body = centre.Stroked(width);
        Toon.Body(p, body, color, ToonOptions.Default with { OutlineShape = centre.Stroked(width + (2 * Outline)), ShadeDepth = 5 });
    }

    private static RgbaImage Chevron(Color color, bool pointsLeft)
    {
        var p = new Painter(130, 195);
        var (near, far) = pointsLeft ? (42f, 88f) : (88f, 42f);
        var centre = new VectorPath().MoveTo(far, 25).LineTo(near, 90).LineTo(far, 155);
        StrokeBody(p, centre, 30, color);
        Toon.Glint(p, far + (pointsLeft ? -4 : 4), 30, 4);
        return p.ToImage();
    }

    private static RgbaImage AngularLine(Color color, bool leansRight)
    {
        var p = new Painter(90, 185);
        var (top, bottom) = leansRight ? (56f, 34f) : (34f, 56f);
        StrokeBody(p, Shapes.Line(V(top, 22), V(bottom, 148)), 24, color);
        Toon.Glint(p, top, 24, 3.5f);
        return p.ToImage();
    }

    private static RgbaImage StraightLine(Color color)
    {
        var p = new Painter(50, 185);
        StrokeBody(p, Shapes.Line(V(25, 22), V(25, 148)), 22, color);
        Toon.Glint(p, 25, 24, 3.5f);
        return p.ToImage();
    }

    // The face winks with its left eye; the right one is the separate open eye that bobs.
    private static RgbaImage Face()
    {
        var p = new Painter(240, 246);
        p.Scale(1.2f);
        const float cx = 100, cy = 95;
        Toon.Body(p, Shapes.Circle(cx, cy, 82), Palette.Sunny, ToonOptions.Default with
        {
            OutlineWidth = 6,
            GlossShape = Shapes.Ellipse(cx - 18, cy - 56, 34, 14),
        });

        var ink = Palette.Ink;
        p.Stroke(new VectorPath().MoveTo(56, 84).QuadTo(72, 64, 88, 84), 8, ink);

        var mouth = new VectorPath().MoveTo(62, 112).CubicTo(70, 156, 130, 156, 138, 112).Close();
        p.Fill(mouth.Expanded(2), ink);
        p.Save();
        p.ClipTo(mouth);
        p.Fill(Shapes.Ellipse(cx, 146, 26, 16), Palette.Strawberry);
        p.Fill(Shapes.Ellipse(cx - 8, 140, 8, 4), Palette.Lighten(Palette.Strawberry, 0.5f));
        p.Restore();

        p.Fill(Shapes.Ellipse(46, 116, 14, 9), Palette.Blush.WithAlpha(0.6f));
        p.Fill(Shapes.Ellipse(154, 116, 14, 9), Palette.Blush.WithAlpha(0.6f));
        return p.ToImage();
    }

    private static RgbaImage OpenEye()
    {
        var p = new Painter(64, 76);
        var white = Shapes.Ellipse(32, 34, 20, 24);
        Toon.Body(p, white, Color.White, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 3, ShadeDepth = 4, Gloss = false });
        p.Fill(Shapes.Circle(34, 38, 12), Paint.Vertical(26, 50, Palette.Lighten(Palette.Ink, 0.25f), Palette.Ink));
        Toon.Glint(p, 29, 32, 4.5f, 1);
        Toon.Glint(p, 39, 44, 2, 0.8f);
        return p.ToImage();
    }

    // A soft pink-to-blue glow with an arch of sprinkles, so the logo sits on something warm.
    private static RgbaImage Glow()
    {
        const int size = 640;
        const float c = size / 2f;
        var p = new Painter(size, size);
        p.Fill(Shapes.Circle(c, c, c - 4), Paint.Radial(V(c, c), c - 4,
            new GradientStop(0, Palette.Cream.WithAlpha(0.95f)),
            new GradientStop(0.45f, Palette.Bubblegum.WithAlpha(0.55f)),
            new GradientStop(0.75f, Palette.Sky.WithAlpha(0.3f)),
            new GradientStop(1, Palette.Sky.WithAlpha(0f))));

        Color[] sprinkles = [Palette.HotPink, Palette.Ocean, Palette.Sunny, Palette.Leaf, Palette.Berry, Palette.Tangerine];
        const int count = 18;
        for (var i = 0; i < count; i++)
        {
            // Round the top and sides only: the name sits over the bottom of the glow.
            var a = MathF.Tau * (i + 0.5f) / count;
            if (MathF.Sin(a) > 0.3f)
            {
                continue;
            }

            var r = i % 2 == 0 ? 238f : 262f;
            var mid = V(c + (r * MathF.Cos(a)), c + (r * MathF.Sin(a)));
            var along = V(MathF.Cos(a + 1.1f), MathF.Sin(a + 1.1f)) * 9f;
            var bit = Shapes.Capsule(mid - along, mid + along, 5.5f);
            var color = sprinkles[i % sprinkles.Length];
            p.Outline(bit, 2.5f, Palette.Darken(color, 0.45f));
            p.Fill(bit, Paint.Vertical(mid.Y - 10, mid.Y + 10, Palette.Lighten(color, 0.3f), color));
        }

        return p.ToImage();
    }
}
