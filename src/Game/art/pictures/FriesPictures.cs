/*
 * Registers the fries pictures as functions that paint on demand, each on a canvas of its own.
 * Scenes are built from back to front, and where a pattern must not spill over a shape, the code
 * saves the painter, clips, paints and restores. Kitchen and Dispenser depend most on that order.
 * The golden and box colours are shared fields, so the single stick matches the heap and the two
 * box layers stay related.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The fries corner: the kitchen wall and counter, the fryer basket heaped with fries that the sticks come out
/// of, one golden stick, and the big red box in two layers (back wall and front) so the sticks stand inside it.
/// </summary>
internal static class FriesPictures
{
    /// <summary>
    /// Fills both the loose stick and the fries in the basket, so a stick looks like one taken from
    /// the heap.
    /// </summary>
    private static readonly Color s_golden = Color.FromHex("#FFD65C");
    private static readonly Color s_box = Palette.Cherry;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["fries_kitchen"] = Kitchen;
        r["fries_dispenser"] = Dispenser;
        r["fries_stick"] = Stick;
        r["fries_box_back"] = BoxBack;
        r["fries_box_front"] = BoxFront;
    }

    private static RgbaImage Kitchen()
    {
        const int w = 1280, h = 720;
        var p = new Painter(w, h);
        // Rounded a little at the corners, as every picture is; the camera never shows them.
        var all = Shapes.RoundedRect(0, 0, w, h, 10);
        p.Fill(all, Paint.Vertical(0, 520, Color.FromHex("#FFF1D6"), Color.FromHex("#FFE0C2")));
        p.Save();
        // Stays in force until the Restore at the end. The shifted tile rows and the counter top
        // run past the picture's sides and rely on it.
        p.ClipTo(all);
        // Soft tiles on the wall.
        for (var y = 0; y < 500; y += 80)
        {
            // Whole-number division gives the row, and each odd row starts at -40, half a tile to
            // the left, as in brickwork. At y 80 the row is 1 and x starts at -40; at y 160 it is
            // 2 and x starts at 0.
            for (var x = (y / 80 % 2) * -40; x < w; x += 80)
            {
                p.Fill(Shapes.RoundedRect(x + 6, y + 6, 68, 68, 14), Color.White.WithAlpha(0.45f));
            }
        }

        // A window with the street's sky and a cloud.
        var window = Shapes.RoundedRect(470, 60, 340, 200, 26);
        Toon.Body(p, window, Palette.Sky, ToonOptions.Default with { OutlineColor = Palette.Caramel, OutlineWidth = 10 });
        Toon.Body(p, Union(Shapes.Circle(600, 150, 30), Shapes.Circle(640, 132, 38), Shapes.Circle(684, 152, 28), Shapes.RoundedRect(570, 150, 140, 30, 15)), Color.White,
            ToonOptions.Default with { DropShadow = false, OutlineColor = Palette.Darken(Palette.Sky, 0.3f), OutlineWidth = 3 });
        p.Stroke(Shapes.Line(V(640, 60), V(640, 260)), 10, Palette.Caramel);
        // The counter the box stands on.
        Toon.Body(p, Shapes.RoundedRect(-20, 500, w + 40, 60, 18), Palette.Lighten(Palette.Caramel, 0.2f), ToonOptions.Default with { DropShadow = false });
        // Begins at 548, before the counter top ends at 560, so no strip of wall can show between
        // them.
        p.Fill(Shapes.Rect(0, 548, w, h - 548), Paint.Vertical(548, h, Palette.Caramel, Palette.Darken(Palette.Caramel, 0.25f)));
        for (var x = 40; x < w; x += 320)
        {
            Toon.Body(p, Shapes.RoundedRect(x, 590, 240, 100, 18), Palette.Lighten(Palette.Caramel, 0.1f), ToonOptions.Default with { DropShadow = false, OutlineWidth = 4 });
            // The handle is 50 wide and starts 95 in, which centres it on a door 240 wide.
            p.Fill(Shapes.RoundedRect(x + 95, 604, 50, 12, 6), Palette.Darken(Palette.Caramel, 0.45f));
        }

        p.Restore();
        return p.ToImage();
    }

    private static RgbaImage Dispenser()
    {
        var p = new Painter(320, 330);
        // The heap of fries behind the basket's rim.
        var rng = new Random(7);
        // Fries stand 13 apart with a shift of -4 to 4, since the upper limit of Next is left out.
        // The sixth, i at 5, has its middle between x 121 and 129. The fixed seed keeps the heap
        // the same on each painting.
        for (var i = 0; i < 16; i++)
        {
            var x = 60 + (i * 13) + rng.Next(-4, 5);
            var top = 40 + rng.Next(0, 60);
            p.Save();
            // Tilts up to 18 degrees either way about a point near the basket's rim, so the tips
            // fan out while the fries stay put at the rim. Save and Restore round it keep one
            // fry's tilt from adding to the next.
            p.Rotate((rng.Next(-18, 19)) * MathF.PI / 180f, x, 170);
            Toon.Body(p, Shapes.RoundedRect(x - 11, top, 22, 150, 8), s_golden, ToonOptions.Default with { OutlineWidth = 4, ShadeDepth = 3, DropShadow = false });
            p.Restore();
        }

        var basket = Shapes.RoundedPolygon(22, V(26, 150), V(294, 150), V(270, 310), V(50, 310));
        Toon.Body(p, basket, Palette.Ocean);
        p.Save();
        p.ClipTo(basket);
        // The wires reach past the basket's slanted sides and bottom and are trimmed by the clip.
        // The rim painted afterwards covers their upper ends.
        for (var x = 20; x < 300; x += 34)
        {
            p.Stroke(Shapes.Line(V(x, 150), V(x + 8, 312)), 4, Palette.Darken(Palette.Ocean, 0.3f), 0.5f);
        }

        p.Restore();
        Toon.Body(p, Shapes.RoundedRect(14, 138, 292, 30, 15), Palette.Lighten(Palette.Ocean, 0.25f), ToonOptions.Default with { DropShadow = false });
        Toon.Face(p, 160, 232, 92, Color.White);
        return p.ToImage();
    }

    private static RgbaImage Stick()
    {
        var p = new Painter(48, 190);
        var stick = Shapes.RoundedRect(8, 6, 32, 176, 12);
        Toon.Body(p, stick, s_golden, ToonOptions.Default with { OutlineWidth = 4, ShadeDepth = 4, OutlineColor = Palette.Darken(Palette.GoldDeep, 0.35f) });
        // Crispy toasted tip and a couple of little marks.
        p.Save();
        p.ClipTo(stick);
        // A plain rectangle would show square corners at the rounded tip, so it is clipped to the
        // stick.
        p.Fill(Shapes.Rect(8, 6, 32, 16), Palette.GoldDeep.WithAlpha(0.55f));
        p.Restore();
        foreach (var y in new[] { 70f, 118f })
        {
            p.Stroke(Shapes.Line(V(18, y), V(26, y + 4)), 3, Palette.GoldDeep.WithAlpha(0.6f));
        }

        return p.ToImage();
    }

    private static RgbaImage BoxBack()
    {
        var p = new Painter(380, 300);
        var back = Shapes.RoundedPolygon(24, V(20, 20), V(360, 20), V(330, 290), V(50, 290));
        // Darkened from the front's own colour, so the wall reads as the shaded inside and follows
        // if the box is recoloured.
        Toon.Body(p, back, Palette.Darken(s_box, 0.3f), ToonOptions.Default with { Gloss = false });
        return p.ToImage();
    }

    private static RgbaImage BoxFront()
    {
        var p = new Painter(400, 260);
        var front = new VectorPath().MoveTo(20, 40).CubicTo(110, 0, 290, 0, 380, 40).LineTo(350, 240).LineTo(50, 240).Close();
        Toon.Body(p, front, s_box);
        p.Save();
        p.ClipTo(front);
        // Drawn across the full canvas and cut by the clip, so the band's ends follow the slanted
        // sides of the box.
        p.Fill(Shapes.Rect(0, 150, 400, 26), Color.White.WithAlpha(0.9f));
        p.Restore();
        Toon.Face(p, 200, 110, 110, Color.White);
        foreach (var x in new[] { 90f, 310f })
        {
            p.Fill(Shapes.Star(x, 90, 20, 9, 5, 3), Palette.Gold);
        }

        return p.ToImage();
    }
}
