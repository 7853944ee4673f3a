using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The donut's shaping board (<see cref="RingMoldCutter"/>): after the second cut the mold goes home and next comes.</summary>
public sealed class Donut_Making_4 : RingMoldCutter
{
    protected override void SecondCutDone() => StartCoroutine(Finish());

    private IEnumerator Finish()
    {
        Mold_Drag.Alive()?.Transform.TweenMove(MoldHome, 0.5f);
        yield return new WaitForSeconds(0.5f);
        DonutKitchen.Show(Full_Dough, false);
        StationKit.Reveal(Next_Btn);
        SoundManager_Own.Instance.Alive()?.New_P_shine_3_down();
    }
}
