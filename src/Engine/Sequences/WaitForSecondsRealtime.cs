namespace SprinkleStreet.Engine;

/// <summary>Waits this many real seconds, whatever the game speed (headless runs use the fixed step as real time).</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
