using System.Collections.Concurrent;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// Sprites made from the painted pictures: one texture per picture for the whole run, so every scene that shows
/// "coin" shares it and the window uploads it once. The sprite's name is the picture's name.
/// </summary>
public static class GameSprites
{
    private static readonly ConcurrentDictionary<(string Name, float Ppu), Sprite> s_sprites = new();
    private static readonly ConcurrentDictionary<string, Texture2D> s_textures = new(StringComparer.Ordinal);

    /// <summary>The picture as a sprite, <paramref name="pixelsPerUnit"/> pixels to a world unit, pivot at its centre.</summary>
    public static Sprite Get(string pictureName, float pixelsPerUnit = 100f) =>
        s_sprites.GetOrAdd((pictureName, pixelsPerUnit), static key => new Sprite(key.Name, Texture(key.Name), key.Ppu));

    /// <summary>The picture as a nine-slice sprite: the border (left, bottom, right, top, in pixels) keeps its size when stretched.</summary>
    public static Sprite Sliced(string pictureName, Vector4 border, float pixelsPerUnit = 100f) =>
        new(pictureName, Texture(pictureName), pixelsPerUnit, null, border);

    /// <summary>
    /// The picture's one texture. It asks the art library for its pixels when the window uploads them and lets them
    /// go once uploaded; its size needs no pixels.
    /// </summary>
    public static Texture2D Texture(string pictureName) =>
        s_textures.GetOrAdd(pictureName, static name => new Texture2D(name, () => ArtLibrary.Get(name), () => ArtLibrary.SizeOf(name), () => ArtLibrary.Release(name)));
}
