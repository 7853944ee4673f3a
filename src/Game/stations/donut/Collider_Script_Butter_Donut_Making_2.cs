namespace SprinkleStreet.Game;

/// <summary>The butter of the donut's dough table (<see cref="DoughButter"/>).</summary>
public sealed class Collider_Script_Butter_Donut_Making_2 : DoughButter
{
}
