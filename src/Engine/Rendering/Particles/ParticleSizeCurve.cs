namespace SprinkleStreet.Engine;

/// <summary>How a particle's size changes over its life, as a factor on its start size.</summary>
public enum ParticleSizeCurve
{
    Constant,

    /// <summary>From nothing to full size.</summary>
    Grow,

    /// <summary>From full size to nothing.</summary>
    Shrink,

    /// <summary>Grows in, then shrinks out (a twinkle).</summary>
    GrowThenShrink,
}
