/*
 * Registers the donut station's pictures as functions that paint only when called. Draw makes the
 * canvas, hands its Painter to a small painting method or lambda and returns the image, so the
 * size given in Register and the coordinates in the painting code must be changed together. Ring
 * serves the raw, fried and big donuts alike, scaled by its radius. The pictures that differ by
 * cream are made in a loop over two arrays matched by position.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The donut station: the egg plate, the dough in the bowl and on the board (a round ball, then a rolled sheet),
/// the ring mold and its marks, raw and golden rings, the fryer with its oil bubbles, the tray, the big donut with
/// each cream, the cream bowls and scrapers, and the tab icons. Bowl, milk, sugar, butter, eggs and mixer are the
/// cake's; the board and rolling pin the cookies'.
/// </summary>
internal static class DonutPictures
{
    /// <summary>The creams, in the order of the order board's donut mains.</summary>
    public static readonly string[] Creams = ["pink", "chocolate", "vanilla", "mint"];

    /// <summary>
    /// Follows the array, so a new cream changes the count without an edit here.
    /// </summary>
    public static int CreamCount => Creams.Length;

    /// <summary>
    /// Matched to Creams by index: chocolate is entry 1 in both. Register loops over Creams, so a
    /// name added there without a colour here makes it fail with an index out of range.
    /// </summary>
    private static readonly Color[] s_creamColors = [Palette.Strawberry, Palette.Chocolate, Color.FromHex("#FFF1C9"), Palette.Mint];
    public static readonly Color Dough = Color.FromHex("#F6D49A");
    public static readonly Color Fried = Color.FromHex("#D98A3D");
    private static readonly Color s_oil = Color.FromHex("#F4C542");
    private static readonly Color s_metal = Color.FromHex("#B9C6D3");
    private static readonly Color s_wood = Color.FromHex("#E0A96D");

    /// <summary>
    /// For pieces laid on or tucked against another shape, where a shadow of their own would make
    /// them seem to float. The with expression makes a changed copy and leaves Default as it was.
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["donut_egg_plate"] = () => Draw(240, 110, p => Toon.Body(p, Shapes.Ellipse(120, 62, 110, 38), Palette.Sky));
        r["donut_bowl_dough"] = () => Draw(300, 110, p => Heap(p, 150, 66, 130, 42, Dough));
        r["donut_butter_melt"] = () => Draw(140, 70, p => Toon.Body(p, Shapes.Ellipse(70, 38, 60, 24), Palette.Lemon, Part));
        r["donut_dough_ball"] = () => Draw(300, 220, DoughBall);
        r["donut_dough_sheet"] = () => Draw(440, 200, DoughSheet);
        r["donut_mold"] = () => Draw(170, 170, Mold);
        r["donut_cut_mark"] = () => Draw(130, 130, p =>
        {
            // Radius 52 equals the inner radius of the mold's outer ring, so at the same scale the
            // mark fills the space inside it.
            p.Fill(Shapes.Circle(65, 65, 52), Palette.Lighten(Dough, 0.4f), 0.5f);
            p.Stroke(Shapes.Circle(65, 65, 52), 5, Palette.Darken(Dough, 0.25f), 0.7f);
        });
        r["donut_ring_raw"] = () => Draw(140, 140, p => Ring(p, Dough, 70, 70, 60));
        r["donut_ring_fried"] = () => Draw(140, 140, p => Ring(p, Fried, 70, 70, 60));
        r["donut_fryer"] = () => Draw(460, 220, Fryer);
        r["donut_oil_bubbles"] = () => Draw(380, 60, Bubbles);
        r["donut_tray"] = () => Draw(420, 150, Tray);
        r["donut_flour_plate"] = () => Draw(300, 120, p => Toon.Body(p, Shapes.Ellipse(150, 64, 140, 44), Palette.Cream));
        r["donut_big"] = () => Draw(420, 420, p => Ring(p, Fried, 210, 210, 190));
        r["donut_plate"] = () => Draw(520, 200, p => Toon.Body(p, Shapes.Ellipse(260, 100, 250, 80), Palette.Sky));
        for (var i = 0; i < Creams.Length; i++)
        {
            // A fresh local for each pass, so the three functions below keep this cream's colour.
            // The names are put together at once, so using i in them does no harm.
            var color = s_creamColors[i];
            r[$"donut_top_{Creams[i]}"] = () => Draw(420, 420, p => CreamTop(p, color));
            r[$"donut_cream_bowl_{Creams[i]}"] = () => Draw(220, 150, p => CreamBowl(p, color));
            r[$"donut_scraper_{Creams[i]}"] = () => Draw(130, 240, p => Scraper(p, color));
        }

        r["donut_sprinkle_tab"] = () => Draw(120, 120, SprinkleTab);
        r["donut_candy_tab"] = () => Draw(120, 120, p =>
        {
            Toon.Body(p, Shapes.Circle(60, 60, 30), Palette.HotPink);
            Toon.Body(p, new VectorPath().MoveTo(30, 60).LineTo(8, 40).LineTo(8, 80).Close(), Palette.HotPink, Part);
            Toon.Body(p, new VectorPath().MoveTo(90, 60).LineTo(112, 40).LineTo(112, 80).Close(), Palette.HotPink, Part);
        });
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    /// <summary>
    /// The glint is placed in proportion to the ellipse, 0.4 of each radius up and left of the
    /// centre. For the bowl's dough that gives x 98 and about y 49.
    /// </summary>
    private static void Heap(Painter p, float cx, float cy, float rx, float ry, Color color)
    {
        Toon.Body(p, Shapes.Ellipse(cx, cy, rx, ry), color, Part);
        Toon.Glint(p, cx - (rx * 0.4f), cy - (ry * 0.4f), 6);
    }

    private static void DoughBall(Painter p)
    {
        var ball = new VectorPath().MoveTo(30, 190).CubicTo(20, 90, 80, 30, 150, 30).CubicTo(220, 30, 280, 90, 270, 190).Close();
        Toon.Body(p, ball, Dough);
        Toon.Face(p, 150, 130, 46);
    }

    private static void DoughSheet(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(16, 30, 408, 150, 70), Dough);
        for (var i = 0; i < 5; i++)
        {
            // The remainder of i by 2 switches the height between 70 and 130 while x steps from 70
            // to 370, so the five dots zigzag over the sheet.
            p.Fill(Shapes.Circle(70 + (i * 75), 70 + ((i % 2) * 60), 4), Palette.Lighten(Dough, 0.5f), 0.8f);
        }
    }

    private static void Mold(Painter p)
    {
        Toon.Body(p, Shapes.Ring(85, 95, 66, 52), s_metal);
        Toon.Body(p, Shapes.Ring(85, 95, 24, 14), s_metal, Part);
        // Painted last because the grip reaches down to y 34 while the outer ring begins at y 29,
        // so it covers the place where they meet.
        Toon.Body(p, Shapes.RoundedRect(60, 8, 50, 26, 12), Palette.HotPink, Part);
    }

    private static void Ring(Painter p, Color color, float cx, float cy, float r)
    {
        // The hole is 0.34 of the radius, which keeps the small and big donuts in the same
        // proportions: radius 60 gives a hole of about 20, radius 190 one of 64.6. CreamTop's own
        // hole depends on this figure.
        Toon.Body(p, Shapes.Ring(cx, cy, r, r * 0.34f), color);
        Toon.Glint(p, cx - (r * 0.5f), cy - (r * 0.5f), r * 0.08f);
    }

    private static void Fryer(Painter p)
    {
        // The handles come before the pot so that its sides cover their inner ends; the left one
        // reaches x 46 and the pot starts at x 30.
        Toon.Body(p, Shapes.RoundedRect(6, 30, 40, 22, 10), s_metal, Part);
        Toon.Body(p, Shapes.RoundedRect(414, 30, 40, 22, 10), s_metal, Part);
        Toon.Body(p, new VectorPath().MoveTo(30, 40).LineTo(430, 40).LineTo(400, 210).LineTo(60, 210).Close(), Palette.Cherry);
        Toon.Body(p, Shapes.Ellipse(230, 46, 196, 26), s_oil, Part);
        Toon.Face(p, 230, 150, 50);
    }

    private static void Bubbles(Painter p)
    {
        // A fixed seed gives the same bubbles on each painting. The draws are taken in the order
        // x, y, r, so an extra draw or a new order changes the whole layout.
        var rng = new Random(9);
        for (var i = 0; i < 14; i++)
        {
            var x = 20 + (float)(rng.NextDouble() * 340);
            var y = 20 + (float)(rng.NextDouble() * 24);
            // At most 13, and y stays between 20 and 44, so a bubble reaches neither the top nor
            // the bottom of the canvas, which is 60 high.
            var r = 5 + (float)(rng.NextDouble() * 8);
            p.Fill(Shapes.Circle(x, y, r), Palette.Lighten(s_oil, 0.55f), 0.9f);
            p.Stroke(Shapes.Circle(x, y, r), 2, Palette.Darken(s_oil, 0.2f), 0.7f);
        }
    }

    private static void Tray(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(10, 30, 400, 100, 24), s_wood);
        p.Stroke(Shapes.RoundedRect(30, 46, 360, 68, 16), 4, Palette.Darken(s_wood, 0.2f), 0.6f);
    }

    private static void CreamTop(Painter p, Color cream)
    {
        var top = new VectorPath().MoveTo(30, 200).CubicTo(30, 60, 390, 60, 390, 200).CubicTo(380, 260, 350, 250, 330, 290)
            .CubicTo(300, 330, 280, 280, 250, 320).CubicTo(220, 350, 200, 300, 170, 330).CubicTo(140, 350, 120, 290, 90, 310)
            .CubicTo(60, 320, 30, 280, 30, 200).Close();
        // Shares the centre 210, 210 and the canvas size with the big donut, so the two line up
        // when stacked. The hole of 70 is wider than the donut's 64.6, which leaves a thin rim of
        // dough showing round it.
        Toon.Body(p, Cut(top, Shapes.Circle(210, 210, 70)), cream, Part);
        Toon.Glint(p, 130, 130, 12);
    }

    private static void CreamBowl(Painter p, Color cream)
    {
        // Cream first, then the bowl over it from y 60 down, so just the upper part of the ellipse
        // shows above the rim.
        Toon.Body(p, Shapes.Ellipse(110, 56, 92, 30), cream, Part);
        Toon.Body(p, new VectorPath().MoveTo(14, 60).LineTo(206, 60).CubicTo(200, 130, 150, 146, 110, 146).CubicTo(70, 146, 20, 130, 14, 60).Close(), Palette.Sky);
    }

    private static void Scraper(Painter p, Color cream)
    {
        Toon.Body(p, Shapes.RoundedRect(50, 90, 30, 140, 14), s_wood);
        // Overlaps the handle by 10 pixels and is painted over it, so no gap shows at the joint.
        Toon.Body(p, Shapes.RoundedRect(10, 10, 110, 90, 20), Palette.Lighten(s_metal, 0.3f));
        Toon.Body(p, Shapes.RoundedRect(14, 12, 102, 40, 18), cream, Part);
    }

    private static void SprinkleTab(Painter p)
    {
        var colors = new[] { Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry };
        // Seeded for the same reason as the oil bubbles: the icon must not change from one
        // painting to the next.
        var rng = new Random(3);
        for (var i = 0; i < 12; i++)
        {
            var x = 20 + (float)(rng.NextDouble() * 80);
            var y = 20 + (float)(rng.NextDouble() * 80);
            // Centres lie between 20 and 100, and a stroke reaches about 12 further sideways, so
            // the sprinkles stay within the 120 canvas. Colours repeat after five, so the first
            // two are used three times and the others twice.
            p.Stroke(Shapes.Line(V(x - 8, y - 4), V(x + 8, y + 4)), 8, colors[i % colors.Length]);
        }
    }
}
