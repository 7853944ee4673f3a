using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>An egg of the glazed donut's dough table (<see cref="DoughEgg"/>).</summary>
public sealed class Collider_Script_Egg_Glaze_Donut_Making_1 : DoughEgg
{
    public GameObject? Egghand;

    protected override GameObject? TapHint => Egghand;
}
