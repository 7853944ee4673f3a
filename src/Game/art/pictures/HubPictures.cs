/*
 * Paints the street's backdrop, shop front, cart, vans and a round button, each on its own canvas.
 * Register stores them under string keys as functions, and a picture is made when its function is
 * called. Painters work from back to front, so later shapes hide the ends and edges of earlier
 * ones and the order of calls matters. Vans share one method and differ only in the colour passed
 * to it. Awning stripes are drawn inside a clip between Save and Restore, which keeps later shapes
 * from being cut.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The hub's street: the sky and pavement behind, the bakery's shop front, a fries cart and food vans in bright
/// colours, each with an empty round sign on its roof where the scene places the van's own food.
/// </summary>
internal static class HubPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["hub_backdrop"] = Backdrop;
        r["hub_bakery"] = Bakery;
        r["hub_fries_cart"] = FriesCart;
        foreach (var (name, color) in new[]
        {
            ("pink", Palette.Strawberry), ("mint", Palette.Mint), ("sky", Palette.Sky), ("lemon", Palette.Lemon), ("lavender", Palette.Lavender),
        })
        {
            // A foreach variable is new in each round, so the lambda keeps its own colour without
            // a copy.
            r["hub_van_" + name] = () => Van(color);
        }

        r["hub_dress_button"] = DressButton;
    }

    private static RgbaImage Backdrop()
    {
        const int w = 1280, h = 720;
        var p = new Painter(w, h);
        var all = Shapes.RoundedRect(0, 0, w, h, 10);
        // The gradient ends at 560, where the pavement starts.
        p.Fill(all, Paint.Vertical(0, 560, Color.FromHex("#BFE4FF"), Color.FromHex("#FFE4EF")));
        p.Save();
        // Cuts what follows to the rounded board, including shapes that run past its sides.
        p.ClipTo(all);
        foreach (var (cx, cy, s) in new[] { (160f, 110f, 1f), (520f, 70f, 0.75f), (900f, 130f, 0.9f), (1180f, 80f, 0.7f) })
        {
            // One union, so the outline runs round the whole cloud and not round each puff.
            // Offsets and sizes are multiplied by s: at 0.75 the middle puff's radius is 33, not
            // 44.
            var cloud = Union(Shapes.Circle(cx - (40 * s), cy, 34 * s), Shapes.Circle(cx, cy - (18 * s), 44 * s), Shapes.Circle(cx + (44 * s), cy, 32 * s), Shapes.RoundedRect(cx - (70 * s), cy, 140 * s, 34 * s, 17 * s));
            Toon.Body(p, cloud, Color.White, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Sky, 0.3f), OutlineWidth = 4, DropShadow = false });
        }

        // Reaches down to 620 so that the pavement, from 560, covers its lower edge.
        var hills = new VectorPath().MoveTo(0, 470).CubicTo(240, 400, 420, 430, 640, 455).CubicTo(880, 400, 1060, 410, w, 450).LineTo(w, 620).LineTo(0, 620).Close();
        Toon.Body(p, hills, Palette.Mint, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Mint, 0.4f), OutlineWidth = 4, Gloss = false, ShadeDepth = 0 });
        // Starts 10 outside each side, which puts the outlines of its ends beyond the clip.
        Toon.Body(p, Shapes.Rect(-10, 560, w + 20, 60), Palette.Peach, ToonOptions.Default with { DropShadow = false, Gloss = false, ShadeDepth = 0 });
        p.Fill(Shapes.Rect(0, 620, w, 100), Color.FromHex("#8C8A9E"));
        // Eight dashes, starting at x 20 to 1140, each 90 long with a gap of 70.
        for (var x = 20; x < w; x += 160)
        {
            p.Fill(Shapes.RoundedRect(x, 664, 90, 14, 7), Color.White.WithAlpha(0.85f));
        }

        p.Restore();
        return p.ToImage();
    }

    private static RgbaImage Bakery()
    {
        var p = new Painter(380, 420);
        Toon.Body(p, Shapes.RoundedRect(30, 120, 320, 290, 20), Palette.Cream);
        // The striped awning.
        var awning = Shapes.RoundedRect(10, 90, 360, 70, 20);
        Toon.Body(p, awning, Palette.HotPink);
        p.Save();
        p.ClipTo(awning);
        // White stripes start at 40, 100 and on to 340; the last round's, at 400, is past the
        // awning's end at 370 and falls outside the clip.
        for (var x = 10; x < 380; x += 60)
        {
            p.Fill(Shapes.Rect(x + 30, 90, 30, 70), Color.White.WithAlpha(0.85f));
        }

        p.Restore();
        Toon.Body(p, Shapes.RoundedRect(70, 10, 240, 90, 36), Palette.Vanilla);
        // The sign shows what is baked here: a little cake with cream and a cherry.
        Toon.Body(p, Shapes.RoundedRect(150, 50, 80, 38, 10), Palette.HotPink, ToonOptions.Default with { DropShadow = false });
        Toon.Body(p, Shapes.RoundedRect(144, 38, 92, 22, 11), Color.White, ToonOptions.Default with { DropShadow = false });
        Toon.Body(p, Shapes.Circle(190, 28, 11), Palette.Cherry, ToonOptions.Default with { DropShadow = false });
        Toon.Body(p, Shapes.RoundedRect(150, 250, 80, 160, 30), Palette.Chocolate);
        p.Fill(Shapes.Circle(214, 336, 7), Palette.Sunny);
        foreach (var x in new[] { 56f, 250f })
        {
            Toon.Body(p, Shapes.RoundedRect(x, 200, 74, 90, 16), Palette.Sky, ToonOptions.Default with { OutlineColor = Palette.Caramel });
        }

        return p.ToImage();
    }

    private static RgbaImage FriesCart()
    {
        var p = new Painter(340, 360);
        Toon.Body(p, Shapes.RoundedRect(40, 150, 260, 150, 24), Palette.Cherry);
        Toon.Body(p, Shapes.RoundedRect(20, 120, 300, 44, 20), Palette.Lemon);
        // The posts come before the roof, which spans y 30 to 70 and hides their ends at 50.
        p.Stroke(Shapes.Line(V(60, 120), V(60, 50)), 10, Palette.Pebble);
        p.Stroke(Shapes.Line(V(280, 120), V(280, 50)), 10, Palette.Pebble);
        Toon.Body(p, Shapes.RoundedRect(30, 30, 280, 40, 20), Palette.Sunny);
        foreach (var x in new[] { 90f, 250f })
        {
            // Wheels go last: their tops at 282 cover the cart's lower edge at 300.
            Toon.Body(p, Shapes.Circle(x, 312, 30), Palette.Outline);
            p.Fill(Shapes.Circle(x, 312, 12), Palette.Pebble);
        }

        return p.ToImage();
    }

    private static RgbaImage Van(Color color)
    {
        var p = new Painter(400, 380);
        var body = Shapes.RoundedPolygon(30, V(20, 150), V(290, 150), V(380, 230), V(380, 320), V(20, 320));
        Toon.Body(p, body, color);
        Toon.Body(p, Shapes.RoundedPolygon(16, V(300, 170), V(340, 170), V(372, 226), V(300, 226)), Palette.Sky, ToonOptions.Default with { DropShadow = false });
        // Serving hatch with a little striped awning.
        Toon.Body(p, Shapes.RoundedRect(50, 180, 220, 90, 16), Palette.Vanilla, ToonOptions.Default with { DropShadow = false });
        var awning = Shapes.RoundedRect(40, 164, 240, 30, 14);
        Toon.Body(p, awning, Palette.HotPink, ToonOptions.Default with { DropShadow = false });
        p.Save();
        p.ClipTo(awning);
        // Stripes start at 60 to 260 and are 20 wide; the last ends exactly at the awning's right
        // edge, 280.
        for (var x = 40; x < 280; x += 40)
        {
            p.Fill(Shapes.Rect(x + 20, 164, 20, 30), Color.White.WithAlpha(0.85f));
        }

        p.Restore();
        // The round sign on the roof that carries the van's food.
        p.Stroke(Shapes.Line(V(160, 150), V(160, 120)), 10, Palette.Darken(color, 0.4f));
        // Hides the post's upper end: the disc reaches down to 136, so only the stretch from there
        // to the van's top at 150 shows.
        Toon.Body(p, Shapes.Circle(160, 70, 66), Color.White);
        foreach (var x in new[] { 90f, 310f })
        {
            Toon.Body(p, Shapes.Circle(x, 322, 38), Palette.Outline);
            p.Fill(Shapes.Circle(x, 322, 15), Palette.Pebble);
        }

        return p.ToImage();
    }

    private static RgbaImage DressButton()
    {
        var p = new Painter(136, 136);
        PressableBase(p, Shapes.Circle(68, 62, 54), Palette.Berry);
        // Joined into one silhouette, so Symbol gets the puffs and the band as a single shape.
        var hat = Union(Shapes.Circle(48, 52, 20), Shapes.Circle(68, 40, 24), Shapes.Circle(88, 52, 20), Shapes.RoundedRect(46, 56, 44, 30, 8));
        Symbol(p, hat, Palette.Berry);
        return p.ToImage();
    }
}
