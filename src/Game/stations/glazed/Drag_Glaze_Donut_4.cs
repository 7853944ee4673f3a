using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The rings' drag: a raw ring follows the finger and springs back unless the pan takes it; a press on a ring in
/// the oil ("Donut_1_On_Stove", "Donut_2_On_Stove") asks the pan to take it off.
/// </summary>
public sealed class Drag_Glaze_Donut_4 : DragBase
{
    public const string InPan1 = "Donut_1_On_Stove";
    public const string InPan2 = "Donut_2_On_Stove";

    // A ring in the oil is lifted by a tap in its golden window, never picked up to be carried by easy moves.
    protected override bool CarriedByTaps => GameObject.Name is not (InPan1 or InPan2);

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        RaiseDown();
        var which = GameObject.Name switch
        {
            InPan1 => 1,
            InPan2 => 2,
            _ => 0,
        };
        if (which != 0)
        {
            Glaze_Donut_Making_4_Main._inst?.TakeOff(which);
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }

    protected override void Drag(PointerEvent e)
    {
        FollowPointer(e);
        RaiseMove();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
    }
}
