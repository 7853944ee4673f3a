using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A cookie ingredient that goes in by being dropped on the bowl (the butter, the brown sugar): the hand shows while
/// it is held, and on the bowl it stops taking the finger and does its own way of going in.
/// </summary>
public abstract class CookieBowlDrop : CookieIngredient
{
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

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        Area(false);
        DropDrag();
        ShowHand(false);
        Dropped(c, other);
    }

    /// <summary>The ingredient lies on <paramref name="bowl"/>, out of the finger's reach: it goes in.</summary>
    protected abstract void Dropped(cookies_Mixing_controler c, Collider bowl);
}
