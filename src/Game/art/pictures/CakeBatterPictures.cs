/*
 * Maps picture keys to functions that paint each picture from vector shapes on demand. Register
 * only fills the caller's dictionary; when a stored function is called, Draw makes a Painter of
 * the listed size, hands it to one paint method and returns the finished image. The paint methods
 * work from back to front, so the order of their calls decides what covers what. Pictures share
 * only fixed colours and options, and scattered details come from fixed seeds or plain arithmetic,
 * so a picture comes out the same each time. Some things are split into layers, such as the tin
 * and its front, so their coordinates must agree across methods.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The cake station's kitchen before the cream: the cake choice, the ingredients and the bowl with what goes into
/// it, the blender, the oven with its door, glow, fan and button, the cake tin, the pour streams and the shelves and
/// things standing about the kitchen. Pictures are
/// drawn at the size they are shown (1 px = 1 canvas unit at 1280 × 720).
/// </summary>
internal static class CakeBatterPictures
{
    /// <summary>
    /// These ingredient colours are shared between a thing and what it leaves in the bowl: the
    /// butter slab and the bowl's butter use one value, as do the cracked egg's yolk and the bowl's
    /// yolk, or the sugar stream and the sugar mound. Changing one here keeps such pairs matched.
    /// </summary>
    public static readonly Color MilkWhite = Color.FromHex("#FFFDF7");
    public static readonly Color Sugar = Color.FromHex("#FFFFFF");
    public static readonly Color Flour = Color.FromHex("#FBF4E6");
    public static readonly Color Butter = Color.FromHex("#FFE27A");
    public static readonly Color Yolk = Color.FromHex("#FFB627");

    /// <summary>The mixed batter in the bowl by blender state: cake 1, the two green cakes, blue and orange.</summary>
    public static readonly (string Name, Color Color)[] Batters =
    [
        ("pink", Color.FromHex("#FFC4D2")), ("green", Color.FromHex("#C6E68C")), ("blue", Color.FromHex("#B7C8FF")), ("orange", Color.FromHex("#FFC98A")),
    ];

    /// <summary>
    /// Base tone for the spoon, whisks and tin. Their outlines are this colour darkened by 0.55
    /// rather than the default outline, so a new steel tone carries its outline along.
    /// </summary>
    private static readonly Color s_steel = Color.FromHex("#C9D6E3");
    /// <summary>
    /// Base tone for the counter, the wall shelves, the spatula handle and the rolling pin; each
    /// use lightens or darkens it, so one change shifts them together.
    /// </summary>
    private static readonly Color s_wood = Color.FromHex("#D99A5B");
    private static readonly Color s_tile = Color.FromHex("#FFF6EA");

    /// <summary>
    /// Options for pieces that sit on or inside a larger body: the defaults without the drop
    /// shadow, which would otherwise fall on the object the piece belongs to. A further "with" at a
    /// call changes that call alone.
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    /// <summary>
    /// Adds one painting function per key through the indexer, so a key already in the dictionary
    /// is replaced rather than rejected. The two numbers in each entry are the canvas size, and the
    /// paint method's coordinates are fixed for that size: a larger canvas leaves empty space, and
    /// a smaller one cuts the drawing off.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["cake_kitchen"] = () => Draw(1280, 720, Kitchen);
        r["cake_choice_backdrop"] = () => Draw(1280, 720, ChoiceBackdrop);
        r["cake_stand"] = () => Draw(230, 90, Stand);
        r["cake_glow"] = () => Draw(320, 320, Glow);
        r["cake_milk_pack"] = () => Draw(170, 250, MilkPack);
        r["cake_sugar_jar"] = () => Draw(180, 210, SugarJar);
        r["cake_butter_dish"] = () => Draw(230, 100, ButterDish);
        r["cake_butter"] = () => Draw(130, 80, ButterSlab);
        r["cake_egg_box"] = () => Draw(250, 130, EggBox);
        r["cake_egg"] = () => Draw(90, 112, Egg);
        r["cake_egg_cracked"] = () => Draw(170, 120, CrackedEgg);
        r["cake_flour_bag"] = () => Draw(200, 240, FlourBag);
        r["cake_flour_spoon"] = () => Draw(280, 90, FlourSpoon);
        r["cake_flour_heap"] = () => Draw(110, 64, FlourHeap);
        r["cake_fruit_plate"] = () => Draw(250, 90, FruitPlate);
        r["cake_bowl"] = () => Draw(400, 250, Bowl);
        // The 0.25 tints the pool's edge: Contents multiplies it by 1.6, so the milk ends 40
        // percent of the way to sky blue.
        r["cake_bowl_milk"] = () => Draw(300, 70, p => Contents(p, MilkWhite, 0.25f));
        r["cake_bowl_powder"] = () => Draw(300, 70, Powder);
        // Sugar and flour share one mound shape and are nearly the same white; the sparkles and
        // the tint of the outline tell them apart.
        r["cake_bowl_sugar"] = () => Draw(220, 70, p => Mound(p, Sugar, sparkly: true));
        r["cake_bowl_flour"] = () => Draw(220, 70, p => Mound(p, Flour, sparkly: false));
        r["cake_bowl_butter"] = () => Draw(110, 60, p => Toon.Body(p, Shapes.RoundedRect(8, 10, 94, 40, 12), Butter, Part));
        r["cake_bowl_egg"] = () => Draw(90, 60, BowlEgg);
        // A batter's name becomes the end of its key, as in cake_bowl_batter_pink, so renaming an
        // entry in Batters renames the picture too. Each pass has its own name and color, so every
        // stored function keeps the right pair.
        foreach (var (name, color) in Batters)
        {
            r["cake_bowl_batter_" + name] = () => Draw(300, 80, p => Batter(p, color));
        }

        // Keys count from 1 while Kinds counts from 0, hence the n - 1: cake_fruit_1 takes its
        // fruit from Kinds[0]. Kinds must hold at least Count entries, or registration itself
        // throws.
        for (var n = 1; n <= CakePictures.Count; n++)
        {
            // Read into a local inside the loop because the function runs later: a for loop has a
            // single n shared by all passes, and a function capturing it would see the value after
            // the last pass. The key is safe to build from n, as it is made at once.
            var fruit = CakePictures.Kinds[n - 1].Fruit;
            r[$"cake_fruit_{n}"] = () => Draw(130, 120, p => CakeFruit.Paint(p, fruit, 65, 62, 48));
        }

        r["cake_blender"] = () => Draw(330, 470, Blender);
        r["cake_blender_whisk"] = () => Draw(120, 190, Whisk);
        r["cake_blender_splash"] = () => Draw(260, 120, Splash);
        r["cake_oven"] = () => Draw(520, 500, Oven);
        r["cake_oven_door_closed"] = () => Draw(420, 250, DoorClosed);
        r["cake_oven_door_open"] = () => Draw(420, 130, DoorOpen);
        r["cake_oven_glow"] = () => Draw(400, 230, OvenGlow);
        r["cake_oven_fan"] = () => Draw(90, 90, Fan);
        // Both states use the same shape; the colour chosen here and the extra glint for true are
        // what set them apart, so the two arguments have to be changed together.
        r["cake_oven_button_off"] = () => Draw(130, 130, p => OvenButton(p, Palette.Pebble, false));
        r["cake_oven_button_on"] = () => Draw(130, 130, p => OvenButton(p, Palette.Leaf, true));
        r["cake_tin"] = () => Draw(340, 150, Tin);
        r["cake_tin_front"] = () => Draw(340, 110, TinFront);
        r["cake_tin_place"] = () => Draw(340, 140, TinPlace);
        r["cake_stream_milk"] = () => Draw(44, 230, p => Stream(p, MilkWhite, 14));
        r["cake_stream_sugar"] = () => Draw(44, 230, p => Stream(p, Sugar, 9));
        r["cake_tilt_hint"] = () => Draw(250, 200, TiltHint);
        r["cake_key_cap"] = () => Draw(92, 92, KeyCap);
        r["cake_wall_shelf"] = () => Draw(330, 180, WallShelf);
        r["cake_bake_shelf"] = () => Draw(440, 250, BakeShelf);
        r["cake_bake_crock"] = () => Draw(170, 240, Crock);
        r["cake_bake_bowls"] = () => Draw(240, 170, BowlStack);
    }

    /// <summary>
    /// Runs one paint method on a Painter of its own. A clip, rotation or shift left behind by one
    /// picture therefore cannot reach the next, which is why the backdrops may set a clip and never
    /// undo it.
    /// </summary>
    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    private static void Kitchen(Painter p)
    {
        // The clip has to come first: the wall and counter are filled right into the square
        // corners, and it is what rounds them off. ChoiceBackdrop uses the same radius, so both
        // backdrops have the same corners.
        p.ClipTo(Shapes.RoundedRect(0, 0, 1280, 720, 10));
        p.Fill(Shapes.Rect(0, 0, 1280, 720), Paint.Vertical(0, 480, Color.FromHex("#FFE3EC"), Color.FromHex("#FFF0E0")));
        // Tiles on the wall, soft and rounded.
        for (var y = 0; y < 460; y += 80)
        {
            // Shifts every second row by half a tile, like brickwork. The integer division gives
            // the row number: y = 80 is row 1 and starts at -40, y = 160 is row 2 and starts at 0.
            // The shifted rows need one tile more to reach the right edge, which the x < 1280 test
            // provides.
            for (var x = (y / 80 % 2) * -40; x < 1280; x += 80)
            {
                p.Fill(Shapes.RoundedRect(x + 4, y + 4, 72, 72, 14), s_tile.WithAlpha(0.55f));
            }
        }

        // A window with a sunny sky.
        Toon.Body(p, Shapes.RoundedRect(490, 40, 300, 200, 26), Palette.Cream);
        p.Fill(Shapes.RoundedRect(508, 58, 264, 164, 18), Paint.Vertical(58, 222, Color.FromHex("#9FD8FF"), Color.FromHex("#DDF3FF")));
        Toon.Body(p, Shapes.Ellipse(600, 150, 46, 20), Color.White, Part with { OutlineWidth = 0, ShadeDepth = 2 });
        Toon.Body(p, Shapes.Circle(720, 100, 26), Palette.Sunny, Part with { OutlineWidth = 0 });
        // The window bars come after the cloud and the sun so that both appear to be outside. They
        // cross at the middle of the pane, (640, 140), and have to move with it.
        p.Fill(Shapes.Rect(636, 58, 8, 164), Palette.Cream);
        p.Fill(Shapes.Rect(508, 136, 264, 8), Palette.Cream);
        // Bunting across the top.
        var colors = new[] { Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lavender };
        // The flags below hang on this curve by a formula of their own, so its end height of 18
        // and control height of 70 are tied to the numbers there.
        p.Stroke(new VectorPath().MoveTo(0, 18).QuadTo(640, 70, 1280, 18), 4, Palette.Caramel);
        for (var i = 0; i < 16; i++)
        {
            var x = 20 + (i * 80f);
            var t = x / 1280f;
            // Height of the string at this flag. The curve above works out to 18 + 2t(1 - t)(70 -
            // 18), and 4 * 26 is the same 104; since its x runs evenly, t is just x / 1280. In the
            // middle, t = 0.5 gives 18 + 26 = 44. If the control point moves, 26 must become half
            // the new difference, or the flags leave the string.
            var y = 18 + (4 * t * (1 - t) * 26);
            Toon.Body(p, Shapes.RoundedPolygon(4, V(x - 22, y), V(x + 22, y), V(x, y + 40)), colors[i % colors.Length], Part with { OutlineWidth = 3, ShadeDepth = 2, Gloss = false });
        }

        // The counter: wood with a rounded front edge.
        p.Fill(Shapes.Rect(0, 440, 1280, 280), Paint.Vertical(440, 720, s_wood, Palette.Darken(s_wood, 0.2f)));
        p.Fill(Shapes.Rect(0, 440, 1280, 34), Palette.Lighten(s_wood, 0.3f));
        p.Fill(Shapes.Rect(0, 470, 1280, 6), Palette.Darken(s_wood, 0.3f).WithAlpha(0.5f));
        for (var x = 90; x < 1280; x += 210)
        {
            p.Stroke(new VectorPath().MoveTo(x, 500).QuadTo(x + 40, 600, x + 10, 710), 3, Palette.Darken(s_wood, 0.25f).WithAlpha(0.35f));
        }
    }

    private static void ChoiceBackdrop(Painter p)
    {
        p.ClipTo(Shapes.RoundedRect(0, 0, 1280, 720, 10));
        p.Fill(Shapes.Rect(0, 0, 1280, 720), Paint.Radial(new Vector2(640, 300), 800, Color.FromHex("#FFF3D9"), Color.FromHex("#FFC9DC")));
        // The fixed seed gives the same dots on each run. Every dot takes three numbers in the
        // order x, y, radius, so adding or reordering a draw moves all the dots after it.
        var rng = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var x = (float)(rng.NextDouble() * 1280);
            // Dots may fall as low as 520, past the shelf's top at 450. The shelf is painted
            // afterwards and hides those, so the scatter needs no exact lower limit.
            var y = (float)(rng.NextDouble() * 520);
            var c = new[] { Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lavender }[i % 4];
            p.Fill(Shapes.Circle(x, y, 6 + (float)(rng.NextDouble() * 10)), c.WithAlpha(0.6f));
        }

        // A long shelf the cakes stand on.
        p.Fill(Shapes.Rect(0, 470, 1280, 250), Paint.Vertical(470, 720, Color.FromHex("#F7B7CB"), Color.FromHex("#E894B0")));
        // The ledge runs 20 beyond the canvas on both sides, which keeps its rounded ends and side
        // outlines out of sight and makes the shelf look endless.
        Toon.Body(p, Shapes.RoundedRect(-20, 450, 1320, 40, 16), Palette.Cream, Part);
        for (var x = 0; x < 1280; x += 64)
        {
            p.Fill(Shapes.Circle(x + 32, 520, 12), Color.White.WithAlpha(0.35f));
        }
    }

    private static void Stand(Painter p)
    {
        Toon.Body(p, Shapes.Capsule(V(105, 40), V(105, 80), 14), Palette.Bubblegum);
        // The plate goes over the stem and hides its upper end, then the foot covers the lower
        // end, so the stem needs no exact fit at either side.
        Toon.Body(p, Shapes.Ellipse(115, 30, 104, 20), Palette.Cream);
        Toon.Body(p, Shapes.Ellipse(115, 76, 50, 8), Palette.Bubblegum, Part);
    }

    private static void Glow(Painter p)
    {
        // The last two digits of these colours are their opacity, which drops to 00 at the rim so
        // that the glow fades out with no visible edge. The last two stops keep the same hue, so
        // only the strength changes there.
        p.Fill(Shapes.Circle(160, 160, 158), Paint.Radial(new Vector2(160, 160), 158,
            new GradientStop(0, Color.FromHex("#FFFFFFF0")), new GradientStop(0.25f, Color.FromHex("#FFF6C2D0")),
            new GradientStop(0.55f, Color.FromHex("#FFD27A80")), new GradientStop(0.8f, Color.FromHex("#FFB0C840")), new GradientStop(1, Color.FromHex("#FFB0C800"))));
        // Twelve thin rays, 30 degrees apart. Each is a triangle with its tip 150 from the centre
        // and its two base corners 60 out, 0.09 radians to either side. The first has its tip at
        // (310, 160) and its base at about x 219.8, from y 154.6 to 165.4, so about 11 wide.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var tip = V(160 + (MathF.Cos(a) * 150), 160 + (MathF.Sin(a) * 150));
            var l = V(160 + (MathF.Cos(a - 0.09f) * 60), 160 + (MathF.Sin(a - 0.09f) * 60));
            var rgt = V(160 + (MathF.Cos(a + 0.09f) * 60), 160 + (MathF.Sin(a + 0.09f) * 60));
            p.Fill(Shapes.Polygon(l, tip, rgt), Color.FromHex("#FFF3B040"));
        }
    }

    private static void MilkPack(Painter p)
    {
        var body = Shapes.RoundedRect(22, 70, 126, 166, 16);
        var roof = Shapes.RoundedPolygon(8, V(22, 76), V(85, 28), V(148, 76));
        // Carton and roof are merged before painting so that one outline runs round both. The
        // roof's lower edge at 76 lies below the body's top at 70; without that overlap a seam or
        // gap could show.
        Toon.Body(p, Union(body, roof), Color.White);
        Toon.Surface(p, Shapes.RoundedPolygon(6, V(30, 76), V(85, 36), V(140, 76)), Palette.Sky, Part with { ShadeDepth = 0 });
        Toon.Body(p, Shapes.RoundedRect(64, 10, 42, 26, 8), Palette.Ocean, Part with { OutlineWidth = 4 });
        p.Fill(Shapes.RoundedRect(22, 176, 126, 60, 14), Palette.Sky);
        // A little cow spot and a drop on the front.
        p.Fill(Shapes.Ellipse(50, 112, 16, 11), Palette.Ink.WithAlpha(0.85f));
        p.Fill(Shapes.Ellipse(126, 150, 11, 9), Palette.Ink.WithAlpha(0.85f));
        // Painted after the blue band, because the drop begins at 172, just above the band's top
        // at 176, and has to lie across its edge.
        Toon.Body(p, new VectorPath().MoveTo(85, 172).CubicTo(100, 192, 104, 204, 85, 214).CubicTo(66, 204, 70, 192, 85, 172).Close(), Palette.Ocean, Part with { OutlineWidth = 3 });
        Toon.Face(p, 85, 140, 60);
    }

    private static void SugarJar(Painter p)
    {
        var glass = Shapes.RoundedRect(24, 56, 132, 140, 30);
        Toon.Body(p, glass, Color.FromHex("#E8F6FF"));
        p.Fill(Shapes.RoundedRect(32, 100, 116, 88, 24), Color.White);
        for (var i = 0; i < 16; i++)
        {
            // Spreads the grains without a random generator: the steps 61 and 37 wrap round at 100
            // and 70. For i = 2, 122 wraps to 22 and 74 to 4, so the grain sits at (64, 114). The
            // results stay within x 42 to 141 and y 110 to 179, inside the white sugar area.
            p.Fill(Shapes.Circle(42 + (i * 61 % 100), 110 + (i * 37 % 70), 3), Palette.Sky.WithAlpha(0.7f));
        }

        Toon.Body(p, Shapes.RoundedRect(34, 22, 112, 40, 14), Palette.HotPink, Part);
        Toon.Body(p, Shapes.Circle(90, 20, 12), Palette.HotPink, Part with { OutlineWidth = 4 });
        Toon.Surface(p, Shapes.RoundedRect(44, 120, 92, 40, 14), Palette.Bubblegum, Part with { ShadeDepth = 0, Gloss = false });
        p.Fill(Shapes.RoundedRect(58, 136, 10, 10, 3), Color.White);
        p.Fill(Shapes.RoundedRect(78, 132, 10, 10, 3), Color.White);
        p.Fill(Shapes.RoundedRect(98, 138, 10, 10, 3), Color.White);
        Toon.Face(p, 90, 90, 46);
    }

    private static void ButterDish(Painter p)
    {
        Toon.Body(p, Shapes.Ellipse(115, 62, 104, 26), Color.FromHex("#BFE6FF"));
        Toon.Surface(p, Shapes.Ellipse(115, 56, 84, 16), Color.FromHex("#DDF1FF"), Part with { ShadeDepth = -3 });
    }

    private static void ButterSlab(Painter p)
    {
        var slab = Shapes.RoundedRect(10, 14, 110, 52, 12);
        Toon.Body(p, slab, Butter);
        Toon.Surface(p, Shapes.RoundedRect(14, 14, 102, 14, 7), Palette.Lighten(Butter, 0.5f), Part with { ShadeDepth = 0, Gloss = false });
        Toon.Face(p, 65, 44, 40);
    }

    private static void EggBox(Painter p)
    {
        var box = Shapes.RoundedPolygon(14, V(8, 40), V(242, 40), V(226, 118), V(24, 118));
        Toon.Body(p, box, Color.FromHex("#D9B48A"));
        for (var i = 0; i < 3; i++)
        {
            // The three hollows are centred at x 60, 125 and 190, evenly about the middle of the
            // 250 wide picture.
            p.Fill(Shapes.Ellipse(60 + (i * 65), 44, 26, 9), Palette.Darken(Color.FromHex("#D9B48A"), 0.3f));
        }

        p.Stroke(Shapes.Line(V(40, 86), V(210, 86)), 3, Palette.Darken(Color.FromHex("#D9B48A"), 0.25f));
        Toon.Face(p, 125, 96, 40);
    }

    /// <summary>
    /// Two mirrored curves from the top point to the bottom point and back. ry is the true half
    /// height, but rx only places the control points: the curve reaches about 0.81 of it. The egg
    /// with rx 36 is thus about 29 wide to each side, not 36.
    /// </summary>
    private static VectorPath EggShape(float cx, float cy, float rx, float ry) =>
        new VectorPath().MoveTo(cx, cy - ry).CubicTo(cx + (rx * 1.05f), cy - ry, cx + (rx * 1.1f), cy + (ry * 0.95f), cx, cy + ry)
            .CubicTo(cx - (rx * 1.1f), cy + (ry * 0.95f), cx - (rx * 1.05f), cy - ry, cx, cy - ry).Close();

    private static void Egg(Painter p)
    {
        Toon.Body(p, EggShape(45, 54, 36, 46), Color.FromHex("#FFF1DE"));
        Toon.Face(p, 45, 64, 36);
    }

    private static void CrackedEgg(Painter p)
    {
        var left = new VectorPath().MoveTo(10, 40).CubicTo(10, 90, 40, 104, 70, 100).LineTo(66, 52).LineTo(56, 62).LineTo(46, 48).LineTo(34, 60).LineTo(22, 44).Close();
        // The mirror image of the left half about x = 85: each x here is 170 minus its partner, as
        // 66 and 104 or 46 and 124. Change both halves together, or the broken edges no longer
        // match.
        var right = new VectorPath().MoveTo(160, 40).CubicTo(160, 90, 130, 104, 100, 100).LineTo(104, 52).LineTo(114, 62).LineTo(124, 48).LineTo(136, 60).LineTo(148, 44).Close();
        Toon.Body(p, left, Color.FromHex("#FFF1DE"));
        Toon.Body(p, right, Color.FromHex("#FFF1DE"));
        // The yolk comes last so that it lies over both shell edges in the gap between them.
        Toon.Body(p, new VectorPath().MoveTo(85, 60).CubicTo(100, 80, 102, 102, 85, 112).CubicTo(68, 102, 70, 80, 85, 60).Close(), Yolk, Part);
    }

    private static void FlourBag(Painter p)
    {
        var bag = new VectorPath().MoveTo(30, 70).CubicTo(20, 130, 18, 200, 34, 228).LineTo(166, 228).CubicTo(182, 200, 180, 130, 170, 70)
            .LineTo(150, 40).LineTo(120, 58).LineTo(100, 34).LineTo(80, 58).LineTo(50, 40).Close();
        Toon.Body(p, bag, Color.FromHex("#F3E2C4"));
        Toon.Surface(p, Shapes.RoundedRect(50, 110, 100, 70, 18), Palette.Peach, Part with { ShadeDepth = 0 });
        // A wheat ear on the label.
        p.Stroke(Shapes.Line(V(100, 170), V(100, 124)), 4, Palette.Caramel);
        foreach (var y in new[] { 130f, 142f, 154f })
        {
            p.Fill(Shapes.Ellipse(92, y, 6, 9), Palette.Sunny);
            p.Fill(Shapes.Ellipse(108, y, 6, 9), Palette.Sunny);
        }

        Toon.Face(p, 100, 204, 40);
        // Painted last so that the flour lies across the notched top of the bag and makes it look
        // open and full.
        p.Fill(Shapes.Ellipse(100, 64, 54, 12), Flour);
    }

    private static void FlourSpoon(Painter p)
    {
        var handle = Shapes.Capsule(V(120, 45), V(266, 45), 12);
        var head = Shapes.Ellipse(70, 45, 62, 36);
        // Handle and head are merged so that no outline crosses the spoon where they meet. The
        // hollow and the pink grip then go on top as separate pieces.
        Toon.Body(p, Union(handle, head), s_steel, ToonOptions.Default with { OutlineColor = Palette.Darken(s_steel, 0.55f) });
        Toon.Surface(p, Shapes.Ellipse(70, 42, 50, 26), Palette.Darken(s_steel, 0.1f), Part with { ShadeDepth = -4 });
        Toon.Body(p, Shapes.Capsule(V(190, 45), V(262, 45), 10), Palette.HotPink, Part with { OutlineWidth = 3 });
    }

    private static void FlourHeap(Painter p)
    {
        var heap = new VectorPath().MoveTo(6, 54).CubicTo(14, 20, 40, 8, 55, 8).CubicTo(70, 8, 96, 20, 104, 54).Close();
        // The outline is a darker flour tone instead of the default one, which keeps the pale heap
        // soft while still setting it off from a light background.
        Toon.Body(p, heap, Flour, ToonOptions.Default with { DropShadow = false, OutlineColor = Palette.Darken(Flour, 0.35f) });
    }

    private static void FruitPlate(Painter p)
    {
        Toon.Body(p, Shapes.Ellipse(125, 56, 116, 26), Color.White);
        Toon.Surface(p, Shapes.Ellipse(125, 50, 90, 14), Palette.Bubblegum.WithAlpha(0.6f), Part with { ShadeDepth = -3 });
    }

    // The bowl's opening: what goes in is drawn inside this ellipse (centre 200, 72 of the bowl picture).
    private static void Bowl(Painter p)
    {
        var body = new VectorPath().MoveTo(14, 70).CubicTo(20, 190, 100, 236, 200, 236).CubicTo(300, 236, 380, 190, 386, 70).Close();
        var rim = Shapes.Ellipse(200, 70, 186, 44);
        var color = Color.FromHex("#FFB3C9");
        // The body's path closes with a straight line through the middle of the rim, and merging
        // the two removes that line from the outline. The body's ends at x 14 and 386 are exactly
        // the rim's 200 - 186 and 200 + 186; keep them equal, or a step appears where wall and rim
        // meet.
        Toon.Body(p, Union(body, rim), color);
        Toon.Surface(p, Shapes.Ellipse(200, 70, 170, 34), Palette.Lighten(color, 0.7f), Part with { ShadeDepth = -10, Gloss = false });
        p.Fill(Shapes.Ellipse(200, 74, 160, 28), Palette.Darken(color, 0.05f).WithAlpha(0.25f));
        // Dots and a face on the front.
        foreach (var (x, y) in new[] { (80f, 150f), (320f, 150f), (130f, 196f), (270f, 196f) })
        {
            p.Fill(Shapes.Circle(x, y, 9), Color.White.WithAlpha(0.8f));
        }

        Toon.Face(p, 200, 160, 70);
    }

    /// <summary>
    /// Paints a pool of liquid. The shade value does two jobs: times 1.6 it sets how far the pool's
    /// edge moves towards sky blue, and unchanged it sets how much the rim is darkened. Values
    /// above 0.625 would push the blend factor past 1.
    /// </summary>
    private static void Contents(Painter p, Color color, float shade)
    {
        var pool = Shapes.Ellipse(150, 36, 140, 26);
        // Milk is white: a touch of sky blue in its shade and rim keeps it from looking flat.
        p.Fill(pool, Paint.Radial(new Vector2(120, 30), 150, Color.White, Color.Lerp(color, Palette.Sky, shade * 1.6f)));
        p.Stroke(pool, 4, Palette.Darken(Color.Lerp(color, Palette.Sky, 0.6f), shade));
        // The two glints sit close to the gradient's bright centre at (120, 30), so that they
        // agree on where the light falls.
        Toon.Glint(p, 100, 28, 6);
        Toon.Glint(p, 116, 24, 3);
    }

    private static void Powder(Painter p)
    {
        // A fixed seed keeps the grains in place between runs. The draws for angle, distance and
        // size share one sequence, so their order is part of the picture.
        var rng = new Random(3);
        var tints = new[] { Color.FromHex("#F3E9F9"), Palette.Lavender, Palette.Sky, Palette.Bubblegum, Color.White };
        for (var i = 0; i < 60; i++)
        {
            var a = (float)(rng.NextDouble() * MathF.Tau);
            // The square root spreads the grains evenly over the area. With the plain random
            // number as distance, half of them would land in the inner quarter of the area and
            // crowd the middle.
            var d = (float)Math.Sqrt(rng.NextDouble());
            var dot = Shapes.Circle(150 + (MathF.Cos(a) * d * 120), 36 + (MathF.Sin(a) * d * 20), 3f + (float)(rng.NextDouble() * 2.5));
            // A slightly larger, darker copy beneath each grain serves as its outline, so pale and
            // white grains stay visible against each other.
            p.Fill(dot.Expanded(1.2f), Palette.Darken(tints[i % tints.Length], 0.25f));
            p.Fill(dot, tints[i % tints.Length]);
        }

        p.Stroke(new VectorPath().MoveTo(70, 36).CubicTo(110, 16, 190, 56, 230, 34), 5, Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// Paints a low heap whose outline is a darker tone of its own colour, so one shape serves
    /// sugar and flour. The sparkles are at fixed spots inside the heap's curve.
    /// </summary>
    private static void Mound(Painter p, Color color, bool sparkly)
    {
        var mound = new VectorPath().MoveTo(10, 56).CubicTo(30, 30, 70, 10, 110, 10).CubicTo(150, 10, 190, 30, 210, 56).CubicTo(150, 66, 70, 66, 10, 56).Close();
        Toon.Body(p, mound, color, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3, OutlineColor = Palette.Darken(color, 0.3f) });
        if (sparkly)
        {
            foreach (var (x, y) in new[] { (60f, 36f), (110f, 24f), (150f, 40f), (90f, 48f) })
            {
                p.Fill(Shapes.Star(x, y, 6, 2, 4), Palette.Sky);
            }
        }
    }

    private static void BowlEgg(Painter p)
    {
        Toon.Body(p, Shapes.Ellipse(45, 32, 38, 20), Color.White, Part with { OutlineWidth = 3 });
        Toon.Body(p, Shapes.Circle(45, 30, 14), Yolk, Part with { OutlineWidth = 3 });
    }

    private static void Batter(Painter p, Color color)
    {
        var pool = Shapes.Ellipse(150, 40, 140, 30);
        // The gloss is given its own flat ellipse at the upper left, following the lying pool. The
        // rim and the swirls are stroked afterwards and so stay on top of it.
        Toon.Surface(p, pool, color, Part with { ShadeDepth = -6, GlossShape = Shapes.Ellipse(100, 30, 44, 7) });
        p.Stroke(pool, 4, Palette.Darken(color, 0.25f));
        p.Stroke(new VectorPath().MoveTo(60, 44).CubicTo(100, 20, 160, 64, 200, 36).CubicTo(220, 24, 236, 30, 244, 40), 7, Palette.Lighten(color, 0.45f));
        p.Stroke(new VectorPath().MoveTo(110, 54).QuadTo(150, 44, 190, 54), 5, Palette.Darken(color, 0.12f).WithAlpha(0.7f));
    }

    private static void Blender(Painter p)
    {
        var color = Color.FromHex("#8ED1C6");
        // Stand: base, pillar and the head that holds the whisk over the bowl.
        Toon.Body(p, Shapes.RoundedRect(20, 396, 290, 60, 24), color);
        Toon.Body(p, Shapes.RoundedRect(222, 120, 76, 300, 30), color);
        var head = Shapes.RoundedRect(40, 40, 270, 110, 50);
        Toon.Body(p, head, color);
        Toon.Surface(p, Shapes.RoundedRect(60, 100, 220, 16, 8), Palette.Lighten(color, 0.4f), Part with { ShadeDepth = 0, Gloss = false });
        Toon.Body(p, Shapes.Circle(258, 74, 18), Palette.Sunny, Part with { OutlineWidth = 4 });
        Toon.Face(p, 140, 84, 60);
        Toon.Body(p, Shapes.RoundedRect(110, 146, 40, 20, 6), s_steel, Part with { OutlineWidth = 4 });
        // The round plate on the base is centred at x 130, directly below the whisk's collar,
        // which spans 110 to 150. Moving the head or the collar means moving this as well.
        Toon.Body(p, Shapes.Ellipse(130, 400, 100, 16), Palette.Darken(color, 0.1f), Part with { OutlineWidth = 4 });
    }

    private static void Whisk(Painter p)
    {
        var outline = Palette.Darken(s_steel, 0.55f);
        // Each wire is stroked twice, wide in the outline colour and then narrower in steel. Here
        // 14 under 8 leaves an edge of 3 on both sides; the order must stay, or the dark stroke
        // hides the light one.
        p.Stroke(Shapes.Line(V(60, 8), V(60, 60)), 14, outline);
        p.Stroke(Shapes.Line(V(60, 8), V(60, 60)), 8, s_steel);
        // The loops go from the widest to the narrowest, so the inner wires cross in front. A loop
        // bulges by three quarters of its w: 48 gives 36 to each side, which keeps the outer one
        // between x 24 and 96.
        foreach (var w in new[] { 48f, 30f, 12f })
        {
            var loop = new VectorPath().MoveTo(60, 56).CubicTo(60 - w, 90, 60 - w, 176, 60, 180).CubicTo(60 + w, 176, 60 + w, 90, 60, 56);
            p.Stroke(loop, 9, outline);
            p.Stroke(loop, 4.5f, Palette.Lighten(s_steel, 0.3f));
        }
    }

    private static void Splash(Painter p)
    {
        var rng = new Random(9);
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + (i * 27f);
            // Only the height is random; x advances by 27 from 20 to 236, so the drops cannot
            // bunch up. With y between 40 and 100 a drop spans y - 24 to y + 12, which stays
            // inside the 120 high picture.
            var y = 40 + (float)(rng.NextDouble() * 60);
            Toon.Body(p, new VectorPath().MoveTo(x, y - 24).CubicTo(x + 14, y - 4, x + 12, y + 12, x, y + 12).CubicTo(x - 12, y + 12, x - 14, y - 4, x, y - 24).Close(),
                Color.White, Part with { OutlineWidth = 3, ShadeDepth = 3, OutlineColor = Palette.Pebble });
        }
    }

    private static void Oven(Painter p)
    {
        var color = Color.FromHex("#FF9EBB");
        Toon.Body(p, Shapes.RoundedRect(14, 20, 492, 460, 40), color);
        // The control strip on top, the cavity below.
        Toon.Surface(p, Shapes.RoundedRect(34, 36, 452, 98, 26), Palette.Cream, Part with { ShadeDepth = 4 });
        p.Fill(Shapes.RoundedRect(50, 170, 420, 250, 24), Palette.Darken(Color.FromHex("#7A4E5C"), 0.2f));
        // The cavity proper, inset by 10 in a darker rectangle that reads as its frame. OvenGlow
        // is painted at this same 400 by 230 size, so a change here calls for one in its canvas
        // and shape.
        p.Fill(Shapes.RoundedRect(60, 180, 400, 230, 20), Paint.Vertical(180, 410, Color.FromHex("#8C5A6A"), Color.FromHex("#5E3A47")));
        // Racks and the warm light bulb inside.
        p.Stroke(Shapes.Line(V(70, 330), V(450, 330)), 5, Palette.Pebble.WithAlpha(0.8f));
        p.Stroke(Shapes.Line(V(70, 260), V(450, 260)), 5, Palette.Pebble.WithAlpha(0.5f));
        p.Fill(Shapes.Circle(420, 206, 12), Palette.Lemon.WithAlpha(0.9f));
        // Feet.
        Toon.Body(p, Shapes.RoundedRect(50, 470, 60, 24, 10), Palette.Darken(color, 0.3f), Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.RoundedRect(410, 470, 60, 24, 10), Palette.Darken(color, 0.3f), Part with { OutlineWidth = 4 });
        // Timer dial.
        Toon.Body(p, Shapes.Circle(130, 85, 30), Color.White, Part with { OutlineWidth = 4 });
        p.Stroke(Shapes.Line(V(130, 85), V(144, 66)), 5, Palette.Cherry);
    }

    private static void DoorClosed(Painter p)
    {
        var color = Color.FromHex("#FFB8CC");
        // A see-through window cut out of the door: the tin shows through it while it bakes.
        var pane = Shapes.RoundedRect(56, 58, 308, 138, 18);
        var door = Shapes.RoundedRect(8, 8, 404, 226, 26);
        // The outline is handed over with the same hole as the door. The expanded door alone is a
        // solid shape and would lay outline colour across the window, hiding what is behind it.
        Toon.Body(p, Cut(door, pane), color, Part with { OutlineShape = Cut(door.Expanded(5), pane) });
        p.Stroke(pane, 6, Palette.Outline);
        // A thin tint for the glass: the final 38 is hexadecimal opacity, 56 of 255 or about 22
        // percent, so the oven's inside stays visible.
        p.Fill(pane, Color.FromHex("#FFF3DC38"));
        p.Fill(new VectorPath().MoveTo(80, 70).LineTo(130, 70).LineTo(90, 180).LineTo(66, 180).Close(), Color.White.WithAlpha(0.3f));
        Toon.Body(p, Shapes.Capsule(V(110, 30), V(310, 30), 12), Palette.Cream, Part with { OutlineWidth = 4 });
    }

    private static void DoorOpen(Painter p)
    {
        var color = Color.FromHex("#FFB8CC");
        // The door folded down, seen from above: 400 wide at the hinge and 360 at the lower edge.
        // Colour, handle length and the window's upper width repeat those of DoorClosed, so that
        // the two read as one door.
        var door = Shapes.RoundedPolygon(16, V(10, 12), V(410, 12), V(400, 110), V(20, 110));
        Toon.Body(p, door, color);
        p.Fill(Shapes.RoundedPolygon(10, V(56, 26), V(364, 26), V(356, 80), V(64, 80)), Color.FromHex("#E9D8F0"));
        // The handle is near the bottom here and near the top on the closed door, because the
        // door's upper edge swings down and outwards.
        Toon.Body(p, Shapes.Capsule(V(110, 100), V(310, 100), 10), Palette.Cream, Part with { OutlineWidth = 4 });
    }

    /// <summary>
    /// The gradient ends at radius 210 with zero opacity. The corners lie about 233 or a little
    /// less from its centre, so the glow has faded out there, while the middle of the top edge,
    /// only 120 away, still glows.
    /// </summary>
    private static void OvenGlow(Painter p) =>
        p.Fill(Shapes.RoundedRect(0, 0, 400, 230, 40), Paint.Radial(new Vector2(200, 120), 210,
            new GradientStop(0, Color.FromHex("#FFE9A080")), new GradientStop(0.3f, Color.FromHex("#FFC45A70")), new GradientStop(0.6f, Color.FromHex("#FF9A4A50")),
            new GradientStop(0.85f, Color.FromHex("#FF6A5A30")), new GradientStop(1, Color.FromHex("#FF6A5A00"))));

    private static void Fan(Painter p)
    {
        Toon.Body(p, Shapes.Circle(45, 45, 38), Palette.Cream, Part with { OutlineWidth = 4 });
        for (var i = 0; i < 4; i++)
        {
            // A quarter turn per blade, which puts the centres at (61, 45), (45, 61), (29, 45) and
            // (45, 29). They lie evenly round the middle of the 90 by 90 canvas, and the hub is
            // painted last to cover where they meet.
            var a = i * MathF.PI / 2;
            var c = V(45 + (MathF.Cos(a) * 16), 45 + (MathF.Sin(a) * 16));
            Toon.Body(p, Shapes.Ellipse(c.X, c.Y, 13, 13), Palette.Sky, Part with { OutlineWidth = 3, ShadeDepth = 2 });
        }

        Toon.Body(p, Shapes.Circle(45, 45, 8), Palette.Ocean, Part with { OutlineWidth = 3 });
    }

    private static void OvenButton(Painter p, Color color, bool on)
    {
        PressableBase(p, Shapes.Circle(65, 58, 50), color);
        // The power sign: a ring open at the top with a bar through the gap.
        var ring = Shapes.Ring(65, 60, 26, 16);
        // Removes the ring's top. The ring's band there runs from y 34 to 44, and the cutting
        // shape from 24 to 54 passes right through it and ends in the hollow middle, leaving a gap
        // 16 wide for the bar.
        Symbol(p, Cut(ring, Shapes.RoundedRect(57, 24, 16, 30, 6)), color);
        Symbol(p, Shapes.Capsule(V(65, 30), V(65, 56), 6), color);
        if (on)
        {
            Toon.Glint(p, 40, 34, 6);
        }
    }

    private static void Tin(Painter p)
    {
        // The pan's back rim and inside; the cake sits in it and the front wall goes over.
        Toon.Body(p, Shapes.Ellipse(170, 52, 160, 40), s_steel, ToonOptions.Default with { OutlineColor = Palette.Darken(s_steel, 0.55f) });
        p.Fill(Shapes.Ellipse(170, 58, 144, 30), Palette.Darken(s_steel, 0.2f));
    }

    private static void TinFront(Painter p)
    {
        // The upper edge dips from y 10 at the ends to 40 in the middle, so the front wall follows
        // the near side of the round rim and leaves the cake visible above it.
        var front = new VectorPath().MoveTo(10, 10).CubicTo(40, 50, 300, 50, 330, 10).LineTo(318, 78).CubicTo(290, 108, 50, 108, 22, 78).Close();
        Toon.Body(p, front, s_steel, ToonOptions.Default with { OutlineColor = Palette.Darken(s_steel, 0.55f), ShadowOffset = 4 });
        Toon.Body(p, Shapes.Capsule(V(4, 30), V(20, 30), 8), Palette.Darken(s_steel, 0.1f), Part with { OutlineWidth = 3, OutlineColor = Palette.Darken(s_steel, 0.55f) });
        Toon.Body(p, Shapes.Capsule(V(320, 30), V(336, 30), 8), Palette.Darken(s_steel, 0.1f), Part with { OutlineWidth = 3, OutlineColor = Palette.Darken(s_steel, 0.55f) });
    }

    private static void TinPlace(Painter p)
    {
        var place = Shapes.Ellipse(170, 80, 150, 44);
        p.Fill(place, Paint.Radial(new Vector2(170, 80), 150, Palette.Lemon.WithAlpha(0.55f), Palette.Sunny.WithAlpha(0.15f)));
        // Going up by 2 paints every second of 24 steps, which gives 12 dashes with gaps of the
        // same angle. Each is a straight line between two points on the ellipse: the first goes
        // from (320, 80) to about (314.9, 91.4).
        for (var i = 0; i < 24; i += 2)
        {
            var a0 = i * MathF.Tau / 24;
            var a1 = (i + 1) * MathF.Tau / 24;
            var dash = Shapes.Line(V(170 + (MathF.Cos(a0) * 150), 80 + (MathF.Sin(a0) * 44)), V(170 + (MathF.Cos(a1) * 150), 80 + (MathF.Sin(a1) * 44)));
            p.Stroke(dash, 11, Palette.Darken(Palette.Sunny, 0.3f));
            p.Stroke(dash, 6, Palette.Lemon);
        }
    }

    /// <summary>
    /// Builds a wavy ribbon round x = 22, the middle of the 44 wide picture, by going down its left
    /// edge and back up its right edge. Width is the full thickness, and the sway adds up to 2.5 to
    /// each side, so a thicker stream must still leave room for that and the edge.
    /// </summary>
    private static void Stream(Painter p, Color color, float width)
    {
        var wave = new VectorPath().MoveTo(22 - (width / 2), 0);
        for (var y = 0; y <= 230; y += 23)
        {
            // Both edges use the same sine for the same y, so the ribbon sways without changing
            // its thickness. For milk, y = 23 shifts the edges by about 2.4, to 17.4 and 31.4,
            // still 14 apart. The step of 23 divides 230 evenly; otherwise the way back would
            // sample other heights and the edges would drift apart.
            wave.LineTo(22 - (width / 2) + (MathF.Sin(y * 0.08f) * 2.5f), y);
        }

        for (var y = 230; y >= 0; y -= 23)
        {
            wave.LineTo(22 + (width / 2) + (MathF.Sin(y * 0.08f) * 2.5f), y);
        }

        wave.Close();
        // The widened shape goes first and shows as a rim of 2.5, which keeps a white stream
        // visible on a light background.
        p.Fill(wave.Expanded(2.5f), Paint.Vertical(0, 230, Palette.Pebble, Palette.Sky.WithAlpha(0.7f)));
        p.Fill(wave, Paint.Vertical(0, 230, Color.Lerp(color, Palette.Sky, 0.25f), color.WithAlpha(0.9f)));
        p.Fill(Shapes.Capsule(V(20, 8), V(20, 200), 2), Color.White.WithAlpha(0.7f));
    }

    private static void TiltHint(Painter p)
    {
        // A phone leaning to the left with a curved arrow: tilt to pour.
        p.Save();
        p.Rotate(-0.45f, 125, 110);
        Toon.Body(p, Shapes.RoundedRect(90, 40, 72, 130, 16), Palette.Berry);
        p.Fill(Shapes.RoundedRect(98, 52, 56, 100, 8), Palette.Sky);
        p.Fill(Shapes.Circle(126, 160, 5), Palette.Lighten(Palette.Berry, 0.5f));
        p.Restore();
        var arrow = Shapes.Arc(125, 120, 96, MathF.PI * 1.15f, MathF.PI * 1.75f).Stroked(14);
        Toon.Body(p, arrow, Palette.Sunny, Part with { OutlineWidth = 4 });
        // The point where the arc begins, worked out from the arc's own centre, radius and start
        // angle: about (39.5, 76.4). The arrowhead is built round it, so those numbers have to be
        // changed in both places.
        var tip = V(125 + (MathF.Cos(MathF.PI * 1.15f) * 96), 120 + (MathF.Sin(MathF.PI * 1.15f) * 96));
        Toon.Body(p, Shapes.RoundedPolygon(3, tip + V(-20, -6), tip + V(16, -16), tip + V(6, 22)), Palette.Sunny, Part with { OutlineWidth = 4 });
    }

    private static void KeyCap(Painter p)
    {
        PressableBase(p, Shapes.RoundedRect(8, 6, 76, 70, 16), Palette.Cream, 6);
        // The triangle has its point at x 24 and its flat side at 56, so the arrow on the key
        // points left.
        Symbol(p, Shapes.RoundedPolygon(4, V(24, 40), V(56, 20), V(56, 60)), Palette.Ocean, Palette.Ocean);
    }

    // A wooden wall shelf: the plank (its top at y 10) on two rounded brackets.
    private static void Plank(Painter p, float left, float right)
    {
        var wood = Palette.Lighten(s_wood, 0.12f);
        // The brackets are painted before the plank and reach up to y 30, while the plank ends at
        // 34, so their tops are tucked under it. They sit 40 in from each end, which needs a shelf
        // clearly longer than 80.
        foreach (var x in new[] { left + 40, right - 40 })
        {
            Toon.Body(p, Shapes.RoundedPolygon(6, V(x - 18, 30), V(x + 18, 30), V(x - 12, 62)), Palette.Darken(wood, 0.15f), Part with { OutlineWidth = 4, Gloss = false });
        }

        Toon.Body(p, Shapes.RoundedRect(left, 10, right - left, 24, 10), wood, Part with { OutlineWidth = 5 });
        p.Fill(Shapes.RoundedRect(left + 8, 13, right - left - 16, 6, 3), Palette.Lighten(wood, 0.45f));
    }

    // A small wall shelf (its plank's top at y 120) with a potted plant at its right end; the rest is room for the milk.
    private static void WallShelf(Painter p)
    {
        p.Save();
        // Plank puts its top at y 10, so a shift of 110 brings it to 120. The plant below uses a
        // shift of its own, 30, which sets the pot's bottom at 122, on the plank.
        p.Translate(0, 110);
        Plank(p, 8, 318);
        p.Restore();
        p.Save();
        p.Translate(0, 30);
        foreach (var (angle, length) in new[] { (-0.6f, 30f), (0f, 36f), (0.6f, 30f) })
        {
            p.Save();
            // Turns the leaf about (288, 58), which is also the leaf's lower end, so all three fan
            // out from one point. A leaf is twice its length value tall: 36 puts the tip at y -14,
            // or 16 in the picture after the shift by 30. The inner save and restore undoes only
            // this turn, not the shift.
            p.Rotate(angle, 288, 58);
            Toon.Body(p, Shapes.Ellipse(288, 58 - length, 13, length), Palette.Leaf, Part with { OutlineWidth = 4 });
            p.Stroke(Shapes.Line(V(288, 52), V(288, 64 - (length * 1.6f))), 3, Palette.Darken(Palette.Leaf, 0.3f));
            p.Restore();
        }

        // The pot follows the leaves so that it and its rim hide the point where they join.
        Toon.Body(p, Shapes.RoundedPolygon(6, V(262, 52), V(314, 52), V(306, 92), V(270, 92)), Palette.Peach, Part);
        Toon.Body(p, Shapes.RoundedRect(258, 46, 60, 14, 6), Palette.Darken(Palette.Peach, 0.1f), Part with { OutlineWidth = 4 });
        Toon.Face(p, 288, 76, 24);
        p.Restore();
    }

    // The baking table's wall shelf: a jar of sprinkles, two cookbooks with a measuring cup and a little cake on its stand.
    private static void BakeShelf(Painter p)
    {
        p.Save();
        // Brings the plank's top to y 190. Painted first, it lies behind the jar, books and cake
        // stand, whose bottoms between 192 and 195 overlap it and look as if they stand on it.
        p.Translate(0, 180);
        Plank(p, 8, 432);
        p.Restore();

        // The sprinkle jar.
        var glass = Shapes.RoundedRect(30, 92, 86, 100, 22);
        Toon.Body(p, glass, Color.FromHex("#E8F6FF"));
        var sprinkles = new[] { Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry, Palette.Tangerine };
        var rng = new Random(11);
        for (var i = 0; i < 26; i++)
        {
            var x = 44 + (float)(rng.NextDouble() * 58);
            var y = 112 + (float)(rng.NextDouble() * 68);
            // Half a turn is enough for the angle, since a sprinkle looks the same from both ends.
            // Each one reaches 6 to either side of its centre, and the ranges for x and y keep it
            // within the glass.
            var a = (float)(rng.NextDouble() * MathF.PI);
            var d = V(MathF.Cos(a) * 6, MathF.Sin(a) * 6);
            p.Stroke(Shapes.Line(V(x, y) - d, V(x, y) + d), 5, sprinkles[i % sprinkles.Length]);
        }

        // The light strip is painted after the sprinkles so that it lies on the glass in front of
        // them.
        p.Fill(Shapes.RoundedRect(38, 100, 12, 70, 6), Color.White.WithAlpha(0.55f));
        Toon.Body(p, Shapes.RoundedRect(26, 72, 94, 28, 10), Palette.HotPink, Part);
        Toon.Body(p, Shapes.Circle(73, 68, 9), Palette.HotPink, Part with { OutlineWidth = 4 });

        // Two cookbooks lying flat, a cupcake on top.
        Toon.Body(p, Shapes.RoundedRect(140, 164, 120, 28, 6), Palette.Lavender, Part);
        p.Fill(Shapes.Rect(146, 172, 108, 4), Palette.Lighten(Palette.Lavender, 0.6f));
        Toon.Body(p, Shapes.RoundedRect(150, 138, 102, 28, 6), Palette.Mint, Part);
        Toon.Body(p, Shapes.Star(166, 152, 8, 4, 5, 1), Palette.Sunny, Part with { OutlineWidth = 3, Gloss = false });
        var wrapper = Shapes.RoundedPolygon(6, V(176, 102), V(226, 102), V(218, 138), V(184, 138));
        Toon.Body(p, wrapper, Palette.Sky, Part);
        foreach (var x in new[] { 191f, 201f, 211f })
        {
            p.Stroke(Shapes.Line(V(x, 106), V(x + ((x - 201) * 0.2f), 134)), 3, Palette.Darken(Palette.Sky, 0.2f));
        }

        var swirl = new VectorPath().MoveTo(170, 104).CubicTo(168, 84, 182, 80, 188, 80).CubicTo(186, 66, 196, 58, 201, 58)
            .CubicTo(206, 58, 216, 66, 214, 80).CubicTo(220, 80, 234, 84, 232, 104).Close();
        Toon.Body(p, swirl, Palette.Bubblegum, Part);
        Toon.Body(p, Shapes.Circle(201, 54, 8), Palette.Cherry, Part with { OutlineWidth = 3 });
        Toon.Face(p, 201, 92, 26);

        // A little cake on its stand.
        Toon.Body(p, Shapes.RoundedRect(336, 160, 24, 30, 6), Palette.Sky, Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.Ellipse(348, 188, 36, 7), Palette.Sky, Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.Ellipse(348, 158, 72, 10), Palette.Cream, Part with { OutlineWidth = 4 });
        var sponge = Shapes.RoundedRect(296, 96, 104, 60, 16);
        Toon.Body(p, sponge, Palette.Bubblegum, Part);
        var drips = new VectorPath().MoveTo(296, 112).LineTo(296, 100).CubicTo(296, 96, 300, 94, 310, 94).LineTo(386, 94).CubicTo(396, 94, 400, 96, 400, 100).LineTo(400, 112);
        // Adds the icing's lower edge from right to left in scallops 26 wide. x takes 400, 374,
        // 348 and 322, so four of them cover the 104 of the cake and end at 296, where the path
        // began. A scallop hangs to about y 125.5; the control height of 130 is not reached. A new
        // cake width needs a step that divides it.
        for (var x = 400f; x > 300; x -= 26)
        {
            drips.CubicTo(x, 130, x - 26, 130, x - 26, 112);
        }

        Toon.Surface(p, drips.Close(), Color.White, Part with { ShadeDepth = 2 });
        Toon.Body(p, Shapes.Circle(348, 82, 13), Palette.Cherry, Part with { OutlineWidth = 4 });
        p.Stroke(new VectorPath().MoveTo(348, 70).QuadTo(352, 56, 362, 52), 4, Palette.Leaf);
        Toon.Face(p, 348, 136, 40);
    }

    // A crock on the counter with a wooden spoon, a whisk and a spatula standing in it.
    private static void Crock(Painter p)
    {
        var outline = Palette.Darken(s_steel, 0.55f);
        // The wooden spoon, leaning left.
        Toon.Body(p, Union(Shapes.Capsule(V(70, 150), V(40, 46), 7), Shapes.Ellipse(36, 34, 20, 28)), Palette.Caramel, Part with { OutlineWidth = 4 });
        // The whisk, upright.
        p.Stroke(Shapes.Line(V(88, 150), V(88, 90)), 14, outline);
        p.Stroke(Shapes.Line(V(88, 150), V(88, 90)), 8, Palette.Mint);
        foreach (var w in new[] { 26f, 14f })
        {
            var loop = new VectorPath().MoveTo(88, 92).CubicTo(88 - w, 72, 88 - w, 18, 88, 14).CubicTo(88 + w, 18, 88 + w, 72, 88, 92);
            p.Stroke(loop, 8, outline);
            p.Stroke(loop, 4, Palette.Lighten(s_steel, 0.3f));
        }

        // The spatula, leaning right.
        Toon.Body(p, Shapes.Capsule(V(104, 150), V(126, 80), 6), Palette.Lighten(s_wood, 0.2f), Part with { OutlineWidth = 4 });
        p.Save();
        // Tilts the blade to match its handle, which moves 22 sideways over 70 upwards, or about
        // 0.3 radians. If the handle's ends change, this angle has to follow.
        p.Rotate(0.3f, 134, 54);
        Toon.Body(p, Shapes.RoundedRect(114, 22, 40, 60, 14), Palette.HotPink, Part with { OutlineWidth = 4 });
        p.Restore();

        var pot = new VectorPath().MoveTo(22, 128).CubicTo(22, 190, 30, 226, 50, 226).LineTo(120, 226).CubicTo(140, 226, 148, 190, 148, 128).Close();
        // The pot comes after the tools so that it hides their lower ends: they reach down to y
        // 150, and its rim begins at 118. Pot and rim are merged to share one outline.
        Toon.Body(p, Union(pot, Shapes.RoundedRect(16, 118, 138, 22, 10)), Palette.Sky);
        p.Fill(Shapes.RoundedRect(30, 156, 110, 12, 6), Palette.Lighten(Palette.Sky, 0.55f));
        Toon.Face(p, 85, 196, 38);
    }

    // Two mixing bowls, one in the other, with a rolling pin lying in front.
    private static void BowlStack(Painter p)
    {
        var outer = new VectorPath().MoveTo(20, 58).CubicTo(26, 120, 70, 140, 120, 140).CubicTo(170, 140, 214, 120, 220, 58).Close();
        Toon.Body(p, Union(outer, Shapes.Ellipse(120, 58, 100, 22)), Palette.Mint);
        var inner = new VectorPath().MoveTo(44, 46).CubicTo(50, 80, 80, 90, 120, 90).CubicTo(160, 90, 190, 80, 196, 46).Close();
        // Painted over the outer bowl so that it looks nested in it. As with the outer bowl, wall
        // and rim are merged, which removes the straight closing line of the wall from the
        // outline.
        Toon.Body(p, Union(inner, Shapes.Ellipse(120, 44, 76, 16)), Palette.Lemon, Part);
        Toon.Surface(p, Shapes.Ellipse(120, 44, 64, 10), Palette.Lighten(Palette.Lemon, 0.6f), Part with { ShadeDepth = -3, Gloss = false });
        foreach (var x in new[] { 60f, 180f })
        {
            p.Fill(Shapes.Circle(x, 100, 7), Color.White.WithAlpha(0.8f));
        }

        Toon.Face(p, 120, 106, 40);
        // The rolling pin.
        Toon.Body(p, Shapes.Capsule(V(14, 146), V(226, 146), 9), Palette.Darken(s_wood, 0.1f), Part with { OutlineWidth = 4 });
        // The thick roller covers the middle of the thin rod painted before it, leaving 34 of the
        // rod's centre line free at each end as handles.
        Toon.Body(p, Shapes.Capsule(V(48, 146), V(192, 146), 15), Palette.Lighten(s_wood, 0.35f), Part);
    }
}
