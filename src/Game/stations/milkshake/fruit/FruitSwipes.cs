using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The apple's stalk: swiped off, it lets the peel pieces be swiped.</summary>
public sealed class Apple_Flower_Swipe : SwipePiece
{
    private static readonly RunSlot<int> s_count = new(0);

    public GameObject?[] Apple_Cover = [];
    public GameObject? Swipe_s;
    public GameObject? Hand;

    protected override RunSlot<int> Counter => s_count;

    protected override IEnumerator Swiped(bool first)
    {
        if (!first)
        {
            yield break;
        }

        TriggerAreas.Set(GameObject, false);
        FlyAway(FruitCuttingLayout.StalkFlies);
        HintHands.Show(Hand, false);
        StationStage.PlaySound(Swipe_s);
        StationStage.PlaySound(Shaking_Main._inst?.swipe_out_the_cover);
        yield return new WaitForSeconds(0.7f);
        foreach (var cover in Apple_Cover)
        {
            TriggerAreas.Set(cover, true);
        }

        HintHands.Show(Apple_Cutting_Main._inst?.Apple_Cover_Indication, true);
    }
}

/// <summary>A piece of the apple's peel: swiped, it drops off the board; the third brings the knife.</summary>
public sealed class Apple_Cover_Swipe : SwipePiece
{
    private static readonly RunSlot<int> s_count = new(0);
    private static readonly RunSlot<int> s_countCover = new(13);

    public GameObject? Swipe_Apple_s;

    protected override RunSlot<int> Counter => s_count;

    /// <summary>The drawing order given to the latest swiped piece, so it lies on top as it drops.</summary>
    public static int count_cover
    {
        get => s_countCover.Value;
        set => s_countCover.Value = value;
    }

    protected override bool FollowsFinger => !Counted;

    protected override void SceneStarted()
    {
        Active_Next_Btn_Count = 0;
        count_cover = 13;
    }

    protected override IEnumerator Swiped(bool first)
    {
        count_cover++;
        if (GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = count_cover;
        }

        if (!first)
        {
            yield break;
        }

        TriggerAreas.Set(GameObject, false);
        Transform.TweenLocalMoveY(Transform.LocalPosition.Y + FruitCuttingLayout.PeelDrop, 1.5f).SetEase(Ease.InQuad);
        Transform.TweenRotate(new Vector3(0, 0, Transform.LocalPosition.X >= 0 ? -40 : 40), 1.5f);
        StationStage.PlaySound(Swipe_Apple_s);
        var apple = Apple_Cutting_Main._inst;
        HintHands.Show(apple?.Apple_Cover_Indication, false);
        if (Active_Next_Btn_Count > 2 && apple is not null)
        {
            apple.ShowKnife();
        }

        yield return new WaitForSeconds(0.5f);
    }
}

/// <summary>A strip of the banana's peel: the third one swiped brings the button that lays the banana down.</summary>
public sealed class Banana_Cover_Swipee : SwipePiece
{
    private static readonly RunSlot<int> s_count = new(0);

    public GameObject? jump_s;
    public float x_Pos;
    public float y_Pos;

    protected override RunSlot<int> Counter => s_count;

    // A banana left half peeled in an earlier visit must not bring the button early.
    protected override void SceneStarted() => Active_Next_Btn_Count = 0;

    protected override IEnumerator Swiped(bool first)
    {
        if (!first)
        {
            yield break;
        }

        Log.Info($"Active_Next_Btn. . . . > > > {Active_Next_Btn_Count}");
        TriggerAreas.Set(GameObject, false);
        FlyAway(Transform.LocalPosition.X < 0 ? FruitCuttingLayout.PeelFliesLeft : FruitCuttingLayout.PeelFliesRight);
        StationStage.PlaySound(jump_s);
        if (Active_Next_Btn_Count > 2)
        {
            yield return new WaitForSeconds(0.7f);
            Log.Info("Done");
            Active_Next_Btn_Count = 0;
            Banana_Main._inst?.PeelDone();
        }

        yield return new WaitForSeconds(0.5f);
        if (Active_Next_Btn_Count > 2)
        {
            Active_Next_Btn_Count = 0;
        }
    }
}

/// <summary>The strawberry's leaves: swiped off, they bring the knife.</summary>
public sealed class Berry_Flower_Swipe : SwipePiece
{
    private static readonly RunSlot<int> s_count = new(0);

    public GameObject? Swipe_s;
    public GameObject? Hand;

    protected override RunSlot<int> Counter => s_count;

    protected override IEnumerator Swiped(bool first)
    {
        if (!first)
        {
            yield break;
        }

        TriggerAreas.Set(GameObject, false);
        FlyAway(FruitCuttingLayout.StalkFlies);
        HintHands.Show(Hand, false);
        StationStage.PlaySound(Swipe_s);
        yield return new WaitForSeconds(0.7f);
        Berry_Cutting_Main._inst?.ShowKnife();
    }
}
