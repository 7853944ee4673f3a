using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A tap on a thing in the kitchen (an oven door, an oven button) rather than on the interface: a press and a
/// release on its box area fire its listeners while it is interactable.
/// <code>
/// var door = SceneKit.Sprite("close_door", "cake_oven_door_closed", at).GameObject;
/// door.AddComponent&lt;BoxCollider&gt;().Size = new Vector3(4, 2.4f, 1);
/// door.AddComponent&lt;WorldButton&gt;().Clicked += oven.Close_door;
/// </code>
/// </summary>
public sealed class WorldButton : Component
{
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    protected override void OnPointerDown(PointerEvent e) => _pressed = Interactable;

    protected override void OnPointerUp(PointerEvent e)
    {
        if (_pressed && Interactable)
        {
            _pressed = false;
            Clicked?.Invoke();
        }

        _pressed = false;
    }
}
