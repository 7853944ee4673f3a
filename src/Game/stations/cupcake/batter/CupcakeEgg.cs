using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// An egg: carried onto the bowl it settles on the rim, and a tap cracks it (again at every tap, as eggs in a
/// child's hands do). What a crack brings next is the egg's own.
/// </summary>
public abstract class CupcakeEgg : CupcakeIngredient
{
    public GameObject? bowl;

    /// <summary>Where this egg settles on the bowl's rim (local to the bowl), beside the other egg.</summary>
    public Vector3 restOnBowl = CupcakeMixingLayout.Egg1OnBowl;

    private bool active_egg;
    private bool _settling;

    /// <summary>What a crack schedules.</summary>
    protected abstract IEnumerator Cracked(cupcake_mixing_controler c);

    /// <summary>The egg sits on the bowl, ready to crack.</summary>
    public bool OnTheBowl => active_egg;

    protected override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!Mine || !active_egg || Controller is not { } c)
        {
            return;
        }

        GameObject.Find("eggsound")?.GetComponent<AudioSource>()?.Play();
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
            animator.Play("moving");
        }

        if (bowl.Alive() is { } b && b.GetComponent<Rigidbody>() is null)
        {
            b.AddComponent<Rigidbody>().IsKinematic = true;
        }

        ShowHand(false);
        HintHands.PointAt(c.hand, CupcakeMixingLayout.HandOnBowl);
        StartCoroutine(Cracked(c));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is null || _settling || active_egg)
        {
            return;
        }

        _settling = true;
        if (GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            Destroy(pulse);
        }

        // Without its body the bowl meets nothing until the crack gives it a new one.
        if (bowl.Alive()?.GetComponent<Rigidbody>() is { } body)
        {
            Destroy(body);
        }

        thisGameObject.Alive()?.Transform.SetParent(bowl.Alive()?.Transform);
        StartCoroutine(Settle());
    }

    private IEnumerator Settle()
    {
        yield return new WaitForSeconds(0.5f);
        if (thisGameObject.Alive() is { } own)
        {
            own.Transform.LocalPosition = restOnBowl;
        }

        DropDrag();
        TriggerAreas.Set(GameObject, true);
        active_egg = true;
        // The hand points at the egg on the rim: tap it open.
        HintHands.PointAt(Controller?.hand, Transform.Position + new Vector3(0.1f, 0.1f, 0));
        ShowHand(true);
        Settled();
    }

    /// <summary>The egg has settled on the bowl.</summary>
    protected virtual void Settled()
    {
    }
}
