/*
 * Pairs a pixel buffer with its size for ImageCodec to fill and encode; the constructor checks the
 * length once, and GetPixel and SetPixel index by row.
 */
namespace SprinkleStreet.Engine;

/// <summary>
/// A picture in memory: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes each (R, G, B, A,
/// straight alpha), rows from the top.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "an image has at least one pixel");
        }

        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }

        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes by the caller show here; TryDecodeFrames
        // clones each frame for that reason.
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // Callers keep x within 0 to Width - 1; at width 10, (2, 1) starts at byte 48.
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }
}
