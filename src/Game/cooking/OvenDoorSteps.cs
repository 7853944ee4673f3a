using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What opening and shutting the oven door does, whether the door is tapped or swiped: open shows the tin's place
/// and hands over to the tin; shut wakes the oven button and points at it.
/// </summary>
public static class OvenDoorSteps
{
    public static void Open(GameObject? hand1, GameObject? hand3, GameObject? closedDoor, GameObject? openDoor, GameObject? tin, GameObject? tinPlace)
    {
        hand1.Alive()?.SetActive(false);
        hand3.Alive()?.SetActive(true);
        closedDoor.Alive()?.SetActive(false);
        openDoor.Alive()?.SetActive(true);
        TriggerAreas.Set(tin, true);
        tinPlace.Alive()?.SetActive(true);
    }

    public static void Shut(GameObject? closedDoor, GameObject? openDoor, GameObject? hand2, Button? ovenButton, GameObject? buttonHand)
    {
        closedDoor.Alive()?.SetActive(true);
        openDoor.Alive()?.SetActive(false);
        hand2.Alive()?.SetActive(false);
        if (ovenButton.Alive() is { } button)
        {
            button.Interactable = true;
        }

        buttonHand.Alive()?.SetActive(true);
    }
}
