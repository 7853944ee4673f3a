namespace SprinkleStreet.Game;

/// <summary>The donut's rolling pin (<see cref="RollingPinDrag"/>).</summary>
public sealed class Drag_Generic_Rolling_Pin_Donut : RollingPinDrag
{
}
