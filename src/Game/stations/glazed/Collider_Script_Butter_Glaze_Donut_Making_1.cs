using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed donut's butter (<see cref="DoughButter"/>): it melts in quietly and then calls for the eggs.</summary>
public sealed class Collider_Script_Butter_Glaze_Donut_Making_1 : DoughButter
{
    public AudioSource? v_add_egg;

    protected override bool Sounds => false;

    protected override AudioSource? EggPrompt => v_add_egg;
}
