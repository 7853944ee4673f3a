using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Pictures around the promotion of other games and the links out: the card a promoted game sits on (with a
/// lilac band that marks it as another game), the frame of its icon, the grown-ups' hold button with its ring,
/// and the camera and folder buttons of sharing a picture.
/// </summary>
internal static class PromoPictures
{
    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["promo_card"] = Card;
        r["promo_icon_frame"] = IconFrame;
        r["promo_hold_button"] = HoldButton;
        r["promo_hold_ring"] = HoldRing;
        r["gate_key"] = Key;
        r["promo_camera"] = Camera;
        r["promo_folder"] = Folder;
    }

    // A cream card under a lilac band where the "other games" words go.
    private static RgbaImage Card()
    {
        const int w = 360, h = 440;
        var p = new Painter(w, h);
        var body = Shapes.RoundedRect(10, 8, w - 20, h - 24, 40);
        Toon.Body(p, body, Palette.Cream, ToonOptions.Default with { OutlineWidth = 6, ShadeDepth = 7 });
        p.Save();
        p.ClipTo(body);
        p.Fill(Shapes.Rect(0, 0, w, 74), Palette.Lavender);
        p.Fill(Shapes.Rect(0, 70, w, 6), Palette.Darken(Palette.Lavender, 0.25f));
        p.Restore();
        return p.ToImage();
    }

    private static RgbaImage IconFrame()
    {
        const int s = 220;
        var p = new Painter(s, s);
        Toon.Body(p, Shapes.RoundedRect(8, 6, s - 16, s - 18, 36), Palette.Highlight, ToonOptions.Default with { OutlineWidth = 5, ShadeDepth = 4, Gloss = false });
        return p.ToImage();
    }

    // A big round sunny button with a padlock: this one is for grown-ups.
    private static RgbaImage HoldButton()
    {
        const int s = 170;
        var p = new Painter(s, s);
        p.Translate(s / 2f, 80f);
        PressableBase(p, Shapes.Circle(0, 0, 68), Palette.Sunny);
        var shackle = Cut(Shapes.RoundedRect(-20, -36, 40, 44, 20), Shapes.RoundedRect(-11, -27, 22, 40, 11));
        var body = Cut(Shapes.RoundedRect(-28, -6, 56, 44, 10), Union(Shapes.Circle(0, 10, 7), Shapes.RoundedRect(-3, 12, 6, 14, 3)));
        Symbol(p, Union(shackle, body), Palette.Sunny, Palette.Highlight);
        return p.ToImage();
    }

    // A cream key of the grown-ups' number pad; the digit is written on it.
    private static RgbaImage Key()
    {
        const int s = 84;
        var p = new Painter(s, s);
        PressableBase(p, Shapes.RoundedRect(6, 4, s - 12, s - 18, 18), Palette.Cream, 6f);
        return p.ToImage();
    }

    private static RgbaImage HoldRing()
    {
        const int s = 200;
        var p = new Painter(s, s);
        Toon.Body(p, Shapes.Ring(s / 2f, s / 2f, 94, 78), Palette.Leaf, ToonOptions.Default with { OutlineWidth = 4, ShadeDepth = 4, ShadowOffset = 0, ShadowBlur = 0 });
        return p.ToImage();
    }

    private static RgbaImage Camera()
    {
        const int s = 150;
        var p = new Painter(s, s);
        p.Translate(s / 2f, 62f);
        PressableBase(p, Shapes.Circle(0, 0, 58), Palette.Berry);
        var body = Union(Shapes.RoundedRect(-32, -16, 64, 42, 9), Shapes.RoundedRect(-12, -26, 24, 14, 4));
        Symbol(p, Cut(body, Shapes.Circle(0, 5, 12)), Palette.Berry, Palette.Highlight);
        return p.ToImage();
    }

    private static RgbaImage Folder()
    {
        const int s = 150;
        var p = new Painter(s, s);
        p.Translate(s / 2f, 62f);
        PressableBase(p, Shapes.Circle(0, 0, 58), Palette.Tangerine);
        var folder = Union(Shapes.RoundedRect(-32, -18, 28, 14, 4), Shapes.RoundedRect(-32, -12, 64, 40, 7));
        Symbol(p, folder, Palette.Tangerine, Palette.Highlight);
        return p.ToImage();
    }
}
