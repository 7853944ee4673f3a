using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// GPU copies of the game's pictures. Pixels go up premultiplied by their alpha, so soft edges blend without the
/// dark fringe straight alpha gives under filtering; pictures drawn smaller than painted get mip levels and
/// trilinear filtering so they stay smooth, the others one level (<see cref="NeedsLevels"/>, <see cref="MipPolicy"/>).
/// Pictures the next scenes show are made ready on worker threads and uploaded a few per frame
/// (<see cref="UploadSome"/>); a picture drawn before that is uploaded on the spot. Copies no scene of the chain
/// needs are let go (<see cref="Evict"/>). Small pictures share the pages of a <see cref="PictureAtlas"/>, so
/// switching between them costs no draw call.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Prepared> _prepared = new();
    private readonly HashSet<Engine.Texture2D> _preparing = new(ReferenceEqualityComparer.Instance);
    private readonly PictureAtlas _atlas = new();

    // Pictures without levels by where they sit, so a report of one drawn smaller finds it.
    private readonly Dictionary<(uint Texture, System.Numerics.Vector2 Offset), Engine.Texture2D> _withoutLevels = [];

    // Pictures this run has seen drawn smaller for long although they were not expected to be.
    private readonly HashSet<string> _learned = new(StringComparer.Ordinal);
    private static TextureCache? s_latest;
    private long _frame;

    public TextureCache() => s_latest = this;

    public int Count => _textures.Count;

    /// <summary>
    /// Whether a picture is drawn smaller than painted, so it is uploaded with mip levels; unset, every picture is.
    /// Asked on the window's thread as a picture is uploaded or made ready.
    /// </summary>
    public Func<Engine.Texture2D, bool>? NeedsLevels { get; set; }

    /// <summary>Pictures that were uploaded without levels and got them once drawn smaller for long.</summary>
    public IReadOnlyCollection<string> GivenLevelsLater => _learned;

    /// <summary>Whether the picture is on the GPU with mip levels.</summary>
    public bool HasLevels(Engine.Texture2D texture) => _textures.TryGetValue(texture, out var e) && e.Levels > 1;

    /// <summary>The picture at a region's texture and offset, if it is one of these.</summary>
    public Engine.Texture2D? PictureAt(uint texture, System.Numerics.Vector2 offset) =>
        _textures.FirstOrDefault(e => e.Value.Region.Id == texture && e.Value.Region.Offset == offset).Key;

    /// <summary>
    /// What the window's pictures hold on the GPU now (a software driver keeps it in the process): pictures, and
    /// bytes of their own textures and of the shared pages, every mip level counted. Read on the window's thread.
    /// </summary>
    public static (int Pictures, long Bytes) Live
    {
        get
        {
            if (s_latest is not { } cache)
            {
                return (0, 0);
            }

            var own = cache._textures.Values.Where(e => e.Placement is null).Sum(e => ChainSize(e.Gpu.Width, e.Gpu.Height, e.Gpu.Mipmaps).Bytes);
            return (cache._textures.Count, own + cache._atlas.Bytes);
        }
    }

    /// <summary>The pictures on the GPU with their own bytes (every mip level; 0 for those on a shared page), biggest first.</summary>
    public static IReadOnlyList<(string Name, int Width, int Height, long Bytes, int Levels, bool OnPage)> LiveByPicture() =>
        s_latest is not { } cache
            ? []
            : [.. cache._textures
                .Select(e => (e.Key.Name, e.Key.Width, e.Key.Height, e.Value.Placement is null ? ChainSize(e.Value.Gpu.Width, e.Value.Gpu.Height, e.Value.Gpu.Mipmaps).Bytes : 0L, e.Value.Levels, e.Value.Placement is not null))
                .OrderByDescending(e => e.Item4)];

    /// <summary>The shared pages on the GPU: with levels, without, their bytes and how much of them their pictures take.</summary>
    public static (int WithLevels, int Plain, long Bytes, double Filled) LivePages =>
        s_latest is not { } cache ? default : (cache._atlas.PagesWithLevels, cache._atlas.PageCount - cache._atlas.PagesWithLevels, cache._atlas.Bytes, cache._atlas.Filled);

    /// <summary>The picture on the GPU at a region's texture and offset (read on the window's thread).</summary>
    public static Engine.Texture2D? LivePictureAt(uint texture, System.Numerics.Vector2 offset) => s_latest?.PictureAt(texture, offset);

    /// <summary>Pixels uploaded by <see cref="Get"/> on the frame that drew them (not made ready ahead).</summary>
    public int UploadedOnTheSpot { get; private set; }

    /// <summary>Where the picture is on the GPU, uploading it now when it is not (or changed).</summary>
    public TextureRegion Get(Engine.Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version == texture.Version)
            {
                return entry.Region;
            }

            Release(entry);
            _textures.Remove(texture);
        }

        // Being made ready on a worker already: waiting for it is quicker than doing it all again here.
        if (_preparing.Contains(texture))
        {
            var spin = new SpinWait();
            while (_preparing.Contains(texture))
            {
                if (!UploadPrepared())
                {
                    spin.SpinOnce();
                }
            }

            if (_textures.TryGetValue(texture, out var ready) && ready.Version == texture.Version)
            {
                ready.LastUsed = _frame;
                return ready.Region;
            }
        }

        var version = texture.Version;
        var image = texture.Image;
        var levels = WantsLevels(texture);
        var (pixels, count) = Premultiplied(image, levels);
        using (pixels)
        {
            Put(texture, Made(texture, pixels, image.Width, image.Height, count, version));
        }

        UploadedOnTheSpot++;
        texture.PixelsUploaded();
        return _textures[texture].Region;
    }

    private bool WantsLevels(Engine.Texture2D texture) => NeedsLevels is not { } needs || needs(texture) || _learned.Contains(texture.Name);

    private Entry Made(Engine.Texture2D texture, PixelBuffer pixels, int width, int height, int levels, int version) =>
        OnAtlas(texture, width, height)
            ? new Entry(_atlas.Add(pixels.Span, width, height, levels), version, levels)
            : new Entry(UploadPremultiplied(pixels, width, height, levels), version, levels);

    private void Put(Engine.Texture2D texture, Entry entry)
    {
        entry.LastUsed = _frame;
        _textures[texture] = entry;
        if (entry.Levels == 1)
        {
            _withoutLevels[(entry.Region.Id, entry.Region.Offset)] = texture;
        }
    }

    /// <summary>Pages of the shared small-picture textures in use.</summary>
    public int AtlasPages => _atlas.PageCount;

    /// <summary>Whether small pictures share pages (on unless a test compares drawing without).</summary>
    internal bool SharePages { get; set; } = true;

    // Small pictures that were never replaced share pages; one that changes (a painted picture) keeps its own.
    private bool OnAtlas(Engine.Texture2D texture, int width, int height) =>
        SharePages && texture.Version == 0 && PictureAtlas.Fits(width, height);

    private void Release(Entry entry)
    {
        _withoutLevels.Remove((entry.Region.Id, entry.Region.Offset));
        if (entry.Placement is { } placement)
        {
            _atlas.Remove(placement);
        }
        else
        {
            Quads.Forget(entry.Gpu.Id);
            Raylib.UnloadTexture(entry.Gpu);
        }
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

            Prepare(texture, WantsLevels(texture), replace: false);
        }
    }

    private void Prepare(Engine.Texture2D texture, bool levels, bool replace)
    {
        var version = texture.Version;
        _ = Task.Run(() =>
        {
            try
            {
                var image = texture.Image;
                var (pixels, count) = Premultiplied(image, levels);
                _prepared.Enqueue(new Prepared(texture, version, pixels, image.Width, image.Height, count, replace));
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // Drawn on the spot instead, as without preparing (a picture waiting for levels keeps its own).
                _prepared.Enqueue(new Prepared(texture, -1, null, 0, 0, 0, replace));
            }
        });
    }

    /// <summary>
    /// Uploads prepared pictures until <paramref name="budgetMilliseconds"/> are spent (at least one), so a frame
    /// never stalls on a whole scene's worth; gives how many went up.
    /// </summary>
    public int UploadSome(double budgetMilliseconds)
    {
        var clock = Stopwatch.StartNew();
        var count = 0;
        while ((count == 0 || clock.Elapsed.TotalMilliseconds < budgetMilliseconds) && !_prepared.IsEmpty)
        {
            if (UploadPrepared())
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Uploads the next prepared picture, if one is waiting; true when one went up.</summary>
    private bool UploadPrepared()
    {
        if (!_prepared.TryDequeue(out var p))
        {
            return false;
        }

        using var pixels = p.Pixels;
        _preparing.Remove(p.Texture);
        if (pixels is null || p.Version != p.Texture.Version)
        {
            return false;
        }

        if (p.Replace)
        {
            // Levels for a picture on the GPU without them: it takes the place of the copy drawn so far.
            if (!_textures.TryGetValue(p.Texture, out var old) || old.Version != p.Version || old.Levels > 1)
            {
                return false;
            }

            var lastUsed = old.LastUsed;
            Release(old);
            _textures.Remove(p.Texture);
            Put(p.Texture, Made(p.Texture, pixels, p.Width, p.Height, p.Levels, p.Version));
            _textures[p.Texture].LastUsed = lastUsed;
            p.Texture.PixelsUploaded();
            return true;
        }

        if (IsUploaded(p.Texture))
        {
            return false;
        }

        Put(p.Texture, Made(p.Texture, pixels, p.Width, p.Height, p.Levels, p.Version));
        p.Texture.PixelsUploaded();
        return true;
    }

    /// <summary>
    /// Counts a drawn frame: what is drawn from now on is used on this frame. A picture without levels that the
    /// frames before drew well below its size for <see cref="MipPolicy.LevelsAfterFrames"/> frames in a row gets
    /// them made on a worker; it is drawn as it is until they are up.
    /// </summary>
    public void NextFrame()
    {
        foreach (var at in Quads.ShrunkWithoutLevels)
        {
            if (!_withoutLevels.TryGetValue(at, out var texture) || !_textures.TryGetValue(texture, out var entry))
            {
                continue;
            }

            entry.ShrunkFrames = entry.LastShrunk == _frame - 1 ? entry.ShrunkFrames + 1 : 1;
            entry.LastShrunk = _frame;
            if (entry.ShrunkFrames >= MipPolicy.LevelsAfterFrames && _learned.Add(texture.Name) && _preparing.Add(texture))
            {
                Prepare(texture, levels: true, replace: true);
            }
        }

        _frame++;
    }

    /// <summary>Lets go of GPU copies not drawn for <paramref name="idleFrames"/> frames unless <paramref name="keep"/> holds them; gives how many.</summary>
    public int Evict(Func<Engine.Texture2D, bool> keep, int idleFrames)
    {
        var gone = _textures.Where(e => _frame - e.Value.LastUsed > idleFrames && !keep(e.Key)).Select(e => e.Key).ToList();
        foreach (var texture in gone)
        {
            Release(_textures[texture]);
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

        Release(entry);
        return true;
    }

    /// <summary>
    /// Uploads straight-alpha pixels (rows from the top) as a premultiplied, mipmapped texture. The mip levels are
    /// made here: a software GL driver compiles a shader of its own the first time it makes them (over 100 ms,
    /// a frozen frame), and pictures come out the same whether they were uploaded ahead or on the spot.
    /// </summary>
    public static RlTexture Upload(RgbaImage image, bool levels = true)
    {
        ArgumentNullException.ThrowIfNull(image);
        var (pixels, count) = Premultiplied(image, levels);
        using (pixels)
        {
            return UploadPremultiplied(pixels, image.Width, image.Height, count);
        }
    }

    /// <summary>The picture premultiplied, with every mip level below it or only itself, made outside the collector's heap.</summary>
    public static (PixelBuffer Pixels, int Levels) Premultiplied(RgbaImage image, bool levels)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (levels)
        {
            return PremultipliedMipChain(image);
        }

        var one = new PixelBuffer(image.Width * image.Height * 4);
        Premultiply(image.Pixels, one.Span);
        return (one, 1);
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

    /// <summary>Bytes and levels of a chain from <paramref name="w"/> × <paramref name="h"/> down to 1 × 1, or <paramref name="most"/> levels.</summary>
    private static (long Bytes, int Levels) ChainSize(int w, int h, int most = int.MaxValue)
    {
        var total = 0L;
        var levels = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * 4;
            levels++;
            if ((lw == 1 && lh == 1) || levels >= most)
            {
                return (total, levels);
            }
        }
    }

    private static (int Bytes, int Levels) ChainSize(int w, int h)
    {
        var (bytes, levels) = ChainSize(w, h, int.MaxValue);
        return (checked((int)bytes), levels);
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
        if (levels > 1)
        {
            DriverCopies.Gather(gpu);
        }

        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values.Where(e => e.Placement is null))
        {
            Quads.Forget(entry.Gpu.Id);
            Raylib.UnloadTexture(entry.Gpu);
        }

        _textures.Clear();
        _atlas.Dispose();
        while (_prepared.TryDequeue(out var p))
        {
            p.Pixels?.Dispose();
        }

        if (ReferenceEquals(s_latest, this))
        {
            s_latest = null;
        }
    }

    private sealed class Entry
    {
        public Entry(RlTexture gpu, int version, int levels)
        {
            Gpu = gpu;
            Version = version;
            Levels = levels;
            // Its size rides along either way: the draw path follows the scale a picture is drawn at.
            Region = TextureRegion.Whole(gpu.Id, gpu.Width, gpu.Height);
            if (gpu.Mipmaps > 1)
            {
                Quads.AddMipmapped(gpu.Id);
            }
        }

        public Entry(PictureAtlas.Placement placement, int version, int levels)
        {
            Placement = placement;
            Version = version;
            Levels = levels;
            Region = placement.Region;
        }

        public int Levels { get; }

        public int ShrunkFrames { get; set; }

        public long LastShrunk { get; set; } = -2;

        public RlTexture Gpu { get; }

        public PictureAtlas.Placement? Placement { get; }

        public TextureRegion Region { get; }

        public int Version { get; }

        public long LastUsed { get; set; }
    }

    private sealed record Prepared(Engine.Texture2D Texture, int Version, PixelBuffer? Pixels, int Width, int Height, int Levels, bool Replace);
}
