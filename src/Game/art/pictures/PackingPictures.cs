/*
 * Fills a dictionary with named functions that paint the pictures of the packing table; nothing is
 * painted until one of those functions is called. Register pairs box design i with ribbon design
 * i, and each picture method opens its own Painter, draws from back to front and returns the
 * image. Door, Lid, Bow and PaintPattern draw onto a painter handed to them, so the loose pieces
 * and the finished parcel come from the same code and a change there shows in both. The only
 * shared state is the read-only design tables and the size constants. Many canvas sizes and inner
 * coordinates are plain numbers worked out from those constants, so changing a constant means
 * checking the methods that draw with it.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The packing table: six gift boxes in pieces (the open box, its two doors swung open and closed, the lid), six
/// ribbon flowers, the grid tiles, and the packed parcel as the finish scene shows it. All the pieces of one box
/// share one geometry, so the closed parcel looks exactly like the folded box.
/// </summary>
internal static class PackingPictures
{
    /// <summary>
    /// Register indexes both design tables up to this count, so each needs at least this many
    /// entries or registration throws.
    /// </summary>
    public const int Designs = 6;

    // The front of the box in pixels (100 px = 1 world unit): the two doors each cover half of it.
    public const float FrontWidth = 280;
    public const float FrontHeight = 230;
    /// <summary>
    /// The lid is 32 px wider than the front, which gives the 16 px overhang on each side that
    /// ParcelBox uses when it places the lid at fx - 16.
    /// </summary>
    public const float LidWidth = 312;
    public const float LidHeight = 62;

    // Opened doors are seen edge-on, so they look narrower than the closed ones.
    public const float OpenDoorWidth = 90;

    // The parcel canvas: the front's centre and the bow's centre inside it.
    public const int ParcelWidth = 360;
    public const int ParcelHeight = 400;
    /// <summary>
    /// With a 280 by 230 front this centre puts the front at x 40 to 320 and y 150 to 380, leaving
    /// room above it for the lid, which starts at y 94, and for the flower.
    /// </summary>
    public static readonly Vector2 ParcelFrontCentre = new(180, 265);
    /// <summary>
    /// Only 2 px below the lid's top edge at y 94, so the flower's upper loops rise above the lid
    /// while its tails hang down over the front.
    /// </summary>
    public static readonly Vector2 ParcelBowCentre = new(180, 96);

    // The ribbon flower alone (the one swiped on): its canvas and where the knot sits in it.
    public const int BowWidth = 200;
    public const int BowHeight = 190;
    /// <summary>
    /// The knot sits above the middle because the flower is taller below than above: at size 1.2
    /// the loops reach about 56 px from the knot, but the tails end 91 px below it, at y 171 of
    /// 190.
    /// </summary>
    public static readonly Vector2 BowCentre = new(100, 80);
    /// <summary>
    /// Shared by the loose flower and the one on the parcel, so both come out at the same size. Bow
    /// multiplies its shape offsets by it, but not its outline widths or shadow offsets.
    /// </summary>
    private const float BowSize = 1.2f;

    private enum Pattern
    {
        Dots,
        Stripes,
        Stars,
        Hearts,
        Checks,
        Sprinkles,
    }

    /// <summary>
    /// Mostly picks the centre piece, but two values also change the loops: Double adds a second,
    /// smaller ring and Dotted puts a dot on each loop. Both of these use the plain round knot in
    /// the default case of Bow.
    /// </summary>
    private enum Knot
    {
        Heart,
        Star,
        Pearl,
        Double,
        Smile,
        Dotted,
    }

    /// <summary>
    /// Body colours the outside and Print is the pattern's ink there. Inside colours the inner
    /// walls, the floor and the face of an opened door, where the pattern is inked in a darker
    /// Inside instead of Print.
    /// </summary>
    private readonly record struct BoxDesign(Color Body, Color Print, Pattern Pattern, Color Inside);

    /// <summary>
    /// Loops is the number of loops in one ring. Bow divides by it to space them, so it must be
    /// above zero for any loops to appear.
    /// </summary>
    private readonly record struct BowDesign(Color Ribbon, int Loops, Knot Knot);

    /// <summary>
    /// Matched by index with s_bows: box 1 is tied with ribbon 1. Reordering one table alone
    /// changes which ribbon goes with which box.
    /// </summary>
    private static readonly BoxDesign[] s_boxes =
    [
        new(Palette.Strawberry, Palette.Highlight, Pattern.Dots, Palette.Bubblegum),
        new(Palette.Mint, Palette.Highlight, Pattern.Stripes, Palette.Lighten(Palette.Mint, 0.4f)),
        new(Palette.Sky, Palette.Lemon, Pattern.Stars, Palette.Lighten(Palette.Sky, 0.4f)),
        new(Palette.Lemon, Palette.HotPink, Pattern.Hearts, Palette.Lighten(Palette.Lemon, 0.4f)),
        new(Palette.Lavender, Palette.Highlight, Pattern.Checks, Palette.Lighten(Palette.Lavender, 0.4f)),
        new(Palette.Peach, Palette.Ocean, Pattern.Sprinkles, Palette.Lighten(Palette.Peach, 0.4f)),
    ];

    private static readonly BowDesign[] s_bows =
    [
        new(Palette.HotPink, 6, Knot.Heart),
        new(Palette.Ocean, 5, Knot.Star),
        new(Palette.Leaf, 8, Knot.Pearl),
        new(Palette.Sunny, 6, Knot.Double),
        new(Palette.Berry, 5, Knot.Smile),
        new(Palette.Cherry, 6, Knot.Dotted),
    ];

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        for (var i = 0; i < Designs; i++)
        {
            // These locals are declared inside the loop so that each lambda keeps its own design.
            // A lambda that read s_boxes[i] would run after the loop has ended, when i is already
            // 6, and index past the table.
            var box = s_boxes[i];
            var bow = s_bows[i];
            // Picture names count from 1 while the tables count from 0, so s_boxes[0] becomes
            // parcel_box_1.
            var n = i + 1;
            r[$"parcel_box_{n}"] = () => ParcelBox(box);
            r[$"parcel_ribbon_{n}"] = () => ParcelRibbon(bow, band: true, flower: true);
            r[$"parcel_shine_{n}"] = () => ParcelShine(bow);
            r[$"pack_band_{n}"] = () => ParcelRibbon(bow, band: true, flower: false);
            r[$"pack_bow_{n}"] = () => BowPicture(bow);
            r[$"pack_bottom_{n}"] = () => Bottom(box);
            r[$"pack_door_left_{n}"] = () => OpenDoor(box, left: true);
            r[$"pack_door_right_{n}"] = () => OpenDoor(box, left: false);
            r[$"pack_fold_left_{n}"] = () => ClosedDoor(box, left: true);
            r[$"pack_fold_right_{n}"] = () => ClosedDoor(box, left: false);
            r[$"pack_lid_{n}"] = () => LidPicture(box);
        }

        r["pack_tile"] = Tile;
        r["pack_tile_glow"] = TileGlow;
        r["pack_backdrop"] = Backdrop;
        r["pack_panel"] = Panel;
    }

    // The open box: the walls round a darker inside, with the floor the food stands on.
    private static RgbaImage Bottom(BoxDesign d)
    {
        // The front plus a 10 px margin on each side: 280 + 20 by 230 + 20.
        var p = new Painter(300, 250);
        var outer = Shapes.RoundedRect(10, 10, FrontWidth, FrontHeight, 16);
        Toon.Body(p, outer, Palette.Darken(d.Body, 0.12f), ToonOptions.Default with { Gloss = false });
        // Right and bottom edges land at 274 and 224, the same numbers the floor and the gradients
        // use as literals. If the front size changes, those literals must move with it.
        var inside = Shapes.RoundedRect(26, 24, FrontWidth - 32, FrontHeight - 30, 10);
        p.Fill(inside, Paint.Vertical(24, 224, Palette.Darken(d.Inside, 0.28f), Palette.Darken(d.Inside, 0.12f)));
        // The floor, seen a little from above.
        var floor = Shapes.Polygon(V(26, 224), V(274, 224), V(254, 180), V(46, 180));
        p.Save();
        // The floor's lower corners are square and would stick out past the rounded corners of the
        // inside without this clip.
        p.ClipTo(inside);
        p.Fill(floor, Paint.Vertical(180, 224, d.Inside, Palette.Lighten(d.Inside, 0.25f)));
        p.Stroke(Shapes.Line(V(46, 180), V(254, 180)), 3, Palette.Darken(d.Inside, 0.35f).WithAlpha(0.6f));
        p.Restore();
        Toon.InnerShade(p, inside, Palette.Outline.WithAlpha(0.35f), -10);
        // Drawn last, outside the clip, so the line runs cleanly over the ends of the floor and
        // the shading. It repeats the rectangle of the inside, so the two must stay equal.
        p.Stroke(Shapes.RoundedRect(26, 24, FrontWidth - 32, FrontHeight - 30, 10), 3, Palette.Darken(d.Body, 0.45f));
        return p.ToImage();
    }

    private static RgbaImage ClosedDoor(BoxDesign d, bool left)
    {
        var p = new Painter(160, 250);
        var door = Shapes.RoundedRect(10, 10, FrontWidth / 2, FrontHeight, 14);
        // The knob sits 16 px from the edge where the two doors meet: the panel spans x 10 to 150,
        // so that is 134 on the left door and 26 on the right. ParcelBox keeps the same distance
        // with fx + 124 and fx + 156 around the seam at fx + 140.
        Door(p, door, d, knobX: left ? 134 : 26, knobY: 125);
        return p.ToImage();
    }

    // A door swung open towards the player's side: a narrow panel, its far edge shorter.
    private static RgbaImage OpenDoor(BoxDesign d, bool left)
    {
        var p = new Painter(110, 250);
        // The two edges are 90 px apart, matching OpenDoorWidth, but the numbers are written out
        // here. The hinge edge runs from y 10 to 240, the full front height, and the far edge only
        // from 30 to 222, which gives the slant. Swapping far and hinge mirrors the panel for the
        // other door.
        var far = left ? 10f : 100f;
        var hinge = left ? 100f : 10f;
        var panel = Shapes.RoundedPolygon(8, V(far, 30), V(hinge, 10), V(hinge, 240), V(far, 222));
        Toon.Body(p, panel, d.Inside, ToonOptions.Default with { GlossStrength = 0.45f });
        p.Save();
        p.ClipTo(panel);
        PaintPattern(p, d.Pattern, Palette.Darken(d.Inside, 0.12f).WithAlpha(0.55f), 0, 0, 110, 250, 0.7f);
        p.Restore();
        // The folded edge along the hinge.
        p.Stroke(Shapes.Line(V(hinge + (left ? -8 : 8), 20), V(hinge + (left ? -8 : 8), 232)), 4, Palette.Darken(d.Inside, 0.25f).WithAlpha(0.6f));
        return p.ToImage();
    }

    private static RgbaImage LidPicture(BoxDesign d)
    {
        var p = new Painter(332, 84);
        Lid(p, 10, 8, d);
        return p.ToImage();
    }

    /// <summary>
    /// Takes its corner as x and y so that it can draw both the loose lid and the one on the
    /// parcel. The body is painted without gloss because the pattern would cover it; the gloss is
    /// added at the end instead.
    /// </summary>
    private static void Lid(Painter p, float x, float y, BoxDesign d)
    {
        var lid = Shapes.RoundedRect(x, y, LidWidth, LidHeight, 18);
        Toon.Body(p, lid, Palette.Darken(d.Body, 0.06f), ToonOptions.Default with { Gloss = false });
        p.Save();
        p.ClipTo(lid);
        PaintPattern(p, d.Pattern, d.Print.WithAlpha(0.85f), x, y, LidWidth, LidHeight, 0.8f);
        p.Restore();
        // A scalloped rim along the lid's lower edge.
        for (var sx = x + 14f; sx < x + LidWidth - 6; sx += 24)
        {
            // The circles start 14 px in and step by 24, so 13 fit and the last is centred 302 px
            // along the 312 px lid. With radius 6 they stay inside the lid, which matters because
            // the clip has already been released.
            p.Fill(Shapes.Circle(sx, y + LidHeight - 8, 6), Palette.Lighten(d.Body, 0.45f).WithAlpha(0.8f));
        }

        Toon.Gloss(p, lid, Shapes.RoundedRect(x + 20, y + 6, LidWidth - 40, 16, 8), 0.7f);
    }

    private static void Door(Painter p, VectorPath door, BoxDesign d, float knobX, float knobY)
    {
        Toon.Body(p, door, d.Body, ToonOptions.Default with { Gloss = false });
        // The pattern and the gloss are placed from the panel's own bounds, so the same code works
        // wherever the caller puts the door. The knob cannot be derived that way, since its side
        // depends on which door it is, so it is passed in.
        var (x, y, w, h) = door.Bounds();
        p.Save();
        p.ClipTo(door);
        PaintPattern(p, d.Pattern, d.Print.WithAlpha(0.85f), x, y, w, h, 1f);
        p.Restore();
        Toon.Gloss(p, door, Shapes.RoundedRect(x + 14, y + 10, w - 28, h * 0.22f, 14), 0.55f);
        var knob = Shapes.Circle(knobX, knobY, 9);
        p.Outline(knob, 3, Palette.Outline);
        p.Fill(knob, Paint.Radial(V(knobX - 3, knobY - 3), 11, Palette.Lighten(Palette.Gold, 0.6f), Palette.GoldDeep));
    }

    private static RgbaImage ParcelBox(BoxDesign d)
    {
        var p = new Painter(ParcelWidth, ParcelHeight);
        var fx = ParcelFrontCentre.X - (FrontWidth / 2);
        var fy = ParcelFrontCentre.Y - (FrontHeight / 2);
        // One shadow under the whole parcel, then the doors and the lid without their own.
        var whole = Union(Shapes.RoundedRect(fx, fy, FrontWidth, FrontHeight, 14), Shapes.RoundedRect(fx - 16, fy - 56, LidWidth, LidHeight, 18));
        p.Shadow(whole.Expanded(5), Palette.Shadow, 4, 1.5f, 6);
        Door(p, Shapes.RoundedRect(fx, fy, FrontWidth / 2, FrontHeight, 14), d, fx + 124, ParcelFrontCentre.Y);
        Door(p, Shapes.RoundedRect(fx + (FrontWidth / 2), fy, FrontWidth / 2, FrontHeight, 14), d, fx + 156, ParcelFrontCentre.Y);
        // The lid must come after the doors: its lower edge is at fy + 6, so it covers the top 6
        // px of both and hides the joint.
        Lid(p, fx - 16, fy - 56, d);
        return p.ToImage();
    }

    // The ribbon laid over the parcel picture (same canvas): a cross of bands and, optionally, the flower on the lid.
    private static RgbaImage ParcelRibbon(BowDesign b, bool band, bool flower)
    {
        var p = new Painter(ParcelWidth, ParcelHeight);
        if (band)
        {
            var c = ParcelFrontCentre;
            // Starts 56 px above the front, at the lid's top edge, and runs to the front's bottom:
            // y 94 to 380. The 56 is the same lift ParcelBox gives the lid, so the two must change
            // together.
            var vertical = Shapes.RoundedRect(c.X - 17, c.Y - (FrontHeight / 2) - 56, 34, FrontHeight + 56, 6);
            var across = Shapes.RoundedRect(c.X - (FrontWidth / 2), c.Y - 17, FrontWidth, 34, 6);
            // The order decides the overlap: the vertical strap is painted last and crosses over
            // the horizontal one.
            foreach (var strap in new[] { across, vertical })
            {
                Toon.Body(p, strap, b.Ribbon, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 3, ShadeDepth = 4, GlossStrength = 0.55f });
                var (x, y, w, h) = strap.Bounds();
                // The strap's longer side tells its direction. The horizontal one is 280 by 34 and
                // gets a line along its top edge; the vertical one is 34 by 286 and gets it along
                // its left edge.
                var stitch = w > h ? Shapes.Line(V(x + 8, y + 9), V(x + w - 8, y + 9)) : Shapes.Line(V(x + 9, y + 8), V(x + 9, y + h - 8));
                p.Stroke(stitch, 2, Palette.Lighten(b.Ribbon, 0.55f).WithAlpha(0.8f));
            }
        }

        if (flower)
        {
            Bow(p, ParcelBowCentre.X, ParcelBowCentre.Y, BowSize, b);
        }

        return p.ToImage();
    }

    private static RgbaImage BowPicture(BowDesign b)
    {
        var p = new Painter(BowWidth, BowHeight);
        Bow(p, BowCentre.X, BowCentre.Y, BowSize, b);
        return p.ToImage();
    }

    // A ribbon rosette: two tails, a ring of loops, and a knot in the middle.
    private static void Bow(Painter p, float cx, float cy, float k, BowDesign b)
    {
        var dark = Palette.Darken(b.Ribbon, 0.22f);
        // Multiplying the x offsets by -1 or 1 mirrors one tail shape to both sides. The tails are
        // painted first so that the loops and the knot cover their upper ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = Shapes.RoundedPolygon(5 * k,
                V(cx + (side * 6 * k), cy + (6 * k)),
                V(cx + (side * 22 * k), cy + (10 * k)),
                V(cx + (side * 46 * k), cy + (70 * k)),
                V(cx + (side * 34 * k), cy + (62 * k)),
                V(cx + (side * 24 * k), cy + (76 * k)));
            Toon.Body(p, tail, dark, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 3, Gloss = false, ShadeDepth = 4 });
        }

        var loops = b.Loops;
        // The second ring exists only for Double. It is smaller and lighter, and it is painted
        // after the first so that it lies on top.
        for (var layer = 0; layer < (b.Knot == Knot.Double ? 2 : 1); layer++)
        {
            var reach = (layer == 0 ? 40f : 26f) * k;
            var colour = layer == 0 ? b.Ribbon : Palette.Lighten(b.Ribbon, 0.3f);
            for (var i = 0; i < loops; i++)
            {
                // Starts straight up, as y grows downwards, and spreads the loops evenly. The
                // second ring is turned by half a step to fill the gaps: with 6 loops the step is
                // 60 degrees and the turn 30.
                var angle = (-MathF.PI / 2) + (i * MathF.Tau / loops) + (layer * MathF.PI / loops);
                var lx = cx + (MathF.Cos(angle) * reach * 0.62f);
                var ly = cy + (MathF.Sin(angle) * reach * 0.62f);
                // The loop is built at the origin, rotated there and only then moved out; with the
                // matrices the other way round it would be swung about the canvas corner. Its
                // centre lies 0.62 of reach out and its half length is 0.55, so the tip ends at
                // 1.17 times reach.
                var petal = Shapes.Ellipse(0, 0, reach * 0.55f, reach * 0.36f)
                    .Transformed(Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(lx, ly));
                Toon.Body(p, petal, colour, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2, ShadowBlur = 2.5f, ShadeDepth = 4, GlossStrength = 0.6f });
                // The fold inside each loop.
                var fold = Shapes.Ellipse(0, 0, reach * 0.28f, reach * 0.12f)
                    .Transformed(Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(lx - (MathF.Cos(angle) * reach * 0.08f), ly - (MathF.Sin(angle) * reach * 0.08f)));
                p.Fill(fold, Palette.Darken(colour, 0.3f).WithAlpha(0.55f));
                if (b.Knot == Knot.Dotted)
                {
                    p.Fill(Shapes.Circle(lx + (MathF.Cos(angle) * reach * 0.2f), ly + (MathF.Sin(angle) * reach * 0.2f), 4 * k), Palette.Highlight.WithAlpha(0.9f));
                }
            }
        }

        // The circle used by the Heart, Pearl and default knots. Star and Smile draw a shape of
        // their own instead.
        var knot = Shapes.Circle(cx, cy, 17 * k);
        switch (b.Knot)
        {
            case Knot.Heart:
                Toon.Body(p, knot, Palette.Darken(b.Ribbon, 0.1f), ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2 });
                p.Fill(Heart(cx, cy + k, 11 * k), Palette.Highlight);
                break;
            case Knot.Star:
                Toon.Body(p, Shapes.Star(cx, cy, 21 * k, 10 * k, 5, 3 * k), Palette.Sunny, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2 });
                break;
            case Knot.Pearl:
                Toon.Body(p, knot, Palette.Cream, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2 });
                Toon.Glint(p, cx - (5 * k), cy - (6 * k), 4 * k);
                break;
            case Knot.Smile:
                Toon.Body(p, Shapes.Circle(cx, cy, 20 * k), Palette.Lighten(b.Ribbon, 0.45f), ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2 });
                Toon.Face(p, cx, cy + (2 * k), 34 * k);
                break;
            default:
                Toon.Body(p, knot, Palette.Darken(b.Ribbon, 0.08f), ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 2 });
                Toon.Glint(p, cx - (5 * k), cy - (6 * k), 3.5f * k);
                break;
        }
    }

    // A halo in the ribbon's colour with sparkles round the parcel; it lies behind the parcel, same canvas and centre.
    private static RgbaImage ParcelShine(BowDesign b)
    {
        var p = new Painter(ParcelWidth, ParcelHeight);
        // Level with the canvas's middle from side to side but 40 px above ParcelFrontCentre, so
        // the halo takes in the lid as well as the front. It is a literal and does not follow the
        // parcel constants.
        var c = new Vector2(180, 225);
        p.Fill(Shapes.Circle(c.X, c.Y, 176), Paint.Radial(c, 176,
            new GradientStop(0, Palette.Lighten(b.Ribbon, 0.55f).WithAlpha(0.95f)),
            new GradientStop(0.6f, Palette.Lighten(b.Ribbon, 0.4f).WithAlpha(0.65f)),
            new GradientStop(1, Palette.Lighten(b.Ribbon, 0.4f).WithAlpha(0))));
        // Soft rays.
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays 30 degrees apart. Each is a triangle from the centre whose far corners
            // lie 0.1 radians to either side, so it is about 11 degrees wide and leaves gaps
            // between rays.
            var a = i * MathF.Tau / 12;
            var ray = Shapes.Polygon(c, c + (new Vector2(MathF.Cos(a - 0.1f), MathF.Sin(a - 0.1f)) * 170), c + (new Vector2(MathF.Cos(a + 0.1f), MathF.Sin(a + 0.1f)) * 170));
            p.Fill(ray, Paint.Radial(c, 170, Palette.Highlight.WithAlpha(0.45f), Palette.Highlight.WithAlpha(0)));
        }

        (float X, float Y, float R)[] sparkles = [(46, 110, 18), (318, 96, 22), (30, 300, 14), (330, 320, 17), (180, 30, 12), (96, 380, 10), (270, 378, 11)];
        foreach (var (x, y, r) in sparkles)
        {
            var star = Shapes.Star(x, y, r, r * 0.28f, 4, 1.5f);
            p.Glow(star, Palette.Gold.WithAlpha(0.7f), 4);
            p.Outline(star, 2.5f, Palette.GoldDeep);
            p.Fill(star, Paint.Radial(V(x, y), r, Palette.Highlight, Palette.Lemon));
        }

        return p.ToImage();
    }

    /// <summary>
    /// Fills the rectangle with marks scaled by k and deliberately runs past its edges so that no
    /// border is left bare. The caller must clip to its shape first, as Door, Lid and OpenDoor do,
    /// or the marks spill out.
    /// </summary>
    private static void PaintPattern(Painter p, Pattern pattern, Color ink, float x, float y, float w, float h, float k)
    {
        switch (pattern)
        {
            case Pattern.Dots:
                for (var row = 0; row * 30 * k < h + 30; row++)
                {
                    for (var col = 0; col * 30 * k < w + 30; col++)
                    {
                        // Odd rows shift by half the 30 * k spacing, so the dots are staggered.
                        var dx = x + (col * 30 * k) + (row % 2 == 0 ? 0 : 15 * k);
                        p.Fill(Shapes.Circle(dx, y + 10 + (row * 30 * k), 7 * k), ink);
                    }
                }

                break;
            case Pattern.Stripes:
                // The bands lean right by as much as they rise, so the loop starts h to the left;
                // otherwise the upper left corner would stay empty. Each band is 14 * k wide in a
                // step of 34 * k.
                for (var s = -h; s < w + h; s += 34 * k)
                {
                    var band = Shapes.Polygon(V(x + s, y + h + 10), V(x + s + (14 * k), y + h + 10), V(x + s + (14 * k) + h + 20, y - 10), V(x + s + h + 20, y - 10));
                    // Scales the ink's own alpha instead of setting a fixed one, so a fainter ink
                    // from the caller still gives fainter stripes. Checks does the same.
                    p.Fill(band, ink.WithAlpha(ink.A * 0.75f));
                }

                break;
            case Pattern.Stars:
                Scatter(p, x, y, w, h, 36 * k, (sx, sy, i) => p.Fill(Shapes.Star(sx, sy, 10 * k, 4.5f * k, 5, 1.5f * k, i * 0.4f), ink));
                break;
            case Pattern.Hearts:
                Scatter(p, x, y, w, h, 36 * k, (sx, sy, _) => p.Fill(Heart(sx, sy, 9 * k), ink));
                break;
            case Pattern.Checks:
                for (var row = 0; row * 28 * k < h + 28; row++)
                {
                    // Starting at 0 on even rows and 1 on odd ones, in steps of 2, leaves every
                    // other square empty and makes the checkerboard.
                    for (var col = row % 2; col * 28 * k < w + 28; col += 2)
                    {
                        p.Fill(Shapes.RoundedRect(x + (col * 28 * k), y + (row * 28 * k), 28 * k, 28 * k, 5 * k), ink.WithAlpha(ink.A * 0.55f));
                    }
                }

                break;
            default:
                // Only the first colour follows the caller's ink; the other three are fixed on any
                // box. Colour and tilt both come from the mark's index, so the same picture comes
                // out each time.
                Color[] sprinkle = [ink, Palette.HotPink, Palette.Leaf, Palette.Highlight];
                Scatter(p, x, y, w, h, 26 * k, (sx, sy, i) =>
                {
                    var a = i * 1.3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 6 * k;
                    p.Fill(Shapes.Capsule(new Vector2(sx, sy) - d, new Vector2(sx, sy) + d, 3 * k), sprinkle[i % sprinkle.Length]);
                });
                break;
        }
    }

    /// <summary>
    /// Calls mark at staggered grid points with a running index; the drawing itself is up to the
    /// callback. For a 140 by 230 door and a step of 36 that is 5 columns and 8 rows, 40 marks. The
    /// first lies at x + 9, y + 14.4, and the next row starts at x + 27, half a step further right.
    /// </summary>
    private static void Scatter(Painter p, float x, float y, float w, float h, float step, Action<float, float, int> mark)
    {
        _ = p;
        var i = 0;
        for (var row = 0; (row * step) < h + step; row++)
        {
            for (var col = 0; (col * step) < w + step; col++)
            {
                var sx = x + (col * step) + (row % 2 == 0 ? step * 0.25f : step * 0.75f);
                var sy = y + (step * 0.4f) + (row * step);
                mark(sx, sy, i++);
            }
        }
    }

    /// <summary>
    /// Starts at the bottom tip, curves up the left side to the notch at the top and mirrors back
    /// down. It reaches r below the centre but only about 0.74 * r above it, and about 0.95 * r to
    /// each side.
    /// </summary>
    private static VectorPath Heart(float cx, float cy, float r) =>
        new VectorPath()
            .MoveTo(cx, cy + r)
            .CubicTo(cx - (r * 1.6f), cy - (r * 0.1f), cx - (r * 0.9f), cy - (r * 1.3f), cx, cy - (r * 0.45f))
            .CubicTo(cx + (r * 0.9f), cy - (r * 1.3f), cx + (r * 1.6f), cy - (r * 0.1f), cx, cy + r)
            .Close();

    // A grid button: a cream cushion the box or flower sits on.
    private static RgbaImage Tile()
    {
        var p = new Painter(156, 160);
        var face = Shapes.RoundedRect(10, 8, 136, 132, 28);
        PressableBase(p, face, Palette.Cream, 8);
        Toon.InnerShade(p, Shapes.RoundedRect(22, 20, 112, 108, 20), Palette.Darken(Palette.Vanilla, 0.2f).WithAlpha(0.5f), -5);
        return p.ToImage();
    }

    // The highlight round the chosen tile: a glowing golden ring.
    private static RgbaImage TileGlow()
    {
        var p = new Painter(188, 192);
        // With both canvases centred on each other, a tile's face falls at x 26 to 162 and y 24 to
        // 156. The ring's inner edge, 6 px in from its path, is at 24 to 164 and 22 to 166, so it
        // clears the face and leaves extra room below.
        var ring = Shapes.RoundedRect(18, 16, 152, 156, 34).Stroked(12);
        p.Glow(ring, Palette.Sunny.WithAlpha(0.9f), 5);
        p.Outline(ring, 3, Palette.GoldDeep);
        p.Fill(ring, Paint.Vertical(10, 176, Palette.Lighten(Palette.Sunny, 0.5f), Palette.Sunny));
        foreach (var (x, y) in new[] { (22f, 20f), (166f, 24f), (164f, 168f) })
        {
            var star = Shapes.Star(x, y, 12, 3.5f, 4, 1);
            p.Outline(star, 2, Palette.GoldDeep);
            p.Fill(star, Palette.Highlight);
        }

        return p.ToImage();
    }

    // The board the grids sit on.
    private static RgbaImage Panel()
    {
        var p = new Painter(500, 420);
        var board = Shapes.RoundedRect(10, 8, 480, 396, 40);
        Toon.Body(p, board, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, GlossStrength = 0.5f });
        var inner = Shapes.RoundedRect(28, 26, 444, 360, 28);
        p.Fill(inner, Paint.Vertical(26, 386, Palette.Vanilla, Palette.Lighten(Palette.Vanilla, 0.3f)));
        Toon.InnerShade(p, inner, Palette.Darken(Palette.Vanilla, 0.3f).WithAlpha(0.6f), -8);
        p.Save();
        // The last row of dots is at y 392, below the inner board's edge at 386, and the clip
        // removes it.
        p.ClipTo(inner);
        for (var y = 40; y < 400; y += 44)
        {
            for (var x = 48; x < 470; x += 88)
            {
                // Rows are 44 px apart, so y % 88 is 40 on every second row (40, 128, 216) and 84
                // on the others, which shift by half the 88 px column spacing.
                p.Fill(Shapes.Circle(x + (y % 88 == 40 ? 0 : 44), y, 4.5f), Palette.Lighten(Palette.Caramel, 0.55f).WithAlpha(0.4f));
            }
        }

        p.Restore();
        return p.ToImage();
    }

    // The packing room: striped wallpaper, bunting and a wooden counter.
    private static RgbaImage Backdrop()
    {
        const int w = 1280, h = 720;
        var p = new Painter(w, h);
        var room = Shapes.RoundedRect(0, 0, w, h, 6);
        p.Fill(room, Paint.Vertical(0, 520, Palette.Lighten(Palette.Bubblegum, 0.45f), Palette.Lighten(Palette.Peach, 0.35f)));
        p.Save();
        p.ClipTo(room);
        for (var x = 0; x < w; x += 80)
        {
            // The stripes run to y 520, past the counter's top at 500, so no gap shows where the
            // counter is painted over them.
            p.Fill(Shapes.Rect(x, 0, 36, 520), Palette.Highlight.WithAlpha(0.28f));
        }

        // Bunting along the top.
        var string0 = new VectorPath().MoveTo(-10, 30).QuadTo(320, 90, 640, 40).QuadTo(960, 90, 1290, 30);
        p.Stroke(string0, 4, Palette.Outline.WithAlpha(0.7f));
        Color[] flags = [Palette.HotPink, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lavender];
        for (var i = 0; i < 16; i++)
        {
            var fx = 20 + (i * 80f);
            // How far along its half of the string the flag hangs, from 0 to 1. The sine then sags
            // the flags to match the cord's two curves: at the middle of the left half it gives y
            // 62, and the cord is at 62.5.
            var half = fx < 640 ? fx / 640 : (fx - 640) / 640;
            var fy = 30 + (MathF.Sin(half * MathF.PI) * 32) + (fx < 640 ? -fx / 640 * 0 : 0);
            var flag = Shapes.RoundedPolygon(4, V(fx - 26, fy), V(fx + 26, fy), V(fx, fy + 50));
            Toon.Body(p, flag, flags[i % flags.Length], ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 3, ShadeDepth = 4, GlossStrength = 0.5f });
        }

        // The counter.
        var top = Shapes.Rect(-10, 500, w + 20, 40);
        p.Outline(top, 5, Palette.Outline);
        p.Fill(top, Paint.Vertical(500, 540, Palette.Lighten(Palette.Caramel, 0.35f), Palette.Caramel));
        var front = Shapes.Rect(-10, 540, w + 20, 190);
        p.Fill(front, Paint.Vertical(540, 720, Palette.Darken(Palette.Caramel, 0.1f), Palette.Darken(Palette.Caramel, 0.3f)));
        for (var x = 0; x < w; x += 160)
        {
            p.Stroke(Shapes.Line(V(x, 548), V(x, 720)), 4, Palette.Darken(Palette.Caramel, 0.4f).WithAlpha(0.6f));
        }

        p.Fill(Shapes.Rect(-10, 500, w + 20, 8), Palette.Highlight.WithAlpha(0.5f));
        // Painted after the counter's front and its board lines so that the shadow falls on them.
        p.Shadow(Shapes.Rect(-10, 540, w + 20, 10), Palette.Shadow, 6, 0, 6);
        p.Restore();
        return p.ToImage();
    }
}
