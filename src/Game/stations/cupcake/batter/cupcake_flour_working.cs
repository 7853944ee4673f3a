/*
 * Turns the spoon's first contact with the bowl into one pour: the spoon stops being draggable,
 * moves and tips, while the controller's Adding_flour does the timed part.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The flour spoon: carried over the bowl it tips and pours its heap in.</summary>
public sealed class cupcake_flour_working : CupcakeIngredient
{
    public GameObject? suger;

    private bool _poured;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c || _poured)
        {
            return;
        }

        _poured = true;
        // Adding_suger leaves cheak as it is, and while cheak is true the tilt component keeps
        // turning its object, so the used jar loses it here.
        if (suger.Alive()?.GetComponent<mobile_controler_Cupcake>() is { } tilt)
        {
            Destroy(tilt);
        }

        ShowHand(false);
        Transform.TweenMove(CupcakeMixingLayout.FlourPour, 0.2f);
        TriggerAreas.Set(GameObject, false);
        DropDrag();
        if (GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            pulse.Enabled = false;
        }

        Transform.TweenLocalRotate(new Vector3(0, 0, 30), 1f);
        c.StartCoroutine(c.Adding_flour());
    }
}
