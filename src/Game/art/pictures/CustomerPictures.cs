/*
 * Registers a painting function under each picture name and paints nothing until one of those
 * functions is called. Each call makes its own Painter, lays shapes on it from back to front and
 * returns the finished image, so paint order decides what covers what. Person draws on a canvas of
 * one fixed size and takes its looks from the table of people, while the mouth, cloud, boards,
 * counter and shop come from methods of their own. Coordinates are plain pixels on each picture's
 * canvas, so resizing a canvas means moving its shapes too.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The customer scene: the shop inside with its counter, seven smiling customers (each painted without a mouth,
/// which is a separate closed or open picture laid on top), the thinking cloud and the order board.
/// </summary>
internal static class CustomerPictures
{
    /// <summary>
    /// Has to equal the number of rows in s_people. Register loops over the table and not over this
    /// number, so a new row gets its picture name at once while this constant stays at its old
    /// value until it is edited.
    /// </summary>
    public const int Customers = 7;

    // Skin, hair, shirt and hair style of each customer.
    private static readonly (string Skin, string Hair, Color Shirt, int Style)[] s_people =
    [
        ("#FFD8B5", "#8E5B3E", Palette.Ocean, 0),
        ("#E8B48C", "#3B2A20", Palette.HotPink, 1),
        ("#C98B5E", "#2A1C14", Palette.Leaf, 2),
        ("#FFE0C4", "#F2B33D", Palette.Berry, 1),
        ("#A86E46", "#1F1510", Palette.Tangerine, 3),
        ("#FFD0A8", "#D9572B", Palette.Teal, 0),
        ("#F1C29A", "#6B4A3A", Palette.Sunny, 2),
    ];

    /// <summary>
    /// Assigns by key, so registering a name again replaces the earlier function. The names run
    /// from customer_1 to customer_7 because the table index starts at zero and one is added.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        for (var i = 0; i < s_people.Length; i++)
        {
            // The copy is declared inside the loop so that each function keeps its own row. A
            // function that captured i instead would read it after the loop had ended, when it
            // equals the table's length, and fail.
            var person = s_people[i];
            r[$"customer_{i + 1}"] = () => Person(Color.FromHex(person.Skin), Color.FromHex(person.Hair), person.Shirt, person.Style);
        }

        r["customer_mouth_closed"] = () => Mouth(open: false);
        r["customer_mouth_open"] = () => Mouth(open: true);
        r["customer_think_cloud"] = ThinkCloud;
        // The numbers are the plate centres across a board 400 wide. Plates have radius 58, so
        // centres 125 apart leave a gap of 9 between neighbours, and the outer ones reach x 17 and
        // 383, inside the board's 10 to 390.
        r["customer_order_board"] = () => OrderBoard([75f, 200f, 325f]);
        r["customer_order_board_two"] = () => OrderBoard([110f, 290f]);
        r["customer_counter"] = Counter;
        r["customer_shop"] = Shop;
    }

    /// <summary>
    /// Builds up from the back: shirt, head, ears, hair, eyes and cheeks, then the stripe on the
    /// shirt. Hair goes over the ears, and the eyes go over the hair so that no style can hide
    /// them.
    /// </summary>
    private static RgbaImage Person(Color skin, Color hair, Color shirt, int style)
    {
        var p = new Painter(300, 420);
        // Reaches y 430 on a canvas 420 high, so the rounded bottom of the shirt is cut off by the
        // picture's edge.
        Toon.Body(p, Shapes.RoundedRect(70, 250, 160, 180, 70), shirt);
        Toon.Body(p, Shapes.Circle(150, 150, 96), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            // The ears sit at x 54 and 246, exactly on the rim of the head, so half of each sticks
            // out.
            Toon.Body(p, Shapes.Circle(150 + (side * 96), 158, 20), skin, ToonOptions.Default with { DropShadow = false });
        }

        switch (style)
        {
            case 0:
                Toon.Body(p, new VectorPath().MoveTo(56, 140).CubicTo(50, 40, 250, 40, 244, 140).CubicTo(200, 96, 110, 96, 56, 140).Close(), hair);
                break;
            case 1:
                Toon.Body(p, new VectorPath().MoveTo(50, 220).CubicTo(20, 30, 280, 30, 250, 220).CubicTo(240, 120, 200, 90, 150, 96).CubicTo(100, 90, 60, 120, 50, 220).Close(), hair);
                Toon.Body(p, Shapes.Circle(232, 88, 26), Palette.HotPink, ToonOptions.Default with { DropShadow = false });
                break;
            case 2:
                foreach (var (x, y) in new[] { (90f, 80f), (130f, 60f), (170f, 60f), (210f, 80f), (70f, 118f), (232f, 118f) })
                {
                    Toon.Body(p, Shapes.Circle(x, y, 30), hair, ToonOptions.Default with { DropShadow = false });
                }

                break;
            // Style 3 lands here, and so would any number without a case of its own, so a mistyped
            // style still gets hair.
            default:
                Toon.Body(p, Shapes.RoundedRect(58, 50, 184, 70, 34), hair);
                Toon.Body(p, Shapes.RoundedRect(40, 98, 130, 26, 12), hair, ToonOptions.Default with { DropShadow = false });
                break;
        }

        // Eyes and cheeks; the mouth is its own picture so it can open.
        foreach (var side in new[] { -1f, 1f })
        {
            // Gives 116 and 184, mirrored about the face's middle at 150. The white highlight
            // below is moved left on both eyes rather than mirrored, so the light seems to come
            // from one side.
            var ex = 150 + (side * 34);
            p.Fill(Shapes.Ellipse(ex, 150, 11, 15), Palette.Ink);
            p.Fill(Shapes.Circle(ex - 3, 144, 4.5f), Color.White);
            p.Fill(Shapes.Ellipse(150 + (side * 58), 184, 15, 9), Palette.Blush.WithAlpha(0.6f));
        }

        Toon.Body(p, Shapes.RoundedRect(140, 250, 20, 120, 8), Palette.Lighten(shirt, 0.45f), ToonOptions.Default with { DropShadow = false, OutlineWidth = 3 });
        return p.ToImage();
    }

    /// <summary>
    /// Both states use the same 90 by 60 canvas and nearly the same corners, so one can replace the
    /// other in the same spot without the mouth jumping.
    /// </summary>
    private static RgbaImage Mouth(bool open)
    {
        var p = new Painter(90, 60);
        if (open)
        {
            var mouth = new VectorPath().MoveTo(10, 14).QuadTo(45, 8, 80, 14).QuadTo(76, 56, 45, 56).QuadTo(14, 56, 10, 14).Close();
            Toon.Body(p, mouth, Color.FromHex("#B8343F"), ToonOptions.Default with { DropShadow = false, OutlineWidth = 4, Gloss = false });
            p.Fill(Shapes.Ellipse(45, 44, 18, 8), Palette.Strawberry);
            // Teeth and tongue are not clipped to the mouth; their coordinates alone keep them
            // inside it, so a change to the mouth's curve needs a check of both.
            p.Fill(Shapes.RoundedRect(22, 14, 46, 10, 4), Color.White);
        }
        else
        {
            // A shut, smiling mouth: a soft pink crescent with a dark line.
            var smile = new VectorPath().MoveTo(8, 16).QuadTo(45, 30, 82, 16).QuadTo(72, 52, 45, 52).QuadTo(18, 52, 8, 16).Close();
            Toon.Body(p, smile, Palette.Strawberry, ToonOptions.Default with { DropShadow = false, OutlineWidth = 4, ShadeDepth = 3 });
            p.Stroke(new VectorPath().MoveTo(14, 20).QuadTo(45, 34, 76, 20), 4, Palette.Ink);
        }

        return p.ToImage();
    }

    private static RgbaImage ThinkCloud()
    {
        var p = new Painter(560, 440);
        // Joined into one path first, so the outline runs round the whole cloud and not round each
        // puff.
        var puffs = Union(
            Shapes.Ellipse(300, 180, 230, 150), Shapes.Circle(150, 120, 90), Shapes.Circle(300, 80, 80), Shapes.Circle(440, 120, 90),
            Shapes.Circle(160, 250, 80), Shapes.Circle(440, 250, 80));
        Toon.Body(p, puffs, Color.White, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Sky, 0.45f), ShadeDepth = 10 });
        Toon.Body(p, Shapes.Circle(90, 360, 26), Color.White, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Sky, 0.45f) });
        Toon.Body(p, Shapes.Circle(44, 410, 16), Color.White, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.Sky, 0.45f) });
        return p.ToImage();
    }

    private static RgbaImage OrderBoard(float[] places)
    {
        var p = new Painter(400, 200);
        Toon.Body(p, Shapes.RoundedRect(10, 10, 380, 176, 40), Palette.Vanilla, ToonOptions.Default with { ShadeDepth = 6 });
        foreach (var x in places)
        {
            Toon.Surface(p, Shapes.Circle(x, 98, 58), Palette.Lighten(Palette.Peach, 0.5f), ToonOptions.Default with { Gloss = false, ShadeDepth = 4 });
        }

        return p.ToImage();
    }

    private static RgbaImage Counter()
    {
        var p = new Painter(1340, 250);
        Toon.Body(p, Shapes.RoundedRect(10, 40, 1320, 196, 16), Palette.Caramel, ToonOptions.Default with { Gloss = false });
        Toon.Body(p, Shapes.RoundedRect(8, 12, 1324, 46, 22), Palette.Cream);
        // Starts at 60, 240 and so on up to 1140, which makes seven panels; the next start, 1320,
        // fails the test. The last panel ends at x 1260.
        for (var x = 60; x < 1320; x += 180)
        {
            Toon.Surface(p, Shapes.RoundedRect(x, 82, 120, 120, 24), Palette.Darken(Palette.Caramel, 0.15f), ToonOptions.Default with { Gloss = false, ShadeDepth = 5 });
        }

        return p.ToImage();
    }

    private static RgbaImage Shop()
    {
        const int w = 1280, h = 720;
        var p = new Painter(w, h);
        var all = Shapes.RoundedRect(0, 0, w, h, 10);
        p.Fill(all, Paint.Vertical(0, h, Color.FromHex("#FFE9F1"), Color.FromHex("#FFD9C2")));
        p.Save();
        // Holds the stripes, window and shelves within the rounded corners until Restore is called
        // at the end, so anything added to the scene belongs between the two.
        p.ClipTo(all);
        for (var x = 0; x < w; x += 80)
        {
            p.Fill(Shapes.Rect(x, 0, 40, h), Color.White.WithAlpha(0.35f));
        }

        // A big window onto the street with the sky and a cloud.
        var window = Shapes.RoundedRect(380, 70, 520, 300, 30);
        Toon.Body(p, window, Palette.Sky, ToonOptions.Default with { OutlineColor = Palette.Caramel, OutlineWidth = 14 });
        Toon.Body(p, Union(Shapes.Circle(560, 180, 40), Shapes.Circle(610, 160, 50), Shapes.Circle(660, 185, 38)), Color.White, ToonOptions.Default with { DropShadow = false, OutlineWidth = 0 });
        // Painted after the cloud, so the bar crosses in front of it; x 640 is the middle of the
        // window.
        p.Stroke(Shapes.Line(V(640, 70), V(640, 370)), 12, Palette.Caramel);

        // Shelves of treats on both sides.
        foreach (var x in new[] { 70f, 990f })
        {
            for (var row = 0; row < 2; row++)
            {
                var y = 190 + (row * 150);
                Toon.Body(p, Shapes.RoundedRect(x, y, 220, 22, 10), Palette.Caramel);
                for (var k = 0; k < 3; k++)
                {
                    // Adding the row shifts the colours by one, so treats above each other differ:
                    // strawberry, mint, lemon on the upper shelf and mint, lemon, strawberry on
                    // the lower.
                    var c = new[] { Palette.Strawberry, Palette.Mint, Palette.Lemon }[(k + row) % 3];
                    // With radius 28 and a centre 30 above the shelf, each treat ends 2 pixels
                    // over the shelf's top edge.
                    Toon.Body(p, Shapes.Circle(x + 40 + (k * 70), y - 30, 28), c);
                }
            }
        }

        p.Restore();
        return p.ToImage();
    }
}
