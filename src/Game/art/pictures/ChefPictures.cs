/*
 * Paints the pieces of a dress-up chef and the furniture of the dressing room, each on a canvas of
 * its own. Register files a function under each picture's key, and nothing is painted until such a
 * function is called; it then makes a new Painter, draws back to front and returns the image. The
 * four name arrays tie a look's index to its key. Patterned cloth goes through Printed, which lays
 * the pattern between the base colour and the shading, while plain parts go straight to Toon.Body.
 * No picture depends on another having been painted first.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The chef, in pieces that stack: legs in tights (with shoes), arms, a dress with puffy sleeves, the smiling head,
/// a tie at the neck and a cap. Each swappable piece has four looks; the dressing room's backdrop, mirror and buttons
/// are here too.
/// </summary>
internal static class ChefPictures
{
    /// <summary>
    /// The position in these arrays is the look's number: Register pairs each index with a painting
    /// function, so a reordered array gives the keys other pictures. A fifth name would also need
    /// its own line in Register.
    /// </summary>
    public static readonly string[] Dresses = ["chef_dress_1", "chef_dress_2", "chef_dress_3", "chef_dress_4"];
    public static readonly string[] Tights = ["chef_tights_1", "chef_tights_2", "chef_tights_3", "chef_tights_4"];
    public static readonly string[] Ties = ["chef_tie_1", "chef_tie_2", "chef_tie_3", "chef_tie_4"];
    public static readonly string[] Caps = ["chef_cap_1", "chef_cap_2", "chef_cap_3", "chef_cap_4"];

    /// <summary>
    /// Entries are set through the indexer, so registering again replaces a picture under the same
    /// key instead of throwing.
    /// </summary>
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["chef_head"] = Head;
        r["chef_arm"] = Arm;

        // The look picks the pattern and the colour is the cloth beneath it. Dress also takes its
        // trim from the look, so the two arguments should be chosen together.
        r[Dresses[0]] = () => Dress(Color.FromHex("#FFFDF7"), DressLook.Buttons);
        r[Dresses[1]] = () => Dress(Palette.Strawberry, DressLook.Dots);
        r[Dresses[2]] = () => Dress(Palette.Mint, DressLook.Apron);
        r[Dresses[3]] = () => Dress(Palette.Lavender, DressLook.Stars);

        // The second colour is for the shoes, which are painted into the same image as the tights
        // and so change with them.
        r[Tights[0]] = () => Legs(Palette.Cream, Palette.Cherry, TightsLook.Plain);
        r[Tights[1]] = () => Legs(Palette.Bubblegum, Palette.HotPink, TightsLook.Stripes);
        r[Tights[2]] = () => Legs(Palette.Sky, Palette.Ocean, TightsLook.Dots);
        r[Tights[3]] = () => Legs(Palette.Lemon, Palette.Leaf, TightsLook.Hearts);

        // The four ties come from three painters with canvases of different sizes, so code that
        // places them can't assume one common size.
        r[Ties[0]] = () => BowTie(Palette.Cherry, dots: true);
        r[Ties[1]] = Neckerchief;
        r[Ties[2]] = LongTie;
        r[Ties[3]] = () => BowTie(Palette.Sunny, dots: false);

        r[Caps[0]] = () => Toque(Color.FromHex("#FFFDF7"), Palette.Strawberry, heart: false);
        r[Caps[1]] = () => Toque(Palette.Bubblegum, Palette.HotPink, heart: true);
        r[Caps[2]] = CupcakeHat;
        r[Caps[3]] = Crown;

        r["dressup_backdrop"] = Backdrop;
        r["dressup_mirror"] = Mirror;
        r["dressup_board"] = Board;
        // Tab and slot differ only in size and colour. Each has a ring made with the same number
        // (118 or 150), because Ring works out its hole from the tile's size; change the two
        // together.
        r["dressup_tab"] = () => Tile(118, Palette.Sky);
        r["dressup_slot"] = () => Tile(150, Palette.Cream);
        r["dressup_ring"] = () => Ring(150);
        r["dressup_tab_ring"] = () => Ring(118);
        r["dressup_gift"] = Gift;
        r["dressup_camera"] = Camera;
    }

    /// <summary>
    /// Dress tests for Dots, Stars and Apron and treats any other value as Buttons. A new member
    /// without a case would get the buttons, but with the cream trim, since the strawberry trim is
    /// tied to Buttons itself.
    /// </summary>
    private enum DressLook
    {
        Buttons,
        Dots,
        Apron,
        Stars,
    }

    /// <summary>
    /// Plain is handled by the default branch in Legs, so a new member without a case would look
    /// like it.
    /// </summary>
    private enum TightsLook
    {
        Plain,
        Stripes,
        Dots,
        Hearts,
    }

    // A body in the house style with a pattern laid on it before the shade and gloss, so the pattern looks printed.
    private static void Printed(Painter p, VectorPath shape, Color color, Action<Painter> pattern)
    {
        // Shade and gloss are held back here and added by hand below; left on, they would lie
        // under the pattern and be hidden by it.
        Toon.Body(p, shape, color, ToonOptions.Default with { ShadeDepth = 0, Gloss = false });
        p.Save();
        // The clip lets a pattern overshoot the shape freely, so callers can use simple grids and
        // full-width bars. It must be undone before the shade and gloss, and the callback must
        // balance any Save of its own.
        p.ClipTo(shape);
        pattern(p);
        p.Restore();
        Toon.InnerShade(p, shape, Palette.Darken(color, 0.35f).WithAlpha(0.5f), 8);
        // The gloss that Body would have added is rebuilt from the shape's bounds, at a strength
        // of 0.55.
        var (x, y, w, h) = shape.Bounds();
        Toon.Gloss(p, shape, Toon.DefaultGloss(x, y, w, h), 0.55f);
    }

    /// <summary>
    /// The point lies s below the centre and the notch 0.45 s above it. The curves reach about 0.95
    /// s to each side and 0.74 s upwards, so a heart with s = 10 is about 19 wide and 17 high and
    /// hangs a little low on its centre.
    /// </summary>
    private static VectorPath Heart(float cx, float cy, float s) =>
        new VectorPath().MoveTo(cx, cy + s)
            .CubicTo(cx - (1.6f * s), cy - (0.1f * s), cx - (0.9f * s), cy - (1.3f * s), cx, cy - (0.45f * s))
            .CubicTo(cx + (0.9f * s), cy - (1.3f * s), cx + (1.6f * s), cy - (0.1f * s), cx, cy + s).Close();

    // Figure pieces. Sizes and places match ChefFigure's layout (pixels of a 300 x 580 figure).

    private static RgbaImage Head()
    {
        var p = new Painter(180, 215);
        // The hair behind the head goes first, as all the rest lies over it. Joining the three
        // circles gives them one outline without seams.
        var hairBack = Union(Shapes.Circle(90, 112, 80), Shapes.Circle(24, 150, 26), Shapes.Circle(156, 150, 26));
        var hair = Color.FromHex("#B4703F");
        Toon.Body(p, hairBack, hair, ToonOptions.Default with { Gloss = false });
        // The neck starts at 170 and the face reaches down to 186, so the face, painted later,
        // hides the neck's upper end. Its darker skin sets it apart from the chin.
        var neck = Shapes.RoundedRect(74, 170, 32, 42, 10);
        Toon.Body(p, neck, Palette.Darken(Palette.Skin, 0.06f), ToonOptions.Default with { Gloss = false, DropShadow = false });
        // The ears reach from 4 to 176 while the face spans 20 to 160, so the face covers their
        // inner parts and leaves rounded edges showing.
        Toon.Body(p, Shapes.Circle(18, 126, 14), Palette.Skin, ToonOptions.Default with { Gloss = false, DropShadow = false });
        Toon.Body(p, Shapes.Circle(162, 126, 14), Palette.Skin, ToonOptions.Default with { Gloss = false, DropShadow = false });
        var face = Shapes.Ellipse(90, 120, 70, 66);
        Toon.Body(p, face, Palette.Skin, ToonOptions.Default with { DropShadow = false, ShadeDepth = 6, GlossStrength = 0.45f });

        // A fringe swept to one side, tucked under where the cap sits.
        var fringe = new VectorPath().MoveTo(20, 104).CubicTo(30, 40, 150, 30, 162, 100)
            .CubicTo(140, 78, 118, 72, 96, 86).CubicTo(76, 72, 46, 80, 20, 104).Close();
        // The fringe must follow the face, whose forehead it covers, and uses the same hair colour
        // as the back so that the two read as one.
        Toon.Body(p, fringe, hair, ToonOptions.Default with { DropShadow = false, ShadeDepth = 4, GlossStrength = 0.5f });
        Toon.Face(p, 90, 134, 96);
        p.Fill(Shapes.Ellipse(90, 136, 7, 5), Palette.Darken(Palette.Skin, 0.18f));
        return p.ToImage();
    }

    private static RgbaImage Arm()
    {
        var p = new Painter(90, 170);
        var arm = Shapes.Capsule(V(62, 20), V(32, 118), 15);
        Toon.Body(p, arm, Palette.Skin, ToonOptions.Default with { Gloss = false, ShadeDepth = 4 });
        // The palm and thumb are joined before painting, so no outline runs between them. The hand
        // follows the arm to cover the wrist end.
        var hand = Union(Shapes.Circle(28, 130, 21), Shapes.Capsule(V(46, 122), V(54, 108), 7));
        Toon.Body(p, hand, Palette.Skin, ToonOptions.Default with { ShadeDepth = 4, GlossStrength = 0.45f });
        return p.ToImage();
    }

    private static RgbaImage Dress(Color color, DressLook look)
    {
        var p = new Painter(210, 218);
        // The buttoned dress is nearly white, so a cream collar and frill would hardly show on it;
        // it gets strawberry trim instead.
        var trim = look == DressLook.Buttons ? Palette.Strawberry : Palette.Cream;
        // The sleeves are painted before the bodice, which covers their inner sides.
        var sleeves = Union(Shapes.Circle(40, 44, 32), Shapes.Circle(170, 44, 32));
        Toon.Body(p, sleeves, color, ToonOptions.Default with { ShadeDepth = 5, GlossStrength = 0.6f });
        var body = Shapes.RoundedPolygon(18, V(56, 10), V(154, 10), V(204, 196), V(6, 196));
        Printed(p, body, color, q =>
        {
            switch (look)
            {
                case DressLook.Dots:
                    for (var y = 30; y < 200; y += 34)
                    {
                        // Whole-number division numbers the rows: y = 30, 64, 98 give 0, 1, 2. Odd
                        // rows start at 37 instead of 20, half of the 34-pixel spacing, so the
                        // dots are staggered.
                        for (var x = (y / 34 % 2 == 0) ? 20 : 37; x < 200; x += 34)
                        {
                            q.Fill(Shapes.Circle(x, y, 7), Palette.Cream);
                        }
                    }

                    break;
                case DressLook.Stars:
                    foreach (var (x, y) in new[] { (46f, 150f), (150f, 160f), (100f, 180f), (70f, 96f), (140f, 104f), (32f, 188f), (176f, 190f) })
                    {
                        q.Fill(Shapes.Star(x, y, 13, 6, 5, 0.35f), Palette.Lemon);
                    }

                    break;
                case DressLook.Apron:
                    var apron = Shapes.RoundedPolygon(14, V(70, 70), V(140, 70), V(160, 200), V(50, 200));
                    // A darker copy grown by 3 pixels lies underneath and shows as an outline. The
                    // apron runs down to 200, past the hem at 196, and the clip in Printed trims
                    // it.
                    q.Fill(apron.Expanded(3), Palette.Darken(Palette.Mint, 0.4f));
                    q.Fill(apron, Palette.Cream);
                    var pocket = Shapes.RoundedRect(82, 126, 46, 36, 12);
                    q.Fill(pocket.Expanded(2.5f), Palette.Darken(Palette.Strawberry, 0.3f));
                    q.Fill(pocket, Palette.Strawberry);
                    q.Fill(Heart(105, 142, 9), Palette.Cream);
                    break;
                default:
                    // Two columns, at 86 and 124, with buttons at y = 52, 90, 128 and 166. The
                    // step is a whole number, so the float loop lands exactly on 124 and the
                    // second column isn't lost.
                    for (var side = 86f; side <= 124f; side += 38f)
                    {
                        for (var y = 52; y < 170; y += 38)
                        {
                            q.Fill(Shapes.Circle(side, y, 8.5f), Palette.Darken(Palette.Strawberry, 0.25f));
                            q.Fill(Shapes.Circle(side, y, 6), Palette.Strawberry);
                        }
                    }

                    break;
            }

            // The hem has a frill all round.
            for (var x = 0; x <= 210; x += 22)
            {
                // Circles 24 wide stand 22 apart, so they overlap slightly. Their centres lie
                // below the hem at 196 and the clip cuts them there, leaving only a scalloped
                // strip about 10 pixels high. It comes after the switch, so each look has it and
                // it covers the pattern's lower edge.
                q.Fill(Shapes.Circle(x, 198, 12), trim);
            }
        });

        // A round collar under the chin.
        var collar = Union(Shapes.Ellipse(82, 16, 28, 14), Shapes.Ellipse(128, 16, 28, 14));
        // The collar is painted outside Printed, so it is neither clipped to the bodice nor
        // covered by its shade.
        Toon.Body(p, collar, trim, ToonOptions.Default with { DropShadow = false, ShadeDepth = 3, GlossStrength = 0.5f });
        return p.ToImage();
    }

    private static RgbaImage Legs(Color color, Color shoes, TightsLook look)
    {
        var p = new Painter(140, 196);
        // Both legs form one shape, so a single Printed call clips, shades and glosses the pair.
        var legs = Union(Shapes.Capsule(V(46, 10), V(46, 150), 17), Shapes.Capsule(V(94, 10), V(94, 150), 17));
        Printed(p, legs, color, q =>
        {
            var ink = Palette.Darken(color, 0.25f);
            switch (look)
            {
                case TightsLook.Stripes:
                    for (var y = 10; y < 170; y += 26)
                    {
                        // Each bar crosses the whole canvas and the clip cuts it to the two legs,
                        // which keeps the stripes level from one leg to the other.
                        q.Fill(Shapes.Rect(0, y, 140, 12), Palette.Cream);
                    }

                    break;
                case TightsLook.Dots:
                    for (var y = 22; y < 160; y += 24)
                    {
                        // Rows are 24 apart, so y % 48 switches between 22 and 46: y = 22 puts the
                        // dot at 40, y = 46 at 50, y = 70 at 40 again. The dots zigzag round the
                        // leg's middle at 46, and the right leg does the same.
                        q.Fill(Shapes.Circle(40 + (y % 48 == 22 ? 0 : 10), y, 5), Palette.Cream);
                        q.Fill(Shapes.Circle(88 + (y % 48 == 22 ? 0 : 10), y, 5), Palette.Cream);
                    }

                    break;
                case TightsLook.Hearts:
                    for (var y = 34; y < 160; y += 36)
                    {
                        q.Fill(Heart(46, y, 8), Palette.HotPink);
                        // The right leg's hearts hang 14 lower, so the two legs don't line up row
                        // by row.
                        q.Fill(Heart(94, y + 14, 8), Palette.HotPink);
                    }

                    break;
                default:
                    // Even the plain tights get a faint darker band at y = 118 to 128; this is the
                    // only use of ink.
                    q.Fill(Shapes.Rect(0, 118, 140, 10), ink.WithAlpha(0.35f));
                    break;
            }
        });

        // Round shoes with a strap and a shiny toe.
        for (var x = 40f; x <= 100f; x += 60f)
        {
            // Shoes are centred on 40 and 100 while the legs stand at 46 and 94, so they point
            // outwards. Each is 58 wide, which leaves 2 pixels between them (69 to 71). They come
            // after the legs to cover their lower ends.
            var shoe = Shapes.RoundedRect(x - 29, 150, 58, 34, 17);
            Toon.Body(p, shoe, shoes, ToonOptions.Default with { ShadeDepth = 5, GlossStrength = 0.6f });
            p.Fill(Shapes.RoundedRect(x - 20, 152, 40, 7, 3.5f), Palette.Darken(shoes, 0.35f));
        }

        return p.ToImage();
    }

    private static RgbaImage BowTie(Color color, bool dots)
    {
        var p = new Painter(120, 84);
        var wings = Union(
            Shapes.RoundedPolygon(10, V(60, 42), V(12, 14), V(10, 70)),
            Shapes.RoundedPolygon(10, V(60, 42), V(108, 14), V(110, 70)));
        Printed(p, wings, color, q =>
        {
            // Without dots the pattern is empty, but Printed still adds the shade and gloss, so
            // both bow ties have the same finish.
            if (dots)
            {
                foreach (var (x, y) in new[] { (26f, 30f), (30f, 56f), (94f, 30f), (90f, 56f), (42f, 44f), (78f, 44f) })
                {
                    q.Fill(Shapes.Circle(x, y, 5), Palette.Cream);
                }
            }
        });
        // The knot is centred on (60, 42), where the wings' tips meet, and has to come last to
        // hide the join.
        Toon.Body(p, Shapes.RoundedRect(48, 28, 24, 28, 9), Palette.Darken(color, 0.12f), ToonOptions.Default with { ShadeDepth = 3 });
        return p.ToImage();
    }

    private static RgbaImage Neckerchief()
    {
        var p = new Painter(120, 96);
        var scarf = Shapes.RoundedPolygon(12, V(10, 12), V(110, 12), V(60, 86));
        Printed(p, scarf, Palette.Ocean, q =>
        {
            foreach (var (x, y) in new[] { (34f, 26f), (60f, 30f), (86f, 26f), (48f, 50f), (72f, 50f), (60f, 70f) })
            {
                q.Fill(Shapes.Circle(x, y, 4.5f), Palette.Cream);
            }
        });
        // The knot sits over the scarf's upper edge, outside the clip, so it stays a full circle.
        Toon.Body(p, Shapes.Circle(60, 20, 13), Palette.Darken(Palette.Ocean, 0.1f), ToonOptions.Default with { ShadeDepth = 3 });
        return p.ToImage();
    }

    private static RgbaImage LongTie()
    {
        var p = new Painter(80, 120);
        var tie = Shapes.RoundedPolygon(6, V(30, 28), V(50, 28), V(58, 92), V(40, 110), V(22, 92));
        Printed(p, tie, Palette.Leaf, q =>
        {
            for (var i = -2; i < 6; i++)
            {
                // Stripes start 22 apart, are 9 thick and drop 30 across the canvas. The range
                // runs from y = -24 to 130, beyond the tie's 28 to 110 at both ends, so no corner
                // is left bare; the clip removes the excess.
                var y = 20 + (i * 22);
                q.Fill(new VectorPath().MoveTo(0, y).LineTo(80, y + 30).LineTo(80, y + 39).LineTo(0, y + 9).Close(), Palette.Lemon);
            }
        });
        // The knot reaches down to 32 and so overlaps the top of the blade, which starts at 28.
        Toon.Body(p, Shapes.RoundedPolygon(6, V(26, 10), V(54, 10), V(48, 32), V(32, 32)), Palette.Darken(Palette.Leaf, 0.12f),
            ToonOptions.Default with { ShadeDepth = 3 });
        return p.ToImage();
    }

    private static RgbaImage Toque(Color color, Color band, bool heart)
    {
        var p = new Painter(200, 140);
        var puff = Union(Shapes.Circle(60, 58, 40), Shapes.Circle(100, 44, 44), Shapes.Circle(140, 58, 40), Shapes.RoundedRect(36, 58, 128, 50, 14));
        Toon.Body(p, puff, color, ToonOptions.Default with { ShadeDepth = 8 });
        // The folds end at y = 100, below the band's upper edge at 96, so the band painted next
        // hides their lower ends.
        p.Stroke(new VectorPath().MoveTo(78, 100).QuadTo(74, 70, 82, 50), 4, Palette.Darken(color, 0.18f).WithAlpha(0.6f));
        p.Stroke(new VectorPath().MoveTo(122, 100).QuadTo(126, 70, 118, 50), 4, Palette.Darken(color, 0.18f).WithAlpha(0.6f));
        var rim = Shapes.RoundedRect(30, 96, 140, 34, 16);
        Toon.Body(p, rim, band, ToonOptions.Default with { ShadeDepth = 5, GlossStrength = 0.55f });
        // The heart sits on the puff, while the cherry button sits at the middle of the band (96 +
        // 17 = 113).
        if (heart)
        {
            Toon.Body(p, Heart(100, 58, 17), Palette.HotPink, ToonOptions.Default with { DropShadow = false, ShadeDepth = 3 });
        }
        else
        {
            Toon.Body(p, Shapes.Circle(100, 113, 9), Palette.Cherry, ToonOptions.Default with { DropShadow = false, ShadeDepth = 2 });
        }

        return p.ToImage();
    }

    private static RgbaImage CupcakeHat()
    {
        var p = new Painter(200, 150);
        // Three ellipses that narrow upwards and a round tip, joined into one outline. The lowest
        // reaches 128, so the wrapper, painted later from 112 down, covers its bottom edge.
        var swirl = Union(Shapes.Ellipse(100, 104, 80, 24), Shapes.Ellipse(100, 80, 64, 24), Shapes.Ellipse(100, 58, 44, 20), Shapes.Circle(100, 40, 18));
        Printed(p, swirl, Palette.Bubblegum, q =>
        {
            foreach (var (x, y, c) in new[] { (56f, 98f, Palette.Sky), (80f, 74f, Palette.Lemon), (130f, 84f, Palette.Mint), (148f, 104f, Palette.Lemon), (104f, 56f, Palette.Sky), (116f, 108f, Palette.Leaf) })
            {
                // Each sprinkle is a short stroke round its point, 10 across and rising 3.
                q.Fill(Shapes.Capsule(V(x - 5, y), V(x + 5, y - 3), 3), c);
            }
        });
        Toon.Body(p, Shapes.Circle(104, 20, 14), Palette.Cherry, ToonOptions.Default with { ShadeDepth = 3 });
        p.Stroke(new VectorPath().MoveTo(106, 8).QuadTo(112, -2, 122, 2), 4, Palette.Leaf);
        var wrap = Shapes.RoundedRect(28, 112, 144, 30, 14);
        Printed(p, wrap, Palette.Caramel, q =>
        {
            for (var x = 36; x < 172; x += 16)
            {
                // The ribs run from 110 to 144, 2 pixels beyond the wrapper at each end, so the
                // clip makes them meet its edges without a gap.
                q.Fill(Shapes.Rect(x, 110, 6, 34), Palette.Darken(Palette.Caramel, 0.2f));
            }
        });
        return p.ToImage();
    }

    private static RgbaImage Crown()
    {
        var p = new Painter(200, 130);
        var crown = Shapes.RoundedPolygon(8, V(34, 118), V(28, 40), V(64, 78), V(100, 24), V(136, 78), V(172, 40), V(166, 118));
        Toon.Body(p, crown, Palette.Gold, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.GoldDeep, 0.45f), ShadeDepth = 7 });
        // The balls are centred 2 pixels above the points of the crown's outline and hide its
        // rounded tips. Move a peak and its ball has to move too.
        foreach (var (x, y) in new[] { (28f, 38f), (100f, 22f), (172f, 38f) })
        {
            Toon.Body(p, Shapes.Circle(x, y, 10), Palette.Lemon, ToonOptions.Default with { DropShadow = false, ShadeDepth = 2 });
        }

        foreach (var (x, c) in new[] { (62f, Palette.Cherry), (100f, Palette.Ocean), (138f, Palette.Leaf) })
        {
            Toon.Body(p, Shapes.Ellipse(x, 98, 11, 12), c, ToonOptions.Default with { DropShadow = false, ShadeDepth = 2, OutlineWidth = 3 });
        }

        return p.ToImage();
    }

    // The dressing room.

    private static RgbaImage Backdrop()
    {
        var p = new Painter(1280, 720);

        // The corners stay clear like every picture's; the camera's matching colour fills them.
        var all = Shapes.RoundedRect(0, 0, 1280, 720, 10);
        p.Save();
        // The floor, rail and stripes below run right to the canvas edges; only this clip keeps
        // them out of the corners.
        p.ClipTo(all);
        p.Fill(all, Paint.Vertical(0, 540, Color.FromHex("#FFE1EC"), Color.FromHex("#FFD0E1")));
        for (var x = 0; x < 1280; x += 80)
        {
            // The wall stripes end at 540, behind the rail that covers 520 to 546, so the rail has
            // to be painted after them.
            p.Fill(Shapes.Rect(x, 0, 36, 540), Color.FromHex("#FFF0F5").WithAlpha(0.6f));
        }

        for (var x = 40; x < 1280; x += 160)
        {
            // The stripes repeat every 80 and are 36 wide, so the gaps are centred on 58, 138 and
            // so on. With x = 40 the hearts land on exactly these two, and the rows are staggered
            // by one gap.
            p.Fill(Heart(x + 18, 90, 10), Palette.Lighten(Palette.HotPink, 0.5f).WithAlpha(0.7f));
            p.Fill(Heart(x + 98, 250, 10), Palette.Lighten(Palette.HotPink, 0.5f).WithAlpha(0.7f));
        }

        // A rail along the wall and a warm wooden floor.
        p.Fill(Shapes.Rect(0, 520, 1280, 26), Palette.Darken(Palette.Caramel, 0.15f));
        p.Fill(Shapes.Rect(0, 520, 1280, 8), Palette.Lighten(Palette.Caramel, 0.35f));
        p.Fill(Shapes.Rect(0, 546, 1280, 174), Paint.Vertical(546, 720, Palette.Caramel, Palette.Darken(Palette.Caramel, 0.15f)));
        for (var x = -40; x < 1280; x += 150)
        {
            p.Fill(Shapes.Rect(x, 546, 6, 174), Palette.Darken(Palette.Caramel, 0.25f).WithAlpha(0.5f));
        }

        // A round rug for the chef to stand on.
        var rug = Shapes.Ellipse(300, 650, 230, 46);
        Toon.Body(p, rug, Palette.Lavender, ToonOptions.Default with { ShadeDepth = 6, GlossStrength = 0.3f });
        p.Stroke(Shapes.Ellipse(300, 650, 200, 34), 6, Palette.Lighten(Palette.Lavender, 0.5f));
        p.Restore();
        return p.ToImage();
    }

    private static RgbaImage Mirror()
    {
        var p = new Painter(250, 330);
        var frame = Shapes.Ellipse(125, 160, 112, 150);
        Toon.Body(p, frame, Palette.Gold, ToonOptions.Default with { OutlineColor = Palette.Darken(Palette.GoldDeep, 0.45f), ShadeDepth = 6 });
        var glass = Shapes.Ellipse(125, 160, 92, 130);
        // The gradient's ends, 30 and 290, are the top and bottom of the glass (160 minus and plus
        // 130), so they follow from the ellipse above.
        p.Fill(glass, Paint.Vertical(30, 290, Color.FromHex("#E8F6FF"), Color.FromHex("#BFE3FA")));
        p.Save();
        p.ClipTo(glass);
        p.Fill(new VectorPath().MoveTo(40, 120).LineTo(110, 30).LineTo(140, 30).LineTo(60, 150).Close(), Color.White.WithAlpha(0.45f));
        p.Fill(new VectorPath().MoveTo(70, 170).LineTo(170, 50).LineTo(184, 60).LineTo(84, 184).Close(), Color.White.WithAlpha(0.3f));
        // The clip served only the two light streaks. The heart sits mostly above the glass, which
        // starts at y = 30, and would be cut away if the clip were still on.
        p.Restore();
        Toon.Body(p, Heart(125, 18, 16), Palette.HotPink, ToonOptions.Default with { DropShadow = false, ShadeDepth = 3 });
        return p.ToImage();
    }

    private static RgbaImage Board()
    {
        var p = new Painter(560, 560);
        var board = Shapes.RoundedRect(10, 10, 540, 530, 46);
        Toon.Body(p, board, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 10, GlossStrength = 0.4f });
        var inner = Shapes.RoundedRect(30, 170, 500, 350, 32);
        p.Fill(inner, Palette.Vanilla);
        // The depth is negative here, the opposite sign to the one Printed passes, which turns the
        // shading round for the inner panel.
        Toon.InnerShade(p, inner, Palette.Darken(Palette.Vanilla, 0.3f).WithAlpha(0.5f), -8);
        return p.ToImage();
    }

    private static RgbaImage Tile(int size, Color color)
    {
        // The face has 8 pixels free at each side, 6 above and 16 below, so its centre lies 5
        // pixels above the middle of the image. Allow for this when lining up something else with
        // it.
        var p = new Painter(size + 16, size + 22);
        PressableBase(p, Shapes.RoundedRect(8, 6, size, size, size * 0.24f), color, 7f);
        return p.ToImage();
    }

    private static RgbaImage Ring(int size)
    {
        var p = new Painter(size + 36, size + 36);
        var outer = Shapes.RoundedRect(6, 6, size + 24, size + 24, (size + 24) * 0.26f);
        // The hole is 4 wider than a tile of the same size and uses the same corner share of 0.24,
        // so it clears the face by 2 pixels all round. For 150 the hole is 154 and the outside
        // 174, a band 10 thick.
        var inner = Shapes.RoundedRect(16, 16, size + 4, size + 4, (size + 4) * 0.24f);
        var ring = Cut(outer, inner);
        // The glow goes down first, so the ring stays crisp on top of it.
        p.Glow(ring, Palette.Sunny.WithAlpha(0.8f), 4);
        Toon.Body(p, ring, Palette.Sunny, ToonOptions.Default with { DropShadow = false, OutlineWidth = 3, OutlineColor = Palette.GoldDeep, ShadeDepth = 2, GlossStrength = 0.6f });
        return p.ToImage();
    }

    private static RgbaImage Camera()
    {
        var p = new Painter(136, 136);
        PressableBase(p, Shapes.Circle(68, 63, 54), Palette.Teal);
        var body = Union(Shapes.RoundedRect(34, 46, 68, 44, 10), Shapes.RoundedRect(54, 38, 28, 14, 5));
        // The lens is cut out with a radius of 14, so the button shows through; the dot of radius
        // 8 painted later leaves a ring 6 wide round it.
        var camera = Cut(body, Shapes.Circle(68, 68, 14));
        Symbol(p, camera, Palette.Teal);
        p.Fill(Shapes.Circle(68, 68, 8), Palette.Lighten(Palette.Teal, 0.5f));
        return p.ToImage();
    }

    private static RgbaImage Gift()
    {
        var p = new Painter(200, 200);
        var box = Shapes.RoundedRect(30, 86, 140, 100, 16);
        Toon.Body(p, box, Palette.HotPink);
        var lid = Shapes.RoundedRect(20, 66, 160, 36, 14);
        Toon.Body(p, lid, Palette.Darken(Palette.HotPink, 0.05f), ToonOptions.Default with { ShadeDepth = 4 });
        // The ribbon runs from the lid's top at 66 to the box's bottom at 186, so it must follow
        // both. The bow then covers its upper end.
        p.Fill(Shapes.Rect(88, 66, 24, 120), Palette.Sunny);
        p.Fill(Shapes.Rect(88, 66, 8, 120), Palette.Lighten(Palette.Sunny, 0.5f));
        var bow = Union(Shapes.Ellipse(72, 50, 30, 20), Shapes.Ellipse(128, 50, 30, 20));
        Toon.Body(p, bow, Palette.Sunny, ToonOptions.Default with { DropShadow = false, ShadeDepth = 4 });
        Toon.Body(p, Shapes.Circle(100, 56, 14), Palette.Darken(Palette.Sunny, 0.1f), ToonOptions.Default with { DropShadow = false, ShadeDepth = 3 });
        // The face comes last, since the ribbon runs straight through the place where it sits.
        Toon.Face(p, 100, 140, 70);
        return p.ToImage();
    }
}
