using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The brown sugar: dropped on the bowl it tips its heap in, and the egg comes next.</summary>
public sealed class cookies_brown_suger_script : CookieIngredient
{
    public GameObject? brown_suger;
    public GameObject? egg;
    public ParticleSystem? suger_particles;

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

        Transform.TweenMove(CookieMixingLayout.Pour, 1f);
        Area(false);
        DropDrag();
        ShowHand(false);
        Transform.TweenRotate(new Vector3(0f, 0f, 60f), 0.5f);
        StartCoroutine(Pour(c));
    }

    private IEnumerator Pour(cookies_Mixing_controler c)
    {
        yield return new WaitForSeconds(0.5f);
        suger_particles.Alive()?.Play();
        CookieKitchen.Play(c.suger_in_bowl);
        c.suger_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 3f);
        brown_suger.Alive()?.Transform.TweenScale(new Vector3(0.1f, 0.1f, 1f), 2f);
        yield return new WaitForSeconds(2f);
        suger_particles.Alive()?.Stop();
        CookieKitchen.Stop(c.suger_in_bowl);
        yield return new WaitForSeconds(1f);
        cookies_Mixing_controler.SendOff(GameObject);
        cookies_Mixing_controler.BringIn(egg);
        CookieKitchen.Play(egg);
    }
}
