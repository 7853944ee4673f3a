using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One ring shape on a formed sheet: the first drag frame that really moves it swipes it off the sheet onto the
/// tray (its <c>Next_Shape</c> pops up there) and counts it once. A press that does not move it leaves it be.
/// </summary>
public sealed class Drag_Generic_Glaze_Donut_3_For_Shape_Making : DragBase
{
    /// <summary>The ring that appears on the tray when this shape is swiped.</summary>
    public GameObject? Next_Shape;

    public Glaze_Donut_Making_3? Board;
    public bool drag_rolling;
    public bool count_bool;

    private Vector3 RotateDrag;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
        // Where it lies when taken (its sheet may have grown in since the scene began).
        RotateDrag = Transform.Position;
        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }

    protected override void Drag(PointerEvent e)
    {
        FollowPointer(e);
        RaiseMove();
        if (count_bool || Vector3.DistanceSquared(Transform.Position, RotateDrag) < 1e-10f)
        {
            return;
        }

        count_bool = true;
        drag_rolling = true;
        Transform.LocalScale = Vector3.Zero;
        if (Next_Shape.Alive() is { } ring)
        {
            var size = ring.Transform.LocalScale;
            ring.SetActive(true);
            ring.Transform.LocalScale = size * 0.3f;
            ring.Transform.TweenScale(size, 0.3f).SetEase(Ease.OutBack);
        }

        Board.Alive()?.ShapeSwiped(Next_Shape);
        GameObject.SetActive(false);
    }

    protected override void Release(PointerEvent e) => RaiseUp();
}
