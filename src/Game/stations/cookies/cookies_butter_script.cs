/*
 * Plays the butter's fall into the bowl and then calls in the sugar. Dropped hands over to the
 * Plop coroutine, which waits 1.2 s for the animation before it swaps pictures and clears the
 * butter away.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The butter: dropped on the bowl it plops in, and the brown sugar comes next.</summary>
public sealed class cookies_butter_script : CookieBowlDrop
{
    public GameObject? suger;

    protected override void Dropped(cookies_Mixing_controler c, Collider bowl)
    {
        Transform.SetParent(bowl.Transform);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }

        StartCoroutine(Plop(c));
    }

    private IEnumerator Plop(cookies_Mixing_controler c)
    {
        yield return new WaitForSeconds(1.2f);
        if (GetComponent<Animator>() is { } animator)
        {
            // Switched off before the send-off, so the animation cannot work against the move.
            animator.Enabled = false;
        }

        CookieKitchen.Play(c.butter_in_bowl);
        TriggerAreas.SetPicture(c.butter_in_bowl, true);
        Transform.SetParent(null);
        cookies_Mixing_controler.SendOff(GameObject);
        // The sugar waits at its own place, not at BringIn's default.
        cookies_Mixing_controler.BringIn(suger, CookieMixingLayout.SugarWaits);
        CookieKitchen.Play(suger);
    }
}
