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
    private long _frame;

    public int Count => _textures.Count;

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

            Raylib.UnloadTexture(entry.Gpu);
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
                    var (pixels, levels) = MipChain(Premultiply(image.Pixels), image.Width, image.Height);
                    _prepared.Enqueue(new Prepared(texture, version, pixels, image.Width, image.Height, levels));
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    // Drawn on the spot instead, as without preparing.
                    _prepared.Enqueue(new Prepared(texture, -1, [], 0, 0, 0));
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
            _preparing.Remove(p.Texture);
            if (p.Version != p.Texture.Version || IsUploaded(p.Texture))
            {
                continue;
            }

            _textures[p.Texture] = new Entry(UploadPremultiplied(p.Pixels, p.Width, p.Height, p.Levels), p.Version) { LastUsed = _frame };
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
            Raylib.UnloadTexture(_textures[texture].Gpu);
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
        var gpu = UploadPremultiplied(Premultiply(image.Pixels), image.Width, image.Height, 1);
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        return gpu;
    }

    public static byte[] Premultiply(byte[] straight)
    {
        var p = new byte[straight.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            p[i] = (byte)(((straight[i] * a) + 127) / 255);
            p[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            p[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            p[i + 3] = a;
        }

        return p;
    }

    /// <summary>
    /// Every mip level down to 1 × 1 (box filtered, four channels), one after the other, as raylib uploads them:
    /// made on the CPU, off the frame where it can be, because a software GL driver makes them slowly.
    /// </summary>
    public static (byte[] Pixels, int Levels) MipChain(byte[] level0, int w, int h)
    {
        var total = 0;
        var levels = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += lw * lh * 4;
            levels++;
            if (lw == 1 && lh == 1)
            {
                break;
            }
        }

        var all = new byte[total];
        level0.CopyTo(all, 0);
        var from = 0;
        var to = level0.Length;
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

        return (all, levels);
    }

    public static unsafe RlTexture UploadPremultiplied(byte[] pixels, int width, int height, int levels)
    {
        RlTexture gpu;
        fixed (byte* data = pixels)
        {
            var img = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(img);
        }

        Raylib.SetTextureFilter(gpu, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _textures.Clear();
    }

    private sealed class Entry(RlTexture gpu, int version)
    {
        public RlTexture Gpu { get; } = gpu;
        public int Version { get; } = version;
        public long LastUsed { get; set; }
    }

    private sealed record Prepared(Engine.Texture2D Texture, int Version, byte[] Pixels, int Width, int Height, int Levels);
}
