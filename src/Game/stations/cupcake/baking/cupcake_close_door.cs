using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A door of the cupcake oven, worked by a tap: the closed door ("close") opens the oven for the tray, the open
/// door ("open") shuts it and wakes the oven button. Each door works once; its area goes off after the tap.
/// </summary>
public sealed class cupcake_close_door : Component
{
    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;
    public GameObject? close_door;
    public GameObject? open_door;
    public GameObject? cup;
    public GameObject? CupPositon;
    public Button? ovenBtn;
    public AudioSource? tray_place;
    public AudioSource? ontheOven_sound;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (GameObject.Name == Fries_Making_Drag.ClosedDoorName)
        {
            OvenDoorSteps.Open(hand1, hand3, close_door, open_door, cup, CupPositon);
            TriggerAreas.Set(GameObject, false);
            tray_place.Alive()?.Play();
        }
        else if (GameObject.Name == Fries_Making_Drag.OpenDoorName && cupcake_tray._inst is { InOven: true } tray)
        {
            OvenDoorSteps.Shut(close_door, open_door, hand2, ovenBtn, tray.hand4);
            TriggerAreas.Set(GameObject, false);
            ontheOven_sound.Alive()?.Play();
        }
    }
}
