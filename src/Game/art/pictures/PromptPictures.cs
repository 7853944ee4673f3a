using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>Pictures that say a question's words for a child who cannot read them yet.</summary>
internal static class PromptPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["no_internet_cloud"] = NoInternetCloud;
        r["retry_arrow"] = RetryArrow;
    }

    // A sad little cloud whose cable has come out of the wall: "the internet is not there".
    private static RgbaImage NoInternetCloud()
    {
        var p = new Painter(340, 260);
        var rim = ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Sky, 0.5f), ShadeDepth = 9 };

        // The socket on the wall, right, with its two holes.
        Toon.Body(p, Shapes.RoundedRect(262, 150, 62, 84, 18), Palette.Cream, ToonOptions.Default with { ShadeDepth = 4 });
        foreach (var y in new[] { 178f, 206f })
        {
            p.Fill(Shapes.RoundedRect(286, y - 6, 14, 12, 5), Palette.Darken(Palette.Pebble, 0.45f));
        }

        // The cable hangs from the cloud and its plug lies short of the socket; little dashes show the gap.
        var cable = new VectorPath().MoveTo(150, 150).CubicTo(140, 230, 210, 240, 214, 196);
        p.Stroke(cable, 13, Palette.Outline);
        p.Stroke(cable, 7, Palette.Pebble);
        var plug = Shapes.RoundedRect(200, 168, 36, 32, 9);
        Toon.Body(p, plug, Palette.Pebble, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Pebble, 0.6f), ShadeDepth = 3 });
        foreach (var y in new[] { 176f, 192f })
        {
            p.Fill(Shapes.RoundedRect(234, y - 3, 16, 6, 3), Palette.Darken(Palette.Gold, 0.2f));
        }

        foreach (var (a, b) in new[] { (V(252, 160), V(262, 148)), (V(254, 184), V(266, 184)), (V(252, 208), V(262, 220)) })
        {
            p.Stroke(Shapes.Line(a, b), 4.5f, Palette.Cherry);
        }

        var puffs = Union(
            Shapes.Ellipse(130, 104, 112, 56), Shapes.Circle(78, 82, 46), Shapes.Circle(138, 56, 52), Shapes.Circle(192, 84, 42));
        Toon.Body(p, puffs, Color.FromHex("#E8F0FA"), rim);

        // A sad face and one tear.
        const float Cx = 134, Cy = 100;
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = Cx + (side * 24);
            p.Fill(Shapes.Ellipse(ex, Cy - 6, 7, 10), Palette.Ink);
            p.Fill(Shapes.Circle(ex - 2, Cy - 10, 2.8f), Color.White);
            p.Stroke(Shapes.Line(V(ex - (side * 10), Cy - 26), V(ex + (side * 6), Cy - 22)), 4, Palette.Ink);
            p.Fill(Shapes.Ellipse(Cx + (side * 38), Cy + 10, 9, 6), Palette.Blush.WithAlpha(0.5f));
        }

        p.Stroke(new VectorPath().MoveTo(Cx - 13, Cy + 22).QuadTo(Cx, Cy + 10, Cx + 13, Cy + 22), 5, Palette.Ink);
        Toon.Body(p, new VectorPath().MoveTo(Cx + 30, Cy + 4).QuadTo(Cx + 38, Cy + 18, Cx + 30, Cy + 22).QuadTo(Cx + 22, Cy + 18, Cx + 30, Cy + 4).Close(),
            Palette.Sky, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3, ShadeDepth = 2 });
        return p.ToImage();
    }

    // A round arrow: "once more".
    private static RgbaImage RetryArrow()
    {
        var p = new Painter(104, 104);
        p.Translate(52, 50);
        var arc = Shapes.Arc(0, 2, 28, MathF.PI * 0.2f, MathF.PI * 1.75f).Stroked(14);
        var head = Shapes.RoundedPolygon(3, V(6, -44), V(34, -24), V(4, -8));
        Symbol(p, Union(arc, head), Palette.Leaf);
        return p.ToImage();
    }
}
