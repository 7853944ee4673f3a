namespace SprinkleStreet.Game;

/// <summary>A cut spot of the glazed donut's dough (<see cref="Donut_Collider_Shape_Making"/>).</summary>
public sealed class Glaze_Donut_3_Collider_Shape_Making : Donut_Collider_Shape_Making
{
}
