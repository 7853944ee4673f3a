using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What every item of the cookie mixing table shares: it acts only on the object it was set up for, finds the
/// scene's controller, knows the bowl by name, and shows the controller's hand while it is held.
/// </summary>
public abstract class CookieIngredient : Component
{
    public const string BowlName = "bowl";

    public GameObject? thisGameObject;

    protected bool Mine => thisGameObject.Alive() is { } own && string.Equals(GameObject.Name, own.Name, StringComparison.Ordinal);

    protected static cookies_Mixing_controler? Controller => cookies_Mixing_controler.Instance;

    protected static bool IsBowl(Collider other) => other.Alive() is { } o && CookieKitchen.Named(o.GameObject, BowlName);

    protected static void ShowHand(bool shown) => TriggerAreas.SetPicture(Controller?.hand, shown);

    protected void DropDrag()
    {
        if (GetComponent<cookies_Drag>() is { } drag)
        {
            Destroy(drag);
        }
    }

    protected void Area(bool enabled)
    {
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = enabled;
        }
    }
}
