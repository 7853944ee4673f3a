using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>When set, the sprite is drawn at this world size (nine-sliced if it has a border) instead of its own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Local-space size of what is drawn.</summary>
    public Vector2 LocalSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>Local-space rectangle (min corner, size) of what is drawn, placed by the sprite's pivot.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = LocalSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return (-size * pivot, size);
        }
    }

    /// <summary>Whether a world point falls inside the drawn rectangle.</summary>
    public bool Contains(Vector3 world)
    {
        if (!Transform.TryInverseTransformPoint(world, out var local))
        {
            return false;
        }

        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }
}
