namespace SprinkleStreet.Engine;

/// <summary>Waits this many game seconds (scaled by the game speed).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
