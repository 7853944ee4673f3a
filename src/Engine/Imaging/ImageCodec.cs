using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace SprinkleStreet.Engine;

/// <summary>
/// Reads PNG and JPEG pictures (downloaded promo art, screenshots) into <see cref="RgbaImage"/> and writes PNG.
/// Input is outside data: <see cref="TryDecode"/> never throws for garbage, cut-off files or absurd sizes.
/// </summary>
public static class ImageCodec
{
    /// <summary>Larger pictures are refused before any pixel memory is taken (a tiny file can claim a huge size).</summary>
    public const int MaxPixels = 8192 * 8192;

    public static RgbaImage Decode(byte[] data) =>
        TryDecode(data, out var image, out var error) && image is not null
            ? image
            : throw new InvalidDataException(error ?? "not a picture");

    public static bool TryDecode(byte[] data, out RgbaImage? image, out string? error) =>
        TryDecode(data, int.MaxValue, out image, out error);

    /// <summary>As <see cref="TryDecode(byte[], out RgbaImage?, out string?)"/>, refusing from the header alone a side longer than <paramref name="maxSide"/>.</summary>
    public static bool TryDecode(byte[] data, int maxSide, out RgbaImage? image, out string? error)
    {
        image = null;
        if (data is null || data.Length == 0)
        {
            error = "no image data";
            return false;
        }

        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is not { } header)
            {
                error = "not a PNG or JPEG picture";
                return false;
            }

            if (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > MaxPixels
                || header.Width > maxSide || header.Height > maxSide)
            {
                error = $"picture size {header.Width}x{header.Height} not accepted";
                return false;
            }

            var result = ImageResult.FromMemory(data, ReadComponents.RedGreenBlueAlpha);
            if (result?.Data is null || result.Width != header.Width || result.Height != header.Height
                || result.Data.Length != checked(result.Width * result.Height * 4))
            {
                error = "picture data incomplete";
                return false;
            }

            image = new RgbaImage(result.Width, result.Height, result.Data);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The decoder is a port of C code: damaged input surfaces as assorted exceptions, all meaning "unreadable".
            error = $"unreadable picture ({LogText.Clip(ex.Message)})";
            return false;
        }
    }

    /// <summary>The kind of picture the bytes start like: "png", "jpeg", "gif", or null for anything else.</summary>
    public static string? SniffFormat(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 8 && data[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
        {
            return "png";
        }

        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            return "jpeg";
        }

        return data.Length >= 6 && data[..3].SequenceEqual("GIF"u8) && (data[3..6].SequenceEqual("87a"u8) || data[3..6].SequenceEqual("89a"u8))
            ? "gif"
            : null;
    }

    /// <summary>
    /// Reads every frame of an animated GIF (each a whole picture) with its delay in milliseconds, refusing pictures
    /// larger than <paramref name="maxSide"/> on a side and stopping after <paramref name="maxFrames"/> frames or
    /// <paramref name="maxTotalPixels"/> pixels in all, so a hostile file cannot take unbounded memory.
    /// </summary>
    public static bool TryDecodeFrames(byte[] data, int maxSide, int maxFrames, long maxTotalPixels,
        out IReadOnlyList<(RgbaImage Image, int DelayMs)> frames, out string? error)
    {
        frames = [];
        if (SniffFormat(data) != "gif")
        {
            error = "not a GIF picture";
            return false;
        }

        try
        {
            if (ImageInfo.FromStream(new MemoryStream(data, writable: false)) is not { } header
                || header.Width <= 0 || header.Height <= 0 || header.Width > maxSide || header.Height > maxSide)
            {
                error = "GIF size not accepted";
                return false;
            }

            var list = new List<(RgbaImage, int)>();
            long pixels = 0;
            foreach (var frame in ImageResult.AnimatedGifFramesFromStream(new MemoryStream(data, writable: false), ReadComponents.RedGreenBlueAlpha))
            {
                if (frame?.Data is null || frame.Width != header.Width || frame.Height != header.Height
                    || frame.Data.Length != checked(frame.Width * frame.Height * 4))
                {
                    break;
                }

                pixels += (long)frame.Width * frame.Height;
                if (list.Count >= maxFrames || pixels > maxTotalPixels)
                {
                    break;
                }

                // The decoder reuses its buffer from frame to frame.
                list.Add((new RgbaImage(frame.Width, frame.Height, (byte[])frame.Data.Clone()), Math.Max(0, frame.DelayInMs)));
            }

            if (list.Count == 0)
            {
                error = "GIF has no readable frame";
                return false;
            }

            frames = list;
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = $"unreadable picture ({LogText.Clip(ex.Message)})";
            return false;
        }
    }

    /// <summary>Writes the picture as JPEG, on white where it is see-through (JPEG keeps no transparency).</summary>
    public static byte[] EncodeJpeg(RgbaImage image, int quality = 90)
    {
        ArgumentNullException.ThrowIfNull(image);
        var rgba = (byte[])image.Pixels.Clone();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            for (var c = 0; c < 3; c++)
            {
                rgba[i + c] = (byte)(((rgba[i + c] * a) + (255 * (255 - a)) + 127) / 255);
            }

            rgba[i + 3] = 255;
        }

        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(rgba, image.Width, image.Height, WriteComponents.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }

    public static byte[] EncodePng(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, WriteComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>Writes the picture as PNG; the file appears whole or not at all.</summary>
    public static void SavePng(RgbaImage image, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var bytes = EncodePng(image);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var temp = $"{full}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }
}
