using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Feeds textured quads and triangles to raylib's batch. Everything goes in as quads (a triangle repeats its
/// last corner) so that a run of pictures on one texture stays one draw call.
/// </summary>
internal static class Quads
{
    // raylib flushes its batch by itself when it is full or has too many draw calls; the renderer needs to know
    // (a flush forgets the extra texture the mask shader samples), so flushes happen here, where they are seen.
    private const int DrawCallsPerBatch = 200;
    private const int MinFilter = 0x2801;
    private const int FilterLinear = 0x2601;
    private const int FilterTrilinear = 0x2703;

    // Sampling without the mip filter takes a software driver's quicker paths, and where no texel is smaller than a
    // pixel it gives exactly what trilinear gives (the magnifying filter is bilinear). So a mipmapped texture that
    // was drawn only at its own size or larger on the last frame samples bilinearly; the first quad that shrinks it
    // turns trilinear back on at once, before the batch is drawn, so every pixel stays as trilinear makes it.
    private static readonly HashSet<uint> s_mipmapped = [];
    private static readonly HashSet<uint> s_plain = [];
    private static readonly HashSet<uint> s_drawn = [];
    private static readonly HashSet<uint> s_shrunk = [];

    // Pictures uploaded without mip levels that this frame drew well below their size: the texture cache gives
    // them levels when that lasts.
    private static readonly HashSet<(uint Texture, Vector2 Offset)> s_shrunkWithoutLevels = [];
    private static uint s_lastTexture;
    private static int s_drawCalls;

    /// <summary>The mask mode the masked shader reads from each vertex's depth: 0 plain, 1 inside, 2 outside.</summary>
    public static float MaskMode { get; set; }

    /// <summary>Called after the batch was drawn out to make room.</summary>
    public static Action? Flushed { get; set; }

    /// <summary>The caller drew the batch out itself (a shader or target change).</summary>
    public static void NoteFlush()
    {
        s_drawCalls = 0;
        s_lastTexture = 0;
    }

    /// <summary>A texture with mip levels (trilinear) whose filter may follow how it is drawn.</summary>
    public static void AddMipmapped(uint texture)
    {
        s_plain.Remove(texture);
        s_mipmapped.Add(texture);
    }

    /// <summary>The texture is gone (its name may come back for another).</summary>
    public static void Forget(uint texture)
    {
        s_mipmapped.Remove(texture);
        s_plain.Remove(texture);
        s_drawn.Remove(texture);
        s_shrunk.Remove(texture);
    }

    /// <summary>Whether filters follow how textures are drawn (on unless a test compares).</summary>
    public static bool FollowDrawScale { get; set; } = true;

    /// <summary>
    /// Pictures without mip levels (texture and offset of their region) that the last frame drew with more than
    /// <see cref="MipPolicy.MostTexelsPerPixelWithoutLevels"/> texels to a pixel.
    /// </summary>
    public static IReadOnlyCollection<(uint Texture, Vector2 Offset)> ShrunkWithoutLevels => s_shrunkWithoutLevels;

    /// <summary>Sees every textured quad with its texels per pixel (the larger of its two edges'); for measuring how pictures are drawn.</summary>
    public static Action<TextureRegion, float>? Measured { get; set; }

    /// <summary>Textures sampling bilinearly now because nothing shrank them on the last frame.</summary>
    public static int SamplingPlainly => s_plain.Count;

    /// <summary>Before a frame draws: textures the last frame drew only at their size or larger sample bilinearly.</summary>
    public static void BeginFrame()
    {
        s_shrunkWithoutLevels.Clear();
        if (!FollowDrawScale)
        {
            foreach (var texture in s_plain)
            {
                Rlgl.TextureParameters(texture, MinFilter, FilterTrilinear);
            }

            s_plain.Clear();
            s_drawn.Clear();
            s_shrunk.Clear();
            return;
        }

        foreach (var texture in s_drawn)
        {
            if (!s_shrunk.Contains(texture) && s_mipmapped.Contains(texture) && s_plain.Add(texture))
            {
                Rlgl.TextureParameters(texture, MinFilter, FilterLinear);
            }
        }

        s_drawn.Clear();
        s_shrunk.Clear();
    }

