/*
 * Fills a dictionary with named functions, each of which paints one milkshake picture on a new
 * canvas when it is called. Register paints nothing itself: it works out names and colours and
 * wraps a paint method in Draw, which creates the Painter and turns it into an image. The paint
 * methods use fixed pixel coordinates, so each one depends on the canvas size given beside it in
 * Register. A glass and its fill line up only because their coordinates agree. The static fields
 * hold colours that are only read here, so one painting does not affect the next.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The milkshake station: the push-button blender and the hand-crank machine with their lids, the glass jug and
/// what goes into it (milk, water and sugar layers, ice-cream scoops, ice cubes, the shake in each fruit's colour),
/// the ice-cream tub, spoon, plate and ice bowl, and the topping scene's glasses, straws, creams, scoops and stickers.
/// </summary>
internal static class MilkshakePictures
{
    /// <summary>
    /// Drives both glass loops in Register. GlassShape and FillShape treat any number other than 1
    /// and 2 as the straight glass, so a fourth glass would repeat the third until both get a new
    /// case.
    /// </summary>
    public const int Glasses = 3;
    /// <summary>
    /// This count, Creams and Scoops index the colour arrays below while Register runs. A count
    /// larger than its array throws there, before any picture is painted.
    /// </summary>
    public const int Straws = 3;
    public const int Creams = 3;
    public const int Scoops = 3;
    /// <summary>
    /// The sticker names are written out by hand at the end of Register, so a change here needs a
    /// matching entry there.
    /// </summary>
    public const int Stickers = 3;

    private static readonly Color s_glass = Color.FromHex("#DDF3FF");
    private static readonly Color s_steel = Color.FromHex("#C9D3DE");
    private static readonly Color s_water = Color.FromHex("#8FD3FF");
    private static readonly Color[] s_scoops = [Color.FromHex("#FFF1C9"), Palette.Strawberry, Palette.Chocolate];
    private static readonly Color[] s_creams = [Color.White, Palette.Bubblegum, Color.FromHex("#B9825A")];
    private static readonly (Color A, Color B)[] s_straws = [(Palette.HotPink, Color.White), (Palette.Sky, Palette.Lemon), (Palette.Leaf, Color.White)];

    /// <summary>
    /// Default options without the drop shadow, for pieces that lie on or in another shape. The
    /// with expression makes a changed copy, so callers can adjust it further without touching the
    /// default.
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    /// <summary>
    /// Assigns through the indexer, so a name that is already in the dictionary is replaced and
    /// does not throw.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["shake_blender_base"] = () => Draw(320, 210, p => MachineBase(p, Palette.HotPink));
        r["shake_crank_base"] = () => Draw(320, 210, p => MachineBase(p, Palette.Teal));
        r["shake_blender_button"] = () => Draw(120, 120, p => PressableBase(p, Shapes.Circle(60, 54, 44), Palette.Cherry));
        // Same canvas as the released button, but the cap sits 4 pixels lower (58 against 54),
        // darker and with a smaller depth, so swapping the two pictures in place looks like a
        // press.
        r["shake_blender_button_down"] = () => Draw(120, 120, p => PressableBase(p, Shapes.Circle(60, 58, 44), Palette.Darken(Palette.Cherry, 0.2f), depth: 3));
        r["shake_crank"] = () => Draw(260, 260, Crank);
        r["shake_crank_hub"] = () => Draw(90, 90, p => Toon.Body(p, Shapes.Circle(45, 45, 34), s_steel));
        r["shake_jug"] = () => Draw(250, 310, Jug);
        r["shake_jug_lid"] = () => Draw(230, 70, p => Lid(p, Palette.HotPink));
        r["shake_crank_lid"] = () => Draw(230, 70, p => Lid(p, Palette.Teal));
        r["shake_layer_milk"] = () => Draw(190, 70, p => Layer(p, Color.White));
        r["shake_layer_water"] = () => Draw(190, 60, p => Layer(p, s_water));
        r["shake_layer_sugar"] = () => Draw(190, 40, p => Layer(p, Color.FromHex("#FFF8EE")));
        // ShakeColors is read with the index of Fruits, so the two arrays must keep the same order
        // and ShakeColors must be at least as long.
        for (var i = 0; i < FruitPictures.Fruits.Length; i++)
        {
            var color = FruitPictures.ShakeColors[i];
            var fruit = FruitPictures.Fruits[i];
            r["shake_mix_" + fruit] = () => Draw(200, 230, p => Mix(p, color));
            for (var g = 1; g <= Glasses; g++)
            {
                // The lambda runs after the loop has ended and would then see the loop variable's
                // final value, 4, giving each name the straight glass. The copy keeps this round's
                // number.
                var glass = g;
                r[$"shake_glass_fill_{g}_{fruit}"] = () => Draw(260, 340, p => GlassFill(p, glass, color));
            }
        }

        r["shake_scoop"] = () => Draw(100, 90, p => Scoop(p, 50, 50, 38, s_scoops[0]));
        r["shake_tub"] = () => Draw(240, 170, Tub);
        r["shake_spoon"] = () => Draw(280, 100, Spoon);
        r["shake_plate"] = () => Draw(280, 90, Plate);
        r["shake_ice_cube"] = () => Draw(80, 80, IceCube);
        r["shake_ice_bowl"] = () => Draw(250, 120, p => Bowl(p, Palette.Sky));
        r["shake_stream_water"] = () => Draw(40, 240, p => Toon.Body(p, Shapes.RoundedRect(8, 0, 24, 240, 12), s_water, Part with { OutlineWidth = 3 }));
        r["shake_machine_card_1"] = () => Draw(340, 420, p => MachineCard(p, 1));
        r["shake_machine_card_2"] = () => Draw(340, 420, p => MachineCard(p, 2));
        for (var g = 1; g <= Glasses; g++)
        {
            var glass = g;
            r[$"shake_glass_{g}"] = () => Draw(260, 340, p => Glass(p, glass));
        }

        for (var i = 0; i < Straws; i++)
        {
            // Reading the colours here, not inside the lambda, fixes them for this name. Read
            // later, the index would be 3 and past the end of the array.
            var (a, b) = s_straws[i];
            r[$"shake_straw_{i + 1}"] = () => Draw(80, 300, p => Straw(p, a, b));
        }

        for (var i = 0; i < Creams; i++)
        {
            var color = s_creams[i];
            r[$"shake_cream_{i + 1}"] = () => Draw(220, 130, p => Cream(p, color));
        }

        for (var i = 0; i < Scoops; i++)
        {
            var color = s_scoops[i];
            r[$"shake_scoop_{i + 1}"] = () => Draw(130, 110, p => Scoop(p, 65, 60, 48, color));
        }

        r["shake_sticker_1"] = () => Draw(110, 110, p => Sticker(p, Shapes.Star(55, 56, 42, 20, 5, 0.3f), Palette.Sunny));
        r["shake_sticker_2"] = () => Draw(110, 110, p => Sticker(p, Heart(55, 58, 40), Palette.HotPink));
        r["shake_sticker_3"] = () => Draw(110, 110, p =>
        {
            Sticker(p, Shapes.Circle(55, 55, 40), Palette.Lemon);
            // The face goes on after the sticker, which would otherwise cover it.
            Toon.Face(p, 55, 58, 48);
        });
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    /// <summary>
    /// Starts at the bottom tip and mirrors its control points around cx. With cy 58 and s 40 the
    /// tip is at y 98 and the notch between the lobes at y 40.
    /// </summary>
    private static VectorPath Heart(float cx, float cy, float s) =>
        new VectorPath().MoveTo(cx, cy + s).CubicTo(cx - (s * 1.4f), cy, cx - (s * 0.9f), cy - (s * 1.1f), cx, cy - (s * 0.45f))
            .CubicTo(cx + (s * 0.9f), cy - (s * 1.1f), cx + (s * 1.4f), cy, cx, cy + s).Close();

    private static void MachineBase(Painter p, Color color)
    {
        Toon.Body(p, Shapes.RoundedPolygon(24, V(40, 20), V(280, 20), V(306, 196), V(14, 196)), color);
        Toon.Body(p, Shapes.RoundedRect(70, 6, 180, 30, 12), s_steel, Part);
        Toon.Face(p, 160, 120, 70, Palette.Ink);
    }

    private static void Crank(Painter p)
    {
        // The arm points up-right from the centre (the hub), so at an angle of -45 degrees it points right.
        Toon.Body(p, Shapes.Capsule(V(130, 130), V(222, 38), 14), s_steel);
        Toon.Body(p, Shapes.Circle(222, 38, 30), Palette.Cherry);
        Toon.Body(p, Shapes.Circle(130, 130, 26), s_steel, Part);
    }

    private static VectorPath JugShape() => Shapes.RoundedPolygon(22, V(24, 20), V(226, 20), V(206, 296), V(44, 296));

    private static void Jug(Painter p)
    {
        var jug = JugShape();
        // The fill is mostly transparent, so what lies behind the jug stays visible; the outline
        // is stroked afterwards at full strength.
        p.Fill(jug, s_glass, 0.35f);
        p.Stroke(jug, 6, Palette.Outline);
        Toon.Gloss(p, jug, Shapes.RoundedRect(46, 40, 26, 200, 13), 0.6f);
        // Gives four measuring marks, at y 90, 140, 190 and 240. The right wall slopes inwards to
        // about x 210 at the lowest mark, so longer marks would cross it.
        for (var y = 90f; y <= 250; y += 50)
        {
            p.Stroke(Shapes.Line(V(190, y), V(210, y)), 4, Palette.Outline.WithAlpha(0.5f));
        }
    }

    private static void Lid(Painter p, Color color)
    {
        Toon.Body(p, Shapes.RoundedRect(10, 24, 210, 36, 16), color);
        Toon.Body(p, Shapes.RoundedRect(90, 4, 50, 28, 12), Palette.Darken(color, 0.15f), Part);
    }

    /// <summary>
    /// Takes its size from the canvas, less 6 pixels on each side for the outline, so the height
    /// given in Register sets the layer's thickness: a 190 by 70 canvas gives a 178 by 58 slab.
    /// </summary>
    private static void Layer(Painter p, Color color) =>
        Toon.Body(p, Shapes.RoundedRect(6, 6, p.Width - 12, p.Height - 12, 14), color, Part with { OutlineWidth = 3, ShadeDepth = 4 });

    private static void Mix(Painter p, Color color)
    {
        var body = new VectorPath().MoveTo(10, 40).CubicTo(50, 10, 150, 60, 190, 30).LineTo(176, 226).LineTo(24, 226).Close();
        Toon.Body(p, body, color, Part with { OutlineWidth = 3 });
        // The fixed seed puts the bubbles in the same places for each fruit and each repaint. A
        // bubble draws x, y and radius in that order, so an added or moved call shifts the ones
        // after it.
        var rng = new Random(3);
        for (var i = 0; i < 9; i++)
        {
            p.Fill(Shapes.Circle(30 + (float)(rng.NextDouble() * 140), 60 + (float)(rng.NextDouble() * 150), 6 + (float)(rng.NextDouble() * 6)), Color.White, 0.45f);
        }
    }

    /// <summary>
    /// Outer outline on the 260 by 340 canvas. FillShape holds the matching inside for the same
    /// number, so change the two together.
    /// </summary>
    private static VectorPath GlassShape(int glass) => glass switch
    {
        1 => Shapes.RoundedPolygon(16, V(30, 40), V(230, 40), V(190, 320), V(70, 320)),
        2 => new VectorPath().MoveTo(40, 40).LineTo(220, 40).CubicTo(230, 200, 190, 250, 150, 260).LineTo(150, 300).LineTo(200, 320)
            .LineTo(60, 320).LineTo(110, 300).LineTo(110, 260).CubicTo(70, 250, 30, 200, 40, 40).Close(),
        _ => Shapes.RoundedRect(50, 40, 160, 280, 30),
    };

    /// <summary>
    /// Starts at y 70, 30 pixels below the rim, and stays inside the walls. For the straight glass
    /// that leaves 12 pixels at the sides and bottom; for the stemmed one the liquid ends at y 248,
    /// above the stem.
    /// </summary>
    private static VectorPath FillShape(int glass) => glass switch
    {
        1 => Shapes.RoundedPolygon(12, V(44, 70), V(216, 70), V(184, 308), V(76, 308)),
        2 => new VectorPath().MoveTo(52, 70).LineTo(208, 70).CubicTo(214, 200, 180, 240, 130, 248).CubicTo(80, 240, 46, 200, 52, 70).Close(),
        _ => Shapes.RoundedRect(62, 70, 136, 238, 24),
    };

    private static void Glass(Painter p, int glass)
    {
        var shape = GlassShape(glass);
        p.Fill(shape, s_glass, 0.3f);
        p.Stroke(shape, 6, Palette.Outline);
        Toon.Gloss(p, shape, Shapes.RoundedRect(60, 70, 20, 160, 10), 0.55f);
    }

    private static void GlassFill(Painter p, int glass, Color color)
    {
        var fill = FillShape(glass);
        // No outline here, because the glass picture supplies its own. The pale ellipse that
        // follows is the liquid's surface, centred just below the fill's top edge.
        Toon.Body(p, fill, color, Part with { OutlineWidth = 0, ShadeDepth = 8 });
        p.Fill(Shapes.Ellipse(130, 72, 80, 10), Palette.Lighten(color, 0.4f));
    }

    private static void Scoop(Painter p, float x, float y, float r, Color color)
    {
        // All points scale with r, so one shape serves each size. The control points at 1.2 r
        // above y pull the top to about 0.83 r above it: with y 50 and r 38 the scoop peaks near y
        // 19. The uneven lower control points make the edge wavy.
        var ball = new VectorPath().MoveTo(x - r, y + (r * 0.3f)).CubicTo(x - r, y - (r * 1.2f), x + r, y - (r * 1.2f), x + r, y + (r * 0.3f))
            .CubicTo(x + (r * 0.5f), y + (r * 0.6f), x - (r * 0.5f), y + (r * 0.2f), x - r, y + (r * 0.3f)).Close();
        Toon.Body(p, ball, color, Part);
        Toon.Glint(p, x - (r * 0.4f), y - (r * 0.4f), r * 0.15f);
    }

    private static void Tub(Painter p)
    {
        // The scoops come first so that the tub's front, from y 60 down, hides their lower edges.
        Scoop(p, 90, 56, 40, Palette.Strawberry);
        Scoop(p, 150, 52, 40, Color.FromHex("#FFF1C9"));
        Toon.Body(p, Shapes.RoundedPolygon(14, V(16, 60), V(224, 60), V(200, 164), V(40, 164)), Palette.Lavender);
        Toon.Face(p, 120, 112, 50);
    }

    private static void Spoon(Painter p)
    {
        Toon.Body(p, Shapes.Capsule(V(100, 50), V(266, 50), 12), Palette.Sky);
        Toon.Body(p, Shapes.Ellipse(56, 50, 48, 32), s_steel);
        Toon.InnerShade(p, Shapes.Ellipse(56, 50, 36, 22), Palette.Darken(s_steel, 0.2f), 4);
    }

    private static void Plate(Painter p)
    {
        Toon.Body(p, Shapes.Ellipse(140, 50, 130, 34), Color.White);
        p.Stroke(Shapes.Ellipse(140, 46, 90, 20), 3, Palette.Sky);
    }

    private static void IceCube(Painter p)
    {
        var cube = Shapes.RoundedRect(8, 8, 64, 64, 14);
        p.Fill(cube, s_water, 0.6f);
        p.Stroke(cube, 5, Palette.Outline);
        Toon.Gloss(p, cube, Shapes.RoundedRect(16, 14, 20, 30, 8), 0.8f);
    }

    private static void Bowl(Painter p, Color color)
    {
        Toon.Body(p, new VectorPath().MoveTo(10, 30).LineTo(240, 30).CubicTo(236, 90, 200, 112, 125, 112).CubicTo(50, 112, 14, 90, 10, 30).Close(), color);
        // Spans x 10 to 240, exactly the bowl's mouth, and is painted last to show the dark
        // inside.
        p.Fill(Shapes.Ellipse(125, 30, 115, 14), Palette.Darken(color, 0.25f));
    }

    private static void MachineCard(Painter p, int machine)
    {
        var color = machine == 1 ? Palette.HotPink : Palette.Teal;
        // Each Save and Restore pair confines the shift and scale to one piece; without the
        // Restore they would carry over to the next. Jug and lid share a pair so that they shrink
        // together.
        p.Save();
        p.Translate(55, 20);
        p.Scale(0.92f);
        Jug(p);
        Lid(p, color);
        p.Restore();
        p.Save();
        p.Translate(10, 250);
        p.Scale(1f, 0.8f);
        MachineBase(p, color);
        p.Restore();
        // The button is placed in the card's own coordinates, while the crank is reused at reduced
        // size. Any machine number other than 1 gives the crank version.
        if (machine == 1)
        {
            PressableBase(p, Shapes.Circle(170, 320, 30), Palette.Cherry);
        }
        else
        {
            p.Save();
            p.Translate(210, 120);
            p.Scale(0.55f);
            Crank(p);
            p.Restore();
        }
    }

    private static void Straw(Painter p, Color a, Color b)
    {
        var straw = Shapes.RoundedRect(24, 10, 32, 280, 14);
        Toon.Body(p, straw, a, Part);
        p.Save();
        // The stripes run from x 20 to 60, wider than the straw's 24 to 56, and the clip trims
        // them to its rounded shape.
        p.ClipTo(straw);
        for (var y = 0f; y < 300; y += 40)
        {
            p.Fill(new VectorPath().MoveTo(20, y).LineTo(60, y + 20).LineTo(60, y + 36).LineTo(20, y + 16).Close(), b);
        }

        p.Restore();
        // Stroked again because the stripes paint over the inner part of the outline, and only
        // after Restore, since the clip would cut away its outer part.
        p.Stroke(straw, 4, Palette.Outline);
    }

    private static void Cream(Painter p, Color color)
    {
        var cloud = new VectorPath();
        // Three puffs at the bottom, two above and one on top, joined in one path. They reach from
        // x 10 to 210 and y 4 to 128 on a 220 by 130 canvas, so there is little room to enlarge
        // them.
        foreach (var (x, y, rad) in new[] { (50f, 90f, 40f), (110f, 80f, 48f), (170f, 90f, 40f), (80f, 50f, 34f), (140f, 46f, 36f), (112f, 24f, 20f) })
        {
            cloud.Add(Shapes.Circle(x, y, rad));
        }

        Toon.Body(p, cloud, color, Part);
    }

    private static void Sticker(Painter p, VectorPath shape, Color color)
    {
        // The white rim is the shape grown by 7 pixels, laid down before the shape itself. The
        // shape needs that margin and the outline's width free around it: a circle of radius 40
        // reaches 47 from the centre of a 110-pixel canvas.
        p.Outline(shape.Expanded(7), 3, Palette.Outline);
        p.Fill(shape.Expanded(7), Color.White);
        Toon.Body(p, shape, color, Part with { OutlineWidth = 3 });
    }
}
