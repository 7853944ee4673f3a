using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Delivers the pointer to the game: press, drag (every later frame while held, also off the object) and
/// release go to the object that was pressed; pointer-over goes every frame to the topmost object under the
/// pointer. Interface graphics are hit before world areas. An object marked
/// <see cref="GameObject.LetsPointerOverThrough"/> lets pointer-over reach what lies under it.
/// <para>
/// With <see cref="InputState.TapMoves"/> on, a tap (a press that hardly moves) on an object with an
/// <see cref="ITapMovable"/> that says yes keeps the press open instead of releasing it: the object is picked.
/// The next tap elsewhere plays out as a drag by a finger that glides from the first press to the tapped place
/// in <see cref="TapMoveSeconds"/>, rests there a few frames so contacts are seen, and lifts; a tap on the picked
/// object lifts the finger where it pressed (the object goes back as after a press without a move), and a tap on
/// a button puts the object back and presses the button. The components hear the same press, drags and release
/// as in a drag, so every drop rule stays theirs.
/// </para>
/// </summary>
internal sealed class PointerRouter(EngineRuntime runtime)
{
    /// <summary>How long the carried object takes from where it was picked to the tapped place.</summary>
    public const float TapMoveSeconds = 0.25f;

    /// <summary>How far (design pixels) a press may wander and still count as a tap.</summary>
    public const float TapSlop = 12f;

    // Frames the gliding finger rests on the place before it lifts, as a finger does, so contacts are reported.
    private const int RestFrames = 3;

    private GameObject? _pressed;
    private Button? _pressedButton;
    private GameObject? _hovered;
    private Vector2 _pressScreen;
    private Vector2 _lastDelivered;
    private Vector2 _lastHover;
    private float _pressTravel;
    private Vector2 _realPointer;
    private readonly SceneSnapshot _snapshot = new();
    private readonly List<(PointerEventKind Kind, Vector2 Position)> _events = [];
    private readonly List<Component> _receivers = [];

    // The tap move: what is picked, who said it may be, where the first press was and where the object's middle was.
    private GameObject? _picked;
    private ITapMovable? _pickedBy;
    private Vector2 _pickScreen;
    private Vector2 _pickCentre;
    private bool _moving;
    private Vector2 _moveFrom;
    private Vector2 _moveTo;
    private float _moveElapsed;
    private int _restFrames;

    public GameObject? Pressed => _pressed.Alive();

    public void Process()
    {
        var input = runtime.Input;
        input.TakePointerEvents(_events);
        SceneSnapshot? snapshot = null;
        // Easy moves switched off, or the thing (or what let it be carried) gone: the finger lifts where it pressed.
        if (_picked is not null && !_moving && (!input.TapMoves || _picked.Alive() is not { ActiveInHierarchy: true } || !StillMovable()))
        {
            PutBack(input.PointerPosition);
        }

        foreach (var (kind, position) in _events)
        {
            _realPointer = position;
            if (_moving)
            {
                // The gliding finger is the pointer until it lifts; what the player does meanwhile is let go.
                continue;
            }

            input.PointerPosition = position;
            if (input.PointerHeld && _pressed is not null)
            {
                _pressTravel = MathF.Max(_pressTravel, Vector2.Distance(position, _pressScreen));
            }

            switch (kind)
            {
                case PointerEventKind.Down:
                    if (input.PointerHeld)
                    {
                        // A second press without a release (a lost release): finish the first one.
                        Release(snapshot ??= Fresh());
                    }

                    input.PointerHeld = true;
                    input.PointerPressedThisFrame = true;
                    snapshot = Fresh();
                    if (_picked is not null && PlacePicked(snapshot, position))
                    {
                        break;
                    }

                    Press(snapshot);
                    break;
                case PointerEventKind.Up:
                    if (!input.PointerHeld)
                    {
                        break;
                    }

                    input.PointerHeld = false;
                    input.PointerReleasedThisFrame = true;
                    if (TryPick())
                    {
                        break;
                    }

                    Release(snapshot ??= Fresh());
                    break;
            }
        }

        if (_moving)
        {
            StepMove();
        }
        else if (input.PointerHeld && !input.PointerPressedThisFrame && Pressed is { } held)
        {
            if (held.ActiveInHierarchy)
            {
                var e = PressEvent(PointerEventKind.Move, held);
                Deliver(held, PointerCall.Drag, e);
            }
            else
            {
                _pressed = null;
            }
        }

        if (runtime.Lifecycle.HoverListeners > 0)
        {
            UpdateHover(snapshot ?? Fresh());
        }
        else
        {
            _hovered = null;
        }
    }

