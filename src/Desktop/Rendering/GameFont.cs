using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The game's typeface: the shipped TTF rasterised once, large, into a premultiplied, mipmapped atlas, so labels
/// stay smooth from small print to big titles. Glyphs are drawn as quads by <see cref="TextPainter"/>.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; one line of text is this tall.</summary>
    public const int BaseSize = 96;

    // A wide gap between glyphs keeps the smaller mip levels from bleeding one glyph into the next.
    private const int Padding = 8;

    private readonly Dictionary<int, Glyph> _glyphs;

    private GameFont(RlTexture atlas, Dictionary<int, Glyph> glyphs)
    {
        Atlas = atlas;
        _glyphs = glyphs;
    }

    public RlTexture Atlas { get; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Bold.ttf");

    /// <summary>What the game writes: ASCII, Latin-1 (× among them) and the common typographic marks.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }

    public static GameFont Load(string path) => Rasterize(path).Upload();

    /// <summary>
    /// Draws the glyphs into the atlas in memory. It needs no window, so it runs alongside the window's opening.
    /// </summary>
    public static Rasterized Rasterize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* infos;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            throw new InvalidDataException($"the font {path} could not be read");
        }

        Rectangle* recs = null;
        var atlasImage = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, BaseSize, Padding, 0);
        var glyphs = new Dictionary<int, Glyph>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var info = infos[i];
            var r = recs[i];
            glyphs[info.Value] = new Glyph(new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height), new Vector2(info.OffsetX, info.OffsetY), info.AdvanceX);
        }

        Raylib.UnloadFontData(infos, codepoints.Length);
        Raylib.MemFree(recs);

        // The atlas is white with coverage in alpha: premultiplied, that is the coverage in every channel, which
        // a two-channel texture holds in half the memory (it reads back as coverage, coverage, coverage, coverage).
        Raylib.ImageFormat(ref atlasImage, PixelFormat.UncompressedGrayAlpha);
        var w = atlasImage.Width;
        var h = atlasImage.Height;
        var level0 = new byte[w * h * 2];
        new ReadOnlySpan<byte>(atlasImage.Data, level0.Length).CopyTo(level0);
        Raylib.UnloadImage(atlasImage);
        for (var i = 0; i < level0.Length; i += 2)
        {
            level0[i] = level0[i + 1];
        }

        var (pixels, levels) = MipChain(level0, w, h);
        return new Rasterized(pixels, w, h, levels, glyphs);
    }

    /// <summary>
    /// Every mip level down to 1 × 1 (two channels, box filtered), one after the other: made here, off the GPU,
    /// because a software GL driver spends longer making them than the glyphs took to draw.
    /// </summary>
    internal static (byte[] Pixels, int Levels) MipChain(byte[] level0, int w, int h)
    {
        var chain = new List<byte[]> { level0 };
        var levelW = w;
        var levelH = h;
        var previous = level0;
        while (levelW > 1 || levelH > 1)
        {
            var nw = Math.Max(1, levelW / 2);
            var nh = Math.Max(1, levelH / 2);
            var next = new byte[nw * nh * 2];
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(y * 2, levelH - 1);
                var y1 = Math.Min((y * 2) + 1, levelH - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(x * 2, levelW - 1);
                    var x1 = Math.Min((x * 2) + 1, levelW - 1);
                    for (var c = 0; c < 2; c++)
                    {
                        var sum = previous[(((y0 * levelW) + x0) * 2) + c] + previous[(((y0 * levelW) + x1) * 2) + c]
                            + previous[(((y1 * levelW) + x0) * 2) + c] + previous[(((y1 * levelW) + x1) * 2) + c];
                        next[(((y * nw) + x) * 2) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            chain.Add(next);
            previous = next;
            levelW = nw;
            levelH = nh;
        }

        var all = new byte[chain.Sum(l => l.Length)];
        var offset = 0;
        foreach (var level in chain)
        {
            level.CopyTo(all, offset);
            offset += level.Length;
        }

        return (all, chain.Count);
    }

    /// <summary>A drawn atlas not yet on the GPU.</summary>
    internal sealed record Rasterized(byte[] Pixels, int Width, int Height, int Levels, Dictionary<int, Glyph> Glyphs)
    {
        /// <summary>Puts the atlas and its mip levels on the GPU (the window must be open).</summary>
        public GameFont Upload()
        {
            RlTexture atlas;
            fixed (byte* data = Pixels)
            {
                atlas = Raylib.LoadTextureFromImage(new Raylib_cs.Image
                {
                    Data = data,
                    Width = Width,
                    Height = Height,
                    Mipmaps = Levels,
                    Format = PixelFormat.UncompressedGrayAlpha,
                });
            }

            Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
            return new GameFont(atlas, Glyphs);
        }
    }

    /// <summary>The glyph of a character, or of '?' when the typeface has none.</summary>
    public Glyph this[int codepoint] =>
        _glyphs.TryGetValue(codepoint, out var g) ? g : _glyphs.TryGetValue('?', out var q) ? q : default;

    /// <summary>Width of a run of text at one pixel per <see cref="BaseSize"/> unit.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var w = 0f;
        foreach (var ch in text)
        {
            w += this[ch].Advance;
        }

        return w;
    }

    public void Dispose() => Raylib.UnloadTexture(Atlas);

    /// <summary>Where a glyph sits in the atlas (pixels) and how it is placed on the line (pixels at <see cref="BaseSize"/>).</summary>
    internal readonly record struct Glyph(Vector2 AtlasPosition, Vector2 AtlasSize, Vector2 Offset, float Advance);
}
