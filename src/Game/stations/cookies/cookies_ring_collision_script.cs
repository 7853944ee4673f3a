/*
 * Runs a two-round cycle of dragging, landing and tapping on the cutter. OnTriggerEnter, on
 * meeting the dough, pins the cutter to a spot and arms down_value or down_val2, and OnPointerDown
 * turns the armed flag into a Cut coroutine. The first Cut gives back the drag, the pulse and the
 * sheet's collider that landing took away, so the cutter can be carried again. The second swaps
 * the sheet for the tray and reveals the next button.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The ring cutter: put on the dough sheet it settles on a cutting spot and waits for a tap that presses it
/// down and cuts a cookie out; it goes home and the second cut works the same, after which the cookies lie on
/// their tray. A tap before it sits on the dough only shows the hint.
/// </summary>
public sealed class cookies_ring_collision_script : Component
{
    public const string NextScene = "5-cookies_backing";

    public GameObject? thisGameObject;
    public GameObject? otherGameObject;
    public GameObject? hand;
    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? dough1;
    public GameObject? dough2;
    public GameObject? tray;
    public GameObject? next;
    public ParticleSystem? Level_complete_particle;
    public AudioSource? place_the_ring;
    public AudioSource? making_sound;
    public AudioSource? level_complete_sound;
    public AudioSource? level_complete_sound1;

    /// <summary>
    /// Picks the landing spot: 0 for the first, 1 for the second. It moves to 1 on landing, not
    /// when the cut ends.
    /// </summary>
    private int count;
    private bool down_value;
    /// <summary>
    /// True while the cutter is free to be dragged, so a touch shows the hint; false from a landing
    /// until the first Cut has finished, and still false after the second.
    /// </summary>
    private bool arrow_val;
    private bool down_val2;

    /// <summary>The cutter sits on the dough and waits for its tap.</summary>
    public bool Armed => down_value || down_val2;

    /// <summary>
    /// Matches by name, not by reference; with thisGameObject unset or destroyed it is false, and
    /// the touch and trigger handlers do nothing.
    /// </summary>
    private bool Mine => thisGameObject.Alive() is { } own && own.Name == GameObject.Name;

    protected override void Start()
    {
        down_value = false;
        down_val2 = false;
        arrow_val = true;
        next.Alive()?.SetActive(false);
        count = 0;
        foreach (var go in new[] { hand, hand1, hand2, dough1, dough2 })
        {
            TriggerAreas.SetPicture(go, false);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Mine)
        {
            return;
        }

        if (arrow_val)
        {
            TriggerAreas.SetPicture(hand, true);
        }

        if (down_value)
        {
            StartCoroutine(Cut(first: true));
        }
        else if (down_val2)
        {
            StartCoroutine(Cut(first: false));
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Mine)
        {
            TriggerAreas.SetPicture(hand, false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || other.Alive() is not { } o || otherGameObject is null || o.GameObject.Name != otherGameObject.Name)
        {
            return;
        }

        TriggerAreas.SetPicture(hand, false);
        // Without its drag the cutter stays on the spot set below; the first Cut adds a new one.
        if (GetComponent<cookies_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        if (GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            pulse.Enabled = false;
        }

        // Running tweens go first, or they could overwrite the scale and position set here.
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        place_the_ring.Alive()?.Play();
        if (o.GameObject.GetComponent<BoxCollider>() is { } sheet)
        {
            sheet.Enabled = false;
        }

        if (count == 0)
        {
            Transform.Position = CookieShapingLayout.FirstCut;
            down_value = true;
            TriggerAreas.SetPicture(hand1, true);
            arrow_val = false;
            count = 1;
        }
        else if (count == 1)
        {
            TriggerAreas.SetPicture(hand2, true);
            arrow_val = false;
            down_val2 = true;
            Transform.Position = CookieShapingLayout.SecondCut;
        }
    }

    private IEnumerator Cut(bool first)
    {
        // The flag is cleared before the first wait, so more taps during the press do not start a
        // second Cut.
        if (first)
        {
            down_value = false;
            TriggerAreas.SetPicture(hand1, false);
        }
        else
        {
            down_val2 = false;
            TriggerAreas.SetPicture(hand2, false);
        }

        if (GetComponent<Animator>() is { } press)
        {
            press.Rebind();
            press.Enabled = true;
        }

        // Counted from the tap, the cookie shows at 0.5 s, the cutter leaves at 1 s and is home at
        // 2 s.
        yield return new WaitForSeconds(0.5f);
        TriggerAreas.SetPicture(first ? dough1 : dough2, true);
        making_sound.Alive()?.Play();
        yield return new WaitForSeconds(0.5f);
        Transform.TweenMove(CookieShapingLayout.CutterHome, 1f);
        yield return new WaitForSeconds(1f);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        if (first)
        {
            GameObject.AddComponent<cookies_Drag>();
            if (GetComponent<ScaleBtnEffect>() is { } pulse)
            {
                pulse.Enabled = true;
            }

            // The sheet takes contacts again after the trip home; count is already 1, so a contact
            // on the way would arm the second cut early.
            if (otherGameObject.Alive()?.GetComponent<BoxCollider>() is { } sheet)
            {
                sheet.Enabled = true;
            }

            arrow_val = true;
            yield break;
        }

        TriggerAreas.SetPicture(otherGameObject, false);
        TriggerAreas.SetPicture(tray, true);
        if (GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }

        StationKit.Reveal(next);
        Level_complete_particle.Alive()?.Play();
        level_complete_sound.Alive()?.Play();
        level_complete_sound1.Alive()?.Play();
    }

    public void Next_function() => StationFlow.Next(NextScene);
}
