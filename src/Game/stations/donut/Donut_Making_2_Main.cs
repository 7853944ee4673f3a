using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The donut dough table: milk, sugar, flour and baking soda pour into the bowl one after another, the butter
/// melts in, three eggs are cracked, and the bowl goes onto the mixer. Each pour ends by bringing in the next item.
/// </summary>
public sealed class Donut_Making_2_Main : PourController
{
    private static readonly RunSlot<Donut_Making_2_Main?> s_inst = new();

    public static Donut_Making_2_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject? Hand_Main;
    public GameObject? Milk_Pack;
    public ParticleSystem? Milk_Particle;
    public GameObject? Milk_in_Bowl;
    public GameObject? Sugar_Coll;
    public ParticleSystem? Sugar_Particle;
    public GameObject? Sugar_Layer_in_Blenbder;
    public GameObject? Flour_Spoon;
    public ParticleSystem? Flour_Particle;
    public GameObject? Flour_Layer_In_bowl;
    public GameObject? Flour_In_Spoon;
    public GameObject? Baking_Soda_Coll;
    public ParticleSystem? Baking_Soda_Particle;
    public GameObject? Baking_Soda_In_Bowl;
    public GameObject? Butter_Board;
    public GameObject? CrackHand;
    public GameObject? Hand_Bowl;
    public GameObject? Bowl;
    public GameObject? Blender;
    public GameObject? Egg_Main_Plate;

    /// <summary>The eggs shown in the bowl after the first and the second crack.</summary>
    public GameObject?[] Egg_in_bowl = [];

    /// <summary>The three eggs on the plate, in the order they are used.</summary>
    public GameObject?[] Egg_in_plate = [];

    /// <summary>Eggs cracked so far (0 to 3).</summary>
    public int count;

    /// <summary>Where each item waits on the table once it is its turn.</summary>
    public Vector3 ItemPlace;

    /// <summary>The egg that lies cracked on the bowl, waiting for its tap.</summary>
    public Collider_Script_Egg_Donut_Making_2? EggOnBowl;

    protected override void Start()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        count = 0;
        _inst = this;
        AdsManager.Instance.Alive()?.ShowInterstitial(["donutmaking2"]);
    }

    // The tap hint stands over a placed item until its pour begins.
    protected override void Update()
    {
        if (till_indication.Alive() is { } hint && HintHands.IsShown(hint) != till_check)
        {
            HintHands.Show(hint, till_check);
        }
    }

    public override bool StartPour(string pour) => pour switch
    {
        "Milk_Fill" => Run(Fill(Milk_Pack, Milk_Particle, Milk_in_Bowl, 90f, 1.15f, 2f, null, Sugar_Coll)),
        "Sugar_Fill" => Run(Fill(Sugar_Coll, Sugar_Particle, Sugar_Layer_in_Blenbder, 80f, 1.01f, 2f, null, Flour_Spoon)),
        "Flour_Fill" => Run(Fill(Flour_Spoon, Flour_Particle, Flour_Layer_In_bowl, 15f, 1.15f, 3f, Flour_In_Spoon, Baking_Soda_Coll)),
        "Baking_Soda_Fill" => Run(Fill(Baking_Soda_Coll, Baking_Soda_Particle, Baking_Soda_In_Bowl, 80f, 1.01f, 2f, null, Butter_Board)),
        _ => false,
    };

    private bool Run(IEnumerator sequence)
    {
        StartCoroutine(sequence);
        return true;
    }

    // The pour of one item: its stream runs while its layer grows in the bowl, it turns back, goes, and the next comes.
    private IEnumerator Fill(GameObject? item, ParticleSystem? stream, GameObject? layer, float angle, float lean, float pour, GameObject? emptied, GameObject? next)
    {
        yield return PourBegins();
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        stream.Alive()?.Play();
        if (item.Alive() is { } tipped)
        {
            tipped.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }

        yield return new WaitForSeconds(lean);
        layer.Alive()?.Transform.TweenScale(new Vector3(1, 1, 1), pour);
        emptied.Alive()?.Transform.TweenScale(Vector3.Zero, pour);
        StationStage.PlaySound(layer);
        yield return new WaitForSeconds(pour + 0.01f);
        StationStage.StopSound(layer);
        stream.Alive()?.Stop();
        item.Alive()?.Transform.TweenRotate(Vector3.Zero, 0.4f);
        yield return new WaitForSeconds(0.5f);
        item.Alive()?.Transform.TweenMove(DonutDoughLayout.Away, 0.5f);
        yield return new WaitForSeconds(0.5f);
        BringIn(next);
        yield return new WaitForSeconds(0.5f);
        HintHands.Show(Hand_Main, true);
    }

    /// <summary>Brings an item onto the table and lets it be taken.</summary>
    public void BringIn(GameObject? item)
    {
        if (item.Alive() is not { } go)
        {
            return;
        }

        go.Transform.TweenMove(ItemPlace, 0.5f).SetEase(Ease.OutBack);
        TriggerAreas.Set(go, true);
    }

    /// <summary>The tap on the cracking egg: once per placed egg, however quickly the taps come.</summary>
    public void Egg_Btn()
    {
        if (EggOnBowl.Alive() is not { } egg || !egg.WaitingForTap)
        {
            return;
        }

        egg.WaitingForTap = false;
        StartCoroutine(Crack(egg));
    }

    private IEnumerator Crack(Collider_Script_Egg_Donut_Making_2 egg)
    {
        yield return new WaitForSeconds(0.1f);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        egg.Crack();
        HintHands.Show(CrackHand, false);
        count++;
        yield return new WaitForSeconds(1f);
        if (count < 3)
        {
            DonutKitchen.Show(EntryOf(Egg_in_bowl, count - 1), true);
            yield return new WaitForSeconds(0.3f);
            HintHands.Show(Hand_Main, true);
            TriggerAreas.Set(EntryOf(Egg_in_plate, count), true);
            yield break;
        }

        DonutKitchen.Show(EntryOf(Egg_in_bowl, count - 1), true);
        HintHands.Show(Hand_Bowl, true);
        TriggerAreas.Set(Blender, true);
        if (Bowl.Alive() is { } bowl)
        {
            bowl.AddComponent<Drag_Item_Donut_Making_2>();
            bowl.GetComponent<BoxCollider>()!.Size = new Vector3(4, 4, 5);
        }

        Egg_Main_Plate.Alive()?.Transform.TweenMove(DonutDoughLayout.Away, 1f);
    }

    private static GameObject? EntryOf(GameObject?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;
}
