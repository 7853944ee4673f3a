/*
 * Registers painting functions for ordered foods and their decorations under the names the game
 * looks up. Register pairs each name with a colour or variant, and the work happens later, when a
 * registered function calls Draw and a paint method fills a square canvas. One paint method often
 * serves several names: Donut makes both the cream and the glaze pictures, and Cherry tops both
 * cupcakes and shakes. Cakes and cake decorations come from other classes but go into the same
 * dictionary. Within a paint method the order of calls is the stacking order, so later shapes
 * cover earlier ones.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The foods a customer orders and the decorations that go on them: every picture of the order boards, which the
/// stations show under the same names (all 160 × 160, food centred, so they line up on a board and in a grid).
/// </summary>
internal static class OrderPictures
{
    /// <summary>
    /// The paint methods below use coordinates written for 160 pixels and do not scale with this
    /// value. Changing it alone would leave their food off centre; only PaintOrderCake is handed
    /// the size.
    /// </summary>
    public const int Size = 160;

    private static readonly Color s_vanilla = Color.FromHex("#FFF1C9");
    private static readonly Color s_banana = Color.FromHex("#FFE36E");
    private static readonly Color s_orange = Color.FromHex("#FFA54A");
    private static readonly Color s_kiwi = Color.FromHex("#9CD65A");

    /// <summary>
    /// The names are keys, not colour descriptions: "pink" means Strawberry for creams and icing
    /// but Bubblegum for glaze. An existing key is overwritten without an error.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        // A foreach variable is new in each round, so the lambdas here can capture name and color
        // directly, unlike the index of the for loop further down.
        foreach (var (name, color) in new[] { ("red", Palette.Cherry), ("blue", Palette.Ocean), ("green", Palette.Leaf), ("yellow", Palette.Sunny) })
        {
            r["fries_box_" + name] = () => Draw(p => FriesBox(p, color));
        }

        foreach (var (name, color) in new[] { ("ketchup", Palette.Cherry), ("mayo", s_vanilla), ("cheese", Palette.Sunny), ("mustard", Color.FromHex("#E8C21C")) })
        {
            r["sauce_" + name] = () => Draw(p => Sauce(p, color));
        }

        // The five cakes of the cake station, in its order, so the board's index is the chosen cake's index.
        for (var i = 0; i < CakePictures.Count; i++)
        {
            // A for variable is shared by all rounds, so without this copy each cake function
            // would see the final value, Count, instead of its own index.
            var index = i;
            r["cake_" + CakePictures.Kinds[i].Fruit] = () => Draw(p => CakePictures.PaintOrderCake(p, index, Size));
        }

        foreach (var (name, color) in new[] { ("strawberry", Palette.Strawberry), ("banana", s_banana), ("orange", s_orange), ("kiwi", s_kiwi) })
        {
            r["milkshake_" + name] = () => Draw(p => Milkshake(p, color));
            // The name is also the value Fruit switches on, so the spelling must match its cases;
            // "kiwi" is handled by the default.
            r["fruit_" + name] = () => Draw(p => Fruit(p, name));
        }

        // Depends on the first entry of ShakeColors being the apple colour. Adding apple to the
        // loop above would also register fruit_apple, which Fruit would paint as a kiwi because it
        // has no apple case.
        r["milkshake_apple"] = () => Draw(p => Milkshake(p, FruitPictures.ShakeColors[0]));
        foreach (var (name, color) in new[] { ("pink", Palette.Strawberry), ("chocolate", Palette.Chocolate), ("vanilla", s_vanilla), ("mint", Palette.Mint) })
        {
            r["donut_cream_" + name] = () => Draw(p => Donut(p, color, sprinkles: true));
            r["cookie_cream_" + name] = () => Draw(p => Cookie(p, color));
        }

        foreach (var (name, color) in new[] { ("pink", Palette.Strawberry), ("chocolate", Palette.Chocolate), ("vanilla", s_vanilla), ("blue", Palette.Sky) })
        {
            r["cupcake_icing_" + name] = () => Draw(p => Cupcake(p, color));
        }

        foreach (var (name, color) in new[] { ("pink", Palette.Bubblegum), ("chocolate", Palette.Chocolate), ("lemon", Palette.Lemon), ("blue", Palette.Sky) })
        {
            // The same donut as the cream version, without the random sprinkles.
            r["glaze_" + name] = () => Draw(p => Donut(p, color, sprinkles: false));
        }

        r["cupcake_topping_cherry"] = () => Draw(Cherry);
        r["cupcake_topping_heart"] = () => Draw(p => Heart(p, Palette.HotPink));
        r["cupcake_topping_star"] = () => Draw(p => Star(p, Palette.Sunny));

        // The cake's decorations are the candies and candles of its decoration grid, under the same names.
        CakeDecorationPictures.RegisterCandies(r);
        r["cupcake_topping_flower"] = () => Draw(p => Flower(p, Palette.Lavender));
        r["shake_topping_cream"] = () => Draw(Cream);
        r["shake_topping_cherry"] = () => Draw(Cherry);
        r["shake_topping_wafer"] = () => Draw(Wafer);
        r["shake_topping_sprinkles"] = () => Draw(Sprinkles);
        // Heart and star are shared by the three stations. The separate entries below add two more
        // each, so each station ends up with four candies.
        foreach (var station in new[] { "donut_candy", "glaze_candy", "cookie_candy" })
        {
            r[station + "_heart"] = () => Draw(p => Heart(p, Palette.Cherry));
            r[station + "_star"] = () => Draw(p => Star(p, Palette.Tangerine));
        }

        r["donut_candy_bean"] = () => Draw(p => Bean(p, Palette.Leaf));
        r["glaze_candy_bean"] = () => Draw(p => Bean(p, Palette.Berry));
        r["donut_candy_drop"] = () => Draw(p => Drop(p, Palette.Ocean));
        r["glaze_candy_flower"] = () => Draw(p => Flower(p, Palette.Bubblegum));
        r["cookie_candy_button"] = () => Draw(p => CandyButton(p, Palette.Teal));
        r["cookie_candy_flower"] = () => Draw(p => Flower(p, Palette.Lemon));
    }

    /// <summary>
    /// Makes a new canvas on each call, so paint methods cannot disturb one another and a second
    /// call paints the picture again.
    /// </summary>
    private static RgbaImage Draw(Action<Painter> paint)
    {
        var p = new Painter(Size, Size);
        paint(p);
        return p.ToImage();
    }

    /// <summary>
    /// For pieces on top of a main shape: the drop shadow is switched off so that they do not cast
    /// one onto the food beneath.
    /// </summary>
    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    private static void FriesBox(Painter p, Color color)
    {
        var sticks = new[] { 46f, 62f, 78f, 94f, 110f };
        for (var i = 0; i < sticks.Length; i++)
        {
            // Alternates the tops between y 22 and 34. The sticks are 80 long and end at 102 or
            // 114, behind the box that is painted next. The outer ones end at 102, where the box's
            // left wall is at about x 37 and the first stick starts at 38, so longer ones could
            // show beside it.
            var top = 22 + ((i % 2) * 12);
            Toon.Body(p, Shapes.RoundedRect(sticks[i] - 8, top, 16, 80, 6), Palette.Lemon, Part with { OutlineWidth = 4, ShadeDepth = 3 });
        }

        var box = Shapes.RoundedPolygon(10, V(32, 70), V(128, 70), V(116, 146), V(44, 146));
        Toon.Body(p, box, color);
        Toon.Face(p, 80, 110, 46, Color.White);
    }

    private static void Sauce(Painter p, Color color)
    {
        Toon.Body(p, Shapes.RoundedPolygon(12, V(30, 70), V(130, 70), V(118, 140), V(42, 140)), Palette.Cream);
        // The ellipse spans x 30 to 130, the full width of the cup's mouth, so the sauce appears
        // to fill it to the edge.
        Toon.Body(p, Shapes.Ellipse(80, 72, 50, 16), color, Part with { ShadeDepth = 3 });
        var swirl = Shapes.Circle(80, 56, 22);
        Toon.Body(p, swirl, color, Part);
        Toon.Face(p, 80, 108, 40);
    }

    private static void Milkshake(Painter p, Color color)
    {
        // The straw comes first so that the cup and cream hide its lower end. Only the cup takes
        // the flavour's colour; the cream and straw are the same for all shakes.
        Toon.Body(p, Shapes.Capsule(V(92, 10), V(100, 54), 6), Palette.HotPink, Part with { OutlineWidth = 4 });
        Toon.Body(p, Shapes.RoundedPolygon(10, V(38, 54), V(122, 54), V(108, 148), V(52, 148)), color);
        Toon.Body(p, Shapes.Ellipse(80, 52, 48, 20), Palette.Cream, Part);
        Toon.Body(p, Shapes.Circle(80, 34, 18), Palette.Cream, Part);
        Toon.Face(p, 80, 100, 44);
    }

    private static void Fruit(Painter p, string kind)
    {
        switch (kind)
        {
            case "strawberry":
                Toon.Body(p, new VectorPath().MoveTo(80, 146).CubicTo(20, 110, 20, 50, 80, 48).CubicTo(140, 50, 140, 110, 80, 146).Close(), Palette.Cherry);
                foreach (var (x, y) in new[] { (60f, 80f), (96f, 78f), (78f, 100f), (64f, 114f), (94f, 112f) })
                {
                    p.Fill(Shapes.Ellipse(x, y, 3, 4.5f), Palette.Lemon);
                }

                Toon.Body(p, Shapes.Star(80, 46, 28, 12, 5, 0.4f), Palette.Leaf, Part);
                break;
            case "banana":
                var banana = new VectorPath().MoveTo(24, 60).CubicTo(40, 150, 130, 150, 140, 70).CubicTo(120, 112, 60, 118, 36, 52).Close();
                Toon.Body(p, banana, s_banana);
                Toon.Body(p, Shapes.RoundedRect(26, 44, 12, 20, 4), Palette.Chocolate, Part with { OutlineWidth = 4 });
                break;
            case "orange":
                Toon.Body(p, Shapes.Circle(80, 88, 54), s_orange);
                Toon.Body(p, Shapes.Ellipse(94, 32, 18, 9), Palette.Leaf, Part);
                Toon.Face(p, 80, 96, 50);
                break;
            // Kiwi, and also any name without a case of its own: brown skin, green flesh and a
            // pale core, from the outside in.
            default:
                Toon.Body(p, Shapes.Circle(80, 84, 58), Color.FromHex("#9C6B3C"));
                Toon.Surface(p, Shapes.Circle(80, 84, 46), s_kiwi, Part with { Gloss = false });
                Toon.Body(p, Shapes.Circle(80, 84, 14), Palette.Lighten(s_kiwi, 0.6f), Part with { OutlineWidth = 0, ShadeDepth = 0 });
                for (var i = 0; i < 10; i++)
                {
                    // Ten seeds, 36 degrees apart, on a circle of radius 28, between the core (14)
                    // and the edge of the flesh (46). The first is at the right, at x 108, y 84.
                    var a = i * MathF.Tau / 10;
                    p.Fill(Shapes.Ellipse(80 + (MathF.Cos(a) * 28), 84 + (MathF.Sin(a) * 28), 3, 5), Palette.Ink);
                }

                break;
        }
    }

    private static void Donut(Painter p, Color cream, bool sprinkles)
    {
        Toon.Body(p, Shapes.Ring(80, 84, 62, 20), Palette.Caramel);
        var top = new VectorPath().MoveTo(22, 80).CubicTo(24, 30, 136, 30, 138, 80).CubicTo(132, 104, 120, 92, 110, 110)
            .CubicTo(96, 124, 90, 104, 78, 118).CubicTo(64, 128, 56, 104, 44, 112).CubicTo(30, 116, 24, 100, 22, 80).Close();
        // The hole cut in the topping has radius 22 and is centred 4 pixels above the dough's hole
        // of radius 20. Its upper edge is at y 58 against 64, which leaves a strip of dough
        // visible there.
        Toon.Body(p, Cut(top, Shapes.Circle(80, 80, 22)), cream, Part);
        if (sprinkles)
        {
            var colors = new[] { Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry };
            // A fixed seed gives the same sprinkles on each cream donut. Each one draws an angle
            // and then a distance from 34 to 50, and the vertical part is squeezed to 0.7 to suit
            // the flattened topping. Adding a random call would move all those after it.
            var rng = new Random(5);
            for (var i = 0; i < 14; i++)
            {
                var a = (float)(rng.NextDouble() * MathF.Tau);
                var d = 34 + (float)(rng.NextDouble() * 16);
                var (x, y) = (80 + (MathF.Cos(a) * d), 78 + (MathF.Sin(a) * d * 0.7f));
                p.Stroke(Shapes.Line(V(x - 4, y - 2), V(x + 4, y + 2)), 5, colors[i % colors.Length]);
            }
        }

        Toon.Glint(p, 50, 58, 6);
    }

    private static void Cupcake(Painter p, Color icing)
    {
        Toon.Body(p, Shapes.RoundedPolygon(8, V(34, 86), V(126, 86), V(112, 150), V(48, 150)), Palette.Sky);
        // Five pleats, at x 52, 66, 80, 94 and 108. The middle one is upright and the others lean
        // away from it: the first ends at about 48.6, just inside the cup's wall, which is near x
        // 47 at that height. A larger factor would push it outside.
        for (var x = 52; x <= 108; x += 14)
        {
            p.Stroke(Shapes.Line(V(x, 92), V(x + ((x - 80) * 0.12f), 146)), 3, Palette.Darken(Palette.Sky, 0.25f));
        }

        // The icing is stacked from the widest tier upwards, covering the cup's rim, with the
        // cherry last.
        Toon.Body(p, Shapes.Ellipse(80, 80, 56, 22), icing, Part);
        Toon.Body(p, Shapes.Ellipse(80, 58, 40, 20), icing, Part);
        Toon.Body(p, Shapes.Circle(80, 34, 14), Palette.Cherry, Part);
        Toon.Face(p, 80, 120, 36);
    }

    private static void Cookie(Painter p, Color cream)
    {
        Toon.Body(p, Shapes.Circle(80, 82, 64), Palette.Caramel);
        var blob = new VectorPath().MoveTo(38, 76).CubicTo(40, 36, 120, 36, 122, 76).CubicTo(124, 110, 100, 104, 92, 118)
            .CubicTo(80, 130, 70, 110, 58, 116).CubicTo(40, 118, 36, 98, 38, 76).Close();
        Toon.Body(p, blob, cream, Part);
        // The chips lie in the margin of dough around the cream, so they do not collide with the
        // face.
        foreach (var (x, y) in new[] { (30f, 110f), (128f, 98f), (70f, 140f) })
        {
            p.Fill(Shapes.Ellipse(x, y, 6, 4), Palette.Chocolate);
        }

        Toon.Face(p, 80, 82, 44);
    }

    private static void Cherry(Painter p)
    {
        // The stem starts inside the fruit's circle and is painted first, so the cherry hides
        // where it begins.
        p.Stroke(new VectorPath().MoveTo(80, 96).QuadTo(84, 50, 112, 24), 6, Palette.Leaf);
        Toon.Body(p, Shapes.Ellipse(118, 28, 16, 8), Palette.Leaf, Part);
        Toon.Body(p, Shapes.Circle(78, 104, 38), Palette.Cherry);
    }

    private static void Heart(Painter p, Color color)
    {
        // The control points mirror around x 80, so moving one side needs the same change on the
        // other. The tip is at y 140 and the notch at y 58.
        var heart = new VectorPath().MoveTo(80, 140).CubicTo(10, 96, 20, 26, 80, 58).CubicTo(140, 26, 150, 96, 80, 140).Close();
        Toon.Body(p, heart, color);
        Toon.Glint(p, 54, 62, 7);
    }

    private static void Star(Painter p, Color color) => Toon.Body(p, Shapes.Star(80, 84, 66, 30, 5, 0.45f), color);

    private static void Flower(Painter p, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, at y 48, because y
            // grows downwards. Neighbouring petals are 72 degrees apart, with centres about 42
            // pixels from each other and a radius of 28, so they overlap. The yellow middle covers
            // the small gap they leave at the centre.
            var a = (i * MathF.Tau / 5) - (MathF.PI / 2);
            Toon.Body(p, Shapes.Circle(80 + (MathF.Cos(a) * 36), 84 + (MathF.Sin(a) * 36), 28), color, Part);
        }

        Toon.Body(p, Shapes.Circle(80, 84, 24), Palette.Sunny, Part);
        Toon.Face(p, 80, 86, 30);
    }

    private static void Bean(Painter p, Color color)
    {
        Toon.Body(p, new VectorPath().MoveTo(30, 96).CubicTo(20, 40, 100, 30, 128, 62).CubicTo(150, 100, 110, 132, 70, 124).CubicTo(44, 120, 34, 112, 30, 96).Close(), color);
    }

    private static void Drop(Painter p, Color color)
    {
        // Left and right mirror around x 80, from the point at y 18 to the round bottom at y 148.
        Toon.Body(p, new VectorPath().MoveTo(80, 18).CubicTo(110, 60, 130, 84, 130, 104).CubicTo(130, 134, 106, 148, 80, 148).CubicTo(54, 148, 30, 134, 30, 104).CubicTo(30, 84, 50, 60, 80, 18).Close(), color);
    }

    private static void CandyButton(Painter p, Color color)
    {
        Toon.Body(p, Shapes.Circle(80, 82, 60), color);
        // A 6-pixel band between radii 46 and 40, with gloss and shading off so that it reads as a
        // flat groove in the button.
        Toon.Surface(p, Shapes.Ring(80, 82, 46, 40), Palette.Darken(color, 0.15f), Part with { Gloss = false, ShadeDepth = 0 });
    }

    private static void Cream(Painter p)
    {
        // Built from the bottom up with narrowing tiers, each overlapping the one below; the
        // pointed tip goes on last to cover the top tier.
        Toon.Body(p, Shapes.Ellipse(80, 124, 60, 22), Palette.Cream);
        Toon.Body(p, Shapes.Ellipse(80, 96, 44, 22), Palette.Cream, Part);
        Toon.Body(p, Shapes.Ellipse(80, 70, 28, 18), Palette.Cream, Part);
        Toon.Body(p, new VectorPath().MoveTo(66, 58).QuadTo(84, 10, 92, 58).Close(), Palette.Cream, Part);
    }

    private static void Wafer(Painter p)
    {
        Toon.Body(p, Shapes.RoundedPolygon(8, V(40, 130), V(64, 20), V(100, 30), V(76, 140)), Palette.Caramel);
        for (var i = 0; i < 4; i++)
        {
            // Each line sits 24 pixels above the last and moves 5 to 6 to the right, which follows
            // the wafer's lean of 24 pixels over its height of 110.
            p.Stroke(Shapes.Line(V(52 + (i * 6), 110 - (i * 24)), V(86 + (i * 5), 118 - (i * 24))), 3, Palette.Darken(Palette.Caramel, 0.3f));
        }
    }

    private static void Sprinkles(Painter p)
    {
        var colors = new[] { Palette.HotPink, Palette.Sunny, Palette.Ocean, Palette.Leaf, Palette.Berry, Palette.Tangerine };
        // Fixed seed, so the scatter is the same each time. Each sprinkle draws x, y and angle in
        // that order.
        var rng = new Random(11);
        for (var i = 0; i < 18; i++)
        {
            var x = 30 + (float)(rng.NextDouble() * 100);
            var y = 30 + (float)(rng.NextDouble() * 100);
            // Half a turn covers all directions, because a line looks the same when reversed. The
            // offset d is 10 long and is applied both ways, giving a sprinkle 20 long plus its
            // stroke ends.
            var a = (float)(rng.NextDouble() * MathF.PI);
            var d = V(MathF.Cos(a) * 10, MathF.Sin(a) * 10);
            // The wide dark stroke lies under the narrower coloured one and leaves a 2.5-pixel
            // border on each side. Painting both per sprinkle lets a later one cover an earlier
            // one, border included. Eighteen sprinkles over six colours give three of each.
            p.Stroke(Shapes.Line(V(x, y) - d, V(x, y) + d), 12, Palette.Outline);
            p.Stroke(Shapes.Line(V(x, y) - d, V(x, y) + d), 7, colors[i % colors.Length]);
        }
    }
}
