using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The five cakes of the cake station, each in three stages: "cake_n_raw" (the batter as it lies in the tin),
/// "cake_n_baked" (the golden sponge) and "cake_n_creamed" (covered in its cream, with its fruit on top). All are
/// painted on the same canvas with the same footprint, so a stage can replace another in place.
/// </summary>
internal static class CakePictures
{
    public const int Width = 340;
    public const int Height = 280;
    public const int Count = 5;

    /// <summary>What makes each cake its own: its fruit, its batter and its cream (index = the cake's number - 1).</summary>
    public static readonly CakeKind[] Kinds =
    [
        new("strawberry", Color.FromHex("#FFC4D2"), Color.FromHex("#FF9EBB")),
        new("kiwi", Color.FromHex("#BFE58A"), Color.FromHex("#A6E8C9")),
        new("blueberry", Color.FromHex("#B7C8FF"), Color.FromHex("#B9B2F5")),
        new("orange", Color.FromHex("#FFC98A"), Color.FromHex("#FFB870")),
        new("apple", Color.FromHex("#DDEB8E"), Color.FromHex("#E4F5A2")),
    ];

    private const float Cx = 170;
    private const float Top = 96;
    private const float Bottom = 222;
    private const float Rx = 146;
    private const float Ry = 38;

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        for (var n = 1; n <= Count; n++)
        {
            var kind = Kinds[n - 1];
            r[$"cake_{n}_raw"] = () => Draw(p => Raw(p, kind));
            r[$"cake_{n}_baked"] = () => Draw(p => Baked(p, kind));
            r[$"cake_{n}_creamed"] = () => Draw(p => Creamed(p, kind));
        }
    }

    /// <summary>The order board's picture of a cake: the creamed cake fitted into a square of <paramref name="size"/>.</summary>
    public static void PaintOrderCake(Painter p, int index, float size)
    {
        var s = size / Width * 0.96f;
        p.Save();
        p.Translate(size * 0.02f, (size - (Height * s)) / 2f);
        p.Scale(s);
        Creamed(p, Kinds[Math.Clamp(index, 0, Count - 1)]);
        p.Restore();
    }

    private static RgbaImage Draw(Action<Painter> paint)
    {
        var p = new Painter(Width, Height);
        paint(p);
        return p.ToImage();
    }

    // A round cake seen a little from above: top ellipse, straight sides, round bottom.
    private static VectorPath Drum(float top, float bottom) =>
        Union(Shapes.Ellipse(Cx, top, Rx, Ry), Shapes.Rect(Cx - Rx, top, Rx * 2, bottom - top), Shapes.Ellipse(Cx, bottom, Rx, Ry));

    private static void Raw(Painter p, CakeKind kind)
    {
        // Batter fills the tin to half its height; its wet top is the part the player sees.
        const float top = 150;
        Toon.Body(p, Drum(top, Bottom), Palette.Darken(kind.Batter, 0.08f));
        var surface = Shapes.Ellipse(Cx, top, Rx - 4, Ry - 3);
        Toon.Surface(p, surface, kind.Batter, Part with { ShadeDepth = 0, GlossShape = Shapes.Ellipse(Cx - 50, top - 14, 52, 9) });
        var swirl = new VectorPath().MoveTo(Cx - 80, top + 4).CubicTo(Cx - 40, top - 26, Cx + 30, top + 22, Cx + 84, top - 6);
        p.Stroke(swirl, 7, Palette.Lighten(kind.Batter, 0.45f).WithAlpha(0.9f));
        var inner = new VectorPath().MoveTo(Cx - 40, top + 14).QuadTo(Cx, top + 2, Cx + 46, top + 12);
        p.Stroke(inner, 5, Palette.Darken(kind.Batter, 0.12f).WithAlpha(0.6f));
        var rng = new Random(kind.Fruit.Length);
        for (var i = 0; i < 6; i++)
        {
            var x = Cx - 100 + (i * 40) + (float)(rng.NextDouble() * 14);
            var y = top - 10 + (float)(rng.NextDouble() * 22);
            p.Fill(Shapes.Ellipse(x, y, 6, 4), Palette.Darken(kind.Cream, 0.25f));
        }

        Toon.Face(p, Cx, 194, 80);
    }

    private static void Baked(Painter p, CakeKind kind)
    {
        var crust = Color.Lerp(Palette.Caramel, kind.Batter, 0.3f);
        Toon.Body(p, Drum(Top, Bottom), crust);
        // A band of the coloured crumb shows through where the sponge rose.
        var crumb = new VectorPath().MoveTo(Cx - Rx, 150).CubicTo(Cx - 60, 176, Cx + 60, 176, Cx + Rx, 150)
            .LineTo(Cx + Rx, 168).CubicTo(Cx + 60, 196, Cx - 60, 196, Cx - Rx, 168).Close();
        Toon.Surface(p, crumb, Palette.Lighten(kind.Batter, 0.2f), Part with { Gloss = false, ShadeDepth = 0 });
        var dome = Shapes.Ellipse(Cx, Top, Rx - 3, Ry - 2);
        Toon.Surface(p, dome, Palette.Darken(Palette.Caramel, 0.12f), Part with { ShadeDepth = -6, GlossShape = Shapes.Ellipse(Cx - 40, Top - 14, 60, 10) });
        p.Fill(Shapes.Ellipse(Cx, Top + 2, Rx - 30, Ry - 12), Palette.Caramel.WithAlpha(0.55f));
        foreach (var (dx, dy) in new[] { (-70f, -4f), (-20f, 8f), (40f, -8f), (82f, 6f) })
        {
            p.Stroke(new VectorPath().MoveTo(Cx + dx - 12, Top + dy).QuadTo(Cx + dx, Top + dy - 6, Cx + dx + 12, Top + dy), 4, Palette.Darken(Palette.Caramel, 0.35f).WithAlpha(0.6f));
        }

        Toon.Face(p, Cx, 190, 88);
    }

    private static void Creamed(Painter p, CakeKind kind)
    {
        Toon.Body(p, Drum(Top, Bottom), kind.Cream);
        // Cream drips over the top edge.
        var drip = new VectorPath().MoveTo(Cx - Rx, Top);
        var steps = 7;
        for (var i = 0; i < steps; i++)
        {
            var x0 = Cx - Rx + (i * (2 * Rx / steps));
            var x1 = x0 + (2 * Rx / steps);
            var t0 = (x0 - Cx) / Rx;
            var edge = Top + (Ry * MathF.Sqrt(MathF.Max(0, 1 - (t0 * t0))));
            var depth = 22 + ((i * 37) % 3 * 12);
            drip.CubicTo(x0 + 4, edge + depth + 18, x1 - 4, edge + depth + 18, x1, Top + (Ry * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((x1 - Cx) / Rx, 2)))));
        }

        drip.LineTo(Cx + Rx, Top).LineTo(Cx - Rx, Top).Close();
        var light = Palette.Lighten(kind.Cream, 0.45f);
        Toon.Surface(p, Union(drip, Shapes.Ellipse(Cx, Top, Rx, Ry)), light, Part with { ShadeDepth = 0, Gloss = false });
        Toon.Surface(p, Shapes.Ellipse(Cx, Top, Rx - 4, Ry - 3), Palette.Lighten(kind.Cream, 0.6f), Part with { ShadeDepth = -5, GlossShape = Shapes.Ellipse(Cx - 48, Top - 14, 56, 9) });
        // Little cream swirls round the base.
        for (var i = 0; i < 9; i++)
        {
            var x = Cx - Rx + 14 + (i * ((2 * Rx) - 28) / 8f);
            var t = (x - Cx) / Rx;
            var y = Bottom + (Ry * MathF.Sqrt(MathF.Max(0, 1 - (t * t)))) - 8;
            Toon.Body(p, Shapes.Circle(x, y, 13), light, Part with { OutlineWidth = 4, ShadeDepth = 3 });
        }

        Toon.Face(p, Cx, 176, 88);
        foreach (var (dx, dy, r) in new[] { (-72f, -6f, 30f), (72f, -6f, 30f), (0f, -14f, 36f) })
        {
            CakeFruit.Paint(p, kind.Fruit, Cx + dx, Top + dy, r);
        }
    }
}
