using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What every ingredient of the mixing scene shares: it acts only on the object it was set up for, finds the
/// scene's controller, recognises the bowl by name, and shows the hint hand while it is held.
/// </summary>
public abstract class CakeIngredient : Component
{
    public const string BowlName = "bowl";

    public GameObject? thisGameObject;

    /// <summary>Whether this component sits on the object it was set up for.</summary>
    protected bool Mine => thisGameObject.Alive() is { } own && string.Equals(GameObject.Name, own.Name, StringComparison.Ordinal);

    protected static cake_Controler? Controller => cake_Controler.Instance.Alive();

    protected static bool IsBowl(Collider other) => other.Alive() is { } o && StationStage.Named(o.GameObject, BowlName);

    protected void ShowHand(bool shown) => TriggerAreas.SetPicture(Controller?.hand, shown);

    /// <summary>Whether holding this ingredient shows the hint hand (always, unless an ingredient says otherwise).</summary>
    protected virtual bool HandWhileHeld => true;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Mine && HandWhileHeld)
        {
            ShowHand(true);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Mine && HandWhileHeld)
        {
            ShowHand(false);
        }
    }

    protected void DropDrag()
    {
        if (GetComponent<cake_Drag>() is { } drag)
        {
            Destroy(drag);
        }
    }
}
