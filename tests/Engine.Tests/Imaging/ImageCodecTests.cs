/*
 * Checks the image codec by round trips and by damaged input. PNG must give back the exact bytes,
 * JPEG only colours near the source, and both decode to four bytes per pixel. A damaged input is
 * chosen by a word from BadInputs, built by BadInput, and must end as a false result from
 * TryDecode and an InvalidDataException from Decode. Pattern supplies seeded noise, so a failure
 * can be repeated.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace SprinkleStreet.Engine.Tests;

public sealed class ImageCodecTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Png_round_trips_every_byte_including_transparent_colour()
    {
        var image = Pattern(37, 23);

        var decoded = ImageCodec.Decode(ImageCodec.EncodePng(image));

        Assert.Equal(image.Width, decoded.Width);
        Assert.Equal(image.Height, decoded.Height);
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void SavePng_writes_a_file_that_reads_back_and_leaves_no_temporary_file()
    {
        var image = Pattern(8, 5);
        var path = _dir.File("shots/last.png");

        ImageCodec.SavePng(image, path);
        // The second save meets an existing file, so replacing one is covered too.
        ImageCodec.SavePng(image, path);

        Assert.Equal(image.Pixels, ImageCodec.Decode(File.ReadAllBytes(path)).Pixels);
        Assert.Equal(["last.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Jpeg_decodes_to_opaque_rgba_close_to_the_original()
    {
        // Left half orange, right half blue, top row to bottom row unchanged: easy for a lossy codec.
        const int W = 32, H = 16;
        var rgb = new byte[W * H * 3];
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                // Three bytes per pixel, row after row: pixel (3, 8) starts at (8 * 32 + 3) * 3 =
                // 777.
                var i = ((y * W) + x) * 3;
                (rgb[i], rgb[i + 1], rgb[i + 2]) = x < W / 2 ? ((byte)240, (byte)150, (byte)40) : ((byte)30, (byte)90, (byte)220);
            }
        }

        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, W, H, StbImageWriteSharp.ColorComponents.RedGreenBlue, jpeg, 95);

        Assert.True(ImageCodec.TryDecode(jpeg.ToArray(), out var image, out var error), error);
        Assert.Equal(W, image!.Width);
        Assert.Equal(H, image.Height);
        Assert.Equal(W * H * 4, image.Pixels.Length);
        // Both samples lie well away from the colour edge at x = 16, where compression can blur
        // one half into the other.
        AssertNear(image.GetPixel(3, 8), 240, 150, 40);
        AssertNear(image.GetPixel(28, 8), 30, 90, 220);
        // JPEG carries no alpha, so the decoder has to fill in 255 as the fourth byte of each
        // pixel.
        Assert.All(Enumerable.Range(0, W * H), p => Assert.Equal(255, image.Pixels[(p * 4) + 3]));
    }

    /// <summary>
    /// A word instead of raw bytes keeps each case readable in the test results. A word added here
    /// needs its own case in BadInput, which throws on one it doesn't know.
    /// </summary>
    public static TheoryData<string> BadInputs => new()
    {
        "empty", "random", "png-signature-only", "png-cut-in-header", "png-cut-in-data", "jpeg-cut", "text", "huge-claimed-size",
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_is_an_error_result_never_an_exception(string kind)
    {
        var data = BadInput(kind);

        var ok = ImageCodec.TryDecode(data, out var image, out var error);

        if (kind == "jpeg-cut" && ok)
        {
            // A cut-off JPEG may decode with its missing part filled in; it must still be a whole picture.
            Assert.Equal(64 * 64 * 4, image!.Pixels.Length);
            return;
        }

        Assert.False(ok);
        Assert.Null(image);
        Assert.False(string.IsNullOrEmpty(error));
        if (kind == "huge-claimed-size")
        {
            // The message must name the claimed size, which shows that the picture was refused for
            // its dimensions and not for some later trouble with its data.
            Assert.Contains("10000x10000", error, StringComparison.Ordinal);
        }

        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(data));
    }

    private static byte[] BadInput(string kind)
    {
        var png = ImageCodec.EncodePng(Pattern(64, 64));
        switch (kind)
        {
            case "empty":
                return [];
            case "random":
                var junk = new byte[4096];
                new Random(11).NextBytes(junk);
                return junk;
            case "png-signature-only":
                return png[..8];
            case "png-cut-in-header":
                // Stops after the width, which fills bytes 16 to 19, so the height is missing.
                return png[..20];
            case "png-cut-in-data":
                return png[..(png.Length / 2)];
            case "jpeg-cut":
                using (var jpeg = new MemoryStream())
                {
                    var rgb = new byte[64 * 64 * 3];
                    new Random(5).NextBytes(rgb);
                    new ImageWriter().WriteJpg(rgb, 64, 64, StbImageWriteSharp.ColorComponents.RedGreenBlue, jpeg, 90);
                    var all = jpeg.ToArray();
                    return all[..(all.Length / 3)];
                }

            case "text":
                return "<html>not a picture</html>"u8.ToArray();
            case "huge-claimed-size":
                // A valid-looking header that claims 10000 × 10000 pixels in a small file.
                var bomb = (byte[])png.Clone();
                // Width and height are big-endian integers at offsets 16 and 20, behind the 8-byte
                // signature and the header chunk's length and type. At four bytes per pixel the
                // claim comes to 400,000,000 bytes.
                BinaryPrimitives.WriteInt32BigEndian(bomb.AsSpan(16), 10_000);
                BinaryPrimitives.WriteInt32BigEndian(bomb.AsSpan(20), 10_000);
                return bomb;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    private static RgbaImage Pattern(int w, int h)
    {
        var image = new RgbaImage(w, h);
        // Seeded from the size, so equal sizes give equal pictures: 37 by 23 uses seed 37023.
        var rng = new Random(w * 1000 + h);
        rng.NextBytes(image.Pixels);
        // Fully transparent pixels keep their colour too: straight alpha, nothing premultiplied.
        for (var i = 3; i < image.Pixels.Length; i += 4 * 7)
        {
            // Steps of 28 bytes clear the alpha of pixels 0, 7, 14 and so on, leaving their random
            // colour in place.
            image.Pixels[i] = 0;
        }

        return image;
    }

    private static void AssertNear(Color c, int r, int g, int b)
    {
        // Twelve levels either way absorb the compression loss: an expected 240 accepts 228 to
        // 252.
        Assert.InRange(c.R8, r - 12, r + 12);
        Assert.InRange(c.G8, g - 12, g + 12);
        Assert.InRange(c.B8, b - 12, b + 12);
    }
}
