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
    private readonly SceneSnapshot _snapshot = new();
    private readonly List<(PointerEventKind Kind, System.Numerics.Vector2 Position)> _events = [];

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
                Deliver(held, static c => c.OnPointerDrag(), "OnPointerDrag");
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

        Deliver(hit, static c => c.OnPointerDown(), "OnPointerDown");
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
            Deliver(target, static c => c.OnPointerUp(), "OnPointerUp");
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
        if (!ReferenceEquals(over, previous))
        {
            if (previous is not null && previous.ActiveInHierarchy)
            {
                DeliverHover(previous, static c => c.OnPointerExit(), "OnPointerExit");
            }

            _hovered = over;
            if (over is not null)
            {
                DeliverHover(over, static c => c.OnPointerEnter(), "OnPointerEnter");
            }
        }

        if (over is not null && over.ActiveInHierarchy)
        {
            DeliverHover(over, static c => c.OnPointerOver(), "OnPointerOver");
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
