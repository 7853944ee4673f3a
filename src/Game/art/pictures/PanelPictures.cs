/*
 * Paints the two popup panels and registers them by name. Register stores functions only, so
 * nothing is drawn until one is called, and each call paints on a new Painter. Popup and Small
 * both get their cream body from Board, which derives its details from the rectangle it is given.
 * Popup then lays a ribbon over the board's top edge, tails first, because later shapes cover
 * earlier ones.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>Popup panels: a big one with a ribbon for its title and a small plain one.</summary>
internal static class PanelPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["panel_popup"] = Popup;
        r["panel_small"] = Small;
    }

    private static RgbaImage Popup()
    {
        const int w = 640, h = 470;
        var p = new Painter(w, h);
        // The board begins at y 52 so the ribbon can rise above it, and ends at 452, which leaves
        // 18 pixels below for its shadow.
        Board(p, 22, 52, w - 44, h - 70, 42);

        // Ribbon: tails folded behind the band, then the band itself bowing gently upwards.
        var ribbon = Palette.HotPink;
        var tailColor = Palette.Darken(ribbon, 0.22f);
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = w / 2f;
            // side mirrors each offset about the middle, so one set of numbers makes both tails:
            // X(282) is 602 on the right and 38 on the left. The tails' inner edge at 196 lies
            // under the band, which reaches out to 236.
            float X(float dx) => cx + (side * dx);
            var tail = Shapes.RoundedPolygon(5, V(X(196), 30), V(X(282), 30), V(X(262), 68), V(X(282), 106), V(X(196), 106));
            Toon.Body(p, tail, tailColor, ToonOptions.Default with { Gloss = false, ShadeDepth = 5 });
            // The dark fold starts at y 88, about where the band's lower edge runs at this offset,
            // so it seems to come out from behind the band.
            var fold = Shapes.Polygon(V(X(196), 88), V(X(228), 106), V(X(196), 106));
            p.Fill(fold, Palette.Darken(ribbon, 0.5f));
        }

        // A quadratic curve goes only halfway to its control point: the top edge rises from 26 to
        // 14 in the middle, not to 2.
        var band = new VectorPath()
            .MoveTo(w / 2f - 236, 26).QuadTo(w / 2f, 2, w / 2f + 236, 26)
            .LineTo(w / 2f + 236, 92).QuadTo(w / 2f, 68, w / 2f - 236, 92)
            .Close();
        Toon.Body(p, band, ribbon, ToonOptions.Default with
        {
            ShadeDepth = 6,
            GlossShape = new VectorPath().MoveTo(w / 2f - 222, 34).QuadTo(w / 2f, 12, w / 2f + 222, 34)
                .LineTo(w / 2f + 222, 50).QuadTo(w / 2f, 28, w / 2f - 222, 50).Close(),
        });
        return p.ToImage();
    }

    private static RgbaImage Small()
    {
        const int w = 380, h = 270;
        var p = new Painter(w, h);
        Board(p, 14, 10, w - 28, h - 28, 34);
        return p.ToImage();
    }

    // A cream board with a sunken, slightly darker inner area and a border of little icing dots.
    private static void Board(Painter p, float x, float y, float w, float h, float r)
    {
        var body = Shapes.RoundedRect(x, y, w, h, r);
        Toon.Body(p, body, Palette.Cream, ToonOptions.Default with
        {
            OutlineWidth = 6,
            ShadowOffset = 8,
            ShadowBlur = 6,
            ShadeDepth = 10,
            GlossShape = Shapes.RoundedRect(x + r, y + 8, w - (2 * r), 14, 7),
            GlossStrength = 0.9f,
        });

        var inset = 22f;
        // The extra 34 on top leaves a strip of the cream board free for the dots. r has to stay
        // above 12 for the inner corners to keep a radius; the two panels give 30 and 22.
        var inner = Shapes.RoundedRect(x + inset, y + inset + 34, w - (2 * inset), h - (2 * inset) - 34, r - 12);
        p.Fill(inner, Paint.Vertical(y + inset, y + h, Palette.Vanilla, Palette.Lighten(Palette.Vanilla, 0.35f)));
        Toon.InnerShade(p, inner, Palette.Darken(Palette.Vanilla, 0.3f).WithAlpha(0.6f), -6);
        p.Stroke(inner, 2.5f, Palette.Darken(Palette.Vanilla, 0.18f));

        // Icing dots along the top rim.
        var dots = (int)(w / 34);
        for (var i = 0; i < dots; i++)
        {
            // Half a step is added so the row is centred between the rounded corners. With w 596
            // and r 42 there are 17 dots about 30 apart, the first at x + 57; a board narrower
            // than 34 gets none.
            var dx = x + r + ((w - (2 * r)) * (i + 0.5f) / dots);
            p.Fill(Shapes.Circle(dx, y + inset + 15, 4.2f), Palette.Strawberry.WithAlpha(0.85f));
            Toon.Glint(p, dx - 1.2f, y + inset + 13.6f, 1.4f, 0.8f);
        }
    }
}
