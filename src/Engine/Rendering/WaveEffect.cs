namespace SprinkleStreet.Engine;

/// <summary>Bends the sprite of its object in a travelling wave (a liquid surface, a flag). Switch with Enabled.</summary>
public sealed class WaveEffect : Component
{
    /// <summary>Largest sideways shift, as a fraction of the sprite's height.</summary>
    public float Amplitude { get; set; } = 0.04f;

    /// <summary>Waves across the sprite.</summary>
    public float Frequency { get; set; } = 2f;

    /// <summary>Wave cycles per second.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>True: the shift runs along x as y changes (vertical waves); false: along y as x changes.</summary>
    public bool Horizontal { get; set; } = true;
}
