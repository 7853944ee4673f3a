/*
 * Paints the coin, the filled and empty stars, the sparkle and the achievement badge. Register
 * maps each name to a function that paints a fresh picture when called; both star names lead to
 * Star, which differs only by its flag. Each picture is built from back to front, a body first and
 * then insets, shading and highlights, so moving a call changes what is covered.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>What the player earns: coins, stars, sparkles and the badge that achievements sit on.</summary>
internal static class RewardPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["coin"] = Coin;
        r["star_filled"] = () => Star(filled: true);
        r["star_empty"] = () => Star(filled: false);
        r["sparkle"] = Sparkle;
        r["badge_circle"] = Badge;
    }

    private static RgbaImage Coin()
    {
        var p = new Painter(108, 108);
        const float cx = 54, cy = 50;
        var rim = Shapes.Circle(cx, cy, 44);
        Toon.Body(p, rim, Palette.GoldDeep, ToonOptions.Default with
        {
            OutlineColor = Palette.Darken(Palette.GoldDeep, 0.6f),
            Gloss = false,
            ShadeDepth = 5,
        });
        var face = Shapes.Circle(cx, cy - 1, 35);
        // The gradient's ends are the face's own top and bottom: its centre is at cy - 1 and its
        // radius 35, which gives cy - 36 and cy + 34.
        p.Fill(face, Paint.Vertical(cy - 36, cy + 34, Palette.Lighten(Palette.Gold, 0.35f), Palette.Gold));
        Toon.InnerShade(p, face, Palette.GoldDeep.WithAlpha(0.8f), -4);

        // The star is pressed into the metal: light below-right, dark above-left.
        var star = Shapes.Star(cx, cy + 1, 23, 11, 5, 3);
        // Light and dark copies go down first, each slightly offset; the star painted over them
        // leaves only thin edges showing. Painted later, they would hide the star.
        p.Fill(star.Translated(1.5f, 2.5f), Palette.Lighten(Palette.Gold, 0.75f));
        p.Fill(star.Translated(-1, -1.5f), Palette.Darken(Palette.GoldDeep, 0.25f));
        p.Fill(star, Paint.Vertical(cy - 22, cy + 22, Palette.GoldDeep, Palette.Gold));
        Toon.Gloss(p, rim, Shapes.Ellipse(cx - 10, cy - 26, 22, 10), 0.8f);
        Toon.Glint(p, cx + 22, cy - 20, 3);
        return p.ToImage();
    }

    private static RgbaImage Star(bool filled)
    {
        var p = new Painter(124, 124);
        // Both states use this same star and canvas, so one can replace the other without a jump
        // in size or place.
        var star = Shapes.Star(62, 62, 56, 29, 5, 9);
        if (filled)
        {
            Toon.Body(p, star, Palette.Sunny, ToonOptions.Default with { GlossShape = Shapes.Ellipse(52, 40, 14, 9) });
            Toon.Face(p, 62, 70, 44);
        }
        else
        {
            Toon.Body(p, star, Palette.Pebble, ToonOptions.Default with
            {
                OutlineColor = Palette.Darken(Palette.Pebble, 0.5f),
                GlossStrength = 0.4f,
                GlossShape = Shapes.Ellipse(52, 40, 14, 9),
            });
            // The empty star gets a smaller, darker star shaded from within, so it reads as a
            // hollow waiting to be filled. It has no face.
            var inner = Shapes.Star(62, 64, 36, 19, 5, 6);
            p.Fill(inner, Palette.Darken(Palette.Pebble, 0.12f));
            Toon.InnerShade(p, inner, Palette.Darken(Palette.Pebble, 0.45f).WithAlpha(0.6f), -4);
        }

        return p.ToImage();
    }

    private static RgbaImage Sparkle()
    {
        var p = new Painter(100, 100);
        var big = Shapes.Star(50, 50, 42, 10, 4, 3);
        p.Glow(big, Palette.Gold.WithAlpha(0.8f), 6);
        p.Outline(big, 3, Palette.GoldDeep);
        // The gradient's radius of 40 stays just inside the points' reach of 42, so the tips have
        // the full outer colour.
        p.Fill(big, Paint.Radial(V(50, 50), 40, Palette.Highlight, Palette.Lemon));
        var small = Shapes.Star(80, 20, 12, 3.5f, 4, 1);
        p.Outline(small, 2, Palette.GoldDeep);
        p.Fill(small, Palette.Lighten(Palette.Lemon, 0.5f));
        p.Fill(Shapes.Circle(22, 76, 5), Palette.Lemon);
        // A stroke straddles its path, so it comes after the fill; the other way round, the fill
        // would cover its inner half.
        p.Stroke(Shapes.Circle(22, 76, 5), 2, Palette.GoldDeep);
        Toon.Glint(p, 46, 44, 5, 1);
        return p.ToImage();
    }

    private static RgbaImage Badge()
    {
        var p = new Painter(144, 144);
        const float cx = 72, cy = 68;
        var bumps = new VectorPath();
        const int count = 14;
        for (var i = 0; i < count; i++)
        {
            // Tau is multiplied in first, which keeps the division in floating point; i / count on
            // its own would be 0 for all the bumps.
            var a = MathF.Tau * i / count;
            bumps.Add(Shapes.Circle(cx + (52 * MathF.Cos(a)), cy + (52 * MathF.Sin(a)), 11));
        }

        // Neighbouring bumps are about 23.1 apart and 22 wide, so they do not quite touch. The
        // disc of radius 54 closes the gaps, and the bumps reach 63, 9 beyond it. Check both when
        // changing count or a radius.
        var rosette = Union(Shapes.Circle(cx, cy, 54), bumps);
        Toon.Body(p, rosette, Palette.Tangerine, ToonOptions.Default with { GlossShape = Shapes.Ellipse(cx - 8, cy - 44, 30, 10) });
        var inner = Shapes.Circle(cx, cy, 42);
        p.Outline(inner, 4, Palette.Darken(Palette.Tangerine, 0.45f));
        p.Fill(inner, Paint.Vertical(cy - 42, cy + 42, Palette.Lighten(Palette.Cream, 0.5f), Palette.Vanilla));
        Toon.InnerShade(p, inner, Palette.Darken(Palette.Vanilla, 0.35f).WithAlpha(0.6f), -5);
        p.Stroke(Shapes.Circle(cx, cy, 35), 2.5f, Palette.Caramel.WithAlpha(0.5f));
        return p.ToImage();
    }
}
