/*
 * Supplies the baking powder's pour angle, place and coroutine; Adding_BakingPowder ends by
 * starting After_Fruite, which brings in the blender.
 */
using System.Collections;
using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The baking-powder plate: it pours from 30 degrees.</summary>
public sealed class cupcake_bakingPowder : CupcakePourItem
{
    protected override float PourAngle => 30f;

    protected override Vector3 PourPlace => CupcakeMixingLayout.PowderPour;

    protected override IEnumerator Pour(cupcake_mixing_controler c) => c.Adding_BakingPowder();
}
