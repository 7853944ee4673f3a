using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The snap-back drag of the donut scenes' ingredients, bowl, mold and rings: lifted above the table while held,
/// back where it was picked up when let go (a drop target that takes it removes this drag first).
/// </summary>
public sealed class Drag_Item_Donut_Making_2 : DragBase
{
    private int _restOrder;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            _restOrder = sr.SortingOrder;
            sr.SortingOrder = System.Math.Max(sr.SortingOrder, 50);
        }

        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
        if (GetComponent<SpriteRenderer>() is { } sr && _restOrder != 0)
        {
            sr.SortingOrder = _restOrder;
        }
    }
}
