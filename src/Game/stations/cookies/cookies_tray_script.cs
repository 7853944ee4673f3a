/*
 * Hands the tray over from the finger to the oven: contact with the rack ends the drag, settles
 * the tray there and calls TrayIn on the live cookies_oven_controler, which lets the door be shut.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The baking tray: carried onto the oven's rack it stays there, and the door may be shut.</summary>
public sealed class cookies_tray_script : Component
{
    public GameObject? thisGameObject;
    public GameObject? otherGameObject;
    public GameObject? hand;

    protected override void Start() => TriggerAreas.SetPicture(hand, false);

    protected override void OnPointerDown(PointerEvent e) => TriggerAreas.SetPicture(hand, false);

    protected override void OnPointerUp(PointerEvent e)
    {
        // The drag component doubles as the "not yet placed" mark, so a placed tray brings no hint
        // back.
        if (GetComponent<cookies_Drag>() is not null)
        {
            TriggerAreas.SetPicture(hand, true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Alive() is not { } o || otherGameObject is null || o.GameObject.Name != otherGameObject.Name
            || cookies_oven_controler._inst is not { } oven)
        {
            return;
        }

        // Reparenting comes before the tween below, whose local zero is then the new parent's
        // origin.
        Transform.SetParent(oven.parent.Alive()?.Transform);
        hand.Alive()?.SetActive(false);
        if (GetComponent<cookies_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        TriggerAreas.Set(GameObject, false);
        thisGameObject.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 0.2f);
        oven.TrayIn();
    }
}
