using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// GPU copies of the game's pictures. Pixels go up premultiplied by their alpha with mipmaps and trilinear
/// filtering, so scaled-down pictures stay smooth and their soft edges blend without the dark fringe straight
/// alpha gives under filtering. Pictures the next scenes show are made ready on worker threads (premultiplied,
/// every mip level) and uploaded a few per frame (<see cref="UploadSome"/>); a picture drawn before that is
/// uploaded on the spot. Copies no scene of the chain needs are let go (<see cref="Evict"/>).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Prepared> _prepared = new();
    private readonly HashSet<Engine.Texture2D> _preparing = new(ReferenceEqualityComparer.Instance);
    private static long s_liveTextures;
    private static long s_liveBytes;
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>Pictures on the GPU in this process now, and their bytes with every mip level (a software driver keeps them in the process).</summary>
    public static (long Count, long Bytes) Live => (Interlocked.Read(ref s_liveTextures), Interlocked.Read(ref s_liveBytes));

    /// <summary>Pixels uploaded by <see cref="Get"/> on the frame that drew them (not made ready ahead).</summary>
    public int UploadedOnTheSpot { get; private set; }

    public RlTexture Get(Engine.Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version == texture.Version)
            {
                return entry.Gpu;
            }

            Unload(entry);
            _textures.Remove(texture);
        }

        var version = texture.Version;
        var gpu = Upload(texture.Image);
        UploadedOnTheSpot++;
        _textures[texture] = new Entry(gpu, version) { LastUsed = _frame };
        texture.PixelsUploaded();
        return gpu;
    }

    public bool IsUploaded(Engine.Texture2D texture) => _textures.TryGetValue(texture, out var e) && e.Version == texture.Version;

    /// <summary>Starts making these pictures ready for the GPU on worker threads (those not there or on their way already).</summary>
    public void PrepareAhead(IEnumerable<Engine.Texture2D> textures)
    {
        foreach (var texture in textures)
        {
            if (IsUploaded(texture) || !_preparing.Add(texture))
            {
                continue;
            }

            var version = texture.Version;
            _ = Task.Run(() =>
            {
                try
                {
                    var image = texture.Image;
                    var (pixels, levels) = PremultipliedMipChain(image);
                    _prepared.Enqueue(new Prepared(texture, version, pixels, image.Width, image.Height, levels));
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    // Drawn on the spot instead, as without preparing.
                    _prepared.Enqueue(new Prepared(texture, -1, null, 0, 0, 0));
                }
            });
        }
    }

    /// <summary>
    /// Uploads prepared pictures until <paramref name="budgetMilliseconds"/> are spent (at least one), so a frame
    /// never stalls on a whole scene's worth; gives how many went up.
    /// </summary>
    public int UploadSome(double budgetMilliseconds)
    {
        var clock = Stopwatch.StartNew();
        var count = 0;
        while ((count == 0 || clock.Elapsed.TotalMilliseconds < budgetMilliseconds) && _prepared.TryDequeue(out var p))
        {
            using var pixels = p.Pixels;
            _preparing.Remove(p.Texture);
            if (pixels is null || p.Version != p.Texture.Version || IsUploaded(p.Texture))
            {
                continue;
            }

            _textures[p.Texture] = new Entry(UploadPremultiplied(pixels, p.Width, p.Height, p.Levels), p.Version) { LastUsed = _frame };
            p.Texture.PixelsUploaded();
            count++;
        }

        return count;
    }

    /// <summary>Counts a drawn frame: what is drawn from now on is used on this frame.</summary>
    public void NextFrame() => _frame++;

    /// <summary>Lets go of GPU copies not drawn for <paramref name="idleFrames"/> frames unless <paramref name="keep"/> holds them; gives how many.</summary>
    public int Evict(Func<Engine.Texture2D, bool> keep, int idleFrames)
    {
        var gone = _textures.Where(e => _frame - e.Value.LastUsed > idleFrames && !keep(e.Key)).Select(e => e.Key).ToList();
        foreach (var texture in gone)
        {
            Unload(_textures[texture]);
            _textures.Remove(texture);
        }

        return gone.Count;
    }

    /// <summary>Lets go of the GPU copy of a picture the game released; true when there was one.</summary>
    public bool Forget(Engine.Texture2D texture)
    {
        if (!_textures.Remove(texture, out var entry))
        {
            return false;
        }

        Raylib.UnloadTexture(entry.Gpu);
        return true;
    }

    /// <summary>
    /// Uploads straight-alpha pixels (rows from the top) as a premultiplied, mipmapped texture, the GPU making the
    /// mip levels: on the frame that draws it, that is quicker than making them here first.
    /// </summary>
    public static RlTexture Upload(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var level0 = new PixelBuffer(image.Pixels.Length);
        Premultiply(image.Pixels, level0.Span);
        var gpu = UploadPremultiplied(level0, image.Width, image.Height, 1);
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return gpu;
    }

    public static byte[] Premultiply(byte[] straight)
    {
        ArgumentNullException.ThrowIfNull(straight);
        var p = new byte[straight.Length];
        Premultiply(straight, p);
        return p;
    }

    /// <summary>Writes <paramref name="straight"/> premultiplied by its alpha into <paramref name="p"/> (as long or longer).</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> p)
    {
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            p[i] = (byte)(((straight[i] * a) + 127) / 255);
            p[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            p[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            p[i + 3] = a;
        }
    }

    /// <summary>
    /// Every mip level down to 1 × 1 (box filtered, four channels), one after the other, as raylib uploads them:
    /// made on the CPU, off the frame where it can be, because a software GL driver makes them slowly.
    /// </summary>
    public static (byte[] Pixels, int Levels) MipChain(byte[] level0, int w, int h)
    {
        ArgumentNullException.ThrowIfNull(level0);
        var (total, levels) = ChainSize(w, h);
        var all = new byte[total];
        level0.CopyTo(all, 0);
        FillLevels(all, w, h);
        return (all, levels);
    }

    /// <summary>The picture premultiplied with every mip level below it, made outside the collector's heap.</summary>
    public static (PixelBuffer Pixels, int Levels) PremultipliedMipChain(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var (total, levels) = ChainSize(image.Width, image.Height);
        var all = new PixelBuffer(total);
        try
        {
            Premultiply(image.Pixels, all.Span);
            FillLevels(all.Span, image.Width, image.Height);
            return (all, levels);
        }
        catch
        {
            all.Dispose();
            throw;
        }
    }

    private static (int Bytes, int Levels) ChainSize(int w, int h)
    {
        var total = 0;
        var levels = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += lw * lh * 4;
            levels++;
            if (lw == 1 && lh == 1)
            {
                return (total, levels);
            }
        }
    }

    /// <summary>Fills the levels after the first (which is in place at the start of <paramref name="all"/>).</summary>
    private static void FillLevels(Span<byte> all, int w, int h)
    {
        var from = 0;
        var to = w * h * 4;
        var levelW = w;
        var levelH = h;
        while (levelW > 1 || levelH > 1)
        {
            var nw = Math.Max(1, levelW / 2);
            var nh = Math.Max(1, levelH / 2);
            for (var y = 0; y < nh; y++)
            {
                var r0 = from + (Math.Min(y * 2, levelH - 1) * levelW * 4);
                var r1 = from + (Math.Min((y * 2) + 1, levelH - 1) * levelW * 4);
                var o = to + (y * nw * 4);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(x * 2, levelW - 1) * 4;
                    var x1 = Math.Min((x * 2) + 1, levelW - 1) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = all[r0 + x0 + c] + all[r0 + x1 + c] + all[r1 + x0 + c] + all[r1 + x1 + c];
                        all[o + (x * 4) + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            from = to;
            to += nw * nh * 4;
            levelW = nw;
            levelH = nh;
        }
    }

    public static unsafe RlTexture UploadPremultiplied(byte[] pixels, int width, int height, int levels)
    {
        fixed (byte* data = pixels)
        {
            return UploadPremultiplied(data, width, height, levels);
        }
    }

    public static unsafe RlTexture UploadPremultiplied(PixelBuffer pixels, int width, int height, int levels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        return UploadPremultiplied(pixels.Data, width, height, levels);
    }

    private static unsafe RlTexture UploadPremultiplied(byte* data, int width, int height, int levels)
    {
        var img = new Raylib_cs.Image
        {
            Data = data,
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(gpu, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Unload(entry);
        }

        _textures.Clear();
        while (_prepared.TryDequeue(out var p))
        {
            p.Pixels?.Dispose();
        }
    }

    private static void Unload(Entry entry)
    {
        Raylib.UnloadTexture(entry.Gpu);
        Interlocked.Decrement(ref s_liveTextures);
        Interlocked.Add(ref s_liveBytes, -entry.Bytes);
    }

    private sealed class Entry
    {
        public Entry(RlTexture gpu, int version)
        {
            Gpu = gpu;
            Version = version;
            for (int level = 0, w = gpu.Width, h = gpu.Height; level < Math.Max(1, gpu.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                Bytes += (long)w * h * 4;
            }

            Interlocked.Increment(ref s_liveTextures);
            Interlocked.Add(ref s_liveBytes, Bytes);
        }

        public RlTexture Gpu { get; }

        public long Bytes { get; }

        public int Version { get; }

        public long LastUsed { get; set; }
    }

    private sealed record Prepared(Engine.Texture2D Texture, int Version, PixelBuffer? Pixels, int Width, int Height, int Levels);
}