    /// <summary>A tap ends on something that may be carried by taps: keep its press open and say it is picked.</summary>
    private bool TryPick()
    {
        var input = runtime.Input;
        if (!input.TapMoves || _pressTravel > TapSlop || Pressed is not { ActiveInHierarchy: true } target || MovableOf(target) is not { } movable)
        {
            return false;
        }

        if (_pressedButton.Alive() is { } button)
        {
            button.IsPressed = false;
        }

        _pressed = null;
        _pressedButton = null;
        _picked = target;
        _pickedBy = movable;
        _pickScreen = _pressScreen;
        _pickCentre = ScreenCentreOf(target) ?? _pressScreen;
        input.TapPicked = target;
        runtime.Lifecycle.Call((Component)movable, () => movable.TapPicked(true), "TapPicked");
        return true;
    }

    /// <summary>
    /// A press while something is picked: on the picked thing it goes back; on a button the thing goes back and the
    /// button is pressed as usual (false: the press goes on normally); anywhere else the thing is carried there.
    /// </summary>
    private bool PlacePicked(SceneSnapshot snapshot, Vector2 at)
    {
        var picked = _picked.Alive();
        if (picked is null)
        {
            Unpick();
            return false;
        }

        var hit = HitTest(snapshot, forHover: false);
        if ((hit is not null && hit.Transform.IsChildOf(picked.Transform)) || Covers(picked))
        {
            PutBack(at);
            return true;
        }

        if (hit?.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true })
        {
            PutBack(at);
            return false;
        }

