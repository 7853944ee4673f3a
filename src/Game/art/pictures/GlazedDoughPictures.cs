using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The glazed donut's first three tables: the plastic wrap over the bowl, the second (marble) rolling pin, the cut
/// dough piece that is formed into a sheet, the sheet with its five ring shapes and the holes they leave, and the
/// tray the rings are laid on. The rest (bowl, eggs, board, first pin, mold, raw rings) is the donut's.
/// </summary>
internal static class GlazedDoughPictures
{
    private static readonly Color s_film = Color.FromHex("#DDF1FFB0");
    private static readonly Color s_marble = Color.FromHex("#F3EEF7");
    private static readonly Color s_wood = Color.FromHex("#E0A96D");

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["glazed_plastic_wrap"] = () => Draw(420, 150, Wrap);
        r["glazed_rolling_pin_2"] = () => Draw(580, 120, MarblePin);
        r["glazed_dough_piece"] = () => Draw(230, 170, Piece);
        r["glazed_shape_sheet"] = () => Draw(600, 300, Sheet);
        // Where a ring was swiped off: a soft, shallow dip in the sheet, plainly empty.
        r["glazed_ring_hole"] = () => Draw(150, 150, p =>
        {
            var dip = Shapes.Ring(75, 75, 58, 20);
            p.Fill(dip, Paint.Vertical(17, 133, Palette.Darken(DonutPictures.Dough, 0.4f), Palette.Lighten(DonutPictures.Dough, 0.35f)), 0.6f);
            p.InnerShadow(dip, Palette.Darken(DonutPictures.Dough, 0.35f), 9, 0, 5);
        });
        r["glazed_ring_tray"] = () => Draw(560, 230, Tray);
        r["glazed_shape_button"] = () => Draw(170, 170, ShapeButton);
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    // A clear sheet stretched over the bowl's rim: see-through, with a tuck at each side and shiny streaks.
    private static void Wrap(Painter p)
    {
        var film = new VectorPath().MoveTo(14, 96).CubicTo(40, 30, 380, 30, 406, 96).CubicTo(410, 120, 396, 132, 380, 128)
            .CubicTo(300, 112, 120, 112, 40, 128).CubicTo(24, 132, 10, 120, 14, 96).Close();
        p.Fill(film, s_film);
        p.Stroke(film, 5, Color.FromHex("#8FBBD9"), 0.8f);
        for (var i = 0; i < 4; i++)
        {
            var x = 90 + (i * 78);
            p.Stroke(new VectorPath().MoveTo(x, 62).CubicTo(x + 14, 56, x + 26, 58, x + 36, 64), 6, Color.White, 0.85f);
        }

        p.Stroke(new VectorPath().MoveTo(26, 112).LineTo(12, 140), 6, Color.FromHex("#8FBBD9"), 0.7f);
        p.Stroke(new VectorPath().MoveTo(394, 112).LineTo(408, 140), 6, Color.FromHex("#8FBBD9"), 0.7f);
        Toon.Glint(p, 120, 58, 7);
    }

    private static void MarblePin(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(8, 44, 90, 34, 16), Palette.Berry);
        Toon.Body(p, Shapes.RoundedRect(482, 44, 90, 34, 16), Palette.Berry);
        var roller = Shapes.RoundedRect(84, 14, 412, 92, 44);
        Toon.Body(p, roller, s_marble);
        for (var i = 0; i < 5; i++)
        {
            var x = 120 + (i * 76);
            p.Stroke(new VectorPath().MoveTo(x, 24).CubicTo(x + 20, 50, x - 10, 70, x + 16, 98), 3, Palette.Lavender, 0.9f);
        }

        Toon.Glint(p, 150, 34, 8);
    }

    private static void Piece(Painter p)
    {
        var lump = new VectorPath().MoveTo(24, 140).CubicTo(10, 70, 60, 22, 115, 24).CubicTo(175, 22, 222, 72, 206, 140).Close();
        Toon.Body(p, lump, DonutPictures.Dough);
        Toon.Face(p, 115, 100, 34);
    }

    // The formed sheet: flat dough with five ring shapes pressed into it (the rings themselves lie on top).
    private static void Sheet(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(14, 24, 572, 256, 90), DonutPictures.Dough);
        Toon.Glint(p, 90, 60, 9);
    }

    // A round button showing a lump of dough pressed out flat between two arrows: hold it to form the sheet.
    private static void ShapeButton(Painter p)
    {
        PressableBase(p, Shapes.Circle(85, 80, 72), Palette.HotPink);
        Toon.Body(p, Shapes.RoundedRect(48, 70, 74, 30, 14), DonutPictures.Dough, Part);
        foreach (var dir in new[] { -1f, 1f })
        {
            var tip = 85 + (dir * 62);
            p.Fill(Shapes.Polygon(V(tip, 85), V(tip - (dir * 18), 70), V(tip - (dir * 18), 100)), Color.White);
        }

        Toon.Glint(p, 58, 44, 7);
    }

    private static void Tray(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(10, 20, 540, 196, 30), s_wood);
        p.Stroke(Shapes.RoundedRect(32, 40, 496, 156, 20), 5, Palette.Darken(s_wood, 0.2f), 0.6f);
        for (var x = 60; x < 520; x += 60)
        {
            p.Stroke(Shapes.Line(V(x, 44), V(x, 192)), 2, Palette.Darken(s_wood, 0.12f), 0.35f);
        }
    }
}
