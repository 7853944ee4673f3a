using Raylib_cs;
using SprinkleStreet.Engine;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// GPU copies of the game's pictures, made on first draw and again when a picture's pixels change. Pixels go up
/// premultiplied by their alpha with mipmaps and trilinear filtering, so scaled-down pictures stay smooth and
/// their soft edges blend without the dark fringe straight alpha gives under filtering.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, (RlTexture Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public RlTexture Get(Engine.Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Gpu;
            }

            Raylib.UnloadTexture(entry.Gpu);
        }

        var gpu = Upload(texture.Image);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Uploads straight-alpha pixels (rows from the top) as a premultiplied, mipmapped texture.</summary>
    public static RlTexture Upload(RgbaImage image) => UploadPremultiplied(Premultiply(image.Pixels), image.Width, image.Height);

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

    public static unsafe RlTexture UploadPremultiplied(byte[] pixels, int width, int height)
    {
        RlTexture gpu;
        fixed (byte* data = pixels)
        {
            var img = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(img);
        }

        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        _textures.Clear();
    }
}
