using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The snap-back drag of the donut scenes' ingredients, bowl, mold and rings: lifted above the table while held,
/// back where it was picked up when let go (a drop target that takes it removes this drag first).
/// </summary>
public sealed class Drag_Item_Donut_Making_2 : DragBase
{
    private int _restOrder;
    private bool _lifted;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            _restOrder = sr.SortingOrder;
            sr.SortingOrder = System.Math.Max(sr.SortingOrder, 50);
            _lifted = true;
        }

        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
        LayDown();
    }

    // A target that takes the item removes this drag before the release: the item goes back to its own layer,
    // or it would hide what is laid on it (the dough and the mixing in the bowl).
    protected override void OnDisable()
    {
        base.OnDisable();
        LayDown();
    }

    private void LayDown()
    {
        if (_lifted && GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.SortingOrder = _restOrder;
        }

        _lifted = false;
    }
}
