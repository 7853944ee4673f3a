/*
 * Paints the fruits, the board and the knife with vector shapes and files each picture under a
 * string key as a function. Register only stores lambdas; a painter runs when its lambda is
 * called, through Draw, which gives it a fresh canvas. Layers of one fruit share outline methods
 * and absolute coordinates on the same square canvas, so a change to an outline or a centre must
 * still match what lies over it. Halves, Pieces and Slices take their colours as arguments.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The fruits of the milkshake's cutting board: each whole, its stalk, leaves and peel pieces (drawn on the whole
/// fruit's canvas so they lie exactly where they belong), peeled, halved, in pieces, and one piece for the jug.
/// </summary>
internal static class FruitPictures
{
    /// <summary>The fruits of the grid in their order: the order board's milkshake mains follow it.</summary>
    public static readonly string[] Fruits = ["apple", "banana", "strawberry"];

    /// <summary>Each fruit's shake colour, in the grid's order.</summary>
    public static readonly Color[] ShakeColors = [Color.FromHex("#C9E87A"), Color.FromHex("#FFE58A"), Palette.Strawberry];

    /// <summary>
    /// Side of the square canvas. The painters use fixed coordinates made for 260, with 130 as the
    /// middle, so another value would crop or pad the drawings and not resize them.
    /// </summary>
    public const int Board = 260;

    /// <summary>How many peel pieces the apple and the banana have.</summary>
    public const int ApplePeels = 4;
    public const int BananaPeels = 3;

    private static readonly Color s_appleRed = Color.FromHex("#F0484E");
    private static readonly Color s_flesh = Color.FromHex("#FFF3C4");
    private static readonly Color s_banana = Color.FromHex("#FFE36E");
    private static readonly Color s_bananaFlesh = Color.FromHex("#FFF6D0");

    private static ToonOptions Part => ToonOptions.Default with { DropShadow = false };

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["fruit_board"] = () => Draw(560, 200, CuttingBoard);
        r["fruit_knife"] = () => Draw(300, 100, Knife);
        r["apple_peeled"] = () => Draw(Board, Board, ApplePeeled);
        r["apple_stalk"] = () => Draw(Board, Board, AppleStalk);
        for (var i = 0; i < ApplePeels; i++)
        {
            // The lambda is called later, when i is already 4, so it needs its own copy. Keys
            // count from 1 and quarters from 0: apple_peel_1 paints quarter 0.
            var k = i;
            r[$"apple_peel_{i + 1}"] = () => Draw(Board, Board, p => ApplePeel(p, k));
        }

        r["apple_halves"] = () => Draw(Board, Board, p => Halves(p, s_flesh, Color.FromHex("#8FCB4A"), seeds: true));
        r["apple_pieces"] = () => Draw(Board, Board, p => Pieces(p, s_flesh, Color.FromHex("#8FCB4A")));
        r["banana_peeled"] = () => Draw(Board, Board, BananaPeeled);
        for (var i = 0; i < BananaPeels; i++)
        {
            var k = i;
            r[$"banana_peel_{i + 1}"] = () => Draw(Board, Board, p => BananaPeel(p, k));
        }

        r["banana_lying"] = () => Draw(Board, Board, BananaLying);
        r["banana_halves"] = () => Draw(Board, Board, BananaHalves);
        r["banana_pieces"] = () => Draw(Board, Board, p => Slices(p, s_bananaFlesh, s_banana));
        r["strawberry_whole"] = () => Draw(Board, Board, Berry);
        r["strawberry_leaves"] = () => Draw(Board, Board, BerryLeaves);
        r["strawberry_halves"] = () => Draw(Board, Board, p => Halves(p, Color.FromHex("#FF8FA8"), Palette.Cherry, seeds: false));
        r["strawberry_pieces"] = () => Draw(Board, Board, p => Pieces(p, Color.FromHex("#FF8FA8"), Palette.Cherry));
        r["fruit_piece_apple"] = () => Draw(90, 90, p => Piece(p, s_flesh, Color.FromHex("#8FCB4A")));
        r["fruit_piece_banana"] = () => Draw(90, 90, p => Slice(p, 45, 45, 34, s_bananaFlesh, s_banana));
        r["fruit_piece_strawberry"] = () => Draw(90, 90, p => Piece(p, Color.FromHex("#FF8FA8"), Palette.Cherry));
        r["fruit_apple"] = () => Draw(160, 160, p =>
        {
            // Scaling comes first so that ApplePaint's coordinates shrink with it: the factor is
            // about 0.615, and the apple's middle at 130 lands on 80.
            p.Scale(160f / Board);
            ApplePaint(p);
        });
    }

    private static RgbaImage Draw(int w, int h, Action<Painter> paint)
    {
        var p = new Painter(w, h);
        paint(p);
        return p.ToImage();
    }

    private static void CuttingBoard(Painter p)
    {
        var wood = Color.FromHex("#E3A765");
        Toon.Body(p, Shapes.RoundedRect(14, 20, 500, 160, 40), wood);
        Toon.Body(p, Shapes.RoundedRect(480, 70, 70, 60, 28), wood, Part);
        p.Fill(Shapes.Circle(515, 100, 12), Palette.Darken(wood, 0.35f));
        for (var y = 56f; y < 160; y += 30)
        {
            p.Stroke(Shapes.Line(V(60, y), V(430, y + 6)), 3, Palette.Darken(wood, 0.15f));
        }
    }

    // The blade to the left, the handle to the right.
    private static void Knife(Painter p)
    {
        var blade = new VectorPath().MoveTo(12, 56).CubicTo(40, 20, 120, 24, 196, 30).LineTo(196, 66).LineTo(30, 66).Close();
        Toon.Body(p, blade, Color.FromHex("#E4ECF2"));
        Toon.Body(p, Shapes.RoundedRect(192, 30, 96, 40, 18), Palette.Sky);
        p.Fill(Shapes.Circle(222, 50, 5), Color.White);
        p.Fill(Shapes.Circle(258, 50, 5), Color.White);
    }

    private static VectorPath AppleShape() =>
        new VectorPath().MoveTo(130, 70).CubicTo(170, 40, 236, 60, 232, 136).CubicTo(228, 200, 180, 236, 150, 226)
            .CubicTo(140, 222, 120, 222, 110, 226).CubicTo(80, 236, 32, 200, 28, 136).CubicTo(24, 60, 90, 40, 130, 70).Close();

    private static void ApplePaint(Painter p)
    {
        Toon.Body(p, AppleShape(), s_appleRed);
        AppleStalk(p);
        Toon.Face(p, 130, 150, 60);
    }

    private static void ApplePeeled(Painter p)
    {
        // Shrinks the outline about (130, 140), the point where the four peel quarters meet, so
        // the flesh stays inside the skin: the point at x 28 goes to 38.2.
        var flesh = AppleShape().Transformed(System.Numerics.Matrix3x2.CreateScale(0.9f, 0.9f, new System.Numerics.Vector2(130, 140)));
        Toon.Body(p, flesh, s_flesh);
        p.Fill(Shapes.Ellipse(118, 140, 5, 8), Palette.Chocolate);
        p.Fill(Shapes.Ellipse(142, 140, 5, 8), Palette.Chocolate);
    }

    // A quarter of the red skin, cut along the middle lines.
    private static void ApplePeel(Painter p, int quarter)
    {
        // Even quarters are left, odd ones right; 0 and 1 are above, 2 and 3 below. Quarter 3
        // starts at (130, 140).
        var (x, y) = (quarter % 2 == 0 ? 0f : 130f, quarter < 2 ? 0f : 140f);
        p.Save();
        p.ClipTo(Shapes.Rect(x, y, 130, 140));
        // The whole apple is painted through the clip, so outline and shading meet at the cuts
        // when the quarters lie side by side. Only the lower two cast a shadow.
        Toon.Body(p, AppleShape(), s_appleRed, ToonOptions.Default with { DropShadow = quarter >= 2 });
        p.Restore();
        // Painted after Restore, since the clip would cut away half of a line lying on its edge.
        // Upper quarters start it at 60 and not at 0, or it would run from the canvas's top down
        // to the dip.
        p.Stroke(Shapes.Line(V(130, Math.Max(y, 60)), V(130, y + 140)), 4, Palette.Darken(s_appleRed, 0.4f));
        p.Stroke(Shapes.Line(V(x + 20, 140), V(x + 110, 140)), 4, Palette.Darken(s_appleRed, 0.4f));
        Toon.Glint(p, x + (quarter % 2 == 0 ? 78 : 48), y + (quarter < 2 ? 100 : 30), 7);
    }

    private static void AppleStalk(Painter p)
    {
        Toon.Body(p, Shapes.Capsule(V(130, 74), V(138, 28), 7), Palette.Chocolate, Part with { OutlineWidth = 4 });
        Toon.Body(p, new VectorPath().MoveTo(140, 44).CubicTo(160, 14, 196, 20, 204, 30).CubicTo(188, 56, 156, 60, 140, 44).Close(), Palette.Leaf, Part);
    }

    /// <summary>
    /// The inset pulls the sides, the top and the bottom inwards: 0 gives the skin, 8 the flesh
    /// beneath it. Keep it below 20, where the bottom corners at 150 - inset and 110 + inset meet.
    /// </summary>
    private static VectorPath BananaStanding(float inset) =>
        new VectorPath().MoveTo(130, 30 + inset).CubicTo(176 - inset, 60, 170 - inset, 190, 150 - inset, 232 - inset)
            .LineTo(110 + inset, 232 - inset).CubicTo(90 + inset, 190, 84 + inset, 60, 130, 30 + inset).Close();

    private static void BananaPeeled(Painter p)
    {
        Toon.Body(p, BananaStanding(8), s_bananaFlesh);
        Toon.Body(p, Shapes.RoundedRect(120, 18, 20, 24, 6), Palette.Chocolate, Part with { OutlineWidth = 4 });
    }

    // Three strips of peel side by side over the standing banana.
    private static void BananaPeel(Painter p, int strip)
    {
        var x = 80f + (strip * 34f);
        p.Save();
        // Strips start at 80, 114 and 148. The middle one is 34 wide to end where the last begins;
        // the outer ones get 50, and the extra clip below stops the first at 114.
        p.ClipTo(Shapes.Rect(x, 0, strip == 1 ? 34 : 50, Board));
        if (strip == 0)
        {
            p.ClipTo(Shapes.Rect(30, 0, 84, Board));
        }

        Toon.Body(p, BananaStanding(0), s_banana, ToonOptions.Default with { DropShadow = false });
        p.Restore();
        // Strips 0 and 1 both draw the cut at 114, so it stays while either is shown; strip 2
        // draws the one at 148.
        p.Stroke(Shapes.Line(V(x + (strip == 0 ? 34 : 0), 50), V(x + (strip == 0 ? 34 : 0), 228)), 3, Palette.Darken(s_banana, 0.35f));
        if (strip == 1)
        {
            Toon.Face(p, 130, 140, 40);
        }
    }

    /// <summary>
    /// Here dx moves the two tips and leaves the control points, so it bends the shape and does not
    /// slide it. BananaHalves also translates by the same amount: the left tip goes from 30 to 16
    /// and then to 2.
    /// </summary>
    private static VectorPath BananaFlat(float dx = 0) =>
        new VectorPath().MoveTo(30 + dx, 120).CubicTo(60, 190, 200, 190, 230 + dx, 112).CubicTo(190, 150, 80, 150, 30 + dx, 120).Close();

    private static void BananaLying(Painter p)
    {
        Toon.Body(p, BananaFlat(), s_bananaFlesh);
        Toon.Body(p, Shapes.RoundedRect(22, 110, 18, 18, 5), Palette.Chocolate, Part with { OutlineWidth = 4 });
    }

    /// <summary>
    /// Each half is the full banana seen through a clip; one clip ends at 128 and the other starts
    /// at 132, which leaves a gap of 4. The first must be undone before the second is set, or it
    /// would hide the right half.
    /// </summary>
    private static void BananaHalves(Painter p)
    {
        p.Save();
        p.ClipTo(Shapes.Rect(0, 0, 128, Board));
        Toon.Body(p, BananaFlat(-14).Translated(-14, 0), s_bananaFlesh);
        p.Restore();
        p.Save();
        p.ClipTo(Shapes.Rect(132, 0, 128, Board));
        Toon.Body(p, BananaFlat(14).Translated(14, 0), s_bananaFlesh);
        p.Restore();
    }

    /// <summary>
    /// Painted from the outside in, each circle covering the middle of the last: for r 32 the flesh
    /// is 25.6 and the core 5.76, leaving a rim of 6.4.
    /// </summary>
    private static void Slice(Painter p, float x, float y, float r, Color flesh, Color rim)
    {
        Toon.Body(p, Shapes.Circle(x, y, r), rim, Part with { OutlineWidth = 4 });
        Toon.Surface(p, Shapes.Circle(x, y, r * 0.8f), flesh, Part with { Gloss = false, ShadeDepth = 3 });
        p.Fill(Shapes.Circle(x, y, r * 0.18f), Palette.Darken(flesh, 0.25f));
    }

    private static void Slices(Painter p, Color flesh, Color rim)
    {
        foreach (var (x, y) in new[] { (70f, 110f), (130f, 96f), (190f, 112f), (100f, 170f), (162f, 172f) })
        {
            Slice(p, x, y, 32, flesh, rim);
        }
    }

    private static void Halves(Painter p, Color flesh, Color skin, bool seeds)
    {
        // Centres at 78 and 182 with a half-width of 56 overlap by 8 in the middle, with the right
        // half on top.
        foreach (var dx in new[] { -52f, 52f })
        {
            var half = Shapes.Ellipse(130 + dx, 140, 56, 76);
            Toon.Body(p, half, skin);
            Toon.Surface(p, Shapes.Ellipse(130 + dx, 140, 44, 64), flesh, Part with { Gloss = false, ShadeDepth = 3 });
            if (seeds)
            {
                p.Fill(Shapes.Ellipse(130 + dx, 134, 5, 8), Palette.Chocolate);
            }
        }
    }

    private static void Piece(Painter p, Color flesh, Color skin)
    {
        var wedge = Shapes.RoundedPolygon(8, V(10, 70), V(80, 70), V(45, 14));
        Toon.Body(p, wedge, flesh);
        p.Stroke(Shapes.Line(V(14, 74), V(76, 74)), 8, skin);
    }

    private static void Pieces(Painter p, Color flesh, Color skin)
    {
        foreach (var (x, y) in new[] { (40f, 70f), (130f, 56f), (96f, 140f), (170f, 130f) })
        {
            // Saved for each piece so that the moves don't add up: without it the second would
            // land at (170, 126).
            p.Save();
            p.Translate(x, y);
            Piece(p, flesh, skin);
            p.Restore();
        }
    }

    private static VectorPath BerryShape() =>
        new VectorPath().MoveTo(130, 236).CubicTo(40, 190, 40, 70, 130, 66).CubicTo(220, 70, 220, 190, 130, 236).Close();

    private static void Berry(Painter p)
    {
        Toon.Body(p, BerryShape(), Palette.Cherry);
        foreach (var (x, y) in new[] { (96f, 110f), (150f, 104f), (126f, 140f), (90f, 168f), (166f, 160f), (128f, 196f) })
        {
            p.Fill(Shapes.Ellipse(x, y, 4, 6), Palette.Lemon);
        }

        Toon.Face(p, 130, 150, 50);
    }

    /// <summary>
    /// Centred on (130, 66), the top of BerryShape. Berry itself has no leaves, so they can come
    /// off as a layer.
    /// </summary>
    private static void BerryLeaves(Painter p) =>
        Toon.Body(p, Shapes.Star(130, 66, 54, 20, 6, 0.45f), Palette.Leaf, Part);
}
