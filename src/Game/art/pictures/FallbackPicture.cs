using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Shown for a picture name nobody painted: loud pink stripes so it is spotted at once, with a smile so a child
/// who sees it is not worried.
/// </summary>
internal static class FallbackPicture
{
    public static RgbaImage Paint()
    {
        var p = new Painter(128, 128);
        var tile = Shapes.RoundedRect(10, 8, 108, 108, 26);
        Toon.Body(p, tile, Palette.HotPink, ToonOptions.Default with { Gloss = false });
        p.Save();
        p.ClipTo(tile);
        for (var x = -128; x < 256; x += 28)
        {
            p.Fill(Shapes.Polygon(V(x, 128), V(x + 14, 128), V(x + 142, 0), V(x + 128, 0)), Palette.Bubblegum.WithAlpha(0.8f));
        }

        p.Restore();
        var face = Shapes.Circle(64, 62, 34);
        Toon.Body(p, face, Palette.Lemon, ToonOptions.Default with { OutlineWidth = 4, ShadowOffset = 3, ShadowBlur = 2.5f });
        Toon.Face(p, 64, 66, 50);
        return p.ToImage();
    }
}
