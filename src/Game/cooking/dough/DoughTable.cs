using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// How long each part of one pour takes: the lean before the stream reaches the bowl, the pour itself, turning the
/// item back upright, sending it away and bringing the next item in (each a move and the wait after it).
/// </summary>
public readonly record struct PourTimes(
    float Angle, float Lean, float Pour, float TurnBack, float AfterTurn, float MoveOut, float AfterOut, float BringIn, float AfterIn);

/// <summary>
/// The dough table of the donut family: milk, sugar, flour and baking soda pour into the bowl one after another,
/// the butter melts in, three eggs are cracked, and the bowl goes onto the mixer. Each pour ends by bringing in the
/// next item. A station's controller says only its pour times and what it asks of the ad manager.
/// </summary>
public abstract class DoughTable : PourController
{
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

    /// <summary>The egg that lies whole on the bowl, waiting for its tap.</summary>
    public DoughEgg? EggOnBowl;

    /// <summary>The hint to tap the egg on the bowl.</summary>
    protected abstract GameObject? CrackHint { get; }

    /// <summary>The milk's, sugar's, flour's and baking soda's pour times, in that order.</summary>
    protected abstract IReadOnlyList<PourTimes> Pours { get; }

    /// <summary>Registers the controller and asks for the banner (and whatever else the station's scene asks).</summary>
    protected abstract void SceneStarted();

    protected override void Start()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        count = 0;
        SceneStarted();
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
        "Milk_Fill" => Run(Fill(Milk_Pack, Milk_Particle, Milk_in_Bowl, Pours[0], null, Sugar_Coll)),
        "Sugar_Fill" => Run(Fill(Sugar_Coll, Sugar_Particle, Sugar_Layer_in_Blenbder, Pours[1], null, Flour_Spoon)),
        "Flour_Fill" => Run(Fill(Flour_Spoon, Flour_Particle, Flour_Layer_In_bowl, Pours[2], Flour_In_Spoon, Baking_Soda_Coll)),
        "Baking_Soda_Fill" => Run(Fill(Baking_Soda_Coll, Baking_Soda_Particle, Baking_Soda_In_Bowl, Pours[3], null, Butter_Board)),
        _ => false,
    };

    private bool Run(IEnumerator sequence)
    {
        StartCoroutine(sequence);
        return true;
    }

    // The pour of one item: its stream runs while its layer grows in the bowl, it turns back, goes, and the next comes.
    private IEnumerator Fill(GameObject? item, ParticleSystem? stream, GameObject? layer, PourTimes t, GameObject? emptied, GameObject? next)
    {
        yield return PourBegins();
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        stream.Alive()?.Play();
        if (item.Alive() is { } tipped)
        {
            tipped.Transform.LocalEulerAngles = new Vector3(0, 0, t.Angle);
        }

        yield return new WaitForSeconds(t.Lean);
        layer.Alive()?.Transform.TweenScale(new Vector3(1, 1, 1), t.Pour);
        emptied.Alive()?.Transform.TweenScale(Vector3.Zero, t.Pour);
        StationStage.PlaySound(layer);
        yield return new WaitForSeconds(t.Pour + 0.01f);
        StationStage.StopSound(layer);
        stream.Alive()?.Stop();
        item.Alive()?.Transform.TweenRotate(Vector3.Zero, t.TurnBack);
        yield return new WaitForSeconds(t.AfterTurn);
        item.Alive()?.Transform.TweenMove(DonutDoughLayout.Away, t.MoveOut);
        yield return new WaitForSeconds(t.AfterOut);
        BringIn(next, t.BringIn);
        yield return new WaitForSeconds(t.AfterIn);
        HintHands.Show(Hand_Main, true);
    }

    /// <summary>Brings an item onto the table and lets it be taken.</summary>
    public void BringIn(GameObject? item, float seconds = 0.5f)
    {
        if (item.Alive() is not { } go)
        {
            return;
        }

        go.Transform.TweenMove(ItemPlace, seconds).SetEase(Ease.OutBack);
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

    private IEnumerator Crack(DoughEgg egg)
    {
        yield return new WaitForSeconds(0.1f);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        egg.Crack();
        HintHands.Show(CrackHint, false);
        count++;
        yield return new WaitForSeconds(1f);
        DonutKitchen.Show(EntryOf(Egg_in_bowl, count - 1), true);
        if (count < 3)
        {
            yield return new WaitForSeconds(0.3f);
            HintHands.Show(Hand_Main, true);
            TriggerAreas.Set(EntryOf(Egg_in_plate, count), true);
            yield break;
        }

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
