using Raylib_cs;
using SprinkleStreet.Engine;
using StbImageWriteSharp;

namespace SprinkleStreet.Desktop;

/// <summary>Pixels back from the GPU as the engine's pictures (rows from the top), and PNG files of them.</summary>
internal static unsafe class PixelReadback
{
    /// <summary>A render target's pixels; GL keeps its rows bottom first, so they are turned over.</summary>
    public static RgbaImage FromRenderTexture(RenderTexture2D target)
    {
        var img = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            return Copy(img, flipRows: true);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    /// <summary>What is in the window's back buffer now (call before the frame ends).</summary>
    public static RgbaImage FromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            return Copy(img, flipRows: false);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    public static void WritePng(RgbaImage image, string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        // The window is opaque; alpha left over from blending would show as holes in a viewer.
        var pixels = (byte[])image.Pixels.Clone();
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        using var stream = File.Create(full);
        new ImageWriter().WritePng(pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }

    private static RgbaImage Copy(Raylib_cs.Image img, bool flipRows)
    {
        var w = img.Width;
        var h = img.Height;
        var stride = w * 4;
        var pixels = new byte[stride * h];
        var src = new ReadOnlySpan<byte>(img.Data, pixels.Length);
        for (var y = 0; y < h; y++)
        {
            var from = flipRows ? h - 1 - y : y;
            src.Slice(from * stride, stride).CopyTo(pixels.AsSpan(y * stride, stride));
        }

        return new RgbaImage(w, h, pixels);
    }
}
