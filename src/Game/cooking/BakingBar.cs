using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The oven's bar: nothing in the scene pushes it, it fills by itself from empty each time it is shown, in
/// <c>Seconds</c> of game time whatever the frame rate (the shell's fill-up effect counts frames instead). The
/// oven button watches its fill reach 1, or listens to <see cref="Filled"/>.
/// </summary>
public sealed class BakingBar : Component
{
    public Image? fill_image;

    public float Seconds = 5f;

    private bool _announced;

    public event Action? Filled;

    protected override void Awake() => fill_image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        _announced = false;
        if (fill_image.Alive() is { } image)
        {
            image.FillAmount = 0f;
        }
    }

    protected override void Update()
    {
        if (fill_image.Alive() is not { } image || _announced)
        {
            return;
        }

        var step = Seconds <= 0f ? 1f : Time.DeltaTime / Seconds;
        image.FillAmount = FillSteps.Up(image.FillAmount, step);
        if (image.FillAmount >= 1f)
        {
            _announced = true;
            Filled?.Invoke();
        }
    }
}
