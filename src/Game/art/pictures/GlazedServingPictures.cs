/*
 * Adds the serving pictures to a dictionary as functions that paint when called: Register walks
 * parallel colour arrays by index and makes a key for each variant. Tables, plates and spoons get
 * two entries from one painter, a full-size picture through Draw and a 120 square one through
 * Icon, which scales the same drawing, so a change to the painter shows in both. Painters get
 * their colours as arguments, and their coordinates belong to the canvas size given in Register.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The glazed donut served: the glossy glaze of each colour over the big ring (with drips and a bright shine), the
/// glaze tab's icon, and the tables, plates and spoons a child sets for the customer.
/// </summary>
internal static class GlazedServingPictures
{
    /// <summary>The glazes, in the order of the order board's glazed-donut decorations.</summary>
    public static readonly string[] Glazes = ["pink", "chocolate", "lemon", "blue"];

    /// <summary>
    /// Register indexes the colour arrays up to these counts, so a count above an array's three
    /// entries throws there.
    /// </summary>
    public const int Tables = 3;
    public const int Plates = 3;
    public const int Spoons = 3;

    /// <summary>
    /// Matched to Glazes by index: chocolate is 1 in both. A glaze added without a colour makes
    /// Register fail with an index out of range.
    /// </summary>
    private static readonly Color[] s_glazeColors = [Palette.Bubblegum, Palette.Chocolate, Palette.Lemon, Palette.Sky];
    private static readonly Color[] s_tableColors = [Color.FromHex("#E0A96D"), Color.FromHex("#FF9EBB"), Color.FromHex("#8FD3C7")];
    private static readonly Color[] s_clothColors = [Palette.Cherry, Palette.Lavender, Palette.Sunny];
    private static readonly Color[] s_plateColors = [Palette.Highlight, Palette.Sky, Palette.Lemon];
    private static readonly Color[] s_plateRims = [Palette.Ocean, Palette.HotPink, Palette.Leaf];
    private static readonly Color[] s_spoonColors = [Color.FromHex("#C9D3DD"), Palette.Gold, Palette.HotPink];

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        for (var i = 0; i < Glazes.Length; i++)
        {
            // Read now and held by the lambda; reading the array inside it would use i after the
            // loop, which is 4 and past the end.
            var color = s_glazeColors[i];
            r[$"glazed_top_{Glazes[i]}"] = () => Draw(420, 420, p => GlazeTop(p, color));
        }

        // The shape a bite takes out of the donut: a round mouthful with a scalloped edge (used as a mask).
        r["glazed_bite"] = () => Draw(200, 200, p => Toon.Body(p, Union(
            Shapes.Circle(100, 100, 70), Shapes.Circle(100, 36, 30), Shapes.Circle(155, 68, 30), Shapes.Circle(155, 132, 30),
            Shapes.Circle(100, 164, 30), Shapes.Circle(45, 132, 30), Shapes.Circle(45, 68, 30)), Palette.Pebble));
        r["glazed_glaze_tab"] = () => Draw(120, 120, p =>
        {
            var drop = new VectorPath().MoveTo(60, 12).CubicTo(90, 50, 100, 70, 100, 80).CubicTo(100, 102, 82, 114, 60, 114)
                .CubicTo(38, 114, 20, 102, 20, 80).CubicTo(20, 70, 30, 50, 60, 12).Close();
            Toon.Body(p, drop, Palette.HotPink);
            Toon.Glint(p, 46, 76, 8);
        });
        for (var i = 0; i < Tables; i++)
        {
            var (wood, cloth) = (s_tableColors[i], s_clothColors[i]);
            var pattern = i;
            r[$"glazed_table_{i + 1}"] = () => Draw(900, 320, p => Table(p, wood, cloth, pattern));
            r[$"glazed_table_icon_{i + 1}"] = () => Icon(900, 320, p => Table(p, wood, cloth, pattern));
        }

        for (var i = 0; i < Plates; i++)
        {
            var (face, rim) = (s_plateColors[i], s_plateRims[i]);
            r[$"glazed_plate_{i + 1}"] = () => Draw(480, 190, p => Plate(p, face, rim));
            r[$"glazed_plate_icon_{i + 1}"] = () => Icon(480, 190, p => Plate(p, face, rim));
        }

        for (var i = 0; i < Spoons; i++)
        {
            var color = s_spoonColors[i];
            // Only the third spoon has the heart-shaped bowl.
            var heart = i == 2;
            r[$"glazed_spoon_{i + 1}"] = () => Draw(100, 300, p => Spoon(p, color, heart));
            r[$"glazed_spoon_icon_{i + 1}"] = () => Icon(100, 300, p => Spoon(p, color, heart));
        }
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    // A square icon of a w x h picture, fitted and centred, for the grids and tabs.
    private static RgbaImage Icon(int w, int h, Action<Painter> paint) => Draw(120, 120, p =>
    {
        // Fits the longer side into 116, leaving 2 at each end. For a 900 x 320 table k is about
        // 0.129, so it is 41 high and starts at y 39.4.
        var k = 116f / Math.Max(w, h);
        // The offset is in icon pixels, so it must be applied before the scale, which would shrink
        // it.
        p.Translate((120 - (w * k)) / 2, (120 - (h * k)) / 2);
        p.Scale(k);
        paint(p);
    });

    // The glaze lies over the ring's top with a few round drips down its outer side and a wet shine.
    private static void GlazeTop(Painter p, Color glaze)
    {
        var top = new VectorPath().MoveTo(40, 210).CubicTo(40, 70, 380, 70, 380, 210).CubicTo(378, 250, 360, 262, 346, 290)
            .CubicTo(336, 318, 314, 318, 306, 296).CubicTo(290, 318, 262, 330, 236, 318).CubicTo(226, 350, 196, 352, 190, 320)
            .CubicTo(160, 330, 130, 322, 112, 300).CubicTo(100, 326, 72, 322, 70, 292).CubicTo(52, 270, 40, 250, 40, 210).Close();
        // The hole, radius 66 about the canvas's middle, is cut before painting so that body and
        // gloss both work on the ring shape.
        var glazed = Cut(top, Shapes.Circle(210, 210, 66));
        Toon.Body(p, glazed, glaze, Part with { GlossStrength = 0.9f });
        Toon.Gloss(p, glazed, Shapes.Ellipse(150, 130, 70, 26), 0.85f);
        Toon.Gloss(p, glazed, Shapes.Ellipse(300, 170, 26, 12), 0.8f);
        Toon.Glint(p, 118, 168, 10);
        Toon.Glint(p, 272, 268, 7);
    }

    private static void Table(Painter p, Color wood, Color cloth, int pattern)
    {
        // Legs first: they start at y 170, and the table top, which reaches 190, hides their upper
        // ends.
        Toon.Body(p, Shapes.RoundedRect(90, 170, 40, 140, 14), Palette.Darken(wood, 0.2f), Part);
        Toon.Body(p, Shapes.RoundedRect(770, 170, 40, 140, 14), Palette.Darken(wood, 0.2f), Part);
        Toon.Body(p, Shapes.RoundedRect(20, 40, 860, 150, 40), wood);
        var clothShape = new VectorPath().MoveTo(120, 56).LineTo(780, 56).LineTo(820, 196).CubicTo(700, 220, 200, 220, 80, 196).Close();
        Toon.Body(p, clothShape, cloth, Part);
        p.Save();
        // Keeps the pattern on the cloth, whose slanted sides the 16 evenly spaced marks, from x
        // 100 to 790, do not follow.
        p.ClipTo(clothShape);
        for (var i = 0; i < 16; i++)
        {
            var x = 100 + (i * 46f);
            switch (pattern)
            {
                case 0:
                    p.Fill(Shapes.Rect(x, 50, 22, 180), Palette.Highlight, 0.35f);
                    break;
                case 1:
                    // Odd marks sit 50 lower than even ones, which gives a zigzag.
                    p.Fill(Shapes.Circle(x, 100 + ((i % 2) * 50), 10), Palette.Highlight, 0.6f);
                    break;
                // Takes in every index from 2 up, so a further table would also get stars.
                default:
                    p.Fill(Shapes.Star(x, 100 + ((i % 2) * 50), 14, 6), Palette.Highlight, 0.6f);
                    break;
            }
        }

        p.Restore();
    }

    private static void Plate(Painter p, Color face, Color rim)
    {
        Toon.Body(p, Shapes.Ellipse(240, 96, 224, 80), rim);
        // Set 4 higher than the rim, so the rim shows 24 in front and 16 at the back.
        Toon.Body(p, Shapes.Ellipse(240, 92, 180, 60), face, Part);
        Toon.InnerShade(p, Shapes.Ellipse(240, 92, 180, 60), Palette.Darken(face, 0.25f).WithAlpha(0.4f), -8);
    }

    private static void Spoon(Painter p, Color metal, bool heart)
    {
        // The handle starts at 110 and goes first; the bowl, reaching 118, or 120 for the heart,
        // covers its end.
        Toon.Body(p, Shapes.RoundedRect(38, 110, 24, 180, 12), metal);
        if (heart)
        {
            var shape = new VectorPath().MoveTo(50, 120).CubicTo(0, 90, 6, 20, 50, 42).CubicTo(94, 20, 100, 90, 50, 120).Close();
            Toon.Body(p, shape, metal);
        }
        else
        {
            Toon.Body(p, Shapes.Ellipse(50, 64, 40, 54), metal);
        }

        Toon.Glint(p, 38, 46, 7);
    }
}
