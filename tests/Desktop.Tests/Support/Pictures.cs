/*
 * Builds textures pixel by pixel in memory, places them in a scene as world sprites or canvas
 * children, and compares colours read back from a captured frame. World helpers work in scene
 * units, while canvas helpers use the 1280 × 720 reference resolution. Game objects are created
 * without naming a scene, so call these helpers from inside a scene-building callback.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Small pictures for fixture scenes, and ways to look at a captured frame.</summary>
internal static class Pictures
{
    public static Sprite Solid(string name, int w, int h, Engine.Color c, float ppu = 100f)
    {
        // A new texture is made on each call, so objects share one only when given the same
        // sprite.
        var img = new RgbaImage(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                img.SetPixel(x, y, c);
            }
        }

        return new Sprite(name, new Engine.Texture2D(name, img), ppu);
    }

    /// <summary>A disc filling the picture, transparent outside it.</summary>
    public static Sprite Disc(string name, int size, Engine.Color c, float ppu = 100f)
    {
        var img = new RgbaImage(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the half-pixel offsets, which keep the
                // disc symmetric for odd and even sizes.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                // Alpha fades over the last pixel before the rim: with size 80 the radius is 40,
                // so distance 39 or less is opaque, 39.5 gives 0.5 and 40 or more gives 0.
                img.SetPixel(x, y, c.WithAlpha(Math.Clamp(r - d, 0f, 1f)));
            }
        }

        return new Sprite(name, new Engine.Texture2D(name, img), ppu);
    }

    public static GameObject SpriteAt(string name, Sprite sprite, float x, float y, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return go;
    }

    public static Canvas Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
        return canvas;
    }

    public static T Child<T>(Canvas canvas, string name, Vector2 position, Vector2 size)
        where T : Graphic, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        // Set after parenting, so the position counts from the canvas rather than the world.
        go.Transform.LocalPosition = new Vector3(position, 0);
        var g = go.AddComponent<T>();
        g.Size = size;
        return g;
    }

    /// <summary>Pixel at a screen point given y up from the bottom (as the engine counts), in a top-row-first image.</summary>
    public static Engine.Color At(RgbaImage img, int x, int yUp) => img.GetPixel(x, img.Height - 1 - yUp);

    /// <summary>
    /// Compares each channel on its own and ignores alpha; the default tolerance allows about 20
    /// steps of 255.
    /// </summary>
    public static bool IsNear(Engine.Color a, Engine.Color b, float tolerance = 0.08f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;
}
