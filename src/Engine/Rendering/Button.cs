namespace SprinkleStreet.Engine;

/// <summary>
/// A pressable interface element. A press and a release on it fire <see cref="Clicked"/>; while pressed it
/// shrinks a little so that a child sees it give. It needs a <see cref="Graphic"/> on its object for its area.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Scale applied while held.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public bool IsPressed { get; internal set; }

    public IReadOnlyList<Action> Listeners => _listeners;

    public void AddListener(Action action) => _listeners.Add(action ?? throw new ArgumentNullException(nameof(action)));

    public void RemoveListener(Action action) => _listeners.Remove(action);

    public void RemoveAllListeners() => _listeners.Clear();

    public event Action? Clicked
    {
        add
        {
            if (value is not null)
            {
                _listeners.Add(value);
            }
        }

        remove
        {
            if (value is not null)
            {
                _listeners.Remove(value);
            }
        }
    }

    /// <summary>Fires the click as a press and release on the button do.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        foreach (var listener in _listeners.ToArray())
        {
            Runtime.Lifecycle.Call(this, listener, "click");
        }
    }
}
