/*
 * Draws four small icons from vector shapes and offers them by key. Register puts one drawing
 * method per key into the caller's dictionary, and a picture is painted when its delegate is
 * called, afresh each time. Each method makes its own Painter, lays shapes on it from back to
 * front and returns the image, so the methods share no state.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>Right and wrong marks, the lock on things not yet unlocked and the clock on things still to come.</summary>
internal static class IconPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["tick"] = Tick;
        r["cross"] = Cross;
        r["lock"] = Lock;
        r["soon_clock"] = SoonClock;
    }

    private static RgbaImage Tick()
    {
        var p = new Painter(112, 104);
        // One open line, stroked twice: 24 wide for the body and 24 plus twice Outline for the
        // rim, which adds Outline on both sides. The gloss has its own points and does not follow.
        var line = new VectorPath().MoveTo(22, 52).LineTo(44, 74).LineTo(88, 24);
        Toon.Body(p, line.Stroked(24), Palette.Leaf, ToonOptions.Default with
        {
            OutlineShape = line.Stroked(24 + (2 * Outline)),
            ShadeDepth = 5,
            GlossShape = new VectorPath().MoveTo(18, 48).LineTo(30, 48).LineTo(44, 62).LineTo(82, 18).LineTo(94, 18).LineTo(90, 30).LineTo(44, 68).Close(),
            GlossStrength = 0.45f,
        });
        return p.ToImage();
    }

    private static RgbaImage Cross()
    {
        var p = new Painter(108, 108);
        // Joined into one shape first, so the rim runs round the whole cross and not over the
        // crossing.
        var mark = Union(Shapes.Capsule(V(28, 26), V(78, 76), 13), Shapes.Capsule(V(28, 76), V(78, 26), 13));
        Toon.Body(p, mark, Palette.Cherry, ToonOptions.Default with
        {
            ShadeDepth = 5,
            GlossShape = Union(Shapes.Capsule(V(26, 20), V(50, 44), 4), Shapes.Capsule(V(80, 20), V(60, 40), 4)),
            GlossStrength = 0.5f,
        });
        return p.ToImage();
    }

    private static RgbaImage Lock()
    {
        var p = new Painter(108, 120);
        // The arc runs over the top from (31, 46) to (77, 46) and on down the right leg; the left
        // leg is a separate line.
        var bow = Shapes.Arc(54, 46, 23, MathF.PI, MathF.Tau).LineTo(77, 62).Add(Shapes.Line(V(31, 46), V(31, 62)));
        Toon.Body(p, bow.Stroked(13), Palette.Pebble, ToonOptions.Default with
        {
            OutlineShape = bow.Stroked(13 + (2 * Outline)),
            OutlineColor = Palette.Darken(Palette.Pebble, 0.55f),
            ShadeDepth = 3,
            GlossShape = Shapes.Arc(54, 46, 24, MathF.PI * 1.15f, MathF.PI * 1.55f).Stroked(4),
        });
        // Drawn after the bow: the body starts at y 54 and so hides the leg ends at y 62.
        var body = Shapes.RoundedRect(18, 54, 72, 54, 14);
        Toon.Body(p, body, Palette.Sunny);
        var hole = Union(Shapes.Circle(54, 76, 8), Shapes.RoundedPolygon(2, V(50, 78), V(58, 78), V(61, 96), V(47, 96)));
        // The same hole, lighter and 1.5 lower, goes first, so a thin bright edge shows under the
        // dark one.
        p.Fill(hole.Translated(0, 1.5f), Palette.Lighten(Palette.Sunny, 0.6f));
        p.Fill(hole, Palette.Darken(Palette.Sunny, 0.6f));
        return p.ToImage();
    }

    // A smiling alarm clock: "not yet, later" for a child who cannot read the word under it.
    private static RgbaImage SoonClock()
    {
        var p = new Painter(128, 136);
        foreach (var x in new[] { 30f, 98f })
        {
            Toon.Body(p, Shapes.Circle(x, 30, 17), Palette.HotPink, ToonOptions.Default with { ShadeDepth = 3 });
        }

        // Bells and legs come before the round body, which covers their inner ends: a leg starts
        // about 46 from its centre, inside the radius of 50.
        var legs = Union(Shapes.Capsule(V(38, 112), V(28, 126), 6), Shapes.Capsule(V(90, 112), V(100, 126), 6));
        Toon.Body(p, legs, Palette.Darken(Palette.HotPink, 0.2f), ToonOptions.Default with { ShadeDepth = 2 });
        Toon.Body(p, Shapes.Circle(64, 74, 50), Palette.HotPink);
        p.Fill(Shapes.Circle(64, 74, 39), Palette.Cream);
        var hands = Union(Shapes.Capsule(V(64, 74), V(64, 46), 5), Shapes.Capsule(V(64, 74), V(84, 80), 5));
        p.Fill(hands, Palette.Ink);
        p.Fill(Shapes.Circle(64, 74, 7), Palette.Cherry);
        foreach (var (x, y) in new[] { (64f, 42f), (96f, 74f), (64f, 106f), (32f, 74f) })
        {
            p.Fill(Shapes.Circle(x, y, 3.5f), Palette.Darken(Palette.Cream, 0.5f));
        }

        return p.ToImage();
    }
}
