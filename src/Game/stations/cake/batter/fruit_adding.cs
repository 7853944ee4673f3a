using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake's fruit: dropped on the bowl it tumbles in, the plate leaves and the blender comes. It keeps its drag,
/// so it may still be pulled about while it falls; only its first contact with the bowl counts.
/// </summary>
public sealed class fruit_adding : CakeIngredient
{
    private bool _added;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_added || !Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        _added = true;
        Transform.SetParent(other.Transform);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        // The controller carries the rest: the fruit itself is gone once it has tumbled in.
        c.StartCoroutine(Added(c));
    }

    private IEnumerator Added(cake_Controler c)
    {
        yield return new WaitForSeconds(1.2f);
        TriggerAreas.SetPicture(c.fruite_in_bowl, true);
        if (c.fruitPlate.Alive() is { } plate)
        {
            plate.Transform.LocalPosition = new System.Numerics.Vector3(12000, 0, 0);
        }

        c.StartCoroutine(c.After_Fruite());
        ingirident_animation.hand_cheak = true;
        ShowHand(false);
    }
}
