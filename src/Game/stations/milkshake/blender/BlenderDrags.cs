using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Every ingredient of the blender scene: it springs back unless the jug takes it; one held is drawn on top.</summary>
public sealed class Drag_Item_Shake : DragBase
{
    public const string LiftTag = "drag_item";

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        SetOrder(50);
        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
        SetOrder(12);
    }

    private void SetOrder(int order)
    {
        if (GameObject.CompareTag(LiftTag) && GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = order;
        }
    }
}

/// <summary>
/// The ice-cream spoon: held, it shows its seven-piece bar over the tub; let go, it springs back and a scoop not yet
/// in the jug is lost (the bar empties, the scoop shrinks away).
/// </summary>
public sealed class Ice_Cream_Scope_Drag : DragBase
{
    public GameObject? loading_bar_1;
    public GameObject?[] loading_bar_1_piece = [];
    public GameObject? Ice_Cream_Scale;
    public GameObject? jughand;

    // The scoop is filled by holding the spoon in the tub: a holding step keeps its gesture.
    protected override bool CarriedByTaps => false;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        RaiseDown();
        if (GameManager.Instance.loading_task == 1)
        {
            SegmentedBar.Show(loading_bar_1);
        }
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        if (GameManager.Instance.loading_task == 1)
        {
            SegmentedBar.Reset(loading_bar_1, loading_bar_1_piece);
            if (Ice_Cream_Scale.Alive() is { } scoop)
            {
                scoop.Transform.TweenScale(System.Numerics.Vector3.Zero, 0.01f);
                TriggerAreas.Set(scoop, false);
            }

            Ice_Cream_Spoon_Coll.fill = 0;
            Log.Info("0");
        }

        HintHands.Show(jughand, false);
        RaiseUp();
    }
}