    public static void Quad(TextureRegion region, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        if (region.Scale != Vector2.One || region.Offset != Vector2.Zero)
        {
            t0 = region.Map(t0);
            t1 = region.Map(t1);
            t2 = region.Map(t2);
            t3 = region.Map(t3);
        }

        var texture = region.Id;
        if (Measured is { } measured && region.Texels != Vector2.Zero)
        {
            measured(region, MathF.Sqrt(MathF.Max(TexelsPerPixel(p1 - p0, (t1 - t0) * region.Texels), TexelsPerPixel(p3 - p0, (t3 - t0) * region.Texels))));
        }

        if (region.Texels != Vector2.Zero && !s_mipmapped.Contains(texture))
        {
            if (TexelsPerPixel(p1 - p0, (t1 - t0) * region.Texels) > MipPolicy.MostTexelsPerPixelWithoutLevels * MipPolicy.MostTexelsPerPixelWithoutLevels
                || TexelsPerPixel(p3 - p0, (t3 - t0) * region.Texels) > MipPolicy.MostTexelsPerPixelWithoutLevels * MipPolicy.MostTexelsPerPixelWithoutLevels)
            {
                s_shrunkWithoutLevels.Add((texture, region.Offset));
            }
        }
        else if (region.Texels != Vector2.Zero && !s_shrunk.Contains(texture))
        {
            s_drawn.Add(texture);
            if (Shrinks(p1 - p0, (t1 - t0) * region.Texels) || Shrinks(p3 - p0, (t3 - t0) * region.Texels))
            {
                s_shrunk.Add(texture);
                if (s_plain.Remove(texture))
                {
                    // The batch is not drawn yet: what it holds of this texture samples trilinearly too, as before.
                    Rlgl.TextureParameters(texture, MinFilter, FilterTrilinear);
                }
            }
        }

        if (texture != s_lastTexture)
        {
            s_lastTexture = texture;
            if (++s_drawCalls > DrawCallsPerBatch)
            {
                Rlgl.DrawRenderBatchActive();
                s_drawCalls = 1;
                Flushed?.Invoke();
            }
        }

        if (Rlgl.CheckRenderBatchLimit(4))
        {
            s_drawCalls = 1;
            Flushed?.Invoke();
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var mode = MaskMode;
        if (mode == 0)
        {
            Rlgl.TexCoord2f(t0.X, t0.Y);
            Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(t1.X, t1.Y);
            Rlgl.Vertex2f(p1.X, p1.Y);
            Rlgl.TexCoord2f(t2.X, t2.Y);
            Rlgl.Vertex2f(p2.X, p2.Y);
            Rlgl.TexCoord2f(t3.X, t3.Y);
            Rlgl.Vertex2f(p3.X, p3.Y);
        }
        else
        {
            Rlgl.TexCoord2f(t0.X, t0.Y);
            Rlgl.Vertex3f(p0.X, p0.Y, mode);
            Rlgl.TexCoord2f(t1.X, t1.Y);
            Rlgl.Vertex3f(p1.X, p1.Y, mode);
            Rlgl.TexCoord2f(t2.X, t2.Y);
            Rlgl.Vertex3f(p2.X, p2.Y, mode);
            Rlgl.TexCoord2f(t3.X, t3.Y);
            Rlgl.Vertex3f(p3.X, p3.Y, mode);
        }

        Rlgl.End();
    }

    public static void Triangle(TextureRegion texture, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2) =>
        Quad(texture, color, p0, p1, p2, p2, t0, t1, t2, t2);

    /// <summary>A local rectangle (min, max) with its texture rectangle (uv at min, uv at max), through a matrix.</summary>
    public static void Rect(TextureRegion texture, RlColor color, in Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        Quad(
            texture,
            color,
            Apply(m, min.X, min.Y),
            Apply(m, max.X, min.Y),
            Apply(m, max.X, max.Y),
            Apply(m, min.X, max.Y),
            new Vector2(uvMin.X, uvMin.Y),
            new Vector2(uvMax.X, uvMin.Y),
            new Vector2(uvMax.X, uvMax.Y),
            new Vector2(uvMin.X, uvMax.Y));
    }

    // More than one texel to a pixel along an edge (with a hair of room for rounding, a thousandth of a level).
    private static bool Shrinks(Vector2 pixels, Vector2 texels) =>
        texels.LengthSquared() > pixels.LengthSquared() * 1.002f;

    // Texels per pixel along an edge, squared (an edge of no length shrinks nothing).
    private static float TexelsPerPixel(Vector2 pixels, Vector2 texels) =>
        pixels.LengthSquared() > 1e-6f ? texels.LengthSquared() / pixels.LengthSquared() : 0f;

    public static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);

    /// <summary>A straight-alpha colour as the premultiplied bytes the renderer blends with.</summary>
    public static RlColor Premultiplied(Engine.Color c, float alphaScale = 1f)
    {
        var a = Math.Clamp(c.A * alphaScale, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>
/// Where a picture sits in a GPU texture: its own texture whole, or its part of a shared page. Texture coordinates
/// of the picture (0 to 1) map to the texture's through <see cref="Map"/>; <see cref="Texels"/> is the texture's
/// size where its filter may follow how it is drawn (zero: left as it is).
/// </summary>
internal readonly record struct TextureRegion(uint Id, Vector2 Offset, Vector2 Scale, Vector2 Texels = default)
{
    public static TextureRegion Whole(uint id) => new(id, Vector2.Zero, Vector2.One);

    /// <summary>A whole texture of this many texels, whose filter may follow how it is drawn.</summary>
    public static TextureRegion Whole(uint id, int width, int height) => new(id, Vector2.Zero, Vector2.One, new Vector2(width, height));

    public Vector2 Map(Vector2 uv) => Offset + (uv * Scale);
}
