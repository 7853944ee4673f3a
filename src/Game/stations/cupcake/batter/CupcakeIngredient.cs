using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the butter, the eggs and the flour spoon share: each acts only on the object it was set up for, finds the
/// mixing controller, recognises the bowl by name, and shows the hint hand while it is held.
/// </summary>
public abstract class CupcakeIngredient : Component
{
    public GameObject? thisGameObject;

    protected bool Mine => thisGameObject.Alive() is { } own && own.Name == GameObject.Name;

    protected static cupcake_mixing_controler? Controller => cupcake_mixing_controler.Instance;

    protected static bool IsBowl(Collider other) => other.Alive()?.GameObject.Name == CupcakeMixingScene.BowlName;

    protected static void ShowHand(bool shown) => HintHands.Show(Controller?.hand, shown);

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Mine)
        {
            ShowHand(true);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Mine)
        {
            ShowHand(false);
        }
    }

    protected void DropDrag()
    {
        if (GetComponent<cupcake_Drag>() is { } drag)
        {
            Destroy(drag);
        }
    }
}
