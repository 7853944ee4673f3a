/*
 * Paints the street cars, their separate wheel and the round buttons. Car leaves dark arches where
 * the wheel picture can be laid, so the wheel can turn on its own. Round paints the shared button
 * base with the origin at its centre and then calls the given symbol function, which draws around
 * (0, 0). The button's colour is passed to both the base and the symbol, since the symbol takes
 * its rim colour from it.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The little cars that drive along the hub's street (body and a wheel with spokes, so its turning shows), the
/// round button that swaps them, and the round calendar and undo buttons.
/// </summary>
internal static class StreetPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["street_car_red"] = () => Car(Palette.Cherry, Palette.Lemon);
        r["street_car_teal"] = () => Car(Palette.Teal, Palette.Bubblegum);
        r["street_wheel"] = Wheel;
        // Both mentions of the colour have to agree, or the symbol's rim is tinted for a different
        // button.
        r["button_car"] = () => Round(Palette.Sunny, p => CarSymbol(p, Palette.Sunny));
        r["button_calendar"] = () => Round(Palette.HotPink, p => CalendarSymbol(p, Palette.HotPink));
        r["button_undo"] = () => Round(Palette.Tangerine, p => UndoSymbol(p, Palette.Tangerine));
        r["button_plus"] = () => Round(Palette.Leaf, p => Symbol(p, Union(Shapes.RoundedRect(-8, -28, 16, 56, 8), Shapes.RoundedRect(-28, -8, 56, 16, 8)), Palette.Leaf));
    }

    // A round car facing right: a cab with two windows, a smiling front and wheel arches left open for the wheels.
    private static RgbaImage Car(Color color, Color stripe)
    {
        var p = new Painter(280, 170);
        var cab = Shapes.RoundedPolygon(26, V(62, 24), V(176, 24), V(214, 78), V(40, 78));
        Toon.Body(p, cab, Palette.Lighten(color, 0.15f));
        foreach (var window in new[] { Shapes.RoundedPolygon(10, V(74, 36), V(120, 36), V(120, 72), V(58, 72)), Shapes.RoundedPolygon(10, V(132, 36), V(170, 36), V(198, 72), V(132, 72)) })
        {
            Toon.Body(p, window, Palette.Sky, ToonOptions.Default with { DropShadow = false, OutlineWidth = 4 });
        }

        // The body starts at y 70 while the cab ends at 78, so painting it second hides the cab's
        // lower edge.
        var body = Shapes.RoundedRect(14, 70, 252, 72, 30);
        Toon.Body(p, body, color);
        // The stripe is a plain rectangle as wide as the body; the clip trims its ends to the
        // rounded sides. The clip has to be lifted before the lamps and arches, which stick out
        // past the body.
        p.Save();
        p.ClipTo(body);
        p.Fill(Shapes.Rect(14, 92, 252, 14), stripe.WithAlpha(0.9f));
        p.Restore();
        Toon.Face(p, 222, 108, 52);
        Toon.Body(p, Shapes.Ellipse(258, 88, 9, 12), Palette.Lemon, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3 });
        Toon.Body(p, Shapes.Ellipse(20, 92, 7, 10), Palette.Cherry, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3 });
        foreach (var x in new[] { 70f, 206f })
        {
            // The arches are centred on the body's bottom edge, y 142, and their radius of 34
            // equals that of the tyre in Wheel.
            p.Fill(Shapes.Circle(x, 142, 34), Palette.Darken(color, 0.55f));
        }

        return p.ToImage();
    }

    private static RgbaImage Wheel()
    {
        var p = new Painter(84, 84);
        // Tyre, hub and spokes share the centre (42, 40), 2 pixels above the picture's middle, so
        // that is the point to turn the wheel about if it is not to wobble.
        Toon.Body(p, Shapes.Circle(42, 40, 34), Color.FromHex("#4A4458"), ToonOptions.Default with { ShadeDepth = 4 });
        Toon.Body(p, Shapes.Circle(42, 40, 19), Palette.Pebble, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3, ShadeDepth = 3 });
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            var tip = new System.Numerics.Vector2(42 + (MathF.Cos(a) * 15), 40 + (MathF.Sin(a) * 15));
            p.Stroke(Shapes.Line(V(42, 40), tip), 5, Palette.Darken(Palette.Pebble, 0.35f));
        }

        // Covers the place where the four spokes meet.
        p.Fill(Shapes.Circle(42, 40, 6), Palette.Sunny);
        // One bright bolt on the tyre, so the turning is easy to follow.
        p.Fill(Shapes.Circle(42, 13, 4), Palette.Lemon);
        return p.ToImage();
    }

    private static RgbaImage Round(Color color, Action<Painter> symbol)
    {
        var p = new Painter(136, 136);
        // The centre sits 6 above the middle of the canvas because the slab and shadow hang below
        // the face: 62 + 54 for the face, 7 for the slab and 5 for the outline reach y 128 of 136.
        p.Translate(68, 62);
        PressableBase(p, Shapes.Circle(0, 0, 54), color);
        symbol(p);
        return p.ToImage();
    }

    private static void CarSymbol(Painter p, Color button)
    {
        var car = Union(Shapes.RoundedRect(-34, -6, 68, 24, 10), Shapes.RoundedPolygon(8, V(-18, -22), V(12, -22), V(24, -4), V(-26, -4)));
        Symbol(p, car, button);
        foreach (var x in new[] { -18f, 18f })
        {
            // The wheels come after Symbol, which would otherwise paint the car's silhouette over
            // them.
            p.Fill(Shapes.Circle(x, 20, 9), Palette.Darken(button, 0.5f));
            p.Fill(Shapes.Circle(x, 20, 4), Color.White);
        }
    }

    private static void CalendarSymbol(Painter p, Color button)
    {
        var page = Shapes.RoundedRect(-28, -24, 56, 52, 9);
        Symbol(p, page, button);
        p.Fill(Shapes.RoundedRect(-28, -24, 56, 16, 8), Palette.Cherry);
        foreach (var x in new[] { -14f, 14f })
        {
            // The rings run from y -32 to -16 and so straddle the page's top edge at -24.
            p.Fill(Shapes.RoundedRect(x - 4, -32, 8, 16, 4), Palette.Darken(button, 0.45f));
        }

        // The star is centred in the free part of the page, between the red strip's end at -8 and
        // the page's end at 28.
        p.Fill(Shapes.Star(0, 10, 14, 6.5f, 5, 2), Palette.Gold);
    }

    private static void UndoSymbol(Painter p, Color button)
    {
        // The end angle goes past a full turn so that it stays larger than the start: the arc
        // sweeps 234 degrees from the left, over the top, to the lower right.
        var arc = Shapes.Arc(4, 6, 20, MathF.PI * 1.05f, MathF.PI * 2.35f).Stroked(11);
        // The head sits at the arc's start, near (-16, 3), and points down, against the sweep, so
        // the arrow reads as turning back anticlockwise.
        var head = Shapes.RoundedPolygon(3, V(-29, 1), V(-3, 1), V(-16, 22));
        Symbol(p, Union(arc, head), button);
    }
}
