using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A drag that never springs back but is kept inside a rectangle of world coordinates (<c>max_x</c>, <c>min_x</c>,
/// <c>max_y</c>, <c>min_y</c>, set in the scene) while held and when let go. Used by rolling pins and other tools
/// that are pushed about a work surface.
/// </summary>
public abstract class ClampedDrag : DragBase
{
    public float max_x;
    public float min_x;
    public float max_y;
    public float min_y;

    // Pushed about a surface (a pin rolling dough): the pushing is the step, so it keeps its gesture.
    protected override bool CarriedByTaps => false;

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
        StorePosition();
    }

    protected override void Drag(PointerEvent e)
    {
        FollowPointer(e);
        RaiseMove();
        Clamp();
    }

    protected override void Release(PointerEvent e)
    {
        RaiseUp();
        Clamp();
    }

    /// <summary>
    /// Pulls the object back onto the rectangle, y before x. The tests are strict, so a point on the edge stays;
    /// every pull also lays the object flat at z = 0.
    /// </summary>
    protected void Clamp() => Transform.Position = Clamped(Transform.Position, max_x, min_x, max_y, min_y);

    /// <summary>The rule of <see cref="Clamp"/> on a bare position.</summary>
    public static Vector3 Clamped(Vector3 p, float maxX, float minX, float maxY, float minY)
    {
        if (p.Y > maxY)
        {
            p = new Vector3(p.X, maxY, 0);
        }

        if (p.Y < minY)
        {
            p = new Vector3(p.X, minY, 0);
        }

        if (p.X > maxX)
        {
            p = new Vector3(maxX, p.Y, 0);
        }

        if (p.X < minX)
        {
            p = new Vector3(minX, p.Y, 0);
        }

        return p;
    }
}
