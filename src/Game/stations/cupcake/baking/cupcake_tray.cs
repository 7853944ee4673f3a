using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The tray of four filled cups: carried into the open oven it settles on the rack and the door asks to be shut.</summary>
public sealed class cupcake_tray : Component
{
    private static readonly RunSlot<cupcake_tray?> s_slot = new();

    public static cupcake_tray? _inst => s_slot.Value;

    public GameObject? thisGameObject;
    public GameObject? hand3;
    public GameObject? CupPosition;
    public GameObject? hand2;
    public GameObject? open_door;
    public GameObject? hand4;
    public GameObject? cc1;
    public GameObject? cc2;
    public GameObject? cc3;
    public GameObject? cc4;

    /// <summary>The baked cupcake top each cup gets when the bar is full.</summary>
    public Sprite? baked_cake;
    public AudioSource? off_the_door;

    /// <summary>The tray stands on the rack.</summary>
    public bool InOven { get; private set; }

    public IEnumerable<GameObject?> Cupcakes => [cc1, cc2, cc3, cc4];

    protected override void Start() => s_slot.Claim(this);

    protected override void OnPointerDown(PointerEvent e) => TriggerAreas.SetPicture(hand3, false);

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!InOven)
        {
            TriggerAreas.SetPicture(hand3, true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (InOven || CupPosition.Alive() is not { } place || other.Alive()?.GameObject.Name != place.Name)
        {
            return;
        }

        InOven = true;
        hand3.Alive()?.SetActive(false);
        if (GetComponent<cupcake_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        TriggerAreas.Set(GameObject, false);
        Transform.SetParent(place.Transform);
        Transform.LocalPosition = place.Transform.LocalPosition;
        hand2.Alive()?.SetActive(true);
        TriggerAreas.Set(open_door, true);
        off_the_door.Alive()?.Play();
    }
}
