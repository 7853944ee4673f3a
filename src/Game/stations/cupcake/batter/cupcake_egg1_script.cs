using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The first egg: its crack brings the second egg.</summary>
public sealed class cupcake_egg1_script : CupcakeEgg
{
    protected override IEnumerator Cracked(cupcake_mixing_controler c)
    {
        yield return new WaitForSeconds(2f);
        cupcake_mixing_controler.MakeAvailable(c.EGG2);
    }
}
