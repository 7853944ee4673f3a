using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A bar that plays like a clip: it fills over <c>Seconds</c> while the component is enabled and holds still
/// while it is disabled (switch <c>Enabled</c> with the player's action to pause and resume it), and at its end
/// raises <see cref="Completed"/>, the completion event (frying done, blending done). Shown again after it has
/// completed, it plays again from empty.
/// </summary>
public sealed class AnimatedBar : Component
{
    /// <summary>The fill image; the bar's own image when not set.</summary>
    public Image? Fill;

    public float Seconds = 3f;

    private float _time;
    private bool _done;

    public event Action? Completed;

    /// <summary>How far the bar has played, 0 to 1.</summary>
    public float Progress => Seconds <= 0f ? 1f : Math.Clamp(_time / Seconds, 0f, 1f);

    public bool IsComplete => _done;

    protected override void Awake() => Fill ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (_done)
        {
            Restart();
        }
    }

    public void Restart()
    {
        _time = 0f;
        _done = false;
        Show();
    }

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        _time += Time.DeltaTime;
        Show();
        if (Progress >= 1f)
        {
            _done = true;
            Completed?.Invoke();
        }
    }

    private void Show()
    {
        if (Fill.Alive() is { } image)
        {
            image.FillAmount = Progress;
        }
    }
}
