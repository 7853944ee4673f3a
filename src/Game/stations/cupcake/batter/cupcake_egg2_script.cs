using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The second egg: it settles beside the first, and its crack brings the sugar.</summary>
public sealed class cupcake_egg2_script : CupcakeEgg
{
    protected override void Settled()
    {
        if (Controller?.eggs_holder.Alive() is { } box)
        {
            box.Transform.Position = CupcakeMixingLayout.PutAway;
        }
    }

    protected override IEnumerator Cracked(cupcake_mixing_controler c)
    {
        yield return new WaitForSeconds(0.8f);
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        Transform.LocalPosition = restOnBowl + CupcakeMixingLayout.CrackedEggRoll;

        // The crack stopped before its own fade: the empty shell rolls aside and fades as the first one did.
        GetComponent<SpriteRenderer>()?.TweenFade(0f, 0.5f);
        yield return new WaitForSeconds(1.2f);
        GetComponent<AudioSource>()?.Play();
        cupcake_mixing_controler.MakeAvailable(c.suger);
    }
}
