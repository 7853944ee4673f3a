namespace SprinkleStreet.Engine;

/// <summary>Ready-made looks for a <see cref="ParticleSystem"/>; each sets every setting to suit.</summary>
public enum ParticlePreset
{
    /// <summary>One puff of round bits flying out and fading.</summary>
    Burst,

    /// <summary>A steady falling trickle, such as flour dust or drops being poured.</summary>
    Stream,

    /// <summary>Colourful paper rectangles thrown up that tumble down.</summary>
    Confetti,

    /// <summary>Twinkling glints that grow and shrink in place around the object.</summary>
    Sparkles,

    /// <summary>Stars bursting outward.</summary>
    Stars,
}
