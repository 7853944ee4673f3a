using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A picture the player can pull about that always springs back to where it started when let go. While held it
/// is drawn on top and its own tweens wait.
/// </summary>
public abstract class SnapBackDrag : Component
{
    private const int HeldOrder = 50;

    /// <summary>The object's screen point at the press; its z is the depth the pointer is converted at.</summary>
    public Vector3 screenPoint;
    public Vector3 offset;

    /// <summary>Local position to return to.</summary>
    public Vector3 myPos;
    public int Sortorder;

    /// <summary>Position in the last drag frame.</summary>
    public Vector3 Pos;
    public bool flag1;
    public bool flag2;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    private SpriteRenderer? _sprite;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        myPos = Transform.LocalPosition;
        Sortorder = _sprite?.SortingOrder ?? 0;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (e.Camera is not { } camera)
        {
            return;
        }

        screenPoint = camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - e.WorldAt(screenPoint.Z);
        SetOrder(HeldOrder);
        Tweens.Pause(GameObject);
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (e.Camera is null)
        {
            return;
        }

        if (Follows(Transform.Position))
        {
            var pointer = e.WorldAt(screenPoint.Z);
            Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, -1f);
        }

        SetOrder(HeldOrder);
        Tweens.Pause(GameObject);
        if (Vector3.DistanceSquared(Pos, Transform.Position) >= 1e-10f)
        {
            flag1 = false;
            flag2 = false;
        }

        Pos = Transform.Position;
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        Input.CursorVisible = true;
        SetOrder(Sortorder);
        Tweens.Resume(GameObject);
        Transform.LocalPosition = myPos;
        ActionUpEvent?.Invoke();
    }

    /// <summary>Whether the object still follows the pointer from where it is now.</summary>
    protected abstract bool Follows(Vector3 position);

    private void SetOrder(int order)
    {
        if (_sprite is not null)
        {
            _sprite.SortingOrder = order;
        }
    }
}
