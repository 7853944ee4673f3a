using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Delivers the pointer to the game: press, drag (every later frame while held, also off the object) and
/// release go to the object that was pressed; pointer-over goes every frame to the topmost object under the
/// pointer. Interface graphics are hit before world areas. An object marked
/// <see cref="GameObject.LetsPointerOverThrough"/> lets pointer-over reach what lies under it.
/// </summary>
internal sealed class PointerRouter(EngineRuntime runtime)
{
    private GameObject? _pressed;
    private Button? _pressedButton;
    private GameObject? _hovered;
    private Vector2 _pressScreen;
    private Vector2 _lastDelivered;
    private Vector2 _lastHover;
    private readonly SceneSnapshot _snapshot = new();
    private readonly List<(PointerEventKind Kind, Vector2 Position)> _events = [];

    public GameObject? Pressed => _pressed.Alive();

    public void Process()
    {
        var input = runtime.Input;
        input.TakePointerEvents(_events);
        SceneSnapshot? snapshot = null;
        foreach (var (kind, position) in _events)
        {
            input.PointerPosition = position;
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
                    Press(snapshot);
                    break;
                case PointerEventKind.Up:
                    if (!input.PointerHeld)
                    {
                        break;
                    }

                    input.PointerHeld = false;
                    input.PointerReleasedThisFrame = true;
                    Release(snapshot ??= Fresh());
                    break;
            }
        }

        if (input.PointerHeld && !input.PointerPressedThisFrame && Pressed is { } held)
        {
            if (held.ActiveInHierarchy)
            {
                var e = PressEvent(PointerEventKind.Move, held);
                Deliver(held, c => c.OnPointerDrag(e), "OnPointerDrag");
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
        var e = PressEvent(PointerEventKind.Down, hit);
        Deliver(hit, c => c.OnPointerDown(e), "OnPointerDown");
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
            Deliver(target, c => c.OnPointerUp(e), "OnPointerUp");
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
                DeliverHover(previous, c => c.OnPointerExit(exit), "OnPointerExit");
            }

            _hovered = over;
            if (over is not null)
            {
                var enter = HoverEvent(PointerEventKind.Move, over, delta);
                DeliverHover(over, c => c.OnPointerEnter(enter), "OnPointerEnter");
            }
        }

        if (over is not null && over.ActiveInHierarchy)
        {
            var e = HoverEvent(PointerEventKind.Move, over, delta);
            DeliverHover(over, c => c.OnPointerOver(e), "OnPointerOver");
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

    private void Deliver(GameObject go, Action<Component> call, string what)
    {
        foreach (var c in go.ComponentList.ToArray())
        {
            if (!c.IsDestroyed && c.EnabledCalled && (ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.Pointer) != 0)
            {
                runtime.Lifecycle.Call(c, () => call(c), what);
            }
        }
    }

    private void DeliverHover(GameObject go, Action<Component> call, string what)
    {
        foreach (var c in go.ComponentList.ToArray())
        {
            if (!c.IsDestroyed && c.EnabledCalled && (ComponentCallbackTable.For(c.GetType()) & ComponentCallbacks.PointerOver) != 0)
            {
                runtime.Lifecycle.Call(c, () => call(c), what);
            }
        }
    }
}
