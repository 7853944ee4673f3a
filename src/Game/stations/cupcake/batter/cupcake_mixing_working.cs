/*
 * Supplies the milk's pour angle, place and coroutine; Adding_item, run to its end, clears cheak
 * and wakes the butter.
 */
using System.Collections;
using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The milk pack: it pours from 70 degrees.</summary>
public sealed class cupcake_mixing_working : CupcakePourItem
{
    protected override float PourAngle => 70f;

    protected override Vector3 PourPlace => CupcakeMixingLayout.MilkPour;

    protected override IEnumerator Pour(cupcake_mixing_controler c) => c.Adding_item();
}
