/*
 * Builds the cupcake-making pictures from vector shapes and registers them by name as factories
 * that paint when invoked. Register loops over Cups and Icings to make one set of names per design
 * or icing and adds the single pictures by hand. Each factory calls Draw, which gives a paint
 * method a new Painter of a fixed size and returns the image. Paint methods layer shapes from back
 * to front, and those that clip to an outline restore the painter before drawing parts that reach
 * beyond it. The colour arrays are read while registering, so later changes to them don't reach
 * factories already made.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The cupcake station: paper cups in four designs, the batter and baked tops that peek out of them, the icing
/// swirls and their piping bags (in the order board's icing order), the filling spoon and its marks, the muffin
/// tray, the baking-powder plate and the candy cones of the decoration grid.
/// </summary>
internal static class CupcakePictures
{
    /// <summary>The icings, by index: the order board's cupcake mains are "cupcake_icing_" + name in this order.</summary>
    public static readonly (string Name, Color Color)[] Icings =
    [
        ("pink", Palette.Strawberry), ("chocolate", Palette.Chocolate), ("vanilla", Color.FromHex("#FFF1C9")), ("blue", Palette.Sky),
    ];

    /// <summary>The cup designs: the paper's colour and its pattern's colour.</summary>
    public static readonly (Color Paper, Color Pattern)[] Cups =
    [
        (Palette.Bubblegum, Color.White), (Palette.Mint, Palette.Leaf), (Palette.Sky, Color.White), (Palette.Lemon, Palette.HotPink),
    ];

    /// <summary>The candy cones of the decoration grid, which the order board also asks for.</summary>
    public static readonly string[] Cones = ["cupcake_cone_strawberry", "cupcake_cone_chocolate", "cupcake_cone_mint"];

    public static readonly Color Batter = Color.FromHex("#FFE6A0");
    public static readonly Color Baked = Color.FromHex("#E6A75A");

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    /// <summary>
    /// Captures names, colours and sizes but paints nothing yet. The position in Cups decides both
    /// the number in a cup's name and its pattern, so reordering that array changes what an
    /// existing name shows.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        for (var i = 0; i < Cups.Length; i++)
        {
            var (paper, pattern) = Cups[i];
            // Copies i because closures made in a for loop share one variable. Passing i itself
            // would give each cup the value after the loop, 4, and so the hearts of the default
            // case.
            var design = i;
            r[$"cupcake_cup_{i + 1}"] = () => Draw(200, 150, p => Cup(p, paper, pattern, design));
        }

        r["cupcake_cup_glow"] = () => Draw(280, 260, Glow);
        r["cupcake_batter_top"] = () => Draw(190, 80, p => Dome(p, Batter, bumps: false));
        r["cupcake_baked_top"] = () => Draw(190, 100, p => Dome(p, Baked, bumps: true));
        foreach (var (name, color) in Icings)
        {
            // A foreach variable is new on each pass, so these closures can capture color
            // directly, without the copy the loop above needs.
            r["cupcake_swirl_" + name] = () => Draw(210, 180, p => Swirl(p, color));
            r["cupcake_tube_" + name] = () => Draw(140, 250, p => Tube(p, color));
        }

        r["cupcake_spoon"] = () => Draw(300, 110, Spoon);
        r["cupcake_spoon_batter"] = () => Draw(110, 60, p => Toon.Body(p, Shapes.Ellipse(55, 30, 46, 20), Batter, Part with { OutlineWidth = 3 }));
        r["cupcake_mark"] = () => Draw(80, 80, Mark);
        r["cupcake_mark_done"] = () => Draw(80, 80, MarkDone);
        r["cupcake_bowl_batter"] = () => Draw(300, 80, BowlBatter);
        r["cupcake_tray"] = () => Draw(640, 170, Tray);
        r["cupcake_powder_plate"] = () => Draw(210, 110, PowderPlate);
        // These names are written out again in Cones. A change to one has to be made in both
        // places, or the array would name a picture that isn't registered.
        r["cupcake_cone_strawberry"] = () => Draw(160, 160, p => Cone(p, Palette.Strawberry));
        r["cupcake_cone_chocolate"] = () => Draw(160, 160, p => Cone(p, Palette.Chocolate));
        r["cupcake_cone_mint"] = () => Draw(160, 160, p => Cone(p, Palette.Mint));
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    // The paper cup seen from the front, wider at the top, with pleats and the design's pattern.
    private static void Cup(Painter p, Color paper, Color pattern, int design)
    {
        // Narrows from 180 pixels at the top to 120 at the bottom; the pleats below use about the
        // same ratio.
        var cup = Shapes.RoundedPolygon(10, V(10, 14), V(190, 14), V(160, 134), V(40, 134));
        Toon.Body(p, cup, paper);
        // From here to Restore, drawing is limited to the cup's outline. The patterns rely on
        // this: bands and zigzags run across the full canvas width and are trimmed to the slanted
        // sides.
        p.Save();
        p.ClipTo(cup);
        for (var x = 24f; x <= 176f; x += 19f)
        {
            // Pulls the lower end of each pleat towards the centre line x = 100, in step with the
            // cup's taper. The first pleat goes from x = 24 to about 50 and the last from 176 to
            // about 150, while the middle one stays upright.
            var bottom = 100 + ((x - 100) * 0.66f);
            p.Stroke(Shapes.Line(V(x, 16), V(bottom, 134)), 3, Palette.Darken(paper, 0.22f).WithAlpha(0.7f));
        }

        // Chooses the pattern by index in Cups: 0 bands, 1 dots, 2 zigzags. The default draws
        // hearts for index 3 and would do so for any design added later without a case of its own.
        switch (design)
        {
            case 0:
                foreach (var y in new[] { 46f, 94f })
                {
                    p.Fill(Shapes.Rect(0, y, 200, 12), pattern.WithAlpha(0.85f));
                }

                break;
            case 1:
                foreach (var (x, y) in new[] { (50f, 44f), (100f, 40f), (150f, 44f), (74f, 88f), (126f, 88f), (100f, 120f) })
                {
                    p.Fill(Shapes.Circle(x, y, 9), pattern);
                }

                break;
            case 2:
                foreach (var y in new[] { 50f, 98f })
                {
                    var zig = new VectorPath().MoveTo(0, y);
                    for (var x = 0; x <= 200; x += 20)
                    {
                        // Even multiples of 20 go up 8 and odd ones go down 8, so the row at y =
                        // 50 runs through (0, 42), (20, 58), (40, 42) and so on. The short upright
                        // piece at x = 0 lies outside the cup and is clipped away.
                        zig.LineTo(x, y + ((x / 20 % 2 == 0) ? -8 : 8));
                    }

                    p.Stroke(zig, 7, pattern);
                }

                break;
            default:
                foreach (var (x, y) in new[] { (60f, 50f), (140f, 50f), (100f, 96f) })
                {
                    var heart = new VectorPath().MoveTo(x, y + 14).CubicTo(x - 20, y, x - 12, y - 16, x, y - 6).CubicTo(x + 12, y - 16, x + 20, y, x, y + 14).Close();
                    p.Fill(heart, pattern);
                }

                break;
        }

        // Has to come before the rim, which spans x = 4 to 196 and would otherwise be cut off at
        // the cup's sides.
        p.Restore();
        Toon.Body(p, Shapes.RoundedRect(4, 6, 192, 18, 9), Palette.Lighten(paper, 0.25f), Part with { OutlineWidth = 4, ShadeDepth = 2 });
    }

    private static void Glow(Painter p)
    {
        p.Fill(Shapes.Ellipse(140, 130, 138, 128), Paint.Radial(new Vector2(140, 130), 138,
            new GradientStop(0, Color.FromHex("#FFFFFFF0")), new GradientStop(0.45f, Color.FromHex("#FFF3A6B0")),
            new GradientStop(0.8f, Color.FromHex("#FFD86A50")), new GradientStop(1, Color.FromHex("#FFD86A00"))));
        for (var i = 0; i < 10; i++)
        {
            // Sets ten stars at equal angles on an ellipse 26 pixels inside the glow's edge on
            // both axes, so their points stay within the light.
            var a = i * MathF.Tau / 10;
            p.Fill(Shapes.Star(140 + (MathF.Cos(a) * 112), 130 + (MathF.Sin(a) * 102), 10, 4, 4, 0.3f), Palette.Lemon);
        }
    }

    // A dome of batter or of baked cake that peeks over the cup's rim.
    private static void Dome(Painter p, Color color, bool bumps)
    {
        // The baseline lies 10 pixels above the bottom of either canvas, 100 high for the baked
        // top and 80 for the batter. The curve's control points are 70 above it, so its crown
        // rises by three quarters of that, 52.5: to y = 17.5 for batter and 37.5 for the baked
        // dome.
        var h = bumps ? 90f : 70f;
        var dome = new VectorPath().MoveTo(8, h).CubicTo(8, h - 70, 182, h - 70, 182, h).Close();
        if (bumps)
        {
            // Merging the circles into the dome gives the risen cake one lumpy outline. Drawn as
            // separate bodies they would show their edges inside it.
            dome = Union(dome, Shapes.Circle(60, 44, 30), Shapes.Circle(100, 30, 34), Shapes.Circle(138, 46, 28));
        }

        Toon.Body(p, dome, color, ToonOptions.Default with { ShadowOffset = 3 });
        if (bumps)
        {
            foreach (var (x, y) in new[] { (70f, 50f), (112f, 40f), (140f, 62f), (92f, 68f) })
            {
                p.Fill(Shapes.Ellipse(x, y, 6, 3), Palette.Darken(color, 0.2f).WithAlpha(0.6f));
            }
        }
        else
        {
            p.Stroke(new VectorPath().MoveTo(50, 44).QuadTo(95, 26, 140, 44), 5, Palette.Lighten(color, 0.5f));
        }
    }

    // Three tiers of piped icing with a soft tip on top.
    private static void Swirl(Painter p, Color color)
    {
        // Tiers go from the bottom up so that each overlaps the one below. This lowest tier uses
        // the default options and the others use Part, which keeps them from casting shadows on
        // the icing beneath.
        Toon.Body(p, Shapes.Ellipse(105, 140, 96, 32), color);
        Toon.Body(p, Shapes.Ellipse(105, 104, 76, 28), color, Part);
        Toon.Body(p, Shapes.Ellipse(105, 72, 54, 24), color, Part);
        var tip = new VectorPath().MoveTo(76, 60).CubicTo(84, 30, 100, 14, 118, 8).CubicTo(122, 30, 130, 46, 134, 60).Close();
        Toon.Body(p, tip, color, Part);
        // Each entry is a start point and half a length: the first highlight runs from x = 70 to
        // 130 at y = 132 and bends 8 pixels upwards towards its middle control point.
        foreach (var (x, y, w) in new[] { (70f, 132f, 30f), (80f, 98f, 24f), (90f, 66f, 16f) })
        {
            p.Stroke(new VectorPath().MoveTo(x, y).QuadTo(x + w, y - 8, x + (2 * w), y), 5, Palette.Lighten(color, 0.45f));
        }
    }

    // The piping bag, nozzle at the bottom, filled with its icing.
    private static void Tube(Painter p, Color color)
    {
        var bag = new VectorPath().MoveTo(20, 20).CubicTo(20, 4, 120, 4, 120, 20).LineTo(82, 200).LineTo(58, 200).Close();
        // The whole bag is painted in a pale tint first; the stronger colour then covers it from y
        // = 90 down, which makes the icing look filled to that level.
        Toon.Body(p, bag, Palette.Lighten(color, 0.55f));
        // The clip lets a plain rectangle serve as the filling, since its sides and its lowest
        // part are trimmed to the tapering bag. It is lifted again before the nozzle, which
        // reaches below the bag's end at y = 200.
        p.Save();
        p.ClipTo(bag);
        p.Fill(Shapes.Rect(0, 90, 140, 120), color.WithAlpha(0.85f));
        p.Restore();
        Toon.Body(p, Shapes.RoundedPolygon(4, V(56, 196), V(84, 196), V(76, 236), V(64, 236)), Palette.Pebble, Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.RoundedRect(14, 10, 112, 20, 10), Palette.Ocean, Part with { OutlineWidth = 4 });
        Toon.Face(p, 70, 70, 40);
    }

    // A round ladle: the bowl on the left, the handle to the right.
    private static void Spoon(Painter p)
    {
        var steel = Color.FromHex("#C9D6E3");
        Toon.Body(p, Shapes.Capsule(V(100, 52), V(286, 40), 12), Palette.Caramel);
        // Painted after the handle to hide its left end: the bowl reaches x = 112 and the handle's
        // line starts at 100.
        Toon.Body(p, Shapes.Ellipse(60, 56, 52, 40), steel);
        p.Fill(Shapes.Ellipse(60, 50, 40, 22), Palette.Darken(steel, 0.25f).WithAlpha(0.5f));
    }

    private static void Mark(Painter p)
    {
        Toon.Body(p, Shapes.Ring(40, 38, 28, 18), Color.White, Part with { OutlineWidth = 3, ShadeDepth = 2 });
        Toon.Body(p, Shapes.Circle(40, 38, 8), Palette.Sunny, Part with { OutlineWidth = 3 });
    }

    /// <summary>
    /// Uses the same 80 by 80 canvas as Mark, so a finished mark can take the place of an open one
    /// without shifting.
    /// </summary>
    private static void MarkDone(Painter p)
    {
        Toon.Body(p, Shapes.Star(40, 40, 32, 14, 5, 0.4f), Palette.Sunny, Part with { OutlineWidth = 4 });
        Toon.Glint(p, 32, 30, 5);
    }

    private static void BowlBatter(Painter p)
    {
        var pool = Shapes.Ellipse(150, 40, 140, 30);
        Toon.Surface(p, pool, Batter, Part with { ShadeDepth = -6, GlossShape = Shapes.Ellipse(100, 30, 44, 7) });
        // Stroked after the surface so that the dark edge lies on top of the batter's fill.
        p.Stroke(pool, 4, Palette.Darken(Batter, 0.25f));
        p.Stroke(new VectorPath().MoveTo(60, 44).CubicTo(100, 20, 160, 64, 200, 36).CubicTo(220, 24, 236, 30, 244, 40), 7, Palette.Lighten(Batter, 0.45f));
    }

    // The muffin tray with four wells; the cups stand in the wells in front of its back lip.
    private static void Tray(Painter p)
    {
        var steel = Color.FromHex("#D3DCE8");
        Toon.Body(p, Shapes.RoundedRect(8, 40, 624, 110, 30), steel);
        for (var i = 0; i < 4; i++)
        {
            // Puts the wells at x = 90, 243, 396 and 549. Each is 128 wide, which leaves 25 pixels
            // between neighbours and keeps the outer two inside the tray's body.
            var x = 90 + (i * 153);
            p.Fill(Shapes.Ellipse(x, 70, 64, 20), Palette.Darken(steel, 0.3f).WithAlpha(0.6f));
        }

        Toon.Body(p, Shapes.RoundedRect(0, 104, 640, 40, 20), Palette.Darken(steel, 0.08f), Part with { OutlineWidth = 4 });
    }

    private static void PowderPlate(Painter p)
    {
        Toon.Body(p, Shapes.Ellipse(105, 78, 98, 24), Palette.Sky);
        p.Fill(Shapes.Ellipse(105, 74, 78, 14), Palette.Lighten(Palette.Sky, 0.5f));
        // The heap's base at y = 76 lies on the plate's pale inner area, and its curve peaks at
        // about y = 29.5, since the control points at 14 are approached but not reached.
        var heap = new VectorPath().MoveTo(40, 76).CubicTo(60, 14, 150, 14, 170, 76).Close();
        Toon.Body(p, heap, Color.White, Part with { OutlineWidth = 4 });
        foreach (var (x, y) in new[] { (80f, 50f), (110f, 38f), (130f, 58f) })
        {
            p.Fill(Shapes.Circle(x, y, 4), Palette.Lavender);
        }
    }

    // A little wafer cone with a scoop on top, to stand on the icing.
    private static void Cone(Painter p, Color scoop)
    {
        var cone = Shapes.RoundedPolygon(6, V(48, 76), V(112, 76), V(82, 150), V(78, 150));
        Toon.Body(p, cone, Palette.Caramel);
        p.Save();
        p.ClipTo(cone);
        // Draws eleven pairs of slanted lines, with d from -60 to 100. The second line of a pair
        // mirrors the first about x = 80, the cone's centre, and together they form the wafer
        // grid. They overrun the cone on purpose of coverage, and the clip trims them.
        for (var d = -60; d <= 100; d += 16)
        {
            p.Stroke(Shapes.Line(V(40 + d, 70), V(100 + d, 150)), 3, Palette.Darken(Palette.Caramel, 0.3f));
            p.Stroke(Shapes.Line(V(120 - d, 70), V(60 - d, 150)), 3, Palette.Darken(Palette.Caramel, 0.3f));
        }

        // Lifts the clip before the scoop, which at x = 36 to 124 is wider than the cone's top at
        // 48 to 112.
        p.Restore();
        // The flat ellipse forms a skirt that hides the cone's upper edge at y = 76. Joining it to
        // the ball keeps a single outline around the scoop.
        var top = Union(Shapes.Circle(80, 56, 36), Shapes.Ellipse(80, 78, 44, 12));
        Toon.Body(p, top, scoop, Part);
        Toon.Body(p, Shapes.Circle(80, 22, 10), Palette.Cherry, Part with { OutlineWidth = 4 });
        Toon.Face(p, 80, 58, 30);
    }
}
