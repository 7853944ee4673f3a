/*
 * Draws the pieces of the loading screen's bakery, one method per picture, and offers them through
 * Register as delegates that paint afresh on each call. Each method sets its own canvas size and
 * places shapes in it from back to front, since later paint covers earlier paint. Pleats, stripes
 * and wood grain are painted between Save, ClipTo and Restore, so they stop at the edge of the
 * shape they decorate. Donut and Cupcake share Sprinkles for their toppings.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The bakery the loading screen shows: a striped awning, the wooden counter, a big smiling cupcake with a donut
/// and a cookie for company, the cherry that rides the loading bar and a beating heart.
/// </summary>
internal static class LoadingPictures
{
    /// <summary>
    /// Awning insets its cloth by 16 at each end and cuts the rest into stripes of 80: 1312 - 32 is
    /// 1280, exactly 16 of them. Keep the width minus 32 a multiple of 80, or the last scallop
    /// sticks out past the cloth or stops short of its end.
    /// </summary>
    public const int AwningWidth = 1312;
    public const int CounterWidth = 1312;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["loading_cupcake"] = Cupcake;
        r["loading_cherry"] = Cherry;
        r["loading_heart"] = Heart;
        r["loading_awning"] = Awning;
        r["loading_counter"] = Counter;
        r["loading_donut"] = Donut;
        r["loading_cookie"] = Cookie;
    }

    private static RgbaImage Donut()
    {
        var p = new Painter(190, 150);
        const float cx = 95, cy = 72;
        // The inner ellipse is reversed so that it runs the other way round and leaves a hole in
        // the dough.
        var dough = Shapes.Ellipse(cx, cy, 82, 58).Add(Shapes.Ellipse(cx, cy - 4, 22, 13).Reversed());
        Toon.Body(p, dough, Palette.Caramel, ToonOptions.Default with { Gloss = false });
        // One closed path: over the top from left to right, then back along the drips to the
        // start. Its hole is 28 by 17 against 22 by 13 in the dough, so a rim of dough shows round
        // the middle.
        var glaze = new VectorPath().MoveTo(cx - 74, cy - 8)
            .CubicTo(cx - 74, cy - 56, cx + 74, cy - 56, cx + 74, cy - 8)
            .CubicTo(cx + 66, cy + 14, cx + 50, cy + 4, cx + 40, cy + 20)
            .CubicTo(cx + 26, cy + 36, cx + 14, cy + 22, cx, cy + 30)
            .CubicTo(cx - 16, cy + 38, cx - 30, cy + 18, cx - 44, cy + 26)
            .CubicTo(cx - 60, cy + 30, cx - 70, cy + 14, cx - 74, cy - 8).Close()
            .Add(Shapes.Ellipse(cx, cy - 4, 28, 17).Reversed());
        Toon.Body(p, glaze, Palette.Bubblegum, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 4, GlossShape = Shapes.Ellipse(cx - 30, cy - 38, 22, 7) });
        Sprinkles(p, [(cx - 52, cy - 18, 0.5f), (cx - 38, cy - 36, 2.2f), (cx - 10, cy - 44, 1.1f), (cx + 22, cy - 40, 2.7f), (cx + 48, cy - 28, 0.2f), (cx + 56, cy - 4, 1.8f), (cx - 56, cy + 4, 2.9f), (cx + 34, cy + 8, 0.9f)]);
        Toon.Face(p, cx, cy + 43, 42);
        return p.ToImage();
    }

    private static RgbaImage Cookie()
    {
        var p = new Painter(150, 150);
        const float cx = 75, cy = 70;
        var bumps = new VectorPath();
        // Twelve bumps, 30 degrees apart, on a ring of radius 54. With a radius of 12 they reach
        // 66 from the centre, 8 beyond the disc of 58, and the union below turns them into one
        // wavy edge.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            bumps.Add(Shapes.Circle(cx + (54 * MathF.Cos(a)), cy + (54 * MathF.Sin(a)), 12));
        }

        var cookie = Union(Shapes.Circle(cx, cy, 58), bumps);
        Toon.Body(p, cookie, Palette.Lighten(Palette.Caramel, 0.15f), ToonOptions.Default with { GlossShape = Shapes.Ellipse(cx - 14, cy - 44, 24, 8) });
        foreach (var (x, y, r) in new[] { (cx - 34f, cy - 20f, 8f), (cx + 30f, cy - 28f, 7f), (cx - 6f, cy - 40f, 6f), (cx + 40f, cy + 6f, 7f), (cx - 42f, cy + 14f, 6.5f) })
        {
            p.Fill(Shapes.Ellipse(x, y, r, r * 0.85f), Palette.Chocolate);
            // The glint scales with the chip and sits up and to the left of its middle: for r 8 it
            // is 2.4 left and 2.8 up.
            Toon.Glint(p, x - (r * 0.3f), y - (r * 0.35f), r * 0.28f, 0.6f);
        }

        Toon.Face(p, cx, cy + 8, 50);
        return p.ToImage();
    }

    /// <summary>
    /// Each bit is a centre and an angle in radians, 0 lying flat. Its centre line goes 8 each way,
    /// so it is 16 long. Colours follow the array order and start again after six: in Donut the
    /// seventh and eighth bits are Sunny and Leaf again. An empty array draws nothing.
    /// </summary>
    private static void Sprinkles(Painter p, (float X, float Y, float Angle)[] bits)
    {
        Color[] colors = [Palette.Sunny, Palette.Leaf, Palette.Ocean, Palette.Cream, Palette.Berry, Palette.Tangerine];
        for (var i = 0; i < bits.Length; i++)
        {
            var (x, y, angle) = bits[i];
            var along = V(MathF.Cos(angle), MathF.Sin(angle)) * 8f;
            var bit = Shapes.Capsule(V(x, y) - along, V(x, y) + along, 4.5f);
            var color = colors[i % colors.Length];
            p.Outline(bit, 2, Palette.Darken(color, 0.5f));
            p.Fill(bit, color);
        }
    }

    private static RgbaImage Cupcake()
    {
        var p = new Painter(340, 400);

        // The paper cup, pleated, with the cupcake's face on it.
        var cup = Shapes.RoundedPolygon(16, V(58, 232), V(282, 232), V(254, 372), V(86, 372));
        Toon.Body(p, cup, Palette.Sky, ToonOptions.Default with { OutlineWidth = 6 });
        p.Save();
        p.ClipTo(cup);
        var pleat = Palette.Darken(Palette.Sky, 0.25f).WithAlpha(0.55f);
        // Seven pleats for eight equal parts; 0 and 8 are left out because they would lie on the
        // cup's own sides. The ends follow the taper: at t 0.5 both are x 170, an upright line,
        // and at t 1/8 the line goes from 86 to 107.
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            p.Stroke(Shapes.Line(V(58 + (224 * t), 232), V(86 + (168 * t), 372)), 4, pleat);
        }

        p.Restore();
        // Drawn after the pleats, so no pleat crosses the face.
        Toon.Face(p, 170, 300, 92);

        // Frosting in three swirls, the top one last so each sits on the one below.
        var frosting = Palette.Strawberry;
        // Each swirl's corner radius is half its height, which makes round ends. This one spans y
        // 176 to 254 and so covers the cup's rim at 232; the next ones overlap it in turn and get
        // lighter towards the top.
        Toon.Body(p, Shapes.RoundedRect(34, 176, 272, 78, 39), frosting, ToonOptions.Default with { OutlineWidth = 6 });
        Toon.Body(p, Shapes.RoundedRect(66, 124, 208, 70, 35), Palette.Lighten(frosting, 0.12f), ToonOptions.Default with { OutlineWidth = 6 });
        Toon.Body(p, Shapes.RoundedRect(100, 78, 140, 60, 30), Palette.Lighten(frosting, 0.22f), ToonOptions.Default with { OutlineWidth = 6 });
        Toon.Body(p, Shapes.Circle(176, 72, 26), Palette.Lighten(frosting, 0.3f), ToonOptions.Default with { OutlineWidth = 6 });

        // Sprinkles scattered over the swirls.
        Sprinkles(p,
        [
            (70, 210, 0.6f), (118, 228, 2.1f), (168, 206, 1.0f), (222, 230, 2.6f), (270, 204, 0.3f), (100, 160, 2.4f),
            (150, 150, 0.8f), (206, 166, 1.9f), (248, 150, 0.5f), (132, 104, 1.4f), (204, 106, 2.8f), (160, 120, 0.1f),
        ]);

        // A cherry on top.
        p.Stroke(new VectorPath().MoveTo(192, 34).QuadTo(196, 18, 214, 12), 9, Palette.Outline);
        // The same curve at half the width leaves 2.25 of the dark stroke on both sides. The
        // cherry comes next and hides the foot of the stem.
        p.Stroke(new VectorPath().MoveTo(192, 34).QuadTo(196, 18, 214, 12), 4.5f, Palette.Leaf);
        Toon.Body(p, Shapes.Circle(190, 50, 22), Palette.Cherry, ToonOptions.Default with { GlossShape = Shapes.Ellipse(182, 40, 8, 5) });
        return p.ToImage();
    }

    private static RgbaImage Cherry()
    {
        var p = new Painter(130, 140);
        var stem = Palette.Leaf;
        foreach (var (from, to) in new[] { (V(40, 78), V(70, 20)), (V(92, 84), V(70, 20)) })
        {
            // The bend is pulled 6 left of the midpoint, to x 49 and x 75. Both stems end at (70,
            // 20), where the leaf drawn later begins, and their lower ends disappear under the
            // cherries.
            var curve = new VectorPath().MoveTo(from).QuadTo((from.X + to.X) / 2 - 6, 40, to.X, to.Y);
            p.Stroke(curve, 10, Palette.Outline);
            p.Stroke(curve, 5, stem);
        }

        var leaf = new VectorPath().MoveTo(70, 20).QuadTo(88, 2, 110, 14).QuadTo(92, 32, 70, 20).Close();
        Toon.Body(p, leaf, Palette.Leaf, ToonOptions.Default with { OutlineWidth = 4, ShadeDepth = 3, DropShadow = false });
        Toon.Body(p, Shapes.Circle(38, 96, 28), Palette.Cherry, ToonOptions.Default with { GlossShape = Shapes.Ellipse(30, 82, 10, 6) });
        Toon.Body(p, Shapes.Circle(92, 100, 28), Palette.Cherry, ToonOptions.Default with { GlossShape = Shapes.Ellipse(84, 86, 10, 6) });
        Toon.Face(p, 92, 104, 36);
        return p.ToImage();
    }

    private static RgbaImage Heart()
    {
        var p = new Painter(100, 96);
        // Two overlapping circles make the lobes and a rounded triangle the point; as one union
        // they get a single rim.
        var heart = Union(Shapes.Circle(34, 36, 22), Shapes.Circle(66, 36, 22), Shapes.RoundedPolygon(6, V(14, 44), V(86, 44), V(50, 82)));
        Toon.Body(p, heart, Palette.HotPink, ToonOptions.Default with { GlossShape = Shapes.Ellipse(32, 28, 10, 6) });
        return p.ToImage();
    }

    // A shop awning in pink and cream stripes with a scalloped edge; wider than the screen so its ends hide.
    private static RgbaImage Awning()
    {
        const int stripe = 80;
        var p = new Painter(AwningWidth, 170);
        var parts = new List<VectorPath> { Shapes.Rect(16, 22, AwningWidth - 32, 92) };
        // Centres run from 56 to 1256, half a stripe in from both ends, so one scallop hangs under
        // each stripe.
        for (var x = 16 + (stripe / 2f); x < AwningWidth - 16; x += stripe)
        {
            parts.Add(Shapes.Circle(x, 114, stripe / 2f));
        }

        var shape = Union([.. parts]);
        Toon.Body(p, shape, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, Gloss = false, ShadeDepth = 0 });
        p.Save();
        p.ClipTo(shape);
        // Every second stripe is pink, from x 16 to x 1136, and the cream body shows between them.
        // The rectangles are as tall as the canvas; the clip gives them the scalloped edge.
        for (var x = 16f; x < AwningWidth - 16; x += 2 * stripe)
        {
            p.Fill(Shapes.Rect(x, 0, stripe, 170), Paint.Vertical(22, 160, Palette.Lighten(Palette.HotPink, 0.2f), Palette.HotPink));
        }

        p.Restore();
        // Shading follows the stripes, which would cover it; the body above is drawn with
        // ShadeDepth 0.
        Toon.InnerShade(p, shape, Palette.Darken(Palette.HotPink, 0.4f).WithAlpha(0.45f), 9);
        var rod = Shapes.RoundedRect(8, 10, AwningWidth - 16, 24, 12);
        Toon.Body(p, rod, Palette.Caramel, ToonOptions.Default with { ShadeDepth = 4 });
        return p.ToImage();
    }

    // The shop counter: a light top edge over a warm wooden front with a little grain.
    private static RgbaImage Counter()
    {
        var p = new Painter(CounterWidth, 230);
        var front = Shapes.RoundedRect(20, 34, CounterWidth - 40, 176, 18);
        Toon.Body(p, front, Palette.Caramel, ToonOptions.Default with { OutlineWidth = 6, Gloss = false });
        p.Save();
        p.ClipTo(front);
        var grain = Palette.Darken(Palette.Caramel, 0.3f).WithAlpha(0.35f);
        for (var row = 0; row < 4; row++)
        {
            var y = 80 + (row * 34f);
            var line = new VectorPath().MoveTo(30, y);
            for (var x = 30f; x < CounterWidth - 30; x += 160)
            {
                // One wave of 160, bending up then down on even rows and the reverse on odd ones.
                // The last wave runs on to x 1310, past the front's edge at 1292, so the clip is
                // needed.
                line.QuadTo(x + 40, y + (row % 2 == 0 ? -6 : 6), x + 80, y).QuadTo(x + 120, y + (row % 2 == 0 ? 6 : -6), x + 160, y);
            }

            p.Stroke(line, 3, grain);
        }

        // Plank joints at 220, 510, 800 and 1090, which leaves end planks of about 200 beside
        // three of 290.
        for (var x = 220f; x < CounterWidth - 100; x += 290)
        {
            p.Stroke(Shapes.Line(V(x, 50), V(x, 200)), 4, Palette.Darken(Palette.Caramel, 0.35f).WithAlpha(0.5f));
        }

        p.Restore();
        // Drawn last, so that it covers the front's upper edge at y 34.
        var top = Shapes.RoundedRect(10, 14, CounterWidth - 20, 36, 18);
        Toon.Body(p, top, Palette.Lighten(Palette.Caramel, 0.35f), ToonOptions.Default with { ShadeDepth = 5 });
        return p.ToImage();
    }
}
