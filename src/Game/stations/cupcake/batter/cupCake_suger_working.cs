/*
 * Supplies the sugar's pour angle, place and coroutine; Adding_suger, run to its end, sends the
 * jar off and wakes flour_spone.
 */
using System.Collections;
using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The sugar jar: it pours from 30 degrees.</summary>
public sealed class cupCake_suger_working : CupcakePourItem
{
    protected override float PourAngle => 30f;

    protected override Vector3 PourPlace => CupcakeMixingLayout.SugarPour;

    protected override IEnumerator Pour(cupcake_mixing_controler c) => c.Adding_suger();
}
