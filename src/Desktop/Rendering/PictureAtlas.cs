using System.Runtime.InteropServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Small pictures share big textures, so a run of sprites showing different small pictures stays one draw call.
/// Each picture keeps its own mip levels: level k of a page holds level k of every picture on it, placed at the
/// picture's spot scaled by 2^k, with a border repeating its edge texels, so filtering reads what the picture's own
/// texture would give (edges clamp the same way) and no neighbour bleeds in. Pages keep <see cref="Levels"/> levels:
/// pictures are painted near the size they are drawn, so they are rarely drawn smaller than an eighth. Pictures
/// without levels go on pages of one level, with a border of two texels. Pages are <see cref="PageSize"/> wide and
/// grow in height as a kind needs more of them (a quarter, a half, then a whole square), so a few small pictures
/// do not hold a whole square of texels.
/// </summary>
internal sealed unsafe class PictureAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Pictures up to this side go on a page.</summary>
    public const int MaxSide = 256;

    public const int Levels = 4;

    // Two texels of border at the smallest level: a filtered read at a picture's edge reaches at most one and a
    // half texels out.
    private const int Border = 2 << (Levels - 1);
    private const int Align = 1 << (Levels - 1);
    private const int PlainBorder = 2;
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureBaseLevel = 0x813C;
    private const int GlTextureMaxLevel = 0x813D;
    private const int GlRgba = 0x1908;
    private const int GlUnsignedByte = 0x1401;

    private static Gl? s_gl;
    private static bool s_looked;
    private readonly List<Page> _pages = [];

    /// <summary>
    /// Whether raylib lets pictures be written into part of a page's levels here (else every picture keeps its own
    /// texture). Asked once a window is open: raylib finds the GL functions when it opens one.
    /// </summary>
    public static bool Available
    {
        get
        {
            if (!s_looked)
            {
                s_gl = Gl.Find();
                s_looked = true;
            }

            return s_gl is not null;
        }
    }

    public static bool Fits(int width, int height) => Available && width > 0 && height > 0 && width <= MaxSide && height <= MaxSide;

    public int PageCount => _pages.Count;

    public int PagesWithLevels => _pages.Count(p => p.Levels > 1);

    /// <summary>How much of the pages' first level the pictures' spots take (0 to 1).</summary>
    public double Filled => _pages.Count == 0 ? 0 : _pages.Sum(p => (double)p.TakenArea) / _pages.Sum(p => (double)PageSize * p.Height);

    /// <summary>What the pages hold on the GPU, every level counted.</summary>
    public long Bytes => _pages.Sum(p => p.Bytes);

    /// <summary>
    /// Puts a picture on a page: <paramref name="mipChain"/> holds its premultiplied levels one after the other
    /// (as <see cref="TextureCache.MipChain"/> makes them), at least <see cref="Levels"/> of them or down to 1 × 1;
    /// with <paramref name="levels"/> 1, only the picture itself, for a page without levels.
    /// </summary>
    public Placement Add(ReadOnlySpan<byte> mipChain, int width, int height, int levels = Levels)
    {
        var kind = levels > 1 ? Levels : 1;
        var border = kind > 1 ? Border : PlainBorder;
        var slotW = AlignUp(width + (2 * border), kind);
        var slotH = AlignUp(height + (2 * border), kind);
        Page? page = null;
        Slot slot = default;
        foreach (var p in _pages)
        {
            if (p.Levels == kind && p.TryTake(slotW, slotH, out slot))
            {
                page = p;
                break;
            }
        }

        if (page is null)
        {
            // The first page of a kind a quarter of a square, the next a half, then whole ones: tall enough for the picture.
            var tall = Math.Min(PageSize, (PageSize / 4) << Math.Min(2, _pages.Count(p => p.Levels == kind)));
            while (tall < slotH && tall < PageSize)
            {
                tall *= 2;
            }

            page = new Page(NewPageTexture(kind, tall), kind, tall);
            _pages.Add(page);
            page.TryTake(slotW, slotH, out slot);
        }

        Write(page.Texture.Id, mipChain, width, height, slot.X + border, slot.Y + border, kind, border);
        page.Used++;
        return new Placement(page, slot, new TextureRegion(
            page.Texture.Id,
            new System.Numerics.Vector2((slot.X + border) / (float)PageSize, (slot.Y + border) / (float)page.Height),
            new System.Numerics.Vector2(width / (float)PageSize, height / (float)page.Height),
            new System.Numerics.Vector2(PageSize, page.Height)));
    }

    /// <summary>Frees a picture's spot; a page nobody uses any more is let go.</summary>
    public void Remove(Placement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        var page = placement.Page;
        page.Give(placement.Slot);
        if (--page.Used == 0)
        {
            Quads.Forget(page.Texture.Id);
            Raylib.UnloadTexture(page.Texture);
            _pages.Remove(page);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Quads.Forget(page.Texture.Id);
            Raylib.UnloadTexture(page.Texture);
        }

        _pages.Clear();
    }

    // A picture's spot on a page with levels starts where every level halves it exactly.
    private static int AlignUp(int v, int levels)
    {
        var align = levels > 1 ? Align : 1;
        return (v + align - 1) / align * align;
    }

    private static RlTexture NewPageTexture(int levels, int height)
    {
        // No pixels to start with: only what pictures write is ever read (their borders cover the filters' reach).
        var gpu = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = null,
            Width = PageSize,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        if (levels == 1)
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Rlgl.EnableTexture(gpu.Id);
        s_gl!.TexParameteri(GlTexture2D, GlTextureBaseLevel, 0);
        s_gl.TexParameteri(GlTexture2D, GlTextureMaxLevel, Levels - 1);
        Rlgl.DisableTexture();
        DriverCopies.Gather(gpu);
        Quads.AddMipmapped(gpu.Id);
        return gpu;
    }

    /// <summary>Each level of the picture with its repeated-edge border, into the page's same level.</summary>
    private static void Write(uint texture, ReadOnlySpan<byte> chain, int width, int height, int x, int y, int levels, int border)
    {
        Rlgl.EnableTexture(texture);
        var offset = 0;
        var w = width;
        var h = height;
        for (var k = 0; k < levels; k++)
        {
            var b = border >> k;
            var bw = w + (2 * b);
            var bh = h + (2 * b);
            var block = new byte[bw * bh * 4];
            for (var by = 0; by < bh; by++)
            {
                var sy = Math.Clamp(by - b, 0, h - 1);
                for (var bx = 0; bx < bw; bx++)
                {
                    var sx = Math.Clamp(bx - b, 0, w - 1);
                    var s = offset + (((sy * w) + sx) * 4);
                    var d = ((by * bw) + bx) * 4;
                    block[d] = chain[s];
                    block[d + 1] = chain[s + 1];
                    block[d + 2] = chain[s + 2];
                    block[d + 3] = chain[s + 3];
                }
            }

            fixed (byte* data = block)
            {
                s_gl!.TexSubImage2D(GlTexture2D, k, (x >> k) - b, (y >> k) - b, bw, bh, GlRgba, GlUnsignedByte, data);
            }

            // A chain that ends at 1 × 1 before the page's last level repeats that texel.
            if (w > 1 || h > 1)
            {
                offset += w * h * 4;
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
        }

        Rlgl.DisableTexture();
    }

    /// <summary>Where a picture sits.</summary>
    internal sealed record Placement(Page Page, Slot Slot, TextureRegion Region);

    internal readonly record struct Slot(int X, int Y, int Width, int Height);

    /// <summary>One page: shelves of slots, filled left to right; a freed slot is taken again by a picture it holds.</summary>
    internal sealed class Page(RlTexture texture, int levels, int height)
    {
        private readonly List<Shelf> _shelves = [];
        private int _top;

        public RlTexture Texture { get; } = texture;

        public int Levels { get; } = levels;

        public int Height { get; } = height;

        public long Bytes
        {
            get
            {
                var bytes = 0L;
                for (var k = 0; k < Levels; k++)
                {
                    bytes += (long)(PageSize >> k) * (Height >> k) * 4;
                }

                return bytes;
            }
        }

        public int Used { get; set; }

        public long TakenArea { get; private set; }

        public bool TryTake(int w, int h, out Slot slot)
        {
            foreach (var shelf in _shelves)
            {
                // A shelf much taller than the picture would waste most of its height.
                if (shelf.Height < h || shelf.Height > h + (h / 2) + Align)
                {
                    continue;
                }

                var i = shelf.Free.FindIndex(f => f.Width >= w);
                if (i >= 0)
                {
                    slot = shelf.Free[i];
                    shelf.Free.RemoveAt(i);
                    TakenArea += (long)slot.Width * slot.Height;
                    return true;
                }

                if (shelf.Next + w <= PageSize)
                {
                    slot = new Slot(shelf.Next, shelf.Y, w, shelf.Height);
                    shelf.Next += w;
                    TakenArea += (long)slot.Width * slot.Height;
                    return true;
                }
            }

            if (_top + h > Height)
            {
                slot = default;
                return false;
            }

            var fresh = new Shelf(_top, h) { Next = w };
            _shelves.Add(fresh);
            _top += h;
            slot = new Slot(0, fresh.Y, w, h);
            TakenArea += (long)w * h;
            return true;
        }

        public void Give(Slot slot)
        {
            var shelf = _shelves.Find(s => s.Y == slot.Y);
            shelf?.Free.Add(slot);
            TakenArea -= (long)slot.Width * slot.Height;
        }

        private sealed class Shelf(int y, int height)
        {
            public int Y { get; } = y;

            public int Height { get; } = height;

            public int Next { get; set; }

            public List<Slot> Free { get; } = [];
        }
    }

    /// <summary>The two GL calls raylib has no wrapper for, through the pointers raylib's own loader filled in.</summary>
    private sealed class Gl
    {
        private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texSubImage2D;
        private readonly delegate* unmanaged<int, int, int, void> _texParameteri;

        private Gl(nint texSubImage2D, nint texParameteri)
        {
            _texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)texSubImage2D;
            _texParameteri = (delegate* unmanaged<int, int, int, void>)texParameteri;
        }

        public static Gl? Find()
        {
            try
            {
                if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
                    || !NativeLibrary.TryGetExport(lib, "glad_glTexSubImage2D", out var sub)
                    || !NativeLibrary.TryGetExport(lib, "glad_glTexParameteri", out var par))
                {
                    return null;
                }

                // The exports are the loader's variables; they hold the functions once a window is open.
                var subFn = Marshal.ReadIntPtr(sub);
                var parFn = Marshal.ReadIntPtr(par);
                return subFn == 0 || parFn == 0 ? null : new Gl(subFn, parFn);
            }
            catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        public void TexSubImage2D(int target, int level, int x, int y, int w, int h, int format, int type, void* pixels) =>
            _texSubImage2D(target, level, x, y, w, h, format, type, pixels);

        public void TexParameteri(int target, int name, int value) => _texParameteri(target, name, value);
    }
}
