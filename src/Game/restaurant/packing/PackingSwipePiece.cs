using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A piece of the packing screen that is finished by the slightest swipe (a box door, the ribbon flower): it
/// follows the finger from where it was touched until it has moved once, then does its own thing.
/// </summary>
public abstract class PackingSwipePiece : Component
{
    // Below this squared distance the piece has not moved this frame.
    private const float StillDistanceSquared = 1e-10f;

    /// <summary>Only its depth is used: the pointer is converted at that depth (0, the camera's own plane).</summary>
    public Vector3 screenPoint;
    public Vector3 offset;
    public bool moving;

    /// <summary>Set until the first moving frame, when the piece does its own thing once.</summary>
    public bool count_bool;

    /// <summary>The piece follows the finger while set.</summary>
    public bool IsObjectMove;

    /// <summary>The local position at the last moving frame.</summary>
    public Vector3 Cpos;

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    protected override void Start()
    {
        Cpos = Transform.LocalPosition;
        count_bool = true;
        IsObjectMove = true;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (e.Camera is not null)
        {
            offset = Transform.Position - e.WorldAt(screenPoint.Z);
        }

        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerUp(PointerEvent e) => ActionUpEvent?.Invoke();

    /// <summary>Follows the finger (while allowed) and tells whether the piece moved this frame.</summary>
    protected bool FollowFinger(PointerEvent e)
    {
        if (IsObjectMove && e.Camera is not null)
        {
            Transform.Position = e.WorldAt(screenPoint.Z) + offset;
        }

        moving = false;
        var local = Transform.LocalPosition;
        if (Vector3.DistanceSquared(local, Cpos) >= StillDistanceSquared)
        {
            Cpos = local;
            moving = true;
        }

        return moving;
    }

    protected void RaiseMove() => ActionMoveEvent?.Invoke();

    /// <summary>The swipe is done: the piece no longer follows the finger nor answers touches.</summary>
    protected void LetGo()
    {
        count_bool = false;
        IsObjectMove = false;
        foreach (var area in GameObject.GetComponents<Collider2D>())
        {
            area.Enabled = false;
        }
    }
}
