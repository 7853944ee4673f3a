using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An oven door worked by a tap: the closed door ("close") opens the oven for the tin, the open door ("open")
/// shuts it and wakes the oven button. Each door works once; its area goes off after the tap.
/// </summary>
public sealed class close_door : Component
{
    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;

    /// <summary>The closed door (the field keeps the scene's name for it).</summary>
    public GameObject? close_door_object;
    public GameObject? open_door;
    public GameObject? cup;
    public GameObject? CupPositon;
    public Button? ovenBtn;
    public GameObject? put_tray_in_oven_sound;
    public GameObject? close_the_door;
    public AudioSource? onTheOven_sound;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (GameObject.Name == Fries_Making_Drag.ClosedDoorName)
        {
            OvenDoorSteps.Open(hand1, hand3, close_door_object, open_door, cup, CupPositon);
            TriggerAreas.Set(GameObject, false);
            StationStage.PlaySound(put_tray_in_oven_sound);
        }
        else if (GameObject.Name == Fries_Making_Drag.OpenDoorName)
        {
            OvenDoorSteps.Shut(close_door_object, open_door, hand2, ovenBtn, cake_cup._inst.Alive()?.hand4);
            TriggerAreas.Set(GameObject, false);
            onTheOven_sound.Alive()?.Play();
        }
    }
}
