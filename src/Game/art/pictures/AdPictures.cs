using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Pictures of the ads the game shows on the desktop: the "AD" tag, the ad card and strip, a soft backdrop and
/// the maker's other games (a pancake stack and an ice-cream cone, both smiling).
/// </summary>
public static class AdPictures
{
    private static readonly Lazy<bool> s_registration = new(Register);

    /// <summary>Registers the pictures once; later calls do nothing.</summary>
    public static void EnsureRegistered() => _ = s_registration.Value;

    private static bool Register()
    {
        ArtLibrary.Register("ad_tag", Tag);
        ArtLibrary.Register("ad_card", Card);
        ArtLibrary.Register("ad_strip", Strip);
        ArtLibrary.Register("ad_promo_pancakes", Pancakes);
        ArtLibrary.Register("ad_promo_icecream", IceCream);
        return true;
    }

    // A sunny pill with the letters A and D drawn as thick rounded strokes.
    private static RgbaImage Tag()
    {
        var p = new Painter(132, 76);
        Toon.Body(p, Shapes.RoundedRect(8, 6, 116, 58, 22), Palette.Sunny, ToonOptions.Default with { ShadeDepth = 5 });
        var a = new VectorPath().MoveTo(28, 50).LineTo(44, 18).LineTo(60, 50).Add(Shapes.Line(V(34, 40), V(54, 40)));
        var d = new VectorPath().MoveTo(74, 18).LineTo(74, 50).LineTo(86, 50)
            .CubicTo(110, 50, 110, 18, 86, 18).Close();
        var letters = Union(a.Stroked(9), d.Stroked(9));
        p.Fill(Union(a.Stroked(15), d.Stroked(15)).Translated(0, 2), Palette.Darken(Palette.Sunny, 0.45f));
        p.Fill(letters, Palette.Highlight);
        return p.ToImage();
    }

    // Cream board with a vanilla inside; drawn sliced, so it stretches to a strip or a card without bending corners.
    private static RgbaImage Card()
    {
        var p = new Painter(200, 160);
        Toon.Body(p, Shapes.RoundedRect(8, 6, 184, 140, 30), Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 6 });
        p.Fill(Shapes.RoundedRect(22, 20, 156, 112, 20), Palette.Lighten(Palette.Vanilla, 0.35f));
        return p.ToImage();
    }

    // The banner's board at its drawn height, so only its middle stretches sideways.
    private static RgbaImage Strip()
    {
        var p = new Painter(240, 88);
        Toon.Body(p, Shapes.RoundedRect(8, 5, 224, 70, 28), Palette.Cream, ToonOptions.Default with { OutlineWidth = 5, ShadeDepth = 5, ShadowOffset = 4, ShadowBlur = 2.5f });
        p.Fill(Shapes.RoundedRect(18, 13, 204, 54, 20), Palette.Lighten(Palette.Vanilla, 0.35f));
        return p.ToImage();
    }

    /// <summary>The soft sky backdrop of full-window ads (edge to edge, so kept out of the picture library).</summary>
    public static RgbaImage Backdrop()
    {
        const int w = 320, h = 180;
        var p = new Painter(w, h);
        p.Fill(Shapes.Rect(0, 0, w, h), Paint.Vertical(0, h, Palette.Lighten(Palette.Sky, 0.3f), Palette.Lighten(Palette.Lavender, 0.2f)));
        var rnd = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var r = 6 + (rnd.NextSingle() * 16);
            p.Fill(Shapes.Circle(rnd.NextSingle() * w, rnd.NextSingle() * h, r), Palette.Highlight, 0.25f);
        }

        return p.ToImage();
    }

    private static RgbaImage Pancakes()
    {
        var p = new Painter(280, 240);
        Toon.Body(p, Shapes.Ellipse(140, 206, 118, 22), Palette.Sky, ToonOptions.Default with { ShadeDepth = 4 });
        for (var i = 0; i < 3; i++)
        {
            var y = 176 - (i * 34);
            Toon.Body(p, Shapes.RoundedRect(40, y - 22, 200, 44, 22), Palette.Caramel, ToonOptions.Default with { ShadeDepth = 6 });
        }

        var syrup = new VectorPath().MoveTo(52, 96).CubicTo(90, 70, 190, 70, 228, 96)
            .LineTo(228, 112).CubicTo(214, 126, 204, 104, 192, 118).CubicTo(176, 134, 160, 108, 140, 118)
            .CubicTo(118, 130, 104, 106, 86, 120).CubicTo(70, 130, 60, 114, 52, 112).Close();
        Toon.Body(p, syrup, Palette.Chocolate, ToonOptions.Default with { DropShadow = false, ShadeDepth = 3 });
        Toon.Body(p, Shapes.RoundedRect(120, 56, 40, 30, 8), Palette.Lemon, ToonOptions.Default with { ShadeDepth = 3 });
        Toon.Body(p, Shapes.Circle(140, 44, 13), Palette.Cherry, ToonOptions.Default with { ShadeDepth = 3 });
        Toon.Face(p, 140, 152, 64);
        return p.ToImage();
    }

    private static RgbaImage IceCream()
    {
        var p = new Painter(220, 280);
        var cone = Shapes.RoundedPolygon(10, V(54, 130), V(166, 130), V(110, 266));
        Toon.Body(p, cone, Palette.Caramel, ToonOptions.Default with { ShadeDepth = 6 });
        for (var i = 0; i < 3; i++)
        {
            p.Stroke(Shapes.Line(V(70 + (i * 26), 136), V(100 + (i * 14), 210)), 3, Palette.Darken(Palette.Caramel, 0.3f));
        }

        Toon.Body(p, Shapes.Circle(110, 112, 58), Palette.Strawberry, ToonOptions.Default with { ShadeDepth = 7 });
        Toon.Body(p, Shapes.Circle(110, 60, 42), Palette.Mint, ToonOptions.Default with { ShadeDepth = 6 });
        var rnd = new Random(3);
        Color[] sprinkles = [Palette.Sunny, Palette.Ocean, Palette.Highlight, Palette.Berry];
        for (var i = 0; i < 9; i++)
        {
            var angle = rnd.NextSingle() * MathF.Tau;
            var x = 110 + (MathF.Cos(angle) * 26 * rnd.NextSingle());
            var y = 52 + (MathF.Sin(angle) * 22 * rnd.NextSingle());
            p.Fill(Shapes.Capsule(V(x - 4, y), V(x + 4, y + 3), 2.5f), sprinkles[i % sprinkles.Length]);
        }

        Toon.Face(p, 110, 122, 56);
        return p.ToImage();
    }
}
