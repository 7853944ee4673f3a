using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The finish scene: the carry bag in two layers (so the parcel peeks out between them), the ring where the bag
/// goes, and the little heart a delighted customer shows.
/// </summary>
internal static class FinishPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["finish_bag_back"] = BagBack;
        r["finish_bag_front"] = BagFront;
        r["finish_drop_ring"] = DropRing;
        r["finish_heart"] = Heart;
    }

    // The back wall of the bag with its two rope handles; the parcel stands in front of it.
    private static RgbaImage BagBack()
    {
        var p = new Painter(200, 240);
        foreach (var x in new[] { 66f, 134f })
        {
            var handle = Shapes.Arc(x, 70, 26, MathF.PI, MathF.PI * 2f).Stroked(9f);
            p.Outline(handle, 4f, Palette.Outline);
            p.Fill(handle, Palette.Strawberry);
        }

        var wall = Shapes.RoundedRect(26, 62, 148, 164, 14);
        Toon.Body(p, wall, Palette.Darken(Palette.Peach, 0.18f));
        return p.ToImage();
    }

    // The front of the bag: striped paper with a folded top edge, a cupcake badge and a smile.
    private static RgbaImage BagFront()
    {
        var p = new Painter(200, 240);
        var front = new VectorPath().MoveTo(22, 108).LineTo(178, 108).LineTo(170, 222).CubicTo(170, 228, 166, 230, 160, 230)
            .LineTo(40, 230).CubicTo(34, 230, 30, 228, 30, 222).Close();
        Toon.Body(p, front, Palette.Peach);
        p.Save();
        p.ClipTo(front);
        for (var x = 30f; x < 180f; x += 34f)
        {
            p.Fill(Shapes.Rect(x, 108, 14, 124), Palette.Lighten(Palette.Peach, 0.45f).WithAlpha(0.7f));
        }

        p.Restore();
        var fold = Shapes.RoundedRect(18, 100, 164, 24, 9);
        Toon.Body(p, fold, Palette.HotPink, ToonOptions.Default with { DropShadow = false });
        var badge = Shapes.Circle(100, 166, 34);
        Toon.Body(p, badge, Palette.Cream, ToonOptions.Default with { DropShadow = false });
        var cup = new VectorPath().MoveTo(80, 166).LineTo(120, 166).LineTo(114, 190).LineTo(86, 190).Close();
        Toon.Body(p, cup, Palette.Sky, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3f });
        var icing = Shapes.Ellipse(100, 160, 22, 13);
        Toon.Body(p, icing, Palette.Strawberry, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3f });
        Toon.Body(p, Shapes.Circle(100, 146, 6), Palette.Cherry, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3f });
        Toon.Face(p, 100, 180, 22);
        return p.ToImage();
    }

    // A soft glowing ring of dots: "bring it here".
    private static RgbaImage DropRing()
    {
        var p = new Painter(240, 240);
        p.Glow(Shapes.Ring(120, 120, 104, 84), Palette.Lemon.WithAlpha(0.8f), 8f);
        p.Fill(Shapes.Ring(120, 120, 100, 88), Palette.Lighten(Palette.Lemon, 0.4f).WithAlpha(0.85f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var dot = Shapes.Circle(120 + (MathF.Cos(a) * 94), 120 + (MathF.Sin(a) * 94), 10);
            Toon.Body(p, dot, Palette.Sunny, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3f, OutlineColor = Palette.GoldDeep });
        }

        return p.ToImage();
    }

    private static RgbaImage Heart()
    {
        var p = new Painter(120, 112);
        var heart = new VectorPath().MoveTo(60, 100).CubicTo(20, 74, 8, 52, 12, 34).CubicTo(16, 14, 44, 8, 60, 30)
            .CubicTo(76, 8, 104, 14, 108, 34).CubicTo(112, 52, 100, 74, 60, 100).Close();
        Toon.Body(p, heart, Palette.HotPink);
        Toon.Glint(p, 38, 34, 9);
        return p.ToImage();
    }
}
