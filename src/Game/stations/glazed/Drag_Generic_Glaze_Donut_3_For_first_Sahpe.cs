using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cut piece pushed to and fro on the board: it forms while it is held and moved, sliding sideways along the
/// height it had when it was taken, and kept on the board.
/// </summary>
public sealed class Drag_Generic_Glaze_Donut_3_For_first_Sahpe : ClampedDrag
{
    public const string PieceName = "Active_Dough_1_For_shape";

    public bool drag_rolling;

    private Vector3 RotateDrag;

    // The piece's own height from its press, not a line another drag left behind.
    private float _rowY;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
        _rowY = Transform.Position.Y;
        RotateDrag = Transform.Position;
        if (GameObject.Name == PieceName && GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }

    protected override void Drag(PointerEvent e)
    {
        FollowPointer(e);
        RaiseMove();
        Transform.Position = new Vector3(Transform.Position.X, _rowY, 0);
        Clamp();
        if (Vector3.DistanceSquared(Transform.Position, RotateDrag) >= 1e-10f)
        {
            drag_rolling = true;
            DoughWave.Set(GameObject, true);
        }

        RotateDrag = Transform.Position;
    }

    protected override void Release(PointerEvent e)
    {
        RaiseUp();
        DoughWave.Set(GameObject, false);
        Clamp();
    }
}
