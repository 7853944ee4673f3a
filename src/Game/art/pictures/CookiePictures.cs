/*
 * Draws the cookie-making pictures as vector shapes in code and offers them by name, as factories
 * that paint when invoked. Register fills the caller's dictionary; an entry goes through Draw,
 * which makes a new Painter of a fixed size, hands it to a paint method and returns the image. The
 * paint methods keep no state between calls, so pictures can be made in any order. Their
 * coordinates are pixels that fit the canvas size given in Register, so the two have to change
 * together. Later shapes cover earlier ones, which makes the order of calls part of each drawing.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The cookie station: the water jug and brown sugar of the mixing table, the hand mixer, the dough with its board
/// and rolling pin, the ring cutter, raw and baked cookies on their tray, the big cookie with each cream, its cups
/// and spreading tools, and the plates. The kitchen, bowl, milk, flour, butter, egg and oven are the cake's.
/// </summary>
internal static class CookiePictures
{
    /// <summary>The creams, in the order of the order board's cookie mains (pink, chocolate, vanilla, mint).</summary>
    public static readonly Color[] Creams = [Palette.Strawberry, Palette.Chocolate, Color.FromHex("#FFF1C9"), Palette.Mint];

    /// <summary>
    /// Register uses this count to index s_plates, so it must not exceed that array's length: with
    /// 5, the loop would fail with an index out of range at i = 4.
    /// </summary>
    public const int Plates = 4;

    public static readonly Color Dough = Color.FromHex("#F4CB8A");
    public static readonly Color Baked = Color.FromHex("#E29A4E");
    public static readonly Color BrownSugar = Color.FromHex("#B8743C");
    private static readonly Color s_wood = Color.FromHex("#E0A96D");
    private static readonly Color s_water = Color.FromHex("#8FD3FF");
    private static readonly Color s_metal = Color.FromHex("#C9D3DE");
    private static readonly Color[] s_plates = [Palette.Sky, Palette.Bubblegum, Palette.Lemon, Palette.Mint];

    /// <summary>
    /// Options for a detail laid over a larger body: the default look with the drop shadow off, so
    /// the detail casts none on the shape beneath it. A further "with" at a call site makes another
    /// copy and leaves the other uses alone.
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    /// <summary>
    /// Stores closures and paints nothing itself, so the drawing cost falls on whoever invokes an
    /// entry. Names are set through the indexer, so a repeated name replaces the earlier entry in
    /// an ordinary dictionary.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["cookie_water_jug"] = () => Draw(200, 240, WaterJug);
        r["cookie_jug_water"] = () => Draw(200, 240, JugWater);
        r["cookie_bowl_water"] = () => Draw(300, 70, p => Pool(p, s_water));
        r["cookie_sugar_bowl"] = () => Draw(220, 150, SugarBowl);
        // The numbers are centre x, baseline y, half-width and control height. This heap runs from
        // x = 15 to 155 on a canvas 170 wide, with its baseline 20 pixels above the bottom edge.
        r["cookie_sugar_heap"] = () => Draw(170, 90, p => Heap(p, BrownSugar, 85, 70, 70, 42));
        r["cookie_bowl_sugar"] = () => Draw(220, 70, p => Heap(p, BrownSugar, 110, 58, 96, 34));
        r["cookie_bowl_dough"] = () => Draw(300, 110, BowlDough);
        r["cookie_mixer"] = () => Draw(260, 300, p => Mixer(p, running: false));
        r["cookie_mixer_run"] = () => Draw(260, 300, p => Mixer(p, running: true));
        r["cookie_board"] = () => Draw(760, 300, Board);
        r["cookie_dough"] = () => Draw(420, 200, DoughLump);
        r["cookie_dough_flat"] = () => Draw(560, 200, DoughFlat);
        r["cookie_rolling_pin"] = () => Draw(560, 110, RollingPin);
        r["cookie_dough_sheet"] = () => Draw(620, 260, DoughSheet);
        r["cookie_cutter"] = () => Draw(190, 190, Cutter);
        r["cookie_raw"] = () => Draw(170, 170, p => Cookie(p, 85, 85, 72, Dough, raw: true));
        r["cookie_baked"] = () => Draw(170, 170, p => Cookie(p, 85, 85, 72, Baked, raw: false));
        r["cookie_tray"] = () => Draw(560, 150, Tray);
        // Has the same canvas size as the creams below, so a cream picture laid over this one at
        // the same position sits in the middle of the cookie.
        r["cookie_big"] = () => Draw(380, 380, p => Cookie(p, 190, 186, 170, Baked, raw: false));
        for (var i = 0; i < Creams.Length; i++)
        {
            // The closures capture this per-pass copy. Indexing Creams with i inside them would
            // fail later, because a for loop shares one i and it equals Creams.Length by the time
            // a factory runs.
            var color = Creams[i];
            var n = i + 1;
            r[$"cookie_cream_{n}"] = () => Draw(380, 380, p => CreamTop(p, color));
            r[$"cookie_cream_cup_{n}"] = () => Draw(190, 170, p => CreamCup(p, color));
            r[$"cookie_tool_{n}"] = () => Draw(110, 320, p => Tool(p, color));
        }

        for (var i = 0; i < Plates; i++)
        {
            var color = s_plates[i];
            // Odd indexes get dots and even ones stars, so cookie_plate_1 and cookie_plate_3 have
            // stars while cookie_plate_2 and cookie_plate_4 have dots.
            var dotted = i % 2 == 1;
            r[$"cookie_plate_{i + 1}"] = () => Draw(480, 220, p => Plate(p, color, dotted));
        }
    }

    /// <summary>
    /// Makes a new Painter on each call, so clips and pixels from one picture can't leak into the
    /// next, and invoking the same factory twice paints twice.
    /// </summary>
    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    private static void WaterJug(Painter p)
    {
        // Painted before the jug's body so that the body hides the left part of the ring and
        // leaves a loop sticking out on the right.
        var handle = Shapes.Ring(150, 118, 44, 26);
        Toon.Body(p, handle, Palette.Sky, Part);
        var body = new VectorPath().MoveTo(40, 40).LineTo(150, 40).CubicTo(158, 120, 160, 190, 148, 222)
            .LineTo(42, 222).CubicTo(30, 190, 32, 120, 40, 40).Close();
        var glass = Color.FromHex("#E8F6FF");
        Toon.Body(p, body, glass, ToonOptions.Default with { ShadeDepth = 4 });
        // A spout on the left, where it pours.
        Toon.Body(p, Shapes.RoundedPolygon(6, V(18, 30), V(60, 34), V(56, 62)), glass, Part with { ShadeDepth = 0 });
        p.Stroke(Shapes.Line(V(58, 70), V(56, 196)), 6, Color.White.WithAlpha(0.8f));
    }

    // The water inside the jug, on the jug's canvas so it lines up; it shrinks towards the bottom while it pours.
    private static void JugWater(Painter p)
    {
        // Kept a little inside the glass: the left side bulges to about x = 40 where the jug's
        // bulges to about 33, and the bottom lies at y = 214 against the jug's 222. A change to
        // the jug's outline needs the same change here.
        var water = new VectorPath().MoveTo(46, 96).QuadTo(96, 86, 146, 96).CubicTo(152, 150, 152, 196, 142, 214)
            .LineTo(48, 214).CubicTo(38, 196, 38, 150, 46, 96).Close();
        p.Fill(water, Paint.Vertical(86, 214, Palette.Lighten(s_water, 0.3f), Palette.Darken(s_water, 0.08f)), 0.85f);
        p.Stroke(new VectorPath().MoveTo(48, 98).QuadTo(96, 88, 144, 98), 4, Color.White.WithAlpha(0.8f));
        Toon.Face(p, 96, 160, 40);
    }

    private static void Pool(Painter p, Color color)
    {
        // Spans x = 10 to 290 and y = 10 to 62, which leaves room on the 300 by 70 canvas for the
        // outline stroked along its edge. The gradient's centre is set up and to the left, towards
        // the glint.
        var pool = Shapes.Ellipse(150, 36, 140, 26);
        p.Fill(pool, Paint.Radial(new Vector2(120, 30), 150, Palette.Lighten(color, 0.5f), color), 0.9f);
        p.Stroke(pool, 4, Palette.Darken(color, 0.3f));
        Toon.Glint(p, 100, 28, 6);
    }

    private static void SugarBowl(Painter p)
    {
        var body = new VectorPath().MoveTo(20, 60).CubicTo(26, 130, 70, 140, 110, 140).CubicTo(150, 140, 194, 130, 200, 60).Close();
        // Bowl and rim are merged first so that they get one common outline; drawn apart, the
        // rim's lower edge would show as a line across the bowl. The smaller, darker ellipse
        // painted next leaves 12 pixels of rim at the sides and 8 at the front and back.
        Toon.Body(p, Union(body, Shapes.Ellipse(110, 60, 90, 22)), Palette.Mint);
        Toon.Surface(p, Shapes.Ellipse(110, 60, 78, 14), Palette.Darken(Palette.Mint, 0.25f), Part with { Gloss = false, ShadeDepth = 0 });
        Toon.Face(p, 110, 104, 46);
    }

    private static void Heap(Painter p, Color color, float cx, float bottom, float rx, float height)
    {
        // Both control points lie at the full height, and such a curve rises to three quarters of
        // it. For cookie_sugar_heap, with bottom 70 and height 42, the top is at 70 - 31.5 = 38.5.
        var heap = new VectorPath().MoveTo(cx - rx, bottom).CubicTo(cx - (rx * 0.6f), bottom - height, cx + (rx * 0.6f), bottom - height, cx + rx, bottom).Close();
        Toon.Body(p, heap, color, Part with { ShadeDepth = 4 });
        // The fixed seed puts the grains in the same places whenever the heap is drawn, so
        // repeated drawings match.
        var rng = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            // Grains spread over 0.6 of the half-width to either side of the centre, because the
            // heap gets thin towards its ends. For cookie_sugar_heap that is x from 43 to 127,
            // with y between about 41 and 64.
            var x = cx - (rx * 0.6f) + (float)(rng.NextDouble() * rx * 1.2f);
            var y = bottom - 6 - (float)(rng.NextDouble() * height * 0.55f);
            p.Fill(Shapes.Circle(x, y, 2.5f), Palette.Lighten(color, 0.45f));
        }
    }

    private static void BowlDough(Painter p)
    {
        // The two curves meet at (150, 26) at an angle, not smoothly, which makes the dent between
        // the two humps of dough.
        var lump = new VectorPath().MoveTo(20, 96).CubicTo(30, 20, 120, 10, 150, 26).CubicTo(190, 6, 280, 24, 282, 96).Close();
        Toon.Body(p, lump, Dough, Part);
        Chips(p, new Random(4), 60, 40, 190, 46, 9);
        Toon.Face(p, 150, 66, 44);
    }

    /// <summary>
    /// Scatters chocolate chips whose centres fall inside the given rectangle. A chip can reach
    /// almost 10 pixels past it, so callers keep the rectangle well within the dough. Callers pass
    /// a seeded Random to get a repeatable pattern, and draw any face afterwards so that no chip
    /// covers it.
    /// </summary>
    private static void Chips(Painter p, Random rng, float x, float y, float w, float h, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Takes three random numbers per chip, in the order x, y, size. Raising the count
            // therefore adds chips without moving the earlier ones, while reordering these lines
            // or adding another draw would rearrange them.
            var cx = x + (float)(rng.NextDouble() * w);
            var cy = y + (float)(rng.NextDouble() * h);
            var r = 6 + (float)(rng.NextDouble() * 4);
            p.Fill(Shapes.RoundedPolygon(2.5f, V(cx - r, cy + (r * 0.6f)), V(cx + r, cy + (r * 0.6f)), V(cx + (r * 0.2f), cy - r)), Palette.Chocolate);
            p.Fill(Shapes.Circle(cx - 1, cy - 1, 1.6f), Palette.Lighten(Palette.Chocolate, 0.5f));
        }
    }

    /// <summary>
    /// Paints both mixer states on the same canvas with the same body, so that swapping one picture
    /// for the other moves only the beaters, the button colour and the motion marks.
    /// </summary>
    private static void Mixer(Painter p, bool running)
    {
        // Two beaters hang from the motor; when it runs they blur into whirls.
        foreach (var x in new[] { 104f, 156f })
        {
            if (running)
            {
                Toon.Body(p, Shapes.Ellipse(x, 238, 30, 44), s_metal.WithAlpha(0.7f), Part with { ShadeDepth = 3, Gloss = false });
                p.Stroke(Shapes.Arc(x, 238, 20, 0.3f, 2.8f), 4, Color.White.WithAlpha(0.9f));
            }
            else
            {
                // The outline is made by stroking the line twice: 10 wide in the outline colour,
                // then 5 wide in metal, which leaves 2.5 pixels of dark edge on each side. The
                // loop below does the same with 11 and 6. The wide stroke has to come first or it
                // would cover the metal.
                p.Stroke(Shapes.Line(V(x, 150), V(x, 200)), 10, Palette.Outline);
                p.Stroke(Shapes.Line(V(x, 150), V(x, 200)), 5, s_metal);
                var loop = new VectorPath().MoveTo(x, 196).CubicTo(x - 34, 230, x - 20, 284, x, 284).CubicTo(x + 20, 284, x + 34, 230, x, 196).Close();
                p.Stroke(loop, 11, Palette.Outline);
                p.Stroke(loop, 6, s_metal);
            }
        }

        // Comes after the beaters so that the body, which reaches down to y = 160, hides the upper
        // ends of the shafts starting at y = 150.
        var body = new VectorPath().MoveTo(40, 150).CubicTo(30, 80, 70, 40, 140, 40).LineTo(200, 40).CubicTo(236, 40, 246, 80, 236, 120)
            .CubicTo(228, 150, 210, 160, 180, 160).LineTo(70, 160).CubicTo(50, 160, 42, 156, 40, 150).Close();
        Toon.Body(p, body, Palette.HotPink);
        // The handle over the top.
        var grip = new VectorPath().MoveTo(90, 44).CubicTo(96, 0, 196, 0, 206, 44).LineTo(180, 44).CubicTo(172, 24, 120, 24, 116, 44).Close();
        Toon.Body(p, grip, Palette.Lighten(Palette.HotPink, 0.2f), Part);
        Toon.Body(p, Shapes.Circle(206, 96, 16), running ? Palette.Leaf : Palette.Lemon, Part with { ShadeDepth = 3 });
        Toon.Face(p, 124, 104, 50);
        if (running)
        {
            foreach (var (x, y) in new[] { (20f, 70f), (14f, 110f), (250f, 60f) })
            {
                p.Stroke(Shapes.Arc(x, y, 12, -0.8f, 0.8f), 4, Palette.Outline.WithAlpha(0.6f));
            }
        }
    }

    private static void Board(Painter p)
    {
        var board = Shapes.RoundedRect(16, 30, 728, 250, 60);
        Toon.Body(p, board, s_wood, ToonOptions.Default with { ShadeDepth = 10 });
        // Gives five grain lines, at y = 70, 114, 158, 202 and 246; the next step, 290, would fall
        // below the board's edge at 280. Each line sags in the middle and ends 6 pixels higher
        // than it began.
        for (var y = 70; y < 260; y += 44)
        {
            p.Stroke(new VectorPath().MoveTo(70, y).QuadTo(380, y + 14, 690, y - 6), 3, Palette.Darken(s_wood, 0.3f).WithAlpha(0.35f));
        }

        Toon.Body(p, Shapes.Circle(700, 80, 14), Palette.Darken(s_wood, 0.35f), Part with { Gloss = false, ShadeDepth = 0 });
    }

    private static void DoughLump(Painter p)
    {
        var lump = new VectorPath().MoveTo(30, 170).CubicTo(10, 90, 90, 30, 200, 34).CubicTo(320, 30, 410, 90, 390, 170).Close();
        Toon.Body(p, lump, Dough);
        Chips(p, new Random(9), 80, 70, 260, 80, 12);
        Toon.Face(p, 210, 112, 64);
    }

    private static void DoughFlat(Painter p)
    {
        var sheet = Shapes.RoundedRect(20, 50, 520, 120, 56);
        Toon.Body(p, sheet, Dough);
        Chips(p, new Random(5), 70, 80, 420, 60, 14);
        Toon.Face(p, 280, 106, 60);
    }

    private static void RollingPin(Painter p)
    {
        // The handles are drawn first so that the barrel covers their inner ends and they seem to
        // run into it.
        foreach (var x in new[] { 50f, 510f })
        {
            Toon.Body(p, Shapes.Capsule(V(x - 34, 55), V(x + 34, 55), 16), Palette.Cherry, Part);
        }

        Toon.Body(p, Shapes.RoundedRect(90, 18, 380, 74, 34), Color.FromHex("#F1C58E"));
        foreach (var x in new[] { 150f, 410f })
        {
            p.Stroke(Shapes.Line(V(x, 26), V(x, 84)), 3, Palette.Darken(s_wood, 0.3f).WithAlpha(0.4f));
        }
    }

    private static void DoughSheet(Painter p)
    {
        var sheet = new VectorPath().MoveTo(30, 130).CubicTo(30, 40, 120, 28, 310, 30).CubicTo(500, 28, 590, 40, 590, 130)
            .CubicTo(590, 220, 500, 232, 310, 230).CubicTo(120, 232, 30, 220, 30, 130).Close();
        Toon.Body(p, sheet, Dough, ToonOptions.Default with { ShadeDepth = 6 });
        Chips(p, new Random(12), 60, 60, 500, 140, 16);
    }

    private static void Cutter(Painter p)
    {
        Toon.Body(p, Shapes.Ring(95, 95, 84, 62), Palette.HotPink);
        // A thin darker ring just inside the pink one, from radius 62 to 56, reads as the cutter's
        // inner wall and gives it depth.
        Toon.Surface(p, Shapes.Ring(95, 95, 62, 56), Palette.Darken(Palette.HotPink, 0.3f), Part with { Gloss = false, ShadeDepth = 0 });
        // A little knob across the top to hold it by.
        Toon.Body(p, Shapes.Capsule(V(60, 95), V(130, 95), 12), Palette.Lemon, Part with { ShadeDepth = 3 });
        Toon.Body(p, Shapes.Circle(95, 95, 18), Palette.Lemon, Part);
    }

    /// <summary>
    /// Draws a raw or baked cookie at any size from its radius. The raw flag leaves out the browned
    /// edge and picks another chip pattern, while the radius sets the shading, the number of chips
    /// and whether there is a face.
    /// </summary>
    private static void Cookie(Painter p, float cx, float cy, float r, Color color, bool raw)
    {
        var rim = new VectorPath();
        const int Bumps = 18;
        // Runs to 72 inclusive, so the last point falls on the first one again before the path is
        // closed.
        for (var i = 0; i <= Bumps * 4; i++)
        {
            var a = i * MathF.Tau / (Bumps * 4);
            // Four points per bump hit the sine at 0, 1, 0 and -1. For a radius of 72 the edge
            // therefore swings between 73.8 and 70.2. With fewer samples than this the peaks would
            // be missed.
            var rr = r * (1f + (0.025f * MathF.Sin(a * Bumps)));
            var pt = V(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr * 0.96f));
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
        Toon.Body(p, rim, color, ToonOptions.Default with { ShadeDepth = r / 8f });
        if (!raw)
        {
            p.Fill(Shapes.Ring(cx, cy, r * 0.98f, r * 0.8f), Palette.Darken(color, 0.12f).WithAlpha(0.35f));
        }

        // The chip count grows with the radius and is cut to a whole number: 72 gives 8 chips and
        // 170 gives 18. Both baked sizes use seed 3, so the big cookie repeats the small one's
        // chip positions, scaled up, and then adds more.
        Chips(p, new Random(raw ? 2 : 3), cx - (r * 0.6f), cy - (r * 0.55f), r * 1.2f, r * 1.1f, (int)(r / 9));
        // The big cookie, with radius 170, stays without a face because CreamTop brings its own;
        // the small ones, with radius 72, get one here.
        if (r < 100)
        {
            Toon.Face(p, cx, cy + (r * 0.05f), r * 0.7f);
        }
    }

    private static void Tray(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(14, 30, 532, 96, 24), s_metal);
        Toon.Surface(p, Shapes.RoundedRect(34, 44, 492, 66, 16), Palette.Darken(s_metal, 0.12f), Part with { Gloss = false, ShadeDepth = -6 });
        foreach (var x in new[] { 0f, 512f })
        {
            // The grips cover x = 4 to 44 and 516 to 556, so each sticks out 10 pixels beyond the
            // tray, which runs from 14 to 546.
            Toon.Body(p, Shapes.RoundedRect(x + 4, 56, 40, 40, 14), Palette.Cherry, Part with { ShadeDepth = 3 });
        }
    }

    // The cream on the big cookie: a wavy-edged round that covers most of its top.
    private static void CreamTop(Painter p, Color color)
    {
        var cream = new VectorPath();
        const int Waves = 11;
        for (var i = 0; i <= Waves * 8; i++)
        {
            var a = i * MathF.Tau / (Waves * 8);
            // The radius swings 6 percent around 138, from about 130 to 146, so the cream stays
            // inside the cookie's 170 and a ring of cookie shows around it. Eight points per wave
            // keep the larger waves rounder than the cookie's small bumps.
            var rr = 138f * (1f + (0.06f * MathF.Sin(a * Waves)));
            var pt = V(190 + (MathF.Cos(a) * rr), 184 + (MathF.Sin(a) * rr * 0.95f));
            if (i == 0)
            {
                cream.MoveTo(pt);
            }
            else
            {
                cream.LineTo(pt);
            }
        }

        cream.Close();
        Toon.Body(p, cream, color, Part with { ShadeDepth = 10 });
        foreach (var (x, y, s) in new[] { (130f, 130f, 40f), (240f, 120f, 30f), (250f, 240f, 44f), (120f, 240f, 26f) })
        {
            p.Stroke(Shapes.Arc(x, y, s, 3.6f, 5.6f), 6, Palette.Lighten(color, 0.45f).WithAlpha(0.8f));
        }

        // The face colour is darkened from the cream itself, so it follows whichever cream is
        // drawn.
        Toon.Face(p, 190, 194, 96, Palette.Darken(color, 0.75f));
    }

    private static void CreamCup(Painter p, Color color)
    {
        var cup = new VectorPath().MoveTo(20, 62).LineTo(170, 62).CubicTo(166, 120, 150, 158, 95, 158).CubicTo(40, 158, 24, 120, 20, 62).Close();
        Toon.Body(p, cup, Palette.Cream);
        // The swirl's base at y = 66 lies 4 pixels below the cup's rim at 62 and is painted after
        // it, so no gap shows between them.
        var swirl = new VectorPath().MoveTo(28, 66).CubicTo(30, 20, 70, 10, 95, 14).CubicTo(130, 10, 166, 24, 162, 66).Close();
        Toon.Body(p, swirl, color, Part);
        Toon.Body(p, Shapes.Ellipse(95, 20, 18, 12), Palette.Lighten(color, 0.2f), Part with { ShadeDepth = 2 });
        Toon.Face(p, 95, 110, 40);
    }

    private static void Tool(Painter p, Color color)
    {
        // A palette knife, blade up, a dab of the cream on its tip.
        Toon.Body(p, Shapes.RoundedRect(36, 190, 38, 118, 16), Palette.Cherry);
        // The knife is built from the handle upwards with overlaps: this collar covers the
        // handle's top 10 pixels, and the blade then covers the collar's top 6.
        Toon.Body(p, Shapes.RoundedRect(48, 170, 14, 30, 5), s_metal, Part);
        var blade = new VectorPath().MoveTo(40, 176).CubicTo(24, 110, 30, 40, 55, 20).CubicTo(80, 40, 86, 110, 70, 176).Close();
        Toon.Body(p, blade, s_metal, Part);
        // Starts at y = 26 while the blade's tip is at 20, so a little metal still shows above the
        // cream.
        Toon.Body(p, Shapes.Ellipse(55, 50, 30, 24), color, Part with { ShadeDepth = 4 });
    }

    private static void Plate(Painter p, Color color, bool dotted)
    {
        Toon.Body(p, Shapes.Ellipse(240, 110, 226, 96), color);
        Toon.Surface(p, Shapes.Ellipse(240, 106, 170, 64), Palette.Lighten(color, 0.55f), Part with { ShadeDepth = -8, Gloss = false });
        for (var i = 0; i < 14; i++)
        {
            // Spaces 14 marks evenly by angle around an ellipse of 198 by 82, about midway between
            // the plate's edge (226 by 96) and its inner surface (170 by 64). The first mark lies
            // at (438, 110).
            var a = i * MathF.Tau / 14;
            var x = 240 + (MathF.Cos(a) * 198);
            var y = 110 + (MathF.Sin(a) * 82);
            if (dotted)
            {
                p.Fill(Shapes.Circle(x, y, 8), Color.White.WithAlpha(0.85f));
            }
            else
            {
                p.Fill(Shapes.Star(x, y, 11, 5, 5, 0.4f), Color.White.WithAlpha(0.85f));
            }
        }
    }
}
