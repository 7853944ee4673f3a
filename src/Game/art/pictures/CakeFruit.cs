/*
 * Paints one fruit, picked by name, with the painter the caller hands over; CakePictures calls it
 * three times for each creamed cake. Paint takes its outline and shading from Part, then draws the
 * fruit back to front, so later shapes cover earlier ones. Coordinates are the centre plus a
 * fraction of r, which keeps a fruit's proportions at any size. Nothing is kept between calls.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>The cakes' fruits, painted round a centre at any size (r is about half the fruit's width).</summary>
internal static class CakeFruit
{
    /// <summary>
    /// The kiwi's core, the blueberry's crown and the orange's flesh are mixed from these tones in
    /// Paint, so changing one shifts them too.
    /// </summary>
    private static readonly Color s_kiwi = Color.FromHex("#9CD65A");
    private static readonly Color s_orange = Color.FromHex("#FFA54A");
    private static readonly Color s_blueberry = Color.FromHex("#5D74D9");
    private static readonly Color s_apple = Color.FromHex("#9AD94E");

    /// <summary>
    /// Outline and shade grow with the fruit but have a floor, so small fruit keeps a visible edge.
    /// At r = 30 they are 2.7 and 3.6; below r of about 28 the outline stays at 2.5.
    /// </summary>
    private static ToonOptions Part(float r) => ToonOptions.Default with
    {
        DropShadow = false,
        OutlineWidth = MathF.Max(2.5f, r * 0.09f),
        ShadeDepth = MathF.Max(2, r * 0.12f),
    };

    public static void Paint(Painter p, string fruit, float cx, float cy, float r)
    {
        var o = Part(r);
        switch (fruit)
        {
            case "strawberry":
                var berry = new VectorPath().MoveTo(cx, cy + r).CubicTo(cx - (r * 1.1f), cy + (r * 0.4f), cx - (r * 1.05f), cy - (r * 0.75f), cx, cy - (r * 0.6f))
                    .CubicTo(cx + (r * 1.05f), cy - (r * 0.75f), cx + (r * 1.1f), cy + (r * 0.4f), cx, cy + r).Close();
                Toon.Body(p, berry, Palette.Cherry, o);
                foreach (var (x, y) in new[] { (-0.4f, -0.15f), (0.35f, -0.2f), (0f, 0.15f), (-0.25f, 0.45f), (0.28f, 0.42f) })
                {
                    p.Fill(Shapes.Ellipse(cx + (x * r), cy + (y * r), r * 0.07f, r * 0.1f), Palette.Lemon);
                }

                // The leaves go on after the berry, to cover the dent in its top edge at 0.6 r
                // above the centre.
                Toon.Body(p, Shapes.Star(cx, cy - (r * 0.62f), r * 0.5f, r * 0.2f, 5, 0.4f), Palette.Leaf, o);
                break;
            case "kiwi":
                Toon.Body(p, Shapes.Circle(cx, cy, r), Color.FromHex("#9C6B3C"), o);
                // The flesh stops at 0.82 r, which leaves a ring of brown skin. Its gloss is off
                // because the glint below is painted over the seeds instead.
                Toon.Surface(p, Shapes.Circle(cx, cy, r * 0.82f), s_kiwi, o with { Gloss = false });
                p.Fill(Shapes.Circle(cx, cy, r * 0.26f), Palette.Lighten(s_kiwi, 0.65f));
                for (var i = 0; i < 10; i++)
                {
                    // Ten seeds, 36 degrees apart, at half the radius: between the pale core (0.26
                    // r) and the skin.
                    var a = i * MathF.Tau / 10;
                    p.Fill(Shapes.Ellipse(cx + (MathF.Cos(a) * r * 0.5f), cy + (MathF.Sin(a) * r * 0.5f), r * 0.06f, r * 0.09f), Palette.Ink);
                }

                Toon.Glint(p, cx - (r * 0.45f), cy - (r * 0.45f), r * 0.1f);
                break;
            case "blueberry":
                // The upper berry comes last, so it overlaps the two below it.
                foreach (var (x, y) in new[] { (-0.45f, 0.2f), (0.45f, 0.2f), (0f, -0.3f) })
                {
                    var bx = cx + (x * r);
                    var by = cy + (y * r);
                    Toon.Body(p, Shapes.Circle(bx, by, r * 0.52f), s_blueberry, o);
                    p.Fill(Shapes.Star(bx, by - (r * 0.05f), r * 0.16f, r * 0.07f, 5, 0.3f), Palette.Darken(s_blueberry, 0.45f));
                }

                break;
            case "orange":
                // With y pointing down, the arc from pi to tau passes over the top, so this is a
                // half slice with its flat edge 0.2 r below the centre.
                var half = new VectorPath().MoveTo(cx - r, cy + (r * 0.2f)).ArcTo(new System.Numerics.Vector2(cx, cy + (r * 0.2f)), r, MathF.PI, MathF.Tau).Close();
                Toon.Body(p, half, s_orange, o with { Gloss = false });
                var inner = r * 0.8f;
                var flesh = new VectorPath().MoveTo(cx - inner, cy + (r * 0.2f)).ArcTo(new System.Numerics.Vector2(cx, cy + (r * 0.2f)), inner, MathF.PI, MathF.Tau).Close();
                p.Fill(flesh, Palette.Lighten(s_orange, 0.35f));
                for (var i = 1; i < 5; i++)
                {
                    // Starting at i = 1 skips the flat edge: lines at 216, 252, 288 and 324
                    // degrees cut the flesh into five wedges.
                    var a = MathF.PI + (i * MathF.PI / 5);
                    p.Stroke(Shapes.Line(V(cx, cy + (r * 0.2f)), V(cx + (MathF.Cos(a) * inner), cy + (r * 0.2f) + (MathF.Sin(a) * inner))), r * 0.08f, Palette.Lighten(s_orange, 0.75f));
                }

                Toon.Glint(p, cx - (r * 0.5f), cy - (r * 0.25f), r * 0.1f);
                break;
            // "apple" has no case of its own, so a misspelt or unknown name also paints an apple
            // and raises no error.
            default:
                var apple = new VectorPath().MoveTo(cx, cy - (r * 0.55f)).CubicTo(cx + (r * 0.7f), cy - (r * 1.05f), cx + (r * 1.2f), cy - (r * 0.1f), cx + (r * 0.8f), cy + (r * 0.55f))
                    .CubicTo(cx + (r * 0.55f), cy + r, cx + (r * 0.2f), cy + (r * 0.95f), cx, cy + (r * 0.85f))
                    .CubicTo(cx - (r * 0.2f), cy + (r * 0.95f), cx - (r * 0.55f), cy + r, cx - (r * 0.8f), cy + (r * 0.55f))
                    .CubicTo(cx - (r * 1.2f), cy - (r * 0.1f), cx - (r * 0.7f), cy - (r * 1.05f), cx, cy - (r * 0.55f)).Close();
                Toon.Body(p, apple, s_apple, o);
                p.Stroke(Shapes.Line(V(cx, cy - (r * 0.5f)), V(cx + (r * 0.1f), cy - (r * 0.95f))), r * 0.12f, Palette.Chocolate);
                Toon.Body(p, Shapes.Ellipse(cx + (r * 0.35f), cy - (r * 0.85f), r * 0.28f, r * 0.13f), Palette.Leaf, o with { Gloss = false });
                break;
        }
    }
}
