using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>The grown-ups' corner: its wide cream board with a lilac band for the title, and the knob of a slider.</summary>
internal static class GrownUpPictures
{
    public const int PanelWidth = 1040;
    public const int PanelHeight = 590;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["grownups_panel"] = Panel;
        r["slider_knob"] = Knob;
        r["break_sky"] = BreakSky;
    }

    // The break picture's night sky: a soft dusk board with a sleepy moon and twinkling stars.
    private static RgbaImage BreakSky()
    {
        const int w = 900, h = 470;
        var p = new Painter(w, h);
        var body = Shapes.RoundedRect(12, 10, w - 24, h - 26, 48);
        p.Fill(body, Paint.Vertical(10, h - 16, Palette.Darken(Palette.Lavender, 0.35f), Palette.Lavender));
        p.Stroke(body, 6, Palette.Outline);
        p.Save();
        p.ClipTo(body);
        p.Fill(Shapes.Ellipse(w / 2f, h + 120, 620, 240), Palette.Lighten(Palette.Leaf, 0.2f));
        p.Restore();

        Toon.Body(p, Shapes.Circle(780, 118, 60), Palette.Sunny, ToonOptions.Default with { OutlineWidth = 5, ShadeDepth = 4 });
        // Closed eyes, rosy cheeks and a little smile: the moon is asleep.
        p.Stroke(new VectorPath().MoveTo(752, 112).QuadTo(761, 121, 770, 112), 4, Palette.Outline);
        p.Stroke(new VectorPath().MoveTo(790, 112).QuadTo(799, 121, 808, 112), 4, Palette.Outline);
        p.Fill(Shapes.Circle(750, 132, 8), Palette.HotPink.WithAlpha(0.45f));
        p.Fill(Shapes.Circle(810, 132, 8), Palette.HotPink.WithAlpha(0.45f));
        p.Stroke(new VectorPath().MoveTo(770, 140).QuadTo(780, 148, 790, 140), 4, Palette.Outline);
        foreach (var (x, y, r) in new[] { (90f, 70f, 18f), (200f, 120f, 12f), (330f, 56f, 20f), (480f, 90f, 14f), (620f, 50f, 11f), (660f, 180f, 10f) })
        {
            Toon.Body(p, Shapes.Star(x, y, r, r * 0.45f, 5, 2), Palette.Gold, ToonOptions.Default with { OutlineWidth = 3, ShadeDepth = 2, ShadowOffset = 0, ShadowBlur = 0 });
        }

        return p.ToImage();
    }

    private static RgbaImage Panel()
    {
        var p = new Painter(PanelWidth, PanelHeight);
        var body = Shapes.RoundedRect(12, 10, PanelWidth - 24, PanelHeight - 28, 44);
        Toon.Body(p, body, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 9, GlossStrength = 0.35f });
        p.Save();
        p.ClipTo(body);
        p.Fill(Shapes.Rect(0, 0, PanelWidth, 86), Palette.Lavender);
        p.Fill(Shapes.Rect(0, 82, PanelWidth, 6), Palette.Darken(Palette.Lavender, 0.25f));
        p.Restore();

        // A soft line between the settings on the left and the saves on the right.
        p.Fill(Shapes.RoundedRect((PanelWidth / 2f) + 40, 120, 5, PanelHeight - 190, 2.5f), Palette.Darken(Palette.Cream, 0.12f));
        return p.ToImage();
    }

    private static RgbaImage Knob()
    {
        const int s = 84;
        var p = new Painter(s, s);
        p.Translate(s / 2f, 38f);
        PressableBase(p, Shapes.Circle(0, 0, 32), Palette.HotPink, 6f);
        p.Fill(Shapes.Circle(0, 0, 11), Palette.Highlight.WithAlpha(0.85f));
        return p.ToImage();
    }
}
