using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The egg: dropped on the bowl it settles on the rim and cracks open at once; the sugar is next.</summary>
public sealed class egg1_script : CakeIngredient
{
    public GameObject? bowl;

    private bool active_egg;

    // The egg only hides the hand when let go; pressing it shows nothing.
    protected override void OnPointerDown(PointerEvent e)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        if (c.Milk.Alive()?.GetComponent<Spaceship>() is { } tilt)
        {
            Destroy(tilt);
        }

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
        StartCoroutine(Settle(c));
    }

    private IEnumerator Settle(cake_Controler c)
    {
        yield return new WaitForSeconds(0.5f);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        if (thisGameObject.Alive() is { } own)
        {
            own.Transform.LocalPosition = CakeMixingLayout.EggOverBowl;
        }

        if (c.eggs_holder.Alive() is { } box)
        {
            box.Transform.Position = CakeMixingLayout.OutOfSightWorld;
        }

        DropDrag();
        TriggerAreas.Set(GameObject, true);
        active_egg = true;
        ShowHand(true);
        EggCrackAnim();
    }

    public void EggCrackAnim()
    {
        ShowHand(true);
        if (!active_egg || Controller is not { } c)
        {
            return;
        }

        StationStage.PlaySound(GameObject.Find("eggsound"));
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Play("moving");
        }

        if (bowl.Alive() is { } b && b.GetComponent<Rigidbody>() is null)
        {
            b.AddComponent<Rigidbody>().IsKinematic = true;
        }

        ShowHand(false);
        StartCoroutine(Cracked(c));
    }

    private IEnumerator Cracked(cake_Controler c)
    {
        yield return new WaitForSeconds(2f);
        StationStage.PlaySound(GameObject);
        c.MakeAvailable(c.suger);
    }
}
