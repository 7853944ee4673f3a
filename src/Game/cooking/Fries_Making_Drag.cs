using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An oven door of the cake baking scene worked by a swipe: it follows the finger and springs back, and the first
/// swipe of each door opens ("close", the closed door) or shuts ("open", the open door) the oven, once per cake.
/// Each drag frame runs as a short sequence: follow, the door's step, a 0.1 s pause, then the move subscribers.
/// </summary>
public sealed class Fries_Making_Drag : DragBase
{
    /// <summary>The closed door: swiping it opens the oven.</summary>
    public const string ClosedDoorName = "close";

    /// <summary>The open door: swiping it shuts the oven.</summary>
    public const string OpenDoorName = "open";

    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;

    /// <summary>The tin's "press the oven button" hint (the baking tin's <c>hand4</c>), shown when the oven shuts.</summary>
    public GameObject? hand4;
    public GameObject? close_door;
    public GameObject? open_door;
    public GameObject? cup;
    public GameObject? CupPositon;
    public Button? ovenBtn;

    private static readonly RunSlot<int> s_door1_count = new();

    /// <summary>How often each door has been worked; the cake choice scene sets both back to 0.</summary>
    public static int door1_count
    {
        get => s_door1_count.Value;
        set => s_door1_count.Value = value;
    }

    private static readonly RunSlot<int> s_door2_count = new();

    public static int door2_count
    {
        get => s_door2_count.Value;
        set => s_door2_count.Value = value;
    }

    private bool moving;
    private Vector3 Cpos;

    // A door is swung by a swipe (or a tap of its own), never carried.
    protected override bool CarriedByTaps => false;

    protected override void Start()
    {
        hand4.Alive()?.SetActive(false);
        Cpos = Transform.LocalPosition;
    }

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        RaiseDown();
    }

    protected override void Drag(PointerEvent e) => StartCoroutine(DragStep(e));

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
    }

    private IEnumerator DragStep(PointerEvent e)
    {
        FollowPointer(e);
        NoteMovement();
        DoorStep();
        yield return new WaitForSeconds(0.1f);
        RaiseMove();
    }

    private void NoteMovement()
    {
        if (moving)
        {
            moving = false;
            Log.Info("Not moving");
        }

        if (Vector3.DistanceSquared(Transform.LocalPosition, Cpos) >= 1e-10f)
        {
            Cpos = Transform.LocalPosition;
            moving = true;
            Log.Info("moving");
        }
    }

    private void DoorStep()
    {
        if (GameObject.Name == ClosedDoorName)
        {
            if (door1_count == 0)
            {
                OvenDoorSteps.Open(hand1, hand3, close_door, open_door, cup, CupPositon);
                door1_count++;
            }

            if (door1_count == 1)
            {
                TriggerAreas.Set(GameObject, false);
            }
        }
        else if (GameObject.Name == OpenDoorName && door2_count == 0)
        {
            OvenDoorSteps.Shut(close_door, open_door, hand2, ovenBtn, hand4);
            door2_count++;
        }
    }
}
