using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The mixer ("blender_machine"): the bowl dropped on it is held under the beater, everything in it turns into one
/// dough while the bar fills and the table hums, and then the next button comes. Anything else dropped on it does
/// nothing.
/// </summary>
public sealed class Blender_Coll_Donut_Making_2 : Component
{
    public const string ObjectName = "blender_machine";

    public GameObject? All_item_in_Bowl;
    public GameObject? Bowl_Mixture_Anim;
    public GameObject? Beater;
    public GameObject? Final_Layer_Mixture;
    public GameObject? Hand_Bowl;
    public GameObject? Next_Btn;
    public TimeFilledBar? Bar;
    public AudioSource? Mixture_s;
    public bool is_Mixing;

    private bool _mixed;

    protected override void Start() => is_Mixing = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_mixed || GameObject.Name != ObjectName || other.GameObject.Name != DonutDoughLayout.BowlName)
        {
            return;
        }

        _mixed = true;
        StartCoroutine(Mix(other.GameObject));
    }

    private IEnumerator Mix(GameObject bowl)
    {
        TriggerAreas.Set(GameObject, false);
        TriggerAreas.Set(bowl, false);
        Destroy(bowl.GetComponent<DragBase>());
        bowl.Transform.SetParent(Transform);
        bowl.Transform.LocalPosition = DonutDoughLayout.BowlOnMixer;
        HintHands.Show(Hand_Bowl, false);
        yield return new WaitForSeconds(0.1f);
        Transform.TweenMove(DonutDoughLayout.MixerWorking, 1f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(1.1f);
        SetAnimating(Beater, true);
        DonutKitchen.Show(Bowl_Mixture_Anim, true);
        SetAnimating(Bowl_Mixture_Anim, true);
        yield return new WaitForSeconds(0.1f);
        DonutKitchen.Show(All_item_in_Bowl, false);
        if (Bar.Alive() is { } bar)
        {
            bar.loading_Bar.Alive()?.SetActive(true);
            bar.Filling = true;
        }

        is_Mixing = true;
        HapticLoop.Start(this, () => is_Mixing && Bar.Alive() is { Filling: true });
        Mixture_s.Alive()?.Play();
        yield return new WaitForSeconds(0.9f);
        DonutKitchen.Show(Final_Layer_Mixture, true);
        Final_Layer_Mixture.Alive()?.Transform.TweenScale(Vector3.One, 2.5f);
        yield return new WaitForSeconds(3f);
        SetAnimating(Beater, false);
        SetAnimating(Bowl_Mixture_Anim, false);
        DonutKitchen.Show(Bowl_Mixture_Anim, false);
        StationKit.Reveal(Next_Btn);
        Mixture_s.Alive()?.Stop();
        is_Mixing = false;
        yield return new WaitForSeconds(1f);
        SoundManager_Own.Instance.Alive()?.New_P_shine_1_down();
    }

    private static void SetAnimating(GameObject? go, bool on)
    {
        if (go.Alive()?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
