namespace SprinkleStreet.Game;

/// <summary>Raw ring 2: as ring 1, with the pan's second place, bar and looks.</summary>
public sealed class Glaze_Donut2_4_Collider : Glaze_Donut_4_Collider
{
    protected override int Ring => 2;
}
