/*
 * Fills a dictionary with functions that draw the game's round and pill buttons, so a picture is
 * painted when its function is called, not at registration. Round buttons pair a face colour with
 * a symbol path built around the origin; Round moves the painter to the button's centre, then lays
 * down base, symbol and optional mark in that order. Pills get a base alone. The symbol methods
 * hold no state and return a new path per call.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>Round buttons with a symbol (136 px, the face 118 px across) and long pill buttons for a text label.</summary>
internal static class ButtonPictures
{
    public const int RoundSize = 136;
    private const float Radius = 54f;

    /// <summary>
    /// Entries are set through the indexer, so a key already present in the dictionary is replaced
    /// rather than rejected.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["button_play"] = () => Round(Palette.Leaf, Play());
        r["button_home"] = () => Round(Palette.Ocean, Home());
        r["button_next"] = () => Round(Palette.Leaf, Arrow());
        // Mirrors the forward arrow across x = 0, which keeps it in place because symbols are
        // drawn around the origin.
        r["button_back"] = () => Round(Palette.Tangerine, Arrow().Transformed(Matrix3x2.CreateScale(-1, 1)));
        r["button_close"] = () => Round(Palette.Cherry, Cross());
        r["button_sound_on"] = () => Round(Palette.Teal, SoundOn());
        r["button_sound_off"] = () => Round(Palette.Pebble, SoundOff());
        r["button_settings"] = () => Round(Palette.Berry, Gear());
        r["button_rate"] = () => Round(Palette.HotPink, Shapes.Star(0, 2, 30, 14, 5, 4), Palette.Gold);
        r["button_more_games"] = () => Round(Palette.Tangerine, Grid());
        r["button_recipe"] = () => Round(Palette.Berry, Recipe());
        r["button_privacy"] = () => Round(Palette.Ocean, Shield(), null, ShieldTick());

        r["pill_green"] = () => Pill(Palette.Leaf);
        r["pill_blue"] = () => Pill(Palette.Ocean);
        r["pill_orange"] = () => Pill(Palette.Tangerine);
        r["pill_pink"] = () => Pill(Palette.HotPink);
        r["pill_purple"] = () => Pill(Palette.Berry);
        r["pill_yellow"] = () => Pill(Palette.Sunny);
        r["pill_red"] = () => Pill(Palette.Cherry);
        r["pill_grey"] = () => Pill(Palette.Darken(Palette.Pebble, 0.15f));
    }

    /// <summary>
    /// The mark is stroked last, over the symbol, in the face colour darkened by 0.1, so it reads
    /// as cut through to the button.
    /// </summary>
    private static RgbaImage Round(Color color, VectorPath symbol, Color? symbolFill = null, VectorPath? mark = null)
    {
        var p = new Painter(RoundSize, RoundSize);
        // The centre sits at (68, 62), above the middle: the circle spans y 8 to 116, leaving 20
        // units below it against 8 above.
        p.Translate(RoundSize / 2f, 62f);
        PressableBase(p, Shapes.Circle(0, 0, Radius), color);
        Symbol(p, symbol, color, symbolFill);
        if (mark is not null)
        {
            p.Stroke(mark, 6.5f, Palette.Darken(color, 0.1f));
        }

        return p.ToImage();
    }

    private static RgbaImage Pill(Color color)
    {
        const int w = 300, h = 116;
        var p = new Painter(w, h);
        // The corner radius 44 is half the height 88, which makes the ends full half circles.
        PressableBase(p, Shapes.RoundedRect(10, 7, w - 20, 88, 44), color, 8f);
        return p.ToImage();
    }

    /// <summary>
    /// The box runs from x = -13 to 28, but the corners average about 0.7, so the triangle looks
    /// centred.
    /// </summary>
    private static VectorPath Play() => Shapes.RoundedPolygon(6, V(-13, -26), V(28, 0), V(-13, 26));

    private static VectorPath Home()
    {
        var roof = Shapes.RoundedPolygon(5, V(-31, -3), V(0, -30), V(31, -3));
        var walls = Shapes.RoundedRect(-20, -8, 40, 34, 6);
        var chimney = Shapes.RoundedRect(11, -28, 9, 18, 3);
        // The door ends at y = 26, level with the bottom of the walls (-8 + 34), so the cut
        // reaches the ground.
        return Cut(Union(roof, walls, chimney), Shapes.RoundedRect(-6.5f, 7, 13, 19, 6));
    }

    private static VectorPath Arrow() => Union(
        Shapes.RoundedRect(-27, -9.5f, 34, 19, 8),
        Shapes.RoundedPolygon(6, V(-2, -27), V(29, 0), V(-2, 27)));

    private static VectorPath Cross() => Union(
        Shapes.Capsule(V(-18, -18), V(18, 18), 9),
        Shapes.Capsule(V(-18, 18), V(18, -18), 9));

    /// <summary>
    /// The dx shifts the whole speaker, whose flat right edge lands at dx + 1; callers use it to
    /// make room for waves or a cross.
    /// </summary>
    private static VectorPath Speaker(float dx) =>
        Shapes.RoundedPolygon(3.5f, V(dx - 27, -10), V(dx - 15, -10), V(dx + 1, -24), V(dx + 1, 24), V(dx - 15, 10), V(dx - 27, 10));

    private static VectorPath SoundOn() => Union(
        Speaker(-2),
        Shapes.Arc(0, 0, 12, -0.85f, 0.85f).Stroked(7),
        Shapes.Arc(0, 0, 24, -0.8f, 0.8f).Stroked(7));

    private static VectorPath SoundOff() => Union(
        Speaker(-4),
        Shapes.Capsule(V(9, -10), V(27, 8), 4.5f),
        Shapes.Capsule(V(9, 8), V(27, -10), 4.5f));

    private static VectorPath Gear()
    {
        const int teeth = 8;
        var pts = new List<Vector2>();
        for (var i = 0; i < teeth; i++)
        {
            var a = MathF.Tau * i / teeth;
            var step = MathF.Tau / teeth;
            // Offsets are fractions of one tooth's 45 degree share: the first tooth has its base
            // at ±16.2 degrees and its tip at ±9. They must ascend and stay within ±0.5, or
            // neighbouring teeth would cross.
            foreach (var (da, r) in new[] { (-0.36f, 20f), (-0.2f, 30f), (0.2f, 30f), (0.36f, 20f) })
            {
                var t = a + (da * step);
                pts.Add(V(r * MathF.Cos(t), r * MathF.Sin(t)));
            }
        }

        return Cut(Shapes.RoundedPolygon(3, [.. pts]), Shapes.Circle(0, 0, 9));
    }

    private static VectorPath Grid() => Union(
        Shapes.RoundedRect(-25, -25, 22, 22, 7),
        Shapes.RoundedRect(3, -25, 22, 22, 7),
        Shapes.RoundedRect(-25, 3, 22, 22, 7),
        Shapes.RoundedRect(3, 3, 22, 22, 7));

    // A recipe card with its lines, a little tilted like one pinned to the kitchen wall.
    private static VectorPath Recipe() => Cut(
            Shapes.RoundedRect(-21, -27, 42, 54, 8),
            Shapes.Capsule(V(-11, -13), V(11, -13), 3.5f),
            Shapes.Capsule(V(-11, 0), V(11, 0), 3.5f),
            Shapes.Capsule(V(-11, 13), V(3, 13), 3.5f))
        .Transformed(Matrix3x2.CreateRotation(-0.12f));

    /// <summary>
    /// The last curve ends exactly on the starting point, and Close drops that duplicate.
    /// </summary>
    private static VectorPath Shield() => new VectorPath()
        .MoveTo(0, -29)
        .CubicTo(9, -22, 17, -21, 25, -21)
        .CubicTo(26, 2, 18, 20, 0, 30)
        .CubicTo(-18, 20, -26, 2, -25, -21)
        .CubicTo(-17, -21, -9, -22, 0, -29)
        .Close();

    /// <summary>
    /// Left open because Round strokes it as a line.
    /// </summary>
    private static VectorPath ShieldTick() => new VectorPath().MoveTo(-10, 0).LineTo(-2, 8).LineTo(11, -8);
}
