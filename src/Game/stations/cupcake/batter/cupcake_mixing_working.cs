using System.Collections;
using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The milk pack: it pours from 70 degrees.</summary>
public sealed class cupcake_mixing_working : CupcakePourItem
{
    protected override float PourAngle => 70f;

    protected override Vector3 PourPlace => CupcakeMixingScene.BowlPlace + new Vector3(1.7f, 3.03f, 0);

    protected override IEnumerator Pour(cupcake_mixing_controler c) => c.Adding_item();
}
