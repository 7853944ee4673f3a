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

    public static GameFont Load(string path)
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

        // The atlas is white with coverage in alpha; premultiplied that is coverage in every channel.
        Raylib.ImageFormat(ref atlasImage, PixelFormat.UncompressedR8G8B8A8);
        var w = atlasImage.Width;
        var h = atlasImage.Height;
        var pixels = new byte[w * h * 4];
        new ReadOnlySpan<byte>(atlasImage.Data, pixels.Length).CopyTo(pixels);
        Raylib.UnloadImage(atlasImage);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            pixels[i] = a;
            pixels[i + 1] = a;
            pixels[i + 2] = a;
        }

        var atlas = TextureCache.UploadPremultiplied(pixels, w, h);
        return new GameFont(atlas, glyphs);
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
