/*
 * Handles the butter's one drop: touching the bowl ends the drag and starts Drop, which plays the
 * animation, shows the butter in the bowl and wakes the first egg.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The butter: dropped on the bowl its dish tips it in, and the first egg is next.</summary>
public sealed class cup_cake_butter_working : CupcakeIngredient
{
    public GameObject? butter_in_bowl;
    public GameObject? egg1;

    private bool _dropped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c || _dropped)
        {
            return;
        }

        // Set before any other step, so a second contact with the bowl cannot start Drop again and
        // wake the egg twice.
        _dropped = true;
        ShowHand(false);
        // As a child of the bowl, the holder goes along when the bowl is carried later.
        c.butter_holder.Alive()?.Transform.SetParent(c.bowl.Alive()?.Transform);
        DropDrag();
        TriggerAreas.Set(GameObject, false);
        if (GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            pulse.Enabled = false;
        }

        StartCoroutine(Drop(c));
    }

    private IEnumerator Drop(cupcake_mixing_controler c)
    {
        yield return new WaitForSeconds(0.2f);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        yield return new WaitForSeconds(1f);
        TriggerAreas.SetPicture(butter_in_bowl, true);
        cupcake_mixing_controler.MakeAvailable(egg1);
        Transform.Position = CupcakeMixingLayout.PutAway;
        c.PlayOwnSound(c.eggs_holder);
    }
}
