using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The ends of the two rollings: the first pin's dough, rolled, is handed to the second set-up with its own pin;
/// the second pin's rolling brings the next button and confetti.
/// </summary>
public sealed class Glaze_Dough_Making_2_Complete_Anim_Donut : Component
{
    public GameObject? Rolling_Pin;
    public GameObject? Dough_1;
    public GameObject? Hand;
    public GameObject? Current_Rolling;
    public GameObject? Next_Rolling;
    public ParticleSystem? New_P_Confetty;

    /// <summary>The first pin is done: the second set-up takes over.</summary>
    public void Stop_Rolling() => StartCoroutine(SwapSetUps());

    private IEnumerator SwapSetUps()
    {
        DoughWave.Set(Dough_1, false);
        HintHands.Show(Hand, false);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        // The first pin is seen leaving before its set-up goes.
        yield return new WaitForSeconds(0.6f);
        DonutKitchen.Show(Current_Rolling, false);
        DonutKitchen.Show(Next_Rolling, true);
    }

    /// <summary>The second pin is done: the dough is ready for shaping.</summary>
    public void Stop_Rolling_2()
    {
        var main = Glaze_Donut_Making_2_Main._inst.Alive();
        StationKit.Reveal(main?.Next_Btn);
        New_P_Confetty.Alive()?.Play();
        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }
}
