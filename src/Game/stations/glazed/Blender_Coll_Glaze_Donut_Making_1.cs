using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The glazed donut's mixer (<see cref="DoughMixer"/>): a long, slow mix while the bar fills, then the mixer rolls
/// away, a sheet of plastic wrap is laid over the bowl, the bowl comes to the middle of the table and the dough
/// rises under the wrap before the next button comes.
/// </summary>
public sealed class Blender_Coll_Glaze_Donut_Making_1 : DoughMixer
{
    public bool is_Mixer;

    /// <summary>The wrap laid over the bowl, waiting above the table.</summary>
    public GameObject? Plastic_Wrap;

    protected override bool Mixing { get => is_Mixer; set => is_Mixer = value; }

    protected override IEnumerator Mix(GameObject bowl)
    {
        yield return new WaitForSeconds(0.1f);
        Bar.Alive()?.loading_Bar.Alive()?.SetActive(true);
        Transform.TweenMove(DonutDoughLayout.MixerWorking, 1f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(1.1f);
        SetAnimating(Beater, true);
        StartBar();
        DonutKitchen.Show(Bowl_Mixture_Anim, true);
        SetAnimating(Bowl_Mixture_Anim, true);
        yield return new WaitForSeconds(0.1f);
        DonutKitchen.Show(All_item_in_Bowl, false);
        DonutKitchen.Show(Final_Layer_Mixture, true);
        Final_Layer_Mixture.Alive()?.Transform.TweenScale(Vector3.One, 9f);
        Mixture_s.Alive()?.Play();
        yield return new WaitForSeconds(10f);
        SetAnimating(Beater, false);
        SetAnimating(Bowl_Mixture_Anim, false);
        DonutKitchen.Show(Bowl_Mixture_Anim, false);
        Mixture_s.Alive()?.Stop();
        yield return new WaitForSeconds(1.5f);
        SoundManager_Own.Instance.Alive()?.New_P_shine_1_down();
        // The bowl stays on the table while the mixer rolls away.
        bowl.Transform.SetParent(null);
        Transform.TweenMove(GlazedDoughLayout.MixerAway, 1f).SetEase(Ease.InBack);
        yield return new WaitForSeconds(1f);
        if (Plastic_Wrap.Alive() is { } wrap)
        {
            wrap.SetActive(true);
            wrap.Transform.TweenLocalMove(GlazedDoughLayout.WrapOnBowl, 1.5f).SetEase(Ease.OutBounce);
        }

        yield return new WaitForSeconds(1.5f);
        bowl.Transform.TweenMove(GlazedDoughLayout.BowlRests, 1f).SetEase(Ease.InOutSine);
        bowl.Transform.TweenScale(new Vector3(GlazedDoughLayout.BowlRestScale, GlazedDoughLayout.BowlRestScale, 1), 1f);
        yield return new WaitForSeconds(1f);
        SetAnimating(Final_Layer_Mixture, true);
        yield return new WaitForSeconds(3f);
        StationKit.Reveal(Next_Btn);
        // The dough has risen: sparkles over the bowl, as every station's finished mixing has.
        StationKit.Celebrate(bowl.Transform.Position + new Vector3(0f, 0.6f, 0f));
        yield return new WaitForSeconds(1f);
        SoundManager_Own.Instance.Alive()?.New_P_shine_1_down();
    }
}
