/*
 * Paints the hint hand, two arrows and the glow behind a picked-up thing, each on its own canvas.
 * The hand is drawn upright in plain coordinates and tilted by the painter, while FingerTip
 * repeats that tilt and shift in numbers so callers can learn where the finger ends up. The hand
 * constants are therefore shared by the drawing and the calculation, and both have to change
 * together. The arrows and the hand are joined into one silhouette by PictureKit's Union before
 * they are painted, so a single outline runs round them.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>Things that point: the hint hand and arrows.</summary>
internal static class PointerPictures
{
    public const int HandWidth = 180;
    public const int HandHeight = 224;
    public const float HandTilt = -0.32f;
    /// <summary>
    /// Both the painter's rotation and FingerTip turn about this point, given in the hand's
    /// coordinates before the shift.
    /// </summary>
    public static readonly Vector2 HandPivot = new(90, 110);

    // The very end of the index finger before the tilt (top of its round end).
    private static readonly Vector2 FingerTipLocal = new(70, 12);

    /// <summary>Where the fingertip is in the hint hand picture, in pixels from its top-left corner.</summary>
    public static Vector2 FingerTip => Vector2.Transform(FingerTipLocal, Matrix3x2.CreateRotation(HandTilt, HandPivot) * Matrix3x2.CreateTranslation(HandShift, 0));

    /// <summary>
    /// Applied after the tilt, in FingerTip as well as in Hand. With it the fingertip at (70, 12)
    /// lands at about (46.2, 23.3) in the picture.
    /// </summary>
    private const float HandShift = 6;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["hint_hand"] = Hand;
        r["arrow_straight"] = StraightArrow;
        r["arrow_curved"] = CurvedArrow;
        r["pick_glow"] = PickGlow;
    }

    // The halo behind a thing picked up by a tap: a warm golden ring that fades softly inwards and outwards (the
    // thing itself covers the middle), with four little twinkles on it.
    private static RgbaImage PickGlow()
    {
        const float c = 128, r = 126;
        var p = new Painter(256, 256);
        // The ring is brightest at stop 0.72, about 91 pixels from the centre, and fades out
        // completely by the circle's edge, so no hard rim shows.
        p.Fill(Shapes.Circle(c, c, r), Paint.Radial(new Vector2(c, c), r,
            new GradientStop(0, Color.FromHex("#FFE08A00")), new GradientStop(0.42f, Color.FromHex("#FFE08A20")),
            new GradientStop(0.6f, Color.FromHex("#FFC85AA0")), new GradientStop(0.72f, Color.FromHex("#FFF6E4F4")),
            new GradientStop(0.82f, Color.FromHex("#FFD25AB0")), new GradientStop(1, Color.FromHex("#FF9A3C00"))));
        for (var i = 0; i < 4; i++)
        {
            var a = (i * MathF.Tau / 4) + 0.6f;
            // At 0.74 of the radius the twinkles sit almost on the brightest part of the ring. The
            // first, at angle 0.6, lands near (205, 181).
            var x = c + (MathF.Cos(a) * r * 0.74f);
            var y = c + (MathF.Sin(a) * r * 0.74f);
            p.Fill(Shapes.Star(x, y, 13, 4, 4, rotation: a), Color.FromHex("#FFFFFFF0"));
        }

        return p.ToImage();
    }

    private static RgbaImage Hand()
    {
        var p = new Painter(HandWidth, HandHeight);
        // Set before any drawing so that sleeve, cuff, hand and creases all move as one. FingerTip
        // depends on this same shift, tilt and pivot.
        p.Translate(HandShift, 0);
        p.Rotate(HandTilt, HandPivot.X, HandPivot.Y);

        // Sleeve and cuff first: the hand sits on top of them.
        var sleeve = Shapes.RoundedRect(50, 170, 82, 34, 12);
        Toon.Body(p, sleeve, Palette.Ocean, ToonOptions.Default with { Gloss = false });
        var cuff = Shapes.RoundedRect(42, 150, 98, 32, 14);
        Toon.Body(p, cuff, Palette.Cream, ToonOptions.Default with { ShadeDepth = 5 });

        // The round end's top is the upper centre minus the radius, 28 - 16 = 12, and
        // FingerTipLocal holds that point, so the two have to move together.
        var finger = Shapes.Capsule(V(70, 28), V(70, 104), 16);
        var palm = Shapes.RoundedRect(46, 86, 90, 76, 32);
        var knuckles = Union(Shapes.RoundedRect(78, 84, 62, 48, 22), Shapes.Circle(128, 122, 13));
        var thumb = Shapes.Capsule(V(58, 136), V(36, 108), 13.5f);
        // The parts overlap on purpose: the finger runs down to y 104 and beyond, well into the
        // palm that starts at 86. Joining them removes the inner edges, which is why the creases
        // are stroked afterwards.
        var hand = Union(finger, palm, knuckles, thumb);
        Toon.Body(p, hand, Palette.Skin, ToonOptions.Default with
        {
            GlossShape = Shapes.Ellipse(66, 50, 7, 18),
            ShadeDepth = 8,
        });

        var crease = Palette.Darken(Palette.Skin, 0.45f).WithAlpha(0.8f);
        // The curled fingers: the gaps between them, and the thumb's fold.
        p.Stroke(new VectorPath().MoveTo(100, 86).QuadTo(98, 96, 101, 106), 3.5f, crease);
        p.Stroke(new VectorPath().MoveTo(121, 88).QuadTo(119, 98, 122, 108), 3.5f, crease);
        p.Stroke(new VectorPath().MoveTo(84, 116).QuadTo(104, 124, 126, 118), 3.5f, crease);
        p.Stroke(new VectorPath().MoveTo(50, 114).QuadTo(58, 124, 64, 128), 3.5f, crease);
        p.Fill(Shapes.RoundedRect(62, 18, 16, 17, 7), Palette.Lighten(Palette.Blush, 0.6f));
        Toon.Glint(p, 66, 23, 2.5f);
        return p.ToImage();
    }

    private static RgbaImage StraightArrow()
    {
        var p = new Painter(224, 124);
        // The head starts at x 108 while the shaft runs to 136, so there is no gap at the joint.
        // Both are centred on y 60.
        var shape = Union(
            Shapes.RoundedRect(12, 42, 124, 36, 16),
            Shapes.RoundedPolygon(9, V(108, 12), V(206, 60), V(108, 108)));
        Toon.Body(p, shape, Palette.Sunny, ToonOptions.Default with
        {
            GlossShape = Shapes.RoundedRect(24, 48, 120, 10, 5),
        });
        return p.ToImage();
    }

    private static RgbaImage CurvedArrow()
    {
        var p = new Painter(224, 176);
        var c = V(108, 148);
        const float r = 84f;
        // Angles grow clockwise on the picture because y points down: the arc runs from 198
        // degrees at the left, over the top, to 324 degrees at the right.
        const float from = MathF.PI * 1.1f;
        const float to = MathF.PI * 1.8f;
        var centre = Shapes.Arc(c.X, c.Y, r, from, to);
        // The shaft's width of 34 is used again in OutlineShape, where twice Outline is added to
        // make 44; change both together.
        var shaft = centre.Stroked(34);
        var end = c + (r * V(MathF.Cos(to), MathF.Sin(to)));
        var tangent = V(-MathF.Sin(to), MathF.Cos(to));
        var normal = V(MathF.Cos(to), MathF.Sin(to));
        // The head is placed from the arc's end, about (176, 99), so it follows changes to r or
        // to. Its tip lies 46 further along the tangent, its back corners 38 to each side and 4
        // back into the shaft to close the joint.
        var head = Shapes.RoundedPolygon(8, end + (normal * 38) - (tangent * 4), end + (tangent * 46), end - (normal * 38) - (tangent * 4));
        Toon.Body(p, Union(shaft, head), Palette.Tangerine, ToonOptions.Default with
        {
            OutlineShape = Union(centre.Stroked(34 + (2 * Outline)), head.Expanded(Outline)),
            GlossShape = Shapes.Arc(c.X, c.Y, r + 7, from + 0.1f, to - 0.12f).Stroked(8),
        });
        return p.ToImage();
    }
}
