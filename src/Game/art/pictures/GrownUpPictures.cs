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
