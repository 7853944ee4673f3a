namespace SprinkleStreet.Engine;

/// <summary>A start value picked evenly between <paramref name="Min"/> and <paramref name="Max"/> for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Pick(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Min + (random.NextSingle() * (Max - Min));
    }
}
