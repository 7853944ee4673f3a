/*
 * Turns label text into textured quads from a font atlas. Drawing a label first fetches its line
 * breaks, rebuilt only when the text, width, font size or wrapping changed, then places the lines
 * by alignment and emits one quad per visible glyph. Line breaking and stored widths use font
 * pixels at the font's base size, while placement uses the label's own units, so a scale of font
 * size over base size links the two. Single lines given in pixel space skip wrapping and caching
 * but share the same glyph loop.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Lays a label out inside its rectangle (lines broken at spaces to fit the width, aligned as asked) and draws
/// its glyphs through the label's matrix, outline first.
/// </summary>
internal sealed class TextPainter(GameFont font)
{
    // Directions around a circle for the outline copies: enough that a thick outline stays round.
    private static readonly Vector2[] s_ring = MakeRing(12);

    /// <summary>
    /// Keyed by the label object itself and held weakly, so a cached layout does not keep a
    /// discarded label alive.
    /// </summary>
    private readonly ConditionalWeakTable<Text, CachedLayout> _layouts = [];

    public GameFont Font => font;

    /// <summary>Draws a label whose local space is canvas units, y up, around its pivot.</summary>
    public void Draw(Text text, in Matrix4x4 localToTarget, float alpha)
    {
        // The font size check also keeps LayoutOf from dividing by zero.
        if (string.IsNullOrEmpty(text.Content) || text.FontSize <= 0)
        {
            return;
        }

        var layout = LayoutOf(text);
        var (min, size) = text.LocalRect;
        if (text.OutlineColor.A > 0 && text.OutlineWidth > 0)
        {
            // The outline's alpha is multiplied by the text's own alpha too, so fading the text
            // colour fades its outline with it.
            var outline = Quads.Premultiplied(text.OutlineColor, alpha * text.Color.A);
            foreach (var dir in s_ring)
            {
                // Each direction redraws the whole label shifted by the outline width; the fill
                // comes last so it covers the middle of these copies.
                DrawGlyphs(layout, text.Alignment, min, size, text.FontSize, dir * text.OutlineWidth, outline, localToTarget);
            }
        }

        DrawGlyphs(layout, text.Alignment, min, size, text.FontSize, Vector2.Zero, Quads.Premultiplied(text.Color, alpha), localToTarget);
    }

    /// <summary>Draws one line of text with its top-left corner at a point, in a space of pixels with y down.</summary>
    public void DrawLine(string line, Vector2 topLeft, float lineHeight, RlColor color)
    {
        var scale = lineHeight / GameFont.BaseSize;
        // DrawRun works with y up, so the matrix flips y before moving to the corner; glyphs below
        // the line top then land at larger pixel y.
        var m = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(topLeft.X, topLeft.Y, 0);
        DrawRun(line, 0f, 0f, scale, color, m);
    }

    public float MeasureLine(string line, float lineHeight) => font.Measure(line) * lineHeight / GameFont.BaseSize;

    private void DrawGlyphs(Layout layout, TextAlignment alignment, Vector2 min, Vector2 size, float fontSize, Vector2 offset, RlColor color, in Matrix4x4 m)
    {
        var scale = fontSize / GameFont.BaseSize;
        var total = layout.Lines.Count * fontSize;
        // Top edge of the first line, with y up. For a height of 100 and two lines of 20, the
        // centred case gives min.Y + 70, leaving 30 free above and below.
        var top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => min.Y + size.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => min.Y + total,
            _ => min.Y + ((size.Y + total) * 0.5f),
        };

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var (line, width) = layout.Lines[i];
            // Stored widths are in font pixels, so they are scaled before being compared with the
            // rectangle.
            var lineWidth = width * scale;
            var x = alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => min.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => min.X + size.X - lineWidth,
                _ => min.X + ((size.X - lineWidth) * 0.5f),
            };
            DrawRun(line, x + offset.X, top - (i * fontSize) + offset.Y, scale, color, m);
        }
    }

    /// <summary>Glyphs of one line from a pen position (left edge, line top) in a y-up local space.</summary>
    private void DrawRun(string line, float x, float lineTop, float scale, RlColor color, in Matrix4x4 m)
    {
        var atlas = font.Atlas;
        var inv = new Vector2(1f / atlas.Width, 1f / atlas.Height);
        foreach (var ch in line)
        {
            var g = font[ch];
            // Glyphs without a picture draw nothing but still advance the pen below.
            if (g.AtlasSize.X > 0 && g.AtlasSize.Y > 0)
            {
                var x0 = x + (g.Offset.X * scale);
                var y0 = lineTop - (g.Offset.Y * scale);
                var x1 = x0 + (g.AtlasSize.X * scale);
                var y1 = y0 - (g.AtlasSize.Y * scale);
                var uv0 = g.AtlasPosition * inv;
                var uv1 = (g.AtlasPosition + g.AtlasSize) * inv;
                // Corners run top left, bottom left, bottom right, top right, and the texture
                // coordinates must follow the same order.
                Quads.Quad(
                    TextureRegion.Whole(atlas.Id),
                    color,
                    Quads.Apply(m, x0, y0),
                    Quads.Apply(m, x0, y1),
                    Quads.Apply(m, x1, y1),
                    Quads.Apply(m, x1, y0),
                    uv0,
                    new Vector2(uv0.X, uv1.Y),
                    uv1,
                    new Vector2(uv1.X, uv0.Y));
            }

            x += g.Advance * scale;
        }
    }

    private Layout LayoutOf(Text text)
    {
        var cache = _layouts.GetOrCreateValue(text);
        // Only what affects line breaks belongs in the key; alignment, colour and height are
        // applied at draw time. A new property that changes breaking must be added here.
        var key = (text.Content, text.Size.X, text.FontSize, text.Wrap);
        if (cache.Layout is null || cache.Key != key)
        {
            cache.Key = key;
            // The width is converted to font pixels; without wrapping it is infinite, so only
            // newlines break lines.
            cache.Layout = Build(text.Content, text.Wrap ? text.Size.X * GameFont.BaseSize / text.FontSize : float.PositiveInfinity);
        }

        return cache.Layout;
    }

    /// <summary>Breaks text into lines no wider than <paramref name="maxWidth"/> (in font pixels); long words break anywhere.</summary>
    internal Layout Build(string content, float maxWidth)
    {
        var lines = new List<(string, float)>();
        foreach (var paragraph in content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                // Repeated spaces yield empty words: inside a line they keep their spaces, at its
                // start they vanish.
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (font.Measure(candidate) <= maxWidth || current.Length == 0 && font.Measure(word) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }

                if (current.Length > 0)
                {
                    lines.Add((current, font.Measure(current)));
                    current = "";
                }

                // A word wider than the whole line is cut where it no longer fits.
                var rest = word;
                while (rest.Length > 0 && font.Measure(rest) > maxWidth)
                {
                    // Taking at least one character guarantees progress even when a single glyph
                    // is wider than the line.
                    var n = 1;
                    while (n < rest.Length && font.Measure(rest.AsSpan(0, n + 1)) <= maxWidth)
                    {
                        n++;
                    }

                    lines.Add((rest[..n], font.Measure(rest.AsSpan(0, n))));
                    rest = rest[n..];
                }

                // The remainder stays open so following words can join it. If each character
                // measured 10 and the limit were 50, a 12-character word would give lines of 5 and
                // 5, then carry 2.
                current = rest;
            }

            // Added even when empty, so blank lines keep their height.
            lines.Add((current, font.Measure(current)));
        }

        return new Layout(lines);
    }

    private static Vector2[] MakeRing(int n)
    {
        var ring = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // Steps are even: 12 directions lie 30 degrees apart, starting at (1, 0).
            var a = i * MathF.Tau / n;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return ring;
    }

    /// <summary>
    /// Widths are in font pixels, not label units.
    /// </summary>
    internal sealed record Layout(List<(string Text, float Width)> Lines);

    private sealed class CachedLayout
    {
        public (string, float, float, bool) Key { get; set; }

        public Layout? Layout { get; set; }
    }
}
