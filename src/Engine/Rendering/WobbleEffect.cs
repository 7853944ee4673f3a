namespace SprinkleStreet.Engine;

/// <summary>Makes the sprite of its object squash and stretch like jelly (dough being kneaded). Switch with Enabled.</summary>
public sealed class WobbleEffect : Component
{
    /// <summary>Largest squash, as a fraction of the size.</summary>
    public float Amplitude { get; set; } = 0.06f;

    /// <summary>Wobbles per second.</summary>
    public float Speed { get; set; } = 2.5f;
}
