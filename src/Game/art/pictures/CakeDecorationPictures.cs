/*
 * Builds the pictures for cake creaming and decorating by filling a dictionary that maps picture
 * names to functions returning an image. RegisterCandies adds the candies and candles, and
 * Register adds the remaining pictures; neither depends on the other having run. Registering draws
 * nothing: when an entry is invoked, Draw makes a new Painter, hands it to one painting method and
 * turns the result into an image. Painting methods layer shapes from back to front at fixed pixel
 * coordinates, so the order of their statements decides what covers what. The public tables and
 * the painter arrays inside the two registration methods are matched by position.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The last two cake scenes: the cream knives and cream bowls (one per cake), the candies and candles (the same
/// pictures the order board shows, 160 × 160), the cake toppers, sprinkle jars and pieces, trays, glasses and the
/// buttons of the decoration grids.
/// </summary>
internal static class CakeDecorationPictures
{
    /// <summary>
    /// Only the canvas follows this constant. The candy, candle and jar painters use fixed
    /// coordinates around x = 80, so a new value would crop or pad their pictures instead of
    /// scaling them.
    /// </summary>
    public const int CandySize = 160;
    /// <summary>
    /// The topper painters likewise assume a 240-pixel canvas with its middle at x = 120.
    /// </summary>
    public const int TopperSize = 240;

    /// <summary>The candy grid in its order: twelve candies, then the three candles (options 12 to 14).</summary>
    public static readonly string[] Candies =
    [
        "cake_candy_cherry", "cake_candy_strawberry", "cake_candy_heart", "cake_candy_star", "cake_candy_lollipop",
        "cake_candy_macaron", "cake_candy_truffle", "cake_candy_gummy_bear", "cake_candy_flower", "cake_candy_wrapped",
        "cake_candy_donut", "cake_candy_cookie", "cake_candle_1", "cake_candle_2", "cake_candle_3",
    ];

    /// <summary>Where each candle's flame sits above the candle's centre, in the candle's own units (100 px).</summary>
    public static readonly float[] FlameHeights = [0.21f, 0.66f, 0.42f];

    /// <summary>
    /// Each name is paired by position with a painter in the toppers array of Register, so both
    /// lists must be reordered or extended together.
    /// </summary>
    public static readonly string[] Toppers =
        ["cake_topper_rainbow", "cake_topper_crown", "cake_topper_bow", "cake_topper_butterfly", "cake_topper_unicorn", "cake_topper_balloons"];

    /// <summary>
    /// Sets how many tray pictures are registered. The plates array in Register needs at least this
    /// many colours, and Tray picks the shape from the same zero-based index.
    /// </summary>
    public const int Trays = 4;
    /// <summary>
    /// Works with the drinks array in Register in the same way: a larger count needs more drinks,
    /// or registration fails with an index out of range.
    /// </summary>
    public const int Glasses = 4;

    /// <summary>The sprinkle kinds: the piece each burst is made of and its colours.</summary>
    public static readonly (string Piece, Color[] Colors)[] Sprinkles =
    [
        ("cake_sprinkle_rod", [Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry, Palette.Tangerine]),
        ("cake_sprinkle_rod", [Palette.Chocolate, Color.FromHex("#6B4030"), Color.FromHex("#B07A55")]),
        ("cake_sprinkle_heart", [Palette.HotPink, Palette.Strawberry, Color.FromHex("#FF7FA8")]),
        ("cake_sprinkle_star", [Palette.Gold, Palette.Sunny, Color.FromHex("#FFE98A")]),
        ("cake_sprinkle_pearl", [Color.White, Palette.Bubblegum, Palette.Sky, Palette.Lemon]),
        ("cake_sprinkle_rod", [Palette.Mint, Palette.Lavender, Palette.Sky, Palette.Bubblegum]),
    ];

    /// <summary>
    /// Shared by the sprinkle jars and the drinking glasses, so a change here alters both sets.
    /// </summary>
    private static readonly Color s_glassTint = Color.FromHex("#E9F7FFB0");
    private static readonly Color s_juice = Color.FromHex("#FFA33D");
    private static readonly Color s_lemonade = Color.FromHex("#FFF08A");
    private static readonly Color s_steel = Color.FromHex("#D9E1EA");

    /// <summary>
    /// Options for shapes that sit on top of another shape in the same picture. Without a drop
    /// shadow they read as one object with the shape beneath. It yields a modified copy, which
    /// callers adjust further using "with".
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    /// <summary>The candies and candles, registered with the order board's pictures (one name, one picture).</summary>
    public static void RegisterCandies(IDictionary<string, Func<RgbaImage>> r)
    {
        // The order must equal that of Candies, because the loop below joins the two by index. The
        // last three entries share one method and differ only in the candle index they pass.
        Action<Painter>[] painters =
        [
            Cherry, Strawberry, JellyHeart, StarCookie, Lollipop, Macaron, Truffle, GummyBear, FondantFlower, Wrapped, MiniDonut,
            ChipCookie, p => Candle(p, 0), p => Candle(p, 1), p => Candle(p, 2),
        ];
        for (var i = 0; i < Candies.Length; i++)
        {
            // A for loop has a single i that all lambdas would share, and the pictures are drawn
            // after the loop has ended. Copying the painter into a local gives each entry its own;
            // reading painters[i] inside the lambda would index past the end.
            var paint = painters[i];
            // Assigning through the indexer replaces an entry with the same name, so registering
            // twice does not throw.
            r[Candies[i]] = () => Draw(CandySize, CandySize, paint);
        }
    }

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        // Picture names count from 1 while the Kinds table counts from 0, hence the n - 1. The
        // first cake gives cake_knife_1 and cake_cream_bowl_1 from Kinds[0].
        for (var n = 1; n <= CakePictures.Count; n++)
        {
            // Declared inside the loop so that the two lambdas of each cake keep that cake's cream
            // colour.
            var cream = CakePictures.Kinds[n - 1].Cream;
            r[$"cake_knife_{n}"] = () => Draw(380, 120, p => Knife(p, cream));
            r[$"cake_cream_bowl_{n}"] = () => Draw(280, 190, p => CreamBowl(p, cream));
        }

        // The flame alone, without a candle. It goes through PaintFlame just as the lit candles
        // do, so both keep the same shape.
        r["cake_candle_flame"] = () => Draw(60, 80, Flame);
        Action<Painter>[] toppers = [Rainbow, Crown, Bow, Butterfly, Unicorn, Balloons];
        for (var i = 0; i < Toppers.Length; i++)
        {
            var paint = toppers[i];
            r[Toppers[i]] = () => Draw(TopperSize, TopperSize, paint);
        }

        // Piece paints all four shapes with a white body, so these pictures carry none of the
        // colours listed in Sprinkles. A new piece name in that table needs a picture here and,
        // unless a capsule will do, a case in Jar.
        r["cake_sprinkle_rod"] = () => Draw(48, 48, p => Piece(p, Shapes.Capsule(V(10, 24), V(38, 24), 6)));
        r["cake_sprinkle_heart"] = () => Draw(48, 48, p => Piece(p, HeartPath(24, 25, 17)));
        r["cake_sprinkle_star"] = () => Draw(48, 48, p => Piece(p, Shapes.Star(24, 25, 18, 8, 5, 0.35f)));
        r["cake_sprinkle_pearl"] = () => Draw(48, 48, p => Piece(p, Shapes.Circle(24, 24, 12)));
        for (var i = 0; i < Sprinkles.Length; i++)
        {
            // Several kinds share the rod piece and differ only in colours, so jars are numbered
            // by kind and not named after their piece.
            var colors = Sprinkles[i].Colors;
            var piece = Sprinkles[i].Piece;
            r[$"cake_sprinkle_jar_{i + 1}"] = () => Draw(CandySize, CandySize, p => Jar(p, piece, colors));
        }

        Color[] plates = [Palette.Bubblegum, Palette.Caramel, Palette.Sky, Palette.Gold];
        for (var i = 0; i < Trays; i++)
        {
            // The lambda needs its own copy because it uses the index twice when it runs: to
            // choose the tray's shape and to look up its colour.
            var index = i;
            r[$"cake_tray_{i + 1}"] = () => Draw(520, 170, p => Tray(p, index, plates[index]));
        }

        // The order matters beyond colour: Glass uses the index for the straw's colour and adds
        // the green disc only to the fourth drink, at index 3.
        Color[] drinks = [Color.FromHex("#FFFDF6"), s_juice, Palette.Strawberry, s_lemonade];
        for (var i = 0; i < Glasses; i++)
        {
            var drink = drinks[i];
            var index = i;
            r[$"cake_glass_{i + 1}"] = () => Draw(150, 240, p => Glass(p, drink, index));
        }

        r["cake_grid_button"] = () => Draw(136, 136, p => PressableBase(p, Shapes.Circle(68, 62, 56), Palette.Cream));
        r["cake_grid_glow"] = () => Draw(170, 170, p => GlowRing(p, 85, 80, 72));
        // The cell body is 96 by 92, which fits inside the 102-pixel opening of the frame that
        // GlowSquare draws.
        r["cake_option_cell"] = () => Draw(112, 112, p => PressableBase(p, Shapes.RoundedRect(8, 6, 96, 92, 22), Palette.Vanilla, 6));
        r["cake_option_glow"] = () => Draw(132, 132, p => GlowSquare(p));
        r["cake_option_panel"] = () => Draw(360, 580, OptionPanel);
        r["cake_undo"] = () => Draw(136, 136, Undo);
    }

    /// <summary>
    /// Each call starts from a new Painter of the given size, so clips and other painter state
    /// cannot leak from one picture into the next. Nothing is cached here: invoking an entry again
    /// paints it again.
    /// </summary>
    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip up to the notch and back. The tip lies at cy + r
    /// and the notch at cy - 0.55r, so for (80, 86, 58) they fall at y = 144 and about y = 54. The
    /// centre passed in is therefore not the middle of the shape's height.
    /// </summary>
    private static VectorPath HeartPath(float cx, float cy, float r) =>
        new VectorPath().MoveTo(cx, cy + r).CubicTo(cx - (r * 2.1f), cy - (r * 0.1f), cx - (r * 0.9f), cy - (r * 1.7f), cx, cy - (r * 0.55f))
            .CubicTo(cx + (r * 0.9f), cy - (r * 1.7f), cx + (r * 2.1f), cy - (r * 0.1f), cx, cy + r).Close();

    // Creaming tools.
    private static void Knife(Painter p, Color cream)
    {
        // A palette knife lying flat: the round blade on the left, the wooden handle on the right.
        var blade = Shapes.RoundedRect(12, 44, 230, 40, 20);
        // The parts overlap so that no gap shows: the blade ends at x = 242, the collar covers 230
        // to 264, and the handle starts at 258. Each later part hides the end of the one before.
        Toon.Body(p, blade, s_steel);
        p.Stroke(Shapes.Line(V(40, 58), V(220, 58)), 4, Color.White.WithAlpha(0.8f));
        Toon.Body(p, Shapes.RoundedRect(230, 52, 34, 24, 8), Palette.Pebble, Part);
        Toon.Body(p, Shapes.RoundedRect(258, 40, 112, 48, 22), Palette.Caramel);
        p.Fill(Shapes.Circle(346, 64, 6), Palette.Darken(Palette.Caramel, 0.35f));
        // A dollop of cream on the blade's tip.
        var dollop = new VectorPath().MoveTo(16, 64).CubicTo(14, 30, 60, 18, 96, 34).CubicTo(124, 40, 134, 62, 118, 78)
            .CubicTo(100, 92, 40, 94, 16, 64).Close();
        Toon.Body(p, dollop, Palette.Lighten(cream, 0.35f), Part);
        Toon.Glint(p, 52, 40, 7);
    }

    private static void CreamBowl(Painter p, Color cream)
    {
        // The layers go from back to front: far rim, cream, then the bowl's front. The cream ends
        // at y = 76 and the bowl starts at y = 74, so painting the bowl later hides the cream's
        // flat lower edge.
        Toon.Body(p, Shapes.Ellipse(140, 74, 126, 34), Palette.Darken(Palette.Sky, 0.1f));
        var top = new VectorPath().MoveTo(26, 76).CubicTo(30, 20, 80, 26, 100, 34).CubicTo(120, 6, 170, 8, 186, 34)
            .CubicTo(210, 22, 252, 30, 254, 76).Close();
        Toon.Body(p, top, Palette.Lighten(cream, 0.3f), Part);
        p.Stroke(new VectorPath().MoveTo(96, 52).QuadTo(140, 30, 186, 52), 5, Palette.Lighten(cream, 0.7f));
        var bowl = new VectorPath().MoveTo(14, 74).LineTo(266, 74).CubicTo(262, 150, 210, 180, 140, 180).CubicTo(70, 180, 18, 150, 14, 74).Close();
        Toon.Body(p, bowl, Palette.Sky);
        p.Stroke(new VectorPath().MoveTo(30, 100).QuadTo(140, 128, 250, 100), 6, Palette.Lighten(Palette.Sky, 0.5f));
        Toon.Face(p, 140, 138, 70);
    }

    // Candies.
    private static void Cherry(Painter p)
    {
        // The stem starts at y = 84, below the fruit's top at y = 62, and is painted first so that
        // the cherry hides its end.
        p.Stroke(new VectorPath().MoveTo(76, 84).QuadTo(84, 40, 114, 22), 7, Palette.Darken(Palette.Leaf, 0.2f));
        Toon.Body(p, Shapes.Ellipse(118, 30, 20, 10), Palette.Leaf, Part);
        Toon.Body(p, Shapes.Circle(76, 104, 42), Palette.Cherry);
        Toon.Glint(p, 58, 84, 9);
    }

    private static void Strawberry(Painter p)
    {
        var berry = new VectorPath().MoveTo(80, 150).CubicTo(18, 112, 18, 48, 80, 46).CubicTo(142, 48, 142, 112, 80, 150).Close();
        Toon.Body(p, berry, Palette.Cherry);
        foreach (var (x, y) in new[] { (58f, 76f), (98f, 74f), (78f, 96f), (60f, 112f), (100f, 110f), (80f, 128f) })
        {
            p.Fill(Shapes.Ellipse(x, y, 3.5f, 5), Palette.Lemon);
        }

        Toon.Body(p, Shapes.Star(80, 44, 32, 13, 5, 0.4f), Palette.Leaf, Part);
    }

    private static void JellyHeart(Painter p)
    {
        Toon.Body(p, HeartPath(80, 86, 58), Palette.HotPink);
        foreach (var (x, y) in new[] { (60f, 78f), (96f, 74f), (80f, 104f), (104f, 96f) })
        {
            p.Fill(Shapes.Circle(x, y, 4), Color.White.WithAlpha(0.85f));
        }

        Toon.Glint(p, 52, 60, 9);
    }

    private static void StarCookie(Painter p)
    {
        Toon.Body(p, Shapes.Star(80, 84, 68, 32, 5, 0.45f), Palette.Sunny);
        Toon.Surface(p, Shapes.Star(80, 86, 50, 23, 5, 0.45f), Palette.Lemon, Part with { Gloss = false, ShadeDepth = 0 });
        Toon.Face(p, 80, 92, 40);
    }

    private static void Lollipop(Painter p)
    {
        Toon.Body(p, Shapes.RoundedRect(74, 90, 12, 64, 6), Palette.Cream, Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.Circle(80, 64, 50), Palette.Bubblegum);
        var swirl = new VectorPath().MoveTo(80, 64);
        // Builds a spiral of 60 short segments. The angle grows by 0.25 radians a step to 15,
        // nearly two and a half turns, and the radius by 0.72 to 43.2. Neighbouring turns lie
        // about 18 pixels apart, so the 9-pixel stroke leaves gaps of about the same width.
        for (var i = 1; i <= 60; i++)
        {
            var a = i * 0.25f;
            var r = i * 0.72f;
            swirl.LineTo(80 + (MathF.Cos(a) * r), 64 + (MathF.Sin(a) * r));
        }

        p.Save();
        // The clip is 2 pixels smaller than the candy's radius of 50, which keeps the swirl off
        // the outline. Restore must follow before the glint, or the clip would stay in force.
        p.ClipTo(Shapes.Circle(80, 64, 48));
        p.Stroke(swirl, 9, Palette.HotPink);
        p.Restore();
        Toon.Glint(p, 60, 42, 8);
    }

    private static void Macaron(Painter p)
    {
        var color = Color.FromHex("#FFB3CF");
        // Stacked from the bottom up: lower shell, filling, upper shell. Each layer covers the top
        // of the one below, which leaves only a band of filling visible.
        Toon.Body(p, Shapes.Ellipse(80, 112, 60, 26), color);
        Toon.Body(p, Shapes.RoundedRect(26, 84, 108, 22, 11), Palette.Cream, Part with { ShadeDepth = 2 });
        Toon.Body(p, Shapes.Ellipse(80, 72, 60, 30), color, Part);
        Toon.Face(p, 80, 74, 36);
    }

    private static void Truffle(Painter p)
    {
        Toon.Body(p, Shapes.RoundedPolygon(10, V(24, 100), V(136, 100), V(120, 146), V(40, 146)), Palette.Lemon);
        for (var x = 38; x <= 122; x += 14)
        {
            p.Stroke(Shapes.Line(V(x, 104), V(x + ((x - 80) * 0.1f), 142)), 3, Palette.Darken(Palette.Lemon, 0.25f));
        }

        Toon.Body(p, Shapes.Circle(80, 80, 46), Palette.Chocolate, Part);
        p.Stroke(new VectorPath().MoveTo(50, 64).QuadTo(64, 54, 78, 64).QuadTo(92, 74, 108, 62), 6, Palette.Lighten(Palette.Chocolate, 0.45f));
        Toon.Glint(p, 62, 60, 7);
    }

    private static void GummyBear(Painter p)
    {
        var color = Color.FromHex("#FF8A5B");
        // The parts are merged into one path before painting because the body is slightly
        // see-through. Painted separately, overlapping circles would show darker patches and
        // outlines inside the bear.
        var bear = Union(Shapes.Circle(52, 40, 15), Shapes.Circle(108, 40, 15), Shapes.Circle(80, 58, 34), Shapes.Ellipse(80, 112, 40, 38),
            Shapes.Circle(42, 96, 14), Shapes.Circle(118, 96, 14), Shapes.Circle(56, 142, 15), Shapes.Circle(104, 142, 15));
        Toon.Body(p, bear, color with { A = 0.92f }, ToonOptions.Default with { GlossShape = Shapes.Ellipse(66, 42, 16, 8) });
        Toon.Face(p, 80, 64, 36);
    }

    private static void FondantFlower(Painter p)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // Later petals overlap earlier ones, so they use Part to avoid casting shadows on
            // their neighbours. Only the first petal passes null and leaves the options to
            // Toon.Body.
            Toon.Body(p, Shapes.Circle(80 + (MathF.Cos(a) * 40), 82 + (MathF.Sin(a) * 40), 28), Palette.Lavender, i == 0 ? null : Part);
        }

        Toon.Body(p, Shapes.Circle(80, 82, 26), Palette.Sunny, Part);
        Toon.Face(p, 80, 84, 30);
    }

    private static void Wrapped(Painter p)
    {
        // The flip of -1 or 1 mirrors one tail about x = 80. The inner points lie 44 pixels out,
        // inside the sweet's half width of 50, so the body painted afterwards covers them.
        foreach (var flip in new[] { -1f, 1f })
        {
            var x = 80 + (flip * 44);
            var tail = Shapes.RoundedPolygon(6, V(x, 80), V(x + (flip * 36), 50), V(x + (flip * 36), 110));
            Toon.Body(p, tail, Palette.Sky, Part);
        }

        Toon.Body(p, Shapes.Ellipse(80, 80, 50, 38), Palette.Ocean);
        p.Save();
        p.ClipTo(Shapes.Ellipse(80, 80, 48, 36));
        // The slanted stripes run beyond the sweet on purpose and are trimmed by the clip, which
        // lies 2 pixels inside the body's edge.
        for (var x = 30; x < 140; x += 24)
        {
            p.Stroke(Shapes.Line(V(x, 40), V(x + 30, 124)), 9, Color.White.WithAlpha(0.85f));
        }

        p.Restore();
        Toon.Glint(p, 62, 60, 7);
    }

    private static void MiniDonut(Painter p)
    {
        Toon.Body(p, Shapes.Ring(80, 84, 62, 20), Palette.Caramel);
        var top = new VectorPath().MoveTo(24, 80).CubicTo(26, 30, 134, 30, 136, 80).CubicTo(130, 104, 118, 92, 108, 108)
            .CubicTo(96, 122, 88, 104, 76, 116).CubicTo(62, 126, 54, 102, 42, 110).CubicTo(30, 112, 24, 98, 24, 80).Close();
        // The hole is cut out of the icing so that the ring's own hole stays open beneath it.
        Toon.Body(p, Cut(top, Shapes.Circle(80, 80, 22)), Palette.Strawberry, Part);
        var colors = new[] { Palette.Sunny, Palette.Ocean, Palette.Leaf, Color.White };
        // The fixed seed gives the same sprinkles on each draw. The layout depends on the order of
        // the calls, angle first and distance second, so an extra random call in the loop would
        // move the sprinkles.
        var rng = new Random(3);
        for (var i = 0; i < 12; i++)
        {
            var a = (float)(rng.NextDouble() * MathF.Tau);
            var d = 34 + (float)(rng.NextDouble() * 12);
            // Distances run from 34 up to 46 and are squeezed to 70 percent vertically, which
            // makes the scatter an oval like the icing.
            var (x, y) = (80 + (MathF.Cos(a) * d), 76 + (MathF.Sin(a) * d * 0.7f));
            p.Stroke(Shapes.Line(V(x - 4, y - 2), V(x + 4, y + 2)), 5, colors[i % colors.Length]);
        }
    }

    private static void ChipCookie(Painter p)
    {
        Toon.Body(p, Shapes.Circle(80, 82, 62), Color.FromHex("#E9B77A"));
        foreach (var (x, y) in new[] { (52f, 60f), (100f, 56f), (78f, 86f), (48f, 104f), (110f, 100f), (84f, 122f) })
        {
            Toon.Body(p, Shapes.Ellipse(x, y, 8, 7), Palette.Chocolate, Part with { OutlineWidth = 3, ShadeDepth = 2, Gloss = false });
        }
    }

    // The candles: short pink, tall blue, middle yellow; each with its flame lit where the flame object goes.
    private static void Candle(Painter p, int index)
    {
        Color[] bodies = [Palette.Bubblegum, Palette.Sky, Palette.Lemon];
        Color[] stripes = [Palette.HotPink, Palette.Ocean, Palette.Tangerine];
        // The candle is laid out downwards from its flame, with the picture's centre at y = 80 and
        // one unit equal to 100 pixels. For index 0, 0.21 puts the flame at y = 59, the wick's top
        // at 75 and the body from 85 to 148. A taller flame position therefore lengthens the body,
        // and its foot stays in place.
        var flameY = 80 - (FlameHeights[index] * 100);
        // PaintFlame at scale 1 reaches 16 pixels below its centre, so the flame's base touches
        // the wick's top. If that shape changes, this offset must change too.
        var wickTop = flameY + 16;
        var bodyTop = wickTop + 10;
        Toon.Body(p, Shapes.Ellipse(80, 148, 36, 8), Palette.Cream, Part with { ShadeDepth = 2 });
        var body = Shapes.RoundedRect(66, bodyTop, 28, 148 - bodyTop, 9);
        Toon.Body(p, body, bodies[index]);
        p.Save();
        p.ClipTo(body);
        // Starts at the body's top, so the stripes sit the same way on each candle and only their
        // number varies with height. They are wider than the body and rely on the clip.
        for (var y = bodyTop; y < 150; y += 18)
        {
            p.Stroke(Shapes.Line(V(62, y + 12), V(98, y)), 6, stripes[index]);
        }

        p.Restore();
        p.Stroke(Shapes.Line(V(80, bodyTop), V(80, wickTop)), 4, Palette.Ink);
        PaintFlame(p, 80, flameY, 1f);
    }

    private static void Flame(Painter p)
    {
        // The glow goes down first so that it shines from behind the flame and does not wash over
        // it.
        p.Glow(Shapes.Circle(30, 42, 20), Palette.Sunny.WithAlpha(0.6f), 8);
        PaintFlame(p, 30, 40, 1.25f);
    }

    /// <summary>
    /// Draws a flame around (cx, cy), with all offsets multiplied by s. At s = 1 it spans from 22
    /// above to 16 below the centre; the single flame uses 1.25, which gives 27.5 above and 20
    /// below. Candle counts on the lower figure.
    /// </summary>
    private static void PaintFlame(Painter p, float cx, float cy, float s)
    {
        var outer = new VectorPath().MoveTo(cx, cy - (22 * s)).CubicTo(cx + (16 * s), cy - (4 * s), cx + (14 * s), cy + (16 * s), cx, cy + (16 * s))
            .CubicTo(cx - (14 * s), cy + (16 * s), cx - (16 * s), cy - (4 * s), cx, cy - (22 * s)).Close();
        Toon.Body(p, outer, Palette.Tangerine, Part with { OutlineWidth = 3, ShadeDepth = 0, Gloss = false });
        var inner = new VectorPath().MoveTo(cx, cy - (8 * s)).CubicTo(cx + (8 * s), cy + (2 * s), cx + (7 * s), cy + (12 * s), cx, cy + (12 * s))
            .CubicTo(cx - (7 * s), cy + (12 * s), cx - (8 * s), cy + (2 * s), cx, cy - (8 * s)).Close();
        p.Fill(inner, Palette.Lemon);
    }

    // Toppers: the bigger second decorations.
    private static void Rainbow(Painter p)
    {
        Color[] bands = [Palette.Cherry, Palette.Tangerine, Palette.Sunny, Palette.Leaf, Palette.Ocean];
        // Widening the ring by 5 gives radii from 35 to 105. It is painted whole in the outline
        // colour, and the bands laid over it leave a 5-pixel border on both edges.
        var outline = Cut(Shapes.Circle(120, 150, 100), Shapes.Circle(120, 150, 40)).Expanded(5);
        p.Save();
        // Cuts the full rings down to an arch. It lets 2 pixels show below the centre line at y =
        // 150, so the closing bar painted later meets the arch without a gap.
        p.ClipTo(Shapes.Rect(0, 0, 240, 152));
        p.Shadow(outline, Palette.Shadow, 3.5f, 1, 5);
        p.Fill(outline, Palette.Outline);
        for (var i = 0; i < bands.Length; i++)
        {
            // Each band is 12 wide and starts where the last one ended: the first covers radii 100
            // to 88 and the fifth 52 to 40, which is exactly the inner edge of the outline's ring.
            // Another colour would need a new width or a smaller inner circle.
            p.Fill(Cut(Shapes.Circle(120, 150, 100 - (i * 12)), Shapes.Circle(120, 150, 88 - (i * 12))), bands[i]);
        }

        p.Restore();
        // Painted after the clip is lifted to close the arch's cut edge. It runs from x = 15 to
        // 225, the full outlined width of 105 on either side of 120.
        p.Fill(Shapes.Rect(15, 150, 210, 4), Palette.Outline);
        foreach (var x in new[] { 50f, 190f })
        {
            foreach (var (dx, dy, r) in new[] { (-22f, 8f, 20f), (0f, -4f, 26f), (22f, 8f, 20f) })
            {
                Toon.Body(p, Shapes.Circle(x + dx, 160 + dy, r), Color.White, Part with { ShadeDepth = 3 });
            }
        }

        // Sits on the right-hand cloud, whose middle is at x = 190, so the two must move together.
        Toon.Face(p, 190, 164, 34);
    }

    private static void Crown(Painter p)
    {
        var crown = Shapes.RoundedPolygon(8, V(36, 190), V(30, 80), V(78, 124), V(120, 56), V(162, 124), V(210, 80), V(204, 190));
        Toon.Body(p, crown, Palette.Gold, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.GoldDeep, 0.3f) });
        // The band and the gems come after the crown's body, with thinner outlines so that small
        // details do not turn heavy.
        Toon.Body(p, Shapes.RoundedRect(36, 166, 168, 26, 10), Palette.GoldDeep, Part with { OutlineWidth = 3 });
        foreach (var (x, y, c) in new[] { (30f, 80f, Palette.HotPink), (120f, 56f, Palette.Ocean), (210f, 80f, Palette.Leaf) })
        {
            Toon.Body(p, Shapes.Circle(x, y, 13), c, Part with { OutlineWidth = 3 });
        }

        Toon.Body(p, Shapes.Circle(120, 140, 14), Palette.Cherry, Part with { OutlineWidth = 3 });
    }

    private static void Bow(Painter p)
    {
        var left = new VectorPath().MoveTo(120, 120).CubicTo(80, 60, 20, 60, 26, 120).CubicTo(20, 180, 80, 180, 120, 120).Close();
        var right = new VectorPath().MoveTo(120, 120).CubicTo(160, 60, 220, 60, 214, 120).CubicTo(220, 180, 160, 180, 120, 120).Close();
        // The ribbon ends come first, then the loops, then the knot. That order hides the points
        // where ribbons and loops meet beneath the circle at (120, 120).
        Toon.Body(p, Shapes.RoundedPolygon(6, V(108, 126), V(86, 206), V(110, 196), V(120, 214), V(126, 130)), Palette.HotPink);
        Toon.Body(p, Shapes.RoundedPolygon(6, V(132, 126), V(154, 206), V(130, 196), V(120, 214), V(114, 130)), Palette.HotPink, Part);
        Toon.Body(p, left, Palette.Strawberry);
        Toon.Body(p, right, Palette.Strawberry, Part);
        Toon.Body(p, Shapes.Circle(120, 120, 22), Palette.HotPink, Part);
        Toon.Glint(p, 112, 110, 6);
    }

    private static void Butterfly(Painter p)
    {
        // One set of offsets serves both sides: the flip mirrors each wing about x = 120. The body
        // is painted afterwards to cover the inner edges.
        foreach (var flip in new[] { -1f, 1f })
        {
            Toon.Body(p, Shapes.Ellipse(120 + (flip * 52), 90, 50, 46), Palette.Lavender, Part);
            Toon.Body(p, Shapes.Ellipse(120 + (flip * 44), 158, 38, 34), Palette.Bubblegum, Part);
            p.Fill(Shapes.Circle(120 + (flip * 56), 90, 16), Palette.Lighten(Palette.Berry, 0.3f));
            p.Fill(Shapes.Circle(120 + (flip * 46), 160, 11), Palette.Lighten(Palette.HotPink, 0.3f));
        }

        p.Stroke(new VectorPath().MoveTo(112, 66).QuadTo(96, 30, 80, 26), 4, Palette.Outline);
        p.Stroke(new VectorPath().MoveTo(128, 66).QuadTo(144, 30, 160, 26), 4, Palette.Outline);
        Toon.Body(p, Shapes.Capsule(V(120, 70), V(120, 186), 15), Palette.Berry);
        Toon.Face(p, 120, 92, 30, Color.White);
    }

    private static void Unicorn(Painter p)
    {
        // A golden horn between two ears on a little flower crown.
        foreach (var flip in new[] { -1f, 1f })
        {
            var ear = Shapes.RoundedPolygon(10, V(120 + (flip * 40), 150), V(120 + (flip * 86), 96), V(120 + (flip * 92), 168));
            Toon.Body(p, ear, Color.White);
            Toon.Surface(p, Shapes.RoundedPolygon(8, V(120 + (flip * 52), 150), V(120 + (flip * 80), 116), V(120 + (flip * 82), 160)), Palette.Bubblegum, Part);
        }

        var horn = Shapes.RoundedPolygon(8, V(96, 170), V(120, 24), V(144, 170));
        Toon.Body(p, horn, Palette.Gold, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.GoldDeep, 0.3f) });
        p.Save();
        p.ClipTo(horn);
        // Five slanted bands, at y = 50 to 154 in steps of 26. They span x = 90 to 150, wider than
        // the horn's base of 96 to 144, so the clip shapes them to its taper.
        for (var y = 50; y < 180; y += 26)
        {
            p.Stroke(Shapes.Line(V(90, y + 14), V(150, y)), 5, Palette.GoldDeep);
        }

        p.Restore();
        Color[] flowers = [Palette.Strawberry, Palette.Lavender, Palette.Sky, Palette.Lemon, Palette.Mint];
        for (var i = 0; i < flowers.Length; i++)
        {
            // The flowers stand 36 apart, from x = 48 to 192, and are centred on 120. Every second
            // one sits 6 pixels lower for a wavy row. They come last so that they overlap the feet
            // of the horn and ears.
            var x = 48 + (i * 36f);
            Toon.Body(p, Shapes.Circle(x, 190 + ((i % 2) * 6), 20), flowers[i], Part with { OutlineWidth = 4 });
            p.Fill(Shapes.Circle(x, 190 + ((i % 2) * 6), 6), Palette.Sunny);
        }
    }

    private static void Balloons(Painter p)
    {
        // The list order is the depth order: the last balloon ends up in front, and the face below
        // is placed on that one. Reordering the entries would leave the face on a balloon that is
        // partly covered.
        foreach (var (x, y, c) in new[] { (78f, 78f, Palette.Ocean), (162f, 84f, Palette.Leaf), (120f, 56f, Palette.HotPink) })
        {
            // Each string bends towards the middle and ends at (120, 220), where the three meet.
            // It is painted before its own balloon and knot, which cover its upper end.
            p.Stroke(new VectorPath().MoveTo(x, y + 52).QuadTo(x + ((120 - x) * 0.3f) + 10, y + 110, 120, 220), 3, Palette.Outline);
            Toon.Body(p, Shapes.Ellipse(x, y, 40, 48), c);
            Toon.Body(p, Shapes.RoundedPolygon(3, V(x - 7, y + 56), V(x + 7, y + 56), V(x, y + 46)), c, Part with { OutlineWidth = 3 });
        }

        Toon.Face(p, 120, 62, 34, Color.White);
    }

    // Sprinkles.
    private static void Piece(Painter p, VectorPath shape) =>
        Toon.Body(p, shape, Color.White, Part with { OutlineWidth = 3, ShadeDepth = 2.5f, GlossStrength = 0.5f });

    /// <summary>
    /// Paints the lid, the glass and then a random fill made of the kind's own piece and colours.
    /// The colours must not be empty, because the fill picks them by remainder.
    /// </summary>
    private static void Jar(Painter p, string piece, Color[] colors)
    {
        Toon.Body(p, Shapes.RoundedRect(36, 14, 88, 30, 10), Palette.HotPink);
        for (var x = 46; x <= 114; x += 16)
        {
            p.Fill(Shapes.Circle(x, 28, 3.5f), Palette.Darken(Palette.HotPink, 0.35f));
        }

        var jar = Shapes.RoundedRect(28, 40, 104, 108, 26);
        Toon.Body(p, jar, s_glassTint);
        p.Save();
        // An area smaller than the glass, starting 30 pixels below its top, so the jar looks
        // partly filled and pieces at the edge are cut off inside the wall.
        p.ClipTo(Shapes.RoundedRect(34, 70, 92, 74, 20));
        // The seed comes from the two lengths, so a jar looks the same on each draw. Kinds with
        // equal sums share their positions: the first rod kind gives 17 + 6 and the pearls 19 + 4,
        // both 23.
        var rng = new Random(piece.Length + colors.Length);
        for (var i = 0; i < 34; i++)
        {
            var x = 36 + (float)(rng.NextDouble() * 88);
            var y = 74 + (float)(rng.NextDouble() * 70);
            var c = colors[i % colors.Length];
            // Draws the pieces directly at small size instead of using the registered pictures.
            // Any other name falls through to the rod, whose tilt follows i % 3: the left end is 3
            // higher than the middle, then level, then 3 lower.
            var shape = piece switch
            {
                "cake_sprinkle_heart" => HeartPath(x, y, 6),
                "cake_sprinkle_star" => Shapes.Star(x, y, 7, 3.2f, 5, 0.3f),
                "cake_sprinkle_pearl" => Shapes.Circle(x, y, 5),
                _ => Shapes.Capsule(V(x - 6, y - 3 + (i % 3 * 3)), V(x + 6, y + 3 - (i % 3 * 3)), 3),
            };
            p.Outline(shape, 2, Palette.Outline);
            p.Fill(shape, c);
        }

        p.Restore();
        // Painted after the clip is lifted and over the pieces, so they appear to lie behind the
        // glass.
        Toon.Gloss(p, jar, Shapes.RoundedRect(40, 50, 16, 70, 8), 0.6f);
    }

    // Trays under the cake: pink plate, wooden board, blue stand, golden doily.
    private static void Tray(Painter p, int index, Color color)
    {
        // Indexes 1 and 2 have shapes of their own, while 0 and 3 share the oval plate in the
        // default branch, where index 3 gets a paler surface and the lace.
        switch (index)
        {
            case 1:
                Toon.Body(p, Shapes.RoundedRect(16, 40, 488, 90, 40), color);
                Toon.Surface(p, Shapes.RoundedRect(30, 50, 460, 40, 20), Palette.Lighten(color, 0.3f), Part with { ShadeDepth = 0 });
                Toon.Body(p, Shapes.Circle(470, 84, 14), Palette.Darken(color, 0.3f), Part with { OutlineWidth = 3 });
                break;
            case 2:
                // The stem and foot come before the plate, so that the plate covers the stem's
                // upper end.
                Toon.Body(p, Shapes.RoundedRect(220, 90, 80, 60, 16), Palette.Darken(color, 0.1f));
                Toon.Body(p, Shapes.Ellipse(260, 152, 110, 14), color, Part);
                Toon.Body(p, Shapes.Ellipse(260, 76, 244, 50), color);
                Toon.Surface(p, Shapes.Ellipse(260, 68, 224, 34), Palette.Lighten(color, 0.35f), Part with { ShadeDepth = 0 });
                break;
            default:
                Toon.Body(p, Shapes.Ellipse(260, 88, 248, 64), Palette.Darken(color, 0.08f));
                Toon.Surface(p, Shapes.Ellipse(260, 78, 222, 46), Palette.Lighten(color, index == 3 ? 0.45f : 0.3f), Part with { ShadeDepth = 0 });
                if (index == 3)
                {
                    // Lace round the doily's edge.
                    for (var i = 0; i < 28; i++)
                    {
                        // Spaces 28 dots evenly round an ellipse with half axes 236 and 56,
                        // matching the plate's flattened view. Dot 7, for example, is a quarter
                        // turn round and lands at (260, 140).
                        var a = i * MathF.Tau / 28;
                        p.Fill(Shapes.Circle(260 + (MathF.Cos(a) * 236), 84 + (MathF.Sin(a) * 56), 7), Color.White.WithAlpha(0.9f));
                    }
                }
                else
                {
                    p.Stroke(Shapes.Ellipse(260, 80, 200, 40), 4, Palette.Lighten(color, 0.6f));
                }

                break;
        }
    }

    private static void Glass(Painter p, Color drink, int index)
    {
        var glass = Shapes.RoundedPolygon(12, V(24, 40), V(126, 40), V(114, 228), V(36, 228));
        // The same path is stroked at width 10 and again at 5, which leaves a 2.5-pixel outline on
        // both sides. The straw is painted before the glass and drink, so its lower part appears
        // to stand inside them.
        p.Stroke(new VectorPath().MoveTo(86, 120).LineTo(104, 12).LineTo(126, 4), 10, Palette.Outline);
        p.Stroke(new VectorPath().MoveTo(86, 120).LineTo(104, 12).LineTo(126, 4), 5, index % 2 == 0 ? Palette.HotPink : Palette.Ocean);
        Toon.Body(p, glass, s_glassTint);
        p.Save();
        p.ClipTo(glass);
        // The rectangle is wider and deeper than the glass and takes its shape from the clip. Its
        // top at y = 74 must match the centre of the surface ellipse in the next step.
        p.Fill(Shapes.Rect(0, 74, 150, 170), Paint.Vertical(74, 230, Palette.Lighten(drink, 0.2f), Palette.Darken(drink, 0.05f)));
        p.Fill(Shapes.Ellipse(75, 74, 60, 8), Palette.Lighten(drink, 0.45f));
        if (index == 3)
        {
            p.Fill(Shapes.Circle(52, 84, 20), Palette.Leaf.WithAlpha(0.8f));
        }

        p.Restore();
        Toon.Gloss(p, glass, Shapes.RoundedRect(34, 60, 14, 140, 7), 0.7f);
        // Channels run from 0 to 1, so the sum is at most 3. The first drink reaches about 2.96
        // and keeps the default face colour; s_lemonade, at about 2.48, gets a white face.
        Toon.Face(p, 75, 170, 44, drink.R + drink.G + drink.B > 2.6f ? null : Color.White);
    }

    // Grid pieces.
    private static void GlowRing(Painter p, float cx, float cy, float r)
    {
        // For r = 72 the solid ring spans radii 63 to 71, and the blurred glow beneath it is 1
        // pixel wider on each side. The opening stays larger than the grid button's radius of 56.
        var ring = Shapes.Ring(cx, cy, r - 1, r - 9);
        p.Glow(Shapes.Ring(cx, cy, r, r - 10), Palette.Sunny.WithAlpha(0.9f), 6);
        p.Fill(ring, Paint.Vertical(cy - r, cy + r, Palette.Lighten(Palette.Lemon, 0.5f), Palette.GoldDeep));
        Toon.Glint(p, cx - (r * 0.5f), cy - (r * 0.62f), 6);
    }

    private static void GlowSquare(Painter p)
    {
        // Cutting the inner square out leaves a frame 9 pixels wide with an open middle, so
        // whatever lies beneath it stays visible.
        var ring = Cut(Shapes.RoundedRect(6, 6, 120, 120, 28), Shapes.RoundedRect(15, 15, 102, 102, 22));
        p.Glow(ring, Palette.Sunny.WithAlpha(0.9f), 5);
        p.Fill(ring, Paint.Vertical(6, 126, Palette.Lighten(Palette.Lemon, 0.5f), Palette.GoldDeep));
        Toon.Glint(p, 30, 14, 5);
    }

    private static void OptionPanel(Painter p)
    {
        var board = Shapes.RoundedRect(10, 10, 340, 556, 40);
        // Supplies its own gloss, a thin strip along the top, in place of the default shape for
        // this tall board.
        Toon.Body(p, board, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, GlossShape = Shapes.RoundedRect(40, 20, 280, 14, 7) });
        p.Stroke(Shapes.RoundedRect(26, 26, 308, 524, 30), 4, Palette.Strawberry.WithAlpha(0.6f));
    }

    private static void Undo(Painter p)
    {
        // Uses the same circle and canvas size as cake_grid_button, so the two buttons line up.
        // The base must come before the arrow, which would otherwise be covered.
        PressableBase(p, Shapes.Circle(68, 62, 56), Palette.Tangerine);
        var arrow = new VectorPath().MoveTo(44, 44).LineTo(70, 22).LineTo(70, 36).CubicTo(104, 36, 110, 80, 86, 96).CubicTo(96, 72, 88, 56, 70, 58)
            .LineTo(70, 70).Close();
        Symbol(p, arrow, Palette.Tangerine);
    }
}
