using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The glazed donut's frying counter: the pan of golden oil with its handle, the plate the raw rings wait on, the
/// cooling rack the fried rings go to, a ring burnt black, the green "try again" badge a fresh ring wears, and the
/// golden band on the frying bar that says "take it now". The raw and golden rings are the donut's.
/// </summary>
internal static class GlazedFryingPictures
{
    private static readonly Color s_pan = Color.FromHex("#5D6B7A");
    private static readonly Color s_oil = Color.FromHex("#F4C542");
    private static readonly Color s_burnt = Color.FromHex("#4A2A1A");
    private static readonly Color s_rack = Color.FromHex("#B9C6D3");

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["glazed_pan"] = () => Draw(640, 250, Pan);
        r["glazed_ring_burnt"] = () => Draw(140, 140, Burnt);
        r["glazed_ring_plate"] = () => Draw(380, 140, p => Toon.Body(p, Shapes.Ellipse(190, 74, 176, 54), Palette.Cream));
        r["glazed_rack"] = () => Draw(460, 150, Rack);
        r["glazed_try_again"] = () => Draw(120, 120, TryAgain);
        r["glazed_bar_zone"] = () => Draw(100, 40, p => p.Fill(Shapes.RoundedRect(0, 0, 100, 40, 14), Paint.Vertical(0, 40, Palette.Lighten(Palette.Gold, 0.4f), Palette.GoldDeep)));
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    private static void Pan(Painter p)
    {
        // The handle first, so the pan's rim overlaps it.
        Toon.Body(p, Shapes.RoundedRect(440, 104, 190, 40, 20), Palette.Chocolate);
        Toon.Body(p, Shapes.Ellipse(250, 130, 236, 104), s_pan);
        Toon.Body(p, Shapes.Ellipse(250, 118, 200, 76), s_oil, Part);
        Toon.InnerShade(p, Shapes.Ellipse(250, 118, 200, 76), Palette.Darken(s_oil, 0.3f).WithAlpha(0.5f), -10);
        Toon.Glint(p, 150, 84, 9);
        Toon.Glint(p, 340, 150, 6);
        Toon.Face(p, 250, 214, 34, Palette.Highlight);
    }

    private static void Burnt(Painter p)
    {
        Toon.Body(p, Shapes.Ring(70, 70, 60, 20), s_burnt);
        var rng = new Random(5);
        for (var i = 0; i < 9; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            var d = 30 + (float)(rng.NextDouble() * 18);
            p.Fill(Shapes.Circle(70 + (MathF.Cos(a) * d), 70 + (MathF.Sin(a) * d), 4 + (float)(rng.NextDouble() * 6)), Color.FromHex("#1E120C"), 0.85f);
        }
    }

    private static void Rack(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(40, 100, 18, 44, 8), s_rack, Part);
        Toon.Body(p, Shapes.RoundedRect(402, 100, 18, 44, 8), s_rack, Part);
        Toon.Body(p, Shapes.RoundedRect(12, 60, 436, 52, 24), s_rack);
        for (var i = 0; i < 9; i++)
        {
            var x = 52 + (i * 44f);
            p.Stroke(Shapes.Line(V(x, 66), V(x, 106)), 5, Palette.Darken(s_rack, 0.3f), 0.7f);
        }
    }

    // A curved arrow going round: the sign for "again", with no words.
    private static void TryAgain(Painter p)
    {
        Toon.Body(p, Shapes.Circle(60, 60, 52), Palette.Leaf);
        p.Stroke(Shapes.Arc(60, 62, 26, -2.6f, 2.2f), 11, Palette.Highlight);
        var tip = Shapes.Polygon(V(28, 28), V(50, 48), V(22, 56));
        p.Fill(tip, Palette.Highlight);
    }
}
