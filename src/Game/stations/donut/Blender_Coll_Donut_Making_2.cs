using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut's mixer (<see cref="DoughMixer"/>): everything in the bowl turns into one dough while the bar fills and
/// the table hums, and then the next button comes.
/// </summary>
public sealed class Blender_Coll_Donut_Making_2 : DoughMixer
{
    public bool is_Mixing;

    protected override bool Mixing { get => is_Mixing; set => is_Mixing = value; }

    protected override IEnumerator Mix(GameObject bowl)
    {
        yield return new WaitForSeconds(0.1f);
        Transform.TweenMove(DonutDoughLayout.MixerWorking, 1f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(1.1f);
        SetAnimating(Beater, true);
        DonutKitchen.Show(Bowl_Mixture_Anim, true);
        SetAnimating(Bowl_Mixture_Anim, true);
        yield return new WaitForSeconds(0.1f);
        DonutKitchen.Show(All_item_in_Bowl, false);
        StartBar();
        Mixture_s.Alive()?.Play();
        yield return new WaitForSeconds(0.9f);
        DonutKitchen.Show(Final_Layer_Mixture, true);
        Final_Layer_Mixture.Alive()?.Transform.TweenScale(Vector3.One, 2.5f);
        yield return new WaitForSeconds(3f);
        SetAnimating(Beater, false);
        SetAnimating(Bowl_Mixture_Anim, false);
        DonutKitchen.Show(Bowl_Mixture_Anim, false);
        StationKit.Reveal(Next_Btn);
        // The dough is made: sparkles over the bowl, as every station's finished mixing has.
        StationKit.Celebrate(bowl.Transform.Position + new Vector3(0f, 0.6f, 0f));
        Mixture_s.Alive()?.Stop();
        is_Mixing = false;
        yield return new WaitForSeconds(1f);
        SoundManager_Own.Instance.Alive()?.New_P_shine_1_down();
    }
}
