using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A promotion picture that passed the checks: PNG, JPEG or GIF bytes that decode within
/// <see cref="MaxSide"/> × <see cref="MaxSide"/>. A GIF keeps its frames (capped) for the animated-picture player.
/// </summary>
public sealed record PromoPicture(RgbaImage Still, IReadOnlyList<(RgbaImage Image, int DelayMs)> Frames, string Format)
{
    public const int MaxSide = 1024;
    public const int MaxFrames = 60;
    public const long MaxFramePixels = 16L * 1024 * 1024;
    public const int MaxBytes = 2 * 1024 * 1024;

    public bool IsAnimated => Frames.Count > 1;

    /// <summary>Checks downloaded or cached bytes; never throws for garbage.</summary>
    public static bool TryRead(byte[] bytes, out PromoPicture? picture, out string error)
    {
        picture = null;
        if (bytes.Length > MaxBytes)
        {
            error = $"picture larger than {MaxBytes} bytes";
            return false;
        }

        var format = ImageCodec.SniffFormat(bytes);
        if (format is null)
        {
            error = "not a PNG, JPEG or GIF picture";
            return false;
        }

        if (format == "gif")
        {
            if (!ImageCodec.TryDecodeFrames(bytes, MaxSide, MaxFrames, MaxFramePixels, out var frames, out var gifError))
            {
                error = gifError ?? "unreadable GIF";
                return false;
            }

            picture = new PromoPicture(frames[0].Image, frames, format);
            error = string.Empty;
            return true;
        }

        // The size is checked from the header, before any pixel memory is taken.
        if (!ImageCodec.TryDecode(bytes, MaxSide, out var image, out var decodeError) || image is null)
        {
            error = decodeError ?? "unreadable picture";
            return false;
        }

        if (image.Width > MaxSide || image.Height > MaxSide)
        {
            error = $"picture {image.Width}x{image.Height} is larger than {MaxSide}x{MaxSide}";
            return false;
        }

        picture = new PromoPicture(image, [(image, 0)], format);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Reads a cached picture. The path must lie directly in the data directory and carry one of the cache's own
    /// names, so a path from anywhere else (a descriptor, a damaged list) can never make the game read another file.
    /// </summary>
    public static bool TryLoadCached(string dataDirectory, string path, out PromoPicture? picture, out string error)
    {
        picture = null;
        if (!IsCachePath(dataDirectory, path))
        {
            error = "not a promotion picture of the cache";
            return false;
        }

        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = "no such picture in the cache";
                return false;
            }

            if (info.Length > MaxBytes)
            {
                error = $"cached picture larger than {MaxBytes} bytes";
                return false;
            }

            return TryRead(File.ReadAllBytes(path), out picture, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the cached picture ({LogText.Clip(ex.Message)})";
            return false;
        }
    }

    public static bool IsCachePath(string dataDirectory, string? path)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(dataDirectory))
        {
            return false;
        }

        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetFullPath(dataDirectory).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
            return string.Equals(Path.GetDirectoryName(full), dir, StringComparison.Ordinal)
                && PromoFamily.IsCacheName(Path.GetFileName(full));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>A sprite of the still picture: pivot in the centre, 40 pixels to a world unit.</summary>
    public Sprite ToSprite(string name) => Sprite.Create(name, Still, pixelsPerUnit: 40f);
}
