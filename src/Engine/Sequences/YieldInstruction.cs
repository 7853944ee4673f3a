namespace SprinkleStreet.Engine;

/// <summary>Something a timed sequence can wait for. Yielding <c>null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
}
