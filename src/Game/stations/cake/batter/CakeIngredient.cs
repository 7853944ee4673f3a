using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What every ingredient of the mixing scene shares: it acts only on the object it was set up for, finds the
/// scene's controller, and recognises the bowl by name.
/// </summary>
public abstract class CakeIngredient : Component
{
    public const string BowlName = "bowl";

    public GameObject? thisGameObject;

    /// <summary>Whether this component sits on the object it was set up for.</summary>
    protected bool Mine => thisGameObject.Alive() is { } own && string.Equals(GameObject.Name, own.Name, StringComparison.Ordinal);

    protected static cake_Controler? Controller => cake_Controler.Instance.Alive();

    protected static bool IsBowl(Collider other) => other.Alive() is { } o && CakeStage.Named(o.GameObject, BowlName);

    protected void ShowHand(bool shown) => TriggerAreas.SetPicture(Controller?.hand, shown);

    protected void DropDrag()
    {
        if (GetComponent<cake_Drag>() is { } drag)
        {
            Destroy(drag);
        }
    }
}