        var input = runtime.Input;
        _moving = true;
        input.TapMoving = true;
        _moveFrom = _pickScreen;
        // The object's middle, not the point first touched, goes to where the player tapped.
        _moveTo = at + (_pickScreen - _pickCentre);
        _moveElapsed = 0f;
        _restFrames = 0;
        _pressed = picked;
        _pressScreen = _pickScreen;
        _lastDelivered = _pickScreen;
        input.PointerHeld = true;
        input.PointerPosition = _pickScreen;
        return true;
    }

    /// <summary>One frame of the gliding finger: a drag on the way, a rest on the place, then the release.</summary>
    private void StepMove()
    {
        var input = runtime.Input;
        var picked = _picked.Alive();
        if (picked is null || !picked.ActiveInHierarchy)
        {
            EndMove(picked, deliverRelease: false);
            return;
        }

        _moveElapsed += runtime.Clock.UnscaledDeltaTime;
        var t = Math.Clamp(_moveElapsed / TapMoveSeconds, 0f, 1f);
        input.PointerPosition = Vector2.Lerp(_moveFrom, _moveTo, t * t * (3f - (2f * t)));
        if (t >= 1f && ++_restFrames > RestFrames)
        {
            EndMove(picked, deliverRelease: true);
            return;
        }

        var e = PressEvent(PointerEventKind.Move, picked);
        Deliver(picked, PointerCall.Drag, e);
    }

    private void EndMove(GameObject? picked, bool deliverRelease)
    {
        var input = runtime.Input;
        input.PointerHeld = false;
        if (deliverRelease && picked is not null)
        {
            input.PointerReleasedThisFrame = true;
            var e = PressEvent(PointerEventKind.Up, picked);
            Deliver(picked, PointerCall.Up, e);
        }

        _pressed = null;
        _moving = false;
        input.TapMoving = false;
        input.PointerPosition = _realPointer;
        Unpick();
    }

    /// <summary>The finger lifts where it first pressed: the object is let go where it was picked.</summary>
    private void PutBack(Vector2 pointer)
    {
        var input = runtime.Input;
        if (_picked.Alive() is { ActiveInHierarchy: true } picked)
        {
            var held = input.PointerHeld;
            input.PointerHeld = false;
            input.PointerPosition = _pickScreen;
            _pressScreen = _pickScreen;
            _lastDelivered = _pickScreen;
            var e = PressEvent(PointerEventKind.Up, picked);
            Deliver(picked, PointerCall.Up, e);
            input.PointerHeld = held;
            input.PointerPosition = pointer;
        }

        _pressed = null;
        Unpick();
    }

    private void Unpick()
    {
        var by = _pickedBy;
        _picked = null;
        _pickedBy = null;
        runtime.Input.TapPicked = null;
        if (by is Component { IsDestroyed: false } c)
        {
            runtime.Lifecycle.Call(c, () => by.TapPicked(false), "TapPicked");
        }
    }

    /// <summary>Whether the pointer is on the object's own area, even where something it holds lies over it.</summary>
    private bool Covers(GameObject go)
    {
        if (runtime.MainCamera is not { } camera)
        {
            return false;
        }

        var w = camera.ScreenToWorldPoint(new Vector3(runtime.Input.PointerPosition, 0));
        var world = new Vector2(w.X, w.Y);
        foreach (var c in go.ComponentList)
        {
            var inside = c switch
            {
                Graphic g => g.IsActiveAndEnabled && g.Contains(new Vector3(world, g.Transform.Position.Z)),
                Collider2D c2 => c2.IsActiveAndEnabled && c2.OverlapPoint(world),
                Collider c3 => c3.IsActiveAndEnabled && c3.OverlapPointXY(world),
                _ => false,
            };
            if (inside)
            {
                return true;
            }
        }

        return false;
    }

    private bool StillMovable() => _pickedBy is Component { IsDestroyed: false, DestroyQueued: false, IsActiveAndEnabled: true };

    // A component the press itself took away (a ring lifted out of the pan) no longer lets its object be carried.
    private static ITapMovable? MovableOf(GameObject go)
    {
        if (go.DestroyQueued)
        {
            return null;
        }

        foreach (var c in go.ComponentList)
        {
            if (c is ITapMovable { MovesByTap: true } m && !c.IsDestroyed && !c.DestroyQueued && c.IsActiveAndEnabled)
            {
                return m;
            }
        }

        return null;
    }

    private Vector2? ScreenCentreOf(GameObject go)
    {
        if (runtime.MainCamera is not { } camera)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(EngineHost.WorldCenterOf(go));
        return new Vector2(s.X, s.Y);
    }

    private SceneSnapshot Fresh()
    {
        _snapshot.Refill(runtime, hitTargetsOnly: true);
        return _snapshot;
    }

    /// <summary>An object was deactivated: a drag on it ends without a release.</summary>
    public void ObjectDeactivated(GameObject go)
    {
        if (_pressed is not null && _pressed.Transform.IsChildOf(go.Transform))
        {
            _pressed = null;
            _pressedButton = null;
        }

        if (_picked is not null && _picked.Transform.IsChildOf(go.Transform))
        {
            if (_moving)
            {
                _moving = false;
                runtime.Input.TapMoving = false;
                runtime.Input.PointerHeld = false;
                runtime.Input.PointerPosition = _realPointer;
            }

            Unpick();
        }
    }

    private void Press(SceneSnapshot snapshot)
    {
        var hit = HitTest(snapshot, forHover: false);
        _pressed = hit;
        _pressedButton = null;
        if (hit is null)
        {
            return;
        }

        var button = hit.GetComponent<Button>();
        if (button is not null && button.Interactable && button.IsActiveAndEnabled)
        {
            _pressedButton = button;
            button.IsPressed = true;
        }

        _pressScreen = runtime.Input.PointerPosition;
        _lastDelivered = _pressScreen;
        _pressTravel = 0f;
        var e = PressEvent(PointerEventKind.Down, hit);
        Deliver(hit, PointerCall.Down, e);
    }

    private void Release(SceneSnapshot snapshot)
    {
        var target = Pressed;
        var button = _pressedButton.Alive();
        _pressed = null;
        _pressedButton = null;
        if (button is not null)
        {
            button.IsPressed = false;
        }

        if (target is null)
        {
            return;
        }

        if (target.ActiveInHierarchy)
        {
            var e = PressEvent(PointerEventKind.Up, target);
            Deliver(target, PointerCall.Up, e);
        }

        if (button is not null && ReferenceEquals(HitTest(snapshot, forHover: false), button.GameObject))
        {
            button.Click();
        }
    }

    private void UpdateHover(SceneSnapshot snapshot)
    {
        var over = HitTest(snapshot, forHover: true);
        var previous = _hovered.Alive();
        var screen = runtime.Input.PointerPosition;
        var delta = screen - _lastHover;
        _lastHover = screen;
        if (!ReferenceEquals(over, previous))
        {
            if (previous is not null && previous.ActiveInHierarchy)
            {
                var exit = HoverEvent(PointerEventKind.Move, previous, delta);
                Deliver(previous, PointerCall.Exit, exit);
            }

            _hovered = over;
            if (over is not null)
            {
                var enter = HoverEvent(PointerEventKind.Move, over, delta);
                Deliver(over, PointerCall.Enter, enter);
            }
        }

        if (over is not null && over.ActiveInHierarchy)
        {
            var e = HoverEvent(PointerEventKind.Move, over, delta);
            Deliver(over, PointerCall.Over, e);
        }
    }

    /// <summary>The topmost object under the pointer: interface graphics first, then world areas.</summary>
    public GameObject? HitTest(SceneSnapshot snapshot, bool forHover)
    {
        var camera = runtime.MainCamera;
        if (camera is null)
        {
            return null;
        }

        var screen = runtime.Input.PointerPosition;
        var world3 = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var world = new Vector2(world3.X, world3.Y);

        foreach (var (graphic, _) in snapshot.HitGraphics)
        {
            if (!graphic.IsActiveAndEnabled || (forHover && graphic.GameObject.LetsPointerOverThrough))
            {
                continue;
            }

            if (graphic.Contains(new Vector3(world, graphic.Transform.Position.Z)))
            {
                return graphic.GameObject;
            }
        }

        foreach (var (collider, _) in snapshot.HitColliders)
        {
            if (!collider.IsActiveAndEnabled || (forHover && collider.GameObject.LetsPointerOverThrough))
            {
                continue;
            }

            var inside = collider switch
            {
                Collider2D c2 => c2.OverlapPoint(world),
                Collider c3 => c3.OverlapPointXY(world),
                _ => false,
            };
            if (inside)
            {
                return collider.GameObject;
            }
        }

        return null;
    }

    /// <summary>A delivery of the current press: its delta runs from the last delivery of the same press.</summary>
    private PointerEvent PressEvent(PointerEventKind kind, GameObject target)
    {
        var screen = runtime.Input.PointerPosition;
        var delta = screen - _lastDelivered;
        _lastDelivered = screen;
        return new PointerEvent(kind, 0, screen, delta, runtime.MainCamera, target, target, _pressScreen, runtime.Input.PointerHeld);
    }

    private PointerEvent HoverEvent(PointerEventKind kind, GameObject target, Vector2 delta) =>
        new(kind, 0, runtime.Input.PointerPosition, delta, runtime.MainCamera, target, Pressed, Pressed is null ? runtime.Input.PointerPosition : _pressScreen, runtime.Input.PointerHeld);

    // Delivered through a kept list and a switch rather than a copied component array and a closure per
    // component: a drag delivers every frame.
    private void Deliver(GameObject go, PointerCall call, PointerEvent e)
    {
        var flag = call is PointerCall.Enter or PointerCall.Exit or PointerCall.Over ? ComponentCallbacks.PointerOver : ComponentCallbacks.Pointer;

        // Callbacks may add or remove components, or deliver again; walk a copy kept at the end of the list.
        var start = _receivers.Count;
        _receivers.AddRange(go.ComponentList);
        var end = _receivers.Count;
        for (var i = start; i < end; i++)
        {
            var c = _receivers[i];
            if (!c.IsDestroyed && c.EnabledCalled && (ComponentCallbackTable.For(c.GetType()) & flag) != 0)
            {
                Call(c, call, e);
            }
        }

        _receivers.RemoveRange(start, end - start);
    }

    private void Call(Component c, PointerCall call, PointerEvent e)
    {
        try
        {
            switch (call)
            {
                case PointerCall.Down:
                    c.OnPointerDown(e);
                    break;
                case PointerCall.Up:
                    c.OnPointerUp(e);
                    break;
                case PointerCall.Drag:
                    c.OnPointerDrag(e);
                    break;
                case PointerCall.Enter:
                    c.OnPointerEnter(e);
                    break;
                case PointerCall.Exit:
                    c.OnPointerExit(e);
                    break;
                default:
                    c.OnPointerOver(e);
                    break;
            }
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, $"{c.GetType().Name}.OnPointer{call} on {c.GameObject.Name}");
        }
    }

    private enum PointerCall
    {
        Down,
        Up,
        Drag,
        Enter,
        Exit,
        Over,
    }
}
