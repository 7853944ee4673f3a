/*
 * Shows the raw batter picked by cake_selection_script.cake_value and lets the tin be dragged
 * until it touches the object named like CupPosition. That contact ends the drag, fixes the tin to
 * the rack and brings on the open door's trigger area and hint. While it lives, the tin is
 * published through _inst, where close_door finds hand4.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cake tin with the chosen cake's batter: carried into the open oven it settles on the rack.</summary>
public sealed class cake_cup : Component
{
    private static readonly RunSlot<cake_cup?> s_inst = new();

    public static cake_cup? _inst
    {
        get => s_inst.Value;
        set => s_inst.Value = value;
    }

    public GameObject? thisGameObject;
    public GameObject? hand3;
    public GameObject? CupPosition;
    public GameObject? hand2;
    public GameObject? open_door;
    public GameObject? cup_cake;
    public GameObject? hand4;
    public AudioSource? close_the_door_sound;

    /// <summary>The raw batter, one picture per cake.</summary>
    public List<Sprite> cake = [];

    /// <summary>The baked cake, one picture per cake.</summary>
    public List<Sprite> baked_cake = [];

    protected override void Start()
    {
        // Set only when Start runs, so readers must cope with null before that; close_door does so
        // through Alive().
        _inst = this;
        if (StepFields.Entry(cake, cake_selection_script.cake_value, "raw cake") is { } raw && cup_cake.Alive()?.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = raw;
        }
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this tin, so a late destroy cannot wipe out a
        // newer one.
        if (ReferenceEquals(_inst, this))
        {
            _inst = null;
        }
    }

    protected override void OnPointerDown(PointerEvent e) => TriggerAreas.SetPicture(hand3, false);

    protected override void OnPointerUp(PointerEvent e) => TriggerAreas.SetPicture(hand3, true);

    protected override void OnTriggerEnter(Collider other)
    {
        // The rack is matched by name, so renaming CupPosition is harmless but a second object
        // sharing its name would also count.
        if (CupPosition.Alive() is not { } place || !StationStage.Named(other.Alive()?.GameObject, place.Name))
        {
            return;
        }

        hand3.Alive()?.SetActive(false);
        if (GetComponent<cake_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        // Drag and trigger area go before the tin is placed, so a finger still down cannot pull it
        // off the rack.
        TriggerAreas.Set(GameObject, false);
        Transform.LocalScale = new Vector3(CakeBakingLayout.TinInOvenScale, CakeBakingLayout.TinInOvenScale, 1);
        Transform.SetParent(place.Transform);
        Transform.LocalPosition = place.Transform.LocalPosition;
        hand2.Alive()?.SetActive(true);
        TriggerAreas.Set(open_door, true);
        close_the_door_sound.Alive()?.Play();
    }
}
