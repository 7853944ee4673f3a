/*
 * Contact with the bowl hides the hint, ends dragging and starts a timed drop, after which the
 * controller makes the egg available.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The butter: dropped on the bowl it slides in, and the egg is next.</summary>
public sealed class butter_working : CakeIngredient
{
    public GameObject? butter_in_bowl;
    public GameObject? egg1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        ShowHand(false);
        c.butter_holder.Alive()?.Transform.SetParent(other.Transform);
        DropDrag();
        // With its trigger area off, the butter should not meet the bowl again and start a second
        // Drop.
        TriggerAreas.Set(GameObject, false);
        StartCoroutine(Drop(c));
    }

    private IEnumerator Drop(cake_Controler c)
    {
        yield return new WaitForSeconds(0.2f);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        yield return new WaitForSeconds(1f);
        // About 1.2 s after contact, the bowl's butter picture replaces this piece, which is moved
        // away rather than destroyed.
        TriggerAreas.SetPicture(butter_in_bowl, true);
        c.MakeAvailable(egg1);
        Transform.Position = CakeMixingLayout.OutOfSightWorld;
        StationStage.PlaySound(c.eggs_holder);
    }
}
