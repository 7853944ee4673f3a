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

    public static bool TryDecode(byte[] data, out RgbaImage? image, out string? error)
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

            if (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > MaxPixels)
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
