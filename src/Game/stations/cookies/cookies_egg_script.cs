/*
 * Takes the egg through two stages: the drop on the bowl, then the tap that cracks it.
 * OnTriggerEnter seats the egg and sets hand_cheak, which Crack needs and clears, so one drop
 * allows one crack. Settle and Crack are coroutines that time the steps around the animations.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The egg: dropped on the bowl it settles on the rim; a tap cracks it into the bowl and the mixer comes next.
/// A tap before it is on the bowl only shows the hand.
/// </summary>
public sealed class cookies_egg_script : CookieIngredient
{
    public GameObject? egg_in_bowl;
    public GameObject? roller;
    public GameObject? otherGameObject;
    public bool hand_cheak;


    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        // The egg stays a child of the bowl from here on; the mixer's Finish looks for it among
        // the bowl's children to hide egg_in_bowl.
        Transform.SetParent(other.Transform);
        Transform.TweenLocalMove(CookieMixingLayout.EggOnRim, 0.5f).SetEase(Ease.OutBack);
        // The area stays off until Settle turns it on again after 1.2 s, so the egg is not tapped
        // while it settles.
        Area(false);
        DropDrag();
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
            animator.Play("eggMove");
        }

        CookieKitchen.Play(c.bowl);
        ShowHand(true);
        hand_cheak = true;
        StartCoroutine(Settle(c));
    }

    private IEnumerator Settle(cookies_Mixing_controler c)
    {
        yield return new WaitForSeconds(1.2f);
        Area(true);
        if (c.bowl.Alive()?.GetComponent<Rigidbody>() is { } body)
        {
            Destroy(body);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Mine)
        {
            StartCoroutine(Crack());
        }
    }

    private IEnumerator Crack()
    {
        ShowHand(true);
        if (!hand_cheak)
        {
            yield break;
        }

        // Cleared before the wait below, so a further tap stops at the check above and cannot
        // bring the mixer in twice.
        hand_cheak = false;
        Area(false);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Play("egg_click_animation");
        }

        yield return new WaitForSeconds(1f);
        TriggerAreas.SetPicture(egg_in_bowl, true);
        CookieKitchen.Play(egg_in_bowl);
        cookies_Mixing_controler.BringIn(roller);
        // A body is added only where there is none, so an existing one keeps its settings.
        if (otherGameObject.Alive() is { } target && target.GetComponent<Rigidbody>() is null)
        {
            target.AddComponent<Rigidbody>().IsKinematic = true;
        }

        ShowHand(false);
    }
}
