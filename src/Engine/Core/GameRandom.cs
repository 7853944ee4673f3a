namespace SprinkleStreet.Engine;

/// <summary>The run's random draws, seeded once so that a seeded run repeats exactly.</summary>
public static class GameRandom
{
    private static Random Source => EngineRuntime.Require().Random;

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((float)Source.NextDouble() * (max - min));

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();
}
