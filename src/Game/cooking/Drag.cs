using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The bare drag: the object follows the finger with the system pointer hidden and stays where it is let go.
/// No tween pause, no stored place.
/// </summary>
public sealed class Drag : DragBase
{
    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        HideCursor();
        RaiseDown();
    }

    protected override void Release(PointerEvent e)
    {
        ShowCursor();
        RaiseUp();
    }
}
