using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>An egg of the donut's dough table (<see cref="DoughEgg"/>).</summary>
public sealed class Collider_Script_Egg_Donut_Making_2 : DoughEgg
{
    public GameObject? HandCrack;

    protected override GameObject? TapHint => HandCrack;
}
