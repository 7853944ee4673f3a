using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The house style in a few calls: every object gets a soft drop shadow, a thick warm outline, a body lit from
/// above, a darker crescent at its lower inside edge and a glossy highlight near the top.
/// </summary>
public static class Toon
{
    /// <summary>Paints <paramref name="shape"/> as a finished cartoon object in <paramref name="color"/>.</summary>
    public static void Body(Painter p, VectorPath shape, Color color, ToonOptions? options = null)
    {
        var o = options ?? ToonOptions.Default;
        var outline = o.OutlineColor ?? Palette.Outline;
        var outer = o.OutlineShape ?? shape.Expanded(o.OutlineWidth);
        if (o.DropShadow)
        {
            // The outline is opaque and covers the middle of the shadow: skip painting what it hides.
            p.Shadow(outer, Palette.Shadow, o.ShadowBlur, o.ShadowOffset * 0.25f, o.ShadowOffset, outline.A >= 1 && o.OutlineWidth > 0 ? outer : null);
        }

        if (o.OutlineWidth > 0)
        {
            if (o.OutlineShape is null)
            {
                p.Outline(shape, o.OutlineWidth, outline);
            }
            else
            {
                p.Fill(o.OutlineShape, outline);
            }
        }

        Surface(p, shape, color, o);
    }

    /// <summary>The body without shadow or outline: lit fill, inner shade and gloss (for parts drawn on top of others).</summary>
    public static void Surface(Painter p, VectorPath shape, Color color, ToonOptions? options = null)
    {
        var o = options ?? ToonOptions.Default;
        var (x, y, w, h) = shape.Bounds();
        p.Fill(shape, Paint.Linear(new Vector2(0, y), new Vector2(0, y + h),
            new GradientStop(0, Palette.Lighten(color, 0.28f)),
            new GradientStop(0.55f, color),
            new GradientStop(1, Palette.Darken(color, 0.08f))));

        if (o.ShadeDepth <= 0 && !o.Gloss)
        {
            return;
        }

        // One clip for both the shade and the gloss.
        p.Save();
        p.ClipTo(shape);
        if (o.ShadeDepth > 0)
        {
            ShadeInside(p, shape, Palette.Darken(color, 0.35f).WithAlpha(0.55f), o.ShadeDepth);
        }

        if (o.Gloss)
        {
            GlossInside(p, o.GlossShape ?? DefaultGloss(x, y, w, h), o.GlossStrength);
        }

        p.Restore();
    }

    /// <summary>A soft darker band along the lower inside edge of the shape, as if lit from above (negative depth: along the top).</summary>
    public static void InnerShade(Painter p, VectorPath shape, Color color, float depth)
    {
        p.Save();
        p.ClipTo(shape);
        ShadeInside(p, shape, color, depth);
        p.Restore();
    }

    // The shade, with the clip to the shape already in place.
    private static void ShadeInside(Painter p, VectorPath shape, Color color, float depth)
    {
        // A negative depth shades the top edge instead: a sunken look.
        p.InnerShadowUnclipped(shape, color, MathF.Abs(depth) * 0.35f, 0, -depth);
    }

    /// <summary>A white highlight in <paramref name="glossShape"/>, fading downwards, kept inside <paramref name="shape"/>.</summary>
    public static void Gloss(Painter p, VectorPath shape, VectorPath glossShape, float strength = 0.75f)
    {
        p.Save();
        p.ClipTo(shape);
        GlossInside(p, glossShape, strength);
        p.Restore();
    }

    private static void GlossInside(Painter p, VectorPath glossShape, float strength)
    {
        var (_, gy, _, gh) = glossShape.Bounds();
        p.Fill(glossShape, Paint.Vertical(gy, gy + gh, Palette.Highlight.WithAlpha(strength), Palette.Highlight.WithAlpha(strength * 0.12f)));
    }

    /// <summary>The usual highlight for a body with these bounds: an oval cap on round things, a band on long ones.</summary>
    public static VectorPath DefaultGloss(float x, float y, float w, float h)
    {
        var aspect = w / MathF.Max(h, 1e-3f);
        if (aspect is > 0.7f and < 1.4f)
        {
            return Shapes.Ellipse(x + (w * 0.45f), y + (h * 0.24f), w * 0.3f, h * 0.14f);
        }

        var inset = MathF.Min(w, h) * 0.16f;
        var bandH = h * 0.32f;
        return Shapes.RoundedRect(x + inset + (w * 0.02f), y + (h * 0.1f), w - (2 * inset), bandH, bandH / 2);
    }

    /// <summary>A tiny round sparkle of light (the wet-candy glint).</summary>
    public static void Glint(Painter p, float cx, float cy, float r, float alpha = 0.9f) =>
        p.Fill(Shapes.Circle(cx, cy, r), Palette.Highlight.WithAlpha(alpha));

    /// <summary>
    /// A smiling face centred at (cx, cy), <paramref name="size"/> units across: oval eyes with glints,
    /// a curved smile and rosy cheeks.
    /// </summary>
    public static void Face(Painter p, float cx, float cy, float size, Color? ink = null)
    {
        var k = size / 100f;
        var c = ink ?? Palette.Ink;
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 24 * k);
            var ey = cy - (8 * k);
            p.Fill(Shapes.Ellipse(ex, ey, 8 * k, 11 * k), c);
            p.Fill(Shapes.Circle(ex - (2.5f * k), ey - (4.5f * k), 3.2f * k), Color.White);
            p.Fill(Shapes.Ellipse(cx + (side * 38 * k), cy + (10 * k), 10 * k, 6.5f * k), Palette.Blush.WithAlpha(0.55f));
        }

        var smile = new VectorPath().MoveTo(cx - (14 * k), cy + (8 * k)).QuadTo(cx, cy + (24 * k), cx + (14 * k), cy + (8 * k));
        p.Stroke(smile, 5.5f * k, c);
    }
}
