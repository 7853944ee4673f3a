using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Painted pictures kept on disk, so a relaunch reads what an earlier run painted instead of painting it again.
/// One file per picture, named by the picture and the build of the painters (a new build paints afresh). The
/// file holds the size, a checksum and the pixels deflated at the fastest level; a file that is cut off, damaged
/// or of another size reads as missing, so the picture is painted again and never shown broken.
/// </summary>
public sealed class PictureDiskCache
{
    private const uint Magic = 0x31434950; // "PIC1"
    private const int HeaderBytes = 20;

    private readonly string _directory;
    private readonly string _version;
    private int _warned;

    public PictureDiskCache(string directory, string? version = null)
    {
        _directory = directory;
        _version = version ?? PaintersVersion;
    }

    /// <summary>Changes whenever the painting code is rebuilt differently (the game assembly's build identity).</summary>
    public static string PaintersVersion { get; } = typeof(PictureDiskCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    public string Directory => _directory;

    public string PathOf(string name) => Path.Combine(_directory, $"{name}.{_version}.pic");

    /// <summary>The size stored for <paramref name="name"/>, read from the file's header alone; null when there is no readable file.</summary>
    public (int Width, int Height)? TryReadSize(string name)
    {
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            return ParseHeader(header, out var w, out var h, out _) ? (w, h) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The picture as stored, or null when there is none or it does not read back whole.</summary>
    public RgbaImage? TryRead(string name)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (!ParseHeader(header, out var w, out var h, out var sum))
            {
                Damaged(name, "its header is not a picture's");
                return null;
            }

            var pixels = new byte[w * h * 4];
            using (var inflate = new ZLibStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(pixels);
                if (inflate.ReadByte() != -1)
                {
                    Damaged(name, "it holds more than its size");
                    return null;
                }
            }

            if (Checksum(pixels) != sum)
            {
                Damaged(name, "its pixels do not match their checksum");
                return null;
            }

            return new RgbaImage(w, h, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Damaged(name, e is EndOfStreamException ? "it is cut off" : e.Message);
            return null;
        }
    }

    /// <summary>Stores the picture; the file appears whole or not at all. A disk that refuses is logged once and the game goes on.</summary>
    public bool Write(string name, RgbaImage image)
    {
        var path = PathOf(name);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            System.IO.Directory.CreateDirectory(_directory);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[12..], Checksum(image.Pixels));
                file.Write(header);
                using var deflate = new ZLibStream(file, CompressionLevel.Fastest);
                deflate.Write(image.Pixels);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _warned, 1) == 0)
            {
                Log.Warning($"art: cannot keep painted pictures in {_directory} ({e.Message}); they are painted on each launch");
            }

            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Removes the files an older build of the painters left (they can never be read again).</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            if (!System.IO.Directory.Exists(_directory))
            {
                return;
            }

            foreach (var file in System.IO.Directory.EnumerateFiles(_directory))
            {
                var name = Path.GetFileName(file);
                // Files of this build (and the ones being written now) stay.
                if (!name.Contains($".{_version}.pic", StringComparison.Ordinal) && (name.EndsWith(".pic", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal)))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Old files only take room; the next launch tries again.
        }
    }

    private void Damaged(string name, string why)
    {
        Log.Warning($"art: the kept picture '{name}' is damaged ({why}); painting it again");
        TryDelete(PathOf(name));
    }

    private static bool ParseHeader(ReadOnlySpan<byte> header, out int width, out int height, out ulong sum)
    {
        width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        sum = BinaryPrimitives.ReadUInt64LittleEndian(header[12..]);
        return BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
            && width > 0 && height > 0 && (long)width * height <= ImageCodec.MaxPixels;
    }

    // A fast 64-bit mix over the pixels, eight bytes at a time: enough to tell a damaged file from a whole one.
    private static ulong Checksum(byte[] pixels)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(pixels.AsSpan(0, pixels.Length & ~7));
        var h = 0x9E3779B97F4A7C15UL ^ (ulong)pixels.Length;
        foreach (var w in words)
        {
            h = (h ^ w) * 0x100000001B3UL;
            h ^= h >> 29;
        }

        for (var i = pixels.Length & ~7; i < pixels.Length; i++)
        {
            h = (h ^ pixels[i]) * 0x100000001B3UL;
        }

        return h;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
