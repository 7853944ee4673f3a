using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A button that works while it is held (the blender's motor button): <see cref="Pressed"/> when the finger goes
/// down on it, <see cref="Released"/> when it lifts, wherever it lifts. It does nothing while
/// <see cref="Interactable"/> is off, and a release only follows a press it accepted.
/// <code>
/// var hold = button.AddComponent&lt;HoldButton&gt;();
/// hold.Pressed += controller.Blender_On_Btn_Down;
/// hold.Released += controller.Blender_On_Btn_Up;
/// </code>
/// </summary>
public sealed class HoldButton : Component
{
    public bool Interactable = true;

    private bool _held;

    public event Action? Pressed;

    public event Action? Released;

    /// <summary>Whether the finger holds it now.</summary>
    public bool Held => _held;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Interactable || _held)
        {
            return;
        }

        _held = true;
        Pressed?.Invoke();
    }

    protected override void OnPointerUp(PointerEvent e) => Let();

    // A button switched off or put away while held is let go, so its motor does not run on.
    protected override void OnDisable() => Let();

    private void Let()
    {
        if (!_held)
        {
            return;
        }

        _held = false;
        Released?.Invoke();
    }
}
