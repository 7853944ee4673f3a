using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>How <see cref="Toon.Body"/> dresses a shape; the defaults are the house style at button size.</summary>
public sealed record ToonOptions
{
    public float OutlineWidth { get; init; } = 5f;

    /// <summary>Outline colour; null means the palette's warm brown.</summary>
    public Color? OutlineColor { get; init; }

    public float ShadowOffset { get; init; } = 5f;
    public float ShadowBlur { get; init; } = 3.5f;
    public bool DropShadow { get; init; } = true;

    /// <summary>Depth of the darker crescent along the lower inside edge (0 for none).</summary>
    public float ShadeDepth { get; init; } = 7f;

    public bool Gloss { get; init; } = true;

    /// <summary>Overrides the highlight's shape (drawn clipped to the body); null picks one from the body's bounds.</summary>
    public VectorPath? GlossShape { get; init; }

    public float GlossStrength { get; init; } = 0.75f;

    /// <summary>
    /// The area the outline and drop shadow cover, when it is cheaper to say than to grow the body: for a stroke,
    /// the same centre line stroked wider by twice the outline. Null grows the body.
    /// </summary>
    public VectorPath? OutlineShape { get; init; }

    public static ToonOptions Default { get; } = new();
}
