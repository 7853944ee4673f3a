using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The one feel every dragged ingredient, tool and parcel shares. Put a variant (<see cref="cake_Drag"/>,
/// <see cref="cookies_Drag"/>, <see cref="DragBag"/>, <see cref="Drag_GenericClamped"/> ...) on an object that has a
/// trigger area (BoxCollider, BoxCollider2D or an interface graphic) and it follows the finger, keeping the distance
/// to where the finger first touched it; the snap-back variants return it to where it was picked up on release.
/// <para>
/// A drop is never decided here. The station's own script sees the trigger contact with its target and destroys
/// this component (<c>Destroy(GetComponent&lt;cake_Drag&gt;())</c>): the drag ends at once, the later release
/// reaches nothing and the object stays where it is.
/// </para>
/// <para>
/// With easy moves on (<see cref="GrownUpSettings.EasyMoves"/>) the engine's pointer also carries the object by
/// a tap on it and a tap where it goes, through these same press, drag and release steps; while it waits for the
/// second tap it glows (<see cref="PickGlow"/>). A drag whose step is a gesture (a knife's cut, a pin's rolling, a
/// swipe) says no in <see cref="CarriedByTaps"/>, and so does any object with an <see cref="IGestureStep"/>.
/// </para>
/// <para>
/// The steps are small methods named after what they do; a variant overrides <see cref="Press"/>,
/// <see cref="Drag"/> or <see cref="Release"/> and lists the steps it uses in its own order.
/// </para>
/// </summary>
public abstract class DragBase : Component, ITapMovable
{
    private Vector3 offset;
    private bool _hidCursor;
    private PickGlow? _glow;

    /// <summary>Raised on press, after the pointer offset is taken.</summary>
    public event Action? ActionDownEvent;

    /// <summary>Raised on every drag frame, after the object has followed.</summary>
    public event Action? ActionMoveEvent;

    /// <summary>Raised on release.</summary>
    public event Action? ActionUpEvent;

    /// <summary>Object position minus the pointer's world point, taken at the press.</summary>
    public Vector3 Offset => offset;

    /// <summary>Whether this drag's object may be carried by taps; a gesture drag says no.</summary>
    protected virtual bool CarriedByTaps => true;

    bool ITapMovable.MovesByTap => CarriedByTaps && GameObject.GetComponent<IGestureStep>() is null;

    void ITapMovable.TapPicked(bool picked)
    {
        // The finger is off the glass while the thing waits: a pointer this drag hid comes back.
        if (picked && _hidCursor)
        {
            ShowCursor();
        }

        _glow.Alive()?.Dismiss();
        _glow = picked ? PickGlow.Show(GameObject) : null;
    }

    protected override void OnPointerDown(PointerEvent e) => Press(e);

    protected override void OnPointerDrag(PointerEvent e) => Drag(e);

    protected override void OnPointerUp(PointerEvent e) => Release(e);

    // A drag ended early (taken over by its target, or its object put away) never sees its release: give the
    // player the pointer back if this drag hid it.
    protected override void OnDisable()
    {
        if (_hidCursor)
        {
            ShowCursor();
        }

        _glow.Alive()?.Dismiss();
        _glow = null;
    }

    /// <summary>The full snap-back press: take the offset, tell subscribers, pause own tweens, remember the place.</summary>
    protected virtual void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
        PauseOwnTweens();
        StorePosition();
    }

    /// <summary>Follow the finger, then tell subscribers.</summary>
    protected virtual void Drag(PointerEvent e)
    {
        FollowPointer(e);
        RaiseMove();
    }

    /// <summary>The full snap-back release: resume tweens, go back, show the cursor, tell subscribers.</summary>
    protected virtual void Release(PointerEvent e)
    {
        ResumeOwnTweens();
        SnapBack();
        ShowCursor();
        RaiseUp();
    }

    // Press steps. The pointer is taken on the camera's own plane; with the orthographic camera the offset taken
    // against the same plane keeps the object's own z while it follows. Without a camera the object stays put.
    protected void TakeOffset(PointerEvent e)
    {
        if (e.Camera is not null)
        {
            offset = Transform.Position - e.WorldPosition;
        }
    }

    protected void RaiseDown() => ActionDownEvent?.Invoke();

    /// <summary>Stops an idle pulse or bob while the object is held.</summary>
    protected void PauseOwnTweens() => Tweens.Pause(GameObject);

    /// <summary>One slot for the whole run: only one object is dragged at a time.</summary>
    protected void StorePosition() => GameManager.Instance.is_old_position = Transform.Position;

    // Drag steps.
    protected void FollowPointer(PointerEvent e)
    {
        if (e.Camera is not null)
        {
            Transform.Position = e.WorldPosition + offset;
        }
    }

    protected void RaiseMove() => ActionMoveEvent?.Invoke();

    // Release steps.
    protected void ResumeOwnTweens() => Tweens.Resume(GameObject);

    /// <summary>Back to the stored place at once (no tween).</summary>
    protected void SnapBack() => Transform.Position = GameManager.Instance.is_old_position;

    protected void ShowCursor()
    {
        _hidCursor = false;
        Input.CursorVisible = true;
    }

    protected void HideCursor()
    {
        _hidCursor = true;
        Input.CursorVisible = false;
    }

    protected void RaiseUp() => ActionUpEvent?.Invoke();
}
