/*
 * Paints the pictures of the main page and registers each under a key as a delegate, so the work
 * is done when a picture is asked for. The registered methods return an image from their own
 * Painter, while Cloud, Sprinkle, ShopWindow and MiniCupcake draw onto the caller's Painter, under
 * whatever clip is set there. Paint goes on from back to front, so moving a block changes what
 * covers what. Scattered sprinkles come from Random with a fixed or colour-based seed, which
 * repeats the same layout on each call.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The main page: a sky with clouds and falling sprinkles over a little street, the bakery's shop front with its
/// striped awning and cupcakes in the windows, the title plaque, smiling cupcakes, and the page's own buttons.
/// </summary>
internal static class MenuPictures
{
    /// <summary>
    /// Bakery picks from this by fixed index, 0 to 6, so it needs at least seven entries; the other
    /// users wrap round with the length.
    /// </summary>
    private static readonly Color[] s_sprinkles =
    [
        Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry, Palette.Tangerine, Palette.Teal,
    ];

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["menu_backdrop"] = Backdrop;
        r["menu_bakery"] = Bakery;
        r["menu_title_plaque"] = TitlePlaque;
        // The frosting also seeds the scatter of sprinkles in Cupcake, so a new colour here can
        // move them.
        r["menu_cupcake_pink"] = () => Cupcake(Palette.Strawberry, Palette.Sky);
        r["menu_cupcake_mint"] = () => Cupcake(Palette.Mint, Palette.Lavender);
        r["menu_cupcake_choc"] = () => Cupcake(Palette.Chocolate, Palette.Lemon);
        r["menu_play_big"] = PlayBig;
        r["menu_video_button"] = VideoButton;
        r["menu_trophy_button"] = TrophyButton;
        r["menu_door_sign"] = DoorSign;
    }

    private static RgbaImage Backdrop()
    {
        const int w = 1280, h = 720;
        var p = new Painter(w, h);
        var all = Shapes.RoundedRect(0, 0, w, h, 10);
        p.Fill(all, Paint.Vertical(0, 520, Color.FromHex("#BFE4FF"), Color.FromHex("#FFE4EF")));
        p.Save();
        p.ClipTo(all);

        // A fixed seed gives the same sky each time. Each sprinkle takes four draws in the order
        // x, y, angle, length; one draw more or fewer shifts the sprinkles that follow.
        var rng = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var y = (float)rng.NextDouble() * 470;
            var a = (float)(rng.NextDouble() * MathF.PI);
            Sprinkle(p, x, y, a, s_sprinkles[i % s_sprinkles.Length], 7 + ((float)rng.NextDouble() * 4));
        }

        // A warm sun glow in the corner.
        p.Fill(Shapes.Circle(1095, 290, 150), Paint.Radial(new Vector2(1095, 290), 150,
            new GradientStop(0, Palette.Lemon.WithAlpha(0.9f)), new GradientStop(0.45f, Palette.Lemon.WithAlpha(0.45f)), new GradientStop(1, Palette.Lemon.WithAlpha(0))));
        // Painted over the glow, which fades to nothing at radius 150 and so shows no edge.
        Toon.Body(p, Shapes.Circle(1095, 290, 50), Palette.Lemon, ToonOptions.Default with
        {
            OutlineColor = Palette.Darken(Palette.Sunny, 0.15f),
            OutlineWidth = 4,
            DropShadow = false,
        });
        Toon.Face(p, 1095, 294, 56);

        foreach (var (cx, cy, s) in new[] { (170f, 120f, 1f), (470f, 70f, 0.7f), (820f, 150f, 0.85f), (1240f, 300f, 0.6f), (60f, 330f, 0.65f) })
        {
            Cloud(p, cx, cy, s);
        }

        // Rolling hills behind the street.
        var far = new VectorPath().MoveTo(0, 470).CubicTo(200, 380, 380, 420, 560, 450).CubicTo(760, 390, 980, 380, w, 440)
            .LineTo(w, 600).LineTo(0, 600).Close();
        // The two hills are closed at y 600 and 620, below the street's top at 585, so the street
        // hides their flat undersides. The near hill goes over the far one.
        Toon.Body(p, far, Palette.Lighten(Palette.Mint, 0.2f), ToonOptions.Default with { OutlineWidth = 4, OutlineColor = Palette.Darken(Palette.Mint, 0.35f), Gloss = false, ShadeDepth = 0 });
        var near = new VectorPath().MoveTo(0, 520).CubicTo(260, 470, 470, 500, 640, 515).CubicTo(860, 470, 1060, 480, w, 510)
            .LineTo(w, 620).LineTo(0, 620).Close();
        Toon.Body(p, near, Palette.Mint, ToonOptions.Default with { OutlineWidth = 4, OutlineColor = Palette.Darken(Palette.Mint, 0.4f), Gloss = false, ShadeDepth = 0 });

        // The street: a pavement with rounded cobbles and a curb.
        var street = Shapes.Rect(-10, 585, w + 20, 150);
        // Starts 10 outside the canvas at the sides and runs 15 below it, so its outline shows
        // only along the top, where the curb later covers it.
        Toon.Body(p, street, Palette.Peach, ToonOptions.Default with { OutlineWidth = 5, DropShadow = false, Gloss = false, ShadeDepth = 0 });
        for (var row = 0; row < 3; row++)
        {
            for (var col = -1; col < 22; col++)
            {
                // Here cx and cy are the stone's left and top. Stones of 52 at a step of 62 leave
                // gaps of 10, and odd rows move by 31, half a step. Column -1 fills the left edge:
                // it spans -42 to 10 in row 0 and -11 to 41 in row 1.
                var cx = (col * 62) + (row % 2 == 0 ? 0 : 31) + 20;
                var cy = 612 + (row * 40);
                var stone = Shapes.RoundedRect(cx, cy, 52, 30, 13);
                p.Fill(stone, Paint.Vertical(cy, cy + 30, Palette.Lighten(Palette.Peach, 0.45f), Palette.Lighten(Palette.Peach, 0.12f)));
                p.Stroke(stone, 2.5f, Palette.Darken(Palette.Peach, 0.25f));
            }
        }

        // Drawn after the hills and the street so that it covers the line where they meet.
        var curb = Shapes.Rect(-10, 578, w + 20, 16);
        Toon.Body(p, curb, Palette.Cream, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 3 });
        p.Restore();
        return p.ToImage();
    }

    /// <summary>
    /// s scales the positions and radii round (cx, cy) but not the outline or shadow, so small
    /// clouds keep the same line weight. At s 1 the left circle and the rounded bar both end 48
    /// below cy, which gives the flat underside.
    /// </summary>
    private static void Cloud(Painter p, float cx, float cy, float s)
    {
        var cloud = Union(
            Shapes.Circle(cx - (58 * s), cy + (10 * s), 38 * s),
            Shapes.Circle(cx - (10 * s), cy - (14 * s), 52 * s),
            Shapes.Circle(cx + (44 * s), cy + (2 * s), 42 * s),
            Shapes.RoundedRect(cx - (92 * s), cy + (6 * s), 180 * s, 42 * s, 21 * s));
        Toon.Body(p, cloud, Color.FromHex("#FFFDF8"), ToonOptions.Default with
        {
            OutlineWidth = 4,
            OutlineColor = Color.FromHex("#9CC6E6"),
            ShadowOffset = 6,
            ShadeDepth = 8,
            GlossStrength = 0.5f,
        });
    }

    /// <summary>
    /// length is the reach each way from the centre, so 6 gives a centre line of 12; angle is in
    /// radians. The wider dark capsule goes first and remains as a rim round the coloured one. The
    /// light spot lies 0.4 of the way towards the a end and a little higher.
    /// </summary>
    private static void Sprinkle(Painter p, float x, float y, float angle, Color color, float length)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        var a = new Vector2(x, y) - d;
        var b = new Vector2(x, y) + d;
        p.Fill(Shapes.Capsule(a, b, 5.5f), Palette.Darken(color, 0.45f));
        p.Fill(Shapes.Capsule(a, b, 3.6f), Paint.Vertical(y - 6, y + 6, Palette.Lighten(color, 0.35f), color));
        p.Fill(Shapes.Circle(x - (d.X * 0.4f), y - (d.Y * 0.4f) - 1.2f, 1.3f), Palette.Highlight.WithAlpha(0.8f));
    }

    private static RgbaImage Bakery()
    {
        const int w = 660, h = 470;
        var p = new Painter(w, h);

        // Walls, with a chocolate roof band and icing dripping from it.
        var walls = Shapes.RoundedRect(50, 110, 560, 345, 20);
        Toon.Body(p, walls, Palette.Bubblegum, ToonOptions.Default with { OutlineWidth = 6, ShadowOffset = 8, ShadowBlur = 5, ShadeDepth = 12, Gloss = false });
        p.Save();
        p.ClipTo(walls);
        for (var y = 250; y < 460; y += 34)
        {
            // Integer division numbers the rows: y 250 gives 7, which is odd, so the row moves by
            // 26, half the step of 52; y 284 gives 8 and does not move. This works because y is an
            // int and grows by 34, the same number it is divided by. The clip trims bricks that
            // pass the walls.
            for (var x = 60 + (y / 34 % 2 * 26); x < 610; x += 52)
            {
                p.Stroke(Shapes.RoundedRect(x, y, 46, 28, 8), 2f, Palette.Darken(Palette.Bubblegum, 0.12f).WithAlpha(0.7f));
            }
        }

        p.Restore();

        var roof = Shapes.RoundedRect(28, 40, 604, 86, 30);
        Toon.Body(p, roof, Palette.Chocolate, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 8 });
        var icing = new VectorPath().MoveTo(40, 62);
        var drips = 12;
        for (var i = 0; i < drips; i++)
        {
            var x0 = 40 + (i * 580f / drips);
            var x1 = 40 + ((i + 1) * 580f / drips);
            // Depths repeat as 18, 27, 36, because i * 7 % 3 goes 0, 1, 2. Both control points lie
            // at 100 + deep, and the curve goes three quarters of the way towards them: from 92
            // towards 136 it reaches 125, just above the roof's lower edge at 126. No clip is set
            // here, so deeper drips would run over the wall.
            var deep = 18 + ((i * 7) % 3 * 9);
            icing.CubicTo(x0 + 4, 100 + deep, x1 - 4, 100 + deep, x1, 92);
        }

        // The upper edge runs from right to left back to the start and bows up a little, as its
        // control point is at y 40.
        icing.LineTo(620, 62).QuadTo(330, 40, 40, 62).Close();
        Toon.Body(p, icing, Palette.Cream, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 5 });
        foreach (var (x, y, c) in new[] { (90f, 70f, 0), (160f, 82f, 1), (230f, 66f, 2), (300f, 80f, 3), (370f, 68f, 4), (440f, 82f, 5), (510f, 70f, 6), (575f, 78f, 0) })
        {
            // The tilt comes from x, so neighbours differ without a random source: x 90 gives
            // 1.57, which is upright.
            Sprinkle(p, x, y, 0.4f + (x * 0.013f), s_sprinkles[c], 6);
        }

        // A cherry on the roof, because every bakery deserves one.
        Toon.Body(p, Shapes.Circle(330, 30, 22), Palette.Cherry, ToonOptions.Default with { ShadeDepth = 6 });
        p.Stroke(new VectorPath().MoveTo(334, 10).QuadTo(342, -4, 356, 2), 5, Palette.Darken(Palette.Leaf, 0.3f));

        // The striped awning with a scalloped edge.
        var awningTop = 150f;
        var awningBottom = 222f;
        var awning = new VectorPath().MoveTo(36, awningBottom).LineTo(62, awningTop).LineTo(598, awningTop).LineTo(624, awningBottom);
        const int scallops = 9;
        var sw = 588f / scallops;
        // Counts down because the path has just reached the lower right corner at x 624. Each
        // curve starts at the right end of its scallop and ends at the left, x1, where the next
        // begins; i 0 ends at 36, the path's first point.
        for (var i = scallops - 1; i >= 0; i--)
        {
            var x1 = 36 + (i * sw);
            awning.CubicTo(x1 + sw - 4, awningBottom + 34, x1 + 4, awningBottom + 34, x1, awningBottom);
        }

        awning.Close();
        Toon.Body(p, awning, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, ShadowOffset = 10, ShadowBlur = 5, Gloss = false, ShadeDepth = 0 });
        p.Save();
        p.ClipTo(awning);
        for (var i = 0; i < scallops; i++)
        {
            if (i % 2 == 0)
            {
                var x = 36 + (i * sw);
                // The stripe is 40 wide at the top and sw + 4 at the bottom. Its top also moves by
                // 3 for each step from the middle stripe: -12 at i 0, 0 at i 4 and 12 at i 8. It
                // overshoots the awning above and below, and the clip trims it.
                var stripe = Shapes.Polygon(V(x + (sw * 0.5f) - 20 + ((i - 4) * 3), awningTop - 2), V(x + (sw * 0.5f) + 20 + ((i - 4) * 3), awningTop - 2), V(x + sw + 2, awningBottom + 40), V(x - 2, awningBottom + 40));
                p.Fill(stripe, Paint.Vertical(awningTop, awningBottom + 30, Palette.Lighten(Palette.HotPink, 0.2f), Palette.HotPink));
            }
        }

        p.Fill(Shapes.Rect(30, awningTop, 600, 16), Palette.Highlight.WithAlpha(0.35f));
        // Comes after the stripes, which would hide it; the body above is drawn with ShadeDepth 0.
        Toon.InnerShade(p, awning, Palette.Darken(Palette.HotPink, 0.3f).WithAlpha(0.5f), 8);
        p.Restore();

        // Two shop windows full of treats.
        foreach (var x in new[] { 88f, 418f })
        {
            // The windows are 154 wide, so their middles at 165 and 495 lie equally far from the
            // door's middle at 330.
            ShopWindow(p, x, 272);
        }

        // The door in the middle, round at the top, with a little window and a golden knob.
        var door = new VectorPath().MoveTo(270, 455).LineTo(270, 318).CubicTo(270, 258, 390, 258, 390, 318).LineTo(390, 455).Close();
        // The arch peaks at y 273, three quarters of the way from 318 to the control points at
        // 258.
        Toon.Body(p, door, Palette.Caramel, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 9, DropShadow = false });
        p.Stroke(Shapes.RoundedRect(288, 350, 84, 90, 12), 3f, Palette.Darken(Palette.Caramel, 0.3f));
        var pane = Shapes.Ellipse(330, 312, 34, 30);
        Toon.Body(p, pane, Palette.Sky, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 5 });
        Toon.Body(p, Shapes.Circle(370, 392, 8), Palette.Gold, ToonOptions.Default with { OutlineWidth = 3, DropShadow = false, ShadeDepth = 2 });

        // Flower pots beside the door.
        foreach (var x in new[] { 236f, 424f })
        {
            foreach (var (dx, dy, c) in new[] { (-12f, -30f, Palette.HotPink), (10f, -36f, Palette.Sunny), (0f, -20f, Palette.Berry) })
            {
                Toon.Body(p, Shapes.Circle(x + dx, 420 + dy, 11), c, ToonOptions.Default with { OutlineWidth = 3, DropShadow = false, ShadeDepth = 3 });
                p.Fill(Shapes.Circle(x + dx, 420 + dy, 4), Palette.Lemon);
            }

            // Painted after the flowers, so the pot's rim at y 410 stands in front of the lowest
            // bloom, which reaches 411.
            var pot = Shapes.RoundedPolygon(5, V(x - 22, 410), V(x + 22, 410), V(x + 16, 452), V(x - 16, 452));
            Toon.Body(p, pot, Palette.Tangerine, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 5 });
        }

        return p.ToImage();
    }

    /// <summary>
    /// x and y are the frame's top left corner, and everything else is placed from them. The order
    /// matters: frame, glass, goods inside the clip, shine over the goods, then the glass edge and
    /// the box.
    /// </summary>
    private static void ShopWindow(Painter p, float x, float y)
    {
        const float ww = 154, wh = 128;
        var frame = Shapes.RoundedRect(x, y, ww, wh, 18);
        Toon.Body(p, frame, Palette.Cream, ToonOptions.Default with { OutlineWidth = 5, DropShadow = false, ShadeDepth = 5 });
        // Inset by 10 at the top and sides but by 20 at the bottom, where the box later overlaps
        // the frame.
        var glass = Shapes.RoundedRect(x + 10, y + 10, ww - 20, wh - 30, 12);
        p.Fill(glass, Paint.Vertical(y, y + wh, Palette.Lighten(Palette.Sky, 0.45f), Palette.Lighten(Palette.Vanilla, 0.2f)));
        p.Save();
        p.ClipTo(glass);

        // A shelf with a cake and two cupcakes on it.
        p.Fill(Shapes.Rect(x + 10, y + 84, ww - 20, 10), Palette.Caramel);
        // The cupcakes and the cake stand at y + 84, the top of the shelf; for the cake that is 48
        // + 36. Move the shelf and the three have to follow.
        MiniCupcake(p, x + 36, y + 84, Palette.Strawberry, Palette.Mint);
        MiniCupcake(p, x + ww - 36, y + 84, Palette.Lavender, Palette.Peach);
        var cake = Shapes.RoundedRect(x + (ww / 2) - 26, y + 48, 52, 36, 8);
        Toon.Body(p, cake, Palette.Vanilla, ToonOptions.Default with { OutlineWidth = 3, DropShadow = false, ShadeDepth = 4 });
        var top = new VectorPath().MoveTo(x + (ww / 2) - 27, y + 56).QuadTo(x + (ww / 2), y + 40, x + (ww / 2) + 27, y + 56).LineTo(x + (ww / 2) + 27, y + 62)
            .QuadTo(x + (ww / 2) + 14, y + 70, x + (ww / 2), y + 62).QuadTo(x + (ww / 2) - 14, y + 70, x + (ww / 2) - 27, y + 62).Close();
        p.Fill(top, Palette.HotPink);
        p.Fill(Shapes.Circle(x + (ww / 2), y + 42, 6), Palette.Cherry);

        // The shine on the glass.
        p.Fill(Shapes.Polygon(V(x + 20, y + 10), V(x + 44, y + 10), V(x + 14, y + 70), V(x + 10, y + 56)), Palette.Highlight.WithAlpha(0.45f));
        p.Restore();
        // Stroked after Restore, because the clip has the same edge and would cut away the outer
        // half of this line.
        p.Stroke(glass, 3f, Palette.Darken(Palette.Cream, 0.3f));

        // A little flower box under the window.
        var box = Shapes.RoundedRect(x - 4, y + wh - 14, ww + 8, 22, 8);
        Toon.Body(p, box, Palette.Leaf, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 4 });
    }

    /// <summary>
    /// bottom is the y of the surface the cupcake stands on, and the offsets go up from there to
    /// the cherry's top, 52.5 above.
    /// </summary>
    private static void MiniCupcake(Painter p, float cx, float bottom, Color frosting, Color wrapper)
    {
        var cup = Shapes.RoundedPolygon(3, V(cx - 15, bottom - 22), V(cx + 15, bottom - 22), V(cx + 11, bottom), V(cx - 11, bottom));
        p.Fill(cup, wrapper);
        p.Stroke(cup, 2.5f, Palette.Outline);
        var top = Union(Shapes.Circle(cx - 9, bottom - 26, 10), Shapes.Circle(cx + 9, bottom - 26, 10), Shapes.Circle(cx, bottom - 36, 11));
        // Stroke first and fill second, the reverse of the cup: the fill covers the inner half of
        // the line and leaves a thinner rim.
        p.Stroke(top, 2.5f, Palette.Outline);
        p.Fill(top, Paint.Vertical(bottom - 48, bottom - 16, Palette.Lighten(frosting, 0.3f), frosting));
        p.Fill(Shapes.Circle(cx, bottom - 48, 4.5f), Palette.Cherry);
    }

    private static RgbaImage TitlePlaque()
    {
        const int w = 880, h = 200;
        var p = new Painter(w, h);

        // A chunky strawberry plaque with cream icing on top and sprinkles scattered over it.
        var plaque = Shapes.RoundedRect(40, 36, w - 80, 130, 62);
        Toon.Body(p, plaque, Palette.HotPink, ToonOptions.Default with { OutlineWidth = 7, ShadowOffset = 9, ShadowBlur = 5, ShadeDepth = 12 });
        var icing = new VectorPath().MoveTo(70, 60);
        const int drips = 10;
        for (var i = 0; i < drips; i++)
        {
            var x0 = 70 + (i * (w - 140f) / drips);
            var x1 = 70 + ((i + 1) * (w - 140f) / drips);
            // Depths repeat as 14, 30, 22, because i * 5 % 3 goes 0, 2, 1. The 740 between the
            // ends is split into ten drips of 74.
            var deep = 14 + ((i * 5) % 3 * 8);
            icing.CubicTo(x0 + 4, 78 + deep, x1 - 4, 78 + deep, x1, 70);
        }

        icing.LineTo(w - 70, 56).QuadTo(w / 2f, 30, 70, 56).Close();
        p.Save();
        p.ClipTo(plaque);
        Toon.Body(p, icing, Palette.Cream, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 5 });
        p.Restore();
        var rng = new Random(3);
        for (var i = 0; i < 16; i++)
        {
            var x = 90 + ((float)rng.NextDouble() * (w - 180));
            // Even ones land at y 52 to 64 on the icing and odd ones at 146 to 154 near the lower
            // edge, which keeps the middle of the plaque free. The order of the draws, x, y,
            // angle, decides the layout.
            var y = i % 2 == 0 ? 52 + ((float)rng.NextDouble() * 12) : 146 + ((float)rng.NextDouble() * 8);
            Sprinkle(p, x, y, (float)rng.NextDouble() * MathF.PI, s_sprinkles[i % s_sprinkles.Length], 6);
        }

        // Stars at the ends.
        foreach (var x in new[] { 46f, w - 46f })
        {
            // The star centres lie 46 in from both sides of the canvas, and the stars are drawn
            // last, over the plaque's ends at x 40 and 840.
            Toon.Body(p, Shapes.Star(x, 100, 40, 20, 5, 6), Palette.Sunny, ToonOptions.Default with { OutlineWidth = 5 });
            Toon.Face(p, x, 106, 34);
        }

        return p.ToImage();
    }

    private static RgbaImage Cupcake(Color frosting, Color wrapper)
    {
        const int w = 170, h = 200;
        var p = new Painter(w, h);
        const float cx = w / 2f;

        var cup = Shapes.RoundedPolygon(10, V(cx - 56, 104), V(cx + 56, 104), V(cx + 42, 186), V(cx - 42, 186));
        Toon.Body(p, cup, wrapper, ToonOptions.Default with { OutlineWidth = 5, ShadeDepth = 8 });
        p.Save();
        p.ClipTo(cup);
        for (var i = -3; i <= 3; i++)
        {
            // Pleats narrow with the cup, from a step of 15 at the rim to 11.5 below: at i 3 the
            // line goes from cx + 45 to cx + 34.5. It runs to y 190, past the cup's base at 186,
            // and the clip cuts it.
            p.Stroke(Shapes.Line(V(cx + (i * 15), 104), V(cx + (i * 11.5f), 190)), 3f, Palette.Darken(wrapper, 0.22f).WithAlpha(0.7f));
        }

        p.Restore();
        Toon.Face(p, cx, 146, 62);

        // One union gives the swirls a single outline with no lines between the tiers, so the two
        // curved strokes below draw the folds. The lowest tier spans y 82 to 122 and covers the
        // cup's rim at 104.
        var swirl = Union(
            Shapes.RoundedRect(cx - 66, 82, 132, 40, 20),
            Shapes.RoundedRect(cx - 52, 56, 104, 38, 19),
            Shapes.RoundedRect(cx - 36, 32, 72, 34, 17),
            Shapes.Circle(cx, 30, 16));
        Toon.Body(p, swirl, frosting, ToonOptions.Default with { OutlineWidth = 5, DropShadow = false, ShadeDepth = 7, GlossShape = Shapes.Ellipse(cx - 16, 44, 20, 8) });
        p.Stroke(new VectorPath().MoveTo(cx - 50, 96).QuadTo(cx, 104, cx + 50, 94), 3f, Palette.Darken(frosting, 0.25f));
        p.Stroke(new VectorPath().MoveTo(cx - 34, 70).QuadTo(cx, 78, cx + 34, 68), 3f, Palette.Darken(frosting, 0.25f));
        // The seed is the frosting's red value times 100, cut to a whole number. The same frosting
        // gives the same scatter whatever the wrapper, and two frostings that come out equal here
        // share one.
        var rng = new Random((int)(frosting.R * 100));
        for (var i = 0; i < 9; i++)
        {
            var x = cx - 50 + ((float)rng.NextDouble() * 100);
            var y = 52 + ((float)rng.NextDouble() * 50);
            Sprinkle(p, x, y, (float)rng.NextDouble() * MathF.PI, s_sprinkles[(i + 2) % s_sprinkles.Length], 4.5f);
        }

        Toon.Body(p, Shapes.Circle(cx + 4, 16, 12), Palette.Cherry, ToonOptions.Default with { OutlineWidth = 4, DropShadow = false, ShadeDepth = 4 });
        return p.ToImage();
    }

    private static RgbaImage PlayBig()
    {
        const int size = 250;
        var p = new Painter(size, size);
        // From here the button is drawn round (0, 0). The origin is 11 above the canvas middle at
        // 125, so the circle of radius 100 leaves 14 above and 36 below.
        p.Translate(size / 2f, 114);
        PressableBase(p, Shapes.Circle(0, 0, 100), Palette.Leaf, 10f);
        p.Stroke(Shapes.Circle(0, 0, 86), 4f, Palette.Lighten(Palette.Leaf, 0.35f).WithAlpha(0.7f));
        // The triangle reaches 50 to the right but only 26 to the left. Its centre of gravity,
        // (-26 + 50 - 26) / 3, is then about -0.7, so it looks centred in the circle.
        Symbol(p, Shapes.RoundedPolygon(9, V(-26, -48), V(50, 0), V(-26, 48)), Palette.Leaf);
        return p.ToImage();
    }

    private static RgbaImage VideoButton()
    {
        var p = new Painter(ButtonPictures.RoundSize, ButtonPictures.RoundSize);
        // Across, the origin follows RoundSize; its height of 62 and the radius of 54 are fixed
        // numbers, so a change of RoundSize means checking both.
        p.Translate(ButtonPictures.RoundSize / 2f, 62f);
        PressableBase(p, Shapes.Circle(0, 0, 54), Palette.Berry);

        // A little television with a play sign on its screen.
        var tv = Cut(Union(Shapes.RoundedRect(-30, -20, 60, 42, 10), Shapes.Capsule(V(-10, -32), V(-2, -22), 3), Shapes.Capsule(V(10, -32), V(2, -22), 3)),
            Shapes.RoundedPolygon(3, V(-7, -10), V(11, 1), V(-7, 12)));
        // The play sign has been cut out of the set, so it is an opening in this one shape and not
        // a second layer.
        Symbol(p, tv, Palette.Berry);
        return p.ToImage();
    }

    private static RgbaImage TrophyButton()
    {
        const int size = 150;
        var p = new Painter(size, size);
        p.Translate(size / 2f, 68f);
        PressableBase(p, Shapes.Circle(0, 0, 60), Palette.Tangerine);
        var cup = new VectorPath().MoveTo(-26, -30).LineTo(26, -30).CubicTo(26, 4, 14, 12, 0, 12).CubicTo(-14, 12, -26, 4, -26, -30).Close();
        var handles = Union(Shapes.Ring(-27, -16, 13, 7), Shapes.Ring(27, -16, 13, 7));
        var foot = Union(Shapes.RoundedRect(-6, 8, 12, 16, 3), Shapes.RoundedRect(-20, 22, 40, 12, 5));
        // The parts overlap so that the union is one piece: the stem starts at y 8, above the
        // cup's bottom at 12, and the base starts at 22, above the stem's end at 24.
        var trophy = Union(cup, handles, foot);
        Toon.Body(p, trophy, Palette.Gold, ToonOptions.Default with
        {
            OutlineWidth = 4,
            OutlineColor = Palette.Darken(Palette.GoldDeep, 0.55f),
            ShadowOffset = 3,
            ShadeDepth = 5,
            GlossShape = Shapes.Ellipse(-10, -20, 8, 12),
        });
        Toon.Body(p, Shapes.Star(0, -12, 11, 5, 5, 2), Palette.Lighten(Palette.Sunny, 0.4f), ToonOptions.Default with { OutlineWidth = 2, OutlineColor = Palette.GoldDeep, DropShadow = false, ShadeDepth = 0, Gloss = false });
        return p.ToImage();
    }

    // The picture of the exit question: the bakery door with a sleepy "closed" sign.
    private static RgbaImage DoorSign()
    {
        const int w = 200, h = 170;
        var p = new Painter(w, h);
        var rope = new VectorPath().MoveTo(40, 58).LineTo(100, 10).LineTo(160, 58);
        p.Stroke(rope, 6f, Palette.Darken(Palette.Caramel, 0.4f));
        Toon.Body(p, Shapes.Circle(100, 12, 8), Palette.Gold, ToonOptions.Default with { OutlineWidth = 3, DropShadow = false, ShadeDepth = 2 });
        // Painted over the rope, whose ends at y 58 lie below the board's top at 50, so the board
        // hides them.
        var board = Shapes.RoundedRect(18, 50, 164, 100, 24);
        Toon.Body(p, board, Palette.Caramel, ToonOptions.Default with { OutlineWidth = 5, ShadeDepth = 8 });
        p.Fill(Shapes.RoundedRect(32, 62, 136, 76, 16), Palette.Lighten(Palette.Caramel, 0.35f));

        // Sleepy eyes and a small smile: the bakery will be here when you come back.
        foreach (var side in new[] { -1f, 1f })
        {
            // side mirrors the face round x 100: the lids run from 54 to 78 and from 122 to 146.
            // The control point at y 102 is below the ends at 92, so the lines sag and the eyes
            // look shut.
            p.Stroke(new VectorPath().MoveTo(100 + (side * 34) - 12, 92).QuadTo(100 + (side * 34), 102, 100 + (side * 34) + 12, 92), 5f, Palette.Ink);
            p.Fill(Shapes.Ellipse(100 + (side * 52), 112, 11, 7), Palette.Blush.WithAlpha(0.6f));
        }

        p.Stroke(new VectorPath().MoveTo(88, 116).QuadTo(100, 126, 112, 116), 5f, Palette.Ink);
        return p.ToImage();
    }
}
