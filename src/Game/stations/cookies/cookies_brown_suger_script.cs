/*
 * Runs the sugar's turn at the bowl, from the drop to the arrival of the egg. Dropped starts the
 * move and the tilt, and the Pour coroutine times the rest, sharing the controller's suger_in_bowl
 * as the heap that grows.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The brown sugar: dropped on the bowl it tips its heap in, and the egg comes next.</summary>
public sealed class cookies_brown_suger_script : CookieBowlDrop
{
    public GameObject? brown_suger;
    public GameObject? egg;
    public ParticleSystem? suger_particles;

    protected override void Dropped(cookies_Mixing_controler c, Collider bowl)
    {
        Transform.TweenMove(CookieMixingLayout.Pour, 1f);
        Transform.TweenRotate(new Vector3(0f, 0f, 60f), 0.5f);
        StartCoroutine(Pour(c));
    }

    private IEnumerator Pour(cookies_Mixing_controler c)
    {
        // Matches the 0.5 s tilt, so nothing falls before the bag is fully tipped.
        yield return new WaitForSeconds(0.5f);
        suger_particles.Alive()?.Play();
        CookieKitchen.Play(c.suger_in_bowl);
        c.suger_in_bowl.Alive()?.Transform.TweenScale(new Vector3(1f, 1f, 1f), 3f);
        brown_suger.Alive()?.Transform.TweenScale(new Vector3(0.1f, 0.1f, 1f), 2f);
        yield return new WaitForSeconds(2f);
        suger_particles.Alive()?.Stop();
        CookieKitchen.Stop(c.suger_in_bowl);
        // With the 2 s before it this makes 3 s, the time the heap needs to reach full size, so
        // the sugar leaves only then.
        yield return new WaitForSeconds(1f);
        cookies_Mixing_controler.SendOff(GameObject);
        cookies_Mixing_controler.BringIn(egg);
        CookieKitchen.Play(egg);
    }
}
