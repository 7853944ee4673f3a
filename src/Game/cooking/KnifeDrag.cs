using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The knife's snap-back drag: no tween pause, the place is stored before subscribers hear of the press. The two
/// knives differ only in which segmented bar they show while held and empty when let go.
/// </summary>
public abstract class KnifeDrag : DragBase
{
    // A cut is a stroke of the knife: it keeps its gesture.
    protected override bool CarriedByTaps => false;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        StorePosition();
        RaiseDown();
        ShowBar();
    }

    protected override void Release(PointerEvent e)
    {
        SnapBack();
        ResetBar();
        RaiseUp();
    }

    /// <summary>Shows the bar of the task now current.</summary>
    protected abstract void ShowBar();

    /// <summary>Hides and empties the bar of the task current at the moment of release.</summary>
    protected abstract void ResetBar();
}
