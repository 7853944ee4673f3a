/*
 * Generates sprites in memory from distance functions, so no picture files are needed. Disc, Panel
 * and Star each describe a shape as a signed distance, and Make turns that into pixels with an
 * outline, a soft edge and an optional shine. Units are half the picture's height, with y pointing
 * up.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>Soft-edged cartoon pictures for the draw benchmark's scene: discs, rounded panels and stars with outlines.</summary>
internal static class BenchPictures
{
    public static Sprite Disc(string name, int size, Color fill, Color outline) =>
        Make(name, size, size, p => p.Length() - 1f, fill, outline, highlight: true);

    public static Sprite Panel(string name, int w, int h, float radius, Color fill, Color outline, float ppu = 100f)
    {
        var aspect = w / (float)h;
        var sprite = Make(name, w, h, p =>
        {
            // Stretching x by the aspect makes both axes use the same unit, so corners stay round
            // on wide panels.
            var q = new Vector2(MathF.Abs(p.X * aspect), MathF.Abs(p.Y)) - new Vector2(aspect - radius, 1f - radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, fill, outline, highlight: false, ppu);
        // Converts the radius to pixels for slicing: radius 0.45 on a 96 pixel panel gives a
        // border of 21.6. The second Sprite shares the first one's texture.
        var b = radius * h / 2f;
        return new Sprite(name, sprite.Texture, ppu, border: new Vector4(b, b, b, b));
    }

    public static Sprite Star(string name, int size, Color fill, Color outline) =>
        Make(name, size, size, p =>
        {
            var angle = MathF.Atan2(p.X, p.Y);
            var sector = MathF.Tau / 5;
            // Atan2 can be negative, so the remainder is wrapped twice. t is 1 on a sector's edge
            // and 0 in its middle: straight up gives radius 1, a tip, and 36 degrees on gives
            // 0.45, a notch.
            var t = MathF.Abs((((angle % sector) + sector) % sector / sector) - 0.5f) * 2f;
            return (p.Length() - (0.45f + (0.55f * t * t))) * 0.7f;
        }, fill, outline, highlight: true);

    /// <summary>Paints a shape given by its distance function (negative inside, in -1..1 units) with an outline and a soft edge.</summary>
    private static Sprite Make(string name, int w, int h, Func<Vector2, float> distance, Color fill, Color outline, bool highlight, float ppu = 100f)
    {
        var img = new RgbaImage(w, h);
        var pxPerUnit = h / 2f;
        const float OutlineWidth = 0.12f;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(((x + 0.5f) / w * 2f) - 1f, 1f - ((y + 0.5f) / h * 2f));
                // The 1.04 shrinks the shape to about 96 percent, leaving room for the soft edge
                // inside the picture.
                var d = distance(p * 1.04f);
                // A ramp one pixel wide: a distance of 0 gives 0.5, and half a pixel outside gives
                // 0.
                var coverage = Math.Clamp(0.5f - (d * pxPerUnit), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                var inner = Math.Clamp(0.5f - ((d + OutlineWidth) * pxPerUnit), 0f, 1f);
                var c = Color.Lerp(outline, fill, inner);
                if (highlight)
                {
                    var shine = Math.Clamp(1f - (Vector2.Distance(p, new Vector2(-0.35f, 0.4f)) / 0.35f), 0f, 1f) * inner;
                    c = Color.Lerp(c, Color.White, shine * 0.6f);
                }

                img.SetPixel(x, y, c.WithAlpha(coverage));
            }
        }

        return new Sprite(name, new Texture2D(name, img), ppu);
    }
}
