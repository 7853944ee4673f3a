using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The drag of the finish screen's bag and parcel pieces. Only the object named "Bag_Handler" springs back when
/// let go; anything else stays where it is released. Tweens keep running while held.
/// </summary>
public sealed class DragBag : DragBase
{
    /// <summary>The one object this drag returns to its place.</summary>
    public const string SnapBackName = "Bag_Handler";

    private bool SnapsBack => GameObject.Name == SnapBackName;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        ShowCursor();
        if (SnapsBack)
        {
            StorePosition();
        }

        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        if (SnapsBack)
        {
            SnapBack();
        }

        ShowCursor();
        RaiseUp();
    }
}
