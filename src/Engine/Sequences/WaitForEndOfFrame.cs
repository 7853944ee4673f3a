namespace SprinkleStreet.Engine;

/// <summary>Waits until every update, tween, animation and contact of this frame has run.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
