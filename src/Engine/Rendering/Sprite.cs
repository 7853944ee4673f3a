using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// A picture placed in the world: a texture, how many of its pixels make one world unit, the pivot (0..1 from
/// the bottom-left) and, for nine-slice drawing, a border in pixels that does not stretch.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    /// <summary>The stable picture name; order boards and choice steps compare it.</summary>
    public string Name { get; }

    public Texture2D Texture { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top in pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in pixels.</summary>
    public Vector2 PixelSize => new(Texture.Width, Texture.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <summary>A sprite of pixels made now; its texture counts with the running engine's until <see cref="Release"/>.</summary>
    public static Sprite Create(string name, RgbaImage image, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(name, EngineRuntime.Current?.Textures.Create(name, image) ?? new Texture2D(name, image), pixelsPerUnit, pivot);

    /// <summary>Lets the texture of a sprite made by <see cref="Create"/> go (a window frees its GPU copy); others are left alone.</summary>
    public void Release() => EngineRuntime.Current?.Textures.Release(Texture);

    public override string ToString() => Name;
}
