using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One item of a group of three put into the jug (fruit pieces, ice cubes). Dropped on the jug it vanishes into it
/// and shows its copy inside; the third of the group sends the group's bowl away and brings the next item in. The
/// two kinds differ in what they say and unlock once their group is done.
/// </summary>
public abstract class JugGroupItem : Component
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject? Active_Item_In_Jug;
    public GameObject? Hand;
    public GameObject? Current_Bowl;
    public GameObject? Next_Item;

    /// <summary>The hand that shows the way to the next item once it has come in.</summary>
    public GameObject? Next_Hand;

    /// <summary>Items of this kind in the jug so far, shared by the scene's items.</summary>
    protected abstract int Count { get; set; }

    /// <summary>Where the finished group's bowl goes (local).</summary>
    protected abstract Vector3 BowlAway { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Name != _Game_Object || other.GameObject.Name != _Col_Game_Object || !TriggerAreas.IsOn(GameObject))
        {
            return;
        }

        Entered();
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
        Transform.LocalScale = Vector3.Zero;
        StationKit.Reveal(Active_Item_In_Jug);
        HintHands.Show(Hand, false);
        StartCoroutine(AfterDrop());
    }

    /// <summary>The kind's own reaction as the item goes in.</summary>
    protected virtual void Entered()
    {
    }

    private IEnumerator AfterDrop()
    {
        yield return new WaitForSeconds(0.3f);
        Count++;
        Counted();
        if (Count <= 2)
        {
            HintHands.Show(Hand, true);
            yield break;
        }

        // An earlier item's wait may have shown the hand again after the last one went in.
        Count = 0;
        HintHands.Show(Hand, false);
        GroupDone();
        yield return new WaitForSeconds(0.5f);
        Current_Bowl.Alive()?.Transform.TweenLocalMove(BowlAway, 1f);
        Next_Item.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 1f);
        yield return new WaitForSeconds(1f);
        NextItemIn();
    }

    protected virtual void Counted()
    {
    }

    /// <summary>The third item of the group is in.</summary>
    protected abstract void GroupDone();

    /// <summary>The next item has arrived.</summary>
    protected abstract void NextItemIn();
}

/// <summary>
/// The kind that speaks: its first finished group asks for the ice, its second for the milk (and starts over).
/// Both the fruit pieces and the ice cubes carry it, which gives the prompts in order.
/// </summary>
public sealed class Ice_Coll_In_Jug : JugGroupItem
{
    private static readonly RunSlot<int> s_count = new(0);
    private static readonly RunSlot<int> s_countVo = new(0);

    public GameObject? Add_Ice;
    public GameObject? Add_Milk;

    public static int count
    {
        get => s_count.Value;
        set => s_count.Value = value;
    }

    public static int count_vo
    {
        get => s_countVo.Value;
        set => s_countVo.Value = value;
    }

    protected override int Count
    {
        get => count;
        set => count = value;
    }

    protected override Vector3 BowlAway => BlenderLayout.Away;

    protected override void Start()
    {
        count = 0;
        count_vo = 0;
    }

    protected override void Entered() => SoundManager_Own.Instance.Alive()?.Click_s();

    protected override void GroupDone() => SoundManager_Own.Instance.Alive()?.Celebration_s();

    protected override void NextItemIn()
    {
        var before = count_vo;
        count_vo++;
        if (before == 0)
        {
            StationStage.PlaySound(Add_Ice);
        }

        if (count_vo == 2)
        {
            StationStage.PlaySound(Add_Milk);
            count_vo = 0;
        }

        HintHands.Show(Next_Hand, true);
    }
}

/// <summary>The quiet kind: its finished group switches on the ice cubes' areas.</summary>
public sealed class Ice_Cream_Coll_In_Jug : JugGroupItem
{
    private static readonly RunSlot<int> s_count = new(0);

    public GameObject?[] Ice_Array = [];

    public static int count
    {
        get => s_count.Value;
        set => s_count.Value = value;
    }

    protected override int Count
    {
        get => count;
        set => count = value;
    }

    protected override Vector3 BowlAway => BlenderLayout.Away;

    protected override void Start() => count = 0;

    protected override void Counted() => Log.Info(count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void GroupDone()
    {
        Log.Info("complete");
        Log.Info("0");
    }

    protected override void NextItemIn()
    {
        HintHands.Show(Next_Hand, true);
        foreach (var ice in Ice_Array)
        {
            TriggerAreas.Set(ice, true);
        }
    }
}
