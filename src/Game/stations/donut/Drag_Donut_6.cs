using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The scraper's drag: follows the finger and goes back to its bowl when let go.</summary>
public sealed class Drag_Donut_6 : DragBase
{
    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        RaiseUp();
    }
}
