using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed rolling table's controller: the second pin, the next button and the prompt to roll.</summary>
public sealed class Glaze_Donut_Making_2_Main : StationController<Glaze_Donut_Making_2_Main>
{
    public GameObject? Drag_Rolling_2;
    public GameObject? Next_Btn;
    public AudioSource? vo_pin_rolling;
}
