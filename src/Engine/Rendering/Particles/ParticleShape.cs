namespace SprinkleStreet.Engine;

/// <summary>What each particle is drawn as; <see cref="Sprite"/> uses the system's <see cref="ParticleSystem.Sprite"/>.</summary>
public enum ParticleShape
{
    Circle,
    Star,
    Square,

    /// <summary>A small rectangle about twice as long as it is wide.</summary>
    Confetti,

    /// <summary>A four-pointed glint.</summary>
    Sparkle,
    Heart,
    Sprite,
}
