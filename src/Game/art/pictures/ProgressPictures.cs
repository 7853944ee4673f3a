using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Art.PictureKit;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// A progress bar in three layers: the frame with its sunken track, the fill (cropped by the engine's fill amount)
/// and a shine laid over the fill. Fill and shine are exactly the track's size and sit at its offset in the frame.
/// </summary>
internal static class ProgressPictures
{
    public const int FrameWidth = 480;
    public const int FrameHeight = 76;
    public const int TrackX = 20;
    public const int TrackY = 17;
    public const int TrackWidth = 440;
    public const int TrackHeight = 36;

    public static void Register(IDictionary<string, Func<RgbaImage>> r)
    {
        r["progress_frame"] = Frame;
        r["progress_fill"] = Fill;
        r["progress_shine"] = Shine;
    }

    private static RgbaImage Frame()
    {
        var p = new Painter(FrameWidth, FrameHeight);
        var outer = Shapes.RoundedRect(8, 6, FrameWidth - 16, 58, 29);
        Toon.Body(p, outer, Palette.Caramel, ToonOptions.Default with { ShadeDepth = 5 });
        var track = Shapes.RoundedRect(TrackX, TrackY, TrackWidth, TrackHeight, TrackHeight / 2f);
        p.Fill(track, Paint.Vertical(TrackY, TrackY + TrackHeight, Palette.Darken(Palette.Caramel, 0.55f), Palette.Darken(Palette.Caramel, 0.35f)));
        Toon.InnerShade(p, track, Palette.Outline.WithAlpha(0.6f), -6);
        return p.ToImage();
    }

    private static RgbaImage Fill()
    {
        var p = new Painter(TrackWidth, TrackHeight);
        var bar = Shapes.RoundedRect(0, 0, TrackWidth, TrackHeight, TrackHeight / 2f);
        p.Fill(bar, Paint.Vertical(0, TrackHeight, Palette.Lighten(Palette.Leaf, 0.3f), Palette.Darken(Palette.Leaf, 0.12f)));

        // Candy stripes, like a mint stick.
        p.Save();
        p.ClipTo(bar);
        for (var x = -TrackHeight; x < TrackWidth + TrackHeight; x += 30)
        {
            p.Fill(Shapes.Polygon(V(x, TrackHeight), V(x + 13, TrackHeight), V(x + 13 + TrackHeight, 0), V(x + TrackHeight, 0)),
                Palette.Highlight.WithAlpha(0.2f));
        }

        p.Restore();
        Toon.InnerShade(p, bar, Palette.Darken(Palette.Leaf, 0.45f).WithAlpha(0.6f), 5);
        return p.ToImage();
    }

    private static RgbaImage Shine()
    {
        var p = new Painter(TrackWidth, TrackHeight);
        var band = Shapes.RoundedRect(14, 5, TrackWidth - 28, 9, 4.5f);
        p.Fill(band, Paint.Vertical(5, 14, Palette.Highlight.WithAlpha(0.75f), Palette.Highlight.WithAlpha(0.25f)));
        return p.ToImage();
    }
}
