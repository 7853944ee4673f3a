using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The butter: dropped on the bowl it plops in, and the brown sugar comes next.</summary>
public sealed class cookies_butter_script : CookieIngredient
{
    public GameObject? suger;

    private bool hand_cheak;

    public bool HandChecked => hand_cheak;

    protected override void Start() => hand_cheak = false;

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
        Transform.SetParent(other.Transform);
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
            animator.Enabled = false;
        }

        CookieKitchen.Play(c.butter_in_bowl);
        TriggerAreas.SetPicture(c.butter_in_bowl, true);
        Transform.SetParent(null);
        cookies_Mixing_controler.SendOff(GameObject);
        cookies_Mixing_controler.BringIn(suger, CookieMixingLayout.SugarWaits);
        CookieKitchen.Play(suger);
    }
}
