using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Counts how long its button has been held, on the game clock; letting go starts the count again. Fires
/// <see cref="Passed"/> once when the hold reaches <see cref="Seconds"/>.
/// </summary>
public sealed class HoldToConfirm : Component
{
    public float Seconds = 3f;
    public Image? Ring;
    public Action? Passed;

    private Button? _button;
    private float _held;
    private bool _done;

    public float Held => _held;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        _held = _button is { IsPressed: true } ? _held + Time.UnscaledDeltaTime : 0f;
        if (Ring != null)
        {
            Ring.FillAmount = Math.Clamp(_held / Seconds, 0f, 1f);
        }

        if (_held >= Seconds)
        {
            _done = true;
            Passed?.Invoke();
        }
    }
}
