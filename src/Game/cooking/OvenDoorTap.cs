using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An oven door worked by a tap: the closed door ("close") opens the oven for the tin, the open door ("open")
/// shuts it and wakes the oven button. Each door works once; its area goes off after the tap. A station says which
/// object is its closed door, when the door may shut, the hand that then points at the oven button, and its sounds.
/// </summary>
public abstract class OvenDoorTap : Component
{
    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;
    public GameObject? open_door;
    public GameObject? cup;
    public GameObject? CupPositon;
    public Button? ovenBtn;

    /// <summary>The closed door.</summary>
    protected abstract GameObject? ClosedDoor { get; }

    /// <summary>Whether the open door may shut now, and the hand that then points at the oven button.</summary>
    protected abstract bool MayShut(out GameObject? buttonHand);

    protected abstract void PlayOpened();

    protected abstract void PlayShut();

    protected override void OnPointerDown(PointerEvent e)
    {
        if (GameObject.Name == Fries_Making_Drag.ClosedDoorName)
        {
            OvenDoorSteps.Open(hand1, hand3, ClosedDoor, open_door, cup, CupPositon);
            TriggerAreas.Set(GameObject, false);
            PlayOpened();
        }
        else if (GameObject.Name == Fries_Making_Drag.OpenDoorName && MayShut(out var buttonHand))
        {
            OvenDoorSteps.Shut(ClosedDoor, open_door, hand2, ovenBtn, buttonHand);
            TriggerAreas.Set(GameObject, false);
            PlayShut();
        }
    }
}
